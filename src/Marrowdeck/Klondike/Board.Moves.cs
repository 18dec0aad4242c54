using System.Numerics;

namespace Marrowdeck.Klondike;

/// <summary>The board model's pointer handling: press, drag, hover slot, release, and moving the held cards in its lists.</summary>
public sealed partial class Board
{
    /// <summary>
    /// The clock starts at the first press of a game: on a card, or on the stock, so that time spent going
    /// through the stock before touching a card is counted like any other.
    /// </summary>
    protected override void StartTimeCount() => _play.StartClock();

    /// <summary>A press on a face-up piece: lift the cards from its place up, if they form a run, and list where they may go.</summary>
    public void Press(int slot, int place, int value, Vector2 position)
    {
        StartTimeOnFirstTouch();
        if (WasDragged) return;
        _view.HideHint();
        PressedAt = position;
        ClearHints();
        if (!MatchesBoard(slot, place, value) || !Rules.CanLift(Slots, place, slot)) return;
        ClearRunInHand();
        ClearDestinations();
        if (slot < Piles.BoardSlots) RunInHand.AddRange(Slots[slot].Skip(place));
        else RunInHand.Add(value);
        _held.Take(RunInHand);
        Rules.AddDestinations(Slots, value, Destinations, RunInHand.Count);
    }

    protected override float CardWidth => Layout.CardWidth;

    protected override bool IsFoundation(int slot) => Piles.IsFoundation(slot);

    protected override void DragCard(Vector2 position) => _view.Carry(position);

    /// <summary>The slot under the pointer, foundations first, other than <paramref name="currentSlot"/>; that slot itself when none.</summary>
    public override int SlotUnder(Vector2 position, int currentSlot)
    {
        var anchors = Layout.SlotAnchors;
        for (int s = Piles.FirstFoundation; s < Piles.BoardSlots; s++)
            if (s != currentSlot && Rules.IsOver(position, anchors[s], true)) return s;
        for (int s = 0; s < Piles.Columns; s++)
            if (s != currentSlot && Rules.IsOver(position, anchors[s], false)) return s;
        return currentSlot;
    }

    /// <summary>A tap takes the first destination, a drop the slot under the pointer.</summary>
    protected override void Move(int slot, int place, int value, bool dropped)
    {
        int d = dropped ? HoverSlot : Destinations[0];
        Undone.Clear();
        MoveRunInHand(slot, place, d, value);
        _play.MoveCount += 1;
        CheckWin();
        if (dropped) ClearHints();
    }

    /// <summary>The run in hand, lifted from <paramref name="place"/> of <paramref name="slot"/>, goes to <paramref name="d"/>: recorded, applied, and flown.</summary>
    private void MoveRunInHand(int slot, int place, int d, int value)
    {
        var record = new MoveRecord(place, slot, d, RunInHand);
        NoteUncovering(record, slot, place);
        Records.Add(record);
        int p = MoveInModel(slot, place, d);
        ClearDestinations();
        ClearRunInHand();
        int uncovered = TurnUpUncovered();
        _view.FlyMove(FlightAnchor(d), d, p, uncovered, slot == Piles.Waste ? value : -1);
    }

    protected override void PutBack(int slot, int place)
    {
        var target = FlightAnchor(slot);
        ClearDestinations();
        ClearRunInHand();
        _view.PutBack(target, place, slot);
    }

    /// <summary>The held cards go on top of <paramref name="d"/>; returns their first place there. A waste card leaves the waste when the table flies the move.</summary>
    private int MoveInModel(int slot, int place, int d)
    {
        var dest = Slots[d];
        if (slot >= Piles.BoardSlots)
        {
            dest.Add(RunInHand[0]);
            return dest.Count - 1;
        }
        int p = dest.Count;
        dest.AddRange(RunInHand);
        Slots[slot].RemoveRange(place, Slots[slot].Count - place);
        return p;
    }

    /// <summary>
    /// The pressed piece's bookkeeping matches the board: that value at that place of that slot, or the waste's
    /// top card. A piece whose slot or place is stale (its flight not yet settled) must not start a move.
    /// </summary>
    private bool MatchesBoard(int slot, int place, int value)
    {
        if (slot >= Piles.Waste)
        {
            var waste = _view.Waste;
            return waste.Count > 0 && waste[^1] == value;
        }
        return Piles.IsOnBoard(slot) && place >= 0 && place < Slots[slot].Count && Slots[slot][place] == value;
    }

    /// <summary>The held cards still lie where they were lifted; an undo in between may have moved them.</summary>
    protected override bool IsStillHeld(int slot, int place, int value)
    {
        if (!MatchesBoard(slot, place, value)) return false;
        if (slot >= Piles.Waste) return RunInHand.Count == 1 && RunInHand[0] == value;
        return Slots.RunLiesAt(slot, place, RunInHand);
    }
}
