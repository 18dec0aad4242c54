namespace Marrowdeck.Solving;

/// <summary>
/// One game and setting's solver over its numbered deals, for the command line, the benchmarks and the deal
/// pool. An instance keeps its search's memory between deals, so each worker thread needs its own.
/// </summary>
public interface IDealSolver
{
    /// <summary>The game's name on the command line: "classic", "spider" or "freecell".</summary>
    string Game { get; }

    /// <summary>The setting: "draw1", "draw3", "suits1", "suits2", "suits4"; empty for a game that has none.</summary>
    string Setting { get; }

    DealSolution Solve(int number, SolveBudget budget, CancellationToken cancel);

    /// <summary>
    /// Parses the steps and plays them on deal <paramref name="number"/> through the game's own board and
    /// rules: true only when they win it; false, never an exception, for text that does not parse or a step
    /// that is not legal.
    /// </summary>
    bool Replays(int number, IReadOnlyList<string> steps);

    /// <summary>The deal in two-character notation, rows as dealt.</summary>
    string Print(int number);
}
