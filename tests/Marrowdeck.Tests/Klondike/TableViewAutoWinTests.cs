/*
 * Accepts the offer to finish a game automatically and checks that the cards fly to the
 * foundations suit by suit. The tests open the offer themselves, so the finish starts from nearly
 * fresh deals, with cards still face down and in the stock. Suits with no foundation yet take the
 * empty ones in suit order.
 */
using Marrowdeck.Cards;
using Marrowdeck.Klondike;

namespace Marrowdeck.Tests.Klondike;

public sealed class TableViewAutoWinTests
{
    private static void AcceptFinish(KlondikeGameHarness game)
    {
        game.Play.ShowAutoWin();
        game.Click(game.Play.AutoFinishOffer.Find("Finish")!);
    }

    [Fact]
    public void The_finish_flies_every_card_home_in_ascending_order_and_shows_the_win()
    {
        var game = new KlondikeGameHarness(6);
        game.DrawFromStock();
        game.Settle();

        AcceptFinish(game);
        game.Host.Advance(1.0);
        // Values rise with rank, so 0 is an ace and CardValue.Count - 1 a king: after a second the
        // first is home and the last still flies.
        Assert.False(game.Piece(0).IsAnimating);
        Assert.True(game.Piece(CardValue.Count - 1).IsAnimating);
        game.Settle();

        for (int d = 0; d < 4; d++)
            Assert.Equal(Enumerable.Range(0, 13).Select(r => CardValue.Of(r, d)), game.Board[7 + d]);
        Assert.Empty(game.Stock.Cards);
        Assert.Empty(game.Stock.Waste);
        Assert.True(game.Play.ResultPopup.IsVisible);
        Assert.All(game.Table.Pieces, c => Assert.False(c.Touch.Enabled));
        Assert.False(game.Stock.Touch.Enabled);
        game.AssertSettled();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(23)]
    public void A_suit_no_foundation_holds_yet_goes_to_the_first_empty_foundation(int seed)
    {
        var game = new KlondikeGameHarness(seed);
        var ace = FindAceMove(game);
        Assert.True(ace >= 0, "no ace could be played in this deal");
        game.Tap(ace);
        game.Settle();
        Assert.Equal([ace], game.Board[7]);

        AcceptFinish(game);
        game.Settle();

        // With an ace of suit 2 in slot 7, slots 8 to 10 must get suits 0, 1 and 3.
        int[] others = [.. Enumerable.Range(0, 4).Where(s => s != CardValue.Suit(ace))];
        Assert.Equal(CardValue.Suit(ace), CardValue.Suit(game.Board[7][^1]));
        for (int d = 1; d < 4; d++)
            Assert.All(game.Board[7 + d], v => Assert.Equal(others[d - 1], CardValue.Suit(v)));
        game.AssertSettled();
    }

    private static int FindAceMove(KlondikeGameHarness game)
    {
        for (int i = 0; i < 30; i++)
        {
            var move = game.LegalMoves().FirstOrDefault(m => CardValue.IsAce(m.Value));
            // The default tuple's value 0 is itself an ace, so only the list tells a find from
            // none.
            if (move.Destinations != null) return move.Value;
            game.DrawFromStock();
            game.Settle();
        }
        return -1;
    }
}
