/*
 * Checks how a new game is dealt: the shaping of the deck, the cards' way to the columns, and
 * restarts that cut a deal short. The deck is one array in which column c starts at
 * Dealer.FirstOf(c) and the stock at index 28. Tests with deal: false look in while the cards are
 * still flying; the others start from a finished deal.
 */
using Marrowdeck.Cards;
using Marrowdeck.Klondike;

namespace Marrowdeck.Tests.Klondike;

public sealed class TableViewDealTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2024)]
    public void The_deal_is_shaped_and_lands_where_the_model_has_it(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        var deck = game.Table.Deck;

        // Column 5 starts at index 15 and column 6 at 21, so these are their face-down cards, five
        // and six of them.
        AssertDescending(deck, 15, 19);
        AssertDescending(deck, 21, 26);
        // Four values per rank make 0 to 3 the aces and 4 to 7 the twos.
        foreach (int c in new[] { 2, 3, 4 })
            Assert.True(deck[Dealer.FirstOf(c)] > 7, $"column {c} has an ace or a two at the bottom");
        for (int c = 0; c < 7; c++)
            Assert.Equal(deck.Skip(Dealer.FirstOf(c)).Take(c + 1), game.Board[c]);
        Assert.Equal(deck.Skip(28), game.Stock.Cards);
        Assert.Equal(Enumerable.Range(0, 7), game.Model.FaceDown);
        game.AssertSettled();
    }

    private static void AssertDescending(int[] deck, int from, int to)
    {
        for (int i = from; i < to; i++) Assert.True(deck[i] > deck[i + 1], $"positions {i} and {i + 1} are not descending");
    }

    [Fact]
    public void An_ace_at_the_bottom_of_column_3_changes_place_with_the_card_two_above_it()
    {
        var game = new KlondikeGameHarness(3);
        var deck = game.Table.Deck;
        int[] column = [CardValue.Of(0, 2), 30, 31, 44];
        // Columns 0 to 2 take 1 + 2 + 3 cards, so column 3 starts at index 6.
        column.CopyTo(deck, 6);

        // The picker returns its lower bound, which makes the card at index 8 the one to swap
        // with.
        Dealer.LiftLowCard(deck, 3, (a, _) => a);

        Assert.Equal([31, 30, CardValue.Of(0, 2), 44], deck.Skip(6).Take(4));
    }

    [Fact]
    public void A_two_at_the_bottom_of_column_2_goes_above_the_bottom()
    {
        var game = new KlondikeGameHarness(3);
        var deck = game.Table.Deck;
        int[] column = [CardValue.Of(1, 0), 40, 41];
        column.CopyTo(deck, 3);

        Dealer.LiftLowCard(deck, 2, new DealRandom(3).Range);

        Assert.NotEqual(CardValue.Of(1, 0), deck[3]);
        // The random pick may be index 4 or 5, so either place is accepted.
        Assert.Contains(CardValue.Of(1, 0), deck.Skip(4).Take(2));
    }

    [Fact]
    public void Each_column_turns_up_as_the_next_one_flies_and_the_buttons_wait_for_the_last()
    {
        var game = new KlondikeGameHarness(5, deal: false);
        // In the middle of the deal: column 3 is already turned up, column 6 not yet.
        game.Host.Advance(0.6 + 1.5);
        Assert.True(game.Piece(game.Board[0][0]).IsFaceUp);
        Assert.True(game.Piece(game.Board[3][^1]).IsFaceUp);
        Assert.False(game.Piece(game.Board[6][^1]).IsFaceUp);
        Assert.False(game.Play.HintButton.Button!.Interactable);
        Assert.False(game.Stock.Touch.Enabled);

        game.Settle();

        Assert.True(game.Play.HintButton.Button!.Interactable);
        Assert.True(game.Stock.Touch.Enabled);
        game.AssertSettled();
    }

    [Fact]
    public void A_new_game_during_the_deal_deals_a_whole_new_board()
    {
        var game = new KlondikeGameHarness(11, deal: false);
        game.Host.Advance(0.6 + 1.0);

        // Restarted twice in mid-deal; nothing left of the first two deals may disturb the third.
        game.Play.NewGame();
        game.Host.Advance(0.6 + 1.0);
        game.Play.NewGame();
        game.Settle();

        game.AssertSettled();
        Assert.True(game.Play.UndoButton.Button!.Interactable);
        Assert.Equal(0, game.Play.MoveCount);
        Assert.Empty(game.Model.Records);
    }

    [Fact]
    public void A_deal_started_before_the_cards_have_gathered_still_lands_a_whole_board()
    {
        var game = new KlondikeGameHarness(12);
        game.Table.StartNewGame();
        game.Host.Step();
        game.Table.Deal();
        game.Settle();

        game.AssertSettled();
        Assert.True(game.Table.IsInputOpen);
        Assert.True(game.Stock.Touch.Enabled);
    }
}
