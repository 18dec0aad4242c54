/*
 * Checks the FreeCell deal on a full table in the headless host: the order of the cards, the
 * timing, the dimming and when input opens. The harness seeds the shuffle and, unless told
 * otherwise, deals and settles before the test begins. Tests about timing advance the host's clock
 * themselves and look at the table between steps.
 */
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;

namespace Marrowdeck.Tests.FreeCell;

public sealed class FreeCellDealTests
{
    [Fact]
    public void The_deal_lays_the_permutation_out_in_eight_columns_and_saves()
    {
        var game = new FreeCellGameHarness(7);
        var deal = game.Table.Dealer.Order;
        // 52 cards over eight columns make six full rows and four cards more, so the first four
        // columns hold seven.
        Assert.Equal([7, 7, 7, 7, 6, 6, 6, 6], game.Board.Take(8).Select(c => c.Count));
        Assert.All(game.Board.Skip(8), s => Assert.Empty(s));
        // Cards go row by row: the last, i = 51, lies in column 3 at place 6.
        for (int i = 0; i < CardValue.Count; i++) Assert.Equal((i % 8, i / 8), game.Where(deal[i]));
        Assert.Equal(4, game.Model.EmptyFreeCells);
        Assert.Equal(0, game.Model.EmptyColumns);
        game.AssertSettled();
        Assert.True(game.Table.IsInputOpen);
        Assert.True(game.Play.ButtonsOn);
        Assert.True(game.Host.Store.HasKey(SavedGame.Key));
    }

    [Fact]
    public void The_deal_lands_card_by_card_in_0_61_seconds_and_only_then_saves_and_opens_input()
    {
        // Left undealt, since the harness's own Deal would settle the table and skip the moments
        // checked here.
        var game = new FreeCellGameHarness(7, deal: false);
        var first = game.Piece(game.Table.Dealer.Order[0]);
        game.Table.Deal();
        game.Host.Advance(0.1);
        Assert.False(first.IsAnimating);
        game.Host.Advance(0.5);
        Assert.False(game.Host.Store.HasKey(SavedGame.Key));
        Assert.False(game.Table.IsInputOpen);
        // The clock now stands at 0.62 seconds, just past the landing of the last card.
        game.Host.Advance(0.02);
        Assert.True(game.Host.Store.HasKey(SavedGame.Key));
        Assert.True(game.Play.ButtonsOn);
        game.Host.Step();
        game.AssertSettled();
    }

    [Fact]
    public void After_the_deal_each_column_shows_its_liftable_run_bright_and_the_cards_below_dimmed()
    {
        var game = new FreeCellGameHarness(13);
        int dimmed = 0;
        for (int c = 0; c < 8; c++)
        {
            // A fresh deal has four empty free cells and no empty column; k is the lowest place
            // that can be lifted, so places 0 to k - 1 are dimmed.
            int k = game.Model.Rules.LowestLiftable(game.Model.Slots, c, 4, 0);
            for (int p = 0; p < game.Board[c].Count; p++) Assert.Equal(p < k, game.Piece(game.Board[c][p]).IsDimmed);
            dimmed += k;
        }
        Assert.Equal(dimmed, game.Model.UnmovableCards);
        // Without this, a deal with nothing dimmed would pass the checks above.
        Assert.True(dimmed > 0);
    }

    [Fact]
    public void From_a_new_game_until_its_deal_has_landed_no_card_takes_a_press()
    {
        var game = new FreeCellGameHarness(7);
        game.Play.NewGame();
        // The cards have gathered at the origin; the deal is still to come.
        game.Host.Advance(0.3);
        // NewGame leaves this count as it is, so the tap is judged by whether the count rises from
        // here.
        int starts = game.Play.TimerStarts;
        game.Host.Tap(game.Layout.Origin);
        Assert.Equal(starts, game.Play.TimerStarts);
        Assert.All(game.Table.Pieces, p => Assert.False(p.Touch.Enabled));

        game.Settle();
        Assert.True(game.Table.IsInputOpen);
        game.AssertSettled();
    }
}
