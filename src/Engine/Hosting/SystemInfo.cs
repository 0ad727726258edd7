namespace LaneRush.Engine;

/// <summary>The machine the game runs on: its renderer (see <see cref="GraphicsDevice"/>), processors and memory.</summary>
public static class SystemInfo
{
    private static GraphicsDevice G => EngineContext.Current.Graphics;

    public static string graphicsDeviceName => G.Name;
    public static string graphicsDeviceVendor => G.Vendor;
    public static string graphicsDeviceVersion => G.Version;
    public static int graphicsShaderLevel => G.ShaderLevel;
    /// <summary>Graphics memory in MB.</summary>
    public static int graphicsMemorySize => G.MemoryMB;
    /// <summary>True when the renderer draws on the processor (no graphics card).</summary>
    public static bool graphicsDeviceIsSoftware => G.IsSoftware;
    public static int processorCount => Environment.ProcessorCount;
    /// <summary>Memory the process may use, in MB.</summary>
    public static int systemMemorySize => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024L * 1024L));
}
