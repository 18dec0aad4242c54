using System.Numerics;
using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>
/// What the three board models do alike with a card piece's drag and release: carry the run in
/// hand, note the slot under it, and at the release send it to its first destination (a tap), to the legal slot
/// it was dropped on, or back. Each game says which slot the pointer is over, whether the run still lies where
/// it was lifted, and how a move and a return are made. The first press of a game starts the play clock.
/// </summary>
public abstract class PointerBoard
{
    /// <summary>Hover slot of a release that had no drag event since its press: over no slot at all.</summary>
    protected const int NoSlot = -1;

    /// <summary>Legal destinations of the run in hand, in the rules' order; the first is a tap's.</summary>
    public List<int> Destinations = [];

    /// <summary>The run in hand: the pressed card and every card above it.</summary>
    public List<int> RunInHand = [];

    /// <summary>The slot under the carried run.</summary>
    public int HoverSlot;

    /// <summary>A drag event has come since the press; without one the release is a tap.</summary>
    public bool WasDragged;

    /// <summary>Where the pressed piece lay at the press.</summary>
    public Vector2 PressedAt;

    /// <summary>Nothing has been pressed yet in this game.</summary>
    public bool AwaitsFirstTouch = true;

    /// <summary>Seconds of game time within which a second press near the first makes a double click.</summary>
    public const float DoubleClickTime = 0.5f;

    /// <summary>How far, in world units, a double click's second press may lie from its first.</summary>
    public const float DoubleClickReach = 0.3f;

    private Vector2 _pressPointer;
    private Vector2 _homeTapAt;
    private double _homeTapUntil = double.NegativeInfinity;

    /// <summary>The play screen's clock starts.</summary>
    protected abstract void StartTimeCount();

    /// <summary>One card's width in world units, which a tap may stray sideways by half.</summary>
    protected abstract float CardWidth { get; }

    /// <summary>The table carries the run in hand under the pointer.</summary>
    protected abstract void DragCard(Vector2 position);

    /// <summary>The slot under <paramref name="position"/> other than <paramref name="currentSlot"/>; that slot itself when none.</summary>
    public abstract int SlotUnder(Vector2 position, int currentSlot);

    /// <summary>The run in hand still lies where it was lifted; an undo in between may have moved it.</summary>
    protected abstract bool IsStillHeld(int slot, int index, int value);

    /// <summary>Makes the move of the run in hand: to the first destination, or to the slot it was <paramref name="dropped"/> on.</summary>
    protected abstract void Move(int slot, int index, int value, bool dropped);

    /// <summary>Returns the run in hand to its place.</summary>
    protected abstract void PutBack(int slot, int index);

    /// <summary>Whether <paramref name="slot"/> is a foundation, where a double click sends a card.</summary>
    protected virtual bool IsFoundation(int slot) => false;

    /// <summary>The pointer's world point at a press that reached the board.</summary>
    public void NotePress(Vector2 pointer) => _pressPointer = pointer;

    /// <summary>
    /// A tap sends a card to its first destination, which is a foundation whenever one takes it: the first
    /// click of a double click has done the whole of it, so the second press, near it and soon after, is
    /// not a tap on the card that now lies there.
    /// </summary>
    public bool EndsDoubleClick(Vector2 pointer)
    {
        if (Engine.Time > _homeTapUntil || Vector2.Distance(pointer, _homeTapAt) > DoubleClickReach) return false;
        _homeTapUntil = double.NegativeInfinity;
        return true;
    }

    /// <summary>The first press of a game starts the play clock.</summary>
    public void StartTimeOnFirstTouch()
    {
        if (!AwaitsFirstTouch) return;
        StartTimeCount();
        AwaitsFirstTouch = false;
    }

    public void OnDrag(Vector2 position, int slot, int index)
    {
        WasDragged = true;
        DragCard(position);
        HoverSlot = SlotUnder(position, slot);
    }

    /// <summary>
    /// A release: a tap sends the run to its first destination, a drop over a legal slot sends it there,
    /// anything else puts it back. A release with no drag event since its press is a tap, whatever slot an
    /// earlier gesture left behind.
    /// </summary>
    public void OnRelease(int slot, int index, int value, Vector2 position)
    {
        int hover = WasDragged ? HoverSlot : NoSlot;
        bool held = RunInHand.Count > 0 && IsStillHeld(slot, index, value);
        if (held && IsTap(position) && !Destinations.Contains(hover)) Tap(slot, index, value);
        else if (held && Destinations.Contains(hover)) Move(slot, index, value, true);
        else PutBack(slot, index);
        WasDragged = false;
        HoverSlot = 0;
    }

    /// <summary>
    /// A keyboard drop of the run in hand on <paramref name="target"/>: a legal slot takes it, its own slot
    /// makes it a tap (the same card chosen twice), and anything else puts it back, as a refused drag does.
    /// </summary>
    public void DropOn(int slot, int index, int value, int target)
    {
        bool held = RunInHand.Count > 0 && IsStillHeld(slot, index, value);
        if (held && target == slot && Destinations.Count > 0) Move(slot, index, value, false);
        else if (held && Destinations.Contains(target))
        {
            HoverSlot = target;
            Move(slot, index, value, true);
        }
        else PutBack(slot, index);
        WasDragged = false;
        HoverSlot = 0;
    }

    private void Tap(int slot, int index, int value)
    {
        bool home = IsFoundation(Destinations[0]);
        Move(slot, index, value, false);
        if (!home) return;
        _homeTapAt = _pressPointer;
        _homeTapUntil = Engine.Time + DoubleClickTime;
    }

    /// <summary>The piece lies within half a card width, sideways, of where it was pressed, and the run may go somewhere.</summary>
    public bool IsTap(Vector2 position) =>
        MathF.Abs(position.X - PressedAt.X) <= CardWidth / 2 && Destinations.Count > 0;

    public void ClearDestinations() => RemoveList(Destinations);
    public void ClearRunInHand() => RemoveList(RunInHand);
    public void RemoveList(List<int> list) => list.Clear();

    /// <summary>Slot <paramref name="list"/> holds exactly <paramref name="run"/> from place <paramref name="index"/> to its top.</summary>
    protected static bool RunLiesAt(List<int> list, int index, List<int> run)
    {
        if (index < 0 || list.Count - index != run.Count) return false;
        for (int k = 0; k < run.Count; k++)
            if (list[index + k] != run[k]) return false;
        return true;
    }
}
