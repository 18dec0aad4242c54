using Marrowdeck.Solving;

namespace Marrowdeck.Spider.Solving;

/// <summary>Spider's numbered deals in one suit setting, for the command line, the benchmarks and the deal pool.</summary>
public sealed class DealSolver(int suits) : DealSolverBase<Step>
{
    private readonly Solver _solver = new(suits);

    public override string Game => "spider";
    public override string Setting => $"suits{_solver.Suits}";

    public override string Print(int number) => Position.Deal(number, _solver.Suits).Print();

    protected override SolveOutcome<Step> SolveDeal(int number, SolveBudget budget, CancellationToken cancel) =>
        _solver.Solve(Position.Deal(number, _solver.Suits), budget, cancel);

    protected override bool TryParse(string text, out Step step) => Step.TryParse(text, out step);

    protected override bool Wins(int number, IReadOnlyList<Step> steps) => SolutionReplay.Wins(number, _solver.Suits, steps);
}
