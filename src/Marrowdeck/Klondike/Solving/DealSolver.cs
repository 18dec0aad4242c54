using Marrowdeck.Solving;

namespace Marrowdeck.Klondike.Solving;

/// <summary>Klondike's numbered deals under one draw setting, for the command line, the benchmarks and the deal pool.</summary>
public sealed class DealSolver(int draw) : IDealSolver
{
    private readonly Solver _solver = new(draw);

    public string Game => "classic";
    public string Setting => $"draw{draw}";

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
        return SolutionReplay.Wins(number, draw, parsed);
    }

    public string Print(int number) => Position.Deal(number).Print();
}
