using System.Diagnostics.CodeAnalysis;
using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

/// <summary>
/// A table that resumes a stored game: the whole value is read and its level checked against the map
/// before anything is laid out, so a refused value leaves the table as it was. A reader that throws on
/// some damage refuses the value like any other.
/// </summary>
public abstract class SavedGameTable<TGame> : ISavedGameTable where TGame : class
{
    /// <summary>Why a value that does not read as a game is refused, for the log line.</summary>
    protected abstract string Unreadable { get; }

    protected abstract bool TryParse(string text, out TGame? game);
    protected abstract int LevelOf(TGame game);

    /// <summary>Lays the table out from a value that holds.</summary>
    protected abstract void Load(TGame game);

    private bool ReadWhole(string text, [MaybeNullWhen(false)] out TGame game, out string reason)
    {
        reason = Unreadable;
        return TryParse(text, out game) && game != null;
    }

    public bool LoadDataGame(string text, int lastLevel, out int level, out string reason)
    {
        level = -1;
        if (!StoredValue.TryRead<TGame>(text, ReadWhole, out var game, out reason)) return false;
        level = LevelOf(game);
        if (level < -1 || level > lastLevel)
        {
            reason = $"level {level} is not on the map";
            return false;
        }
        Load(game);
        reason = "";
        return true;
    }
}
