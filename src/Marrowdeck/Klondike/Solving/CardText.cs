using Marrowdeck.Cards;

namespace Marrowdeck.Klondike.Solving;

/// <summary>Cards as two characters: rank A 2–9 T J Q K, then suit C S (black) or D H (red), e.g. "TD".</summary>
public static class CardText
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "CSDH";

    public static string Of(int value) => $"{Ranks[CardValue.Rank(value)]}{Suits[CardValue.Suit(value)]}";

    public static string Join(IEnumerable<int> values) => string.Join(' ', values.Select(Of));
}
