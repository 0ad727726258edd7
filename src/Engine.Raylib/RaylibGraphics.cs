using System.Runtime.InteropServices;
using Raylib_cs;

namespace LaneRush.Engine.Raylib;

/// <summary>
/// Learns which renderer the windows of this machine draw with. Multisampling is fixed when a window
/// opens, before its renderer can be asked its name, so <see cref="Probe"/> opens a small hidden window,
/// asks, and closes it again; the game's window then opens knowing. <see cref="Describe"/> asks the
/// current window's renderer.
/// </summary>
public static unsafe class RaylibGraphics
{
    private const int GlVendor = 0x1F00, GlRenderer = 0x1F01, GlVersion = 0x1F02, GlExtensions = 0x1F03, GlNumExtensions = 0x821D;
    private const int GpuMemoryTotalNvx = 0x9048, TextureFreeMemoryAti = 0x87FC;
    private const int GlxRendererAcceleratedMesa = 0x8186, GlxRendererVideoMemoryMesa = 0x8187;

    /// <summary>Opens a hidden window, describes its renderer and closes it; <see cref="GraphicsDevice.Unknown"/>
    /// when no window could be opened. Call before the game's window opens, never while one is open.</summary>
    public static GraphicsDevice Probe()
    {
        global::Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        try
        {
            WindowOpening.Open(ConfigFlags.HiddenWindow, 64, 64, EngineContext.Current.Options.ProductName + " renderer probe", attempts: 2);
        }
        catch (InvalidOperationException)
        {
            return GraphicsDevice.Unknown; // the game's window asks again, and says why when it cannot open
        }
        try
        {
            return global::Raylib_cs.Raylib.IsWindowReady() ? Describe() : GraphicsDevice.Unknown;
        }
        finally
        {
            if (global::Raylib_cs.Raylib.IsWindowReady()) global::Raylib_cs.Raylib.CloseWindow();
        }
    }

    /// <summary>The renderer of the window open now.</summary>
    public static GraphicsDevice Describe()
    {
        if (!TryLoadGl(out var getString, out var getStringi, out var getIntegerv, out var getError))
            return GraphicsDevice.Unknown;
        string name = Text(getString(GlRenderer)) ?? "unknown";
        string vendor = Text(getString(GlVendor)) ?? "";
        string version = Text(getString(GlVersion)) ?? "";
        var extensions = Extensions(getString, getStringi, getIntegerv, getError);

        int memory = 0;
        bool? accelerated = null;
        if (QueryMesa(GlxRendererVideoMemoryMesa, out int mesaMemory)) memory = mesaMemory;
        if (QueryMesa(GlxRendererAcceleratedMesa, out int acc)) accelerated = acc != 0;
        if (memory <= 0 && extensions.Contains("GL_NVX_gpu_memory_info"))
        {
            int kb = 0;
            getIntegerv(GpuMemoryTotalNvx, &kb);
            memory = kb / 1024;
        }
        if (memory <= 0 && extensions.Contains("GL_ATI_meminfo"))
        {
            int* info = stackalloc int[4];
            getIntegerv(TextureFreeMemoryAti, info);
            memory = info[0] / 1024;
        }
        while (getError() != 0) { } // a query the driver refused leaves no error for the renderer
        if (memory <= 0) memory = GraphicsDevice.Unknown.MemoryMB;
        bool software = accelerated == false || GraphicsDevice.IsSoftwareName(name);
        return new GraphicsDevice(name, vendor, version, GraphicsDevice.ShaderLevelOf(version), memory, software);
    }

    private static HashSet<string> Extensions(delegate* unmanaged<int, byte*> getString, delegate* unmanaged<int, int, byte*> getStringi,
        delegate* unmanaged<int, int*, void> getIntegerv, delegate* unmanaged<int> getError)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        int count = 0;
        if (getStringi is not null)
        {
            getIntegerv(GlNumExtensions, &count);
            for (int i = 0; i < count; i++)
                if (Text(getStringi(GlExtensions, i)) is { } e) set.Add(e);
        }
        if (set.Count == 0 && Text(getString(GlExtensions)) is { } all) // a compatibility context lists them in one text
            foreach (var e in all.Split(' ', StringSplitOptions.RemoveEmptyEntries)) set.Add(e);
        while (getError() != 0) { }
        return set;
    }

    // Raylib loads the OpenGL entry points into pointers it exports; the ones asked here are read from there.
    private static bool TryLoadGl(out delegate* unmanaged<int, byte*> getString, out delegate* unmanaged<int, int, byte*> getStringi,
        out delegate* unmanaged<int, int*, void> getIntegerv, out delegate* unmanaged<int> getError)
    {
        getString = null; getStringi = null; getIntegerv = null; getError = null;
        if (!NativeLibrary.TryLoad("raylib", typeof(global::Raylib_cs.Raylib).Assembly, null, out var lib)) return false;
        getString = (delegate* unmanaged<int, byte*>)Pointer(lib, "glad_glGetString");
        getStringi = (delegate* unmanaged<int, int, byte*>)Pointer(lib, "glad_glGetStringi");
        getIntegerv = (delegate* unmanaged<int, int*, void>)Pointer(lib, "glad_glGetIntegerv");
        getError = (delegate* unmanaged<int>)Pointer(lib, "glad_glGetError");
        return getString is not null && getIntegerv is not null && getError is not null;
    }

    private static void* Pointer(IntPtr lib, string name)
        => NativeLibrary.TryGetExport(lib, name, out var slot) ? *(void**)slot : null;

    // Mesa's drivers answer through GLX_MESA_query_renderer: video memory in MB and whether it is accelerated.
    private static bool QueryMesa(int attribute, out int value)
    {
        value = 0;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)) return false;
        if (!NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProc)) return false;
        var query = Query(getProc);
        if (query is null) return false;
        uint v = 0;
        if (query(attribute, &v) == 0) return false;
        value = (int)Math.Min(v, int.MaxValue);
        return true;
    }

    private static delegate* unmanaged<int, uint*, int> Query(IntPtr getProc)
    {
        var name = "glXQueryCurrentRendererIntegerMESA\0"u8;
        fixed (byte* n = name)
            return (delegate* unmanaged<int, uint*, int>)((delegate* unmanaged<byte*, void*>)getProc)(n);
    }

    private static string? Text(byte* s) => s is null ? null : Marshal.PtrToStringUTF8((IntPtr)s);
}
