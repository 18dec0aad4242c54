using BenchmarkDotNet.Attributes;
using Marrowdeck.App;
using Marrowdeck.Solving;

namespace Marrowdeck.Bench;

/// <summary>
/// Each registered game's solver on a fixed set of numbered deals, one solver reused over the set as a
/// worker would. The deals are 1–50 with a budget of states, so every run does the same work.
/// </summary>
[MemoryDiagnoser]
public class DealSolverBench
{
    private const int Deals = 50;
    private IDealSolver _solver = null!;

    [ParamsSource(nameof(Settings))]
    public string Setting { get; set; } = "";

    public static IEnumerable<string> Settings() => DealSolvers.Create().Select(s => $"{s.Game} {s.Setting}".TrimEnd());

    [GlobalSetup]
    public void Setup() => _solver = DealSolvers.Create().First(s => $"{s.Game} {s.Setting}".TrimEnd() == Setting);

    [Benchmark]
    public int SolveFirstDeals()
    {
        int won = 0;
        for (int number = 1; number <= Deals; number++)
            if (_solver.Solve(number, SolveBudget.States(200_000), CancellationToken.None).Verdict == Verdict.Won) won++;
        return won;
    }
}
