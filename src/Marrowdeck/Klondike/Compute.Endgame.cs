using Marrowdeck.Cards;

namespace Marrowdeck.Klondike;

/// <summary>The board model's undo records and their replay, the face-down bookkeeping, the win, the lose test and the automatic finish.</summary>
public sealed partial class Compute
{
    public void AddUndo(int index, int collum, int collumdes, int value) =>
        m_Undo.Add(new Undo(index, collum, collumdes, value, false));

    public void AddUndo(int index, int collum, int collumdes, List<int> value) =>
        m_Undo.Add(new Undo(index, collum, collumdes, value, false));

    public void ClearUndo() => m_Undo.Clear();

    /// <summary>Before a move from a column: does it leave a face-down card on top.</summary>
    public void CheckFlip(Undo undo, int collum, int index)
    {
        if (index > 0 && collum < GameData.TOTAL_COLLUM)
            undo.IsFlip = !Links.GetStateCard(Collums[collum][index - 1]);
    }

    /// <summary>
    /// After a move: the value of the face-down card now on top of a column, which the table turns up when
    /// the move lands, or −1. Turning up the last face-down card offers the automatic finish.
    /// </summary>
    public int IsFlipCard()
    {
        for (int c = 1; c < GameData.NUMBER_COLLUM; c++)
        {
            int n = Collums[c].Count;
            if (n > CardFlip[c]) continue;
            if (CardFlip[c] >= 1)
            {
                CardFlip[c]--;
                if (ChecAutokWin())
                {
                    Links.ShowAutoWin();
                    Links.BlockClick();
                }
            }
            if (n >= 1) return Collums[c][^1];
        }
        return -1;
    }

    /// <summary>Every column card is face up.</summary>
    public bool ChecAutokWin() => CardFlip.Sum() == 0;

    public void CheckWin()
    {
        int onFoundations = 0;
        for (int s = FirstFoundation; s < GameData.TOTAL_COLLUM; s++) onFoundations += Collums[s].Count;
        if (onFoundations != GameData.NUMBER_CARD) return;
        Links.ShowWin();
        Links.BlockAllCard();
    }

    /// <summary>Undoes the newest record; an undo counts as a move. Nothing happens when there is none.</summary>
    public void Undo()
    {
        if (m_Undo.Count == 0) return;
        var u = m_Undo[^1];
        Links.MoveCount += 1;
        Links.HideHint();
        if (u.Collum < GameData.TOTAL_COLLUM) Collums[u.Collum].AddRange(u.ListCard);
        if (u.CollumDes != STOCK)
        {
            var dest = Collums[u.CollumDes];
            dest.RemoveRange(dest.Count - u.ListCard.Count, u.ListCard.Count);
            ResetResult();
            ResetCurrentCardDrag();
            UpdateAllCollum();
        }
        if (u.Collum < GameData.NUMBER_COLLUM && u.IsFlip && u.Index - CardFlip[u.Collum] == 1)
        {
            int v = Collums[u.Collum][CardFlip[u.Collum]];
            Links.Undo(u, v, true);
            CardFlip[u.Collum]++;
        }
        else Links.Undo(u, -1, false);
        m_Undo.RemoveAt(m_Undo.Count - 1);
    }

    /// <summary>
    /// Asked when no hint was found: lost when the stock is empty, no waste card, wherever it lies, could be
    /// played, no run can step aside to free the face-up card under it for a foundation, and no foundation
    /// card can come down to a column to take a waste card or a run that lays a card open.
    /// </summary>
    public bool CheckLose()
    {
        for (int c = 0; c < GameData.NUMBER_COLLUM; c++)
            for (int i = CardFlip[c] + 1; i < Collums[c].Count; i++)
                if (m_Rule.CheckShiftToFoundation(Collums, LastCardCollums, c, i)) return false;
        var waste = Links.GetListCarDrawed();
        for (int s = FirstFoundation; s < GameData.TOTAL_COLLUM; s++)
            if (m_Rule.CheckFoundationStepDown(Collums, LastCardCollums, s, waste)) return false;
        for (int i = 0; i < waste.Count; i++)
            if (m_Rule.CheckHintDrawCard(waste, Collums, LastCardCollums, i)) return false;
        return Links.GetListCardResult().Count == 0;
    }

    /// <summary>Every column card, column by column, bottom first.</summary>
    public List<int> GetListCardAutoWin()
    {
        var all = new List<int>();
        for (int c = 0; c < GameData.NUMBER_COLLUM; c++) all.AddRange(Collums[c]);
        return all;
    }

    /// <summary>
    /// The suit each foundation 7–10 builds. A foundation that is still empty takes the lowest suit that no
    /// foundation holds yet, in order, so every card of the finish has a foundation of its own suit.
    /// </summary>
    public List<int> GetListAttributeDesCollum() => FoundationSuits.Assign(Collums, FirstFoundation, GameData.DESTINATION);

    /// <summary>
    /// The automatic finish has sent every card home: the columns are empty and each foundation holds its
    /// suit from ace to king, so the board agrees with the pieces.
    /// </summary>
    public void ClearNumberCollums()
    {
        FoundationSuits.SendHome(Collums, FirstFoundation, GetListAttributeDesCollum());
        UpdateAllCollum();
    }
}
