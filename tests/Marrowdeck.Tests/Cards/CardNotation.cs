using Marrowdeck.Cards;

namespace Marrowdeck.Tests.Cards;

/// <summary>The tests' short card notation: rank A 2–9 T J Q K then suit digit 0–3 (suits 0 and 1 share a colour), e.g. "Q2".</summary>
public static class CardNotation
{
    public static int V(string card)
    {
        int rank = "A23456789TJQK".IndexOf(card[0]);
        if (rank < 0 || card.Length != 2) throw new ArgumentException($"not a card: {card}");
        return CardValue.Of(rank, card[1] - '0');
    }

    /// <summary>Cards separated by spaces, bottom first; an empty text is no card.</summary>
    public static int[] Vs(string cards) =>
        [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(V)];
}
