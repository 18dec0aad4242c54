using System.Runtime.InteropServices;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// The file a screenshot goes to. Only a regular file (or none yet) will do: opening a FIFO for writing
/// waits for a reader that never comes, and a device or socket is no place for a picture. Nothing here
/// opens a path in a way that can block.
/// </summary>
public static class ScreenshotFile
{
    /// <summary>The problem with writing a screenshot at the path, or null when it can be written.</summary>
    public static string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"the screenshot cannot be written to '{path}': {e.Message}";
        }
        if (!OperatingSystem.IsLinux()) return TryCreate(path, full);
        if (!Posix.DescribePath(full, out int kind, out int error))
            return error == Posix.NoSuchFile ? TryCreate(path, full) : CannotWrite(path, Marshal.GetPInvokeErrorMessage(error));
        if (KindName(kind) is { } name) return $"the screenshot path '{path}' is {name}, not a regular file";
        // A regular file: can it be opened for writing? Without blocking, in case it changed meanwhile.
        int fd = Posix.OpenForWriting(full, out error);
        if (fd < 0) return CannotWrite(path, Marshal.GetPInvokeErrorMessage(error));
        Posix.CloseDescriptor(fd);
        return null;
    }

    /// <summary>
    /// Writes the picture beside the path and renames it over, so whatever stands at the path by now (even
    /// a FIFO made since the start) is replaced, never written into, and a reader never sees half a file.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> png)
    {
        string? temporary = null;
        try
        {
            using (var file = FreshFile.Create(path, out temporary)) file.Write(png);
            File.Move(temporary, path, overwrite: true);
            temporary = null;
        }
        finally
        {
            if (temporary != null) FreshFile.TryDelete(temporary);
        }
    }

    private static string CannotWrite(string path, string why) => $"the screenshot cannot be written to '{path}': {why}";

    /// <summary>A new file can be made there: tried by making it and removing it again.</summary>
    private static string? TryCreate(string path, string full)
    {
        try
        {
            if (Directory.Exists(full)) return $"the screenshot path '{path}' is a folder";
            using (new FileStream(full, FileMode.CreateNew, FileAccess.Write)) { }
            File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return CannotWrite(path, e.Message);
        }
    }

    /// <summary>What a kind of file is called in the refusal; null for a regular file.</summary>
    private static string? KindName(int kind) => kind switch
    {
        Posix.RegularKind => null,
        Posix.FolderKind => "a folder",
        0x1000 => "a FIFO",
        0xC000 => "a socket",
        0x2000 or 0x6000 => "a device",
        _ => "something other than a file",
    };
}
