namespace Marrowdeck.FreeCell;

/// <summary>The board model's hint search.</summary>
public sealed partial class Board
{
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
        _table.ShowHints(Hints);
    }
}
