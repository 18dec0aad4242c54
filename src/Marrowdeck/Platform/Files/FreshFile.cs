namespace Marrowdeck.Platform;

/// <summary>
/// Temporary files beside a file: each made new under a name no one can guess, and never one already
/// there (a link planted at a known name would have its target overwritten, a folder would block it).
/// </summary>
public static class FreshFile
{
    private const int NameBytes = 16;
    private const string Extension = ".tmp";

    /// <summary>
    /// Creates "<paramref name="beside"/>.&lt;32 hex digits&gt;.tmp" for writing; it fails rather than open
    /// anything that exists. The digits are a random GUID's, drawn from the system's secure source without
    /// loading a cryptography library into the game.
    /// </summary>
    public static FileStream Create(string beside, out string path)
    {
        path = $"{beside}.{Guid.NewGuid():N}{Extension}";
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>Whether a file name is one <see cref="Create"/> makes beside <paramref name="besideName"/>.</summary>
    public static bool IsOneOf(string name, string besideName)
    {
        int hexLength = NameBytes * 2;
        if (name.Length != besideName.Length + 1 + hexLength + Extension.Length
            || !name.StartsWith(besideName + ".", StringComparison.Ordinal)
            || !name.EndsWith(Extension, StringComparison.Ordinal))
            return false;
        foreach (char c in name.AsSpan(besideName.Length + 1, hexLength))
            if (!char.IsAsciiHexDigitLower(c)) return false;
        return true;
    }

    /// <summary>Removes the name (a link itself, never its target); false when it could not be removed.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
