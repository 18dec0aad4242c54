using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// The three fastest free-play wins of a game, ascending, under its prefix followed by 1, 2 and 3.
/// 10000 marks an empty slot.
/// </summary>
public sealed class TopTimes(string prefix)
{
    public const int Empty = 10000;
    public const int NumberTopScore = 3;

    public string Key(int slot) => prefix + (slot + 1);

    public bool Exists(IKeyValueStore store) => store.HasKey(Key(0));

    /// <summary>Stores an empty list when there is none yet.</summary>
    public void Create(IKeyValueStore store)
    {
        for (int i = 0; i < NumberTopScore; i++) store.SetInt(Key(i), Empty);
    }

    /// <summary>The slots in order; a missing or damaged slot reads as empty.</summary>
    public List<int> Get(IKeyValueStore store)
    {
        var list = new List<int>(NumberTopScore);
        for (int i = 0; i < NumberTopScore; i++) list.Add(store.GetInt(Key(i), Empty));
        return list;
    }

    /// <summary>
    /// Puts a win time in its place; a time equal to a stored one goes after it. Returns the slot
    /// it took, or -1 when it was not fast enough.
    /// </summary>
    public int Insert(IKeyValueStore store, int time)
    {
        var list = Get(store);
        int slot = 0;
        while (slot < NumberTopScore && time >= list[slot]) slot++;
        if (slot == NumberTopScore) return -1;
        for (int i = NumberTopScore - 1; i > slot; i--) store.SetInt(Key(i), list[i - 1]);
        store.SetInt(Key(slot), time);
        return slot;
    }
}
