using Marrowdeck.Solving;

namespace Marrowdeck.Shell;

/// <summary>
/// Makes a new solver for a game (its command-line name) and setting, or null where none serves it. The app
/// uses every game's own solvers; a host may provide another source for its whole app (a test's quick one).
/// </summary>
public sealed record DealSolverSource(Func<string, string, IDealSolver?> Create);
