namespace Marrowdeck.Platform;

/// <summary>Where a value that cannot be read is kept: beside its key, never over an earlier copy.</summary>
public static class UnreadableKey
{
    /// <summary>"KEY.unreadable", or "KEY.unreadable-2", "-3" and so on when that is taken.</summary>
    public static string Free(IKeyValueStore store, string key)
    {
        string first = key + IKeyValueStore.UnreadableSuffix;
        if (!store.HasKey(first)) return first;
        for (int n = 2; ; n++)
        {
            string next = $"{first}-{n}";
            if (!store.HasKey(next)) return next;
        }
    }
}
