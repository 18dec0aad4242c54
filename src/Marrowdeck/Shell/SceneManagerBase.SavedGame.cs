using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>A saved game checked whole: the level it records (−1 in free play) and how to put it on the table.</summary>
public readonly record struct SavedGame(int Level, Action Resume);

/// <summary>The game in progress that FreeCell and Spider keep in the store, as the scene manager reads it at scene start.</summary>
public abstract partial class SceneManagerBase
{
    /// <summary>The game's saved-game key; null for a game that keeps none.</summary>
    protected virtual string? SavedGameKey => null;

    /// <summary>Checks a stored saved game whole, touching nothing; null when it does not hold. Set by the scene.</summary>
    public Func<string, SavedGame?>? ReadSavedGame { get; set; }

    /// <summary>
    /// Resumes the stored game, if there is one; true when a game was put on the table. An absent key is
    /// stored empty. A value that does not hold (or names a level the records lack) is kept under the key
    /// with <see cref="UnreadableSuffix"/>, reported once and deleted, and the scene opens as if none was saved.
    /// An empty value is no game either: the scene opens on home, not on a table that was never dealt.
    /// </summary>
    public bool LoadDataGame()
    {
        if (SavedGameKey is not { } key || ReadSavedGame == null) return false;
        if (!Store.HasKey(key))
        {
            Store.SetString(key, "");
            return false;
        }
        string text = Store.GetString(key);
        if (text.Length == 0) return false;
        var saved = ReadSavedGame(text);
        if (saved is not { } game || game.Level < -1 || game.Level > LastLevel)
        {
            Log.Warn($"The saved game under {key} could not be read; it was kept under {key}{UnreadableSuffix} and a new game will be dealt.");
            Store.SetString(key + UnreadableSuffix, text);
            Store.DeleteKey(key);
            return false;
        }
        game.Resume();
        isPlayGame = true;
        if (game.Level < 0)
        {
            CurrentLevel = -1;
            m_GameMode = GameMode.Classis;
        }
        else
        {
            SelectLevel(game.Level);
            m_GameMode = GameMode.Arcade;
        }
        return true;
    }

    public void ClearDataGame()
    {
        if (SavedGameKey is { } key) Store.DeleteKey(key);
    }
}
