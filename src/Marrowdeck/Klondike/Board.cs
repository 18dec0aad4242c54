using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>
/// The Klondike board model. It keeps the board as lists of card values (columns 0–6, foundations 7–10;
/// the stock and waste belong to the stock), deals, and turns the card pieces' pointer events into moves:
/// the rules say where the held cards may go, the model applies the move to its lists, records it for
/// undo, and hands the animation to the table.
/// </summary>
public sealed partial class Board : PointerBoard
{
    private readonly ITableView _view;
    private readonly IPlayScreen _play;
    private readonly HeldRun _held;

    /// <param name="view">The table that shows the board and animates its decisions.</param>
    /// <param name="held">The run in hand, which the table carries.</param>
    public Board(Layout layout, ITableView view, IPlayScreen play, HeldRun held)
    {
        Layout = layout;
        _view = view;
        _play = play;
        _held = held;
        Rules = new Rules(layout, view.IsFaceUp);
    }

    public Layout Layout { get; }
    public Rules Rules { get; }

    /// <summary>Columns 0–6 and foundations 7–10, bottom first.</summary>
    public BoardSlots Slots { get; } = new(Piles.BoardSlots);

    /// <summary>How many cards at the bottom of each column lie face down.</summary>
    public int[] FaceDown { get; } = new int[Piles.Columns];

    /// <summary>The hints of the last search.</summary>
    public List<Hint> Hints { get; } = [];

    /// <summary>The undoable actions of the game, oldest first.</summary>
    public List<MoveRecord> Records { get; } = [];

    /// <summary>The records undo took back, the newest undo last; redo plays them again from the end, and any new action drops them.</summary>
    public List<MoveRecord> Undone { get; } = [];

    /// <summary>Before every new deal: an empty board, no held cards, hints or records.</summary>
    public void Reset()
    {
        Slots.Clear();
        ClearDestinations();
        ClearRunInHand();
        ClearHints();
        Records.Clear();
        Undone.Clear();
        AwaitsFirstTouch = true;
        WasDragged = false;
        HoverSlot = 0;
    }

    /// <summary>Column c receives deck positions c(c+1)/2 … c(c+1)/2 + c, bottom first, with all but its top card face down.</summary>
    public void Deal(int[] deck)
    {
        for (int c = 0; c < Piles.Columns; c++)
        {
            FaceDown[c] = c;
            int first = Dealer.FirstOf(c);
            for (int i = first; i <= first + c; i++) Slots[c].Add(deck[i]);
        }
    }

    /// <summary>Where held cards fly: the anchor of a board slot, or the waste for a waste card put back.</summary>
    private Vector2 FlightAnchor(int slot) => Piles.IsOnBoard(slot) ? Layout.SlotAnchors[slot] : Layout.WasteAnchor;

    private void ClearHints() => Hints.Clear();
}
