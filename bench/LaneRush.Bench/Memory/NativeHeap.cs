using System.Globalization;
using System.Runtime.InteropServices;

namespace LaneRush.Bench.Memory;

/// <summary>What the C library's allocator holds (glibc's <c>mallinfo2</c>, every arena): the bytes in
/// use, the free bytes it keeps in its arenas, and the large blocks it mapped on their own. On another C
/// library it says it cannot tell.</summary>
internal static partial class NativeHeap
{
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 mallinfo2();

    public static string Describe()
    {
        if (!OperatingSystem.IsLinux()) return "native heap: not known here";
        try
        {
            var m = mallinfo2();
            const double mb = 1048576.0;
            return string.Create(CultureInfo.InvariantCulture,
                $"native heap: {(m.uordblks + m.hblkhd) / mb:F1} MB in use ({m.hblkhd / mb:F1} MB of it in {m.hblks} blocks mapped alone), {m.fordblks / mb:F1} MB free in its arenas ({m.arena / mb:F1} MB)");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "native heap: not known with this C library";
        }
    }
}
