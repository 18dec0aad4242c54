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
        _board.Model.HandleCheckHint();
        Console.WriteLine($"// free cells {_board.Model.NumberFreeCell}, empty columns {_board.Model.NumberFreeTable}, {_board.Model.m_Hint.Count} hints, {_board.Model.m_Undo.Count} moves");
    }

    [Benchmark]
    public int HandleCheckHint()
    {
        _board.Model.HandleCheckHint();
        return _board.Model.m_Hint.Count;
    }
}
