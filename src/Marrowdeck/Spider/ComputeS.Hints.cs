namespace Marrowdeck.Spider;

/// <summary>The board model's hint search.</summary>
public sealed partial class ComputeS
{
    /// <summary>
    /// Lists every movable run worth moving, by source column and, within a column, from the longest run to
    /// the exposed card alone, and hands the list to the table to show.
    /// </summary>
    public void HandleCheckHint()
    {
        Table.HideHint();
        FindHints();
        Table.HandleShowHint(m_Hint);
    }

    /// <summary>Fills <see cref="m_Hint"/> from the board as it stands.</summary>
    public void FindHints()
    {
        m_Hint.Clear();
        for (int c = 0; c < GameDataS.NUMBER_COLLUM; c++)
        {
            var values = Collums[c];
            // Runs are closed downwards: every place from the exposed run's start on begins a movable run.
            for (int k = m_Rule.CheckInCollum(CardFlip[c], values); k < values.Count; k++)
            {
                if (!m_Rule.CheckHintAllCollum(Collums, LastCardCollums, values[k], c, k)) continue;
                var hint = new HintS { Index = k, Collum = c };
                m_Rule.ComputeHintDes(Collums, LastCardCollums, values[k], c, k, hint);
                hint.ListCard.AddRange(IndexDeck[c].GetRange(k, values.Count - k));
                m_Hint.Add(hint);
            }
        }
    }
}
