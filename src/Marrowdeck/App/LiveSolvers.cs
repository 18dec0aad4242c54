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

    /// <summary>The host leaves the tables unwatched.</summary>
    private static bool IsOff => Engine.Provided<LiveSolving>() is { On: false };

    public static ILiveSolver? Watch(Scene scene, FreeCell.TableView table)
    {
        if (IsOff) return null;
        var solvers = new SolverPool<FreeCell.Solving.Solver>(() => new FreeCell.Solving.Solver());
        var live = Start(scene, new FreeCell.Solving.LiveGame(table), (p, b, c) => solvers.Use(s => s.Solve(p, b, c)));
        table.Board.WinningMove = () => live.HasNextStep && live.NextStep is var step ? (step.From, step.Place, step.To) : null;
        return live;
    }

    public static ILiveSolver? Watch(Scene scene, Klondike.TableView table, Func<int> draw)
    {
        if (IsOff) return null;
        var one = new SolverPool<Klondike.Solving.Solver>(() => new Klondike.Solving.Solver(1));
        var three = new SolverPool<Klondike.Solving.Solver>(() => new Klondike.Solving.Solver(3));
        var live = Start(scene, new Klondike.Solving.LiveGame(table), (p, b, c) => (draw() == 3 ? three : one).Use(s => s.Solve(p, b, c)));
        // A press on the stock is not a move a hint can show.
        table.Board.WinningMove = () => live.HasNextStep && live.NextStep is { Kind: Klondike.Solving.StepKind.Move } step
            ? (step.From, step.Index, step.To) : null;
        return live;
    }

    public static ILiveSolver? Watch(Scene scene, Spider.TableView table, Func<int> suits)
    {
        if (IsOff) return null;
        var pools = new Dictionary<int, SolverPool<Spider.Solving.Solver>>();
        foreach (int n in (int[])[1, 2, 4]) pools[n] = new SolverPool<Spider.Solving.Solver>(() => new Spider.Solving.Solver(n));
        var live = Start(scene, new Spider.Solving.LiveGame(table),
            (p, b, c) => pools.GetValueOrDefault(suits(), pools[1]).Use(s => s.Solve(p, b, c)));
        table.Board.WinningMove = () => live.HasNextStep && live.NextStep is { IsDeal: false } step ? (step.From, step.Index, step.To) : null;
        return live;
    }

    private static LiveSolver<TPosition, TStep> Start<TPosition, TStep>(Scene scene, ILiveGame<TPosition, TStep> game,
        Func<TPosition, SolveBudget, CancellationToken, SolveOutcome<TStep>> solve)
    {
        var live = new LiveSolver<TPosition, TStep>(game, solve, Budget, SearchTime);
        scene.AddUpdate(live);
        return live;
    }
}
