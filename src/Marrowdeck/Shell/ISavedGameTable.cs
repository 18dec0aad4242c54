namespace Marrowdeck.Shell;

/// <summary>What a scene manager asks of a table that keeps the game in progress in the store.</summary>
public interface ISavedGameTable
{
    /// <summary>
    /// Checks the whole stored value first, its level field included (−1 in free play, else at most
    /// <paramref name="lastLevel"/>), and only then lays the table out from it, so a value that does not
    /// hold leaves the table as it was. Gives the stored level, or why the value was refused.
    /// </summary>
    bool LoadDataGame(string text, int lastLevel, out int level, out string reason);
}
