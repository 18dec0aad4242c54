using BenchmarkDotNet.Attributes;
using Marrowdeck.Klondike.Solving;
using Marrowdeck.Solving;

namespace Marrowdeck.Bench;

/// <summary>
/// Klondike's solver over twenty fixed deals under each draw setting, each held to a state budget so an
/// undecided deal costs the same every run. The figures for a thousand deals come from the command line's
/// <c>--solve classic</c>.
/// </summary>
[MemoryDiagnoser]
public class KlondikeSolverBench
{
    private readonly Position[] _deals = [.. Enumerable.Range(1, 20).Select(Position.Deal)];
    private Solver _solver = new(1);

    [Params(1, 3)]
    public int Draw { get; set; }

    [GlobalSetup]
    public void SetUp() => _solver = new Solver(Draw);

    [Benchmark]
    public int TwentyDeals()
    {
        int won = 0;
        foreach (var deal in _deals)
            if (_solver.Solve(deal, SolveBudget.States(200_000), CancellationToken.None).Verdict == Verdict.Won) won++;
        return won;
    }
}
