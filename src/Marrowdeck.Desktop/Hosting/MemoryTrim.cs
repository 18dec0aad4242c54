using System.Runtime.InteropServices;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Hands back to the system what start-up used and no longer needs: painting the pictures fills the
/// managed heap with pixel buffers, and the GL driver's copies pass through the C heap. Once the
/// textures are made, both are compacted and the free pages returned.
/// </summary>
public static partial class MemoryTrim
{
    public static void AfterStartUp()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux()) malloc_trim(0);
        var gc = GC.GetGCMemoryInfo();
        Platform.Log.Debug($"managed heap after start-up: {gc.HeapSizeBytes / 1048576.0:0.0} MB in use, {gc.TotalCommittedBytes / 1048576.0:0.0} MB committed");
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
