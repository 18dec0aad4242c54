/*
 * Checks the board model's moves and undo, its win and loss tests and its automatic finish without
 * a real table. A test lays cards out through the fixture, drives the model, then compares the
 * model's own slots, face-down counts and records, the requests noted by the fake table, or both.
 * The fake turns no cards, so a test must itself make a face change that the table would have
 * made. Slots 0–6 are columns, 7–10 foundations, 11 the stock and 12 the waste; cards are listed
 * bottom first, and -1 stands for no card.
 */
using Marrowdeck.Klondike;
using static Marrowdeck.Tests.Klondike.BoardFixture;

namespace Marrowdeck.Tests.Klondike;

public sealed class BoardUndoTests
{
    /// <summary>
    /// xUnit creates the class anew for each test and each theory row, so this board and the calls
    /// its fake notes start fresh every time.
    /// </summary>
    private readonly BoardFixture _board = new();
    private Board Model => _board.Model;
    private FakeTableView Links => _board.Links;

    [Fact]
    public void Moving_the_only_face_up_card_turns_up_the_next_and_its_undo_turns_it_back_down()
    {
        // Three cards of column 3 are face down, which makes 81 at place 3 the lone face-up one.
        // No other column shows a nine, so 92 is its only landing place.
        _board.Slot(0, "92").Slot(3, "50 60 70 81", 3).Slot(1, "K0").Slot(2, "K1").Slot(4, "K2").Slot(5, "K3").Slot(6, "Q0");
        _board.Tap(3, 3, V("81"));

        Assert.Equal("92 81", _board.Describe(0));
        Assert.Equal(V("70"), Links.Flight!.Value.Uncovered);
        Assert.Equal(2, Model.FaceDown[3]);
        Assert.True(Model.Records[0].Uncovered);

        Links.FaceDown.Remove(V("70"));   // the table turned it up on landing
        Model.Undo();

        Assert.Equal("50 60 70 81", _board.Describe(3));
        Assert.Equal("92", _board.Describe(0));
        Assert.Equal(3, Model.FaceDown[3]);
        var (undo, uncovered, turnsDown) = Assert.Single(Links.Undos);
        Assert.Equal((V("70"), true, 3, 3), (uncovered, turnsDown, undo.Source, undo.Place));
        Assert.Equal(2, Links.MoveCount);   // the move and its undo
        Assert.Empty(Model.Records);
    }

    [Fact]
    public void A_run_lifted_off_a_face_up_card_turns_nothing_up_or_down()
    {
        // Only 50 is face down here. Lifting 91 leaves T3 on top, already face up, so the count
        // must stay at 1.
        _board.Slot(0, "T2").Slot(3, "50 T3 91", 1).Slot(1, "K0").Slot(2, "K1").Slot(4, "K2").Slot(5, "K3").Slot(6, "Q0");
        _board.Drag(3, 2, V("91"), _board.PieceAt(0, 1));

        Assert.False(Model.Records[0].Uncovered);
        Assert.Equal(-1, Links.Flight!.Value.Uncovered);
        Assert.Equal(1, Model.FaceDown[3]);
        Model.Undo();
        Assert.Equal((-1, false), (Links.Undos[0].Uncovered, Links.Undos[0].TurnsDown));
        Assert.Equal(1, Model.FaceDown[3]);
    }

    [Fact]
    public void Emptying_column_0_leaves_the_face_down_counts_alone()
    {
        // Column 0 has nothing beneath the ace to turn up, so its count must stay 0 rather than
        // drop to -1, and the counts of columns 1 and 2 must not move.
        _board.Slot(0, "A0").Slot(1, "50 K0", 1).Slot(2, "60 K1", 1);
        _board.Tap(0, 0, V("A0"));

        Assert.Equal([0, 1, 1, 0, 0, 0, 0], Model.FaceDown);
        Assert.Equal(-1, Links.Flight!.Value.Uncovered);
    }

    [Fact]
    public void Turning_up_the_last_face_down_card_offers_the_automatic_finish_even_with_a_full_stock()
    {
        _board.Slot(0, "92").Slot(4, "50 81", 1).Stock("K3 Q3 J3");
        _board.Tap(4, 1, V("81"));

        Assert.True(Model.CheckAutoWin());
        // Comparing the filtered calls as a sequence demands one of each, with the offer ahead of
        // the closing of input.
        Assert.Equal(["ShowAutoWin", "CloseInput"], Links.Calls.Where(c => c is "ShowAutoWin" or "CloseInput"));
    }

    [Fact]
    public void Fifty_two_cards_on_the_foundations_win_and_fifty_one_do_not()
    {
        string Suit(int s, int top) => string.Join(' ', "A23456789TJQK"[..top].Select(r => $"{r}{s}"));
        // Suit 3 stops at its jack, so 13 + 13 + 13 + 11 = 50 cards start on the foundations; the
        // queen makes 51 and the king 52.
        _board.Slot(7, Suit(0, 13)).Slot(8, Suit(1, 13)).Slot(9, Suit(2, 13)).Slot(10, Suit(3, 11)).Slot(0, "Q3").Slot(1, "K3");

        _board.Tap(0, 0, V("Q3"));
        Assert.DoesNotContain("ShowWin", Links.Calls);
        _board.Tap(1, 0, V("K3"));
        Assert.Equal(["ShowWin", "LockInput"], Links.Calls.Where(c => c is "ShowWin" or "LockInput"));
    }

    [Fact]
    public void Undo_with_nothing_to_undo_does_nothing_and_counts_no_move()
    {
        Model.Undo();
        Assert.Equal(0, Links.MoveCount);
        Assert.Empty(Links.Undos);
        Assert.Empty(Links.Calls);
    }

    [Fact]
    public void Undoing_a_waste_move_or_a_stock_action_leaves_the_columns_to_the_stock()
    {
        _board.Slot(0, "92").Waste("K0 80");
        _board.Tap(12, 4, V("80"));
        Model.AddRecord(3, Piles.Stock, Piles.Stock, V("J1"));
        Model.AddRecord(-1, Piles.Stock, Piles.Stock, -1);

        Model.Undo();
        Model.Undo();
        Assert.Equal("92 80", _board.Describe(0));
        Model.Undo();

        Assert.Equal("92", _board.Describe(0));
        // Records come back newest first. The waste move keeps place 4 as it was given to Tap, not
        // the card's index in the waste list, which is 1.
        Assert.Equal([(-1, 11, 11), (3, 11, 11), (4, 12, 0)], Links.Undos.Select(u => (u.Record.Place, u.Record.Source, u.Record.Destination)));
        Assert.All(Links.Undos, u => Assert.False(u.TurnsDown));
        // One tap and three undos make 4; the two records added by hand count as no move.
        Assert.Equal(4, Links.MoveCount);
    }

    [Theory]
    [InlineData("", "", true)]               // nothing left anywhere
    [InlineData("K1 Q1", "", true)]          // no waste card fits anywhere
    [InlineData("K1 81 Q1", "", false)]      // one fits, though not on top
    [InlineData("K1 Q1", "J1", false)]       // the stock still holds cards
    public void The_game_is_lost_when_the_stock_is_empty_and_no_waste_card_fits(string waste, string stock, bool lost)
    {
        // In the last row J1 fits nowhere either, as no column shows a queen, so a card left in
        // the stock is enough by itself to keep the game alive.
        _board.Slot(0, "92").Slot(1, "50").Slot(2, "T0").Slot(3, "20").Slot(4, "21").Slot(5, "30").Slot(6, "31").Waste(waste).Stock(stock);
        Assert.Equal(lost, Model.IsLost());
    }

    [Theory]
    [InlineData("90 81 72", true)]    // the 7 could step onto the other black 8, but the 8 has nowhere to go
    [InlineData("60 52 41", false)]   // the 4 steps onto the red 5 and frees the 5 for its foundation
    public void A_run_that_can_step_aside_to_free_a_card_for_its_foundation_is_a_way_forward(string column, bool lost)
    {
        // Slot 7 holds suit 2 up to its four, so 52 can go home once 41 has stepped onto 53. In
        // the other row 72 could step onto 80, but 81 would find no foundation begun for its suit.
        _board.Slot(0, column).Slot(1, "80").Slot(2, "53").Slot(3, "20").Slot(4, "21").Slot(5, "30").Slot(6, "31")
            .Slot(7, "A2 22 32 42");
        Assert.Equal(lost, Model.IsLost());
    }

    [Theory]
    // The six of suit 2 tops its foundation; column 0's seven could take it back.
    [InlineData("70", "", "40 51", 1, false)]   // ... and then the five lying on a face-down card
    [InlineData("70", "51", "K1", 0, false)]    // ... and then the waste's five
    [InlineData("70", "", "T2 51", 0, true)]    // the five lies on a face-up card: moving it lays nothing open
    [InlineData("70", "", "K1", 0, true)]       // nothing would follow the six
    [InlineData("72", "51", "K1", 0, true)]     // a seven of its own colour cannot take the six
    public void A_foundation_card_that_can_come_down_to_take_a_card_is_a_way_forward(
        string column0, string waste, string column2, int faceDown, bool lost)
    {
        // With 70 in column 0, 62 may come down onto it and then accept 51. That counts as
        // progress only if 51 leaves the waste or uncovers a face-down card, as 40 is in the first
        // row.
        _board.Slot(0, column0).Slot(1, "K0").Slot(2, column2, faceDown).Slot(3, "K3").Slot(4, "").Slot(5, "").Slot(6, "")
            .Slot(7, "A2 22 32 42 52 62").Waste(waste);
        Assert.Equal(lost, Model.IsLost());
    }

    [Theory]
    // Foundations 7–10 (bottom card), the suits they report: a still empty one takes the lowest suit no foundation holds.
    [InlineData("", "", "", "", "0 1 2 3")]
    [InlineData("A2", "", "A0", "", "2 1 0 3")]
    [InlineData("", "A3", "", "A1", "0 3 2 1")]
    [InlineData("A3", "A2", "A1", "A0", "3 2 1 0")]
    public void Every_suit_has_a_foundation_of_its_own_in_the_automatic_finish(string f7, string f8, string f9, string f10, string suits)
    {
        // The foundations that hold cards must be read before an empty one is given a suit. With
        // A2 on 7 and A0 on 9, foundation 8 gets suit 1; looking at 7 alone would give it suit 0,
        // which 9 already holds.
        _board.Slot(7, f7).Slot(8, f8).Slot(9, f9).Slot(10, f10);
        Assert.Equal(suits, string.Join(' ', Model.FinishSuits()));
    }

    [Fact]
    public void The_automatic_finish_takes_the_column_cards_and_leaves_every_card_on_its_foundation()
    {
        // ColumnCards lists column by column, bottom first. It has to be read before SendAllHome,
        // which empties the columns.
        _board.Slot(0, "K2 Q1").Slot(3, "52").Slot(7, "A0 20").Slot(9, "A1");
        Assert.Equal(Vs("K2 Q1 52"), Model.ColumnCards());

        Model.SendAllHome();

        for (int c = 0; c < 7; c++) Assert.Empty(Model.Slots[c]);
        // A card's value is 4 × rank + suit with the ace as rank 0, so Q1 is 45. Only six cards
        // were laid out, yet each foundation must end with its full thirteen; the empty slots 8
        // and 10 take suits 2 and 3.
        Assert.Equal(Enumerable.Range(0, 13).Select(r => 4 * r), Model.Slots[7]);
        Assert.Equal(Enumerable.Range(0, 13).Select(r => 4 * r + 2), Model.Slots[8]);
        Assert.Equal(Enumerable.Range(0, 13).Select(r => 4 * r + 1), Model.Slots[9]);
        Assert.Equal(Enumerable.Range(0, 13).Select(r => 4 * r + 3), Model.Slots[10]);
    }
}
