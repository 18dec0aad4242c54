using System.Diagnostics;

namespace Marrowdeck.Tests.Desktop;

/// <summary>The built desktop program, run as a separate process, under a virtual X display when one is needed.</summary>
public static class DesktopApp
{
    public sealed record Outcome(int ExitCode, string Output, string Errors);

    /// <summary>The executable next to this build's configuration (Debug or Release).</summary>
    public static string Executable
    {
        get
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            string configuration = here.Parent!.Name;
            var root = here;
            while (root != null && !File.Exists(Path.Combine(root.FullName, "Marrowdeck.slnx"))) root = root.Parent;
            Assert.NotNull(root);
            return Path.Combine(root!.FullName, "src", "Marrowdeck.Desktop", "bin", configuration, "net10.0", "Marrowdeck.Desktop");
        }
    }

    /// <summary>Where the apps started by tests keep their painted pictures, apart from the user's own (each build clears the last one's).</summary>
    public static string CacheHome { get; } = Path.Combine(Path.GetTempPath(), "marrowdeck-test-cache");

    /// <summary>Why no window can be opened here, or null when one can (xvfb-run, or a display already set).</summary>
    public static string? NoDisplayReason()
    {
        if (OnPath("xvfb-run") != null) return null;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        return "no X display: DISPLAY is unset and xvfb-run is not installed (apt-get install xvfb xauth)";
    }

    public static Outcome Run(bool window, params string[] args) => Run(window, Executable, args, new Dictionary<string, string>());

    /// <summary>
    /// Runs a bash script under one virtual display of its own (or the display already set), with the
    /// program's path in APP and the given variables; everything it starts shares that display.
    /// </summary>
    public static Outcome RunScript(string script, IReadOnlyDictionary<string, string> environment)
    {
        var variables = new Dictionary<string, string>(environment) { ["APP"] = Executable };
        return Run(true, "bash", ["-c", script], variables);
    }

    private static Outcome Run(bool window, string program, string[] args, IReadOnlyDictionary<string, string> environment)
    {
        // xvfb-run picks a free display number by looking, so two starting at once can collide: try again.
        for (int attempt = 1; ; attempt++)
        {
            var outcome = RunOnce(window, program, args, environment);
            if (attempt == 3 || !outcome.Errors.Contains("xvfb-run: error", StringComparison.Ordinal)) return outcome;
        }
    }

    private static Outcome RunOnce(bool window, string program, string[] args, IReadOnlyDictionary<string, string> environment)
    {
        ProcessStartInfo start;
        if (window && OnPath("xvfb-run") is { } xvfb)
        {
            start = new ProcessStartInfo(xvfb);
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x2000x24", program }) start.ArgumentList.Add(a);
        }
        else start = new ProcessStartInfo(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.Environment["XDG_CACHE_HOME"] = CacheHome;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;

        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the desktop app did not exit within two minutes");
        }
        return new Outcome(p.ExitCode, output.Result, errors.Result);
    }

    private static string? OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

/// <summary>A test that needs a window: skipped, with the reason shown, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DesktopApp.NoDisplayReason() is { } reason) Skip = reason;
    }
}
