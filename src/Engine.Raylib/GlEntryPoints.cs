using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Keeps a refused window from taking the process down. Raylib's <c>InitWindow</c> goes on to set up
/// its renderer even when the display refused the window, calling OpenGL through its loader's entry
/// points, which are then empty (no window has loaded them yet) or point into a library the last closed
/// window unloaded: either way the process dies of a segmentation fault. Before each attempt every
/// entry point is pointed at a function that does nothing and returns 0, so a failed attempt only
/// sets up a renderer of nothing; a window that opens loads the real entry points over them, and
/// <see cref="ForgetUnloaded"/> then empties the ones its driver does not have, as the loader leaves
/// them. Where the entry points cannot be found (<see cref="RaylibNative"/>) nothing changes.
/// </summary>
internal static unsafe class GlEntryPoints
{
    private static readonly Lazy<IReadOnlyList<nint>> Slots = new(() => RaylibNative.ExportedData("glad_gl"));

    /// <summary>True when the entry points were found, so a refused window is harmless.</summary>
    public static bool Guarded => Slots.Value.Count > 0;

    /// <summary>Points every entry point at the harmless stand-in (no window may be open).</summary>
    public static void StandIn()
    {
        nint stub = (nint)(delegate* unmanaged[Cdecl]<nint>)&Nothing;
        foreach (var slot in Slots.Value) *(nint*)slot = stub;
    }

    /// <summary>Empties the entry points the window just opened did not load.</summary>
    public static void ForgetUnloaded()
    {
        nint stub = (nint)(delegate* unmanaged[Cdecl]<nint>)&Nothing;
        foreach (var slot in Slots.Value)
            if (*(nint*)slot == stub) *(nint*)slot = 0;
    }

    // Called with the arguments of any OpenGL function: under the 64-bit C calling conventions the
    // caller passes and removes them, so a function that takes none may stand in for every one.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint Nothing() => 0;
}
