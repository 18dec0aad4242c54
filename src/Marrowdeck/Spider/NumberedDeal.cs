using Marrowdeck.Cards;

namespace Marrowdeck.Spider;

/// <summary>The deck of Spider deal n for one, two or four suits, in deal order: the same on every machine.</summary>
public static class NumberedDeal
{
    public static int[] Deck(int number, int suits)
    {
        var deck = new int[Piles.Cards];
        Dealer.Fill(deck, suits);
        DeckShuffle.Shuffle(deck, new DealRandom(number).Range);
        return deck;
    }
}
