namespace Marrowdeck.Cards;

/// <summary>
/// A card is an int 0–51: rank = v / 4 (0 ace … 12 king), suit = v % 4, colour = suit / 2.
/// Every rule test in the three games is written on these formulas.
/// </summary>
public static class CardValue
{
    public const int Count = 52;
    public const int Ace = 0;
    public const int King = 12;

    public static int Rank(int v) => v / 4;
    public static int Suit(int v) => v % 4;
    public static int Colour(int v) => v % 4 / 2;
    public static int Of(int rank, int suit) => 4 * rank + suit;

    public static bool SameColour(int a, int b) => Colour(a) == Colour(b);
    public static bool SameSuit(int a, int b) => Suit(a) == Suit(b);

    /// <summary>b is exactly one rank below a.</summary>
    public static bool OneBelow(int a, int b) => Rank(a) - Rank(b) == 1;

    public static bool IsAce(int v) => Rank(v) == Ace;
    public static bool IsKing(int v) => Rank(v) == King;
}
