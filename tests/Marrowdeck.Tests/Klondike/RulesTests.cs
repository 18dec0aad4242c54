using System.Numerics;
using Marrowdeck.Klondike;
using static Marrowdeck.Tests.Klondike.BoardFixture;

namespace Marrowdeck.Tests.Klondike;

public sealed class RulesTests
{
    private readonly BoardFixture _board = new();
    private Rules Rule => _board.Model.Rules;
    private Board Model => _board.Model;

    [Theory]
    [InlineData("K0 Q2 J1 T3", 0, true)]   // alternating, descending
    [InlineData("K0 Q2 J1 T3", 2, true)]
    [InlineData("J0 92 81", 0, false)]     // colours alternate but a rank is skipped
    [InlineData("J0 92 81", 1, true)]
    [InlineData("J0 92 81", 2, true)]      // the top card alone
    [InlineData("90 81 72", 0, false)]     // same colour pair at the bottom
    [InlineData("T2 90 83", 0, true)]
    [InlineData("T2 93 80", 0, false)]     // 10 and 9 both red
    [InlineData("50", 0, true)]
    public void Runs_that_may_be_lifted(string column, int index, bool expected)
    {
        _board.Slot(3, column);
        Assert.Equal(expected, Rule.CanLift(Model.Slots, index, 3));
    }

    [Fact]
    public void A_waste_card_may_always_be_lifted() =>
        Assert.True(Rule.CanLift(Model.Slots, 5, 12));

    [Theory]
    // An ace goes to every empty foundation, in slot order.
    [InlineData("A2", "A3", "", "A0", "", 1, "8 10")]
    // A king goes to empty columns, in order; a foundation taking it comes first.
    [InlineData("K1", "A0", "A2", "A3", "A1", 1, "2 5")]
    [InlineData("K1", "Q1", "", "", "", 1, "7 2 5")]
    // A run of two never goes to a foundation, even when its first card would fit there.
    [InlineData("K1", "Q1", "", "", "", 2, "2 5")]
    // A card fitting a foundation and a column lists the foundation first.
    [InlineData("52", "", "", "A2 22 32 42", "", 1, "9 6")]
    [InlineData("53", "", "", "A2 22 32 42", "", 1, "6")]
    public void Destinations_list_foundations_first_then_columns_in_slot_order(
        string lifted, string f7, string f8, string f9, string f10, int held, string expected)
    {
        _board.Slot(0, "K3").Slot(1, "Q3").Slot(2, "").Slot(3, "80").Slot(4, "T1").Slot(5, "").Slot(6, "60");
        _board.Slot(7, f7).Slot(8, f8).Slot(9, f9).Slot(10, f10);
        var drag = new List<int> { V(lifted) };
        for (int k = 1; k < held; k++) drag.Add(V("J2"));
        var result = new List<int>();
        Rule.AddDestinations(Model.Slots, V(lifted), result, drag.Count);
        Assert.Equal(expected, string.Join(' ', result));
    }

    [Fact]
    public void A_lone_ace_on_a_foundation_may_move_to_another_empty_one_or_onto_a_two_of_the_other_colour()
    {
        _board.Slot(0, "22").Slot(7, "A0");
        var result = new List<int>();
        Rule.AddDestinations(Model.Slots, V("A0"), result, 1);
        Assert.Equal([8, 9, 10, 0], result);
    }

    [Fact]
    public void The_pointer_is_over_a_slot_up_to_half_a_card_and_a_gap_to_the_side()
    {
        var anchor = new Vector2(0, 0);
        float reach = Model.Layout.CardWidth / 2 + Model.Layout.ColumnGap;
        float h = Model.Layout.CardHeight;
        Assert.True(Rule.IsOver(new Vector2(reach, 0), anchor, isFoundation: false));
        Assert.False(Rule.IsOver(new Vector2(reach + 0.01f, 0), anchor, isFoundation: false));
        // A column reaches down without limit and a little above its anchor; a foundation the other way.
        Assert.True(Rule.IsOver(new Vector2(0, -8 * h), anchor, isFoundation: false));
        Assert.False(Rule.IsOver(new Vector2(0, h + 0.01f), anchor, isFoundation: false));
        Assert.True(Rule.IsOver(new Vector2(0, 8 * h), anchor, isFoundation: true));
        Assert.False(Rule.IsOver(new Vector2(0, -h - 0.01f), anchor, isFoundation: true));
    }

    [Theory]
    // Column 0 holds a black nine, column 1 is empty, foundation 7 builds suit 1 up to the two.
    [InlineData("K0", 0, 0, false)]          // a king at the bottom never goes to an empty column
    [InlineData("50 K0", 1, 1, true)]        // a king on a face-down card does
    [InlineData("82 73", 0, 1, false)]       // a run on a face-up card only shifts between equals
    [InlineData("50 83", 1, 1, true)]        // ... but on a face-down card it uncovers it
    [InlineData("83", 0, 0, true)]           // moving it empties its column
    [InlineData("50 A1", 1, 1, true)]        // an ace with a free foundation
    [InlineData("82 73 31", 0, 2, true)]     // a top card that builds a foundation
    [InlineData("82 73 42", 0, 2, false)]    // nothing takes it
    public void Moves_worth_hinting(string column, int faceDown, int index, bool expected)
    {
        _board.Slot(0, "90").Slot(1, "").Slot(3, column, faceDown).Slot(7, "A1 21");
        var v = Model.Slots[3][index];
        Assert.Equal(expected, Rule.IsWorthHinting(Model.Slots, v, 3, index));
    }

    [Fact]
    public void A_hint_lists_each_destination_with_the_place_its_first_card_would_land()
    {
        _board.Slot(0, "90").Slot(1, "").Slot(2, "T3 91").Slot(3, "50 83", 1).Slot(7, "A3 23 33 43 53 63 73");
        var hint = new Hint();
        Rule.FillHint(Model.Slots, V("83"), 3, 1, hint);

        Assert.Equal((1, 3), (hint.Place, hint.Column));
        Assert.Equal([7, 0, 2], hint.Destinations);
        var p = Model.Layout.SlotAnchors;
        Assert.Equal(new Vector3(p[7], -2), hint.Landings[0]);
        Assert.Equal(new Vector3(p[0].X, p[0].Y - Model.Layout.FanStep, -2), hint.Landings[1]);
        Assert.Equal(new Vector3(p[2].X, p[2].Y - 2 * Model.Layout.FanStep, -2), hint.Landings[2]);
    }

    [Theory]
    [InlineData("", -1, false)]
    [InlineData("32 K1", -1, true)]     // top card: a king with an empty column
    [InlineData("K1 32", -1, false)]    // the king is not on top
    [InlineData("K1 32", 0, true)]      // ... but could be played from its own position
    [InlineData("K1 32", 1, false)]
    [InlineData("K1 32", 2, false)]     // past the end
    [InlineData("22", -1, true)]        // onto the foundation of its suit
    [InlineData("81", -1, true)]        // onto a red nine
    public void Waste_cards_that_could_be_played(string waste, int index, bool expected)
    {
        _board.Slot(0, "92").Slot(1, "").Slot(7, "A2");
        var list = new List<int>(Vs(waste));
        bool playable = index < 0
            ? Rule.CanPlayWasteTop(list, Model.Slots)
            : Rule.CanPlayWasteCard(list, Model.Slots, index);
        Assert.Equal(expected, playable);
    }

    [Fact]
    public void The_waste_hint_carries_its_card_and_destinations()
    {
        _board.Slot(0, "92").Slot(1, "").Slot(2, "T3 92").Slot(7, "A0 20 30 40 50 60 70");
        var hint = new Hint();
        Rule.FillWasteHint([V("K1"), V("80")], Model.Slots, hint);

        Assert.Equal([V("80")], hint.Cards);
        Assert.Equal([7, 0, 2], hint.Destinations);
        var p = Model.Layout.SlotAnchors;
        Assert.Equal(new Vector3(p[7], -7), hint.Landings[0]);
        Assert.Equal(new Vector3(p[2].X, p[2].Y - 2 * Model.Layout.FanStep, -2), hint.Landings[2]);
        Assert.Equal((0, 0), (hint.Place, hint.Column));
    }
}
