namespace LaneRush.Engine;

/// <summary>
/// The renderer a window draws with, as its driver describes it: name, vendor, version text, the
/// shader level its OpenGL version amounts to, its memory in MB and whether it draws on the processor
/// (a software renderer such as Mesa's llvmpipe or softpipe, or SwiftShader).
/// </summary>
public sealed record GraphicsDevice(string Name, string Vendor, string Version, int ShaderLevel, int MemoryMB, bool IsSoftware)
{
    /// <summary>What a run that asked no renderer (headless, or a driver that would not say) assumes:
    /// a desktop graphics card with shader model 5 and 2 GB.</summary>
    public static readonly GraphicsDevice Unknown = new("unknown", "", "", 50, 2048, false);

    /// <summary>The preference that keeps the renderer the last start found.</summary>
    public const string StoreKey = "graphicsDevice";

    /// <summary>The renderer the last start found, kept in the store; null when there is none or it cannot be read.</summary>
    public static GraphicsDevice? Remembered()
        => Json.TryDeserialize<GraphicsDevice>(PlayerPrefs.GetString(StoreKey), out var d)
            && !string.IsNullOrEmpty(d.Name) && d.Vendor is not null && d.Version is not null && d.ShaderLevel > 0 && d.MemoryMB > 0
            ? d : null;

    /// <summary>Keeps this renderer in the store for the next start (written only when it changed).</summary>
    public void Remember()
    {
        if (Remembered() != this) PlayerPrefs.SetString(StoreKey, Json.Serialize(this));
    }

    /// <summary>Multisampling a window on this renderer opens with unless told otherwise: 4× on a
    /// graphics card, none on a software renderer, where it costs about half the frame.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int DefaultAntiAliasing => IsSoftware ? 0 : 4;

    private static readonly string[] SoftwareNames =
        ["llvmpipe", "softpipe", "swiftshader", "software rasterizer", "swrast", "lavapipe",
         "microsoft basic render", "gdi generic", "apple software renderer"];

    /// <summary>True when a renderer's name is one of the known software renderers.</summary>
    public static bool IsSoftwareName(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        foreach (var s in SoftwareNames)
            if (name.Contains(s, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The shader level (as in shader model × 10) of an OpenGL version text such as
    /// "4.5 (Core Profile) Mesa 23.2.1" or "OpenGL ES 3.1": 4.3 and later 50, 4.0–4.2 46,
    /// 3.2–3.3 40, 3.0–3.1 35, older 30; OpenGL ES 3.1 45, 3.0 35, older 30. Unreadable text is 30.</summary>
    public static int ShaderLevelOf(string? version)
    {
        if (string.IsNullOrEmpty(version)) return 30;
        string v = version.Trim();
        bool es = v.StartsWith("OpenGL ES", StringComparison.OrdinalIgnoreCase);
        if (es) v = v["OpenGL ES".Length..].TrimStart('-', ' ', 'C', 'M');
        int i = 0, major = 0, minor = 0;
        while (i < v.Length && char.IsAsciiDigit(v[i])) major = major * 10 + (v[i++] - '0');
        if (i == 0) return 30;
        if (i < v.Length && v[i] == '.')
            for (i++; i < v.Length && char.IsAsciiDigit(v[i]); i++) minor = minor * 10 + (v[i] - '0');
        int n = major * 10 + Math.Min(minor, 9);
        if (es) return n >= 31 ? 45 : n >= 30 ? 35 : 30;
        return n >= 43 ? 50 : n >= 40 ? 46 : n >= 32 ? 40 : n >= 30 ? 35 : 30;
    }

    public override string ToString()
        => $"{Name}: {(IsSoftware ? "software renderer" : "graphics card")}, OpenGL {Version}, shader level {ShaderLevel}, {MemoryMB} MB";
}
