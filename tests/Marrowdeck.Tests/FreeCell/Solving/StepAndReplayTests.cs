/*
 * Checks the text form of a FreeCell step and the replay that judges a list of such texts against
 * a numbered deal. A step is written as from-slot, place and to-slot, with slots 0–7 as c1–c8,
 * 8–11 as f1–f4 and 12–15 as h1–h4. The replay test feeds the solver's own answer back, then
 * spoils it in one way after another.
 */
using Marrowdeck.FreeCell.Solving;
using Marrowdeck.Solving;

namespace Marrowdeck.Tests.FreeCell.Solving;

public class StepAndReplayTests
{
    [Theory]
    [InlineData(0, 3, 7, "c1:3>c8")]
    [InlineData(9, 0, 2, "f2:0>c3")]
    [InlineData(4, 12, 15, "c5:12>h4")]
    [InlineData(7, 0, 11, "c8:0>f4")]
    public void A_step_reads_back_from_its_text(int from, int place, int to, string text)
    {
        var step = new Step(from, place, to);

        Assert.Equal(text, step.ToString());
        Assert.True(Step.TryParse(text, out var back));
        Assert.Equal(step, back);
    }

    [Theory]
    [InlineData("")]
    [InlineData("c1>c2")]
    [InlineData("c9:0>c1")]
    [InlineData("f5:0>c1")]
    [InlineData("h1:-1>c1")]
    [InlineData("c1:x>c2")]
    [InlineData("x1:0>c2")]
    [InlineData("c1:0>c2 ")]
    public void Text_that_is_not_a_step_does_not_parse(string text) => Assert.False(Step.TryParse(text, out _));

    [Fact]
    public void The_replay_refuses_an_illegal_step_and_an_unfinished_game()
    {
        var adapter = new DealSolver();
        var steps = adapter.Solve(1, SolveBudget.States(100_000), CancellationToken.None).Steps;

        Assert.True(adapter.Replays(1, steps));
        // Without its last step the list is still legal, but it leaves the game unfinished.
        Assert.False(adapter.Replays(1, [.. steps.Take(steps.Count - 1)]));
        Assert.False(adapter.Replays(2, steps));
        // Deal 1's column 1 ends in 6S: the three of clubs of column 8 cannot go on it, nor a card on itself.
        Assert.False(adapter.Replays(1, ["c8:6>c1"]));
        Assert.False(adapter.Replays(1, ["c1:6>c1"]));
        // Place 0 of column 1 is the JD, buried under six cards.
        Assert.False(adapter.Replays(1, ["c1:0>f1"]));
        Assert.False(adapter.Replays(1, ["f1:0>c1", "nonsense"]));
    }

    [Fact]
    public void A_deal_prints_as_dealt_row_by_row()
    {
        var lines = new DealSolver().Print(1).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // 52 cards in rows of eight give six full rows and a seventh of four.
        Assert.Equal(7, lines.Length);
        Assert.Equal("JD 2D 9H JC 5D 7H 7C 5H", lines[0]);
        Assert.Equal("6S 9C 2H 6H", lines[6]);
    }
}
