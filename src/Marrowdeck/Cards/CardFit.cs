namespace Marrowdeck.Cards;

/// <summary>
/// The two stacking tests that Klondike and FreeCell share: building down a column in alternating
/// colours, and building up a foundation in one suit; and the check that a stored foundation (or one of
/// Spider's collected suits) was built that way.
/// </summary>
public static class CardFit
{
    /// <summary><paramref name="card"/> may lie on <paramref name="top"/> in a column: other colour, one rank lower.</summary>
    public static bool OnColumn(int top, int card) => !CardValue.SameColour(top, card) && CardValue.OneBelow(top, card);

    /// <summary><paramref name="card"/> may lie on <paramref name="top"/> in a foundation: same suit, one rank higher.</summary>
    public static bool OnFoundation(int top, int card) => CardValue.SameSuit(top, card) && CardValue.OneBelow(card, top);

    /// <summary>The values climb from an ace one rank at a time in one suit, as play builds a foundation; empty is a run not begun.</summary>
    public static bool IsAceUpRun(ReadOnlySpan<int> values)
    {
        if (values.Length > 0 && !CardValue.IsAce(values[0])) return false;
        for (int k = 1; k < values.Length; k++)
            if (!OnFoundation(values[k - 1], values[k])) return false;
        return true;
    }
}
