using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>The board model's suit collection, the stock deal's record, and undo.</summary>
public sealed partial class ComputeS
{
    /// <summary>Column c ends in a king-to-ace run of one suit whose king is face up.</summary>
    public bool CheckCollum(int c)
    {
        var list = Collums[c];
        int n = list.Count;
        if (n < GameDataS.SUIT) return false;
        int i = n - GameDataS.SUIT;
        if (!Cards.CardValue.IsKing(list[i]) || !IsFaceUp(c, i)) return false;
        for (int k = i; k < n - 1; k++)
            if (!RuleS.Follows(list[k], list[k + 1])) return false;
        return true;
    }

    /// <summary>A move's flight into c has ended: a completed suit there leaves for the completed area.</summary>
    public bool CheckSuitInCollum(int c)
    {
        if (!CheckCollum(c)) return false;
        HandleOnWinSuit(c);
        return true;
    }

    /// <summary>The last 13 cards of column c leave for the completed area; the card above them may be turned up.</summary>
    public void HandleOnWinSuit(int c)
    {
        int start = IndexDeck[c].Count - GameDataS.SUIT;
        var ids = IndexDeck[c].GetRange(start, GameDataS.SUIT);
        IndexDeck[c].RemoveRange(start, GameDataS.SUIT);
        Collums[c].RemoveRange(start, GameDataS.SUIT);
        UpdateAllCollum();
        int r = IsFlipCard(c);
        for (int k = ids.Count - 1; k >= 0; k--) CardsWin.Add(ids[k]);
        Table.HandleWinSuit(ids, r);
        ShowCardEnable(c);
    }

    /// <summary>Sets the record's flag for the source (or, with <paramref name="des"/>, the destination) to whether card i − 1 of c is face down.</summary>
    public void CheckFlip(UndoS undo, int c, int i, bool des)
    {
        if (i <= 0) return;
        if (des) undo.IsflipCollumdes = CheckFlipCollumDes(c, i);
        else undo.Isflip = CheckFlipCollumDes(c, i);
    }

    public bool CheckFlipCollumDes(int c, int i) => i > 0 && !IsFaceUp(c, i - 1);

    /// <summary>
    /// The record of the stock row just dealt (first id <paramref name="first"/>). A suit the row completed, in
    /// the lowest such column, is recorded and collected; the record describes the column before collection.
    /// </summary>
    public void AddUndo(int first, List<int> ids, List<int> values)
    {
        var undo = new UndoS { Index = first, Collum = GameDataS.NUMBER_COLLUM, CollumDes = GameDataS.NUMBER_COLLUM };
        int d = -1;
        for (int c = 0; c < GameDataS.NUMBER_COLLUM && d < 0; c++)
            if (CheckCollum(c)) d = c;
        if (d >= 0)
        {
            int king = Collums[d].Count - GameDataS.SUIT;
            undo.CollumDes = d;
            undo.IsGetCollum = true;
            undo.IndexDes = king;
            undo.ListIndex.AddRange(IndexDeck[d].GetRange(king, GameDataS.SUIT - 1));
            undo.ListValue.AddRange(Collums[d].GetRange(king, GameDataS.SUIT - 1));
            CheckFlip(undo, d, king, true);
        }
        undo.ListIndex.AddRange(ids);
        undo.ListValue.AddRange(values);
        m_Undo.Add(undo);
        if (d >= 0) HandleOnWinSuit(d);
    }

    /// <summary>
    /// Undoes the newest record: the model first, then the table plays it back. An undo counts as a move. A
    /// record that does not describe the board as it stands (a damaged one) is dropped without effect.
    /// </summary>
    public void UndoS()
    {
        if (m_Undo.Count == 0) return;
        var undo = m_Undo[^1];
        m_Undo.RemoveAt(m_Undo.Count - 1);
        if (undo.Collum > GameDataS.NUMBER_COLLUM) return;
        if (!UndoRecords.Applies(this, undo, Table.CountDrawCards))
        {
            Log.Warn("Spider: an undo record that does not fit the board was dropped.");
            return;
        }
        Play.MoveCount += 1;
        Play.ActiveUI(false);
        Table.HideHint();
        int down = -1, downDes = -1;
        if (undo.IsDeal)
        {
            for (int c = 0; c < GameDataS.NUMBER_COLLUM; c++)
                if (!undo.IsGetCollum || c != undo.CollumDes) RemoveLast(c, 1);
        }
        else
        {
            int m = undo.IsGetCollum ? undo.Lenght : undo.ListIndex.Count;
            int toDes = undo.IsGetCollum ? GameDataS.SUIT - m : 0;
            if (!undo.IsGetCollum) RemoveLast(undo.CollumDes, m);
            AppendRange(undo.Collum, undo, toDes, m);
            down = TurnBackDown(undo.Collum, undo.Index, undo.Isflip);
        }
        if (undo.IsGetCollum)
        {
            CardsWin.RemoveRange(CardsWin.Count - GameDataS.SUIT, GameDataS.SUIT);
            int back = undo.IsDeal ? GameDataS.SUIT - 1 : GameDataS.SUIT - undo.Lenght;
            AppendRange(undo.CollumDes, undo, 0, back);
            downDes = TurnBackDown(undo.CollumDes, undo.IndexDes, undo.IsflipCollumdes);
        }
        UpdateAllCollum();
        ClearHeld();
        m_Result.Clear();
        Table.UndoS(undo, down, downDes);
    }

    private void RemoveLast(int c, int count)
    {
        int at = Collums[c].Count - count;
        Collums[c].RemoveRange(at, count);
        IndexDeck[c].RemoveRange(at, count);
    }

    private void AppendRange(int c, UndoS undo, int from, int count)
    {
        Collums[c].AddRange(undo.ListValue.GetRange(from, count));
        IndexDeck[c].AddRange(undo.ListIndex.GetRange(from, count));
    }

    /// <summary>The card the action had turned up above place <paramref name="index"/> of c goes face down again; its id, or −1.</summary>
    private int TurnBackDown(int c, int index, bool wasDown)
    {
        if (!wasDown || index - CardFlip[c] != 1) return -1;
        int id = IndexDeck[c][CardFlip[c]];
        CardFlip[c]++;
        return id;
    }
}
