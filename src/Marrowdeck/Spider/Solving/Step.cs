namespace Marrowdeck.Spider.Solving;

/// <summary>
/// One player-level step of a Spider game: the run from place <see cref="Index"/> of column <see cref="From"/>
/// onto column <see cref="To"/>, or a row dealt from the stock. Written "3:5>7" and "deal".
/// </summary>
public readonly record struct Step(bool IsDeal, int From, int Index, int To)
{
    private const string DealText = "deal";

    public static Step Deal { get; } = new(true, 0, 0, 0);

    public static Step Move(int from, int index, int to) => new(false, from, index, to);

    public override string ToString() => IsDeal ? DealText : $"{From}:{Index}>{To}";

    /// <summary>Reads the text <see cref="ToString"/> writes; false for anything else, columns and places out of range included.</summary>
    public static bool TryParse(string? text, out Step step)
    {
        step = default;
        if (text == DealText)
        {
            step = Deal;
            return true;
        }
        if (text == null) return false;
        int colon = text.IndexOf(':'), arrow = text.IndexOf('>');
        if (colon < 0 || arrow < colon) return false;
        if (!TryColumn(text.AsSpan(0, colon), out int from) || !TryColumn(text.AsSpan(arrow + 1), out int to)) return false;
        var place = text.AsSpan(colon + 1, arrow - colon - 1);
        if (place.Length is 0 or > 3 || !AllDigits(place)) return false;
        int index = int.Parse(place, System.Globalization.CultureInfo.InvariantCulture);
        if (index >= Piles.Cards) return false;
        step = Move(from, index, to);
        return true;
    }

    private static bool TryColumn(ReadOnlySpan<char> text, out int column)
    {
        column = text.Length == 1 && char.IsAsciiDigit(text[0]) ? text[0] - '0' : -1;
        return column >= 0 && column < Piles.Columns;
    }

    private static bool AllDigits(ReadOnlySpan<char> text)
    {
        foreach (char ch in text)
            if (!char.IsAsciiDigit(ch)) return false;
        return true;
    }
}
