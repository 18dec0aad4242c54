using System.Diagnostics;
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
/// Each stop is read back from a screenshot of the window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ClickThroughTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("marrowdeck-click-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Window pixels of a 540 × 960 window: half of the virtual screen's.
    private const string Script = """
        set -u
        "$APP" --data-dir "$DIR/data" --verbose > "$DIR/app.log" 2>&1 &
        app=$!
        w=$(xdotool search --sync --name Marrowdeck | head -n 1)
        sleep 1.5
        click() { xdotool mousemove --window "$w" "$1" "$2" click 1; }
        logged() { for i in $(seq 100); do grep -q "$1" "$DIR/app.log" && return 0; sleep 0.1; done; return 1; }
        import -window "$w" "$DIR/consent.png"
        click 270 830
        logged "load scene OneSceneOnly"; sleep 1
        import -window "$w" "$DIR/hub.png"
        click 270 480
        logged "load scene ClassicSolitaire"; sleep 2.5
        import -window "$w" "$DIR/home.png"
        click 270 560
        sleep 3
        import -window "$w" "$DIR/play.png"
        kill "$app"; wait "$app"
        exit 0
        """;

    // From the hub with a seeded deal: the game button at height $HUB_Y, then free play, then a press at
    // ($CARD_X, $CARD_Y) on a card that the same deal, worked out headless, can move.
    private const string GameMoveScript = """
        set -u
        "$APP" --scene Marrowdeck --seed "$SEED" --data-dir "$DIR/data" --verbose > "$DIR/app.log" 2>&1 &
        app=$!
        w=$(xdotool search --sync --name Marrowdeck | head -n 1)
        sleep 1.5
        click() { xdotool mousemove --window "$w" "$1" "$2"; sleep 0.05; xdotool mousedown 1; sleep 0.08; xdotool mouseup 1; }
        logged() { for i in $(seq 100); do grep -q "$1" "$DIR/app.log" && return 0; sleep 0.1; done; return 1; }
        click 270 "$HUB_Y"
        logged "load scene $SCENE"; sleep 2.5
        import -window "$w" "$DIR/home.png"
        click 270 560
        sleep 3
        click "$CARD_X" "$CARD_Y"
        sleep 1.5
        import -window "$w" "$DIR/play.png"
        kill "$app"; wait "$app"
        exit 0
        """;

    [ClickThroughFact]
    public void Consent_hub_classic_home_and_free_play_are_reached_with_the_mouse()
    {
        RunScript(Script);

        string log = File.ReadAllText(Path.Combine(_dir, "app.log"));
        Assert.Contains("OnButtonAcceptClick", log);
        Assert.Contains("load scene OneSceneOnly", log);
        Assert.Contains("load scene ClassicSolitaire", log);

        Assert.Contains("Your privacy", Read("consent.png"));
        Assert.Contains("Choose a game", Read("hub.png"));
        Assert.Contains("Solitaire", Read("home.png"));
        string play = Read("play.png");
        Assert.Contains("Move", play);
        Assert.Contains("Time", play);
    }

    [ClickThroughFact]
    public void Hub_freecell_home_free_play_and_a_move_are_made_with_the_mouse()
    {
        var (x, y) = FirstColumnCardInWindow();
        MoveWithTheMouse(FreecellSolitaireScene.Name, 680, 1, x, y, "FreeCell", SavedGameF.DATA_GAMEF);
    }

    [ClickThroughFact]
    public void Hub_spider_home_free_play_and_a_move_are_made_with_the_mouse()
    {
        var (seed, x, y) = SpiderMoveInWindow();
        MoveWithTheMouse(SpiderSolitaireScene.Name, 580, seed, x, y, "Spider", SavedGameS.DATA_GAMES);
    }

    /// <summary>
    /// Runs <see cref="GameMoveScript"/> for the game whose hub button lies at window height
    /// <paramref name="hubY"/>, and reads back its home screen, its HUD and the move kept in its saved game.
    /// </summary>
    private void MoveWithTheMouse(string scene, int hubY, int seed, int x, int y, string title, string savedKey)
    {
        RunScript(GameMoveScript, ("SCENE", scene), ("HUB_Y", hubY.ToString()), ("SEED", seed.ToString()),
            ("CARD_X", x.ToString()), ("CARD_Y", y.ToString()));

        Assert.Contains("load scene " + scene, File.ReadAllText(Path.Combine(_dir, "app.log")));
        Assert.Contains(title, Read("home.png"));
        // The cards confuse the reader, so it reads the HUD strip alone.
        Assert.Contains("Move", Read("play.png", "540x130+0+755"));
        // The move was made and the settled board saved: the last section of the saved game is the move count.
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir, "data", "store.json")));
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
            game.Host.Advance(Marrowdeck.Shell.LoadingController.Duration + 0.1);
            game.Host.Click(Marrowdeck.Shell.HomeControllerS.instance.m_Classis!);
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
        var p = scene.Table.Cards[scene.Model.Collums[0][^1]].m_Transform.LocalPosition;
        var screen = scene.Host.Scene.Camera.WorldToScreen(new System.Numerics.Vector2(p.X, p.Y));
        return ((int)(screen.X / 2), (int)(screen.Y / 2));
    }

    private void RunScript(string script, params (string Name, string Value)[] variables)
    {
        var start = new ProcessStartInfo("xvfb-run");
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x2000x24", "bash", "-c", script }) start.ArgumentList.Add(a);
        start.Environment["APP"] = DesktopApp.Executable;
        start.Environment["DIR"] = _dir;
        foreach (var (name, value) in variables) start.Environment[name] = value;
        start.UseShellExecute = false;
        start.RedirectStandardError = true;
        using var p = Process.Start(start)!;
        string errors = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the click-through did not end within two minutes");
        Assert.True(p.ExitCode == 0, errors);
    }

    /// <summary>The words tesseract reads in a screenshot (or the part <paramref name="crop"/> names), enlarged first for the small window.</summary>
    private string Read(string png, string? crop = null)
    {
        string big = Path.Combine(_dir, "big-" + png);
        if (crop == null) Run("convert", Path.Combine(_dir, png), "-resize", "200%", big);
        else Run("convert", Path.Combine(_dir, png), "-crop", crop, "-resize", "300%", big);
        return Run("tesseract", big, "-");
    }

    private static string Run(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        string output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}

/// <summary>Needs a virtual display, xdotool to drive it, and ImageMagick and tesseract to read it back.</summary>
public sealed class ClickThroughFactAttribute : FactAttribute
{
    public ClickThroughFactAttribute()
    {
        var missing = new[] { "xvfb-run", "xdotool", "import", "convert", "tesseract" }.Where(t => !OnPath(t)).ToArray();
        if (missing.Length > 0) Skip = "needs " + string.Join(", ", missing) + " (apt-get install xvfb xauth xdotool imagemagick tesseract-ocr)";
    }

    private static bool OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, name)));
}
