namespace Marrowdeck.Spider;

/// <summary>The board model's hint search.</summary>
public sealed partial class Board
{
    /// <summary>
    /// Lists every movable run worth moving, by source column and, within a column, from the longest run to
    /// the exposed card alone, and hands the list to the table to show.
    /// </summary>
    public void ShowHints()
    {
        _table.HideHint();
        FindHints();
        _table.PlayHints(Hints);
    }

    /// <summary>The next move of a winning line from this position, when the solver watching the table knows one.</summary>
    public Func<(int From, int Place, int To)?>? WinningMove { get; set; }

    /// <summary>Fills <see cref="Hints"/> from the board as it stands, the winning line's next move first.</summary>
    public void FindHints()
    {
        Hints.Clear();
        for (int c = 0; c < Piles.Columns; c++)
        {
            var values = Values[c];
            // Runs are closed downwards: every place from the exposed run's start on begins a movable run.
            for (int k = Rules.ExposedRunStart(FirstFaceUp[c], values); k < values.Count; k++)
            {
                if (!Rules.IsWorthHinting(Values, LastValues, values[k], c, k)) continue;
                var hint = new Hint { Place = k, Column = c };
                Rules.FillHintDestinations(Values, LastValues, values[k], c, k, hint);
                hint.Ids.AddRange(Ids[c].GetRange(k, values.Count - k));
                Hints.Add(hint);
            }
        }
        PutWinningMoveFirst();
    }

    private void PutWinningMoveFirst()
    {
        if (WinningMove?.Invoke() is not { } move || move.From is < 0 or >= Piles.Columns || move.To is < 0 or >= Piles.Columns) return;
        var ids = Ids[move.From];
        if (move.Place < FirstFaceUp[move.From] || move.Place >= ids.Count) return;
        Hints.RemoveAll(h => h.Column == move.From && h.Place == move.Place && h.Destinations.Count > 0 && h.Destinations[0] == move.To);
        var hint = new Hint { Place = move.Place, Column = move.From };
        hint.Ids.AddRange(ids.GetRange(move.Place, ids.Count - move.Place));
        hint.Destinations.Add(move.To);
        Hints.Insert(0, hint);
    }
}
