using System.Runtime.InteropServices;

namespace Marrowdeck.Desktop.Hosting;

/// <summary>
/// Hands back to the system what start-up used and no longer needs: painting the pictures fills the
/// managed heap with pixel buffers, and the GL driver's copies pass through the C heap. Once the
/// textures are made, both are compacted and the free pages returned. Later the C heap alone is trimmed
/// now and then, when the window goes idle (see <see cref="IdleTrim"/>).
/// </summary>
public static partial class MemoryTrim
{
    public static void AfterStartUp()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux()) malloc_trim(0);
    }

    /// <summary>Returns the C heap's free pages; about a millisecond.</summary>
    public static void CHeap()
    {
        if (OperatingSystem.IsLinux()) malloc_trim(0);
    }

    [LibraryImport("libc.so.6")]
    private static partial int malloc_trim(nuint pad);
}
