using BenchmarkDotNet.Attributes;
using Marrowdeck.Solving;
using Marrowdeck.Spider.Solving;

namespace Marrowdeck.Bench;

/// <summary>
/// Spider's solver on a few fixed deals of each suit count, each won well inside its state budget, so that a
/// run measures the search itself: moves, keys, the cost queue and the position cache.
/// </summary>
[MemoryDiagnoser]
public class SpiderSolverBench
{
    private static readonly Dictionary<int, int[]> Deals = new()
    {
        [1] = [1, 2, 3, 4, 5, 6],
        [2] = [2, 3, 7, 13],
        [4] = [2, 60],
    };

    private Solver _solver = null!;
    private Position[] _positions = [];

    [Params(1, 2, 4)]
    public int Suits { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _solver = new Solver(Suits);
        _positions = [.. Deals[Suits].Select(n => Position.Deal(n, Suits))];
    }

    [Benchmark]
    public long SolveDeals()
    {
        long states = 0;
        foreach (var position in _positions)
            states += _solver.Solve(position, SolveBudget.States(100_000), CancellationToken.None).States;
        return states;
    }
}
