using System.Text;
using System.Text.Json.Serialization.Metadata;
using Marrowdeck.Platform;

namespace Marrowdeck.Play;

/// <summary>
/// What a game in progress could still redo, kept beside its saved game under a key of its own and written
/// whenever the saved game is, so that a resumed game redoes what it could before. The value is the undone
/// records as compact JSON joined by '-', as the saved games keep their records, the newest undo last.
/// </summary>
public static class StoredRedo
{
    /// <summary>The redo key that goes with a saved-game key.</summary>
    public static string KeyFor(string savedGameKey) => savedGameKey + "_REDO";

    /// <summary>Stores the undone records; with none, the key goes, so a game with nothing to redo stores nothing new.</summary>
    public static void Write<T>(string savedGameKey, IReadOnlyList<T> undone, JsonTypeInfo<T> info)
    {
        string key = KeyFor(savedGameKey);
        if (undone.Count == 0)
        {
            if (Engine.Store.HasKey(key)) Engine.Store.DeleteKey(key);
            return;
        }
        var text = new StringBuilder();
        new FieldWriter(text).Records(undone, info);
        Engine.Store.SetString(key, text.ToString());
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the stored records of a resumed game. Nothing stored leaves it empty;
    /// a value that does not read, or holds a record <paramref name="isWellFormed"/> refuses, is set aside under
    /// its key with ".unreadable", reported in one log line and dropped, and the game resumes with nothing to redo.
    /// </summary>
    public static void Read<T>(string savedGameKey, JsonTypeInfo<T> info, Func<T, bool> isWellFormed, List<T> into) where T : class
    {
        string key = KeyFor(savedGameKey);
        string text = Engine.Store.GetString(key);
        if (text.Length == 0) return;
        var read = new List<T>();
        if (FieldReader.TryRecords(text, info, read) && read.All(isWellFormed))
        {
            into.AddRange(read);
            return;
        }
        string aside = UnreadableKey.Free(Engine.Store, key);
        Engine.Store.SetString(aside, text);
        Engine.Store.DeleteKey(key);
        Log.Warn($"What could be redone under {key} could not be read; it was kept under {aside} and the game resumes with nothing to redo.");
    }

    public static void Delete(string savedGameKey) => Engine.Store.DeleteKey(KeyFor(savedGameKey));
}
