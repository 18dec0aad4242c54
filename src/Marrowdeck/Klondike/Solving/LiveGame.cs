/*
 * Turns the live table into a Position for a solver and plays a solver's Step back onto it,
 * reporting whether the step took effect.
 */
using Marrowdeck.Play;

namespace Marrowdeck.Klondike.Solving;

/// <summary>The Klondike table as the solver watching it sees it.</summary>
public sealed class LiveGame(TableView table) : ILiveGame<Position, Step>
{
    public bool IsAtRest => table.Pieces.Length > 0 && table.IsInputOpen && !table.IsDealing && !table.IsShowingWin && !table.IsHinting;

    public int Generation => table.Generation;

    /// <summary>
    /// HashCode is seeded per process, so compare values only within one run.
    /// </summary>
    public long Version => HashCode.Combine(table.Board.Records.Count, table.Board.Undone.Count);

    public int UndoDepth => table.Board.Records.Count;

    public Position Snapshot() => Position.Of(table.Board, table.StockCards, table.Waste);

    public bool Play(Step step)
    {
        switch (step.Kind)
        {
            // Both kinds press the same stock, so its count must match the step; otherwise the
            // step falls to default and is refused.
            case StepKind.Draw when table.StockCards.Count > 0:
            case StepKind.TurnOver when table.StockCards.Count == 0:
                int records = table.Board.Records.Count;
                table.Draw();
                // Success means exactly one new record, e.g. 4 before and 5 after.
                return table.Board.Records.Count == records + 1;
            case StepKind.Move:
                return SolutionReplay.Drop(table.Board, table, step);
            default:
                return false;
        }
    }
}
