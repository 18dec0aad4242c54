/*
 * Plays real games in the Classic scene, opens the statistics screen with the button on home, and
 * compares its text, chart bars and deal lines with what was played. TwoGames leaves one win and
 * one loss behind, and OpenFromHome then takes the back button to home and on to the screen. Tests
 * that need another kind of game play it between those two calls. Reset, the arrows, the back key
 * and replaying a deal are worked through clicks and key presses.
 */
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Statistics;
using Marrowdeck.Tests.Klondike;
using KlondikeManager = Marrowdeck.Shell.Klondike.ScreenManager;

namespace Marrowdeck.Tests.Shell.Statistics;

/// <summary>The statistics screen of the whole Classic scene, opened from home, read back from its text nodes.</summary>
public sealed class StatisticsScreenTests
{
    /// <summary>
    /// Fetched from the current scene at each use, so it holds no manager from an earlier test.
    /// </summary>
    private static KlondikeManager Manager => Engine.Scene.Get<KlondikeManager>();
    private static StatisticsScreen Screen => Manager.StatisticsScreen!;

    /// <summary>Free play: a game won in 30 seconds and 2 moves, then one lost by a new deal after a move.</summary>
    private static KlondikeGameHarness TwoGames(MemoryStore? store = null)
    {
        SceneCatalog.RegisterAll();
        var host = new HeadlessHost(ClassicSolitaireScene.Name, store);
        host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        var game = new KlondikeGameHarness(host);
        game.Click(KlondikeGameHarness.Home.FreePlayButton!);
        game.Settle();
        game.DrawFromStock();
        game.DrawFromStock();
        game.Settle();
        // The clock is set by hand just before the win, so the recorded time is 30 seconds however
        // long the draws took to settle. The two draws are the two moves.
        game.Play.Time = 30;
        game.Play.ShowWin();
        game.Play.NewGame();
        game.Settle();
        game.DrawFromStock();
        game.Settle();
        // One draw has started the second game, so this deal ends it as lost. The deal that
        // follows has no move and is not counted.
        game.Play.NewGame();
        game.Settle();
        return game;
    }

    private static void OpenFromHome(KlondikeGameHarness game)
    {
        game.Click(game.Play.BackButton);
        // Single throws unless exactly one node has this name.
        game.Host.Click(game.Host.Scene.Nodes.Single(n => n.Name == "StatisticsButton"));
        Assert.True(Screen.IsVisible);
        Assert.False(Manager.Home!.IsVisible);
    }

    private static string Figure(string name) => Screen.View.Figures[name].Text;

    [Fact]
    public void After_two_games_the_screen_shows_their_figures_chart_and_deals()
    {
        var game = TwoGames();
        OpenFromHome(game);

        Assert.Equal("Free play · Draw one", Screen.View.Kind.Text);
        string[] shown = [.. StatisticsLayout.FigureNames.Select(Figure)];
        // In order: 2 played, 1 won, 1 lost, 50%, current streak 0 because the loss came last,
        // longest streak 1, then best time, average time and fewest moves. The last three come
        // from the win alone; the loss, with 1 second and 1 move, would otherwise lower them.
        Assert.Equal(["2", "1", "1", "50%", "0", "1", "0:30", "0:30", "2"], shown);
        var bars = Screen.View.Chart.Bars;
        Assert.Equal(2, bars.Count(b => b.Active));
        // Bars run from the oldest game, so the win comes first. Their length is in Size.X, and 30
        // seconds must outgrow 1.
        Assert.Equal(StatisticsChart.WinColour, bars[0].Image!.Tint);
        Assert.Equal(StatisticsChart.LossColour, bars[1].Image!.Tint);
        Assert.True(bars[0].Image!.Size.X > bars[1].Image!.Size.X);
        Assert.True(Screen.View.Chart.BestMark.Active);
        // Deal lines run the other way from the bars, newest first, so the loss is on top. The
        // deal number is cut off before comparing and its form is checked separately below.
        string[] lines = [.. Screen.View.Deals.Where(d => d.Active).Select(d => d.Find("Caption")!.Label!.Text)];
        // Each deal shows by its number: "#1234   1 Jan 2026 …".
        Assert.Equal(["1 Jan 2026   Lost   0:01   1 move", "1 Jan 2026   Won   0:30   2 moves"], lines.Select(l => l[(l.IndexOf("   ", StringComparison.Ordinal) + 3)..]));
        Assert.All(lines, l => Assert.Matches(@"^#[1-9][0-9]*   ", l));
    }

    [Fact]
    public void Reset_asks_first_and_clears_this_game_s_statistics_only()
    {
        var store = new MemoryStore();
        store.SetString("STATS_SPIDER", "kept");
        var game = TwoGames(store);
        OpenFromHome(game);

        game.Host.Click(Screen.View.Reset);
        Assert.True(Screen.IsConfirmingReset);
        // Answering no must leave the figures as they were; only yes clears them.
        game.Host.Click(Screen.View.ResetNo);
        Assert.Equal("2", Figure("Played"));

        game.Host.Click(Screen.View.Reset);
        game.Host.Click(Screen.View.ResetYes);
        Assert.False(Screen.IsConfirmingReset);
        // With no win left there is no best time, shown as a dash rather than 0:00.
        Assert.Equal(("0", "–"), (Figure("Played"), Figure("Best time")));
        Assert.DoesNotContain(Screen.View.Chart.Bars, b => b.Active);
        // The reset removes the stored value as well, while the Spider key stays.
        Assert.False(store.HasKey(KlondikeManager.StatisticsStoreKey));
        Assert.Equal("kept", store.GetString("STATS_SPIDER"));
    }

    [Fact]
    public void The_arrows_step_through_the_kinds_played_and_the_back_key_closes_the_question_then_the_screen()
    {
        var game = TwoGames();
        // Switches to draw three. One draw and a new deal then record a single loss under that
        // kind.
        Manager.SettingMode(false);
        game.DrawFromStock();
        game.Settle();
        game.Play.NewGame();
        game.Settle();
        OpenFromHome(game);

        // The screen opens on the kind played last, and the arrow leads to the other one with its
        // two games.
        Assert.Equal(("Free play · Draw three", "1"), (Screen.View.Kind.Text, Figure("Lost")));
        game.Host.Click(Screen.View.Next);
        Assert.Equal(("Free play · Draw one", "2"), (Screen.View.Kind.Text, Figure("Played")));

        game.Host.Click(Screen.View.Reset);
        // The first press closes only the question, without resetting; the second closes the
        // screen and brings home back.
        game.Host.PressKey(Key.Escape);
        Assert.True(Screen.IsVisible);
        Assert.False(Screen.IsConfirmingReset);
        game.Host.PressKey(Key.Escape);
        Assert.False(Screen.IsVisible);
        Assert.True(Manager.Home!.IsVisible);
    }

    [Fact]
    public void Choosing_a_played_deal_deals_it_again_in_free_play()
    {
        var game = TwoGames();
        // The statistics list is oldest first, so the won game is at index 0 here but at index 1
        // on the screen, which shows the newest first.
        int won = Manager.Statistics.Deals[0].Deal!.Value;
        OpenFromHome(game);
        var line = Screen.View.Deals[1];
        Assert.True(line.Button!.Interactable);

        game.Host.Click(line);
        game.Settle();

        Assert.False(Screen.IsVisible);
        Assert.True(game.Play.IsVisible);
        Assert.Equal(won, Manager.DealNumber);
        Assert.Equal(GameMode.FreePlay, Manager.GameMode);
        // The repeated deal is not listed again, since no game has been finished on it.
        Assert.Equal(2, Manager.Statistics.Deals.Count);
    }
}
