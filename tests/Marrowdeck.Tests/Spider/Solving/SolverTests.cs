using Marrowdeck.Solving;
using Marrowdeck.Spider;
using Marrowdeck.Spider.Solving;
using Marrowdeck.Tests.Cards;

namespace Marrowdeck.Tests.Spider.Solving;

/// <summary>
/// The solver's answers: numbered deals of each suit count won with steps that replay to a win through the
/// game's rules, losses on small boards whose answer is known, and "unknown" when the budget or the time runs out.
/// </summary>
public sealed class SolverTests
{
    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 })]
    [InlineData(2, new[] { 2, 3, 7, 13, 17, 19, 22, 23, 29, 37, 39 })]
    [InlineData(4, new[] { 14, 23, 37, 50, 60 })]
    public void Deals_are_won_with_steps_that_replay_to_a_win(int suits, int[] numbers)
    {
        var solver = new Solver(suits);
        foreach (int number in numbers)
        {
            var outcome = solver.Solve(Position.Deal(number, suits), SolveBudget.States(60_000), CancellationToken.None);
            Assert.True(outcome.Verdict == Verdict.Won, $"deal {number} of {suits} suits: {outcome.Verdict} after {outcome.States} states");
            Assert.True(SolutionReplay.Wins(number, suits, outcome.Moves), $"deal {number} of {suits} suits does not replay to a win");
            Assert.InRange(outcome.PeakBytes, 1, SolveBudget.MemoryCap);
        }
    }

    [Fact]
    public void A_search_whose_memory_fills_goes_on_from_its_best_position_and_still_wins()
    {
        // Room for about 150,000 positions, where this deal takes more.
        var small = new SolveBudget(400_000, 12L << 20);
        var outcome = new Solver(2).Solve(Position.Deal(25, 2), small, CancellationToken.None);
        Assert.Equal(Verdict.Won, outcome.Verdict);
        Assert.True(SolutionReplay.Wins(25, 2, outcome.Moves));
        Assert.InRange(outcome.PeakBytes, 1, small.MaxBytes);
    }

    [Fact]
    public void A_budget_too_small_for_any_search_answers_unknown()
    {
        var outcome = new Solver(4).Solve(Position.Deal(1, 4), new SolveBudget(1000, 1 << 16), CancellationToken.None);
        Assert.Equal(Verdict.Unknown, outcome.Verdict);
    }

    /// <summary>An endgame with the stock dealt: each column written "face-down cards | face-up cards", head first.</summary>
    private static Position Endgame(int collected, params string[] columns)
    {
        var values = new IReadOnlyList<int>[Piles.Columns];
        var down = new int[Piles.Columns];
        for (int c = 0; c < Piles.Columns; c++)
        {
            var parts = (c < columns.Length ? columns[c] : "|").Split('|');
            down[c] = CardNotation.Vs(parts[0]).Length;
            values[c] = [.. CardNotation.Vs(parts[0]), .. CardNotation.Vs(parts[1])];
        }
        return Position.Of(values, down, new int[Piles.Cards], Piles.Rows, collected);
    }

    [Fact]
    public void A_locked_endgame_is_lost_once_every_shuffle_of_its_loose_cards_is_searched()
    {
        // Each ace, queen, ten, eight and six lies face down under a card that could only move onto the other
        // one of its rank: the kings wait for an empty column, the fours lie on the fives they would need. The
        // threes and twos can wander between the fours and each other, which turns up the sevens, and nothing more.
        var locked = Endgame(6,
            "A0 | K2", "A2 | K0", "Q0 | J2", "Q2 | J0", "T0 | 92 22",
            "T2 | 90 20", "80 | 72 30", "82 | 70 32", "60 | 52 40", "62 | 50 42");
        var outcome = new Solver(2).Solve(locked, SolveBudget.States(100_000), CancellationToken.None);
        Assert.Equal(Verdict.Lost, outcome.Verdict);
        Assert.Empty(outcome.Moves);
        Assert.InRange(outcome.States, 10, 100_000);
    }

    [Fact]
    public void The_last_suit_is_won_by_turning_up_the_ace_it_needs()
    {
        var nearlyDone = Endgame(7, "A0 | 20", "| K0 Q0 J0 T0 90 80 70 60 50 40 30");
        var outcome = new Solver(1).Solve(nearlyDone, SolveBudget.States(1000), CancellationToken.None);
        Assert.Equal(Verdict.Won, outcome.Verdict);
        Assert.Equal([Step.Move(0, 1, 1), Step.Move(0, 0, 1)], outcome.Moves);
    }

    [Fact]
    public void A_spent_budget_or_a_cancelled_search_answers_unknown()
    {
        var deal = Position.Deal(5, 4);
        var solver = new Solver(4);
        var tiny = solver.Solve(deal, SolveBudget.States(10), CancellationToken.None);
        Assert.Equal(Verdict.Unknown, tiny.Verdict);
        Assert.Equal(10, tiny.States);
        Assert.Empty(tiny.Moves);
        var cancelled = solver.Solve(deal, SolveBudget.States(1_000_000), new CancellationToken(true));
        Assert.Equal(Verdict.Unknown, cancelled.Verdict);
    }

    [Fact]
    public void A_solver_takes_only_the_game_s_suit_counts() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Solver(3));
}
