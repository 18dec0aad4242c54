/*
 * Checks which Klondike moves the board offers as hints and in which order. Found runs the search,
 * makes sure the table was handed the model's own list, and writes each hint as column.place
 * [cards] -> destinations. Slots 0–6 are columns and 7–10 foundations.
 */
using Marrowdeck.Klondike;
using static Marrowdeck.Tests.Klondike.BoardFixture;

namespace Marrowdeck.Tests.Klondike;

public sealed class BoardHintTests
{
    private readonly BoardFixture _board = new();
    private Board Model => _board.Model;
    private FakeTableView Links => _board.Links;

    private string Found()
    {
        Model.FindHints();
        Assert.Same(Model.Hints, Links.ShownHints);
        return string.Join(" | ", Model.Hints.Select(h => $"{h.Column}.{h.Place} [{Names(h.Cards)}] -> {string.Join(' ', h.Destinations)}"));
    }

    [Fact]
    public void Hints_come_column_by_column_longest_run_first_then_the_waste_card()
    {
        _board
            .Slot(0, "50 K1", 1)        // a king on a face-down card, with column 2 empty
            .Slot(1, "60 T2 91 83", 1)  // the whole run uncovers a card; 9 8 alone would only shift; the 8 builds its foundation
            .Slot(2, "")
            .Slot(3, "J0")
            .Slot(4, "T3")
            .Slot(5, "K0")              // a king at the bottom stays
            .Slot(6, "Q2")
            .Slot(7, "A3 23 33 43 53 63 73")
            .Waste("Q3");

        // The last entry is the waste card, whose column and place read 0.0.
        Assert.Equal(
            "0.1 [K1] -> 2 | 1.1 [T2 91 83] -> 3 | 1.3 [83] -> 7 | 3.0 [J0] -> 6 | 4.0 [T3] -> 3 | 6.0 [Q2] -> 0 5 | 0.0 [Q3] -> 0 5",
            Found());
        Assert.Contains("HideHint", Links.Calls);
    }

    [Fact]
    public void A_board_with_nothing_to_hint_hands_the_table_an_empty_list()
    {
        // Q1 shares a colour with K0, the two has no three or ace to go on, and the king already
        // lies at the bottom.
        _board.Slot(0, "K0").Slot(1, "40 Q1", 1).Waste("22");
        // An old entry, which the search must clear.
        Model.Hints.Add(new Hint());
        Assert.Equal("", Found());
    }
}
