/*
 * Turns the argument list into one finished job or a call to the caller's run function, and gives
 * back the exit code. Run hands over a solve request first, then declares the options and parses;
 * its action tries the icon export, then Check, then DealOption.Check, and calls run only when
 * neither check finds a problem. The checks return a message or null and print nothing themselves.
 */
using System.CommandLine;
using System.Globalization;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// The command line. A bad value gets one line naming the problem and exit code 2; --help prints the
/// options and exits 0; otherwise the window runs with the checked options.
/// </summary>
public static class CommandLine
{
    public const int BadUsage = 2;

    public static int Run(string[] args, Func<DesktopOptions, int> run)
    {
        // Asked before any parsing, because the root command below declares only the window's own
        // options.
        if (Solving.SolveCommand.IsAsked(args)) return Solving.SolveCommand.Run(args, Console.Out, Console.Error);
        // Options that take a value are read as text, so Check can parse them culture-free and
        // word the complaint itself.
        var scene = new Option<string?>("--scene") { Description = "Start in the scene with this name.", HelpName = "NAME" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep the stored data in DIR/store.json.", HelpName = "DIR" };
        var seed = new Option<string?>("--seed") { Description = "Seed the shuffles, for a game that can be dealt again.", HelpName = "N" };
        var window = new Option<string?>("--window") { Description = "Window size in pixels for this run (default: the last run's, or one that suits the screen).", HelpName = "WxH" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write the screen (1920 high, as wide as the window's shape) as PNG to FILE, then exit.", HelpName = "FILE" };
        var after = new Option<string?>("--after") { Description = "Game time in seconds to run before the screenshot (default 0).", HelpName = "SECONDS" };
        var dev = new Option<bool>("--dev") { Description = "Turn on the developer keys." };
        var deal = new Option<string?>("--deal") { Description = DealOption.Description, HelpName = "N" };
        var verbose = new Option<bool>("--verbose") { Description = "Log what the game does, the start-up time and the draw times." };
        var writeIcon = new Option<string?>("--write-icon") { Description = "Write the app's icon as PNG files of several sizes under DIR (DIR/NxN/apps/marrowdeck.png), then exit.", HelpName = "DIR" };

        var root = new RootCommand($"{AppInfo.Name}: patience games (Classic, Spider, FreeCell).")
        {
            scene, dataDir, seed, window, screenshot, after, dev, verbose, writeIcon, deal,
        };
        // The action returns nothing, so its exit code leaves through this captured variable; it
        // stays 0 when the action does not run, as with --help.
        int code = 0;
        root.SetAction(parsed =>
        {
            // Comes before the checks, so the other values are not looked at when icons are asked
            // for.
            if (parsed.GetValue(writeIcon) is { } iconFolder)
            {
                code = WriteIcon(iconFolder);
                return;
            }
            var problem = Check(parsed.GetValue(scene), parsed.GetValue(dataDir), parsed.GetValue(seed), parsed.GetValue(window),
                parsed.GetValue(screenshot), parsed.GetValue(after), out var options);
            if (problem == null)
            {
                // Gets the raw --scene, not options.Scene, which Check has already filled with the
                // opening scene: only a null here lets --deal alone choose Classic.
                problem = DealOption.Check(parsed.GetValue(deal), parsed.GetValue(scene), out int? dealNumber, out string? dealScene);
                if (dealScene != null) options = options! with { Scene = dealScene, Deal = dealNumber };
            }
            if (problem != null)
            {
                Console.Error.WriteLine($"marrowdeck: {problem}");
                code = BadUsage;
                return;
            }
            code = run(options! with { Dev = parsed.GetValue(dev), Verbose = parsed.GetValue(verbose) });
        });

        var result = root.Parse(args);
        // Returns before Invoke, so only the first parse error is printed, in the same form as the
        // other problems.
        if (result.Errors.Count > 0)
        {
            Console.Error.WriteLine($"marrowdeck: {result.Errors[0].Message} (see --help)");
            return BadUsage;
        }
        int invoked = result.Invoke();
        // A nonzero result from the library wins over the action's own code.
        return invoked != 0 ? invoked : code;
    }

    private static int WriteIcon(string folder)
    {
        // Null means every size was written; a failure gives 1, apart from BadUsage.
        if (IconFiles.Write(folder) is not { } problem) return 0;
        Console.Error.WriteLine($"marrowdeck: {problem}");
        return 1;
    }

    /// <summary>
    /// Checks every value but the data folder (see <see cref="CheckFolder"/>, made while the window
    /// opens); returns the first problem, or null with the options filled in.
    /// </summary>
    public static string? Check(string? scene, string? dataDir, string? seed, string? window, string? screenshot, string? after, out DesktopOptions? options)
    {
        options = null;
        string name = scene ?? App.SceneCatalog.Opening;
        if (!Engine.HasScene(name)) return $"there is no scene named '{name}' (scenes: {string.Join(", ", Engine.SceneNames.Order(StringComparer.Ordinal))})";

        int? seedValue = null;
        if (seed != null)
        {
            // A sign is accepted, so -5 passes; 1.5 or 3000000000, too big for an int, is refused.
            if (!int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s)) return $"--seed takes a whole number, not '{seed}'";
            seedValue = s;
        }

        int w = DesktopOptions.DefaultWidth, h = DesktopOptions.DefaultHeight;
        if (window != null && !TryParseSize(window, out w, out h)) return $"--window takes a size like 540x960 (each side 100 to 10000 pixels), not '{window}'";

        double afterSeconds = 0;
        if (after != null)
        {
            // NaN needs its own test, since it parses and is neither below 0 nor above 3600;
            // infinity fails the upper bound.
            if (!double.TryParse(after, NumberStyles.Float, CultureInfo.InvariantCulture, out afterSeconds) || afterSeconds < 0 || afterSeconds > 3600 || double.IsNaN(afterSeconds))
                return $"--after takes seconds from 0 to 3600, not '{after}'";
            if (screenshot == null) return "--after goes with --screenshot";
        }

        if (screenshot != null && ScreenshotFile.Problem(screenshot) is { } bad) return bad;

        // Dev, Verbose and any deal are added by Run. WindowSizeGiven is kept because a typed
        // 540x960 equals the defaults.
        options = new DesktopOptions
        {
            Scene = name,
            DataDir = dataDir,
            Seed = seedValue,
            WindowWidth = w,
            WindowHeight = h,
            WindowSizeGiven = window != null,
            Screenshot = screenshot == null ? null : Path.GetFullPath(screenshot),
            After = afterSeconds,
        };
        return null;
    }

    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        // "540X960" becomes "540" and "960". NumberStyles.None refuses signs and inner spaces, so
        // "540 x 960" fails. On false the out values may still hold what was parsed: "50x960"
        // leaves 50 and 960.
        var parts = text.Trim().ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 100 and <= 10000 && height is >= 100 and <= 10000;
    }

    /// <summary>The problem with keeping the store in the folder, or null when it can be used.</summary>
    public static string? CheckFolder(string path)
    {
        try
        {
            // Failure arrives as an exception; the kinds listed below become a message, and others
            // pass through to the caller.
            FileStore.CheckFolder(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder '{path}' cannot be used: {e.Message}";
        }
    }
}
