/*
 * Checks the text form of a solver step both ways: what ToString writes, TryParse must read back
 * as an equal step, and malformed text must be refused.
 */
using Marrowdeck.Spider.Solving;

namespace Marrowdeck.Tests.Spider.Solving;

public sealed class StepTests
{
    [Fact]
    public void A_step_reads_back_what_it_writes()
    {
        foreach (var step in new[] { Step.Deal, Step.Move(0, 0, 9), Step.Move(9, 103, 0), Step.Move(3, 12, 7) })
        {
            Assert.True(Step.TryParse(step.ToString(), out var read), step.ToString());
            Assert.Equal(step, read);
        }
        Assert.Equal("3:12>7", Step.Move(3, 12, 7).ToString());
    }

    /// <summary>
    /// Columns run from 0 to 9 and card indexes from 0 to 103, so 10 and 104 each sit just past the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("Deal")]
    [InlineData("deal ")]
    [InlineData("3:12")]
    [InlineData("3>12:7")]
    [InlineData(":1>2")]
    [InlineData("10:1>2")]
    [InlineData("3:1>10")]
    [InlineData("3:>2")]
    [InlineData("3:-1>2")]
    [InlineData("3:104>2")]
    [InlineData("3:1 >2")]
    [InlineData("a:1>2")]
    public void Text_that_is_not_a_step_is_refused(string? text) => Assert.False(Step.TryParse(text, out _));
}
