namespace Marrowdeck.Solving;

/// <summary>
/// The positions a search has already met, as 128-bit keys of their canonical packing, in one open-addressed
/// table. It starts small and doubles as it fills, but never past its byte cap, and reports when it is full.
/// </summary>
public sealed class VisitedStates
{
    // Three quarters full is where linear probing starts to slow down sharply.
    private const double MaxLoad = 0.75;

    // Small enough that an easy search clears it in microseconds.
    private const long FirstSlots = 1 << 14;

    private readonly long _maxSlots;
    private ulong[] _keys = [];
    private int _mask;
    private long _limit;

    public VisitedStates(long maxBytes)
    {
        long slots = 1024;
        while (slots * 2 * 2 * sizeof(ulong) <= maxBytes && slots < (1L << 29)) slots *= 2;
        _maxSlots = slots;
        Allocate(Math.Min(slots, FirstSlots));
    }

    public long Count { get; private set; }

    /// <summary>The bytes the table holds now.</summary>
    public long Bytes => (long)_keys.Length * sizeof(ulong);

    /// <summary>No more keys can be added.</summary>
    public bool IsFull => Count >= _limit && Slots >= _maxSlots;

    private long Slots => _keys.Length / 2;

    /// <summary>
    /// Adds a key; true when it was not there before. A full table adds nothing and answers false, so the
    /// caller must check <see cref="IsFull"/> before it treats false as "seen".
    /// </summary>
    public bool Add(ulong high, ulong low)
    {
        if (high == 0 && low == 0) low = 1; // (0, 0) marks an empty slot
        int i = Find(_keys, _mask, high, low);
        if (_keys[2 * i] != 0 || _keys[2 * i + 1] != 0) return false;
        if (Count >= _limit)
        {
            if (Slots >= _maxSlots) return false;
            Grow();
            i = Find(_keys, _mask, high, low);
        }
        _keys[2 * i] = high;
        _keys[2 * i + 1] = low;
        Count++;
        return true;
    }

    /// <summary>Forgets every key; a table that grew goes back to its first size, so the next search starts small.</summary>
    public void Clear()
    {
        if (Slots > FirstSlots) Allocate(Math.Min(_maxSlots, FirstSlots));
        else Array.Clear(_keys);
        Count = 0;
    }

    /// <summary>The slot holding the key, or the empty one where it would go.</summary>
    private static int Find(ulong[] keys, int mask, ulong high, ulong low)
    {
        int i = (int)((high ^ (low * 0x9E3779B97F4A7C15UL)) >> 20) & mask;
        while (true)
        {
            ulong h = keys[2 * i], l = keys[2 * i + 1];
            if ((h == 0 && l == 0) || (h == high && l == low)) return i;
            i = (i + 1) & mask;
        }
    }

    private void Allocate(long slots)
    {
        _keys = new ulong[slots * 2];
        _mask = (int)(slots - 1);
        _limit = (long)(slots * MaxLoad);
    }

    private void Grow()
    {
        var old = _keys;
        Allocate(Math.Min(_maxSlots, Slots * 2));
        for (int j = 0; j < old.Length; j += 2)
        {
            ulong h = old[j], l = old[j + 1];
            if (h == 0 && l == 0) continue;
            int i = Find(_keys, _mask, h, l);
            _keys[2 * i] = h;
            _keys[2 * i + 1] = l;
        }
    }
}
