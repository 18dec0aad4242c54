using System.Runtime.InteropServices;

namespace Marrowdeck.Desktop.Rendering;

/// <summary>
/// Puts boxes of the back buffer in the window without a swap (GLX's MESA_copy_sub_buffer). A software
/// renderer's swap sends every pixel of the window to the X server, most frames change a few cards'
/// worth, and a copy leaves the back buffer as it was, so the next frame need only draw what differs.
/// </summary>
public sealed unsafe partial class SubBufferCopy
{
    private const string Gl = "libGL.so.1";
    private const int Renderer = 0x1F01;

    private readonly nint _display;
    private readonly nuint _drawable;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;

    private SubBufferCopy(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy)
    {
        _display = display;
        _drawable = drawable;
        _copy = copy;
    }

    /// <summary>
    /// The copy for the current GL context when it draws in software and offers one, else null (a GPU's
    /// swap costs next to nothing and keeps to the display's refresh).
    /// </summary>
    public static SubBufferCopy? ForCurrentContext()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            nint display = glXGetCurrentDisplay();
            nuint drawable = glXGetCurrentDrawable();
            if (display == 0 || drawable == 0 || !IsSoftware()) return null;
            string? extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(display, XDefaultScreen(display)));
            if (extensions == null || !extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            nint copy;
            fixed (byte* name = "glXCopySubBufferMESA\0"u8) copy = glXGetProcAddressARB(name);
            return copy == 0 ? null : new SubBufferCopy(display, drawable, (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Puts a box (window pixels, from the top left) of the back buffer in a window <paramref name="windowHeight"/> tall.</summary>
    public void Copy(int x, int y, int width, int height, int windowHeight) =>
        _copy(_display, _drawable, x, windowHeight - y - height, width, height);

    private static bool IsSoftware()
    {
        string? renderer = Marshal.PtrToStringUTF8(glGetString(Renderer));
        return renderer != null && (renderer.Contains("llvmpipe", StringComparison.Ordinal) || renderer.Contains("softpipe", StringComparison.Ordinal));
    }

    [LibraryImport(Gl)] private static partial nint glXGetCurrentDisplay();
    [LibraryImport(Gl)] private static partial nuint glXGetCurrentDrawable();
    [LibraryImport(Gl)] private static partial nint glXQueryExtensionsString(nint display, int screen);
    [LibraryImport(Gl)] private static partial nint glXGetProcAddressARB(byte* name);
    [LibraryImport(Gl)] private static partial nint glGetString(int name);
    [LibraryImport("libX11.so.6")] private static partial int XDefaultScreen(nint display);
}
