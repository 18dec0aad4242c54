using System.Globalization;
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Spider;
using Marrowdeck.Spider;
using Marrowdeck.Tests.Spider;

namespace Marrowdeck.Tests.Shell.Spider;

/// <summary>
/// Random presses on every shell control of the Spider scene (HUD, pause button and popups, result popup,
/// rating panel and prompt, home, map, back key, the developer win, leaving for the hub and coming back),
/// many while cards fly: every card keeps exactly one place, exactly one screen is in view, and once
/// things settle the pieces lie where the model has them. MARROWDECK_SOAK_ACTIONS sets the actions per seed.
/// </summary>
public sealed class SpiderShellSoakTests
{
    private const int DefaultActions = 4000;

    private static int Actions =>
        int.TryParse(Environment.GetEnvironmentVariable("MARROWDECK_SOAK_ACTIONS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : DefaultActions;

    [Theory]
    [InlineData(8)]
    [InlineData(88)]
    [InlineData(888)]
    public void Random_use_of_the_spider_shell_keeps_the_scene_consistent(int seed)
    {
        SceneCatalog.RegisterAll();
        Engine.DevMode = true;
        try
        {
            var game = new SpiderGameHarness(seed, mode: 1, deal: false, scene: SpiderSolitaireScene.Name);
            var random = new Random(seed);
            game.Host.Advance(LoadingPanel.Duration + 0.1);
            for (int step = 0; step < Actions; step++)
            {
                Act(game, random);
                game.Host.Advance(random.Next(0, 30) / 60.0);
                game.AssertEachCardOnce();
                Assert.False(Engine.QuitRequested);
                Assert.Equal(SpiderSolitaireScene.Name, Engine.Scene.Name);
                if (step % 20 == 19)
                {
                    Unpause();
                    game.Settle();
                    AssertOneScreen();
                    // Until the scene's first deal the pieces wait at the stock for it, behind home.
                    Assert.False(game.Table.IsShowingWin, "the frame has stopped without a new game");
                    if (Manager.IsPlaying) game.AssertSettled();
                }
            }
        }
        finally
        {
            Engine.DevMode = false;
        }
    }

    private static ScreenManager Manager => Engine.Scene.Get<ScreenManager>();
    private static PlayScreen Play => Manager.PlayGameController;
    private static ResultPopup Popup => (ResultPopup)Play.ResultPopup;
    private static HomeScreen Home => (HomeScreen)Manager.Home!;

    // A paused table never settles; the check resumes it as a player would.
    private static void Unpause()
    {
        if (Play.PausePopUp.Active) Play.HidePausePopup();
    }

    private static void AssertOneScreen()
    {
        var m = Manager;
        bool[] screens = [Play.IsVisible, m.Map!.IsVisible, m.Home!.IsVisible,
            m.Settings!.IsVisible, m.CardBacks!.IsVisible];
        Assert.Equal(1, screens.Count(s => s));
        if (Popup.IsVisible || m.RatePrompt!.IsVisible) Assert.True(Play.IsVisible);
        Assert.Equal(Play.PausePopUp.Active ? 0f : 1f, Engine.TimeScale);
    }

    /// <summary>To the hub and back into Spider: the game kept in the store is resumed, the loading ending on its play screen.</summary>
    private static void Revisit(SpiderGameHarness game)
    {
        game.Host.Click(Home.Node.Find("HubButton")!);
        Assert.Equal(HubScene.Name, Engine.Scene.Name);
        bool saved = game.Host.Store.GetString(SavedGame.Key).Length > 0;
        game.Host.Click(game.Host.Scene.Find("SpiderButton")!);
        game.Host.Advance(LoadingPanel.Duration + 0.1);
        Assert.Equal(saved, Play.IsVisible);
        Assert.Equal(!saved, Manager.Home!.IsVisible);
    }

    private static void Act(SpiderGameHarness game, Random random)
    {
        var m = Manager;
        var popup = Popup;
        var prompt = m.RatePrompt!;
        if (prompt.IsVisible)
        {
            game.Host.Click(prompt.Node.Find(random.Next(2) == 0 ? "Not now" : "Rate")!);
            return;
        }
        if (m.Home!.IsVisible)
        {
            var home = Home;
            switch (random.Next(6))
            {
                case 0: game.Host.Click(home.LevelsButton!); break;
                case 1: game.Host.Click(home.Node.Find("SettingsButton")!); break;
                case 2: Revisit(game); break;
                default: game.Host.Click(home.FreePlayButton!); break;
            }
            return;
        }
        if (m.Map!.IsVisible)
        {
            SoakMapPresses.Press(game.Host, m.Map, random);
            return;
        }
        if (!Play.IsVisible)
        {
            if (m.Settings!.IsVisible && random.Next(3) == 0)
                game.Host.Click(((SettingsPanel)m.Settings).Node.Find(random.Next(2) == 0 ? "TwoSuitsBox" : "OneSuitBox")!);
            else game.Host.PressKey(Key.Escape);
            return;
        }
        if (popup.IsVisible && random.Next(3) > 0)
        {
            int pick = random.Next(3);
            game.Host.Click(pick == 0 && popup.Retry.Active ? popup.Retry : pick == 1 ? popup.Menu : popup.Next);
            return;
        }
        if (Play.Rate.Active)
        {
            game.Host.Click(Play.Rate.Find(random.Next(3) switch { 0 => "Rate now", 1 => "Later", _ => "Never" })!);
            return;
        }
        if (Play.PausePopUp.Active)
        {
            game.Host.Click(Play.PausePopUp.Find(random.Next(4) switch { 0 => "New Game", 1 => "Home", _ => "Resume" })!);
            return;
        }
        switch (random.Next(14))
        {
            case 0: game.Host.PressKey(Key.C); break;
            case 1: game.Host.Click(Play.NewGameButton); break;
            case 2: game.Host.Click(Play.HintButton); break;
            case 3: game.Host.Click(Play.UndoButton); break;
            case 4: game.Host.PressKey(Key.Escape); break;
            case 5: game.Host.Click(Play.SettingsButton); break;
            case 6: game.Host.Click(Play.BackButton); break;
            case 7: game.Host.Click(Play.PauseButton); break;
            case 8: game.PressStock(); break;
            default:
                var moves = game.LegalMoves();
                if (moves.Count > 0) game.Tap(moves[random.Next(moves.Count)].Id);
                else game.PressStock();
                break;
        }
    }
}
