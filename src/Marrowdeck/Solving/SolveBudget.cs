namespace Marrowdeck.Solving;

/// <summary>
/// How far a search may go: positions examined, and the bytes its table of seen positions may hold.
/// Time is bounded by the caller's cancellation token (CancelAfter), so the search itself keeps no clock.
/// </summary>
public readonly record struct SolveBudget(long MaxStates, long MaxBytes)
{
    /// <summary>The most a search may hold in memory for its seen positions.</summary>
    public const long MemoryCap = 64L << 20;

    public static SolveBudget States(long maxStates) => new(maxStates, MemoryCap);
}
