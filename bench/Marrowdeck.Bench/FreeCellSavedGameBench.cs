/*
 * Measures the text round trip of a FreeCell game: Setup plays seeded moves and keeps the text
 * that Save builds, and Load parses that text back into the same board.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Marrowdeck.FreeCell;

namespace Marrowdeck.Bench;

/// <summary>Writing and reading back a FreeCell game of 200 moves, undo records and all, as the table stores and resumes it.</summary>
[MemoryDiagnoser]
public class FreeCellSavedGameBench
{
    private FreeCellBenchBoard _board = null!;
    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        _board = new FreeCellBenchBoard(seed: 9);
        int made = _board.PlayMoves(200, seed: 9);
        // PlayMoves stops early when no move is open, so a shorter game fails here instead of
        // being measured as a full one.
        if (made != 200) throw new InvalidOperationException($"only {made} moves were made");
        _text = Save();
        Console.WriteLine($"// {_board.Model.Records.Count} move records, {_text.Length} characters");
    }

    [Benchmark]
    public string Save()
    {
        var s = new StringBuilder(2048);
        SavedGame.WriteDeal(s, -1, _board.Dealer.Order);
        _board.Model.WriteSaved(s);
        return s.ToString();
    }

    [Benchmark]
    public int Load()
    {
        if (!SavedGame.TryParse(_text, out var game)) throw new InvalidOperationException("the saved game does not read");
        _board.Model.Load(game);
        return _board.Model.Records.Count;
    }
}
