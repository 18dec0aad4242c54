using Marrowdeck.Platform;
using Marrowdeck.Play;
using Marrowdeck.Solving;

namespace Marrowdeck.App;

/// <summary>The solver that watches each game's table, searching every position it comes to rest in.</summary>
public static class LiveSolvers
{
    /// <summary>How long one position is searched before its answer is left unknown.</summary>
    public static readonly TimeSpan SearchTime = TimeSpan.FromSeconds(5);

    // Two searches may overlap for a moment, so each keeps to half of a search's usual memory.
    private static readonly SolveBudget Budget = new(long.MaxValue, SolveBudget.MemoryCap / 2);

    public static ILiveSolver Watch(Scene scene, FreeCell.TableView table)
    {
        var solvers = new SolverPool<FreeCell.Solving.Solver>(() => new FreeCell.Solving.Solver());
        var live = new LiveSolver<FreeCell.Solving.Position, FreeCell.Solving.Step>(new FreeCell.Solving.LiveGame(table),
            (position, budget, cancel) => solvers.Use(s => s.Solve(position, budget, cancel)), Budget, SearchTime);
        table.Board.WinningMove = () => live.HasNextStep && live.NextStep is var step ? (step.From, step.Place, step.To) : null;
        scene.AddUpdate(live);
        return live;
    }
}
