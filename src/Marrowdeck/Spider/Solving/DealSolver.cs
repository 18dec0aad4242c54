using Marrowdeck.Solving;

namespace Marrowdeck.Spider.Solving;

/// <summary>Spider's numbered deals in one suit setting, for the command line, the benchmarks and the deal pool.</summary>
public sealed class DealSolver : IDealSolver
{
    private readonly Solver _solver;

    public DealSolver(int suits) => _solver = new Solver(suits);

    public string Game => "spider";
    public string Setting => $"suits{_solver.Suits}";

    public DealSolution Solve(int number, SolveBudget budget, CancellationToken cancel)
    {
        var outcome = _solver.Solve(Position.Deal(number, _solver.Suits), budget, cancel);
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
        return SolutionReplay.Wins(number, _solver.Suits, parsed);
    }

    public string Print(int number) => Position.Deal(number, _solver.Suits).Print();
}
