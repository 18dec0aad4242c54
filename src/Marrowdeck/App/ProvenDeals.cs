using Marrowdeck.Platform;
using Marrowdeck.Shell;

namespace Marrowdeck.App;

/// <summary>Gives a game scene's manager its pools of proven deals, from the solvers the host provided or else every game's own.</summary>
public static class ProvenDeals
{
    private static readonly DealSolverSource GameSolvers = new(DealSolvers.Find);

    public static void Attach(ScreenManagerBase manager) =>
        manager.Pools = new ProvenDealPools(manager.DealGame, Engine.Provided<DealSolverSource>() ?? GameSolvers);
}
