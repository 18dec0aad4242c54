using Marrowdeck.Cards;

namespace Marrowdeck.FreeCell;

/// <summary>
/// The numbered FreeCell deals players share: a linear congruential generator seeded with the number picks
/// cards from the deck A♣ A♦ A♥ A♠ 2♣ … K♠, and each card picked goes to the next column in turn.
/// </summary>
public static class NumberedDeal
{
    // This game's suits are 0 spades, 1 clubs, 2 hearts, 3 diamonds; the shared deck runs clubs, diamonds, hearts, spades.
    private static readonly int[] SuitOfShared = [1, 3, 2, 0];

    /// <summary>The deal order (position i goes to column i mod 8) of deal <paramref name="number"/>.</summary>
    public static int[] Order(int number)
    {
        var deck = new int[Piles.Cards];
        for (int i = 0; i < deck.Length; i++) deck[i] = CardValue.Of(i / 4, SuitOfShared[i % 4]);
        var order = new int[Piles.Cards];
        long state = number;
        for (int left = deck.Length, k = 0; left > 0; left--, k++)
        {
            state = (state * 214013 + 2531011) & 0x7FFFFFFF;
            int pick = (int)(state >> 16) % left;
            order[k] = deck[pick];
            deck[pick] = deck[left - 1];
        }
        return order;
    }
}
