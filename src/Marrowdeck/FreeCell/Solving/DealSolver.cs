/*
 * Turns a deal number into a freshly dealt position to print or search, and checks a list of steps
 * by replaying it from the same number.
 */
using Marrowdeck.Solving;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>FreeCell's numbered deals for the command line, the benchmarks and the deal pool.</summary>
public sealed class DealSolver : DealSolverBase<Step>
{
    /// <summary>
    /// Kept for the life of this instance, so successive deals are searched by the same solver
    /// object.
    /// </summary>
    private readonly Solver _solver = new();

    public override string Game => "freecell";
    public override string Setting => "";

    public override string Print(int number) => Position.Deal(number).Print();

    protected override SolveOutcome<Step> SolveDeal(int number, SolveBudget budget, CancellationToken cancel) =>
        _solver.Solve(Position.Deal(number), budget, cancel);

    protected override bool TryParse(string text, out Step step) => Step.TryParse(text, out step);

    protected override bool Wins(int number, IReadOnlyList<Step> steps) => SolutionReplay.Wins(number, steps);
}
