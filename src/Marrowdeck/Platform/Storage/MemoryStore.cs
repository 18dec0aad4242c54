namespace Marrowdeck.Platform;

/// <summary>The store held in memory: the base of the file store, and the store of tests.</summary>
public class MemoryStore : IKeyValueStore
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    // The keys changed since the last good write, so a run that ends unable to save can say what is lost.
    private readonly SortedSet<string> _unsaved = new(StringComparer.Ordinal);
    private bool _writeFailed;

    /// <summary>Whether something changed since the last flush.</summary>
    public bool Dirty { get; protected set; }

    /// <summary>How many times a change was written out.</summary>
    public int Writes { get; private set; }

    public virtual bool CannotSave => _writeFailed;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Put(key, value);

    public void SetString(string key, string value) => Put(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (!Values.Remove(key)) return;
        Dirty = true;
        _unsaved.Add(key);
    }

    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(Values);

    public void Flush()
    {
        if (!Dirty) return;
        _writeFailed = !Write();
        if (_writeFailed) return;
        Dirty = false;
        _unsaved.Clear();
        Writes++;
    }

    /// <summary>The last write before the app ends; when it cannot be made, the log says what is lost.</summary>
    public virtual void FlushBeforeExit()
    {
        Flush();
        if (!Dirty || !CannotSave) return;
        string which = _unsaved.Count > 0 ? $" ({string.Join(", ", _unsaved)})" : "";
        Log.Warn($"The game could not save before closing: the changes since the last save are lost{which}.");
    }

    /// <summary>Puts the values where they last; false leaves them pending, and the store unable to save until a write works.</summary>
    protected virtual bool Write() => true;

    private void Put(string key, object value)
    {
        if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Values[key] = value;
        Dirty = true;
        _unsaved.Add(key);
    }
}
