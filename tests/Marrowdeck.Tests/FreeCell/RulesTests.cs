using System.Numerics;
using Marrowdeck.Cards;
using Marrowdeck.FreeCell;
using static Marrowdeck.Tests.Cards.CardNotation;

namespace Marrowdeck.Tests.FreeCell;

public sealed class RulesTests
{
    private readonly BoardFixture _board = new();
    private Rules Rule => _board.Model.Rules;
    private Board Model => _board.Model;

    /// <summary>A descending run of alternating colours from the king, <paramref name="length"/> cards long.</summary>
    private static string OrderedRun(int length) =>
        string.Join(' ', Enumerable.Range(0, length).Select(k => "KQJT98765432A"[k] + (k % 2 == 0 ? "0" : "2")));

    [Theory]
    [InlineData(4, 0, 5f, 2.5f)]
    [InlineData(0, 0, 1f, 0.5f)]
    [InlineData(2, 1, 6f, 3f)]
    [InlineData(1, 1, 4f, 2f)]
    [InlineData(0, 2, 4f, 2f)]
    [InlineData(4, 2, 20f, 10f)]
    public void The_move_capacity_doubles_with_each_empty_column(int freeCells, int emptyColumns, float onto, float intoEmpty)
    {
        Assert.Equal(onto, Rules.Capacity(freeCells, emptyColumns));
        Assert.Equal(intoEmpty, Rules.CapacityIntoEmpty(freeCells, emptyColumns));
    }

    [Theory]
    [InlineData(1, 0, 0, true)]
    [InlineData(2, 0, 0, false)]   // no free cell, no empty column: single cards only
    [InlineData(3, 2, 0, true)]
    [InlineData(4, 2, 0, false)]
    [InlineData(5, 4, 0, true)]
    [InlineData(6, 4, 0, false)]
    [InlineData(4, 1, 1, true)]
    [InlineData(5, 1, 1, false)]
    [InlineData(4, 0, 2, true)]
    [InlineData(5, 0, 2, false)]
    [InlineData(6, 2, 1, true)]
    [InlineData(7, 2, 1, false)]
    [InlineData(13, 4, 2, true)]
    public void An_ordered_run_may_be_lifted_within_the_capacity(int length, int freeCells, int emptyColumns, bool expected)
    {
        _board.Slot(3, "52 " + OrderedRun(length));
        Assert.Equal(expected, Rule.CanLift(Model.Slots, 3, 1, freeCells, emptyColumns));
    }

    [Theory]
    [InlineData(3, "K0 Q2 J1 T3", 0, true)]
    [InlineData(3, "J0 92 81", 0, false)]     // a rank is skipped
    [InlineData(3, "J0 92 81", 1, true)]
    [InlineData(3, "90 81 72", 0, false)]     // same colour at the bottom
    [InlineData(3, "T2 93 80", 0, false)]     // 10 and 9 both of colour 1
    [InlineData(3, "50 42", 1, true)]         // the top card alone
    [InlineData(9, "50", 0, true)]            // a free cell's card
    [InlineData(12, "A0 20", 1, false)]       // foundation cards never move
    [InlineData(12, "A0", 0, false)]
    public void Badly_ordered_runs_and_foundation_cards_are_refused(int slot, string cards, int index, bool expected)
    {
        _board.Slot(slot, cards);
        Assert.Equal(expected, Rule.CanLift(Model.Slots, slot, index, 4, 0));
    }

    [Theory]
    // An ace tapped goes to the first empty foundation; it is never offered a free cell.
    [InlineData("A1", 1, "", "", 4, 1, "12 13 14 15 2 6")]
    [InlineData("A1", 1, "A0", "", 4, 1, "13 14 15 2 6")]
    // A single card that fits a foundation lists it before the columns, then empty columns, then free cells.
    [InlineData("31", 1, "A1 21", "", 2, 1, "12 5 6 10 11")]
    // A run of two: no foundation, no free cell; onto a column, and into the empty one within the capacity.
    [InlineData("31", 2, "A1 21", "", 1, 1, "5 6")]
    // A four-card run fits a column with one free cell and one empty column, but not into the empty one (limit 2).
    [InlineData("31", 4, "", "", 1, 1, "5")]
    // A king fits no non-empty column.
    [InlineData("K2", 1, "", "", 1, 1, "6 11")]
    public void Destinations_come_in_the_FreeCell_order(string lowest, int held, string f12, string f13, int freeCells, int emptyColumns, string expected)
    {
        // Column 5 ends in a 4 of colour 1: it takes a 3 of colour 0. Column 6 is empty.
        _board.Slot(0, "K0").Slot(1, "K1").Slot(2, "22").Slot(3, "Q3").Slot(4, "T0").Slot(5, "43").Slot(6, "").Slot(7, "80");
        _board.Slot(12, f12).Slot(13, f13);
        for (int i = 0; i < 4; i++) _board.Slot(8 + i, i < 4 - freeCells ? "J" + i : "");
        var drag = new List<int> { V(lowest) };
        for (int k = 1; k < held; k++) drag.Add(V("90"));
        var result = new List<int>();
        Rule.AddDestinations(Model.Slots, drag, result, freeCells, emptyColumns);
        Assert.Equal(expected, string.Join(' ', result));
    }

    [Fact]
    public void A_king_in_a_free_cell_may_go_to_an_empty_column_or_another_empty_free_cell()
    {
        _board.Slot(8, "K2");
        var result = new List<int>();
        Rule.AddDestinations(Model.Slots, [V("K2")], result, 3, 8);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 9, 10, 11], result);
    }

    [Fact]
    public void A_free_cell_catches_a_card_held_above_it_and_a_column_one_held_below_its_first_card()
    {
        var anchor = Vector2.Zero;
        var layout = _board.Layout;
        float reach = layout.CardWidth / 2 + layout.ColumnGap, h = layout.CardHeight;
        Assert.True(Rule.IsOver(new Vector2(reach, 0), anchor, freeCell: false));
        Assert.False(Rule.IsOver(new Vector2(reach + 0.01f, 0), anchor, freeCell: false));
        Assert.True(Rule.IsOver(new Vector2(0, -8 * h), anchor, freeCell: false));
        Assert.False(Rule.IsOver(new Vector2(0, h + 0.01f), anchor, freeCell: false));
        Assert.True(Rule.IsOver(new Vector2(0, 8 * h), anchor, freeCell: true));
        Assert.False(Rule.IsOver(new Vector2(0, -h - 0.01f), anchor, freeCell: true));
    }

    [Theory]
    [InlineData("K0 Q2 J1 T3", 4, 0, 0)]
    [InlineData("50 K0 Q2 J1 T3", 4, 0, 1)]
    [InlineData("50 71", 4, 0, 1)]                    // the top card is movable, the one under it out of sequence
    [InlineData("K0 Q2 J1 T3 90 82 71", 1, 0, 5)]     // an ordered column longer than the capacity keeps its lowest cards
    [InlineData("K0 Q2 J1 T3 90 82 71", 1, 1, 3)]
    public void The_movable_part_of_a_column_starts_at_the_lowest_liftable_card(string column, int freeCells, int emptyColumns, int expected)
    {
        _board.Slot(2, column);
        Assert.Equal(expected, Rule.LowestLiftable(Model.Slots, 2, freeCells, emptyColumns));
    }

    [Fact]
    public void A_four_lying_on_a_five_is_not_hinted_onto_the_twin_five()
    {
        // Column 0: the 4 of colour 0 lies on a 5 of colour 1; column 1 ends in the other 5 of colour 1.
        _board.Slot(0, "K0 52 40").Slot(1, "T0 53").Slot(2, "K3 71 40");
        Assert.False(WorthOnto(0, 2));
        _board.Slot(0, "K0 61 41");
        Assert.True(WorthOnto(0, 2));
        _board.Slot(0, "41");
        Assert.True(WorthOnto(0, 0));
    }

    private bool WorthOnto(int slot, int place)
    {
        // No free cell and no empty column to fall back on: only a column can take the four.
        for (int s = 3; s < 8; s++) _board.Slot(s, "K" + (s % 4));
        for (int s = 8; s < 12; s++) _board.Slot(s, "Q" + (s % 4));
        var hint = Rule.HintFor(Model.Slots, slot, place, 0, 0);
        bool worth = Rule.IsWorthHinting(Model.Slots, slot, place, 0, 0);
        Assert.Equal(worth, hint.Destinations.Count > 0);
        return worth;
    }
}
