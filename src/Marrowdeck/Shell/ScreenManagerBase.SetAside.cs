using Marrowdeck.Platform;

namespace Marrowdeck.Shell;

public abstract partial class ScreenManagerBase
{
    /// <summary>
    /// Keeps a stored value that could not be read beside its key, under the first free ".unreadable" name,
    /// so a second damaged value never replaces the copy of the first; returns the key it went under.
    /// </summary>
    private static string SetAside(string key, string text)
    {
        string aside = UnreadableKey.Free(Store, key);
        Store.SetString(aside, text);
        return aside;
    }
}
