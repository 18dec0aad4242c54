using System.Runtime.InteropServices;
using Raylib_cs;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// What the X server says of the game's window, on a connection of our own: the parts of it that were
/// exposed (uncovered, mapped again) and must be shown again, and each change of its size as the server
/// made it. The window library keeps neither: it hands on a size only at its next poll, and ignores
/// exposures. Any number of clients may listen to a window's exposures and changes, so listening here
/// takes nothing from the library.
/// </summary>
public sealed unsafe partial class WindowEvents : IDisposable
{
    private const int Expose = 12;
    private const int ConfigureNotify = 22;
    private const nint ExposureMask = 1 << 15;
    private const nint StructureNotifyMask = 1 << 17;
    private const int EventSize = 192;

    private readonly nint _display;
    private readonly nuint _window;
    private int _exposedX0 = int.MaxValue, _exposedY0 = int.MaxValue, _exposedX1, _exposedY1;

    private WindowEvents(nint display, nuint window, int width, int height)
    {
        _display = display;
        _window = window;
        Width = width;
        Height = height;
    }

    /// <summary>The game's window.</summary>
    public nuint Window => _window;

    /// <summary>The window's size as the server last reported it.</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>How many times the server has changed the window's size; any change means a new count.</summary>
    public int SizeChanges { get; private set; }

    /// <summary>
    /// Listens to this process's window (found by the process id the window library puts on it), or null
    /// where there is no X display or no such window.
    /// </summary>
    public static WindowEvents? Watch()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return null;
            nuint window = FindOwnWindow(display, XDefaultRootWindow(display), Environment.ProcessId, depth: 2);
            if (window != 0 && XGetGeometry(display, window, out _, out _, out _, out uint width, out uint height, out _, out _) != 0)
            {
                XSelectInput(display, window, ExposureMask | StructureNotifyMask);
                XFlush(display);
                return new WindowEvents(display, window, (int)width, (int)height);
            }
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads what the server has sent so far.</summary>
    public void Drain()
    {
        byte* ev = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            int type = *(int*)ev;
            if (type == Expose)
            {
                var e = (ExposeEvent*)ev;
                if (e->Window != _window) continue;
                _exposedX0 = Math.Min(_exposedX0, e->X);
                _exposedY0 = Math.Min(_exposedY0, e->Y);
                _exposedX1 = Math.Max(_exposedX1, e->X + e->Width);
                _exposedY1 = Math.Max(_exposedY1, e->Y + e->Height);
            }
            else if (type == ConfigureNotify)
            {
                var e = (ConfigureEvent*)ev;
                if (e->Window != _window || e->Width == Width && e->Height == Height) continue;
                Width = e->Width;
                Height = e->Height;
                SizeChanges++;
            }
        }
    }

    /// <summary>
    /// Waits until the server has dealt with every request sent before now, by anyone, then reads what it
    /// sent: a size change the server made before this call is known after it.
    /// </summary>
    public void Sync()
    {
        XSync(_display, 0);
        Drain();
    }

    /// <summary>The box (window pixels) covering everything exposed since the last call, if anything was.</summary>
    public Rectangle? TakeExposed()
    {
        if (_exposedX1 <= _exposedX0 || _exposedY1 <= _exposedY0) return null;
        var box = new Rectangle(_exposedX0, _exposedY0, _exposedX1 - _exposedX0, _exposedY1 - _exposedY0);
        (_exposedX0, _exposedY0, _exposedX1, _exposedY1) = (int.MaxValue, int.MaxValue, 0, 0);
        return box;
    }

    /// <summary>The window among the root's children, or theirs (a window manager's frame holds the window it frames), that carries our process id.</summary>
    private static nuint FindOwnWindow(nint display, nuint parent, int pid, int depth)
    {
        if (XQueryTree(display, parent, out _, out _, out nuint* children, out uint count) == 0) return 0;
        try
        {
            for (uint i = 0; i < count; i++)
                if (ProcessOf(display, children[i]) == pid) return children[i];
            if (depth > 1)
                for (uint i = 0; i < count; i++)
                {
                    nuint found = FindOwnWindow(display, children[i], pid, depth - 1);
                    if (found != 0) return found;
                }
            return 0;
        }
        finally
        {
            if (children != null) XFree(children);
        }
    }

    private static long ProcessOf(nint display, nuint window)
    {
        nuint atom;
        fixed (byte* name = "_NET_WM_PID\0"u8) atom = XInternAtom(display, name, 1);
        if (atom == 0) return -1;
        const nuint Cardinal = 6;
        if (XGetWindowProperty(display, window, atom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out byte* data) != 0 || data == null)
            return -1;
        long pid = format == 32 && items == 1 ? *(long*)data : -1;
        XFree(data);
        return pid;
    }

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    private struct ExposeEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public int X, Y, Width, Height, Count;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ConfigureEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Event;
        public nuint Window;
        public int X, Y, Width, Height;
    }

    private const string X11 = "libX11.so.6";

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial int XFlush(nint display);
    [LibraryImport(X11)] private static partial int XSync(nint display, int discard);
    [LibraryImport(X11)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XPending(nint display);
    [LibraryImport(X11)] private static partial int XNextEvent(nint display, byte* ev);
    [LibraryImport(X11)] private static partial int XSelectInput(nint display, nuint window, nint mask);
    [LibraryImport(X11)] private static partial int XFree(void* data);
    [LibraryImport(X11)] private static partial nuint XInternAtom(nint display, byte* name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);
    [LibraryImport(X11)]
    private static partial int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int format, out nuint items, out nuint bytesAfter, out byte* data);
}
