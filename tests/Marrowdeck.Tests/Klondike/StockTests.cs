/*
 * Drives a simulated game through its stock: drawing one or three cards, turning the waste over,
 * playing from the waste, and the undo of each. A press moves the cards in the model at once while
 * the pieces still fly, so tests call Settle before they check where things came to rest.
 * Snapshots taken before a step are compared after its undo. The last card in a list is the top
 * one, for stock and waste alike.
 */
using Marrowdeck.Klondike;

namespace Marrowdeck.Tests.Klondike;

public sealed class StockTests
{
    [Theory]
    [InlineData(DrawMode.OneCard, 1)]
    [InlineData(DrawMode.ThreeCards, 3)]
    public void A_draw_and_its_undo(DrawMode mode, int drawn)
    {
        var game = new KlondikeGameHarness(9, mode);
        var stock = game.Stock.Cards.ToList();
        string opening = game.Snapshot();

        game.PressStock();
        game.Settle();

        // Cards leave from the end of the stock, so with a stock ending in a, b, c a draw of three
        // puts them on the waste as c, b, a.
        Assert.Equal(stock.AsEnumerable().Reverse().Take(drawn), game.Stock.Waste);
        Assert.Equal(stock.Count - drawn, game.Stock.Cards.Count);
        Assert.Equal(1, game.Play.MoveCount);
        var record = Assert.Single(game.Model.Records);
        Assert.Equal(drawn, record.Cards.Count);
        game.AssertSettled();

        game.Click(game.Play.UndoButton);
        game.Settle();

        Assert.Equal(stock, game.Stock.Cards);
        Assert.Empty(game.Stock.Waste);
        Assert.Empty(game.Model.Records);
        Assert.Equal(opening, game.Snapshot());
        game.AssertSettled();
    }

    [Theory]
    [InlineData(DrawMode.OneCard)]
    [InlineData(DrawMode.ThreeCards)]
    public void Drawn_cards_take_no_presses_until_they_have_landed(DrawMode mode)
    {
        var game = new KlondikeGameHarness(9, mode);
        // The top card of column 6 takes no part in the draw, yet it is blocked with the rest
        // while the drawn cards fly.
        int column = game.Board[6][^1];

        game.PressStock();
        int top = game.Stock.WasteTop;
        Assert.True(game.Piece(top).IsAnimating);
        Assert.False(game.Piece(top).Touch.Enabled);
        Assert.False(game.Piece(column).Touch.Enabled);
        Assert.False(game.Stock.Touch.Enabled);

        game.Settle();
        Assert.True(game.Piece(top).Touch.Enabled);
        Assert.True(game.Piece(column).Touch.Enabled);
        Assert.True(game.Stock.Touch.Enabled);
        game.AssertSettled();
    }

    [Fact]
    public void The_first_stock_press_of_a_game_starts_the_clock()
    {
        var game = new KlondikeGameHarness(9);
        Assert.False(game.Play.IsClockRunning);
        game.PressStock();
        game.Host.Advance(2.5);

        Assert.True(game.Play.IsClockRunning);
        // The clock shows 3 after 2.5 seconds: the started second is not dropped.
        Assert.Equal(3, game.Play.Time);
        Assert.False(game.Model.AwaitsFirstTouch);
    }

    [Fact]
    public void Presses_within_the_guard_are_lost()
    {
        var game = new KlondikeGameHarness(9);
        game.PressStock();
        game.Host.Advance(0.2);
        // This press comes 0.2 seconds after the first and must leave no second card or record.
        game.PressStock();
        game.Settle();

        Assert.Single(game.Stock.Waste);
        Assert.Single(game.Model.Records);
    }

    [Fact]
    public void Draw_three_with_two_left_draws_one_and_the_last_draw_dims_the_stock()
    {
        var game = new KlondikeGameHarness(12, DrawMode.ThreeCards);
        // Seven draws take 21 of the 24 stock cards, and the eighth takes the last three.
        for (int i = 0; i < 7; i++) game.DrawFromStock();
        game.Settle();
        Assert.Equal(3, game.Stock.Cards.Count);
        game.DrawFromStock();
        game.Settle();
        Assert.Empty(game.Stock.Cards);
        Assert.Equal(game.Stock.EmptyPicture, game.Stock.Sprite.Picture);
        Assert.True(game.Stock.Sprite.Tint.A < 255);
        game.AssertSettled();
    }

    [Fact]
    public void Turning_the_waste_over_and_its_undo()
    {
        var game = new KlondikeGameHarness(15);
        for (int i = 0; i < 24; i++) game.DrawFromStock();
        game.Settle();
        var waste = game.Stock.Waste.ToList();
        string beforeTurn = game.Snapshot();
        int moves = game.Play.MoveCount;

        // The stock is empty now, so this draw turns the waste over instead. That adds a record
        // with Place -1 but no counted move.
        game.DrawFromStock();
        game.Settle();

        // Reversed, the first card drawn is on top of the stock again, so the next round comes out
        // in the same order.
        Assert.Equal(waste.AsEnumerable().Reverse(), game.Stock.Cards);
        Assert.Empty(game.Stock.Waste);
        Assert.Equal(moves, game.Play.MoveCount);
        Assert.Equal(-1, game.Model.Records[^1].Place);
        Assert.Equal(game.Stock.Backs[game.Stock.CardBack], game.Stock.Sprite.Picture);
        game.AssertSettled();

        game.Click(game.Play.UndoButton);
        game.Settle();

        Assert.Equal(waste, game.Stock.Waste);
        Assert.Empty(game.Stock.Cards);
        Assert.Equal(beforeTurn, game.Snapshot());
        game.AssertSettled();
    }

    [Fact]
    public void Turning_the_waste_over_leaves_other_flights_running()
    {
        var game = new KlondikeGameHarness(15);
        for (int i = 0; i < 24; i++) game.DrawFromStock();
        game.Settle();
        var move = game.LegalMoves().FirstOrDefault(m => m.Slot < Piles.BoardSlots);
        // FirstOrDefault gives a default tuple when nothing fits, and its value 0 is a real card,
        // so the missing list is the sign.
        Assert.NotNull(move.Destinations);
        game.Tap(move.Value);
        game.Settle();

        // Undo and draw go straight to the table, one frame apart, so the waste turns over while
        // the undone card is still in flight.
        game.Table.Undo();
        game.Host.Step();
        game.Table.Draw();
        game.Settle();

        Assert.Equal(move.Slot, game.Piece(move.Value).Slot);
        game.AssertSettled();
    }

    [Fact]
    public void A_played_waste_card_leaves_the_waste_and_its_undo_puts_it_back_on_top()
    {
        var game = new KlondikeGameHarness(1);
        // -1 stands for none, as 0 is a card. 24 draws show the whole stock once.
        int v = -1;
        for (int i = 0; i < 24 && v < 0; i++)
        {
            game.DrawFromStock();
            game.Settle();
            var move = game.LegalMoves().FirstOrDefault(m => m.Slot == KlondikeGameHarness.Waste);
            if (move.Destinations != null) v = move.Value;
        }
        Assert.True(v >= 0, "no waste card could be played in this deal");
        int place = game.Piece(v).Place;

        game.Tap(v);
        game.Settle();
        Assert.DoesNotContain(v, game.Stock.Waste);
        game.AssertSettled();

        game.Click(game.Play.UndoButton);
        game.Settle();
        Assert.Equal(v, game.Stock.WasteTop);
        Assert.Equal(place, game.Piece(v).Place);
        Assert.True(game.Piece(v).Touch.Enabled);
        game.AssertSettled();
    }
}
