namespace Marrowdeck.Platform;

/// <summary>
/// The user's home folder as HOME names it, when it can hold the game's folders: set, absolute and an
/// existing folder. A relative one would put them wherever the game happened to be started, and making
/// a missing home folder is not the game's business.
/// </summary>
public static class HomeFolder
{
    /// <summary>The home folder, or null with the reason it cannot be used.</summary>
    public static string? Find(Func<string, string?> environment, out string problem)
    {
        problem = "";
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) problem = "HOME is not set";
        else if (!Path.IsPathRooted(home)) problem = $"HOME ({home}) is not an absolute path";
        else if (!Directory.Exists(home)) problem = $"HOME ({home}) is not an existing folder";
        else return home;
        return null;
    }

    /// <summary>
    /// The game's folder of one kind: "$<paramref name="xdgVariable"/>/marrowdeck" when that names an
    /// absolute folder, else "HOME/<paramref name="underHome"/>/marrowdeck"; null with the reason when
    /// neither can be used.
    /// </summary>
    public static string? GameFolder(Func<string, string?> environment, string xdgVariable, string underHome, out string problem)
    {
        string? xdg = environment(xdgVariable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            problem = "";
            return Path.Combine(xdg, AppInfo.FolderName);
        }
        string? home = Find(environment, out problem);
        if (home == null) problem += $" and {xdgVariable} names no absolute folder";
        return home == null ? null : Path.Combine(home, underHome, AppInfo.FolderName);
    }
}
