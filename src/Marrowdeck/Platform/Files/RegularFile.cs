using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Marrowdeck.Platform;

/// <summary>What reading a store file found.</summary>
internal enum FileReadOutcome
{
    Read,
    Absent,
    Folder,
    Refused,
}

/// <summary>
/// Reads a file whole, but only a regular file of bounded size: a link to a device would read for ever
/// and a FIFO would wait for a writer. The descriptor is opened without blocking and asked what it is
/// before a byte is read, so nothing can be swapped in between.
/// </summary>
internal static class RegularFile
{
    public static FileReadOutcome Read(string path, long maxBytes, out byte[] bytes, out string reason)
    {
        bytes = [];
        reason = "";
        if (!OperatingSystem.IsLinux()) return ReadPortably(path, maxBytes, out bytes, out reason);
        int fd = Posix.OpenForReading(path, out int error);
        if (fd < 0)
        {
            if (error == Posix.NoSuchFile) return FileReadOutcome.Absent;
            reason = Marshal.GetPInvokeErrorMessage(error);
            return FileReadOutcome.Refused;
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        // A system that will not say (a sandbox may forbid the call) still has the bounded read: a FIFO
        // opened without blocking reads as empty, a device stops at the limit.
        if (!Posix.Describe(fd, out int kind, out long size)) return ReadBounded(handle, 0, maxBytes, out bytes, out reason);
        if (kind == Posix.FolderKind) return FileReadOutcome.Folder;
        if (kind != Posix.RegularKind)
        {
            reason = "it is not a regular file";
            return FileReadOutcome.Refused;
        }
        return ReadBounded(handle, size, maxBytes, out bytes, out reason);
    }

    private static FileReadOutcome ReadPortably(string path, long maxBytes, out byte[] bytes, out string reason)
    {
        bytes = [];
        reason = "";
        if (Directory.Exists(path)) return FileReadOutcome.Folder;
        if (!File.Exists(path)) return FileReadOutcome.Absent;
        try
        {
            using var handle = File.OpenHandle(path);
            return ReadBounded(handle, RandomAccess.GetLength(handle), maxBytes, out bytes, out reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return FileReadOutcome.Refused;
        }
    }

    // The file may grow while it is read: reading stops one byte past the limit either way.
    private static FileReadOutcome ReadBounded(SafeFileHandle handle, long size, long maxBytes, out byte[] bytes, out string reason)
    {
        bytes = [];
        reason = "";
        if (size > maxBytes)
        {
            reason = TooLarge(size, maxBytes);
            return FileReadOutcome.Refused;
        }
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        try
        {
            int n;
            while (buffer.Length <= maxBytes && (n = RandomAccess.Read(handle, chunk, buffer.Length)) > 0) buffer.Write(chunk, 0, n);
        }
        catch (Exception e) when (e is IOException or NotSupportedException)
        {
            reason = e.Message;
            return FileReadOutcome.Refused;
        }
        if (buffer.Length > maxBytes)
        {
            reason = TooLarge(buffer.Length, maxBytes);
            return FileReadOutcome.Refused;
        }
        bytes = buffer.ToArray();
        return FileReadOutcome.Read;
    }

    private static string TooLarge(long size, long maxBytes) =>
        $"at {size:N0} bytes it is larger than any store the game writes, {maxBytes / (1024 * 1024)} MB at most";
}
