namespace Marrowdeck.Platform;

/// <summary>The persistent key-value store of ints and strings shared by the whole app.</summary>
public interface IKeyValueStore
{
    /// <summary>A stored value that could not be read is kept under its key with this after it.</summary>
    const string UnreadableSuffix = ".unreadable";

    bool HasKey(string key);

    /// <summary>The int under key; <paramref name="fallback"/> when absent or not an int.</summary>
    int GetInt(string key, int fallback = 0);

    /// <summary>The string under key; <paramref name="fallback"/> when absent or not a string.</summary>
    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);
    void SetString(string key, string value);
    void DeleteKey(string key);

    /// <summary>
    /// Whether changes are not being kept: the last write failed (a full disk, a folder that cannot be
    /// written) and is being tried again, or there is nowhere to write at all.
    /// </summary>
    bool CannotSave { get; }

    /// <summary>Writes pending changes out, if there are any.</summary>
    void Flush();

    /// <summary>The last write of a run: tried at once, even while failed writes are being spaced out.</summary>
    void FlushBeforeExit();
}
