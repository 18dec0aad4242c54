using System.Numerics;

namespace Marrowdeck.FreeCell;

/// <summary>The board model's pointer handling: press, drag, hover slot, release, and moving the run in hand in its slots.</summary>
public sealed partial class Board
{
    /// <summary>
    /// A press: the first of a game starts the clock; then, unless a drag is under way, every card stops
    /// taking presses and the run from the pressed place up is lifted if the rules allow it.
    /// </summary>
    public void Press(int slot, int place, int value, Vector2 position)
    {
        StartTimeOnFirstTouch();
        if (WasDragged) return;
        _table.CloseInput();
        _table.HideHints();
        PressedAt = position;
        Hints.Clear();
        ClearDestinations();
        ClearRunInHand();
        if (!IsOnBoard(slot, place, value) || !Rules.CanLift(Slots, slot, place, EmptyFreeCells, EmptyColumns)) return;
        RunInHand.AddRange(Slots[slot].Skip(place));
        _held.Take(RunInHand);
        Rules.AddDestinations(Slots, RunInHand, Destinations, EmptyFreeCells, EmptyColumns);
    }

    protected override float CardWidth => Layout.CardWidth;

    protected override bool IsFoundation(int slot) => Piles.IsFoundation(slot);

    protected override void StartTimeCount() => _screen.StartClock();

    protected override void DragCard(Vector2 position) => _table.Carry(position);

    /// <summary>
    /// The slot under the pointer other than <paramref name="currentSlot"/>: free cells first, then columns;
    /// that slot itself when none. Foundations are never dropped on.
    /// </summary>
    public override int SlotUnder(Vector2 position, int currentSlot)
    {
        for (int s = Piles.FirstFreeCell; s < Piles.FirstFoundation; s++)
            if (s != currentSlot && Rules.IsOver(position, Layout.Anchor(s), true)) return s;
        for (int s = 0; s < Piles.Columns; s++)
            if (s != currentSlot && Rules.IsOver(position, Layout.Anchor(s), false)) return s;
        return currentSlot;
    }

    /// <summary>The move is recorded first, then the slots change, and only then is the table told, so its landing sees the new board.</summary>
    protected override void Move(int slot, int place, int value, bool dropped)
    {
        int to = dropped ? HoverSlot : Destinations[0];
        Undone.Clear();
        MoveRunInHand(slot, place, to);
        _screen.MoveCount += 1;
        if (dropped) Hints.Clear();
    }

    private void MoveRunInHand(int slot, int place, int to)
    {
        Records.Add(new MoveRecord(place, slot, to, RunInHand));
        int landing = Slots[to].Count;
        Slots[to].AddRange(Slots.TakeFrom(slot, place));
        Recount();
        ClearDestinations();
        ClearRunInHand();
        _table.FlyHeldRun(to, landing);
    }

    protected override void PutBack(int slot, int place)
    {
        ClearDestinations();
        ClearRunInHand();
        _table.PutBackHeldRun();
    }

    /// <summary>
    /// The pressed piece's bookkeeping matches the board: that value at that place of that slot. A piece
    /// still waiting for a deal, or whose flight has not settled, must not start a move.
    /// </summary>
    private bool IsOnBoard(int slot, int place, int value) =>
        Piles.IsSlot(slot) && place >= 0 && place < Slots[slot].Count && Slots[slot][place] == value;

    protected override bool IsStillHeld(int slot, int place, int value) =>
        IsOnBoard(slot, place, value) && Slots.RunLiesAt(slot, place, RunInHand);
}
