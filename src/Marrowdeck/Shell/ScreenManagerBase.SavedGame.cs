using Marrowdeck.Platform;
using Marrowdeck.Play;

namespace Marrowdeck.Shell;

/// <summary>
/// The game in progress kept in the store by the games that keep one (FreeCell, Spider): resumed at scene
/// start, deleted when the game is won. A value the table refuses is set aside, never half-loaded.
/// </summary>
public abstract partial class ScreenManagerBase
{
    /// <summary>The game's saved-game key; null for a game that keeps none.</summary>
    protected virtual string? SavedGameKey => null;

    /// <summary>The table that reads a saved game, wired by the scene.</summary>
    public ISavedGameTable? SavedGameTable { get; set; }

    /// <summary>
    /// The first step before the first frame: an absent key is stored empty and nothing is resumed;
    /// otherwise the stored game is loaded. True when a game was resumed.
    /// </summary>
    protected bool ResumeSavedGame()
    {
        if (SavedGameKey is not { } key) return false;
        if (Store.HasKey(key)) return LoadSavedGame();
        Store.SetString(key, "");
        return false;
    }

    /// <summary>
    /// Resumes the stored game with its level and mode. An empty value resumes nothing. A value the
    /// table refuses, or whose level is not one of the map's, is kept under the key followed by
    /// ".unreadable" (".unreadable-2", "-3" … when that is taken), reported in one log line and deleted,
    /// so the scene opens as if none had been saved.
    /// </summary>
    public bool LoadSavedGame()
    {
        if (SavedGameKey is not { } key || SavedGameTable == null) return false;
        string text = Store.GetString(key);
        if (text.Length == 0) return false;
        if (!SavedGameTable.LoadDataGame(text, LastLevel, out int level, out string reason))
        {
            string aside = SetAside(key, text);
            Log.Warn($"The saved game under {key} could not be read ({reason}); it was kept under {aside} and a new game starts.");
            Store.DeleteKey(key);
            return false;
        }
        ApplySavedLevel(level);
        IsPlaying = true;
        return true;
    }

    /// <summary>A negative level is free play; any other is level mode on that level, with its map and record.</summary>
    private void ApplySavedLevel(int level)
    {
        if (level < 0)
        {
            CurrentLevel = level;
            GameMode = GameMode.FreePlay;
            return;
        }
        GameMode = GameMode.Levels;
        SelectLevel(level);
    }

    /// <summary>What a saved game records as its level: −1 unless a level is being played.</summary>
    public int SavedLevel => GameMode == GameMode.Levels ? CurrentLevel : -1;

    /// <summary>The game in progress goes, and with it what it could redo.</summary>
    public void ClearSavedGame()
    {
        if (SavedGameKey is not { } key) return;
        Store.DeleteKey(key);
        StoredRedo.Delete(key);
    }
}
