/*
 * Checks the solver's command line by calling it in process and judging the exit code, the output
 * and the error text. Each test goes through Run, whose two string writers stand in for the
 * console, so results and complaints can be checked apart. No state passes from one test to the
 * next.
 */
using Marrowdeck.Desktop.Solving;

namespace Marrowdeck.Tests.Solving;

public class SolveCommandTests
{
    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = SolveCommand.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void Solving_a_range_prints_a_line_per_deal_in_order_and_a_summary()
    {
        var (code, output, errors) = Run("--solve", "freecell", "--deals", "3-8", "--threads", "3");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Deals 3 to 8 inclusive give six lines, and the summary is the seventh.
        Assert.Equal(7, lines.Length);
        // Line i must begin with deal 3 + i, so the order has to hold even when one thread
        // finishes a later deal first.
        for (int i = 0; i < 6; i++) Assert.Matches($@"^{3 + i} won \d+ moves [\d.]+ ms \d+ states$", lines[i]);
        Assert.StartsWith("6 deals: 6 won, 0 lost, 0 unknown; time median ", lines[6]);
        Assert.Contains("peak memory", lines[6]);
    }

    [Fact]
    public void A_deal_is_printed()
    {
        var (code, output, _) = Run("--print-deal", "freecell", "1");

        Assert.Equal(0, code);
        Assert.StartsWith("JD 2D 9H JC 5D 7H 7C 5H\n", output);
    }

    /// <summary>
    /// Deal numbers start at 1, so 0 is refused, and 2147483648 is one past the largest int.
    /// </summary>
    [Theory]
    [InlineData("--solve", "freecell")]
    [InlineData("--solve", "golf", "--deals", "1-2")]
    [InlineData("--solve", "freecell", "--deals", "0-5")]
    [InlineData("--solve", "freecell", "--deals", "1-2147483648")]
    [InlineData("--solve", "freecell", "--deals", "9-3")]
    [InlineData("--solve", "freecell", "--deals", "1-2", "--draw", "3")]
    [InlineData("--solve", "freecell", "--deals", "1-2", "--time-limit", "0")]
    [InlineData("--solve", "freecell", "--deals", "1-2", "--threads", "many")]
    [InlineData("--print-deal", "freecell", "0")]
    [InlineData("--print-deal", "freecell")]
    [InlineData("--print-deal", "freecell", "5", "--solve", "freecell")]
    [InlineData("--solve", "freecell", "--deals", "1", "--bogus")]
    public void A_bad_command_line_gets_one_line_and_code_2(params string[] args)
    {
        var (code, output, errors) = Run(args);

        Assert.Equal(SolveCommand.BadUsage, code);
        Assert.Empty(output);
        // Dropping empty entries removes the piece after a final line break, so only lines with
        // text count.
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
