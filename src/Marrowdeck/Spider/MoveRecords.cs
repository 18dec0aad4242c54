namespace Marrowdeck.Spider;

/// <summary>
/// Checks on move records: whether a record's fields are of one of the four forms, and whether it fits the
/// board it is about to undo or redo. A saved game is read from outside the program, so a record may be damaged;
/// undo drops a record that would take cards from where they are not.
/// </summary>
public static class MoveRecords
{
    /// <summary>
    /// The record's numbers are in range and its lists parallel, with values that are the deck's values of its
    /// ids. A column number above 10 is a record undo passes over, as ever.
    /// </summary>
    public static bool IsWellFormed(MoveRecord record, IReadOnlyList<int> deck)
    {
        if (record.Ids is null || record.Values is null) return false;
        if (record.Place < 0 || record.Column < 0 || record.Destination < 0 || record.Length < 0 || record.KingPlace < 0) return false;
        if (record.Ids.Count != record.Values.Count) return false;
        for (int i = 0; i < record.Ids.Count; i++)
        {
            int id = record.Ids[i];
            if (id < 0 || id >= deck.Count || deck[id] != record.Values[i]) return false;
        }
        if (record.Column > Piles.DealColumn) return true;
        int n = record.Ids.Count;
        if (record.IsDeal)
            return record.CompletedSuit
                ? record.Destination < Piles.Columns && n == Piles.Suit - 1 + Piles.Row
                : record.Destination == Piles.DealColumn && n == Piles.Row;
        if (record.Destination >= Piles.Columns || record.Destination == record.Column) return false;
        return record.CompletedSuit ? n == Piles.Suit && record.Length >= 1 && record.Length <= Piles.Suit : n >= 1;
    }

    /// <summary>Undoing the record would find every card where the record says the action left it.</summary>
    public static bool Applies(Board board, MoveRecord record, int rowsDealt)
    {
        var ids = board.Ids;
        var won = board.Collected;
        if (record.IsDeal)
        {
            if (rowsDealt < 1 || record.Place != Piles.FirstOfRow(rowsDealt - 1)) return false;
            for (int c = 0; c < Piles.Columns; c++)
            {
                int dealt = record.Ids[record.Ids.Count - Piles.Row + c];
                if (record.CompletedSuit && c == record.Destination) continue;
                if (ids[c].Count == 0 || ids[c][^1] != dealt || !MayLose(board, c, 1)) return false;
            }
            if (!record.CompletedSuit) return true;
            int ace = record.Ids[Piles.Suit - 1 + record.Destination];
            return ids[record.Destination].Count == record.KingPlace && EndsWithSuit(won, record.Ids, Piles.Suit - 1, ace);
        }
        if (ids[record.Column].Count != record.Place) return false;
        if (!record.CompletedSuit) return EndsWith(ids[record.Destination], record.Ids) && MayLose(board, record.Destination, record.Ids.Count);
        return ids[record.Destination].Count == record.KingPlace
            && EndsWithSuit(won, record.Ids, Piles.Suit - 1, record.Ids[Piles.Suit - 1]);
    }

    /// <summary>
    /// Playing the record forward again would do what it did: a deal of the next row, or a movable run at
    /// the record's place, alone to the end of its column, going where the rules let it.
    /// </summary>
    public static bool Replays(Board board, MoveRecord record, int rowsDealt)
    {
        if (record.Column > Piles.DealColumn) return false;
        if (record.IsDeal) return rowsDealt <= Piles.LastRow && record.Place == Piles.FirstOfRow(rowsDealt);
        int c = record.Column, d = record.Destination;
        if (c < 0 || d < 0 || d >= Piles.Columns || d == c) return false;
        int n = record.CompletedSuit ? record.Length : record.Ids.Count;
        if (n < 1 || n > record.Ids.Count || record.Place < board.FirstFaceUp[c]) return false;
        var run = record.Ids.GetRange(record.Ids.Count - n, n);
        if (!board.Ids.RunLiesAt(c, record.Place, run) || !board.Rules.IsMovableRun(board.Values, record.Place, c)) return false;
        var destinations = new List<int>();
        board.Rules.FindDestinations(board.Values, board.LastValues, board.Values[c][record.Place], destinations, c);
        return destinations.Contains(d);
    }

    /// <summary>Column c may give up its last <paramref name="n"/> cards and still end face up, or be empty.</summary>
    private static bool MayLose(Board board, int c, int n)
    {
        int left = board.Ids[c].Count - n;
        return left > board.FirstFaceUp[c] || (left == 0 && board.FirstFaceUp[c] == 0);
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
        int start = won.Count - Piles.Suit;
        if (start < 0 || won[start] != ace) return false;
        for (int k = 1; k < Piles.Suit; k++)
            if (won[start + k] != record[upper - k]) return false;
        return true;
    }
}
