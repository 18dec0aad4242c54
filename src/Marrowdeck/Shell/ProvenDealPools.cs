namespace Marrowdeck.Shell;

/// <summary>
/// A game scene's pools of proven deals, one per setting, each opened (and set filling) the first time its
/// setting is asked for; a setting no solver serves has none.
/// </summary>
public sealed class ProvenDealPools(string game, DealSolverSource solvers)
{
    private readonly Dictionary<string, ProvenDealPool?> _pools = new(StringComparer.Ordinal);

    public ProvenDealPool? For(string setting)
    {
        if (_pools.TryGetValue(setting, out var pool)) return pool;
        var search = solvers.Create(game, setting);
        var check = search == null ? null : solvers.Create(game, setting);
        pool = search == null || check == null ? null : new ProvenDealPool(search, check);
        _pools[setting] = pool;
        pool?.Fill();
        return pool;
    }
}
