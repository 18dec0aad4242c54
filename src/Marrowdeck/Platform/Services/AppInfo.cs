namespace Marrowdeck.Platform;

/// <summary>The app's identity.</summary>
public static class AppInfo
{
    public const string Name = "Marrowdeck";
    /// <summary>The name of the game's own folders for data and cache.</summary>
    public const string FolderName = "marrowdeck";
    public const string PackageIdentifier = "org.marrowdeck.patience";
}
