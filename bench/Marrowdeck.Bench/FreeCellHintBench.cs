using BenchmarkDotNet.Attributes;
using Marrowdeck.FreeCell;

namespace Marrowdeck.Bench;

/// <summary>The FreeCell hint search, with its move capacity tests, on a board forty moves into a game.</summary>
[MemoryDiagnoser]
public class FreeCellHintBench
{
    private FreeCellBenchBoard _board = null!;

    [GlobalSetup]
    public void Setup()
    {
        _board = new FreeCellBenchBoard(seed: 5);
        _board.PlayMoves(40, seed: 5);
        _board.Model.FindHints();
        Console.WriteLine($"// free cells {_board.Model.EmptyFreeCells}, empty columns {_board.Model.EmptyColumns}, {_board.Model.Hints.Count} hints, {_board.Model.Records.Count} moves");
    }

    [Benchmark]
    public int FindHints()
    {
        _board.Model.FindHints();
        return _board.Model.Hints.Count;
    }
}
