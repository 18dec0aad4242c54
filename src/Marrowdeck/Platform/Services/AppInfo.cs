namespace Marrowdeck.Platform;

/// <summary>The app's identity.</summary>
public static class AppInfo
{
    public const string Name = "Marrowdeck";
    public const string PackageIdentifier = "org.marrowdeck.patience";
}
