using Marrowdeck.Cards;

namespace Marrowdeck.Spider;

/// <summary>
/// Spider's rule book: which runs may be lifted, where a lifted run may go and which destination a tap
/// takes, and which runs are worth hinting. It reads the columns it is given (values, head first) and
/// changes nothing but the list or hint it is asked to fill.
/// </summary>
public sealed class Rules
{
    private readonly Func<int, int, bool> _isFaceUp;

    /// <param name="isFaceUp">Whether the card at (column, place) shows its face.</param>
    public Rules(Func<int, int, bool> isFaceUp) => _isFaceUp = isFaceUp;

    private const int Columns = Piles.Columns;

    /// <summary><paramref name="lower"/> may lie on <paramref name="upper"/> in a run: same suit, one rank lower.</summary>
    public static bool Follows(int upper, int lower) => CardValue.SameSuit(upper, lower) && CardValue.OneBelow(upper, lower);

    /// <summary>The cards of column <paramref name="column"/> from <paramref name="place"/> to the end form a movable run.</summary>
    public bool IsMovableRun(List<int>[] columns, int place, int column)
    {
        var list = columns[column];
        for (int i = Math.Max(0, place); i < list.Count - 1; i++)
            if (!Follows(list[i], list[i + 1])) return false;
        return true;
    }

    /// <summary>The exposed run's start: the smallest place from <paramref name="firstFaceUp"/> on whose cards to the end are movable.</summary>
    public int ExposedRunStart(int firstFaceUp, List<int> values)
    {
        int s = values.Count - 1;
        if (s < firstFaceUp) return firstFaceUp;
        while (s > firstFaceUp && Follows(values[s - 1], values[s])) s--;
        return s;
    }

    /// <summary>
    /// The exposed run's length: the exposed card, and each card above it while it is face up, of the same
    /// suit and one rank higher than the card below it. An empty column answers 1.
    /// </summary>
    public int ExposedRunLength(List<int> values, int column)
    {
        int n = values.Count, length = 1;
        for (int i = n - 2; i >= 0 && Follows(values[i], values[i + 1]) && _isFaceUp(column, i); i--) length++;
        return length;
    }

    /// <summary>Same-suit steps counted upward from the exposed card, face ignored; −1 for an empty column.</summary>
    public static int SameSuitSteps(List<int> values)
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
    public void FindDestinations(List<int>[] columns, int[] lastValues, int value, List<int> result, int column)
    {
        for (int c = 0; c < Columns; c++)
            if (columns[c].Count > 0 && Follows(lastValues[c], value)) result.Add(c);
        for (int i = 1; i < result.Count; i++)
            if (SameSuitSteps(columns[result[0]]) < SameSuitSteps(columns[result[i]])) Swap(result, 0, i);
        for (int c = 0; c < Columns; c++)
        {
            if (CardValue.OneBelow(lastValues[c], value) && !result.Contains(c)) result.Add(c);
            if (columns[c].Count == 0) result.Add(c);
        }
    }

    public static void Swap(List<int> list, int i, int j) => (list[i], list[j]) = (list[j], list[i]);

    /// <summary>
    /// Is the run from <paramref name="place"/> of <paramref name="column"/> (first card <paramref name="value"/>)
    /// worth suggesting: some other column gives a reason to move it there, or a column is empty.
    /// </summary>
    public bool IsWorthHinting(List<int>[] columns, int[] lastValues, int value, int column, int place)
    {
        bool anyEmpty = false;
        for (int d = 0; d < Columns; d++)
        {
            if (columns[d].Count == 0) anyEmpty = true;
            else if (d != column && GivesReason(columns, lastValues, value, column, place, d)) return true;
        }
        return anyEmpty;
    }

    /// <summary>Fills the hint's destinations: every column that gives a reason, in order, then every empty column.</summary>
    public void FillHintDestinations(List<int>[] columns, int[] lastValues, int value, int column, int place, Hint hint)
    {
        for (int d = 0; d < Columns; d++)
            if (d != column && columns[d].Count > 0 && GivesReason(columns, lastValues, value, column, place, d)) hint.Destinations.Add(d);
        for (int d = 0; d < Columns; d++)
            if (columns[d].Count == 0) hint.Destinations.Add(d);
    }

    /// <summary>
    /// Moving the run onto non-empty column <paramref name="d"/> is worth it. A same-suit build is, unless the
    /// run already lies on a card equal to d's exposed one and the move neither reveals a card nor completes a
    /// suit; a whole column or a lone card always is. An off-suit build is only when it reveals a card or
    /// leaves a card of another rank exposed.
    /// </summary>
    private bool GivesReason(List<int>[] columns, int[] lastValues, int value, int column, int place, int d)
    {
        int e = lastValues[d];
        if (!CardValue.OneBelow(e, value)) return false;
        var source = columns[column];
        int n = source.Count;
        bool aboveDown = place > 0 && !_isFaceUp(column, place - 1);
        if (CardValue.SameSuit(e, value))
        {
            if (n == 1 || place == 0) return true;
            if (ExposedRunLength(columns[d], d) + (n - place) == Piles.Suit) return true;
            return e != source[place - 1] || aboveDown;
        }
        if (place == 0) return false;
        return aboveDown || CardValue.Rank(source[place - 1]) != CardValue.Rank(e);
    }
}
