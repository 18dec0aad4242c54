using System.Runtime.InteropServices;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Keeps a failed X request from ending the game. The X library's own handler prints the error and exits;
/// this one notes it, and the window reacts on its next frame (it then shows whole frames only, which
/// ask the least of the server). Requests answer late, so an error may reach the handler frames after the
/// request that caused it. The window library and the GL driver put their own handlers in place around
/// calls of theirs and put this one back.
/// </summary>
public static unsafe partial class XErrors
{
    private static int _count;
    private static int _code, _request, _minor;

    /// <summary>Handles every X error of this process from now on.</summary>
    public static void Catch()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            XSetErrorHandler(&OnError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>The first error since the last call, in words, with how many came; null when none did.</summary>
    public static string? Take()
    {
        int count = Interlocked.Exchange(ref _count, 0);
        if (count == 0) return null;
        string more = count > 1 ? $", and {count - 1} more" : "";
        return $"X error {_code} on request {_request}.{_minor}{more}";
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (Interlocked.Increment(ref _count) == 1)
        {
            _code = error->ErrorCode;
            _request = error->RequestCode;
            _minor = error->MinorCode;
        }
        return 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged<nint, ErrorEvent*, int> handler);
}
