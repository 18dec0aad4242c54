/*
 * Measures how long a program takes to show its first whole window. The main part starts the
 * command and then polls, pausing 2 ms between tries: X.Find walks the window tree until a title
 * matches, and X.ShowsWholeFrame then samples that window until no sample is black. The exit code
 * is 0 even when no frame was seen, so a caller must read the printed line to tell the two apart.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

// probe TITLE COMMAND [ARGS...]: starts the command and prints "first-frame-ms N pid P" once a window
// titled TITLE shows a whole frame: every point of a 5 x 5 grid over it no longer black. The program
// is left running. Prints "first-frame-ms none pid P" when no frame shows within 20 s.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: probe TITLE COMMAND [ARGS...]");
    return 2;
}
nint display = X.XOpenDisplay(0);
if (display == 0)
{
    Console.Error.WriteLine("probe: no display");
    return 1;
}
var start = new ProcessStartInfo(args[1]) { UseShellExecute = false };
foreach (var a in args[2..]) start.ArgumentList.Add(a);
// Started before the process, so the cost of launching it is part of the figure.
var clock = Stopwatch.StartNew();
var process = Process.Start(start)!;
nuint window = 0;
// The wait also ends as soon as the process exits, so "none" can be printed well before 20 s.
while (clock.Elapsed.TotalSeconds < 20 && !process.HasExited)
{
    if (window == 0) window = X.Find(display, X.XDefaultRootWindow(display), args[0]);
    if (window != 0 && X.ShowsWholeFrame(display, window))
    {
        Console.WriteLine($"first-frame-ms {clock.Elapsed.TotalMilliseconds:0} pid {process.Id}");
        return 0;
    }
    Thread.Sleep(2);
}
Console.WriteLine($"first-frame-ms none pid {process.Id}");
return 0;

static unsafe partial class X
{
    public static nuint Find(nint display, nuint under, string title)
    {
        sbyte* name = null;
        if (XFetchName(display, under, &name) != 0 && name != null)
        {
            // The title is copied into a managed string for the test, and the native one is then
            // freed on both outcomes.
            bool match = new string(name) == title;
            XFree(name);
            if (match) return under;
        }
        nuint root, parent;
        nuint* children = null;
        uint count = 0;
        if (XQueryTree(display, under, &root, &parent, &children, &count) == 0) return 0;
        nuint found = 0;
        // Goes depth first through all levels, because a window manager may put the program's
        // window inside a frame of its own.
        for (uint i = 0; i < count && found == 0; i++) found = Find(display, children[i], title);
        if (children != null) XFree(children);
        return found;
    }

    public static bool ShowsWholeFrame(nint display, nuint window)
    {
        Attributes a;
        // Map state 2 is IsViewable: the window and its ancestors are mapped. At a width of 5 the
        // sample columns are 0 to 4, so smaller windows would repeat points.
        if (XGetWindowAttributes(display, window, &a) == 0 || a.MapState != 2 || a.Width < 5 || a.Height < 5) return false;
        for (int gy = 0; gy < 5; gy++)
            for (int gx = 0; gx < 5; gx++)
            {
                // Samples the middle of each grid cell: a width of 540 gives x = 54, 162, 270, 378
                // and 486. Format 2 is ZPixmap.
                nint image = XGetImage(display, window, a.Width * (2 * gx + 1) / 10, a.Height * (2 * gy + 1) / 10, 1, 1, ~0ul, 2);
                if (image == 0) return false;
                ulong pixel = XGetPixel(image, 0, 0);
                XDestroyImage(image);
                // The mask keeps the low 24 bits, so a set alpha or padding byte does not make a
                // black pixel count as drawn.
                if ((pixel & 0xffffff) == 0) return false;
            }
        return true;
    }

    /// <summary>
    /// Xlib writes straight into this struct, so the order and size of the fields must match its
    /// XWindowAttributes.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct Attributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    private const string Lib = "libX11.so.6";
    [LibraryImport(Lib)] public static partial nint XOpenDisplay(nint name);
    [LibraryImport(Lib)] public static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(Lib)] private static partial int XFetchName(nint display, nuint window, sbyte** name);
    [LibraryImport(Lib)] private static partial int XFree(void* data);
    [LibraryImport(Lib)] private static partial int XQueryTree(nint display, nuint window, nuint* root, nuint* parent, nuint** children, uint* count);
    [LibraryImport(Lib)] private static partial int XGetWindowAttributes(nint display, nuint window, Attributes* attributes);
    [LibraryImport(Lib)] private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, ulong planes, int format);
    [LibraryImport(Lib)] private static partial ulong XGetPixel(nint image, int x, int y);
    [LibraryImport(Lib)] private static partial int XDestroyImage(nint image);
}
