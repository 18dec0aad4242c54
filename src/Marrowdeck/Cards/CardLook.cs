using Marrowdeck.Platform;

namespace Marrowdeck.Cards;

/// <summary>
/// How every card face is printed: a colour of its own for each suit, and larger corner indices. One
/// choice for the whole app, kept in the store as "TRUE" or "FALSE" under a key each; the window paints
/// the faces to match, so whatever shows a face (a column, a card in flight, a home screen's fan) follows.
/// </summary>
public readonly record struct CardLook(bool FourColour, bool LargeIndex)
{
    public const string FourColourKey = "CARD_FOUR_COLOUR";
    public const string LargeIndexKey = "CARD_LARGE_INDEX";
    public const string On = "TRUE";
    public const string Off = "FALSE";

    /// <summary>The stored look: a flag is on only where the store says so in full.</summary>
    public static CardLook Read(IKeyValueStore store) =>
        new(store.GetString(FourColourKey) == On, store.GetString(LargeIndexKey) == On);
}
