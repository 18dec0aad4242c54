using Marrowdeck.Cards;
using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>The board model's suit collection, the stock deal's record, and undo.</summary>
public sealed partial class Board
{
    /// <summary>Column c ends in a king-to-ace run of one suit whose king is face up.</summary>
    public bool EndsInSuit(int c)
    {
        var list = Values[c];
        int n = list.Count;
        if (n < Piles.Suit) return false;
        int i = n - Piles.Suit;
        if (!CardValue.IsKing(list[i]) || !IsFaceUp(c, i)) return false;
        for (int k = i; k < n - 1; k++)
            if (!Rules.Follows(list[k], list[k + 1])) return false;
        return true;
    }

    /// <summary>A move's flight into c has ended: a completed suit there leaves for the completed area.</summary>
    public bool CollectSuitIn(int c)
    {
        if (!EndsInSuit(c)) return false;
        CollectSuit(c);
        return true;
    }

    /// <summary>The last 13 cards of column c leave for the completed area; the card above them may be turned up.</summary>
    public void CollectSuit(int c)
    {
        int start = Ids[c].Count - Piles.Suit;
        var ids = Ids[c].GetRange(start, Piles.Suit);
        Ids[c].RemoveRange(start, Piles.Suit);
        Values[c].RemoveRange(start, Piles.Suit);
        NoteLastValues();
        int r = TurnUpExposed(c);
        for (int k = ids.Count - 1; k >= 0; k--) Collected.Add(ids[k]);
        _table.FlySuitHome(ids, r);
        ShowColumn(c);
    }

    /// <summary>Sets the record's flag for the source (or, at the <paramref name="destination"/>, above the king) to whether card i − 1 of c is face down.</summary>
    private void NoteUncovered(MoveRecord record, int c, int i, bool destination)
    {
        if (i <= 0) return;
        if (destination) record.TurnedUpAboveKing = IsFaceDownAbove(c, i);
        else record.TurnedUp = IsFaceDownAbove(c, i);
    }

    private bool IsFaceDownAbove(int c, int i) => i > 0 && !IsFaceUp(c, i - 1);

    /// <summary>
    /// The record of the stock row just dealt (first id <paramref name="first"/>). A suit the row completed, in
    /// the lowest such column, is recorded and collected; the record describes the column before collection.
    /// </summary>
    public void RecordRow(int first, List<int> ids, List<int> values)
    {
        var record = new MoveRecord { Place = first, Column = Piles.DealColumn, Destination = Piles.DealColumn };
        int d = -1;
        for (int c = 0; c < Piles.Columns && d < 0; c++)
            if (EndsInSuit(c)) d = c;
        if (d >= 0)
        {
            int king = Values[d].Count - Piles.Suit;
            record.Destination = d;
            record.CompletedSuit = true;
            record.KingPlace = king;
            record.Ids.AddRange(Ids[d].GetRange(king, Piles.Suit - 1));
            record.Values.AddRange(Values[d].GetRange(king, Piles.Suit - 1));
            NoteUncovered(record, d, king, true);
        }
        record.Ids.AddRange(ids);
        record.Values.AddRange(values);
        Records.Add(record);
        if (d >= 0) CollectSuit(d);
    }

    /// <summary>
    /// Undoes the newest record: the model first, then the table plays it back. An undo counts as a move. A
    /// record that does not describe the board as it stands (a damaged one) is dropped without effect.
    /// </summary>
    public void Undo()
    {
        if (Records.Count == 0) return;
        var record = Records[^1];
        Records.RemoveAt(Records.Count - 1);
        if (record.Column > Piles.DealColumn) return;
        if (!MoveRecords.Applies(this, record, _table.RowsDealt))
        {
            Log.Warn("Spider: an undo record that does not fit the board was dropped.");
            return;
        }
        _play.MoveCount += 1;
        _play.EnableButtons(false);
        _table.HideHint();
        int down = -1, downAboveKing = -1;
        if (record.IsDeal)
        {
            for (int c = 0; c < Piles.Columns; c++)
                if (!record.CompletedSuit || c != record.Destination) RemoveLast(c, 1);
        }
        else
        {
            int m = record.CompletedSuit ? record.Length : record.Ids.Count;
            int toDestination = record.CompletedSuit ? Piles.Suit - m : 0;
            if (!record.CompletedSuit) RemoveLast(record.Destination, m);
            AppendRange(record.Column, record, toDestination, m);
            down = TurnBackDown(record.Column, record.Place, record.TurnedUp);
        }
        if (record.CompletedSuit)
        {
            Collected.RemoveRange(Collected.Count - Piles.Suit, Piles.Suit);
            int back = record.IsDeal ? Piles.Suit - 1 : Piles.Suit - record.Length;
            AppendRange(record.Destination, record, 0, back);
            downAboveKing = TurnBackDown(record.Destination, record.KingPlace, record.TurnedUpAboveKing);
        }
        NoteLastValues();
        ClearHeld();
        Destinations.Clear();
        Undone.Add(record);
        _table.PlayUndo(record, down, downAboveKing);
    }

    private void RemoveLast(int c, int count)
    {
        int at = Values[c].Count - count;
        Values[c].RemoveRange(at, count);
        Ids[c].RemoveRange(at, count);
    }

    private void AppendRange(int c, MoveRecord record, int from, int count)
    {
        Values[c].AddRange(record.Values.GetRange(from, count));
        Ids[c].AddRange(record.Ids.GetRange(from, count));
    }

    /// <summary>The card the action had turned up above place <paramref name="index"/> of c goes face down again; its id, or −1.</summary>
    private int TurnBackDown(int c, int index, bool wasDown)
    {
        if (!wasDown || index - FirstFaceUp[c] != 1) return -1;
        int id = Ids[c][FirstFaceUp[c]];
        FirstFaceUp[c]++;
        return id;
    }
}
