namespace Marrowdeck.Solving;

/// <summary>
/// The positions a search has already met, as 128-bit keys of their canonical packing, in one open-addressed
/// table. It starts small and grows as it fills, and reports when it is full. Its byte cap holds at every
/// moment, the moment of growing included, when the old table and the new one are both held: so the last
/// growth takes what the cap leaves beside the table before it.
/// </summary>
public sealed class VisitedStates
{
    // Three quarters full is where linear probing starts to slow down sharply.
    private const double MaxLoad = 0.75;

    // Small enough that an easy search clears it in microseconds.
    private const long FirstSlots = 1 << 14;

    // A slot is one key: two ulongs.
    private const int SlotBytes = 2 * sizeof(ulong);

    private readonly long _capSlots;
    private ulong[] _keys = [];
    private ulong _slots;
    private long _limit;
    private bool _grown;

    public VisitedStates(long maxBytes)
    {
        _capSlots = Math.Clamp(maxBytes / SlotBytes, 1024, 1L << 29);
        Allocate(Math.Min(_capSlots, FirstSlots));
    }

    public long Count { get; private set; }

    /// <summary>The bytes the table holds now.</summary>
    public long Bytes => (long)_keys.Length * sizeof(ulong);

    /// <summary>No more keys can be added.</summary>
    public bool IsFull => Count >= _limit && !CanGrow;

    private long Slots => (long)_slots;

    // The next table must fit beside this one within the cap.
    private bool CanGrow => !_grown && _capSlots - Slots > Slots;

    /// <summary>
    /// Adds a key; true when it was not there before. A full table adds nothing and answers false, so the
    /// caller must check <see cref="IsFull"/> before it treats false as "seen".
    /// </summary>
    public bool Add(ulong high, ulong low)
    {
        if (high == 0 && low == 0) low = 1; // (0, 0) marks an empty slot
        long i = Find(_keys, _slots, high, low);
        if (_keys[2 * i] != 0 || _keys[2 * i + 1] != 0) return false;
        if (Count >= _limit)
        {
            if (!CanGrow) return false;
            Grow();
            i = Find(_keys, _slots, high, low);
        }
        _keys[2 * i] = high;
        _keys[2 * i + 1] = low;
        Count++;
        return true;
    }

    /// <summary>Forgets every key; a table that grew goes back to its first size, so the next search starts small.</summary>
    public void Clear()
    {
        if (Slots > FirstSlots) Allocate(Math.Min(_capSlots, FirstSlots));
        else Array.Clear(_keys);
        _grown = false;
        Count = 0;
    }

    /// <summary>The slot holding the key, or the empty one where it would go.</summary>
    private static long Find(ulong[] keys, ulong slots, ulong high, ulong low)
    {
        // The mixed key scaled to the table's size, which need not be a power of two.
        ulong mixed = high ^ (low * 0x9E3779B97F4A7C15UL);
        long i = (long)(ulong)(((UInt128)mixed * slots) >> 64);
        while (true)
        {
            ulong h = keys[2 * i], l = keys[2 * i + 1];
            if ((h == 0 && l == 0) || (h == high && l == low)) return i;
            if (++i == (long)slots) i = 0;
        }
    }

    private void Allocate(long slots)
    {
        _keys = new ulong[slots * 2];
        _slots = (ulong)slots;
        _limit = (long)(slots * MaxLoad);
    }

    private void Grow()
    {
        var old = _keys;
        long next = Slots * 2;
        // Doubling again after this would not fit beside the doubled table: take all the cap leaves now.
        if (Slots * 4 >= _capSlots)
        {
            next = _capSlots - Slots;
            _grown = true;
        }
        Allocate(next);
        for (int j = 0; j < old.Length; j += 2)
        {
            ulong h = old[j], l = old[j + 1];
            if (h == 0 && l == 0) continue;
            long i = Find(_keys, _slots, h, l);
            _keys[2 * i] = h;
            _keys[2 * i + 1] = l;
        }
    }
}
