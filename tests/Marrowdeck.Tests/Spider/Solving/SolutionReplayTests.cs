using Marrowdeck.Cards;
using Marrowdeck.Spider;
using Marrowdeck.Spider.Solving;

namespace Marrowdeck.Tests.Spider.Solving;

/// <summary>The proof refuses what the table would refuse, and a game that is not finished.</summary>
public sealed class SolutionReplayTests
{
    private static ReplayTable Deal(int number, int suits) => new(NumberedDeal.Deck(number, suits));

    /// <summary>Two columns of the deal whose last cards fit, the first onto the second.</summary>
    private static (int From, int To) FittingPair(Position deal)
    {
        for (int a = 0; a < Piles.Columns; a++)
            for (int b = 0; b < Piles.Columns; b++)
                if (CardValue.OneBelow(deal.Columns[b][^1], deal.Columns[a][^1])) return (a, b);
        throw new InvalidOperationException("no two columns fit");
    }

    [Fact]
    public void A_card_goes_onto_any_card_one_rank_above_and_only_face_up_cards_follow()
    {
        var deal = Position.Deal(1, 4);
        var (from, to) = FittingPair(deal);
        var table = Deal(1, 4);
        int last = deal.Columns[from].Count - 1;
        Assert.True(table.Play(Step.Move(from, last, to)));
        // The same step again names a place past the shortened column's end.
        Assert.False(table.Play(Step.Move(from, last, to)));
        // The card turned up in its place may go on as any face-up card may.
        Assert.False(table.Play(Step.Move(from, last - 2, to)));
    }

    [Theory]
    [InlineData(0, 4, 5)] // a face-down card
    [InlineData(0, 6, 5)] // past the column's end
    [InlineData(0, 5, 0)] // onto its own column
    public void A_run_the_table_would_not_let_go_there_is_refused(int from, int index, int to) =>
        Assert.False(Deal(1, 1).Play(Step.Move(from, index, to)));

    [Fact]
    public void A_card_onto_one_it_does_not_fit_is_refused()
    {
        var deal = Position.Deal(2, 4);
        int to = Enumerable.Range(1, 9).First(c => !CardValue.OneBelow(deal.Columns[c][^1], deal.Columns[0][^1]));
        Assert.False(Deal(2, 4).Play(Step.Move(0, 5, to)));
    }

    [Fact]
    public void Five_rows_go_out_and_a_sixth_is_refused()
    {
        var table = Deal(1, 1);
        for (int row = 0; row < Piles.Rows; row++) Assert.True(table.Play(Step.Deal));
        Assert.False(table.Play(Step.Deal));
        Assert.False(table.IsWon);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 3)]
    public void An_impossible_deal_or_setting_replays_nothing(int number, int suits) =>
        Assert.False(SolutionReplay.Wins(number, suits, []));

    [Fact]
    public void A_solution_cut_short_does_not_win()
    {
        var steps = new Solver(1).Solve(Position.Deal(3, 1), Marrowdeck.Solving.SolveBudget.States(60_000), CancellationToken.None).Moves;
        Assert.True(SolutionReplay.Wins(3, 1, steps));
        Assert.False(SolutionReplay.Wins(3, 1, [.. steps.Take(steps.Count - 1)]));
        Assert.False(SolutionReplay.Wins(3, 1, [.. steps, Step.Deal]));
    }
}
