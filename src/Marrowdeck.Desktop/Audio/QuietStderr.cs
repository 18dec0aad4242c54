using System.Runtime.InteropServices;

namespace Marrowdeck.Desktop.Audio;

/// <summary>
/// Sends the process's standard error to /dev/null for a moment: opening a missing sound card makes the
/// system's audio library print a page of complaints, where the game's own log says it in one line.
/// </summary>
public static unsafe partial class QuietStderr
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void During(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        int saved = Dup(StandardError);
        int sink;
        fixed (byte* path = "/dev/null\0"u8) sink = Open(path, WriteOnly);
        if (saved < 0 || sink < 0)
        {
            if (saved >= 0) Close(saved);
            if (sink >= 0) Close(sink);
            action();
            return;
        }
        Dup2(sink, StandardError);
        Close(sink);
        try
        {
            action();
        }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open")]
    private static partial int Open(byte* path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
