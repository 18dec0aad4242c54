using Marrowdeck.Solving;

namespace Marrowdeck.Klondike.Solving;

/// <summary>Klondike's numbered deals under one draw setting, for the command line, the benchmarks and the deal pool.</summary>
public sealed class DealSolver(int draw) : DealSolverBase<Step>
{
    private readonly Solver _solver = new(draw);

    public override string Game => "classic";
    public override string Setting => $"draw{draw}";

    public override string Print(int number) => Position.Deal(number).Print();

    protected override SolveOutcome<Step> SolveDeal(int number, SolveBudget budget, CancellationToken cancel) =>
        _solver.Solve(Position.Deal(number), budget, cancel);

    protected override bool TryParse(string text, out Step step) => Step.TryParse(text, out step);

    protected override bool Wins(int number, IReadOnlyList<Step> steps) => SolutionReplay.Wins(number, draw, steps);
}
