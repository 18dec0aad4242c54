using BenchmarkDotNet.Attributes;
using Marrowdeck.Platform;
using Marrowdeck.Spider;

namespace Marrowdeck.Bench;

/// <summary>The Spider hint search on a four-suit board in mid-game, and an idle frame of a settled table.</summary>
[MemoryDiagnoser]
public class SpiderHintBench
{
    private SpiderTableForBench _table = null!;

    [GlobalSetup]
    public void Setup()
    {
        _table = new SpiderTableForBench(12);
        _table.PlayActions(40, 12, new Random(12));
    }

    [Benchmark]
    public int FindHints()
    {
        _table.Model.FindHints();
        return _table.Model.Hints.Count;
    }

    [Benchmark]
    public void IdleFrame() => Engine.Frame(1 / 60.0);
}

/// <summary>Writing and reading the saved game of a game with 300 undo records.</summary>
[MemoryDiagnoser]
public class SpiderSavedGameBench
{
    private SpiderTableForBench _table = null!;
    private string _stored = "";

    [GlobalSetup]
    public void Setup()
    {
        _table = new SpiderTableForBench(30);
        _table.PlayActions(300, 60, new Random(30));
        _stored = _table.Table.WriteGame();
    }

    [Benchmark]
    public int Write() => _table.Table.WriteGame().Length;

    [Benchmark]
    public bool Read() => SavedGame.TryParse(_stored, out _);

    [Benchmark]
    public void ReadAndResume()
    {
        SavedGame.TryParse(_stored, out var game);
        _table.Table.Resume(game!);
    }
}
