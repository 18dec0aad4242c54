using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>
/// FreeCell's rule book: which runs may be lifted within the move capacity that the empty free cells and
/// columns give, where a lifted run may go and in which order, which slot a drop lands on, which column
/// cards can still be lifted, and which moves are worth hinting. It reads the board it is given and
/// changes nothing but the list or hint it is asked to fill.
/// </summary>
public sealed class Rules
{
    private static int Columns => GameDataF.NUMBER_COLLUM;
    private static int FirstFreeCell => GameDataF.FirstFreeCell;
    private static int FirstFoundation => GameDataF.FirstFoundation;
    private static int AllSlots => GameDataF.ALLCOLLUMS;

    /// <summary>How many cards may move at once: (free cells + 1) × 2^(empty columns).</summary>
    public static float Capacity(int numberfreecell, int numberfreetable) =>
        (numberfreecell + 1) * MathF.Pow(2, numberfreetable);

    /// <summary>How many cards may move into an empty column, which then no longer counts as empty.</summary>
    public static float CapacityToEmpty(int numberfreecell, int numberfreetable) =>
        (numberfreecell + 1) * MathF.Pow(2, numberfreetable - 1);

    /// <summary>May the run from <paramref name="index"/> to the top of <paramref name="collum"/> be lifted.</summary>
    public bool CheckInCollum(List<int>[] Collums, int index, int collum, int numberfreecell, int numberfreetable)
    {
        var list = Collums[collum];
        int n = list.Count;
        if (n - index > Capacity(numberfreecell, numberfreetable)) return false;
        if (collum >= FirstFoundation) return false;
        if (n <= 1 || collum >= FirstFreeCell || index >= n - 1) return true;
        for (int i = index; i < n - 1; i++)
            if (!CardFit.OnColumn(list[i], list[i + 1])) return false;
        return true;
    }

    /// <summary>
    /// Appends the legal destinations of the lifted run <paramref name="currentdrag"/>, whose lowest card is
    /// <paramref name="value"/>: foundations for a single card, columns it fits, empty columns within the
    /// capacity, then empty free cells for a single card that is not an ace. The first is a tap's destination.
    /// </summary>
    public void CheckAllCollum(List<int>[] collums, int[] lastvaluecollums, int index, int value, List<int> result,
        int collum, List<int> currentdrag, int numberfreecell, int numberfreetable)
    {
        bool single = currentdrag.Count == 1, ace = CardValue.IsAce(value);
        if (ace && single)
            for (int s = FirstFoundation; s < AllSlots; s++)
                if (collums[s].Count == 0) result.Add(s);
        if (single)
            for (int s = FirstFoundation; s < AllSlots; s++)
                if (collums[s].Count > 0 && CardFit.OnFoundation(lastvaluecollums[s], value)) result.Add(s);
        for (int s = 0; s < Columns; s++)
            if (collums[s].Count > 0 && CardFit.OnColumn(lastvaluecollums[s], value)) result.Add(s);
        if (currentdrag.Count <= CapacityToEmpty(numberfreecell, numberfreetable))
            for (int s = 0; s < Columns; s++)
                if (collums[s].Count == 0) result.Add(s);
        if (!ace && single)
            for (int s = FirstFreeCell; s < FirstFoundation; s++)
                if (collums[s].Count == 0) result.Add(s);
    }

    /// <summary>
    /// Is the pointer within the drop zone of the slot anchored at <paramref name="des"/>: a free cell
    /// (<paramref name="isDes"/>) catches a card held above one card height below it, a column one held
    /// below one card height above its first card.
    /// </summary>
    public bool CheckPosition(Vector2 position, Vector2 des, bool isDes)
    {
        if (MathF.Abs(position.X - des.X) > GameDataF.CARD_WIDTH / 2 + GameDataF.CARD_PADDING_WIDTH) return false;
        return isDes ? des.Y < position.Y + GameDataF.CARD_HEIGHT : position.Y < des.Y + GameDataF.CARD_HEIGHT;
    }

    /// <summary>The place of the lowest card from which the column can be lifted; the top card's when none.</summary>
    public int CheckEnableInCollum(List<int>[] collums, int collum, int numberfreecell, int numberfreetable)
    {
        int n = collums[collum].Count;
        for (int i = 0; i < n; i++)
            if (CheckInCollum(collums, i, collum, numberfreecell, numberfreetable)) return i;
        return n - 1;
    }

    /// <summary>Is there a destination worth hinting for the run at (<paramref name="collum"/>, <paramref name="index"/>).</summary>
    public bool CheckHintAllCollum(List<int>[] collums, int[] lastvaluecollums, int value, int collum, int index,
        int numberfreecell, int numberfreetable)
    {
        int length = collums[collum].Count - index;
        bool single = length == 1, ace = CardValue.IsAce(value);
        for (int s = FirstFoundation; s < AllSlots; s++)
        {
            if (ace && single && collums[s].Count == 0) return true;
            if (single && collums[s].Count > 0 && CardFit.OnFoundation(lastvaluecollums[s], value)) return true;
        }
        if (length <= Capacity(numberfreecell, numberfreetable))
        {
            for (int s = 0; s < Columns; s++)
                if (WorthColumn(collums, lastvaluecollums, value, collum, index, s)) return true;
            if (length <= CapacityToEmpty(numberfreecell, numberfreetable) && FirstEmpty(collums, 0, Columns) >= 0) return true;
        }
        return !ace && single && FirstEmpty(collums, FirstFreeCell, FirstFoundation) >= 0;
    }

    /// <summary>Fills <paramref name="hintdes"/> with the run's slot and place and its destinations with their landing points.</summary>
    public void ComputeHintDes(List<int>[] collums, int[] lastvaluecollums, int value, int collum, int index, Vector2[] pos,
        Hint hintdes, int numberfreecell, int numberfreetable)
    {
        hintdes.Index = index;
        hintdes.Collum = collum;
        int s = collums[collum].Count, length = s - index;
        bool single = length == 1, ace = CardValue.IsAce(value);
        if (ace && single)
            for (int f = FirstFoundation; f < AllSlots; f++)
                if (collums[f].Count == 0) Add(hintdes, f, new Vector3(pos[f], -s));
        if (single)
            for (int f = FirstFoundation; f < AllSlots; f++)
                if (collums[f].Count > 0 && CardFit.OnFoundation(lastvaluecollums[f], value)) Add(hintdes, f, new Vector3(pos[f], -s));
        if (length <= Capacity(numberfreecell, numberfreetable))
        {
            for (int j = 0; j < Columns; j++)
                if (WorthColumn(collums, lastvaluecollums, value, collum, index, j))
                    Add(hintdes, j, new Vector3(pos[j].X, pos[j].Y - collums[j].Count * GameDataF.CARD_RATIO, -s));
            int empty = FirstEmpty(collums, 0, Columns);
            if (hintdes.ListDes.Count == 0 && empty >= 0 && length <= CapacityToEmpty(numberfreecell, numberfreetable))
                Add(hintdes, empty, new Vector3(pos[empty], -s));
        }
        int cell = FirstEmpty(collums, FirstFreeCell, FirstFoundation);
        if (!ace && single && hintdes.ListDes.Count == 0 && cell >= 0) Add(hintdes, cell, new Vector3(pos[cell], -s));
    }

    /// <summary>
    /// Column <paramref name="s"/> takes the run, and the move changes something: the card under the run is
    /// not the same rank and colour as the new top card (the run would only swap one for its twin).
    /// </summary>
    private static bool WorthColumn(List<int>[] collums, int[] last, int value, int collum, int index, int s)
    {
        if (collums[s].Count == 0 || !CardFit.OnColumn(last[s], value)) return false;
        if (index < 1) return true;
        int under = collums[collum][index - 1];
        return !(CardValue.Rank(under) == CardValue.Rank(last[s]) && CardValue.SameColour(under, last[s]));
    }

    private static int FirstEmpty(List<int>[] collums, int from, int to)
    {
        for (int s = from; s < to; s++)
            if (collums[s].Count == 0) return s;
        return -1;
    }

    private static void Add(Hint hint, int slot, Vector3 point)
    {
        hint.ListDes.Add(slot);
        hint.ListPos.Add(point);
    }
}
