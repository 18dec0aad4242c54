/*
 * Checks how a card number encodes rank, suit and colour, how the two dealers fill a deck and how
 * the shared shuffle reorders it. A fill writes a fixed order into the caller's array; the shuffle
 * then permutes that array in place, drawing from a seeded DealRandom, so each run repeats
 * exactly. A Spider deck holds equal numbers several times, so its contents are compared sorted.
 */
using Marrowdeck.Cards;
using KlondikeDealer = Marrowdeck.Klondike.Dealer;
using SpiderDealer = Marrowdeck.Spider.Dealer;

namespace Marrowdeck.Tests.Cards;

public sealed class DeckBuilderTests
{
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(3, 0, 3, 1)]
    [InlineData(51, 12, 3, 1)]
    [InlineData(1, 0, 1, 0)]
    [InlineData(2, 0, 2, 1)]
    [InlineData(46, 11, 2, 1)]
    public void Rank_suit_and_colour_come_from_the_value(int v, int rank, int suit, int colour)
    {
        // A value is 4 * rank + suit: 46 is 4 * 11 + 2, so rank 11, suit 2. Suits 2 and 3 have
        // colour 1.
        Assert.Equal(rank, CardValue.Rank(v));
        Assert.Equal(suit, CardValue.Suit(v));
        Assert.Equal(colour, CardValue.Colour(v));
    }

    [Fact]
    public void Init_then_shuffle_moves_every_card_and_puts_the_last_one_second_to_last()
    {
        var cards = new int[52];
        KlondikeDealer.Fill(cards);
        Assert.Equal(Enumerable.Range(0, 52), cards);

        for (int round = 0; round < 50; round++)
        {
            var before = (int[])cards.Clone();
            DeckShuffle.Shuffle(cards, new DealRandom(round).Range);
            Assert.Equal(before.Order(), cards.Order());
            // These hold for each seed, not just on average: no card may keep its place, and the
            // last must land at index 50. Each round starts from the order the previous one left.
            for (int i = 0; i < 52; i++) Assert.NotEqual(before[i], cards[i]);
            Assert.Equal(before[51], cards[50]);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Tiny_decks_shuffle_as_far_as_they_can(int n)
    {
        var cards = Enumerable.Range(10, n).ToArray();
        DeckShuffle.Shuffle(cards, new DealRandom(n).Range);
        // Two cards have just one order that moves both, [11, 10]; none or one cannot move.
        Assert.Equal(n == 2 ? [11, 10] : Enumerable.Range(10, n).ToArray(), cards);
    }

    [Theory]
    [InlineData(1, new[] { 0 }, 8)]
    [InlineData(2, new[] { 0, 2 }, 4)]
    [InlineData(4, new[] { 0, 1, 2, 3 }, 2)]
    public void Spider_decks_hold_the_suits_of_their_mode(int mode, int[] suits, int copies)
    {
        var cards = new int[104];
        SpiderDealer.Fill(cards, mode);
        // Mode 2 expects suits 0 and 2: 26 different values, four copies each, 104 cards.
        var expected = suits.SelectMany(s => Enumerable.Range(0, 13).Select(r => 4 * r + s)).SelectMany(v => Enumerable.Repeat(v, copies)).Order();
        Assert.Equal(expected, cards.Order());
        for (int block = 0; block < 8; block++)
            Assert.Equal(Enumerable.Range(0, 13), cards.Skip(13 * block).Take(13).Select(CardValue.Rank));
    }

    [Fact]
    public void Spider_unknown_mode_leaves_the_deck_alone()
    {
        var cards = Enumerable.Range(0, 104).ToArray();
        // The array is filled beforehand so that any write by the unknown mode would show.
        SpiderDealer.Fill(cards, 3);
        Assert.Equal(Enumerable.Range(0, 104), cards);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void Spider_shuffle_keeps_the_completed_suits_in_front(int complete)
    {
        var cards = new int[104];
        SpiderDealer.Fill(cards, 4);
        // The last argument is the first index that may move: with 2 complete suits, cards 0 to 25
        // stay and 26 to 103 are shuffled.
        DeckShuffle.Shuffle(cards, new DealRandom(complete).Range, 13 * complete);
        var fresh = new int[104];
        SpiderDealer.Fill(fresh, 4);
        Assert.Equal(fresh.Take(13 * complete), cards.Take(13 * complete));
        Assert.Equal(fresh.Order(), cards.Order());
        // With 8 complete suits the start is 104, both remainders are empty and equal, and
        // NotEqual would fail.
        if (complete < 8) Assert.NotEqual(fresh.Skip(13 * complete), cards.Skip(13 * complete));
    }
}
