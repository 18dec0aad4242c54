/*
 * Gives a solver a copied position of the table to search, and plays its steps on the live board.
 */
using Marrowdeck.Play;

namespace Marrowdeck.FreeCell.Solving;

/// <summary>The FreeCell table as the solver watching it sees it.</summary>
public sealed class LiveGame(TableView table) : ILiveGame<Position, Step>
{
    public bool IsAtRest => table.Pieces.Length > 0 && table.IsInputOpen && !table.IsDealing && !table.IsShowingWin && !table.IsHinting;

    public int Generation => table.Generation;

    /// <summary>
    /// HashCode.Combine is seeded per process, so compare these values only within one run.
    /// </summary>
    public long Version => HashCode.Combine(table.Generation, table.Board.Records.Count, table.Board.Undone.Count);

    public int UndoDepth => table.Board.Records.Count;

    public Position Snapshot() => Position.Of(table.Board);

    public bool Play(Step step) => SolutionReplay.Play(table.Board, step);
}
