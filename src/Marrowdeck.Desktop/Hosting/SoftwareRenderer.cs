using System.Runtime.InteropServices;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Mesa's software renderer (llvmpipe) starts a drawing thread per core. The window redraws only what
/// changed, a few cards' worth of pixels a frame, and handing such small jobs to other threads costs
/// about twice the CPU of drawing them on the calling thread, while a full-screen frame still keeps time.
/// So the renderer is asked to draw on the calling thread, unless the user chose a thread count. A GPU
/// driver does not read the setting.
/// </summary>
public static partial class SoftwareRenderer
{
    private const string Threads = "LP_NUM_THREADS";

    /// <summary>Call before the window (and its GL context) is made.</summary>
    public static void DrawOnCallingThread()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Threads) != null) return;
        // The native environment, where the driver reads it; the runtime's own copy is not enough.
        setenv(Threads, "0", 0);
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
