/*
 * Checks the text form of solver steps in both directions: accepted text must come back unchanged
 * from ToString, and malformed text must be refused without an exception.
 */
using Marrowdeck.Klondike.Solving;

namespace Marrowdeck.Tests.Klondike.Solving;

public sealed class StepTests
{
    [Theory]
    [InlineData("draw")]
    [InlineData("turn")]
    [InlineData("3.4>5")]
    [InlineData("0.0>7")]
    [InlineData("w>8")]
    [InlineData("w>2")]
    [InlineData("9>2")]
    public void A_step_reads_back_from_its_text(string text)
    {
        Assert.True(Step.TryParse(text, out var step));
        Assert.Equal(text, step.ToString());
    }

    /// <summary>
    /// A column source needs a place, a foundation source takes none, and slots end at 10.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("3>5")]
    [InlineData("7.1>2")]
    [InlineData("w>11")]
    [InlineData("3.x>5")]
    [InlineData("12>3")]
    [InlineData("3.-1>5")]
    [InlineData("Draw")]
    public void Text_that_is_no_step_is_refused(string? text) => Assert.False(Step.TryParse(text, out _));
}
