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
        var live = new LiveSolver<FreeCell.Solving.Position, FreeCell.Solving.Step>(new FreeCell.Solving.LiveGame(table),
            (position, budget, cancel) => solvers.Use(s => s.Solve(position, budget, cancel)), Budget, SearchTime);
        table.Board.WinningMove = () => live.HasNextStep && live.NextStep is var step ? (step.From, step.Place, step.To) : null;
        scene.AddUpdate(live);
        return live;
    }

    public static ILiveSolver? Watch(Scene scene, Klondike.TableView table, Func<int> draw)
    {
        if (IsOff) return null;
        var solvers = new Dictionary<int, SolverPool<Klondike.Solving.Solver>>
        {
            [1] = new(() => new Klondike.Solving.Solver(1)),
            [3] = new(() => new Klondike.Solving.Solver(3)),
        };
        var live = new LiveSolver<Klondike.Solving.Position, Klondike.Solving.Step>(new Klondike.Solving.LiveGame(table),
            (position, budget, cancel) => solvers[draw() == 3 ? 3 : 1].Use(s => s.Solve(position, budget, cancel)), Budget, SearchTime);
        table.Board.WinningMove = () => live.HasNextStep && live.NextStep is { Kind: Klondike.Solving.StepKind.Move } step
            ? (step.From, step.Index, step.To) : null;
        scene.AddUpdate(live);
        return live;
    }

    public static ILiveSolver? Watch(Scene scene, Spider.TableView table, Func<int> suits)
    {
        if (IsOff) return null;
        var solvers = new Dictionary<int, SolverPool<Spider.Solving.Solver>>
        {
            [1] = new(() => new Spider.Solving.Solver(1)),
            [2] = new(() => new Spider.Solving.Solver(2)),
            [4] = new(() => new Spider.Solving.Solver(4)),
        };
        var live = new LiveSolver<Spider.Solving.Position, Spider.Solving.Step>(new Spider.Solving.LiveGame(table),
            (position, budget, cancel) => solvers[suits() is 2 or 4 ? suits() : 1].Use(s => s.Solve(position, budget, cancel)), Budget, SearchTime);
        table.Board.WinningMove = () => live.HasNextStep && live.NextStep is { IsDeal: false } step ? (step.From, step.Index, step.To) : null;
        scene.AddUpdate(live);
        return live;
    }
}
