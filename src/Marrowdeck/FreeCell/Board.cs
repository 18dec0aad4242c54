using Marrowdeck.Cards;
using Marrowdeck.Play;

namespace Marrowdeck.FreeCell;

/// <summary>
/// The FreeCell board model. It keeps the board as sixteen slots of card values (columns 0–7, free cells
/// 8–11, foundations 12–15), deals, and turns the card pieces' pointer events into moves: the rules say
/// whether a run may be lifted and where it may go, the model applies the move to its slots, records it,
/// and hands the animation to the table. It never animates.
/// </summary>
public sealed partial class Board : PointerBoard
{
    private readonly HeldRun _held;
    private readonly IPlayScreen _screen;
    private readonly ITableView _table;

    /// <param name="held">The run in hand, which the table carries.</param>
    /// <param name="screen">The play screen that counts the moves and the time and shows the outcomes.</param>
    /// <param name="table">The table that animates what this model decides.</param>
    public Board(Layout layout, HeldRun held, IPlayScreen screen, ITableView table)
    {
        Layout = layout;
        Rules = new Rules(layout);
        _held = held;
        _screen = screen;
        _table = table;
    }

    public Layout Layout { get; }
    public Rules Rules { get; }

    public BoardSlots Slots { get; } = new(Piles.Slots);

    /// <summary>The hints the last search found; a press or a move drops them.</summary>
    public List<Hint> Hints { get; } = [];

    /// <summary>The moves made in this game, oldest first; an undo takes back the newest.</summary>
    public List<MoveRecord> Records { get; } = [];

    /// <summary>The records undo took back, the newest undo last; redo plays them again from the end, and any new move drops them.</summary>
    public List<MoveRecord> Undone { get; } = [];

    public int EmptyFreeCells { get; private set; } = Piles.FreeCells;
    public int EmptyColumns { get; private set; }

    /// <summary>Column cards lying below the liftable part of their column.</summary>
    public int UnmovableCards { get; private set; }

    /// <summary>The automatic finish has been offered in this game.</summary>
    public bool AutoWinOffered { get; private set; }

    /// <summary>Appends the 52 cards in deal order: card i of <paramref name="order"/> to column i mod 8. Callers empty the board first.</summary>
    public void DealOut(int[] order)
    {
        for (int i = 0; i < order.Length; i++) Slots[i % Piles.Columns].Add(order[i]);
        Recount();
    }

    /// <summary>Counts the empty free cells and columns again, after the slots have changed.</summary>
    public void Recount()
    {
        EmptyFreeCells = 0;
        EmptyColumns = 0;
        for (int s = 0; s < Slots.Count; s++)
        {
            if (!Slots.IsEmpty(s)) continue;
            if (Piles.IsColumn(s)) EmptyColumns++;
            else if (Piles.IsFreeCell(s)) EmptyFreeCells++;
        }
    }

    /// <summary>Before every new deal or load: an empty board, nothing in hand, no hints or move records.</summary>
    public void Reset()
    {
        Slots.Clear();
        ClearDestinations();
        ClearRunInHand();
        Hints.Clear();
        Records.Clear();
        Undone.Clear();
        AutoWinOffered = false;
        WasDragged = false;
        HoverSlot = 0;
        AwaitsFirstTouch = true;
        Recount();
    }

    /// <summary>Every card of the columns and free cells, slot by slot, bottom first.</summary>
    public List<int> CardsLeft()
    {
        var all = new List<int>();
        for (int s = 0; s < Piles.ColumnsAndCells; s++) all.AddRange(Slots[s]);
        return all;
    }

    /// <summary>The suit each foundation 12–15 builds; an empty one takes the next suit no foundation holds.</summary>
    public List<int> SuitsOfFoundations() => FoundationSuits.Assign(Slots.All, Piles.FirstFoundation, Piles.Foundations);
}
