using Marrowdeck.Platform;

namespace Marrowdeck.Spider;

/// <summary>The board model's redo: the newest undone record is played again as the move or stock deal it was.</summary>
public sealed partial class Board
{
    /// <summary>
    /// Plays the newest undone record forward through the steps of the action it was, with its flights and
    /// sounds; a suit the action completed is collected again as it lands. A redo counts as a move, as an
    /// undo does. A record that does not fit the board (a damaged stored one) is dropped with those under it.
    /// </summary>
    public void Redo()
    {
        if (Undone.Count == 0) return;
        var record = Undone[^1];
        if (!MoveRecords.Replays(this, record, _table.RowsDealt))
        {
            Log.Warn("Spider: a redo record that does not fit the board was dropped, with the ones under it.");
            Undone.Clear();
            return;
        }
        Undone.RemoveAt(Undone.Count - 1);
        _play.MoveCount += 1;
        _table.HideHint();
        Hints.Clear();
        if (record.IsDeal)
        {
            _table.DealNextRow();
            return;
        }
        ClearHeld();
        Destinations.Clear();
        int c = record.Column;
        for (int k = record.Place; k < Ids[c].Count; k++)
        {
            RunInHand.Add(Ids[c][k]);
            _heldValues.Add(Values[c][k]);
        }
        MoveRunInHand(c, record.Place, record.Destination);
    }
}
