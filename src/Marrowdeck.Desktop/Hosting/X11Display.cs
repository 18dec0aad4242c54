using System.Runtime.InteropServices;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Asks the X server whether it takes a connection before the window library is started: that library
/// crashes the process, rather than failing politely, when the display cannot be opened.
/// </summary>
public static partial class X11Display
{
    public static bool CanOpen()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
