using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;

namespace Marrowdeck.FreeCell;

/// <summary>
/// FreeCell's rule book: which runs may be lifted within the move capacity that the empty free cells and
/// columns give, where a lifted run may go and in which order, which slot a drop lands on, which column
/// cards can still be lifted, and which moves are worth hinting. It reads the board it is given and
/// changes nothing but the list it is asked to fill.
/// </summary>
public sealed class Rules(Layout layout)
{
    private const int Columns = Piles.Columns;
    private const int FirstFreeCell = Piles.FirstFreeCell;
    private const int FirstFoundation = Piles.FirstFoundation;
    private const int AllSlots = Piles.Slots;

    /// <summary>How many cards may move at once: (free cells + 1) × 2^(empty columns).</summary>
    public static float Capacity(int freeCells, int emptyColumns) =>
        (freeCells + 1) * MathF.Pow(2, emptyColumns);

    /// <summary>How many cards may move into an empty column, which then no longer counts as empty.</summary>
    public static float CapacityIntoEmpty(int freeCells, int emptyColumns) =>
        (freeCells + 1) * MathF.Pow(2, emptyColumns - 1);

    /// <summary>May the run from <paramref name="place"/> to the top of <paramref name="slot"/> be lifted.</summary>
    public bool CanLift(BoardSlots slots, int slot, int place, int freeCells, int emptyColumns)
    {
        var list = slots[slot];
        int n = list.Count;
        if (n - place > Capacity(freeCells, emptyColumns)) return false;
        if (slot >= FirstFoundation) return false;
        if (n <= 1 || slot >= FirstFreeCell || place >= n - 1) return true;
        for (int i = place; i < n - 1; i++)
            if (!CardFit.OnColumn(list[i], list[i + 1])) return false;
        return true;
    }

    /// <summary>
    /// Appends the legal destinations of the lifted <paramref name="run"/>: foundations for a single card,
    /// columns its lowest card fits, empty columns within the capacity, then empty free cells for a single
    /// card that is not an ace. The first is a tap's destination.
    /// </summary>
    public void AddDestinations(BoardSlots slots, IReadOnlyList<int> run, List<int> destinations, int freeCells, int emptyColumns)
    {
        int value = run[0];
        bool single = run.Count == 1, ace = CardValue.IsAce(value);
        if (ace && single)
            for (int s = FirstFoundation; s < AllSlots; s++)
                if (slots.IsEmpty(s)) destinations.Add(s);
        if (single)
            for (int s = FirstFoundation; s < AllSlots; s++)
                if (!slots.IsEmpty(s) && CardFit.OnFoundation(slots.Top(s), value)) destinations.Add(s);
        for (int s = 0; s < Columns; s++)
            if (!slots.IsEmpty(s) && CardFit.OnColumn(slots.Top(s), value)) destinations.Add(s);
        if (run.Count <= CapacityIntoEmpty(freeCells, emptyColumns))
            for (int s = 0; s < Columns; s++)
                if (slots.IsEmpty(s)) destinations.Add(s);
        if (!ace && single)
            for (int s = FirstFreeCell; s < FirstFoundation; s++)
                if (slots.IsEmpty(s)) destinations.Add(s);
    }

    /// <summary>
    /// Is the pointer within the drop zone of the slot anchored at <paramref name="anchor"/>: a free cell
    /// catches a card held above one card height below it, a column one held below one card height above
    /// its first card.
    /// </summary>
    public bool IsOver(Vector2 pointer, Vector2 anchor, bool freeCell)
    {
        if (MathF.Abs(pointer.X - anchor.X) > layout.CardWidth / 2 + layout.ColumnGap) return false;
        return freeCell ? anchor.Y < pointer.Y + layout.CardHeight : pointer.Y < anchor.Y + layout.CardHeight;
    }

    /// <summary>The place of the lowest card from which the column can be lifted; the top card's when none.</summary>
    public int LowestLiftable(BoardSlots slots, int slot, int freeCells, int emptyColumns)
    {
        int n = slots[slot].Count;
        for (int i = 0; i < n; i++)
            if (CanLift(slots, slot, i, freeCells, emptyColumns)) return i;
        return n - 1;
    }

    /// <summary>Is there a destination worth hinting for the run from (<paramref name="slot"/>, <paramref name="place"/>).</summary>
    public bool IsWorthHinting(BoardSlots slots, int slot, int place, int freeCells, int emptyColumns)
    {
        int value = slots[slot][place], length = slots[slot].Count - place;
        bool single = length == 1, ace = CardValue.IsAce(value);
        for (int s = FirstFoundation; s < AllSlots; s++)
        {
            if (ace && single && slots.IsEmpty(s)) return true;
            if (single && !slots.IsEmpty(s) && CardFit.OnFoundation(slots.Top(s), value)) return true;
        }
        if (length <= Capacity(freeCells, emptyColumns))
        {
            for (int s = 0; s < Columns; s++)
                if (IsWorthColumn(slots, slot, place, s)) return true;
            if (length <= CapacityIntoEmpty(freeCells, emptyColumns) && FirstEmpty(slots, 0, Columns) >= 0) return true;
        }
        return !ace && single && FirstEmpty(slots, FirstFreeCell, FirstFoundation) >= 0;
    }

    /// <summary>The hint for the run from (<paramref name="slot"/>, <paramref name="place"/>): its destinations with their landing points.</summary>
    public Hint HintFor(BoardSlots slots, int slot, int place, int freeCells, int emptyColumns)
    {
        var list = slots[slot];
        int value = list[place], s = list.Count, length = s - place;
        var hint = new Hint(slot, place, list.GetRange(place, length));
        bool single = length == 1, ace = CardValue.IsAce(value);
        if (ace && single)
            for (int f = FirstFoundation; f < AllSlots; f++)
                if (slots.IsEmpty(f)) hint.Add(f, new Vector3(layout.Anchor(f), -s));
        if (single)
            for (int f = FirstFoundation; f < AllSlots; f++)
                if (!slots.IsEmpty(f) && CardFit.OnFoundation(slots.Top(f), value)) hint.Add(f, new Vector3(layout.Anchor(f), -s));
        if (length <= Capacity(freeCells, emptyColumns))
        {
            for (int j = 0; j < Columns; j++)
            {
                if (!IsWorthColumn(slots, slot, place, j)) continue;
                var anchor = layout.Anchor(j);
                hint.Add(j, new Vector3(anchor.X, anchor.Y - slots[j].Count * layout.FanStep, -s));
            }
            int empty = FirstEmpty(slots, 0, Columns);
            if (hint.Destinations.Count == 0 && empty >= 0 && length <= CapacityIntoEmpty(freeCells, emptyColumns))
                hint.Add(empty, new Vector3(layout.Anchor(empty), -s));
        }
        int cell = FirstEmpty(slots, FirstFreeCell, FirstFoundation);
        if (!ace && single && hint.Destinations.Count == 0 && cell >= 0) hint.Add(cell, new Vector3(layout.Anchor(cell), -s));
        return hint;
    }

    /// <summary>The hint of one move: the run from <paramref name="place"/> in <paramref name="slot"/> to slot <paramref name="to"/>, landing where a drop would put it.</summary>
    public Hint HintTo(BoardSlots slots, int slot, int place, int to)
    {
        var list = slots[slot];
        int s = list.Count;
        var hint = new Hint(slot, place, list.GetRange(place, s - place));
        var anchor = layout.Anchor(to);
        float fall = to < Columns ? slots[to].Count * layout.FanStep : 0f;
        hint.Add(to, new Vector3(anchor.X, anchor.Y - fall, -s));
        return hint;
    }

    /// <summary>
    /// Column <paramref name="column"/> takes the run, and the move changes something: the card under the run
    /// is not the same rank and colour as the new top card (the run would only swap one for its twin).
    /// </summary>
    private static bool IsWorthColumn(BoardSlots slots, int slot, int place, int column)
    {
        int value = slots[slot][place];
        if (slots.IsEmpty(column) || !CardFit.OnColumn(slots.Top(column), value)) return false;
        if (place < 1) return true;
        int under = slots[slot][place - 1], top = slots.Top(column);
        return !(CardValue.Rank(under) == CardValue.Rank(top) && CardValue.SameColour(under, top));
    }

    private static int FirstEmpty(BoardSlots slots, int from, int to)
    {
        for (int s = from; s < to; s++)
            if (slots.IsEmpty(s)) return s;
        return -1;
    }
}
