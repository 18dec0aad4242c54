using System.Numerics;
using System.Runtime.InteropServices;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// The left button's presses and releases as the X server reports them, one by one, on a connection of
/// our own. The window library only keeps the button's state at each poll, so a press and release that
/// reach it together cancel out; the server's raw input events keep every one, in order. They carry
/// no window and no position, so the caller decides which presses were meant for the game. The pointer's
/// moves over the game's window come on the same connection, in the same order, so each change carries
/// where the pointer was when it happened: a press and a fast move away within one poll are told apart.
/// </summary>
public sealed unsafe partial class RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int MotionNotify = 6;
    private const int EnterNotify = 7;
    private const nint PointerMotionMask = 1 << 6;
    private const nint EnterWindowMask = 1 << 4;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _logical = new byte[256];
    private Vector2? _pointer;

    private RawButtons(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        ReadMapping();
    }

    /// <summary>Listens on the display, or null where the server has no raw input events (X Input 2.1).</summary>
    public static RawButtons? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return null;
            int major = 2, minor = 1;
            bool ok = XQueryExtension(display, "XInputExtension\0"u8, out int opcode, out _, out _) != 0
                && XIQueryVersion(display, ref major, ref minor) == 0 && (major > 2 || major == 2 && minor >= 1);
            if (ok)
            {
                byte* mask = stackalloc byte[4];
                new Span<byte>(mask, 4).Clear();
                mask[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
                mask[XiRawButtonRelease >> 3] |= 1 << (XiRawButtonRelease & 7);
                var select = new EventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = mask };
                ok = XISelectEvents(display, XDefaultRootWindow(display), &select, 1) == 0;
                XFlush(display);
            }
            if (ok) return new RawButtons(display, opcode);
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Listens to the pointer's moves over <paramref name="window"/> (others may too: it takes nothing from the
    /// window library), so that the changes carry where they happened.
    /// </summary>
    public void FollowPointerIn(nuint window)
    {
        XSelectInput(_display, window, PointerMotionMask | EnterWindowMask);
        XFlush(_display);
    }

    /// <summary>Adds the left button's changes since the last call, in order, a press with the pointer's last place in the window before it when known.</summary>
    public void Drain(List<RawButtonChange> changes)
    {
        byte* ev = stackalloc byte[XEventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            var cookie = (Cookie*)ev;
            if (cookie->Head.Type is MotionNotify or EnterNotify)
            {
                var motion = (PointerEvent*)ev;
                _pointer = new Vector2(motion->X, motion->Y);
                continue;
            }
            if (cookie->Head.Type != GenericEvent || cookie->Head.Extension != _opcode) continue;
            int type = cookie->Head.EvType;
            if (type is not (XiRawButtonPress or XiRawButtonRelease) || XGetEventData(_display, cookie) == 0) continue;
            int physical = ((RawEvent*)cookie->Data)->Detail;
            if (physical is > 0 and < 256 && _logical[physical] == LeftButton) Add(changes, type == XiRawButtonPress);
            XFreeEventData(_display, cookie);
        }
    }

    /// <summary>
    /// A press takes the pointer's last place. While the button is held the window library's grab keeps the
    /// pointer's moves from us, so a release, and a press before the pointer moves again, take the place the
    /// library has at the poll instead.
    /// </summary>
    private void Add(List<RawButtonChange> changes, bool down)
    {
        changes.Add(new RawButtonChange(down, down ? _pointer : null));
        if (!down) _pointer = null;
    }

    /// <summary>Raw events name the physical button; a left-handed mapping makes another one the left.</summary>
    private void ReadMapping()
    {
        fixed (byte* map = _logical)
        {
            int n = XGetPointerMapping(_display, map + 1, _logical.Length - 1);
            for (int b = n + 1; b < _logical.Length; b++) _logical[b] = (byte)b;
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private const int XEventSize = 192;

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>The start of XMotionEvent, which XCrossingEvent shares, up to the pointer's place in the window.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct PointerEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint Root;
        public nuint Subwindow;
        public nuint Time;
        public int X, Y;
    }

    /// <summary>The fields every X generic event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
    }

    /// <summary>XGenericEventCookie.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public EventHead Head;
        public uint CookieId;
        public void* Data;
    }

    /// <summary>The start of XIRawEvent, up to the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public EventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial int XFlush(nint display);
    [LibraryImport(X11)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XPending(nint display);
    [LibraryImport(X11)] private static partial int XSelectInput(nint display, nuint window, nint mask);
    [LibraryImport(X11)] private static partial int XNextEvent(nint display, byte* ev);
    [LibraryImport(X11)] private static partial int XGetEventData(nint display, Cookie* cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(nint display, Cookie* cookie);
    [LibraryImport(X11)] private static partial int XGetPointerMapping(nint display, byte* map, int count);
    [LibraryImport(X11)] private static partial int XQueryExtension(nint display, ReadOnlySpan<byte> name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport(Xi)] private static partial int XIQueryVersion(nint display, ref int major, ref int minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
