using Marrowdeck.Solving;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>FreeCell's numbered deals for the command line, the benchmarks and the deal pool.</summary>
public sealed class DealSolver : IDealSolver
{
    private readonly Solver _solver = new();

    public string Game => "freecell";
    public string Setting => "";

    public DealSolution Solve(int number, SolveBudget budget, CancellationToken cancel)
    {
        var outcome = _solver.Solve(Position.Deal(number), budget, cancel);
        return new DealSolution(outcome.Verdict, [.. outcome.Moves.Select(m => m.ToString())], outcome.States, outcome.PeakBytes);
    }

    public bool Replays(int number, IReadOnlyList<string> steps)
    {
        var parsed = new List<Step>(steps.Count);
        foreach (var text in steps)
        {
            if (!Step.TryParse(text, out var step)) return false;
            parsed.Add(step);
        }
        return SolutionReplay.Wins(number, parsed);
    }

    public string Print(int number) => Position.Deal(number).Print();
}
