using Marrowdeck.Solving;
using Marrowdeck.Spider;
using Marrowdeck.Spider.Solving;

namespace Marrowdeck.Tests.Spider.Solving;

/// <summary>
/// The solver's steps played on the table itself, as a player would: each run dragged from its place to its
/// column, each row dealt by a press on the stock, until every suit has flown home.
/// </summary>
public sealed class TableReplayTests
{
    [Theory]
    [InlineData(7, 1)]
    [InlineData(3, 2)]
    [InlineData(60, 4)]
    public void A_solution_played_on_the_table_wins_it(int number, int suits)
    {
        var steps = new Solver(suits).Solve(Position.Deal(number, suits), SolveBudget.States(60_000), CancellationToken.None).Moves;
        Assert.NotEmpty(steps);
        var game = new SpiderGameHarness(number, suits);
        game.Load(Opening(NumberedDeal.Deck(number, suits)));
        Play(game, steps);
        Assert.Equal(Piles.Suits, game.Table.SuitsCollected);
    }

    [Fact]
    public void A_game_half_played_is_solved_from_where_the_table_stands()
    {
        const int number = 13, suits = 2;
        var solver = new Solver(suits);
        var first = solver.Solve(Position.Deal(number, suits), SolveBudget.States(60_000), CancellationToken.None).Moves;
        var game = new SpiderGameHarness(number, suits);
        game.Load(Opening(NumberedDeal.Deck(number, suits)));
        Assert.Equal(Position.Deal(number, suits).Print(), Here(game).Print());
        Play(game, first.Take(first.Count / 2));
        var here = Here(game);
        Assert.Equal(game.Model.FirstFaceUp, here.FaceDown.ToArray());
        var rest = solver.Solve(here, SolveBudget.States(60_000), CancellationToken.None);
        Assert.Equal(Verdict.Won, rest.Verdict);
        Play(game, rest.Moves);
        Assert.Equal(Piles.Suits, game.Table.SuitsCollected);
    }

    private static Position Here(SpiderGameHarness game) => Position.Of(game.Model, game.Table.Deck, game.Table.RowsDealt);

    private static void Play(SpiderGameHarness game, IEnumerable<Step> steps)
    {
        foreach (var step in steps)
        {
            if (step.IsDeal) game.PressStock();
            else game.DragTo(game.At(step.From, step.Index), step.To);
            game.Settle();
        }
    }

    /// <summary>The saved game of a deal just dealt: ids in deal order, ten to a row, each column's last card face up.</summary>
    private static SavedGame Opening(int[] deck)
    {
        var game = new SavedGame { Level = -1 };
        Array.Copy(deck, game.Deck, deck.Length);
        for (int id = 0; id < Piles.DealtCards; id++)
        {
            int c = id % Piles.Row;
            game.Ids[c].Add(id);
            game.Values[c].Add(deck[id]);
        }
        for (int c = 0; c < Piles.Columns; c++)
        {
            game.FirstFaceUp[c] = game.Ids[c].Count - 1;
            game.Faces[game.Ids[c][^1]] = true;
        }
        return game;
    }
}
