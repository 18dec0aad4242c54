using System.Numerics;
using Marrowdeck.Play;

namespace Marrowdeck.Spider.Solving;

/// <summary>The Spider table as the solver watching it sees it.</summary>
public sealed class LiveGame(TableView table) : ILiveGame<Position, Step>
{
    public bool IsAtRest => table.Pieces.Length > 0 && table.IsIdle && table.IsInputOpen;

    public int Generation => table.Generation;

    public long Version => HashCode.Combine(table.Board.Records.Count, table.Board.Undone.Count, table.RowsDealt);

    public int UndoDepth => table.Board.Records.Count;

    public Position Snapshot() => Position.Of(table.Board, table.Deck, table.RowsDealt);

    /// <summary>A row from the stock, or a run pressed and dropped on its column as the player would.</summary>
    public bool Play(Step step)
    {
        var board = table.Board;
        int records = board.Records.Count;
        if (step.IsDeal) table.DealRow();
        else
        {
            int c = step.From, k = step.Index;
            if (c < 0 || c >= Piles.Columns || k < 0 || k >= board.Values[c].Count || step.To < 0 || step.To >= Piles.Columns) return false;
            int value = board.Values[c][k];
            board.Press(c, k, value, board.Ids[c][k], Vector2.Zero);
            board.DropOn(c, k, value, step.To);
        }
        return board.Records.Count == records + 1;
    }
}
