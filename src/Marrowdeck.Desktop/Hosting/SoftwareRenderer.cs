using System.Runtime.InteropServices;
using Marrowdeck.Platform;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Mesa's software renderer (llvmpipe) starts a drawing thread per core. The window redraws and shows
/// only what changed, a few cards' worth of pixels a frame: up to about a million pixels the calling
/// thread keeps time alone, and handing such small jobs to other threads costs more than it saves;
/// larger, a moving card covers so many pixels that one thread falls behind. The count is chosen
/// once, before the GL context exists, from the largest the virtual screen can be drawn on this screen
/// (full screen), unless the user set one. A GPU driver does not read the setting.
/// </summary>
public static partial class SoftwareRenderer
{
    private const string Threads = "LP_NUM_THREADS";
    private const long OneThreadPixels = 1_000_000;
    private const int LargeScreenThreads = 4;

    /// <summary>The thread count for a screen of the given size: 0 (the calling thread) or a few.</summary>
    public static int ThreadsFor(int screenWidth, int screenHeight)
    {
        var box = Rendering.Letterbox.Fit(screenWidth, screenHeight);
        long pixels = (long)(VirtualScreen.Width * box.Scale) * (long)(VirtualScreen.Height * box.Scale);
        return pixels <= OneThreadPixels ? 0 : Math.Min(LargeScreenThreads, Math.Max(1, Environment.ProcessorCount - 1));
    }

    /// <summary>Call before the window (and its GL context) is made.</summary>
    public static void ChooseThreads(int screenWidth, int screenHeight)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Threads) != null) return;
        int threads = ThreadsFor(screenWidth, screenHeight);
        Log.Debug($"software renderer threads: {threads} for a {screenWidth}x{screenHeight} screen");
        // The native environment, where the driver reads it; the runtime's own copy is not enough.
        setenv(Threads, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
