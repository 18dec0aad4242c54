namespace Marrowdeck.FreeCell;

/// <summary>The board model's hint search.</summary>
public sealed partial class Board
{
    /// <summary>
    /// Every run worth moving, slot by slot (columns, then free cells) and longest first within a slot,
    /// handed to the table to show one after another. Every request rebuilds the list.
    /// </summary>
    public void HandleCheckHint()
    {
        Links.HideHint();
        RemoveListHint();
        for (int c = 0; c < GameDataF.TOTAL_COLLUM; c++)
        {
            var list = Collums[c];
            for (int i = 0; i < list.Count; i++)
            {
                if (!m_Rule.CheckInCollum(Collums, i, c, NumberFreeCell, NumberFreeTable)
                    || !m_Rule.CheckHintAllCollum(Collums, LastCardCollums, list[i], c, i, NumberFreeCell, NumberFreeTable)) continue;
                var hint = new Hint();
                m_Rule.ComputeHintDes(Collums, LastCardCollums, list[i], c, i, PosCollums, hint, NumberFreeCell, NumberFreeTable);
                hint.ListCard.AddRange(list.GetRange(i, list.Count - i));
                m_Hint.Add(hint);
            }
        }
        Links.HandleShowHint(m_Hint);
    }
}
