using Marrowdeck.Solving;

namespace Marrowdeck.Testing;

/// <summary>
/// A solver for scene tests that proves every deal at once with one made-up step, which it alone replays,
/// so a scene's pool of winnable deals fills within a few frames and deals stay reproducible by seed.
/// </summary>
public sealed class QuickDealSolver(string game, string setting) : IDealSolver
{
    public const string Step = "won";

    public string Game { get; } = game;
    public string Setting { get; } = setting;

    public DealSolution Solve(int number, SolveBudget budget, CancellationToken cancel) => new(Verdict.Won, [Step], 1, 0);

    public bool Replays(int number, IReadOnlyList<string> steps) => steps is [Step];

    public string Print(int number) => "";
}
