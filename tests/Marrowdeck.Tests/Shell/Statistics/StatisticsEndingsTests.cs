/*
 * Runs short scripts of moves, wins, losses, new deals and reopenings against a whole scene, then
 * compares the counters with the expected tuple. Every script begins in free play, entered from
 * home, and the kind noted there selects the figures read at the end. The helpers at the bottom
 * hide the difference between the two games, whose managers and play screens are separate types.
 */
using Marrowdeck.App;
using Marrowdeck.Platform;
using Marrowdeck.Shell;
using Marrowdeck.Shell.Statistics;
using Marrowdeck.Tests.Klondike;

namespace Marrowdeck.Tests.Shell.Statistics;

/// <summary>How each way a game ends leaves the counters of its kind, in the whole Classic and FreeCell scenes.</summary>
public sealed class StatisticsEndingsTests
{
    /// <summary>
    /// Steps of a script: "move" makes a move, "win" shows a win, "lose" the lose popup, "new" deals anew,
    /// "reopen" opens the scene again (Classic keeps no game, so it was left; FreeCell resumes its saved one).
    /// Expected: played, won, lost, current streak, longest streak, deals listed.
    /// </summary>
    public static TheoryData<string, string, (int, int, int, int, int, int)> Endings => new()
    {
        { "Classic", "move win", (1, 1, 0, 1, 1, 1) },
        { "Classic", "move lose", (1, 0, 1, 0, 0, 1) },
        { "Classic", "move new", (1, 0, 1, 0, 0, 1) },
        { "Classic", "new new", (0, 0, 0, 0, 0, 0) },
        { "Classic", "move reopen", (1, 0, 1, 0, 0, 1) },
        { "Classic", "move lose new move", (2, 0, 1, 0, 0, 1) },
        { "Classic", "move win new move win new move win new move lose", (4, 3, 1, 0, 3, 4) },
        { "Classic", "move lose new move win new move win", (3, 2, 1, 2, 2, 3) },
        { "FreeCell", "move reopen", (1, 0, 0, 0, 0, 0) },
        { "FreeCell", "move reopen move win", (1, 1, 0, 1, 1, 1) },
        { "FreeCell", "move win win", (1, 1, 0, 1, 1, 1) },
    };

    /// <summary>
    /// A game counts as played from its first move, so "new new" leaves only zeros. Dealing anew or
    /// leaving Classic after a move counts as a loss, but a new deal after a win or loss adds
    /// nothing, and neither does a second "win". In the long Classic script three wins raise both
    /// streaks to 3, then the loss resets the current one to 0 and leaves the longest at 3.
    /// </summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void Each_ending_leaves_its_counters(string game, string script, (int, int, int, int, int, int) expected)
    {
        SceneCatalog.RegisterAll();
        string scene = game == "Classic" ? ClassicSolitaireScene.Name : FreecellSolitaireScene.Name;
        // An empty store means no earlier counters and no saved game to resume.
        var host = new HeadlessHost(scene, new MemoryStore());
        // Goes one frame past the loading panel, so that home is ready for the click.
        host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
        var manager = Manager(game);
        Click(host, Home(manager).FreePlayButton!);
        // Read only after free play is chosen, since the kind depends on the mode being played.
        string kind = manager.StatisticsKind;

        foreach (string step in script.Split(' '))
        {
            // Looked up again at each step, because "reopen" loads the scene anew and a manager
            // held from before would belong to the scene that was left.
            manager = Manager(game);
            var play = PlayScreen(manager);
            switch (step)
            {
                case "move":
                    Move(host, game);
                    break;
                case "win":
                    play.ShowWin();
                    break;
                case "lose":
                    play.ShowLose();
                    break;
                case "new":
                    play.NewGame();
                    break;
                case "reopen":
                    Engine.LoadScene(scene);
                    // The reopened scene shows its loading panel again, which must pass before the
                    // next step.
                    host.Advance(LoadingPanel.Duration + HeadlessHost.FrameSeconds);
                    break;
            }
            host.Settle();
        }

        var statistics = Manager(game).Statistics;
        // A kind in which no game was counted may have no figures; empty ones stand in, so "new
        // new" compares as zeros.
        var f = statistics.Figures(kind) ?? new KindFigures();
        Assert.Equal(expected, (f.Played, f.Won, f.Lost, f.Streak, f.LongestStreak, statistics.Deals.Count));
        // The chart holds finished games only: after "move reopen" in FreeCell one game is played,
        // but none is won, lost or charted.
        Assert.Equal(f.Won + f.Lost, f.Recent.Count);
    }

    /// <summary>
    /// Makes one counted move, a draw from the stock in Classic or a tap on the first column in
    /// FreeCell, and waits for the cards to land.
    /// </summary>
    private static void Move(HeadlessHost host, string game)
    {
        if (game == "Classic")
        {
            var table = new KlondikeGameHarness(host);
            table.DrawFromStock();
            table.Settle();
            return;
        }
        var freecell = new FreecellSceneHarness(host);
        freecell.TapFirstColumn();
        freecell.Board.Settle();
    }

    private static void Click(HeadlessHost host, Node button)
    {
        host.Click(button);
        host.Settle();
    }

    private static ScreenManagerBase Manager(string game) => game == "Classic"
        ? Engine.Scene.Get<Marrowdeck.Shell.Klondike.ScreenManager>()
        : Engine.Scene.Get<Marrowdeck.Shell.FreeCell.ScreenManager>();

    private static HomeScreenBase Home(ScreenManagerBase manager) => (HomeScreenBase)manager.Home!;

    /// <summary>
    /// The play screen is reached through the concrete manager type, so a further game needs its
    /// own arm here or the switch throws.
    /// </summary>
    private static PlayScreenBase PlayScreen(ScreenManagerBase manager) => manager switch
    {
        Marrowdeck.Shell.Klondike.ScreenManager k => k.PlayGameController!,
        Marrowdeck.Shell.FreeCell.ScreenManager f => f.PlayGameController!,
        _ => throw new InvalidOperationException("no play screen"),
    };
}
