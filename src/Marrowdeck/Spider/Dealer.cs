using Marrowdeck.Cards;

namespace Marrowdeck.Spider;

/// <summary>
/// Spider's deck maker: 104 cards in eight blocks of 13, each block one suit from ace to king, for one,
/// two or four suits.
/// </summary>
public static class Dealer
{
    /// <summary>Entry 13·b + r gets rank r of block b's suit; an unknown suit count leaves the array as it is.</summary>
    public static void Fill(int[] deck, int suits)
    {
        if (suits != 1 && suits != 2 && suits != 4) return;
        for (int i = 0; i < deck.Length; i++)
        {
            int block = i / Piles.Suit, rank = i % Piles.Suit;
            int suit = suits switch
            {
                1 => 0,
                2 => block < 4 ? 0 : 2,
                _ => block % 4,
            };
            deck[i] = CardValue.Of(rank, suit);
        }
    }
}
