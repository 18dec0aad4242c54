using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.Play;

namespace Marrowdeck.Klondike;

/// <summary>
/// Klondike's rule book: which cards may be lifted, where they may go, which slot the pointer is over,
/// and which moves are worth hinting. It reads the board it is given and changes nothing but the list or
/// hint it is asked to fill. Slots are always visited in ascending order, foundations before columns where
/// both are tried: a tap takes the first destination and hints play in list order.
/// </summary>
/// <param name="isFaceUp">Whether a card is showing its face; the hint tests ask it of the card under a run.</param>
public sealed class Rules(Layout layout, Func<int, bool> isFaceUp)
{
    private const int FirstFoundation = Piles.FirstFoundation;
    private const int EndFoundation = Piles.BoardSlots;
    private const int Columns = Piles.Columns;

    /// <summary>May the cards of <paramref name="slot"/> from <paramref name="place"/> up be lifted: alternating colours, one rank apart.</summary>
    public bool CanLift(BoardSlots board, int place, int slot)
    {
        if (slot >= Piles.Waste) return true;
        var list = board[slot];
        for (int i = place; i < list.Count - 1; i++)
            if (!CardFit.OnColumn(list[i], list[i + 1])) return false;
        return true;
    }

    /// <summary>Appends every legal destination of a lifted run of <paramref name="runLength"/> cards whose first card is <paramref name="value"/>.</summary>
    public void AddDestinations(BoardSlots board, int value, List<int> result, int runLength)
    {
        for (int s = FirstFoundation; s < EndFoundation; s++)
            if (FitsFoundation(board, value, s) && runLength == 1) result.Add(s);
        for (int s = 0; s < Columns; s++)
            if (FitsColumn(board, value, s)) result.Add(s);
    }

    /// <summary>Is the pointer over the slot anchored at <paramref name="anchor"/>; a foundation reaches upwards, a column downwards.</summary>
    public bool IsOver(Vector2 position, Vector2 anchor, bool isFoundation)
    {
        if (MathF.Abs(position.X - anchor.X) > layout.CardWidth / 2 + layout.ColumnGap) return false;
        return isFoundation ? anchor.Y < position.Y + layout.CardHeight : position.Y < anchor.Y + layout.CardHeight;
    }

    /// <summary>
    /// Is lifting the run at (<paramref name="column"/>, <paramref name="place"/>) worth hinting: an ace with a
    /// free foundation, a top card that builds a foundation, a king that leaves face-down cards for an empty
    /// column, or a run that fits a column and so empties its own or uncovers a face-down card.
    /// </summary>
    public bool IsWorthHinting(BoardSlots board, int value, int column, int place)
    {
        bool ace = CardValue.IsAce(value);
        bool single = board[column].Count - place == 1;
        for (int s = FirstFoundation; s < EndFoundation; s++)
        {
            if (ace && board.IsEmpty(s)) return true;
            if (!ace && single && FitsFoundation(board, value, s)) return true;
        }
        for (int s = 0; s < Columns; s++)
        {
            if (place != 0 && CardValue.IsKing(value) && board.IsEmpty(s)) return true;
            if (!board.IsEmpty(s) && CardFit.OnColumn(board.Top(s), value))
                return UncoversOrEmpties(board, column, place);
        }
        return false;
    }

    /// <summary>Fills <paramref name="hint"/> with the destinations of the run and the point where its first card would land.</summary>
    public void FillHint(BoardSlots board, int value, int column, int place, Hint hint)
    {
        hint.Place = place;
        hint.Column = column;
        int n = board[column].Count;
        bool single = n - place == 1;
        var anchors = layout.SlotAnchors;
        for (int s = FirstFoundation; s < EndFoundation; s++)
            if (FitsFoundation(board, value, s) && (CardValue.IsAce(value) || single))
                AddDestination(hint, s, new Vector3(anchors[s], -n));

        bool worthMoving = UncoversOrEmpties(board, column, place);
        for (int s = 0; s < Columns; s++)
        {
            if (place != 0 && CardValue.IsKing(value) && board.IsEmpty(s))
                AddDestination(hint, s, new Vector3(anchors[s], -n));
            else if (!board.IsEmpty(s) && CardFit.OnColumn(board.Top(s), value) && worthMoving)
                AddDestination(hint, s, new Vector3(anchors[s].X, anchors[s].Y - board[s].Count * layout.FanStep, -n));
        }
    }

    /// <summary>
    /// The hint of one move: the run from <paramref name="place"/> of <paramref name="column"/> (or the waste's
    /// top card, for <paramref name="column"/> −1) to slot <paramref name="to"/>, landing where a drop would put it.
    /// </summary>
    public Hint HintTo(BoardSlots board, List<int> waste, int column, int place, int to)
    {
        var hint = new Hint();
        var anchors = layout.SlotAnchors;
        int n;
        if (column < 0)
        {
            hint.Cards.Add(waste[^1]);
            n = board[to].Count;
        }
        else
        {
            hint.Column = column;
            hint.Place = place;
            hint.Cards.AddRange(board[column].Skip(place));
            n = board[column].Count;
        }
        var landing = to < Columns && !board.IsEmpty(to)
            ? new Vector3(anchors[to].X, anchors[to].Y - board[to].Count * layout.FanStep, -n)
            : new Vector3(anchors[to], -n);
        AddDestination(hint, to, landing);
        return hint;
    }

    /// <summary>Can the waste's top card (the last entry of <paramref name="waste"/>) be played.</summary>
    public bool CanPlayWasteTop(List<int> waste, BoardSlots board) =>
        waste.Count > 0 && Playable(board, waste[^1]);

    /// <summary>Could waste card number <paramref name="index"/> be played, were it on top.</summary>
    public bool CanPlayWasteCard(List<int> waste, BoardSlots board, int index) =>
        index >= 0 && index < waste.Count && Playable(board, waste[index]);

    /// <summary>Fills <paramref name="hint"/> for the waste's top card; its source stays (0, 0).</summary>
    public void FillWasteHint(List<int> waste, BoardSlots board, Hint hint)
    {
        if (waste.Count == 0) return;
        int v = waste[^1];
        hint.Cards.Add(v);
        var anchors = layout.SlotAnchors;
        for (int s = FirstFoundation; s < EndFoundation; s++)
            if (FitsFoundation(board, v, s))
                AddDestination(hint, s, new Vector3(anchors[s], -board[s].Count));
        for (int s = 0; s < Columns; s++)
        {
            if (CardValue.IsKing(v) && board.IsEmpty(s))
                AddDestination(hint, s, new Vector3(anchors[s], 0));
            else if (!board.IsEmpty(s) && CardFit.OnColumn(board.Top(s), v))
                AddDestination(hint, s, new Vector3(anchors[s].X, anchors[s].Y - board[s].Count * layout.FanStep, -board[s].Count));
        }
    }

    /// <summary>
    /// Would moving the run at (<paramref name="column"/>, <paramref name="place"/>), which lies on a face-up card,
    /// onto another column free that card for a foundation. Such a move is never hinted, yet it is a way forward.
    /// </summary>
    public bool FreesCardForFoundation(BoardSlots board, int column, int place)
    {
        if (place < 1 || !CanLift(board, place, column)) return false;
        int value = board[column][place];
        bool shifts = false;
        for (int s = 0; s < Columns && !shifts; s++)
            shifts = s != column && FitsColumn(board, value, s);
        if (!shifts) return false;
        int under = board[column][place - 1];
        for (int s = FirstFoundation; s < EndFoundation; s++)
            if (FitsFoundation(board, under, s)) return true;
        return false;
    }

    /// <summary>
    /// Could the top card of <paramref name="foundation"/> come down onto a column and then take a waste card
    /// (wherever it lies in <paramref name="waste"/>) or a run from another column whose move lays a face-down
    /// card open or empties its column. Such a move is never hinted, yet it is a way forward.
    /// </summary>
    public bool CanStepDownFromFoundation(BoardSlots board, int foundation, List<int> waste)
    {
        if (board.IsEmpty(foundation)) return false;
        int top = board.Top(foundation);
        var landings = new List<int>();
        for (int s = 0; s < Columns; s++)
            if (FitsColumn(board, top, s)) landings.Add(s);
        if (landings.Count == 0) return false;
        foreach (int w in waste)
            if (CardFit.OnColumn(top, w)) return true;
        for (int c = 0; c < Columns; c++)
        {
            if (landings.Count == 1 && landings[0] == c) continue;
            var list = board[c];
            for (int i = 0; i < list.Count; i++)
                if (isFaceUp(list[i]) && CardFit.OnColumn(top, list[i]) && CanLift(board, i, c) && UncoversOrEmpties(board, c, i))
                    return true;
        }
        return false;
    }

    /// <summary>An ace on an empty foundation, any other card on the top card of its suit one rank lower.</summary>
    private static bool FitsFoundation(BoardSlots board, int value, int s) =>
        CardValue.IsAce(value)
            ? board.IsEmpty(s)
            : !board.IsEmpty(s) && CardFit.OnFoundation(board.Top(s), value);

    /// <summary>A king on an empty column, any card on a top card of the other colour one rank higher.</summary>
    private static bool FitsColumn(BoardSlots board, int value, int s) =>
        board.IsEmpty(s) ? CardValue.IsKing(value) : CardFit.OnColumn(board.Top(s), value);

    private static bool Playable(BoardSlots board, int value)
    {
        for (int s = FirstFoundation; s < EndFoundation; s++)
            if (FitsFoundation(board, value, s)) return true;
        for (int s = 0; s < Columns; s++)
            if (FitsColumn(board, value, s)) return true;
        return false;
    }

    /// <summary>Moving the run off this place empties its column or lays a face-down card open.</summary>
    private bool UncoversOrEmpties(BoardSlots board, int column, int place) =>
        place == 0 || !isFaceUp(board[column][place - 1]);

    private static void AddDestination(Hint hint, int slot, Vector3 point)
    {
        hint.Destinations.Add(slot);
        hint.Landings.Add(point);
    }
}
