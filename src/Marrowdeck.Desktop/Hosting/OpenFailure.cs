using System.Runtime.InteropServices;
using System.Text;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Turns the ways the window library dies when the display goes away into one line on standard error and
/// exit code 1. The display can vanish between our own check and the library's connection (a virtual
/// display being torn down, say): the library then carries on with no window and faults, so a fault while
/// the window opens is caught here. A connection to the display lost at any time later, which the X
/// library would report in two lines of its own, ends the same way.
/// </summary>
public static unsafe partial class OpenFailure
{
    private const int SigSegv = 11;
    private const int SigBus = 7;
    private const int SigActionSize = 152;

    public const string WindowLine = "marrowdeck: the window could not be opened (the display went away while it was opening)";
    public const string LostLine = "marrowdeck: the connection to the display was lost; the game has ended";

    // Kept ready in unmanaged memory: the handlers only write it out and leave.
    private static byte* _line;
    private static int _length;

    /// <summary>Reports a lost display connection, from now on, in one line.</summary>
    public static void WatchDisplay()
    {
        if (!OperatingSystem.IsLinux()) return;
        SetLine(WindowLine);
        try
        {
            XSetIOErrorHandler(&OnConnectionLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Runs the window library's opening call with a fault ending the process in one line; call <see cref="WatchDisplay"/> first.</summary>
    public static void Guard(Action open)
    {
        if (!OperatingSystem.IsLinux())
        {
            open();
            return;
        }
        byte* action = stackalloc byte[SigActionSize], oldSegv = stackalloc byte[SigActionSize], oldBus = stackalloc byte[SigActionSize];
        new Span<byte>(action, SigActionSize).Clear();
        *(delegate* unmanaged<int, void>*)action = &OnFault;
        bool segv = sigaction(SigSegv, action, oldSegv) == 0, bus = sigaction(SigBus, action, oldBus) == 0;
        try
        {
            open();
        }
        finally
        {
            if (segv) sigaction(SigSegv, oldSegv, null);
            if (bus) sigaction(SigBus, oldBus, null);
        }
    }

    /// <summary>The window is up: a lost connection from now on is no longer a failure to open it.</summary>
    public static void Opened() => SetLine(LostLine);

    private static void SetLine(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text + "\n");
        var line = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(line, bytes.Length));
        var old = _line;
        _length = bytes.Length;
        _line = line;
        if (old != null) NativeMemory.Free(old);
    }

    [UnmanagedCallersOnly]
    private static void OnFault(int signal) => WriteAndExit();

    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        WriteAndExit();
        return 0;
    }

    private static void WriteAndExit()
    {
        write(2, _line, _length);
        _exit(1);
    }

    [LibraryImport("libc.so.6")]
    private static partial int sigaction(int signal, byte* action, byte* old);

    [LibraryImport("libc.so.6")]
    private static partial nint write(int fd, byte* buffer, nint count);

    [LibraryImport("libc.so.6")]
    private static partial void _exit(int code);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);
}
