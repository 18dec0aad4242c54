using System.Diagnostics;

namespace Marrowdeck.Tests.Desktop;

/// <summary>
/// Runs the desktop app in a virtual display of its own and drives it with real X input from a bash
/// script. The script finds the app's 540 × 960 window as <c>$w</c> and has these helpers:
/// <c>click X Y</c> (a press and release with no pause between, as xdotool sends a click),
/// <c>key KEYS</c> (as <c>xdotool key</c>, e.g. <c>key ctrl+z</c>), <c>shot NAME</c> (the window as NAME.png),
/// and <c>logged TEXT</c> (waits up to ten seconds for the app's log to hold TEXT).
/// </summary>
public sealed class XdoSession : IDisposable
{
    private const string Preamble = """
        set -u
        "$APP" "$@" > "$DIR/app.log" 2>&1 &
        app=$!
        w=$(xdotool search --sync --name Marrowdeck | head -n 1)
        click() { xdotool mousemove --window "$w" "$1" "$2" click 1; }
        key() { xdotool key "$@"; }
        shot() { import -window "$w" "$DIR/$1.png"; }
        logged() { for i in $(seq 100); do grep -q "$1" "$DIR/app.log" && return 0; sleep 0.1; done; echo "not logged: $1" >&2; return 1; }

        """;

    private const string Ending = """

        kill "$app"; wait "$app"
        exit 0
        """;

    public string Dir { get; } = Directory.CreateTempSubdirectory("marrowdeck-xdo-").FullName;

    /// <summary>The virtual display's size, as Xvfb takes it: a portrait one unless a test needs a wider screen.</summary>
    public string ScreenSize { get; init; } = "1280x2000";

    public string DataDir => Path.Combine(Dir, "data");

    /// <summary>The app's log of the last run.</summary>
    public string Log => File.ReadAllText(Path.Combine(Dir, "app.log"));

    /// <summary>Starts the app with <paramref name="args"/> and runs <paramref name="script"/> against its window; fails on a script error.</summary>
    public void Run(string script, params string[] args)
    {
        var start = new ProcessStartInfo("xvfb-run");
        foreach (var a in new[] { "-a", "-s", $"-screen 0 {ScreenSize}x24", "bash", "-c", Preamble + script + Ending, "xdo" }) start.ArgumentList.Add(a);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["APP"] = DesktopApp.Executable;
        start.Environment["DIR"] = Dir;
        start.Environment["XDG_CACHE_HOME"] = DesktopApp.CacheHome;
        start.UseShellExecute = false;
        start.RedirectStandardError = true;
        using var p = Process.Start(start)!;
        string errors = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the script did not end within two minutes");
        Assert.True(p.ExitCode == 0, errors);
    }

    /// <summary>The words tesseract reads in a screenshot of the script, or in the part of it <paramref name="crop"/> names.</summary>
    public string Read(string shot, string? crop = null) => ReadText(Path.Combine(Dir, shot + ".png"), crop);

    /// <summary>
    /// The words tesseract reads in a PNG (or its part <paramref name="crop"/>, as WxH+X+Y), as it is and
    /// enlarged: small text reads better enlarged, large gold headings better as they are.
    /// </summary>
    private static string ReadText(string png, string? crop = null)
    {
        string part = png;
        if (crop != null)
        {
            part = Path.Combine(Path.GetDirectoryName(png)!, "part-" + Path.GetFileName(png));
            Tool("convert", png, "-crop", crop, "+repage", part);
        }
        string big = Path.Combine(Path.GetDirectoryName(png)!, "big-" + Path.GetFileName(png));
        Tool("convert", part, "-resize", crop == null ? "200%" : "300%", big);
        return Tool("tesseract", part, "-") + Tool("tesseract", big, "-");
    }

    private static string Tool(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var errors = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        _ = errors.Result;
        return output;
    }

    public void Dispose() => Directory.Delete(Dir, recursive: true);
}
