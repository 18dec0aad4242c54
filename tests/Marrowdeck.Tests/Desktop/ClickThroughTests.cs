using System.Text.Json;
using Marrowdeck.App;
using Marrowdeck.FreeCell;
using Marrowdeck.Spider;
using Marrowdeck.Tests.Shell;
using Marrowdeck.Tests.Spider;

namespace Marrowdeck.Tests.Desktop;

/// <summary>
/// The way a player first meets the app, with real mouse events in a real window: consent → hub →
/// Classic → loading → home → free play, and hub → FreeCell (or Spider) → home → free play → one move.
/// Every click is a plain xdotool click, press and release with no pause between. Each stop is read
/// back from a screenshot of the window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ClickThroughTests : IDisposable
{
    private readonly XdoSession _session = new();

    public void Dispose() => _session.Dispose();

    // Window pixels of a 540 × 960 window: half of the virtual screen's.
    private const string Script = """
        sleep 1.5
        shot consent
        click 270 830
        logged "load scene OneSceneOnly"; sleep 1
        shot hub
        click 270 480
        logged "load scene ClassicSolitaire"; sleep 2.5
        shot home
        click 270 560
        sleep 3
        shot play
        """;

    [ClickThroughFact]
    public void Consent_hub_classic_home_and_free_play_are_reached_with_the_mouse()
    {
        _session.Run(Script, "--data-dir", _session.DataDir, "--verbose");

        string log = _session.Log;
        Assert.Contains("OnButtonAcceptClick", log);
        Assert.Contains("load scene OneSceneOnly", log);
        Assert.Contains("load scene ClassicSolitaire", log);

        Assert.Contains("Your privacy", _session.Read("consent"));
        Assert.Contains("Choose a game", _session.Read("hub"));
        Assert.Contains("Solitaire", _session.Read("home"));
        string play = _session.Read("play");
        Assert.Contains("Move", play);
        Assert.Contains("Time", play);
    }

    [ClickThroughFact]
    public void Hub_freecell_home_free_play_and_a_move_are_made_with_the_mouse()
    {
        var (x, y) = FirstColumnCardInWindow();
        MoveWithTheMouse(FreecellSolitaireScene.Name, 680, 1, x, y, "FreeCell", Marrowdeck.FreeCell.SavedGame.Key);
    }

    [ClickThroughFact]
    public void Hub_spider_home_free_play_and_a_move_are_made_with_the_mouse()
    {
        var (seed, x, y) = SpiderMoveInWindow();
        MoveWithTheMouse(SpiderSolitaireScene.Name, 580, seed, x, y, "Spider", Marrowdeck.Spider.SavedGame.Key);
    }

    /// <summary>
    /// From the hub with a seeded deal: the game's button at window height <paramref name="hubY"/>, free
    /// play, then a tap at (<paramref name="x"/>, <paramref name="y"/>) on a card that the same deal, worked
    /// out headless, can move. Reads back the home screen, the HUD and the move kept in the saved game.
    /// </summary>
    private void MoveWithTheMouse(string scene, int hubY, int seed, int x, int y, string title, string savedKey)
    {
        _session.Run($"""
            sleep 1.5
            click 270 {hubY}
            logged "load scene {scene}"; sleep 2.5
            shot home
            click 270 560
            sleep 3
            click {x} {y}
            sleep 1.5
            shot play
            """, "--scene", "Marrowdeck", "--seed", seed.ToString(), "--data-dir", _session.DataDir, "--verbose");

        Assert.Contains("load scene " + scene, _session.Log);
        Assert.Contains(title, _session.Read("home"));
        // The cards confuse the reader, so it reads the HUD strip alone.
        Assert.Contains("Move", _session.Read("play", "540x130+0+755"));
        // The move was made and the settled board saved: the last section of the saved game is the move count.
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(_session.DataDir, "store.json")));
        string saved = store.RootElement.GetProperty(savedKey).GetString()!;
        Assert.Equal("1", saved.Split('*')[^1]);
    }

    /// <summary>
    /// The first seed whose free-play deal (fresh data: one suit) has a run that moves, and a point on its
    /// first card in a 540 × 960 window, from the scene built headless with that seed.
    /// </summary>
    private static (int Seed, int X, int Y) SpiderMoveInWindow()
    {
        SceneCatalog.RegisterAll();
        for (int seed = 1; ; seed++)
        {
            var game = new SpiderGameHarness(seed, deal: false, scene: SpiderSolitaireScene.Name);
            game.Host.Advance(Marrowdeck.Shell.LoadingPanel.Duration + 0.1);
            game.Host.Click(((Marrowdeck.Shell.Spider.HomeScreen)game.Manager.Home!).FreePlayButton!);
            game.Settle();
            var moves = game.LegalMoves();
            if (moves.Count == 0) continue;
            var screen = game.Host.Scene.Camera.WorldToScreen(game.PointOn(moves[0].Id));
            return (seed, (int)(screen.X / 2), (int)(screen.Y / 2));
        }
    }

    /// <summary>
    /// The middle of the first column's exposed card in a 540 × 960 window, from the scene's own layout
    /// (window tests run alone, so the headless scene may be built here).
    /// </summary>
    private static (int X, int Y) FirstColumnCardInWindow()
    {
        var scene = new FreecellSceneHarness(seed: 1);
        scene.PastLoading();
        scene.FreePlay();
        var p = scene.Table.Pieces[scene.Model.Slots[0][^1]].Node.LocalPosition;
        var screen = scene.Host.Scene.Camera.WorldToScreen(new System.Numerics.Vector2(p.X, p.Y));
        return ((int)(screen.X / 2), (int)(screen.Y / 2));
    }
}

/// <summary>Needs a virtual display, xdotool to drive it, and ImageMagick and tesseract to read it back.</summary>
public sealed class ClickThroughFactAttribute : FactAttribute
{
    public ClickThroughFactAttribute(params string[] more) => Skip = MissingTools(more);

    /// <summary>Why a test that drives the window cannot run here (the tools it needs, and any <paramref name="more"/>), or null when it can.</summary>
    public static string? MissingTools(params string[] more)
    {
        var missing = new[] { "xvfb-run", "xdotool", "import", "convert", "tesseract" }.Concat(more).Where(t => !OnPath(t)).ToArray();
        return missing.Length > 0 ? "needs " + string.Join(", ", missing) + " (apt-get install xvfb xauth xdotool imagemagick tesseract-ocr x11-apps openbox)" : null;
    }

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, name)));
}

/// <summary>A table of cases that drives the window: skipped, with the reason shown, where a tool it needs is missing.</summary>
public sealed class ClickThroughTheoryAttribute : TheoryAttribute
{
    public ClickThroughTheoryAttribute(params string[] more) => Skip = ClickThroughFactAttribute.MissingTools(more);
}
