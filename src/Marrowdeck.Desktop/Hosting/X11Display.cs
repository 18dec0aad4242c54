using System.Runtime.InteropServices;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Asks the X server whether it takes a connection before the window library is started: that library
/// crashes the process, rather than failing politely, when the display cannot be opened. The connection
/// is held until the library has its own: an X server whose last client leaves starts over, and one
/// starting over (a fresh virtual display has no other client) turns the library's connection away.
/// It also keeps that library's start from reading a long compose table (see <see cref="WithPlainLocale"/>).
/// </summary>
public sealed partial class X11Display : IDisposable
{
    private nint _display;

    private X11Display(nint display) => _display = display;

    // An X server starts over when its last client leaves, and drops every connection still being set up
    // at that moment. On a display whose clients come and go (a virtual display shared by scripts and
    // tests, and a busy machine slows the set-up), a start whose connection lands then is turned away by
    // a display that works. The refusal lasts only while the server starts over, and a connection made
    // meanwhile waits and is taken afterwards: so a refused connection is tried again, a few times over
    // less than a second, before the display is judged missing.
    private static readonly int[] RetryWaitsMs = [25, 50, 100, 200, 400];

    /// <summary>A connection to the display, or null when there is none to be had.</summary>
    public static X11Display? Connect()
    {
        if (!OperatingSystem.IsLinux()) return new X11Display(0);
        try
        {
            nint display = XOpenDisplay(0);
            // Without a display named there is nothing to try again.
            bool named = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
            for (int attempt = 0; display == 0 && named && attempt < RetryWaitsMs.Length; attempt++)
            {
                Thread.Sleep(RetryWaitsMs[attempt]);
                display = XOpenDisplay(0);
                if (display != 0) Log.Debug($"the display took the connection at attempt {attempt + 2}");
            }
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

    /// <summary>
    /// Runs the window library's start with the character locale at "C". When the C library's locale is
    /// still "C", that start takes it from the environment, and X's input method then parses the
    /// locale's compose table: for the UTF-8 locales, thousands of lines, tens of milliseconds on every
    /// start. The game reads keys and never typed text, so the short table of the "C" locale serves.
    /// The environment is put back at once: only the C library's own locale stays "C", as the process
    /// began.
    /// </summary>
    public static void WithPlainLocale(Action open)
    {
        if (!OperatingSystem.IsLinux())
        {
            open();
            return;
        }
        string? saved = Marshal.PtrToStringUTF8(getenv(LocaleOverride));
        setenv(LocaleOverride, "C", 1);
        try
        {
            open();
        }
        finally
        {
            if (saved == null) unsetenv(LocaleOverride);
            else setenv(LocaleOverride, saved, 1);
        }
    }

    private const string LocaleOverride = "LC_ALL";

    public void Dispose()
    {
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    // The value stays the C library's: read, never freed.
    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint getenv(string name);

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);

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
