/*
 * Reads the solver's command line and either prints one deal or runs a range through DealRunner.
 * Option values are taken as text and checked one after another, and the first problem goes
 * through Bad, which writes it to the error writer and gives the exit code. SettingOf turns the
 * game's own options into the setting string that, with the game name, picks the solver. Both
 * modes share the checks up to the solver lookup and part after it.
 */
using System.CommandLine;
using System.Globalization;
using Marrowdeck.App;
using Marrowdeck.Solving;

namespace Marrowdeck.Desktop.Solving;

/// <summary>
/// The solver's command line, run without a window: <c>--solve GAME --deals A-B</c> solves numbered deals
/// and <c>--print-deal GAME N</c> prints one. A bad value gets one line and exit code 2.
/// </summary>
public static class SolveCommand
{
    public const int BadUsage = 2;

    /// <summary>
    /// Matched exactly, so "Classic" with a capital is refused.
    /// </summary>
    private static readonly string[] Games = ["classic", "spider", "freecell"];

    /// <summary>The arguments ask for the solver rather than the window.</summary>
    public static bool IsAsked(string[] args) =>
        args.Any(a => a is "--solve" or "--print-deal" || a.StartsWith("--solve=", StringComparison.Ordinal) || a.StartsWith("--print-deal=", StringComparison.Ordinal));

    /// <summary>
    /// Returns 0 after printing a deal, 2 for a bad value, the help's own code for a help request,
    /// and otherwise what DealRunner gives: 0, or 1 when a win failed its replay.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var solve = new Option<string?>("--solve") { Description = "Solve numbered deals of GAME (classic, spider, freecell).", HelpName = "GAME" };
        // The arity of exactly two, with several arguments allowed per token, lets "--print-deal
        // classic 7" deliver both words as one array: the game at index 0 and the number at index
        // 1.
        var print = new Option<string[]>("--print-deal")
        {
            Description = "Print deal N of GAME in two-character notation.",
            HelpName = "GAME N",
            Arity = new ArgumentArity(2, 2),
            AllowMultipleArgumentsPerToken = true,
        };
        var deals = new Option<string?>("--deals") { Description = "The deals to solve, as A-B or N.", HelpName = "A-B" };
        var draw = new Option<string?>("--draw") { Description = "Classic: cards drawn from the stock, 1 or 3 (default 1).", HelpName = "1|3" };
        var suits = new Option<string?>("--suits") { Description = "Spider: suits in play, 1, 2 or 4 (default 1).", HelpName = "1|2|4" };
        var timeLimit = new Option<string?>("--time-limit") { Description = "Seconds each deal may take (default 60).", HelpName = "S" };
        var threads = new Option<string?>("--threads") { Description = "Deals solved at once on worker threads (default 1).", HelpName = "N" };
        var root = new RootCommand("Solves or prints numbered deals without opening a window.")
        {
            solve, print, deals, draw, suits, timeLimit, threads,
        };
        var parsed = root.Parse(args);
        // Help is looked for before the parse errors are reported, and parsed again on its own, so
        // an incomplete line such as "--solve --help" still shows the help instead of an error.
        if (args.Any(a => a is "--help" or "-h" or "-?")) return root.Parse(["--help"]).Invoke();
        if (parsed.Errors.Count > 0) return Bad(errors, $"{parsed.Errors[0].Message} (see --help)");

        string? game = parsed.GetValue(solve);
        var printed = parsed.GetValue(print);
        // The two sides are equal when neither mode is given (both true) or when both are (both
        // false), so this one test refuses both cases. After it, exactly one mode is set, which is
        // why printed can be read without a null check on the next line.
        if ((game == null) == (printed == null || printed.Length == 0)) return Bad(errors, "give either --solve GAME or --print-deal GAME N");
        game ??= printed![0];
        if (!Games.Contains(game)) return Bad(errors, $"GAME is classic, spider or freecell, not '{game}'");
        if (SettingOf(game, parsed.GetValue(draw), parsed.GetValue(suits), out string setting) is { } badSetting) return Bad(errors, badSetting);
        // Looked up before the modes part, so a missing solver is reported here as bad usage. The
        // worker factory at the end repeats the lookup with the same pair and relies on this check
        // for its non-null result.
        var solver = DealSolvers.Find(game, setting);
        if (solver == null) return Bad(errors, $"there is no solver for {game} {setting}".TrimEnd());

        if (printed != null && printed.Length > 0)
        {
            // --draw and --suits stay allowed with --print-deal, since they have already gone into
            // the setting that picked the solver.
            if (parsed.GetValue(deals) != null || parsed.GetValue(timeLimit) != null || parsed.GetValue(threads) != null)
                return Bad(errors, "--print-deal takes no --deals, --time-limit or --threads");
            if (!DealRange.TryNumber(printed[1], out int number)) return Bad(errors, $"a deal number is 1 to 2147483647, not '{printed[1]}'");
            string deal = solver.Print(number);
            output.Write(deal.EndsWith('\n') ? deal : deal + "\n");
            return 0;
        }

        string? dealText = parsed.GetValue(deals);
        if (dealText == null) return Bad(errors, "--solve needs --deals A-B");
        if (!DealRange.TryParse(dealText, out var range)) return Bad(errors, $"--deals takes A-B or N, deal numbers 1 to 2147483647 with A <= B, not '{dealText}'");
        double seconds = 60;
        string? limitText = parsed.GetValue(timeLimit);
        // The range test is written as a negated "inside" check so that NaN, which the parser
        // accepts, is refused: its comparisons are false, and "below or above" would let it
        // through. Without the option, the test stops at the null check and the 60 seconds stand.
        if (limitText != null && (!double.TryParse(limitText, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || !(seconds > 0 && seconds <= 86400)))
            return Bad(errors, $"--time-limit takes seconds above 0, up to 86400, not '{limitText}'");
        int workers = 1;
        string? threadText = parsed.GetValue(threads);
        // NumberStyles.None takes digits only, so "+4" and " 4" are refused along with 0 and 257.
        if (threadText != null && (!int.TryParse(threadText, NumberStyles.None, CultureInfo.InvariantCulture, out workers) || workers is < 1 or > 256))
            return Bad(errors, $"--threads takes 1 to 256, not '{threadText}'");

        // The factory is passed instead of the solver found above because DealRunner calls it once
        // in each worker thread. The state budget is the largest long, which leaves the time limit
        // as the practical bound on a deal.
        return DealRunner.Run(() => DealSolvers.Find(game, setting)!, range, SolveBudget.States(long.MaxValue), TimeSpan.FromSeconds(seconds), workers, output);
    }

    /// <summary>The solver setting the game's options name; a problem when an option does not fit the game.</summary>
    private static string? SettingOf(string game, string? draw, string? suits, out string setting)
    {
        // Given a value first because the early returns below must leave the out parameter
        // assigned. Classic without --draw gives "draw1", and spider with --suits 4 gives
        // "suits4".
        setting = "";
        if (draw != null && game != "classic") return "--draw goes with classic";
        if (suits != null && game != "spider") return "--suits goes with spider";
        if (game == "classic")
        {
            if (draw is not (null or "1" or "3")) return $"--draw takes 1 or 3, not '{draw}'";
            setting = $"draw{draw ?? "1"}";
        }
        else if (game == "spider")
        {
            if (suits is not (null or "1" or "2" or "4")) return $"--suits takes 1, 2 or 4, not '{suits}'";
            setting = $"suits{suits ?? "1"}";
        }
        return null;
    }

    private static int Bad(TextWriter errors, string problem)
    {
        // Returns the exit code so that a caller can report a problem and leave in one statement.
        errors.WriteLine($"marrowdeck: {problem}");
        return BadUsage;
    }
}
