/*
 * Drives the Klondike board model directly with press, drag, release and undo, and checks what it
 * changes and what it tells the fake table. Slots 0–6 are columns, 7–10 foundations and 12 the
 * waste. Press checks the piece and takes the run in hand, OnDrag follows the pointer, and
 * OnRelease either makes the move, leaving a flight and an undo record, or has the table put the
 * run back. A release with no drag goes to the first legal destination.
 */
using System.Numerics;
using Marrowdeck.Klondike;
using static Marrowdeck.Tests.Klondike.BoardFixture;

namespace Marrowdeck.Tests.Klondike;

public sealed class BoardMoveTests
{
    private readonly BoardFixture _board = new();
    private Board Model => _board.Model;
    private FakeTableView Links => _board.Links;

    [Fact]
    public void A_press_lifts_the_run_and_hands_it_to_the_table()
    {
        _board.Slot(2, "50 K0 Q2 J1", 1).Slot(4, "");
        // Place 2 lifts the queen and the jack above it; the king below stays. The empty column 4
        // is no destination, as it takes only a king.
        Model.Press(2, 2, V("Q2"), _board.PieceAt(2, 2));

        Assert.Equal(Vs("Q2 J1"), Model.RunInHand);
        Assert.Equal(Vs("Q2 J1"), _board.Held.Ids);
        Assert.Empty(Model.Destinations);   // nothing takes a queen
        Assert.Contains("StartTimeCount", Links.Calls);
        Assert.False(Model.AwaitsFirstTouch);
    }

    [Fact]
    public void A_tap_with_no_drag_goes_to_the_first_destination_not_to_column_0()
    {
        // The two fits the foundation and also column 0; an earlier drag left the hover slot at 0.
        _board.Slot(0, "31").Slot(3, "50 22", 1).Slot(7, "A2");
        Model.HoverSlot = 0;
        _board.Tap(3, 1, V("22"));

        Assert.Equal("A2 22", _board.Describe(7));
        Assert.Equal("31", _board.Describe(0));
        Assert.Equal("50", _board.Describe(3));
        // Slot 7, place 1 above the ace; 50 is the card uncovered in column 3, and -1 means none
        // came from the waste.
        Assert.Equal((7, 1, V("50"), -1), (Links.Flight!.Value.Slot, Links.Flight.Value.Place, Links.Flight.Value.Uncovered, Links.Flight.Value.FromWaste));
        Assert.Equal(1, Links.MoveCount);
    }

    [Fact]
    public void A_drop_over_a_legal_slot_goes_there()
    {
        _board.Slot(0, "31").Slot(3, "50 22", 1).Slot(7, "A2");
        _board.Drag(3, 1, V("22"), _board.PieceAt(0, 1));

        Assert.Equal("31 22", _board.Describe(0));
        Assert.Empty(Model.Slots[7].Skip(1));
        // The position is the column's anchor, not the fanned spot; the place goes along
        // separately.
        Assert.Equal(Model.Layout.SlotAnchors[0], Links.Flight!.Value.Position);
        Assert.Equal(1, Links.Flight.Value.Place);
        var undo = Assert.Single(Model.Records);
        Assert.Equal((1, 3, 0, true), (undo.Place, undo.Source, undo.Destination, undo.Uncovered));
        Assert.False(Model.WasDragged);
        Assert.Equal(0, Model.HoverSlot);
    }

    [Fact]
    public void A_run_released_to_the_side_over_no_legal_slot_is_put_back_without_a_move()
    {
        _board.Slot(0, "31").Slot(3, "50 22", 1).Slot(7, "A2");
        var home = _board.PieceAt(3, 1);
        // Half a card width and a little more to the side is enough: on the same board a tapped
        // two goes to its foundation, but here no such default move is made.
        _board.Drag(3, 1, V("22"), home + new Vector2(Model.Layout.CardWidth / 2 + 0.05f, 0));

        Assert.Equal("50 22", _board.Describe(3));
        Assert.Equal((Model.Layout.SlotAnchors[3], 1, 3), Links.PutBackTo);
        Assert.Null(Links.Flight);
        Assert.Empty(Model.Records);
        Assert.Equal(0, Links.MoveCount);
        Assert.Empty(Model.Destinations);
        Assert.Empty(Model.RunInHand);
    }

    [Fact]
    public void A_king_tapped_goes_to_the_lowest_empty_column_unless_its_foundation_takes_it()
    {
        _board.Slot(0, "92").Slot(2, "93").Slot(3, "T0").Slot(5, "30 K2", 1).Slot(6, "20 K1", 1).Slot(7, "A1 21 31 41 51 61 71 81 91 T1 J1 Q1");
        // Columns 1 and 4 are empty, so K2 takes 1. Column 4 is then still free for K1, yet its
        // foundation, A1 to Q1 with 12 cards, comes first and reaches 13.
        _board.Tap(5, 1, V("K2"));
        _board.Tap(6, 1, V("K1"));

        Assert.Equal("K2", _board.Describe(1));
        Assert.Equal(13, Model.Slots[7].Count);
    }

    [Fact]
    public void A_waste_card_moves_to_the_board_and_the_table_is_told_to_take_it_off_the_waste()
    {
        _board.Slot(0, "92").Waste("K0 80");
        // The pressed place, 7, is not the card's index among the two waste cards; it passes
        // unchanged into the undo record below.
        _board.Tap(12, 7, V("80"));

        Assert.Equal("92 80", _board.Describe(0));
        Assert.Equal((0, 1, -1, V("80")), (Links.Flight!.Value.Slot, Links.Flight.Value.Place, Links.Flight.Value.Uncovered, Links.Flight.Value.FromWaste));
        var undo = Assert.Single(Model.Records);
        Assert.Equal((7, 12, 0, false), (undo.Place, undo.Source, undo.Destination, undo.Uncovered));
    }

    [Theory]
    [InlineData(3, 0, "50")]     // a face-down card's value under the pressed place
    [InlineData(3, 2, "22")]     // a place past the top
    [InlineData(11, 0, "22")]    // no piece lies in slot 11
    [InlineData(12, 0, "K0")]    // a waste card that is not on top
    [InlineData(-1, 0, "22")]
    public void A_press_whose_piece_does_not_match_the_board_lifts_nothing(int slot, int index, string card)
    {
        _board.Slot(0, "31").Slot(3, "50 22", 1).Slot(7, "A2").Waste("K0 80");
        // Tap also releases, so a release with nothing in hand must change nothing either.
        _board.Tap(slot, index, V(card));

        Assert.Empty(_board.Held.Ids);
        Assert.Null(Links.Flight);
        Assert.Empty(Model.Records);
        Assert.Equal("50 22", _board.Describe(3));
    }

    [Fact]
    public void Cards_moved_by_an_undo_while_held_are_put_back_on_release_not_moved_twice()
    {
        _board.Slot(0, "31").Slot(2, "").Slot(3, "50 22", 1).Slot(7, "A2").Waste("80");
        _board.Tap(3, 1, V("22"));   // onto the foundation
        Model.Press(7, 1, V("22"), Model.Layout.SlotAnchors[7]);
        Model.OnDrag(_board.PieceAt(0, 1), 7, 1);
        Model.Undo();                // a key press undoes the move meanwhile
        // Column 0 would take the two on its three, but the undo has already returned it to column
        // 3. Placing it here as well would put the card in two columns.
        Model.OnRelease(7, 1, V("22"), _board.PieceAt(0, 1));

        Assert.Equal("31", _board.Describe(0));
        Assert.Equal("50 22", _board.Describe(3));
        Assert.Equal("A2", _board.Describe(7));
        Assert.Empty(Model.Records);
    }

    [Fact]
    public void The_hover_slot_prefers_foundations_then_the_lowest_column_and_never_the_source()
    {
        var p = Model.Layout.SlotAnchors;
        Assert.Equal(8, Model.SlotUnder(p[8], 3));
        Assert.Equal(2, Model.SlotUnder(p[2] - new Vector2(0, 3), 3));
        // Over its own column the source's number comes back, and likewise 12 for a card from the
        // waste.
        Assert.Equal(3, Model.SlotUnder(p[3] - new Vector2(0, 3), 3));
        Assert.Equal(12, Model.SlotUnder(Model.Layout.WasteAnchor, 12));
        // Between two columns the reaches overlap; the left one wins.
        Assert.Equal(1, Model.SlotUnder((p[1] + p[2]) / 2 - new Vector2(0, 3), 5));
    }
}
