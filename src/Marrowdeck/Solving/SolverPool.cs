using System.Collections.Concurrent;

namespace Marrowdeck.Solving;

/// <summary>
/// Solvers for searches that may overlap (a cancelled search can still be winding down on its worker when
/// the next begins): each search takes a solver no other search holds, and gives it back for reuse.
/// </summary>
public sealed class SolverPool<TSolver>(Func<TSolver> create) where TSolver : class
{
    private readonly ConcurrentBag<TSolver> _free = [];

    public TResult Use<TResult>(Func<TSolver, TResult> search)
    {
        var solver = _free.TryTake(out var free) ? free : create();
        try
        {
            return search(solver);
        }
        finally
        {
            _free.Add(solver);
        }
    }
}
