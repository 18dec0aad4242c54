namespace Marrowdeck.Solving;

/// <summary>
/// What every game's numbered-deal adapter does alike: a solution's steps go out as text, and text comes
/// back as steps to be proven by the game's own replay. A game says how it solves, parses, replays and prints.
/// </summary>
public abstract class DealSolverBase<TStep> : IDealSolver
{
    public abstract string Game { get; }
    public abstract string Setting { get; }

    public DealSolution Solve(int number, SolveBudget budget, CancellationToken cancel)
    {
        var outcome = SolveDeal(number, budget, cancel);
        return new DealSolution(outcome.Verdict, [.. outcome.Moves.Select(m => m?.ToString() ?? "")], outcome.States, outcome.PeakBytes);
    }

    public bool Replays(int number, IReadOnlyList<string> steps)
    {
        var parsed = new List<TStep>(steps.Count);
        foreach (var text in steps)
        {
            if (!TryParse(text, out var step)) return false;
            parsed.Add(step);
        }
        return Wins(number, parsed);
    }

    public abstract string Print(int number);

    protected abstract SolveOutcome<TStep> SolveDeal(int number, SolveBudget budget, CancellationToken cancel);

    protected abstract bool TryParse(string text, out TStep step);

    /// <summary>The steps, played through the game's own rules from deal <paramref name="number"/>, win it.</summary>
    protected abstract bool Wins(int number, IReadOnlyList<TStep> steps);
}
