using BenchmarkDotNet.Attributes;
using Marrowdeck.Shell.Statistics;

namespace Marrowdeck.Bench;

/// <summary>
/// A game's statistics at their fullest (six kinds with fifty games each, twenty deals listed), written as
/// the store keeps them at every game's start and end, and read back as at scene start.
/// </summary>
[MemoryDiagnoser]
public class StatisticsBench
{
    private GameStatistics _statistics = null!;
    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        _statistics = new GameStatistics();
        var day = new DateOnly(2026, 12, 26);
        for (int i = 0; i < 300; i++)
        {
            _statistics.Begin($"free/kind{i % 6}", "Free play", i + 1, day);
            _statistics.End(i % 3 != 0, 60 + i, 80 + i % 40, day);
        }
        _text = StatisticsText.Write(_statistics);
    }

    [Benchmark(Baseline = true)]
    public string Write() => StatisticsText.Write(_statistics);

    [Benchmark]
    public int Read() => StatisticsText.TryParse(_text, out var read, out _) ? read.Deals.Count : -1;
}
