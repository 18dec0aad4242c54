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

    /// <summary>Fills <see cref="Hints"/> from the board as it stands.</summary>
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
    }
}
