using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>The board model's undo, the movable marks with the automatic-finish offer, the finish and the win.</summary>
public sealed partial class Board
{
    /// <summary>Takes back the newest move; an undo counts as a move. Nothing happens when there is none.</summary>
    public void Undo()
    {
        if (Records.Count == 0) return;
        _screen.MoveCount += 1;
        _table.HideHints();
        var r = Records[^1];
        Slots[r.From].AddRange(r.Cards);
        var landed = Slots[r.To];
        landed.RemoveRange(landed.Count - r.Cards.Count, r.Cards.Count);
        _table.PlayUndo(r);
        ClearDestinations();
        Recount();
        Records.RemoveAt(Records.Count - 1);
        Undone.Add(r);
    }

    /// <summary>
    /// Marks each column's liftable part bright and the cards below it dim, and counts those. When none is
    /// left, every column is one liftable run: the automatic finish is offered, once per game.
    /// </summary>
    public void ShowMovable()
    {
        UnmovableCards = 0;
        for (int c = 0; c < Piles.Columns; c++) ShowMovable(c);
        if (UnmovableCards != 0 || AutoWinOffered) return;
        AutoWinOffered = true;
        _screen.ShowAutoWin();
    }

    /// <summary>The movable marks of one column, adding its dimmed cards to <see cref="UnmovableCards"/>.</summary>
    private void ShowMovable(int column)
    {
        var list = Slots[column];
        if (list.Count == 0) return;
        int k = Rules.LowestLiftable(Slots, column, EmptyFreeCells, EmptyColumns);
        UnmovableCards += k;
        _table.ShowMovable(list.GetRange(k, list.Count - k), list.GetRange(0, k));
    }

    /// <summary>Won once the columns and free cells are empty; the cards then take no more presses.</summary>
    public void CheckWin()
    {
        for (int s = 0; s < Piles.ColumnsAndCells; s++)
            if (!Slots.IsEmpty(s)) return;
        _screen.ShowWin();
        _table.LockInput();
    }

    /// <summary>
    /// The automatic finish has sent every card home: the board now says so too. The move records no longer
    /// describe this board, so they go; the game is over.
    /// </summary>
    public void SendAllHome()
    {
        FoundationSuits.SendHome(Slots.All, Piles.FirstFoundation, SuitsOfFoundations());
        Records.Clear();
        Undone.Clear();
        Recount();
    }
}
