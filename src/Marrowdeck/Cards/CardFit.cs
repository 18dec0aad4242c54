namespace Marrowdeck.Cards;

/// <summary>
/// The two stacking tests that Klondike and FreeCell share: building down a column in alternating
/// colours, and building up a foundation in one suit.
/// </summary>
public static class CardFit
{
    /// <summary><paramref name="card"/> may lie on <paramref name="top"/> in a column: other colour, one rank lower.</summary>
    public static bool OnColumn(int top, int card) => !CardValue.SameColour(top, card) && CardValue.OneBelow(top, card);

    /// <summary><paramref name="card"/> may lie on <paramref name="top"/> in a foundation: same suit, one rank higher.</summary>
    public static bool OnFoundation(int top, int card) => CardValue.SameSuit(top, card) && CardValue.OneBelow(card, top);
}
