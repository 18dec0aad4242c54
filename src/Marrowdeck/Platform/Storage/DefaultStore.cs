namespace Marrowdeck.Platform;

/// <summary>Opens the store in its usual folder, when no folder was given on the command line.</summary>
public static class DefaultStore
{
    /// <summary>
    /// The file store in <see cref="FileStore.DefaultFolder"/>; when there is no usable folder, one log
    /// line says why and the game runs on a store held in memory, which the player is told cannot save.
    /// Refusing to start instead would leave a player who opened the game from a menu with nothing but
    /// a message they never see; playing on, warned on the screen, loses no more than the run itself.
    /// </summary>
    public static MemoryStore Open(Func<string, string?> environment)
    {
        string? folder = FileStore.DefaultFolder(environment, out string problem);
        if (folder != null)
        {
            try
            {
                return new FileStore(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = $"the data folder {folder} cannot be used ({e.Message})";
            }
        }
        Log.Warn($"There is no folder to keep the game's data in: {problem}; nothing is kept after this run.");
        return new UnsavedStore();
    }
}
