using System.Numerics;
using Marrowdeck.Cards;

namespace Marrowdeck.Spider;

/// <summary>
/// Spider's rule book: which runs may be lifted, where a lifted run may go and which destination a tap
/// takes, which column the pointer is over, and which runs are worth hinting. It reads the columns it is
/// given (values and ids, head first) and changes nothing but the list or hint it is asked to fill.
/// </summary>
public sealed class RuleS
{
    private readonly Func<int, int, bool> _isFaceUp;

    /// <param name="isFaceUp">Whether the card at (column, place) shows its face.</param>
    public RuleS(Func<int, int, bool> isFaceUp) => _isFaceUp = isFaceUp;

    private static int Columns => GameDataS.NUMBER_COLLUM;

    /// <summary><paramref name="lower"/> may lie on <paramref name="upper"/> in a run: same suit, one rank lower.</summary>
    public static bool Follows(int upper, int lower) => CardValue.SameSuit(upper, lower) && CardValue.OneBelow(upper, lower);

    /// <summary>The cards of <paramref name="collum"/> from <paramref name="index"/> to the end form a movable run.</summary>
    public bool CheckInCollum(List<int>[] collums, int index, int collum)
    {
        var list = collums[collum];
        for (int i = Math.Max(0, index); i < list.Count - 1; i++)
            if (!Follows(list[i], list[i + 1])) return false;
        return true;
    }

    /// <summary>The exposed run's start: the smallest place from <paramref name="cardflip"/> on whose cards to the end are movable.</summary>
    public int CheckInCollum(int cardflip, List<int> values)
    {
        int s = values.Count - 1;
        if (s < cardflip) return cardflip;
        while (s > cardflip && Follows(values[s - 1], values[s])) s--;
        return s;
    }

    /// <summary>
    /// The exposed run's length: the exposed card, and each card above it while it is face up, of the same
    /// suit and one rank higher than the card below it. An empty column answers 1.
    /// </summary>
    public int CheckHintCollum(List<int> values, int collum)
    {
        int n = values.Count, length = 1;
        for (int i = n - 2; i >= 0 && Follows(values[i], values[i + 1]) && _isFaceUp(collum, i); i--) length++;
        return length;
    }

    /// <summary>Same-suit steps counted upward from the exposed card, face ignored; −1 for an empty column.</summary>
    public static int NumberCardCanMove(List<int> values)
    {
        if (values.Count == 0) return -1;
        int count = 0;
        for (int i = values.Count - 2; i >= 0 && Follows(values[i], values[i + 1]); i--) count++;
        return count;
    }

    /// <summary>
    /// Fills <paramref name="result"/> with the destinations of a run whose first card is <paramref name="value"/>,
    /// best first: same-suit builds, the one continuing the longest same-suit sequence first; then, in column
    /// order, off-suit builds and empty columns.
    /// </summary>
    public void CheckAllCollum(List<int>[] collums, int[] lastcardcollums, int value, List<int> result, int collum)
    {
        for (int c = 0; c < Columns; c++)
            if (collums[c].Count > 0 && Follows(lastcardcollums[c], value)) result.Add(c);
        for (int i = 1; i < result.Count; i++)
            if (NumberCardCanMove(collums[result[0]]) < NumberCardCanMove(collums[result[i]])) Swap(result, 0, i);
        for (int c = 0; c < Columns; c++)
        {
            if (CardValue.OneBelow(lastcardcollums[c], value) && !result.Contains(c)) result.Add(c);
            if (collums[c].Count == 0) result.Add(c);
        }
    }

    public static void Swap(List<int> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    /// <summary>Is the pointer over the column headed at <paramref name="head"/>; only the x distance counts.</summary>
    public static bool CheckPosition(Vector2 position, Vector2 head) =>
        MathF.Abs(position.X - head.X) <= GameDataS.CARD_WIDTH * 0.5f + GameDataS.CARD_PADDING_WIDTH;

    /// <summary>
    /// Is the run from <paramref name="index"/> of <paramref name="collum"/> (first card <paramref name="value"/>)
    /// worth suggesting: some other column gives a reason to move it there, or a column is empty.
    /// </summary>
    public bool CheckHintAllCollum(List<int>[] collums, int[] lastcardcollums, int value, int collum, int index)
    {
        bool anyEmpty = false;
        for (int d = 0; d < Columns; d++)
        {
            if (collums[d].Count == 0) anyEmpty = true;
            else if (d != collum && GivesReason(collums, lastcardcollums, value, collum, index, d)) return true;
        }
        return anyEmpty;
    }

    /// <summary>Fills the hint's destinations: every column that gives a reason, in order, then every empty column.</summary>
    public void ComputeHintDes(List<int>[] collums, int[] lastcardcollums, int value, int collum, int index, HintS hint)
    {
        for (int d = 0; d < Columns; d++)
            if (d != collum && collums[d].Count > 0 && GivesReason(collums, lastcardcollums, value, collum, index, d)) hint.ListDes.Add(d);
        for (int d = 0; d < Columns; d++)
            if (collums[d].Count == 0) hint.ListDes.Add(d);
    }

    /// <summary>
    /// Moving the run onto non-empty column <paramref name="d"/> is worth it. A same-suit build is, unless the
    /// run already lies on a card equal to d's exposed one and the move neither reveals a card nor completes a
    /// suit; a whole column or a lone card always is. An off-suit build is only when it reveals a card or
    /// leaves a card of another rank exposed.
    /// </summary>
    private bool GivesReason(List<int>[] collums, int[] lastcardcollums, int value, int collum, int index, int d)
    {
        int e = lastcardcollums[d];
        if (!CardValue.OneBelow(e, value)) return false;
        var source = collums[collum];
        int n = source.Count;
        bool aboveDown = index > 0 && !_isFaceUp(collum, index - 1);
        if (CardValue.SameSuit(e, value))
        {
            if (n == 1 || index == 0) return true;
            if (CheckHintCollum(collums[d], d) + (n - index) == GameDataS.SUIT) return true;
            return e != source[index - 1] || aboveDown;
        }
        if (index == 0) return false;
        return aboveDown || CardValue.Rank(source[index - 1]) != CardValue.Rank(e);
    }
}
