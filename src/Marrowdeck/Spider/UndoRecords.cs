namespace Marrowdeck.Spider;

/// <summary>
/// Checks on undo records: whether a record's fields are of one of the four forms, and whether it fits the
/// board it is about to undo. A saved game is read from outside the program, so a record may be damaged;
/// undo drops a record that would take cards from where they are not.
/// </summary>
public static class UndoRecords
{
    /// <summary>
    /// The record's numbers are in range and its lists parallel, with values that are the deck's values of its
    /// ids. A column number above 10 is a record undo passes over, as ever.
    /// </summary>
    public static bool IsWellFormed(UndoS undo, IReadOnlyList<int> deck)
    {
        if (undo.ListIndex is null || undo.ListValue is null) return false;
        if (undo.Index < 0 || undo.Collum < 0 || undo.CollumDes < 0 || undo.Lenght < 0 || undo.IndexDes < 0) return false;
        if (undo.ListIndex.Count != undo.ListValue.Count) return false;
        for (int i = 0; i < undo.ListIndex.Count; i++)
        {
            int id = undo.ListIndex[i];
            if (id < 0 || id >= deck.Count || deck[id] != undo.ListValue[i]) return false;
        }
        if (undo.Collum > GameDataS.NUMBER_COLLUM) return true;
        int n = undo.ListIndex.Count;
        if (undo.IsDeal)
            return undo.IsGetCollum
                ? undo.CollumDes < GameDataS.NUMBER_COLLUM && n == GameDataS.SUIT - 1 + GameDataS.ROW
                : undo.CollumDes == GameDataS.NUMBER_COLLUM && n == GameDataS.ROW;
        if (undo.CollumDes >= GameDataS.NUMBER_COLLUM || undo.CollumDes == undo.Collum) return false;
        return undo.IsGetCollum ? n == GameDataS.SUIT && undo.Lenght >= 1 && undo.Lenght <= GameDataS.SUIT : n >= 1;
    }

    /// <summary>Undoing the record would find every card where the record says the action left it.</summary>
    public static bool Applies(ComputeS board, UndoS undo, int countDrawCards)
    {
        var ids = board.IndexDeck;
        var won = board.CardsWin;
        if (undo.IsDeal)
        {
            if (countDrawCards < 1 || undo.Index != ComputeS.FirstOfRow(countDrawCards - 1)) return false;
            for (int c = 0; c < GameDataS.NUMBER_COLLUM; c++)
            {
                int dealt = undo.ListIndex[undo.ListIndex.Count - GameDataS.ROW + c];
                if (undo.IsGetCollum && c == undo.CollumDes) continue;
                if (ids[c].Count == 0 || ids[c][^1] != dealt || !MayLose(board, c, 1)) return false;
            }
            if (!undo.IsGetCollum) return true;
            int ace = undo.ListIndex[GameDataS.SUIT - 1 + undo.CollumDes];
            return ids[undo.CollumDes].Count == undo.IndexDes && EndsWithSuit(won, undo.ListIndex, GameDataS.SUIT - 1, ace);
        }
        if (ids[undo.Collum].Count != undo.Index) return false;
        if (!undo.IsGetCollum) return EndsWith(ids[undo.CollumDes], undo.ListIndex) && MayLose(board, undo.CollumDes, undo.ListIndex.Count);
        return ids[undo.CollumDes].Count == undo.IndexDes
            && EndsWithSuit(won, undo.ListIndex, GameDataS.SUIT - 1, undo.ListIndex[GameDataS.SUIT - 1]);
    }

    /// <summary>Column c may give up its last <paramref name="n"/> cards and still end face up, or be empty.</summary>
    private static bool MayLose(ComputeS board, int c, int n)
    {
        int left = board.IndexDeck[c].Count - n;
        return left > board.CardFlip[c] || (left == 0 && board.CardFlip[c] == 0);
    }

    private static bool EndsWith(List<int> list, List<int> tail)
    {
        int start = list.Count - tail.Count;
        if (start < 0) return false;
        for (int k = 0; k < tail.Count; k++)
            if (list[start + k] != tail[k]) return false;
        return true;
    }

    /// <summary>The completed area ends with this suit, ace first: <paramref name="ace"/>, then the record's entries from place <paramref name="upper"/> − 1 back to its king.</summary>
    private static bool EndsWithSuit(List<int> won, List<int> record, int upper, int ace)
    {
        int start = won.Count - GameDataS.SUIT;
        if (start < 0 || won[start] != ace) return false;
        for (int k = 1; k < GameDataS.SUIT; k++)
            if (won[start + k] != record[upper - k]) return false;
        return true;
    }
}
