using Marrowdeck.Cards;

namespace Marrowdeck.Klondike;

/// <summary>The deck of Klondike deal n, in deal order and shaped as every deal is: the same on every machine.</summary>
public static class NumberedDeal
{
    public static int[] Deck(int number)
    {
        var deck = new int[Piles.Cards];
        var random = new DealRandom(number);
        Dealer.Fill(deck);
        DeckShuffle.Shuffle(deck, random.Range);
        Dealer.ShapeColumns(deck, random.Range);
        return deck;
    }
}
