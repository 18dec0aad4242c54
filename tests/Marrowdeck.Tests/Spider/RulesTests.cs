using Marrowdeck.Spider;

namespace Marrowdeck.Tests.Spider;

/// <summary>
/// Spider's rules on plain column lists. Values are 4·rank + suit, rank 0 the ace; C(r, s) below is rank
/// index r, so C(6, 0) is the seven of suit 0. Columns not given hold a lone ace, which nothing builds on.
/// </summary>
public sealed class RulesTests
{
    private static int C(int rank, int suit) => 4 * rank + suit;

    /// <summary>Columns given as value lists; every card face up unless <paramref name="down"/> says how many lead face down.</summary>
    private sealed class Board
    {
        public readonly List<int>[] Columns = new List<int>[10];
        public readonly int[] Down = new int[10];
        public readonly int[] Last = new int[10];
        public readonly Rules Rule;

        public Board(params (int Column, int Down, int[] Values)[] columns)
        {
            for (int c = 0; c < 10; c++) Columns[c] = [C(0, 1)];
            foreach (var (c, d, values) in columns)
            {
                Columns[c] = [.. values];
                Down[c] = d;
            }
            for (int c = 0; c < 10; c++) if (Columns[c].Count > 0) Last[c] = Columns[c][^1];
            Rule = new Rules((c, k) => k >= Down[c]);
        }

        public List<int> Destinations(int c, int k)
        {
            var result = new List<int>();
            Rule.FindDestinations(Columns, Last, Columns[c][k], result, c);
            return result;
        }
    }

    // Eight and seven of suit 0, then a six of suit 2: only the six may be lifted.
    [Theory]
    [InlineData(new[] { 28, 24, 22 }, 0, false)]
    [InlineData(new[] { 28, 24, 22 }, 1, false)]
    [InlineData(new[] { 28, 24, 22 }, 2, true)]
    [InlineData(new[] { 28, 24, 20 }, 0, true)]
    [InlineData(new[] { 28, 24, 20, 12 }, 0, false)]
    [InlineData(new[] { 40 }, 0, true)]
    [InlineData(new[] { 30, 26, 22, 18 }, 0, true)]
    [InlineData(new[] { 30, 25, 22 }, 0, false)]
    public void A_run_may_be_lifted_when_each_card_is_one_rank_below_the_last_in_the_same_suit(int[] column, int index, bool movable)
    {
        var board = new Board((0, 0, column));
        Assert.Equal(movable, board.Rule.IsMovableRun(board.Columns, index, 0));
    }

    public static TheoryData<int, int[]> Decks => new() { { 1, [0] }, { 2, [0, 2] }, { 4, [0, 1, 2, 3] } };

    [Theory]
    [MemberData(nameof(Decks))]
    public void In_every_deck_only_a_same_suit_descent_lifts(int mode, int[] suits)
    {
        foreach (int a in suits)
            foreach (int b in suits)
            {
                var board = new Board((0, 0, [C(6, a), C(5, b)]));
                Assert.True(board.Rule.IsMovableRun(board.Columns, 0, 0) == (a == b), $"{mode} suits: {a} over {b}");
            }
    }

    [Fact]
    public void The_exposed_run_starts_at_the_first_face_up_card_that_begins_a_movable_run()
    {
        var rule = new Rules((_, _) => true);
        Assert.Equal(1, rule.ExposedRunStart(1, [C(3, 1), C(8, 0), C(7, 0), C(6, 0)]));
        Assert.Equal(2, rule.ExposedRunStart(0, [C(8, 0), C(7, 2), C(6, 0), C(5, 0)]));
        Assert.Equal(0, rule.ExposedRunStart(0, []));
    }

    [Fact]
    public void The_exposed_run_length_stops_at_a_face_down_card_and_the_sequence_count_does_not()
    {
        var board = new Board((0, 2, [C(9, 0), C(8, 0), C(7, 0), C(6, 0)]));
        Assert.Equal(2, board.Rule.ExposedRunLength(board.Columns[0], 0));
        Assert.Equal(3, Rules.SameSuitSteps(board.Columns[0]));
        Assert.Equal(1, board.Rule.ExposedRunLength([], 0));
        Assert.Equal(-1, Rules.SameSuitSteps([]));
    }

    [Fact]
    public void The_best_destination_is_the_same_suit_build_with_the_longest_sequence_then_off_suit_builds_and_empty_columns_in_order()
    {
        // C(5, 2) lifted from column 9; C(6, 2) exposed in 1 (sequence count 2) and in 4 (count 4), C(6, 3) in 2, column 7 empty.
        var board = new Board(
            (1, 0, [C(8, 2), C(7, 2), C(6, 2)]),
            (2, 0, [C(6, 3)]),
            (4, 0, [C(10, 2), C(9, 2), C(8, 2), C(7, 2), C(6, 2)]),
            (7, 0, []),
            (9, 0, [C(5, 2)]));
        Assert.Equal([4, 1, 2, 7], board.Destinations(9, 0));
    }

    [Fact]
    public void With_only_off_suit_builds_and_an_empty_column_the_lower_numbered_comes_first()
    {
        var board = new Board((3, 0, [C(6, 3)]), (1, 0, []), (9, 0, [C(5, 2)]));
        Assert.Equal(1, board.Destinations(9, 0)[0]);
        var later = new Board((3, 0, [C(6, 3)]), (5, 0, []), (9, 0, [C(5, 2)]));
        Assert.Equal(3, later.Destinations(9, 0)[0]);
    }

    [Fact]
    public void A_king_goes_only_to_an_empty_column()
    {
        var board = new Board((2, 0, []), (9, 0, [C(12, 0)]));
        Assert.Equal([2], board.Destinations(9, 0));
    }

    [Theory]
    // An eight of suit 0 lying on a nine of suit 0, another nine of suit 0 exposed: not worth it.
    [InlineData(new[] { 32, 28 }, 0, new[] { 32 }, false)]
    // ...unless the card above is face down: the move reveals it.
    [InlineData(new[] { 32, 28 }, 1, new[] { 32 }, true)]
    // An eight on a ten may go onto a nine of its suit.
    [InlineData(new[] { 36, 28 }, 0, new[] { 32 }, true)]
    // An off-suit build onto a card of the rank it already lies on (seven on an eight of suit 1, onto an eight of suit 2) is not suggested...
    [InlineData(new[] { 29, 24 }, 0, new[] { 30 }, false)]
    // ...but onto one of another rank it is.
    [InlineData(new[] { 40, 24 }, 0, new[] { 30 }, true)]
    // A whole column goes onto a same-suit build but not onto an off-suit one.
    [InlineData(new[] { 24 }, 0, new[] { 28 }, true)]
    public void A_run_is_hinted_when_its_move_gains_something(int[] source, int down, int[] target, bool hinted)
    {
        var board = new Board((0, down, source), (1, 0, target));
        int k = source.Length - 1;
        Assert.Equal(hinted, board.Rule.IsWorthHinting(board.Columns, board.Last, source[k], 0, k));
    }

    [Fact]
    public void A_whole_column_is_not_hinted_onto_an_off_suit_build()
    {
        var board = new Board((0, 0, [C(6, 0), C(5, 0)]), (1, 0, [C(7, 2)]));
        Assert.False(board.Rule.IsWorthHinting(board.Columns, board.Last, C(6, 0), 0, 0));
        Assert.False(board.Rule.IsWorthHinting(board.Columns, board.Last, C(5, 0), 0, 1));
    }

    [Fact]
    public void A_move_that_completes_a_suit_is_hinted_even_onto_an_identical_card()
    {
        // King to eight of suit 0 in column 1; seven to ace of suit 0 lying on another eight of suit 0 in column 0.
        var kingToEight = Enumerable.Range(7, 6).Reverse().Select(r => C(r, 0)).ToArray();
        var sevenToAce = Enumerable.Range(0, 7).Reverse().Select(r => C(r, 0)).ToArray();
        var board = new Board((0, 0, [C(7, 0), .. sevenToAce]), (1, 0, kingToEight));
        Assert.True(board.Rule.IsWorthHinting(board.Columns, board.Last, C(6, 0), 0, 1));
    }

    [Fact]
    public void An_empty_column_makes_every_movable_run_a_hint_and_is_its_destination_when_no_column_gives_a_reason()
    {
        var board = new Board((0, 0, [C(9, 3), C(4, 1)]), (5, 0, []));
        Assert.True(board.Rule.IsWorthHinting(board.Columns, board.Last, C(4, 1), 0, 1));
        var hint = new Hint();
        board.Rule.FillHintDestinations(board.Columns, board.Last, C(4, 1), 0, 1, hint);
        Assert.Equal([5], hint.Destinations);
    }
}
