using Marrowdeck.Cards;

namespace Marrowdeck.Solving;

/// <summary>
/// Cards in the two-character notation patience players write deals in: rank A 2–9 T J Q K, then suit
/// S C H D (this game's suits 0–3), as in "TC" or "QH".
/// </summary>
public static class CardText
{
    private const string Ranks = "A23456789TJQK";
    private const string Suits = "SCHD";

    public static string Of(int card) => $"{Ranks[CardValue.Rank(card)]}{Suits[CardValue.Suit(card)]}";

    public static bool TryParse(ReadOnlySpan<char> text, out int card)
    {
        card = -1;
        if (text.Length != 2) return false;
        int rank = Ranks.IndexOf(char.ToUpperInvariant(text[0])), suit = Suits.IndexOf(char.ToUpperInvariant(text[1]));
        if (rank < 0 || suit < 0) return false;
        card = CardValue.Of(rank, suit);
        return true;
    }
}
