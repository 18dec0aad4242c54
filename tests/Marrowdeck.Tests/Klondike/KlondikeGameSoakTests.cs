using Marrowdeck.Cards;
using Marrowdeck.Klondike;
using Marrowdeck.Platform;
using Marrowdeck.Shell.Klondike;

namespace Marrowdeck.Tests.Klondike;

/// <summary>
/// Random presses, drags, draws, undos, hints, finishes, wins and new games, many of them while cards are still flying:
/// every card always lies in exactly one place of the model, and once the table has settled every piece
/// lies where the model has it.
/// </summary>
public sealed class KlondikeGameSoakTests
{
    [Theory]
    [InlineData(101)]
    [InlineData(202)]
    [InlineData(303)]
    [InlineData(404)]
    public void Random_play_keeps_the_pieces_and_the_model_in_agreement(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        var random = new Random(seed);
        for (int step = 0; step < 500; step++)
        {
            Act(game, random);
            game.Host.Advance(random.Next(0, 12) * (1 / 60.0));
            game.AssertEachCardOnce();
            if (step % 25 == 24)
            {
                game.Settle();
                game.AssertSettled();
                Assert.Empty(game.Table.Held.Ids);
            }
        }
        game.Settle();
        game.AssertSettled();
    }

    private static void Act(KlondikeGameHarness game, Random random)
    {
        var play = game.Play;
        var popup = play.ResultPopup;
        if (popup.IsVisible)
        {
            game.Click(popup.Retry.ActiveInHierarchy && random.Next(2) == 0 ? popup.Retry : popup.Next);
            return;
        }
        if (play.LosePopup.Active)
        {
            game.Click(play.LosePopup.Find("New Game")!);
            return;
        }
        if (play.AutoFinishOffer.Active)
        {
            game.Click(play.AutoFinishOffer.Find(random.Next(2) == 0 ? "Finish" : "Play on")!);
            return;
        }
        switch (random.Next(20))
        {
            case < 15:
                KlondikeRandomPlay.CardAction(game, random);
                break;
            case < 17:
                game.Click(play.UndoButton);
                break;
            case 17:
                game.Click(play.HintButton);
                break;
            case 18:
                Engine.Scene.Get<ScreenManager>().SettingMode(random.Next(2) == 0);
                break;
            default:
                // New Game, or a win shown by the developer key, which leads on to the win animation.
                int pick = random.Next(6);
                if (pick == 0) game.Click(play.NewGameButton);
                else if (pick == 1) ShowWinByDeveloperKey(game);
                else game.Tap(random.Next(CardValue.Count));
                break;
        }
    }

    private static void ShowWinByDeveloperKey(KlondikeGameHarness game)
    {
        Marrowdeck.Platform.Engine.DevMode = true;
        game.Host.PressKey(Marrowdeck.Platform.Key.Space);
        Marrowdeck.Platform.Engine.DevMode = false;
    }
}
