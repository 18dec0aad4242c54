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

    /// <summary>
    /// The slots, fastest first; a missing or damaged slot reads as empty. So does a time no win can leave
    /// (below 0 or past <see cref="Empty"/>): dropped rather than clamped, since a negative time clamped to 0
    /// would stand as a best time no game made and no real win could beat, while dropping it keeps every
    /// real time. The times are sorted, as <see cref="Insert"/> keeps them, so a dropped slot leaves no gap.
    /// </summary>
    public List<int> Get(IKeyValueStore store)
    {
        var list = new List<int>(NumberTopScore);
        for (int i = 0; i < NumberTopScore; i++)
        {
            int time = store.GetInt(Key(i), Empty);
            list.Add(time is >= 0 and <= Empty ? time : Empty);
        }
        list.Sort();
        return list;
    }

    /// <summary>
    /// Puts a win time in its place; a time equal to a stored one goes after it. Returns the slot
    /// it took, or -1 when it was not fast enough (and then nothing is written).
    /// </summary>
    public int Insert(IKeyValueStore store, int time)
    {
        var list = Get(store);
        int slot = 0;
        while (slot < NumberTopScore && time >= list[slot]) slot++;
        if (slot == NumberTopScore) return -1;
        list.Insert(slot, time);
        for (int i = 0; i < NumberTopScore; i++) store.SetInt(Key(i), list[i]);
        return slot;
    }
}
