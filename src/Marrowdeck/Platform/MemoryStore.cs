namespace Marrowdeck.Platform;

/// <summary>The store held in memory: the base of the file store, and the store of tests.</summary>
public class MemoryStore : IKeyValueStore
{
    protected readonly Dictionary<string, object> Values = new(StringComparer.Ordinal);

    /// <summary>Whether something changed since the last flush.</summary>
    public bool Dirty { get; protected set; }

    /// <summary>How many times a change was written out.</summary>
    public int Writes { get; private set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public string GetString(string key, string fallback = "") => Values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetInt(string key, int value) => Put(key, value);

    public void SetString(string key, string value) => Put(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Dirty = true;
    }

    public IReadOnlyDictionary<string, object> Snapshot() => new Dictionary<string, object>(Values);

    public void Flush()
    {
        if (!Dirty || !Write()) return;
        Dirty = false;
        Writes++;
    }

    /// <summary>The last write before the app ends; a store that spaces out failed writes tries at once here.</summary>
    public virtual void FlushBeforeExit() => Flush();

    /// <summary>Puts the values where they last; false leaves them pending.</summary>
    protected virtual bool Write() => true;

    private void Put(string key, object value)
    {
        if (Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        Values[key] = value;
        Dirty = true;
    }
}
