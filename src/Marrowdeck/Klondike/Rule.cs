using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Klondike;

/// <summary>
/// Klondike's rule book: which cards may be lifted, where they may go, which slot the pointer is over,
/// and which moves are worth hinting. It reads the board it is given and changes nothing but the list or
/// hint it is asked to fill. Slots are always visited in ascending order, foundations before columns where
/// both are tried: a tap takes the first destination and hints play in list order.
/// </summary>
public sealed class Rule
{
    /// <summary>Foundations follow the columns: slots 7–10.</summary>
    private static int FirstFoundation => GameData.NUMBER_COLLUM;
    private static int EndFoundation => GameData.TOTAL_COLLUM;
    private static int Columns => GameData.NUMBER_COLLUM;

    private readonly Func<int, bool> _isFaceUp;

    /// <param name="isFaceUp">Whether a card is showing its face; the hint tests ask it of the card under a run.</param>
    public Rule(Func<int, bool> isFaceUp) => _isFaceUp = isFaceUp;

    /// <summary>May the cards of <paramref name="collum"/> from <paramref name="index"/> up be lifted: alternating colours, one rank apart.</summary>
    public bool CheckInCollum(List<int>[] Collums, int index, int collum)
    {
        if (collum > GameData.TOTAL_COLLUM) return true;
        var list = Collums[collum];
        for (int i = index; i < list.Count - 1; i++)
            if (!CardFit.OnColumn(list[i], list[i + 1])) return false;
        return true;
    }

    /// <summary>Appends every legal destination of the lifted cards, whose first card is <paramref name="value"/>.</summary>
    public void CheckAllCollum(List<int>[] collums, int[] lastvaluecollums, int value, List<int> result, int collum, List<int> currentdrag)
    {
        for (int s = FirstFoundation; s < EndFoundation; s++)
            if (FitsFoundation(collums, lastvaluecollums, value, s) && currentdrag.Count == 1) result.Add(s);
        for (int s = 0; s < Columns; s++)
            if (FitsColumn(collums, lastvaluecollums, value, s)) result.Add(s);
    }

    /// <summary>Is the pointer over the slot anchored at <paramref name="des"/>; a foundation reaches upwards, a column downwards.</summary>
    public bool CheckPosition(Vector2 position, Vector2 des, bool isDes)
    {
        if (MathF.Abs(position.X - des.X) > GameData.CARD_WIDTH / 2 + GameData.CARD_PADDING_WIDTH) return false;
        return isDes ? des.Y < position.Y + GameData.CARD_HEIGHT : position.Y < des.Y + GameData.CARD_HEIGHT;
    }

    /// <summary>
    /// Is lifting the run at (<paramref name="collum"/>, <paramref name="index"/>) worth hinting: an ace with a
    /// free foundation, a top card that builds a foundation, a king that leaves face-down cards for an empty
    /// column, or a run that fits a column and so empties its own or uncovers a face-down card.
    /// </summary>
    public bool CheckHintAllCollum(List<int>[] collums, int[] lastvaluecollums, int value, int collum, int index)
    {
        bool ace = CardValue.IsAce(value);
        bool single = collums[collum].Count - index == 1;
        for (int s = FirstFoundation; s < EndFoundation; s++)
        {
            if (ace && collums[s].Count == 0) return true;
            if (!ace && single && FitsFoundation(collums, lastvaluecollums, value, s)) return true;
        }
        for (int s = 0; s < Columns; s++)
        {
            if (index != 0 && CardValue.IsKing(value) && collums[s].Count == 0) return true;
            if (collums[s].Count > 0 && CardFit.OnColumn(lastvaluecollums[s], value))
                return UncoversOrEmpties(collums, collum, index);
        }
        return false;
    }

    /// <summary>Fills <paramref name="hintdes"/> with the destinations of the run and the point where its first card would land.</summary>
    public void ComputeHintDes(List<int>[] collums, int[] lastvaluecollums, int value, int collum, int index, Vector2[] pos, Hint hintdes)
    {
        hintdes.Index = index;
        hintdes.Collum = collum;
        int n = collums[collum].Count;
        bool single = n - index == 1;
        for (int s = FirstFoundation; s < EndFoundation; s++)
            if (FitsFoundation(collums, lastvaluecollums, value, s) && (CardValue.IsAce(value) || single))
                AddDestination(hintdes, s, new Vector3(pos[s], -n));

        bool worthMoving = UncoversOrEmpties(collums, collum, index);
        for (int s = 0; s < Columns; s++)
        {
            if (index != 0 && CardValue.IsKing(value) && collums[s].Count == 0)
                AddDestination(hintdes, s, new Vector3(pos[s], -n));
            else if (collums[s].Count > 0 && CardFit.OnColumn(lastvaluecollums[s], value) && worthMoving)
                AddDestination(hintdes, s, new Vector3(pos[s].X, pos[s].Y - collums[s].Count * GameData.CARD_RATIO, -n));
        }
    }

    /// <summary>Can the waste's top card (the last entry of <paramref name="listcarddraw"/>) be played.</summary>
    public bool CheckHintDrawCard(List<int> listcarddraw, List<int>[] collums, int[] lastvaluecollums) =>
        listcarddraw.Count > 0 && Playable(collums, lastvaluecollums, listcarddraw[^1]);

    /// <summary>Could waste card number <paramref name="index"/> be played, were it on top.</summary>
    public bool CheckHintDrawCard(List<int> listcarddraw, List<int>[] collums, int[] lastvaluecollums, int index) =>
        index >= 0 && index < listcarddraw.Count && Playable(collums, lastvaluecollums, listcarddraw[index]);

    /// <summary>Fills <paramref name="hint"/> for the waste's top card; its source stays (0, 0).</summary>
    public void ComputeHintDrawCard(List<int> listcarddraw, List<int>[] collums, Vector2[] pos, int[] lastvaluecollums, Hint hint)
    {
        if (listcarddraw.Count == 0) return;
        int v = listcarddraw[^1];
        hint.ListCard.Add(v);
        for (int s = FirstFoundation; s < EndFoundation; s++)
            if (FitsFoundation(collums, lastvaluecollums, v, s))
                AddDestination(hint, s, new Vector3(pos[s], -collums[s].Count));
        for (int s = 0; s < Columns; s++)
        {
            if (CardValue.IsKing(v) && collums[s].Count == 0)
                AddDestination(hint, s, new Vector3(pos[s], 0));
            else if (collums[s].Count > 0 && CardFit.OnColumn(lastvaluecollums[s], v))
                AddDestination(hint, s, new Vector3(pos[s].X, pos[s].Y - collums[s].Count * GameData.CARD_RATIO, -collums[s].Count));
        }
    }

    /// <summary>
    /// Would moving the run at (<paramref name="collum"/>, <paramref name="index"/>), which lies on a face-up card,
    /// onto another column free that card for a foundation. Such a move is never hinted, yet it is a way forward.
    /// </summary>
    public bool CheckShiftToFoundation(List<int>[] collums, int[] lastvaluecollums, int collum, int index)
    {
        if (index < 1 || !CheckInCollum(collums, index, collum)) return false;
        int value = collums[collum][index];
        bool shifts = false;
        for (int s = 0; s < Columns && !shifts; s++)
            shifts = s != collum && FitsColumn(collums, lastvaluecollums, value, s);
        if (!shifts) return false;
        int under = collums[collum][index - 1];
        for (int s = FirstFoundation; s < EndFoundation; s++)
            if (FitsFoundation(collums, lastvaluecollums, under, s)) return true;
        return false;
    }

    /// <summary>
    /// Could the top card of <paramref name="foundation"/> come down onto a column and then take a waste card
    /// (wherever it lies in <paramref name="waste"/>) or a run from another column whose move lays a face-down
    /// card open or empties its column. Such a move is never hinted, yet it is a way forward.
    /// </summary>
    public bool CheckFoundationStepDown(List<int>[] collums, int[] lastvaluecollums, int foundation, List<int> waste)
    {
        if (collums[foundation].Count == 0) return false;
        int top = lastvaluecollums[foundation];
        var landings = new List<int>();
        for (int s = 0; s < Columns; s++)
            if (FitsColumn(collums, lastvaluecollums, top, s)) landings.Add(s);
        if (landings.Count == 0) return false;
        foreach (int w in waste)
            if (CardFit.OnColumn(top, w)) return true;
        for (int c = 0; c < Columns; c++)
        {
            if (landings.Count == 1 && landings[0] == c) continue;
            var list = collums[c];
            for (int i = 0; i < list.Count; i++)
                if (_isFaceUp(list[i]) && CardFit.OnColumn(top, list[i]) && CheckInCollum(collums, i, c) && UncoversOrEmpties(collums, c, i))
                    return true;
        }
        return false;
    }

    /// <summary>An ace on an empty foundation, any other card on the top card of its suit one rank lower.</summary>
    private static bool FitsFoundation(List<int>[] collums, int[] last, int value, int s) =>
        CardValue.IsAce(value)
            ? collums[s].Count == 0
            : collums[s].Count > 0 && CardFit.OnFoundation(last[s], value);

    /// <summary>A king on an empty column, any card on a top card of the other colour one rank higher.</summary>
    private static bool FitsColumn(List<int>[] collums, int[] last, int value, int s) =>
        collums[s].Count == 0 ? CardValue.IsKing(value) : CardFit.OnColumn(last[s], value);

    private static bool Playable(List<int>[] collums, int[] last, int value)
    {
        for (int s = FirstFoundation; s < EndFoundation; s++)
            if (FitsFoundation(collums, last, value, s)) return true;
        for (int s = 0; s < Columns; s++)
            if (FitsColumn(collums, last, value, s)) return true;
        return false;
    }

    /// <summary>Moving the run off this place empties its column or lays a face-down card open.</summary>
    private bool UncoversOrEmpties(List<int>[] collums, int collum, int index) =>
        index == 0 || !_isFaceUp(collums[collum][index - 1]);

    private static void AddDestination(Hint hint, int slot, Vector3 point)
    {
        hint.ListDes.Add(slot);
        hint.ListPos.Add(point);
    }
}
