using System.Diagnostics;

namespace Marrowdeck.Tests.Desktop;

/// <summary>
/// The way a player first meets the app, with real mouse events in a real window: consent → hub →
/// Classic → loading → home → free play. Each stop is read back from a screenshot of the window.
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

    [ClickThroughFact]
    public void Consent_hub_classic_home_and_free_play_are_reached_with_the_mouse()
    {
        var start = new ProcessStartInfo("xvfb-run");
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x2000x24", "bash", "-c", Script }) start.ArgumentList.Add(a);
        start.Environment["APP"] = DesktopApp.Executable;
        start.Environment["DIR"] = _dir;
        start.UseShellExecute = false;
        start.RedirectStandardError = true;
        using (var p = Process.Start(start)!)
        {
            string errors = p.StandardError.ReadToEnd();
            Assert.True(p.WaitForExit(120_000), "the click-through did not end within two minutes");
            Assert.True(p.ExitCode == 0, errors);
        }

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

    private string Read(string png) => XdoSession.ReadText(Path.Combine(_dir, png));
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
