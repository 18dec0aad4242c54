namespace Marrowdeck.Cards;

/// <summary>
/// The generator behind numbered deals: SplitMix64 from the deal number, so a number gives the same deal
/// on every machine and runtime, whatever the app's own random generator has drawn.
/// </summary>
public sealed class DealRandom(long number)
{
    private ulong _state = unchecked((ulong)number);

    /// <summary>The same contract as the app's random range: a ≤ r &lt; b; a when a = b; b when a &gt; b.</summary>
    public int Range(int a, int b)
    {
        if (a >= b) return a == b ? a : b;
        ulong span = (ulong)((long)b - a);
        return (int)(a + (long)(((UInt128)Next() * span) >> 64));
    }

    private ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
