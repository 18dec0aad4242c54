/*
 * Plays the solver's winning line on a dealt table, one step at a time, to show that the table
 * accepts what the solver proposes.
 */
using Marrowdeck.FreeCell.Solving;
using Marrowdeck.Play;
using Marrowdeck.Solving;

namespace Marrowdeck.Tests.FreeCell;

public class LiveSolverTests
{
    private static LiveSolver<Position, Step> Watch(FreeCellGameHarness game) =>
        new(new LiveGame(game.Table), (p, b, c) => new Solver().Solve(p, b, c), SolveBudget.States(200_000), TimeSpan.FromMinutes(1));

    [Fact]
    public void A_dealt_position_gets_a_winning_line_whose_steps_the_table_plays_to_the_win()
    {
        var game = new FreeCellGameHarness(seed: 3);
        var live = Watch(game);

        live.Update(0);
        game.Host.Step();

        Assert.Equal(LiveState.Winnable, live.State);
        for (int i = 0; i < 400 && game.Play.Wins + game.Play.AutoWinOffers == 0; i++)
        {
            // A refused step passes only while the solver is not at rest. The limit of 400 rounds
            // makes a stalled line fail the last assertion instead of looping for ever.
            Assert.True(live.PlayNextStep() || !live.IsAtRest, $"step {i} was refused in state {live.State}");
            game.Settle();
            live.Update(0);
            game.Host.Step();
        }
        // The line ends in the win, or where the table offers to finish by itself.
        Assert.True(game.Play.Wins + game.Play.AutoWinOffers > 0);
    }
}
