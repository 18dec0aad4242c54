/*
 * Turns a solver's winning steps for a numbered deal back into play through one shared draw-one
 * solver, refuses steps the opening table can't take, and counts the cards in the printed deal.
 */
using Marrowdeck.Klondike.Solving;
using Marrowdeck.Solving;

namespace Marrowdeck.Tests.Klondike.Solving;

public sealed class SolutionReplayTests
{
    private static readonly DealSolver DrawOne = new(1);

    [Fact]
    public void A_solution_kept_as_text_replays_and_a_broken_one_does_not()
    {
        var solution = DrawOne.Solve(3, SolveBudget.States(100_000), CancellationToken.None);
        Assert.Equal(Verdict.Won, solution.Verdict);

        Assert.True(DrawOne.Replays(3, solution.Steps));
        // One step short is not a win, and on deal 4 the same steps meet other cards.
        Assert.False(DrawOne.Replays(3, solution.Steps.Take(solution.Steps.Count - 1).ToList()));
        Assert.False(DrawOne.Replays(4, solution.Steps));
    }

    [Theory]
    [InlineData("6.0>0")]  // a face-down card
    [InlineData("turn")]   // the stock still holds cards
    [InlineData("0.0>7")]  // not an ace
    [InlineData("w>0")]    // the waste is empty
    [InlineData("3.3>a")]
    public void A_step_the_table_would_not_take_ends_the_replay(string step) =>
        Assert.False(DrawOne.Replays(1, [step, "draw"]));

    [Fact]
    public void The_deal_prints_every_card_once_column_by_column()
    {
        string[] rows = DrawOne.Print(1).Split('\n');

        Assert.Equal(8, rows.Length);
        Assert.StartsWith("stock: ", rows[7]);
        var cards = string.Join(' ', rows).Replace("stock:", "").Replace("|", "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Both counts are needed: 52 distinct cards alone would let one be printed twice.
        Assert.Equal(52, cards.Distinct().Count());
        Assert.Equal(52, cards.Length);
        // Row 0 is left out: its column has a single card and nothing face down.
        Assert.All(rows.Skip(1).Take(6), row => Assert.Contains(" | ", row));
    }
}
