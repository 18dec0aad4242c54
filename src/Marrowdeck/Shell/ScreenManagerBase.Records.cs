using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>The scene manager's stored records: the level records and the current level, the top times and the card back.</summary>
public abstract partial class ScreenManagerBase
{
    public void CreateLevelRecords() => Store.SetString(LevelRecordsStoreKey, Shell.LevelRecords.Fresh(MapNumber, LevelPerMap));

    /// <summary>
    /// Reads the level records. A string that does not parse is kept aside, reported once, and
    /// replaced by fresh records: that game's progress starts again, nothing else is touched.
    /// </summary>
    public void LoadLevelRecords()
    {
        string text = Store.GetString(LevelRecordsStoreKey);
        if (StoredValue.TryRead<Dictionary<int, List<LevelRecord>>>(text, Shell.LevelRecords.TryParse, out var maps, out string reason))
        {
            LevelRecords = maps;
        }
        else
        {
            string aside = SetAside(LevelRecordsStoreKey, text);
            Log.Warn($"The level records under {LevelRecordsStoreKey} could not be read ({reason}); they were kept under {aside} and progress starts afresh.");
            CreateLevelRecords();
            Shell.LevelRecords.TryParse(Store.GetString(LevelRecordsStoreKey), out var fresh, out _);
            LevelRecords = fresh;
        }
        OpenFirstLevelWhenNoneIs();
        SelectLevel(CurrentLevel);
    }

    /// <summary>
    /// The records the map shows, map by map: the first <see cref="LevelPerMap"/> of each of the first
    /// <see cref="MapNumber"/> maps. Records past them are kept as stored, but no level of theirs is offered.
    /// </summary>
    public IEnumerable<(int Map, LevelRecord Record)> RecordsInView()
    {
        for (int map = 1; map <= MapNumber && LevelRecords.TryGetValue(map, out var list); map++)
            for (int i = 0; i < list.Count && i < LevelPerMap; i++)
                yield return (map, list[i]);
    }

    /// <summary>Records with no level open on the map would leave level mode nothing to play: the first level opens.</summary>
    private void OpenFirstLevelWhenNoneIs()
    {
        LevelRecord? first = null;
        foreach (var (_, record) in RecordsInView())
        {
            if (!record.IsLock) return;
            first ??= record;
        }
        if (first != null) first.IsLock = false;
    }

    public void SaveLevelRecords() => Store.SetString(LevelRecordsStoreKey, Shell.LevelRecords.Write(LevelRecords));

    /// <summary>The last level there is; winning it keeps it current.</summary>
    public int LastLevel => MapNumber * LevelPerMap - 1;

    /// <summary>Makes a level current with its map and its record (none when the records do not reach it).</summary>
    public void SelectLevel(int level)
    {
        CurrentLevel = level;
        CurrentMap = level / LevelPerMap + 1;
        CurrentRecord = RecordOf(level);
    }

    /// <summary>Free play's level −1, or any level past the records, has none.</summary>
    public LevelRecord? RecordOf(int level)
    {
        if (level < 0) return null;
        int position = level % LevelPerMap;
        return LevelRecords.TryGetValue(level / LevelPerMap + 1, out var list) && position < list.Count ? list[position] : null;
    }

    /// <summary>
    /// Records the level-mode win already written into <see cref="CurrentRecord"/>, moves on to the
    /// following level (never past the last one) and unlocks it.
    /// </summary>
    public void RecordLevelWin()
    {
        int won = CurrentLevel;
        CurrentLevel = Math.Min(won + 1, LastLevel);
        if (won / LevelPerMap == CurrentMap) CurrentMap++;
        if (!LevelRecords.TryGetValue(CurrentMap, out var list)) return;
        int at = CurrentRecord == null ? -1 : list.FindIndex(r => r.Level == CurrentRecord.Level);
        if (at >= 0)
        {
            list[at] = CurrentRecord!;
            // The level after the last one the map shows is on the next map, if the map shows one.
            int shown = Math.Min(list.Count, LevelPerMap);
            if (at < shown - 1) list[at + 1].IsLock = false;
            else if (at == shown - 1 && CurrentMap < MapNumber && LevelRecords.TryGetValue(CurrentMap + 1, out var next) && next.Count > 0)
                next[0].IsLock = false;
        }
        SaveLevelRecords();
        if (Store.GetInt(LevelMaxKey) < CurrentLevel) Store.SetInt(LevelMaxKey, CurrentLevel);
    }

    // --- Top times ---

    /// <summary>Creates the list when it is absent (without entering the time), else enters the time.</summary>
    public void RecordTime(int time)
    {
        if (!TopTimes.Exists(Store))
        {
            TopTimes.Create(Store);
            OnTopTimesCreated();
            return;
        }
        int slot = TopTimes.Insert(Store, time);
        if (slot == 0) OnBestTime(time);
    }

    public List<int> ReadTopTimes() => TopTimes.Get(Store);

    /// <summary>Spider keeps a score beside its list; the others keep nothing more.</summary>
    protected virtual void OnTopTimesCreated() { }

    protected virtual void OnBestTime(int time) { }

    // --- Card back ---

    /// <summary>Written only when it changes.</summary>
    public void SetCardBack(int index)
    {
        if (!Store.HasKey(CardBackStoreKey) || Store.GetInt(CardBackStoreKey) != index) Store.SetInt(CardBackStoreKey, index);
    }

    public int GetCardBack() => Store.GetInt(CardBackStoreKey);
}
