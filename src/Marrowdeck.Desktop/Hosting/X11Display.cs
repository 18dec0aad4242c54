using System.Runtime.InteropServices;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Asks the X server whether it takes a connection before the window library is started: that library
/// crashes the process, rather than failing politely, when the display cannot be opened. The connection
/// is held until the library has its own: an X server whose last client leaves starts over, and one
/// starting over (a fresh virtual display has no other client) turns the library's connection away.
/// </summary>
public sealed partial class X11Display : IDisposable
{
    private nint _display;

    private X11Display(nint display) => _display = display;

    /// <summary>A connection to the display, or null when there is none to be had.</summary>
    public static X11Display? Connect()
    {
        if (!OperatingSystem.IsLinux()) return new X11Display(0);
        try
        {
            nint display = XOpenDisplay(0);
            return display == 0 ? null : new X11Display(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The default screen's size in pixels (0 × 0 where it is not known).</summary>
    public (int Width, int Height) ScreenSize
    {
        get
        {
            if (_display == 0) return (0, 0);
            int screen = XDefaultScreen(_display);
            return (XDisplayWidth(_display, screen), XDisplayHeight(_display, screen));
        }
    }

    public void Dispose()
    {
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);
}
