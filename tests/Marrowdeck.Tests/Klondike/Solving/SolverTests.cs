/*
 * Runs the solver on numbered deals and hand-built positions and checks its three verdicts. For a
 * win, the moves found are played through the board by SolutionReplay. A loss is shown on a
 * complete but blocked position, and a search that stops early, out of states or cancelled, has to
 * come back as unknown.
 */
using Marrowdeck.Klondike;
using Marrowdeck.Klondike.Solving;
using Marrowdeck.Play;
using Marrowdeck.Solving;
using Marrowdeck.Tests.Cards;

namespace Marrowdeck.Tests.Klondike.Solving;

public sealed class SolverTests
{
    /// <summary>
    /// Pairs of draw count and deal number, 24 for each draw count. A pair added here must be
    /// solvable within the 100,000 states the test allows, or the verdict is no longer Won.
    /// </summary>
    public static TheoryData<int, int> QuickDeals()
    {
        var deals = new TheoryData<int, int>();
        foreach (int n in (int[])[1, 2, 3, 4, 5, 6, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25]) deals.Add(1, n);
        foreach (int n in (int[])[1, 2, 3, 4, 5, 6, 8, 10, 11, 12, 16, 18, 19, 20, 21, 23, 24, 25, 27, 29, 30, 32, 33, 35]) deals.Add(3, n);
        return deals;
    }

    [Theory]
    [MemberData(nameof(QuickDeals))]
    public void A_found_solution_wins_the_deal_through_the_board(int draw, int number)
    {
        var outcome = new Solver(draw).Solve(Position.Deal(number), SolveBudget.States(100_000), CancellationToken.None);

        Assert.Equal(Verdict.Won, outcome.Verdict);
        Assert.True(SolutionReplay.Wins(number, draw, outcome.Moves));
        // The peak may pass the cap by at most 1 MiB (1 << 20 bytes).
        Assert.InRange(outcome.PeakBytes, 1, SolveBudget.MemoryCap + (1 << 20));
    }

    [Fact]
    public void One_solver_solves_deal_after_deal_as_a_fresh_one_does()
    {
        var solver = new Solver(3);
        foreach (int n in (int[])[9, 14, 5])
        {
            // The same solver object goes from deal to deal, so anything left over from the one
            // before would show as a difference in the moves.
            var reused = solver.Solve(Position.Deal(n), SolveBudget.States(200_000), CancellationToken.None);
            var fresh = new Solver(3).Solve(Position.Deal(n), SolveBudget.States(200_000), CancellationToken.None);
            Assert.Equal(fresh.Verdict, reused.Verdict);
            Assert.Equal(fresh.Moves, reused.Moves);
        }
    }

    /// <summary>
    /// Two columns hold each other's way out (suits 0 and 1 black): 51 waits for 41, face down under 53, which
    /// waits for 33, face down under 51; the sevens wait for the eights face down under them, and no six, eight
    /// or empty column is ever free. The only move there is, a red queen's run between the black kings, changes nothing.
    /// </summary>
    private static Position Deadlock()
    {
        var slots = new BoardSlots(Piles.BoardSlots);
        string[] columns = ["K3 Q1 J3 T1 93", "43 33 51", "41 53", "63 83 71", "61 81 73", "K1 Q3 J1 T3 91", "K0"];
        for (int c = 0; c < columns.Length; c++) slots[c].AddRange(CardNotation.Vs(columns[c]));
        slots[7].AddRange(CardNotation.Vs("A0 20 30 40 50 60 70 80 90 T0 J0 Q0"));
        slots[8].AddRange(CardNotation.Vs("A2 22 32 42 52 62 72 82 92 T2 J2 Q2 K2"));
        slots[9].AddRange(CardNotation.Vs("A1 21 31"));
        slots[10].AddRange(CardNotation.Vs("A3 23"));
        // The counts are face-down cards per column: 2 for column 1 hides 43 and 33 and leaves 51
        // open. Columns hold 22 cards and foundations 30, a whole deck, so stock and waste are
        // empty.
        return Position.Of(slots, [0, 2, 1, 2, 2, 0, 0], [], []);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_board_with_no_way_out_is_lost(int draw)
    {
        var outcome = new Solver(draw).Solve(Deadlock(), SolveBudget.States(10_000), CancellationToken.None);

        // Lost needs a search that ran to its end; a spent budget would give Unknown.
        Assert.Equal(Verdict.Lost, outcome.Verdict);
        Assert.Empty(outcome.Moves);
    }

    [Fact]
    public void A_spent_budget_or_a_cancelled_search_is_unknown_never_lost()
    {
        var tiny = new Solver(1).Solve(Position.Deal(7), SolveBudget.States(50), CancellationToken.None);
        var cancelled = new Solver(1).Solve(Position.Deal(7), SolveBudget.States(10_000_000), new CancellationToken(true));

        Assert.Equal(Verdict.Unknown, tiny.Verdict);
        Assert.Equal(Verdict.Unknown, cancelled.Verdict);
        Assert.Empty(cancelled.Moves);
    }

    [Fact]
    public void A_board_that_is_not_whole_is_refused()
    {
        var slots = new BoardSlots(Piles.BoardSlots);
        slots[0].AddRange(CardNotation.Vs("K0 K0"));

        // Assert.Throws wants the exact exception type, not a derived one. K0 stands twice here
        // and the other 51 cards are missing.
        Assert.Throws<ArgumentException>(() => new Solver(1).Solve(Position.Of(slots, new int[7], [], []), SolveBudget.States(10), CancellationToken.None));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Solver(2));
    }
}
