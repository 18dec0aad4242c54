using System.Numerics;

namespace Marrowdeck.Spider;

/// <summary>The board model's pointer handling: press, fold, drag, hover column, release, and moving a run in its lists.</summary>
public sealed partial class Board
{
    /// <summary>
    /// A press on a face-up piece. It starts the clock on the game's first press. A movable run from the
    /// pressed place is lifted, with its destinations; otherwise the press folds or unfolds the column.
    /// </summary>
    public void Press(int c, int index, int value, int id, Vector2 position)
    {
        if (_play.IsPaused) return;
        StartTimeOnFirstTouch();
        if (WasDragged || RunInHand.Count > 0) return;
        _table.HideHint();
        Hints.Clear();
        if (!IsOnBoard(c, index, id) || !_table.MayLift) return;
        if (!Rules.IsMovableRun(Values, index, c))
        {
            Folded[c] = !Folded[c];
            LayOutColumn(c);
            _table.ForwardDrags(id, false);
            return;
        }
        PressedAt = position;
        _table.ForwardDrags(id, true);
        var ids = Ids[c];
        for (int k = index; k < ids.Count; k++)
        {
            RunInHand.Add(ids[k]);
            _heldValues.Add(Values[c][k]);
        }
        _table.Lift(RunInHand);
        Destinations.Clear();
        Rules.FindDestinations(Values, LastValues, value, Destinations, c);
    }

    protected override float CardWidth => Layout.CardWidth;

    protected override void StartTimeCount() => _play.StartClock();

    protected override void DragCard(Vector2 position) => _table.Carry(position);

    /// <summary>The first column other than <paramref name="c"/> whose band the pointer is over; <paramref name="c"/> itself when none.</summary>
    public override int SlotUnder(Vector2 position, int c)
    {
        for (int i = 0; i < Piles.Columns; i++)
            if (i != c && Layout.IsOver(position, i)) return i;
        return c;
    }

    /// <summary>A tap sends the run to its best destination, a drop to the column it was dropped on.</summary>
    protected override void Move(int c, int index, int value, bool dropped)
    {
        int d = dropped ? HoverSlot : Destinations[0];
        Undone.Clear();
        MoveRunInHand(c, index, d);
        _play.MoveCount += 1;
        if (dropped) Hints.Clear();
    }

    /// <summary>The run in hand, lifted from place <paramref name="index"/> of column c, goes to column d: applied, recorded and flown.</summary>
    private void MoveRunInHand(int c, int index, int d)
    {
        int j = Values[d].Count;
        int m = RunInHand.Count;
        var moving = new List<int>(RunInHand);
        Values[d].AddRange(_heldValues);
        Ids[d].AddRange(RunInHand);
        Values[c].RemoveRange(index, m);
        Ids[c].RemoveRange(index, m);
        var record = EndsInSuit(d) ? SuitRecord(c, index, d, m) : RunRecord(c, index, d, moving);
        NoteUncovered(record, c, index, false);
        Records.Add(record);
        NoteLastValues();
        Destinations.Clear();
        ClearHeld();
        var landing = CardPosition(d, j);
        int r = TurnUpExposed(c);
        _table.FlyMove(new Vector2(landing.X, landing.Y), d, j, r, moving, () => ShowColumn(d));
        ShowColumn(c);
    }

    private MoveRecord RunRecord(int c, int index, int d, List<int> moving)
    {
        var record = new MoveRecord { Place = index, Column = c, Destination = d };
        record.Ids.AddRange(moving);
        record.Values.AddRange(_heldValues);
        return record;
    }

    /// <summary>The record of a move that completes a suit in d: the suit's 13 cards, king first.</summary>
    private MoveRecord SuitRecord(int c, int index, int d, int m)
    {
        int king = Values[d].Count - Piles.Suit;
        var record = new MoveRecord { Place = index, Column = c, Destination = d, CompletedSuit = true, Length = m, KingPlace = king };
        record.Ids.AddRange(Ids[d].GetRange(king, Piles.Suit));
        record.Values.AddRange(Values[d].GetRange(king, Piles.Suit));
        NoteUncovered(record, d, king, true);
        return record;
    }

    /// <summary>The held run snaps back to its place; a release that holds nothing (a fold, or an undo in between) puts nothing back.</summary>
    protected override void PutBack(int c, int index)
    {
        var place = HeldAt(c, index) ? CardPosition(c, index) : default;
        Destinations.Clear();
        NoteLastValues();
        ClearHeld();
        _table.PutBack(new Vector2(place.X, place.Y), index, c);
    }

    /// <summary>The held run is let go without a move: its release will find nothing to put down.</summary>
    public void DropHeld()
    {
        ClearHeld();
        Destinations.Clear();
    }

    private void ClearHeld()
    {
        RunInHand.Clear();
        _heldValues.Clear();
    }

    /// <summary>The pressed piece's bookkeeping matches the board: that id at that face-up place of that column.</summary>
    private bool IsOnBoard(int c, int index, int id) =>
        c >= 0 && c < Piles.Columns && index >= FirstFaceUp[c] && index < Ids[c].Count && Ids[c][index] == id;

    /// <summary>The held run still lies where it was lifted; ids, not values, say so, as a double deck repeats its values.</summary>
    protected override bool IsStillHeld(int c, int index, int value) => HeldAt(c, index);

    private bool HeldAt(int c, int index) =>
        RunInHand.Count > 0 && c >= 0 && c < Piles.Columns && Ids.RunLiesAt(c, index, RunInHand);
}
