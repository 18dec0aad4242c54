using System.Runtime.InteropServices;

namespace Marrowdeck.Platform;

/// <summary>
/// The few system calls the file store and the screenshot need that .NET does not offer: opening a
/// path without blocking (a FIFO would wait for the other end), asking what kind of file a path or a
/// descriptor is, and flushing a folder, which is how a rename is made to last. Linux only; the flags and the statx
/// layout used here are the same on every Linux architecture.
/// </summary>
public static unsafe partial class Posix
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 0x1;
    private const int CurrentFolder = -100;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int KindMask = 0xF000;

    public const int NoSuchFile = 2;
    public const int RegularKind = 0x8000;
    public const int FolderKind = 0x4000;

    /// <summary>A descriptor for reading, or -1 with the error number.</summary>
    public static int OpenForReading(string path, out int error)
    {
        int fd = Open(path, ReadOnly | NonBlocking | CloseOnExec);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    /// <summary>A descriptor for writing to a file that exists, or -1 with the error number; it never waits.</summary>
    public static int OpenForWriting(string path, out int error)
    {
        int fd = Open(path, WriteOnly | NonBlocking | CloseOnExec);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    public static void CloseDescriptor(int fd) => Close(fd);

    /// <summary>The kind of file at the path, links followed; false with the error number when it cannot be asked.</summary>
    public static bool DescribePath(string path, out int kind, out int error)
    {
        byte* buffer = stackalloc byte[256];
        kind = 0;
        error = 0;
        if (Statx(CurrentFolder, path, 0, TypeAndSize, buffer) != 0)
        {
            error = Marshal.GetLastPInvokeError();
            return false;
        }
        kind = *(ushort*)(buffer + 28) & KindMask;
        return true;
    }

    /// <summary>The descriptor's file kind (<see cref="RegularKind"/>, <see cref="FolderKind"/>, …) and size; false when it cannot be asked.</summary>
    public static bool Describe(int fd, out int kind, out long size)
    {
        // struct statx is 256 bytes: stx_mode is a u16 at offset 28, stx_size a u64 at offset 40.
        byte* buffer = stackalloc byte[256];
        kind = 0;
        size = 0;
        if (Statx(fd, "", EmptyPath, TypeAndSize, buffer) != 0) return false;
        kind = *(ushort*)(buffer + 28) & KindMask;
        size = *(long*)(buffer + 40);
        return true;
    }

    /// <summary>Writes the folder's entries to disk, so a file renamed into it stays after a power cut.</summary>
    public static bool FlushFolder(string folder)
    {
        int fd = Open(folder, ReadOnly | CloseOnExec);
        if (fd < 0) return false;
        bool flushed = Fsync(fd) == 0;
        Close(fd);
        return flushed;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int dirfd, string path, int flags, uint mask, byte* buffer);
}
