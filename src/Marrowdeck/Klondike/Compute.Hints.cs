namespace Marrowdeck.Klondike;

/// <summary>The board model's hint search.</summary>
public sealed partial class Compute
{
    /// <summary>Every run worth moving, column by column from the left and longest first, then the waste's top card.</summary>
    public void HandleCheckHint()
    {
        Links.HideHint();
        RemoveListHint();
        for (int c = 0; c < GameData.NUMBER_COLLUM; c++)
        {
            var list = Collums[c];
            for (int i = CardFlip[c]; i < list.Count; i++)
            {
                if (!m_Rule.CheckInCollum(Collums, i, c) || !m_Rule.CheckHintAllCollum(Collums, LastCardCollums, list[i], c, i)) continue;
                var hint = new Hint();
                m_Rule.ComputeHintDes(Collums, LastCardCollums, list[i], c, i, PosCollums, hint);
                hint.ListCard.AddRange(list.Skip(i));
                m_Hint.Add(hint);
            }
        }
        var waste = Links.GetListCarDrawed();
        if (m_Rule.CheckHintDrawCard(waste, Collums, LastCardCollums))
        {
            var hint = new Hint();
            m_Rule.ComputeHintDrawCard(waste, Collums, PosCollums, LastCardCollums, hint);
            m_Hint.Add(hint);
        }
        Links.HandleShowHint(m_Hint);
    }
}
