using System.Runtime.InteropServices;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Hands back to the system what the window used and no longer needs: painting the pictures fills the
/// managed heap with pixel buffers, and the GL driver's copies and its shader compiler pass through the
/// C heap. Once the textures are made, both are compacted and the free pages returned; after each burst
/// of drawing (a deal, a new screen) the managed heap is collected whole and the C heap's free pages are
/// returned again once the window is still.
/// </summary>
public sealed partial class MemoryTrim
{
    /// <summary>Seconds without a frame drawn after which the window counts as still.</summary>
    public const double StillAfter = 0.5;

    private double _lastDrawn = double.NaN;

    public static void AfterStartUp()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        ReturnFreePages();
        var gc = GC.GetGCMemoryInfo();
        Platform.Log.Debug($"managed heap after start-up: {gc.HeapSizeBytes / 1048576.0:0.0} MB in use, {gc.TotalCommittedBytes / 1048576.0:0.0} MB committed");
    }

    /// <summary>A frame was drawn at <paramref name="now"/> (seconds on the window's clock).</summary>
    public void Drawn(double now) => _lastDrawn = now;

    /// <summary>Called every turn: true, with the free pages returned, on the first turn the window has been still for a while after drawing.</summary>
    public bool WhenStill(double now)
    {
        if (double.IsNaN(_lastDrawn) || now - _lastDrawn < StillAfter) return false;
        _lastDrawn = double.NaN;
        // With a small first generation, short-lived garbage that happens to be alive at a collection is
        // promoted and stays until a full one, which a quiet game seldom asks for: a still window is the
        // moment to take it, a few milliseconds on a heap of a few MB.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        ReturnFreePages();
        return true;
    }

    private static void ReturnFreePages()
    {
        if (OperatingSystem.IsLinux()) malloc_trim(0);
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
