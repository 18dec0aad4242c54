/*
 * Loads made-up boards over a dealt game and checks which hints the model finds and how the table
 * shows them. Game does the loading, and Dead supplies boards without a move, where the number of
 * rows dealt decides between framing a stock card and the end notice. Tests that need the final
 * state call Settle after the press; the flight test looks at the table before and during the
 * movement as well.
 */
using Marrowdeck.Cards;
using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

/// <summary>The hint search on the table's board, its display, and the two outcomes when it finds nothing.</summary>
public sealed class SpiderHintTests
{
    /// <summary>Every column exposes an ace, which nothing builds on and which goes nowhere.</summary>
    private static SpiderBoard Dead(int deals)
    {
        var board = new SpiderBoard { Deals = deals };
        for (int c = 0; c < 10; c++) board.Column(c, 1);
        return board;
    }

    private static SpiderGameHarness Game(SpiderBoard board)
    {
        var game = new SpiderGameHarness(6);
        game.Load(board);
        return game;
    }

    [Fact]
    public void Hints_run_by_source_column_and_within_a_column_from_the_longest_run()
    {
        // Queen and jack of suit 2 in column 2, the king of suit 2 in column 5, every other column empty.
        var game = Game(new SpiderBoard { WonSuits = 7, Deals = 4, Heads = false }.Column(2, 46, 42).Column(5, 50));
        // Seven suits are 91 cards and these three make 94, exactly what four dealt rows leave
        // outside the stock, so no padding fills the empty columns. The jack alone and the king
        // therefore both have column 0 as their first destination.
        game.Model.FindHints();
        var found = game.Model.Hints.Select(h => (h.Column, h.Place, h.Destinations[0], h.Ids.Count)).ToList();
        Assert.Equal([(2, 0, 5, 2), (2, 1, 0, 1), (5, 0, 0, 1)], found);
    }

    [Fact]
    public void With_no_hint_and_rows_left_the_next_stock_card_is_framed_until_the_next_touch()
    {
        var game = Game(Dead(2));
        game.PressHint();
        game.Settle();
        // The opening deal takes 54 cards and two rows take 20, so the next id is 74.
        int next = Piles.FirstOfRow(2);
        Assert.True(game.Piece(next).Border!.Active);
        Assert.True(game.Play.ButtonsOn);
        Assert.Equal(0, game.Play.TextEnds);
        game.Tap(game.At(0, -1));
        game.Settle();
        Assert.False(game.Piece(next).Border!.Active);
        game.AssertSettled();
    }

    [Fact]
    public void With_no_hint_and_the_stock_used_up_only_the_end_notice_shows()
    {
        var game = Game(Dead(5));
        game.PressHint();
        game.Settle();
        Assert.Equal(1, game.Play.TextEnds);
        Assert.True(game.Play.ButtonsOn);
        Assert.All(game.Table.Pieces, c => Assert.False(c.Border!.Active));
        game.AssertSettled();
    }

    [Fact]
    public void A_hint_flies_its_run_to_the_destination_and_back_and_ends_with_input_on()
    {
        // The queen of suit 0 on the king of suit 0 is the one move here, as the other columns end
        // in aces.
        var game = Game(Dead(0).Column(1, 48).Column(2, 44));
        int queen = game.At(2, -1);
        var rest = game.Piece(queen).Node.LocalPosition;
        game.PressHint();
        // No frame has run yet, so input must be shut off by the press itself.
        Assert.False(game.Play.HintButtonsOn);
        Assert.False(game.Piece(queen).Touch.Enabled);
        game.Host.Advance(0.35);
        Assert.True(game.Piece(queen).Border!.Active);
        Assert.NotEqual(rest, game.Piece(queen).Node.LocalPosition);
        game.Settle();
        Assert.Equal(rest, game.Piece(queen).Node.LocalPosition);
        Assert.False(game.Piece(queen).Border!.Active);
        Assert.True(game.Play.HintButtonsOn && game.Play.ButtonsOn);
        // A hint is a display, not a move, and must leave nothing to undo.
        Assert.Empty(game.Model.Records);
        game.AssertSettled();
    }

    [Fact]
    public void A_hint_whose_destination_is_empty_lights_that_column_only()
    {
        var board = new SpiderBoard { WonSuits = 7, Deals = 4, Heads = false };
        var game = Game(board);
        game.PressHint();
        game.Settle();
        // The board places 91 cards where 94 are due, so the three padding cards go to columns 0,
        // 1 and 2, and column 3 is the first empty one.
        var highlight = game.Table.ColumnMarkers[3].Find(CardPiece.BorderName)!;
        Assert.True(highlight.Active);
        Assert.True(game.Play.ButtonsOn);
        game.AssertSettled();
        game.PressHint();
        // The marker must go dark in the call itself, with no frame run in between.
        game.Table.HideHint();
        Assert.False(highlight.Active);
    }
}
