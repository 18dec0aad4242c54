/*
 * Plays the real Klondike table through a seeded stream of presses, each chosen by Act from
 * whatever is on screen at that moment. Between presses only a fraction of a second passes, so
 * many land during a deal or a move. Card ownership is checked after every step, while layout and
 * the single visible screen are checked only after the game has settled, since both may be in
 * transition before that.
 */
using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Klondike;
using Marrowdeck.Tests.Klondike;

namespace Marrowdeck.Tests.Shell;

/// <summary>
/// Random presses on every shell control of the Klondike scene (HUD, popups, home, map, back key and the
/// developer win), many while cards fly: every card keeps exactly one place, exactly one screen is in
/// view, and once things settle the pieces lie where the model has them.
/// </summary>
public sealed class ShellSoakTests
{
    [Theory]
    [InlineData(7)]
    [InlineData(77)]
    [InlineData(777)]
    public void Random_use_of_the_shell_keeps_the_scene_consistent(int seed)
    {
        // Without development mode the Space and C presses in Act would do nothing, and forced
        // wins and losses would go untested.
        Engine.DevMode = true;
        try
        {
            var game = new KlondikeGameHarness(seed);
            // The same seed repeats the same presses, so a failing run can be replayed.
            var random = new Random(seed);
            for (int step = 0; step < 400; step++)
            {
                Act(game, random);
                // From 0 to 29 frames, under half a second and so shorter than the 0.6 second deal
                // delay.
                game.Host.Advance(random.Next(0, 30) / 60.0);
                game.AssertEachCardOnce();
                // Holds because Act never presses Escape on the home screen, where the back key
                // quits.
                Assert.False(Engine.QuitRequested);
                // Every twentieth step, which makes twenty settled checks in a run.
                if (step % 20 == 19)
                {
                    game.Settle();
                    AssertOneScreen();
                    Assert.False(game.Table.IsShowingWin, "the diamond has stopped without a new game");
                    game.AssertSettled();
                }
            }
        }
        finally
        {
            Engine.DevMode = false;
        }
    }

    private static void AssertOneScreen()
    {
        var m = Engine.Scene.Get<ScreenManager>();
        ShellScreens.AssertOneInView(m, m.PlayGameController!, m.PlayGameController!.ResultPopup.IsVisible);
    }

    /// <summary>
    /// The order of the branches follows what lies on top: prompt, home, map, other screens,
    /// popups, then the play screen's own controls.
    /// </summary>
    private static void Act(KlondikeGameHarness game, Random random)
    {
        var m = Engine.Scene.Get<ScreenManager>();
        var play = game.Play;
        var popup = m.PlayGameController!.ResultPopup;
        var rate = m.RatePrompt!;
        // Half the time the method goes on after this press, so a second press follows in the same
        // step with no time in between.
        if (rate.IsVisible) { game.Click(rate.Node.Find(random.Next(2) == 0 ? "Not now" : "Rate")!); if (random.Next(2) == 0) return; }
        if (m.Home!.IsVisible)
        {
            var home = KlondikeGameHarness.Home;
            game.Click(random.Next(2) == 0 ? home.FreePlayButton! : home.LevelsButton!);
            return;
        }
        if (m.Map!.IsVisible)
        {
            SoakMapPresses.Press(game.Host, m.Map, random);
            return;
        }
        // Settings, card backs or statistics are in view; Escape leads back out of them.
        if (!play.IsVisible)
        {
            game.Host.PressKey(Key.Escape);
            return;
        }
        // One time in three the popup is ignored, so the controls below are also pressed while a
        // result is showing.
        if (popup.IsVisible && random.Next(3) > 0)
        {
            game.Click(popup.Retry.Active && random.Next(2) == 0 ? popup.Retry : popup.Next);
            return;
        }
        if (play.LosePopup.Active) { game.Click(play.LosePopup.Find("New Game")!); return; }
        if (play.AutoFinishOffer.Active) { game.Click(play.AutoFinishOffer.Find(random.Next(2) == 0 ? "Finish" : "Play on")!); return; }
        switch (random.Next(12))
        {
            case 0: game.Host.PressKey(Key.Space); break;
            case 1: game.Host.PressKey(Key.C); break;
            case 2: game.Click(play.NewGameButton); break;
            case 3: game.Click(play.HintButton); break;
            case 4: game.Click(play.UndoButton); break;
            case 5: game.Host.PressKey(Key.Escape); break;
            case 6: game.Click(play.SettingsButton); break;
            case 7: game.Click(play.BackButton); break;
            // Four of the twelve draws play cards: a random legal move, or the stock when there is
            // none, so that games make progress between the shell presses.
            default:
                var moves = game.LegalMoves();
                if (moves.Count > 0) game.Tap(moves[random.Next(moves.Count)].Value);
                else game.PressStock();
                break;
        }
    }
}
