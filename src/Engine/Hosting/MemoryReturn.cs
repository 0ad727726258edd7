using System.Runtime;
using System.Runtime.InteropServices;

namespace LaneRush.Engine;

/// <summary>
/// Hands the memory a finished load left behind back to the system: the managed garbage of the scene
/// that went and of the build (collected and compacted, its free space given back), then the native
/// heap's free pages (glibc's <c>malloc_trim</c>, on Linux only). Meant for the frame of a scene load,
/// which is long anyway; it changes nothing the game holds.
/// </summary>
public static partial class MemoryReturn
{
    private static bool _noTrim;

    /// <summary>How many times this process has handed memory back: a cache that keeps things for later
    /// (a renderer's glyph atlases) may drop, when it changes, what the new scene has not used since.</summary>
    public static int Returns { get; private set; }

    /// <summary>Collects, compacts and returns what is free now.</summary>
    public static void Now()
    {
        Returns++;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux() || _noTrim) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl has no malloc_trim): the collection above is all there is.
            _noTrim = true;
        }
    }

    /// <summary>Returns the native heap's free pages only (nothing is collected): for memory a renderer
    /// freed after the load's own hand-back, such as the previous scene's glyph atlases.</summary>
    public static void NativeNow()
    {
        if (!OperatingSystem.IsLinux() || _noTrim) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _noTrim = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
