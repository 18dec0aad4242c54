/*
 * Checks which FreeCell cards the board model lets move, when it offers the automatic finish, and
 * where the layout puts each slot. A test lays cards into slots through the fixture, which
 * recounts the board after each one, then calls the model and reads what the fake table and screen
 * recorded. Slots 0–7 are columns, 8–11 free cells and 12–15 foundations.
 */
using Marrowdeck.FreeCell;
using static Marrowdeck.Tests.Cards.CardNotation;

namespace Marrowdeck.Tests.FreeCell;

public sealed class BoardTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so no cards or recorded calls carry over.
    /// </summary>
    private readonly BoardFixture _board = new();
    private Board Model => _board.Model;

    [Fact]
    public void The_layout_fills_the_width_with_eight_columns_and_packs_the_free_cells_left()
    {
        var layout = _board.Layout;
        float w = layout.CardWidth, p = layout.ColumnGap;
        // The screen is 10.8 units wide with zero at its centre: eight cards and nine equal gaps
        // fill it.
        Assert.Equal((10.8f - 8 * w) / 9, p, 4);
        Assert.Equal(5.4f - w / 2 - p, layout.Anchor(7).X, 4);
        for (int i = 0; i < 4; i++)
        {
            // Free cells stand half a gap apart, so the shift left of the same-numbered column
            // grows from p / 2 at slot 8 to 2p at slot 11.
            Assert.Equal(layout.Anchor(i).X - (i + 1) * p / 2, layout.Anchor(8 + i).X, 4);
            Assert.Equal(layout.Anchor(4 + i).X, layout.Anchor(12 + i).X, 4);
            Assert.Equal(layout.Anchor(8).Y, layout.Anchor(12 + i).Y);
        }
        Assert.True(layout.Origin.X < -5.4f);
    }

    [Fact]
    public void The_hint_list_goes_slot_by_slot_columns_then_free_cells()
    {
        _board.Slot(0, "K1 A2").Slot(1, "Q1 40").Slot(2, "K0 53").Slot(3, "K2").Slot(4, "K3").Slot(5, "Q2").Slot(6, "Q3").Slot(7, "J0");
        // With all four free cells filled, only moves onto columns and foundations remain, one
        // card at a time.
        _board.Slot(8, "J1").Slot(9, "J2").Slot(10, "J3").Slot(11, "T0");
        Model.FindHints();
        var hints = _board.Links.Hints.Select(h => $"{h.Slot}/{h.Place} {string.Join(',', h.Cards)} > {string.Join(',', h.Destinations)}");
        Assert.Equal(
        [
            $"0/1 {V("A2")} > 12,13,14,15",
            $"1/1 {V("40")} > 2",
            $"7/0 {V("J0")} > 5,6",
            $"8/0 {V("J1")} > 5,6",
        ], hints);
        // Column 2 holds two cards, so the 4 lands at place 2: two fan steps down, at depth -2.
        var toColumn = _board.Links.Hints[1].Landings[0];
        Assert.Equal(_board.Layout.Anchor(2).Y - 2 * _board.Layout.FanStep, toColumn.Y, 4);
        Assert.Equal(-2, toColumn.Z);
    }

    [Fact]
    public void With_a_free_cell_every_run_and_its_sub_runs_are_hinted_longest_first()
    {
        _board.Slot(0, "K1 92 81").Slot(1, "T1").Slot(2, "K0").Slot(3, "K2").Slot(4, "K3").Slot(5, "Q2").Slot(6, "Q3").Slot(7, "Q1");
        _board.Slot(8, "J1").Slot(9, "J2").Slot(10, "J3");
        Model.FindHints();
        var fromColumn0 = _board.Links.Hints.Where(h => h.Slot == 0).Select(h => (h.Place, h.Destinations[0]));
        // The 9 with the 8 on it fits the 10 of column 1; the 8 alone goes to the free cell.
        Assert.Equal([(1, 1), (2, 11)], fromColumn0);
    }

    [Fact]
    public void Every_column_one_liftable_run_offers_the_automatic_finish_once()
    {
        // Three cells and six columns stay empty, enough to lift the run of three whole, so no
        // card is stuck.
        _board.Slot(0, "K0 Q2 J1").Slot(1, "A2").Slot(8, "52");
        Model.ShowMovable();
        Assert.Equal(0, Model.UnmovableCards);
        Assert.Equal(1, _board.Links.AutoWinOffers);
        // The board still qualifies, but the offer is not repeated until Reset.
        Model.ShowMovable();
        Assert.Equal(1, _board.Links.AutoWinOffers);
        Model.Reset();
        _board.Slot(0, "K0");
        Model.ShowMovable();
        Assert.Equal(2, _board.Links.AutoWinOffers);
    }

    [Fact]
    public void A_long_ordered_column_beyond_the_capacity_keeps_cards_dimmed_and_no_offer()
    {
        // Seven ordered cards, no empty column, one free cell: two can be lifted, five lie below.
        _board.Slot(0, "K0 Q2 J1 T3 90 82 71");
        _board.Slot(1, "A1").Slot(2, "A2").Slot(3, "A3").Slot(4, "21").Slot(5, "22").Slot(6, "23").Slot(7, "20");
        _board.Slot(8, "31").Slot(9, "32").Slot(10, "33");
        Model.ShowMovable();
        Assert.Equal(5, Model.UnmovableCards);
        Assert.Equal(0, _board.Links.AutoWinOffers);
        // The recorded list grows with each ShowMovable call, so this exact match relies on there
        // being just one.
        Assert.Equal(Vs("K0 Q2 J1 T3 90"), _board.Links.Dimmed);
    }

    [Fact]
    public void Undo_with_nothing_to_undo_counts_no_move()
    {
        Model.Undo();
        Assert.Equal(0, _board.Links.MoveCount);
        Assert.Empty(_board.Links.Undos);
    }
}
