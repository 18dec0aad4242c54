using Marrowdeck.Solving;

namespace Marrowdeck.Tests.Shell.Deals;

/// <summary>A solver whose answers the test sets: deals it wins replay with the one step "win"; it counts its searches.</summary>
public sealed class ScriptedSolver(Func<int, Verdict> verdict) : IDealSolver
{
    public string Game => "freecell";
    public string Setting => "";
    public List<int> Searched { get; } = [];

    public DealSolution Solve(int number, SolveBudget budget, CancellationToken cancel)
    {
        Searched.Add(number);
        var answer = verdict(number);
        return new DealSolution(answer, answer == Verdict.Won ? ["win"] : [], 10, 0);
    }

    public bool Replays(int number, IReadOnlyList<string> steps) => steps is ["win"] && verdict(number) == Verdict.Won;

    public string Print(int number) => "";
}
