using Marrowdeck.Solving;

namespace Marrowdeck.App;

/// <summary>Every game's numbered-deal solvers, one per setting; each game registers its own here.</summary>
public static class DealSolvers
{
    /// <summary>New solvers of every game and setting; a solver is for one thread, so each worker asks for its own.</summary>
    public static List<IDealSolver> Create() =>
    [
        new FreeCell.Solving.DealSolver(),
        new Klondike.Solving.DealSolver(1),
        new Klondike.Solving.DealSolver(3),
        new Spider.Solving.DealSolver(1),
        new Spider.Solving.DealSolver(2),
        new Spider.Solving.DealSolver(4),
    ];

    /// <summary>The names of the games that have solvers, in the order they are registered.</summary>
    public static IEnumerable<string> Games() => Create().Select(s => s.Game).Distinct();

    /// <summary>A new solver of <paramref name="game"/> in <paramref name="setting"/>, or null when there is none.</summary>
    public static IDealSolver? Find(string game, string setting) =>
        Create().FirstOrDefault(s => s.Game == game && s.Setting == setting);
}
