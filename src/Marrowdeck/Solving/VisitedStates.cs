namespace Marrowdeck.Solving;

/// <summary>
/// The positions a search has already met, as 128-bit keys of their canonical packing, in one open-addressed
/// table allocated once at a fixed size: it never grows past its byte cap, and reports when it is full.
/// </summary>
public sealed class VisitedStates
{
    // Three quarters full is where linear probing starts to slow down sharply.
    private const double MaxLoad = 0.75;

    private readonly ulong[] _keys;
    private readonly int _mask;
    private readonly long _limit;

    public VisitedStates(long maxBytes)
    {
        long slots = 1024;
        while (slots * 2 * 2 * sizeof(ulong) <= maxBytes && slots < (1L << 29)) slots *= 2;
        _keys = new ulong[slots * 2];
        _mask = (int)(slots - 1);
        _limit = (long)(slots * MaxLoad);
    }

    public long Count { get; private set; }

    public long Bytes => (long)_keys.Length * sizeof(ulong);

    /// <summary>No more keys can be added.</summary>
    public bool IsFull => Count >= _limit;

    /// <summary>
    /// Adds a key; true when it was not there before. A full table adds nothing and answers false, so the
    /// caller must check <see cref="IsFull"/> before it treats false as "seen".
    /// </summary>
    public bool Add(ulong high, ulong low)
    {
        if (high == 0 && low == 0) low = 1; // (0, 0) marks an empty slot
        int i = (int)((high ^ (low * 0x9E3779B97F4A7C15UL)) >> 20) & _mask;
        while (true)
        {
            ulong h = _keys[2 * i], l = _keys[2 * i + 1];
            if (h == 0 && l == 0) break;
            if (h == high && l == low) return false;
            i = (i + 1) & _mask;
        }
        if (IsFull) return false;
        _keys[2 * i] = high;
        _keys[2 * i + 1] = low;
        Count++;
        return true;
    }

    /// <summary>Forgets every key, keeping the table's memory for the next search.</summary>
    public void Clear()
    {
        Array.Clear(_keys);
        Count = 0;
    }
}
