namespace Marrowdeck.FreeCell;

/// <summary>The board model's hint search.</summary>
public sealed partial class Board
{
    /// <summary>The next move of a winning line from this position, when the solver watching the table knows one.</summary>
    public Func<(int From, int Place, int To)?>? WinningMove { get; set; }

    /// <summary>
    /// Every run worth moving, slot by slot (columns, then free cells) and longest first within a slot,
    /// handed to the table to show one after another. Every request searches the board anew.
    /// </summary>
    public void FindHints()
    {
        _table.HideHints();
        Hints.Clear();
        for (int s = 0; s < Piles.ColumnsAndCells; s++)
        {
            for (int p = 0; p < Slots[s].Count; p++)
            {
                if (!Rules.CanLift(Slots, s, p, EmptyFreeCells, EmptyColumns)
                    || !Rules.IsWorthHinting(Slots, s, p, EmptyFreeCells, EmptyColumns)) continue;
                Hints.Add(Rules.HintFor(Slots, s, p, EmptyFreeCells, EmptyColumns));
            }
        }
        PutWinningMoveFirst();
        _table.ShowHints(Hints);
    }

    /// <summary>The winning line's next move is shown first, and not again among the others.</summary>
    private void PutWinningMoveFirst()
    {
        if (WinningMove?.Invoke() is not { } move || !Piles.IsSlot(move.From) || move.Place < 0 || move.Place >= Slots[move.From].Count) return;
        Hints.RemoveAll(h => h.Slot == move.From && h.Place == move.Place && h.Destinations.Count > 0 && h.Destinations[0] == move.To);
        Hints.Insert(0, Rules.HintTo(Slots, move.From, move.Place, move.To));
    }
}
