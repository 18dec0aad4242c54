/*
 * Runs the FreeCell solver on numbered deals, on a game under way and on a hand-built blocked
 * board, and checks the verdicts Won, Lost and Unknown. Winning lines are also replayed by
 * SolutionReplay on a real board, so solver and board rules cannot drift apart unnoticed. Stuck
 * and Cards build the blocked positions from card text.
 */
using Marrowdeck.FreeCell;
using Marrowdeck.FreeCell.Solving;
using Marrowdeck.Solving;

namespace Marrowdeck.Tests.FreeCell.Solving;

public class SolverTests
{
    private static readonly SolveBudget Budget = SolveBudget.States(300_000);

    // A spread of deals, with some that lead a single search astray (479, 771, 1647).
    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(5), InlineData(10), InlineData(12), InlineData(42), InlineData(77)]
    [InlineData(100), InlineData(164), InlineData(286), InlineData(328), InlineData(479), InlineData(617), InlineData(771), InlineData(1000)]
    [InlineData(1332), InlineData(1647), InlineData(1941), InlineData(2000), InlineData(11981), InlineData(31465), InlineData(1_000_000), InlineData(int.MaxValue)]
    public void Numbered_deals_are_won_by_steps_the_board_itself_accepts(int number)
    {
        var outcome = new Solver().Solve(Position.Deal(number), Budget, CancellationToken.None);

        Assert.Equal(Verdict.Won, outcome.Verdict);
        // A verdict alone would not show that the moves are legal, so the line is replayed, and it
        // is printed if the replay fails.
        Assert.True(SolutionReplay.Wins(number, outcome.Moves), string.Join(' ', outcome.Moves));
        Assert.InRange(outcome.PeakBytes, 1, SolveBudget.MemoryCap);
    }

    [Fact]
    public void One_solver_solves_deal_after_deal_as_a_fresh_one_does()
    {
        var solver = new Solver();
        // Deal 7 is solved after two different deals, 1647 and 479. Anything left in the reused
        // solver from an earlier search could then show as a different line from the fresh
        // solver's.
        foreach (int number in new[] { 1647, 7, 479, 7 })
        {
            var again = solver.Solve(Position.Deal(number), Budget, CancellationToken.None);
            var fresh = new Solver().Solve(Position.Deal(number), Budget, CancellationToken.None);
            Assert.Equal(fresh.Moves, again.Moves);
        }
    }

    [Fact]
    public void A_game_under_way_is_solved_from_where_it_stands()
    {
        // Play the first twenty steps of deal 5's solution, so foundations, cells and columns are all in use.
        var steps = new Solver().Solve(Position.Deal(5), Budget, CancellationToken.None).Moves;
        var board = new BoardFixture().Model;
        board.DealOut(NumberedDeal.Order(5));
        // Twenty steps do not win, so the result is false, but the replay leaves them played on
        // this board. The rest of the test goes on from there, and the count of 20 records
        // confirms that none was skipped.
        Assert.False(SolutionReplay.Wins(board, [.. steps.Take(20)]));
        Assert.Equal(20, board.Records.Count);

        var rest = new Solver().Solve(Position.Of(board), Budget, CancellationToken.None);

        Assert.Equal(Verdict.Won, rest.Verdict);
        Assert.True(SolutionReplay.Wins(board, rest.Moves));
    }

    [Fact]
    public void A_board_without_a_move_is_lost()
    {
        // The nines wait under queens and tens that have nowhere to go; the kings fill the cells.
        var outcome = new Solver().Solve(Stuck("KS KC KH KD"), Budget, CancellationToken.None);

        Assert.Equal(Verdict.Lost, outcome.Verdict);
        Assert.Empty(outcome.Moves);
    }

    [Fact]
    public void Deal_11982_the_one_that_cannot_be_won_is_searched_out_to_lost()
    {
        // Lost needs the search to run out of positions, not of budget, so this deal gets
        // 2,000,000 states instead of the shared 300,000. Stopping early would give Unknown.
        var outcome = new Solver().Solve(Position.Deal(11982), SolveBudget.States(2_000_000), CancellationToken.None);

        Assert.Equal(Verdict.Lost, outcome.Verdict);
        Assert.InRange(outcome.PeakBytes, 1, SolveBudget.MemoryCap);
    }

    [Fact]
    public void A_free_cell_more_makes_the_same_board_a_win()
    {
        // Only three kings fill cells here, so the fourth, KD, lies at the bottom of column 0 and
        // one cell is open. QH can move there, which lets 9S and then TS go home and starts to
        // untie the board.
        var position = Stuck("KS KC KH");

        var outcome = new Solver().Solve(position, Budget, CancellationToken.None);

        Assert.Equal(Verdict.Won, outcome.Verdict);
        var board = new BoardFixture().Model;
        for (int s = 0; s < Piles.Slots; s++) board.Slots[s].AddRange(position[s]);
        // The slots were filled directly and not by DealOut, so Recount must run before the replay
        // relies on the board.
        board.Recount();
        Assert.True(SolutionReplay.Wins(board, outcome.Moves));
    }

    [Fact]
    public void A_search_out_of_states_or_time_is_unknown_never_lost()
    {
        // Three ways to run out: 50 states, a token cancelled before the start, and 65,536 bytes
        // of memory. An unfinished search proves nothing, so none of them may report Lost.
        var tiny = new Solver().Solve(Position.Deal(1647), SolveBudget.States(50), CancellationToken.None);
        var cancelled = new Solver().Solve(Position.Deal(1647), SolveBudget.States(1_000_000), new CancellationToken(true));
        var cramped = new Solver().Solve(Position.Deal(1647), new SolveBudget(long.MaxValue, 1 << 16), CancellationToken.None);

        Assert.All([tiny, cancelled, cramped], o => Assert.Equal(Verdict.Unknown, o.Verdict));
        Assert.InRange(cramped.PeakBytes, 1, 1 << 16);
    }

    /// <summary>
    /// Foundations A–8 of every suit; the nines and jacks under queens and tens, which build on nothing that
    /// is on top; the cards of <paramref name="cells"/> in the free cells and the other kings on column 0.
    /// </summary>
    private static Position Stuck(string cells)
    {
        var slots = new List<int>[Piles.Slots];
        string[] columns = ["9S QH", "9C QD", "9H QS", "9D QC", "JS TH", "JC TD", "JH TS", "JD TC"];
        for (int c = 0; c < Piles.Columns; c++) slots[c] = [.. Cards(columns[c])];
        var inCells = Cards(cells);
        // Cells beyond the given cards become empty lists, not null: three cards leave the fourth
        // cell free.
        for (int k = 0; k < Piles.FreeCells; k++) slots[Piles.FirstFreeCell + k] = k < inCells.Count ? [inCells[k]] : [];
        // Kings not in a cell go under column 0, keeping its top card in place. With 32 cards
        // home, 16 in the columns and 4 kings, the deck is complete.
        foreach (int king in Cards("KS KC KH KD").Except(inCells)) slots[0].Insert(0, king);
        // Rank times 4 plus suit gives foundation f its cards; for f = 1 these are 1, 5, 9 up to
        // 29, ace to eight.
        for (int f = 0; f < Piles.Foundations; f++) slots[Piles.FirstFoundation + f] = [.. Enumerable.Range(0, 8).Select(r => r * 4 + f)];
        return Position.Of(slots);
    }

    private static List<int> Cards(string text)
    {
        var cards = new List<int>();
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A misspelt card fails the test here instead of quietly leaving the deck short.
            Assert.True(CardText.TryParse(part, out int card));
            cards.Add(card);
        }
        return cards;
    }
}
