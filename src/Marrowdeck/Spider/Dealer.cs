using Marrowdeck.Cards;

namespace Marrowdeck.Spider;

/// <summary>
/// Spider's deck maker: 104 cards in eight blocks of 13, each block one suit from ace to king, for one,
/// two or four suits; the shuffle can keep whole completed suits at the front.
/// </summary>
public static class Dealer
{
    /// <summary>A fresh deck of <paramref name="suits"/> suits, shuffled.</summary>
    public static void Deal(int[] deck, int suits)
    {
        Fill(deck, suits);
        Shuffle(deck);
    }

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

    public static void Shuffle(int[] deck) => DeckShuffle.Shuffle(deck);

    /// <summary>The shuffle from position 13·k on; the first k suits keep their places.</summary>
    public static void Shuffle(int[] deck, int keptSuits) => DeckShuffle.Shuffle(deck, Piles.Suit * keptSuits);
}
