namespace LaneRush.Engine;

/// <summary>
/// A named way of drawing. Every shader is the renderer's one lit program in one of its modes, chosen
/// from the name: names with "Unlit", "Skybox" or "UI" draw unlit; "Emissive", "Self-Illumin" or
/// "Light" draw emissive; "Transparent" or "Particles" draw in the transparent queue (alpha blended,
/// or added when the name says "Additive"). Any other name is lit and opaque, so authored shader
/// names always resolve. A game may add see-through rules (<see cref="AddSeeThroughRule"/>): shaders
/// whose name holds a marker draw see-through by a global float. Global values set here are per running
/// context and read by materials that do not set the property themselves.
/// </summary>
public sealed class Shader : Object
{
    private static readonly Dictionary<string, Shader> Found = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> IdNames = new();
    private static readonly object Gate = new();
    private static readonly List<(string marker, string global)> SeeThroughRules = new();

    public ShaderMode mode { get; }
    public BlendMode blend { get; private set; }
    /// <summary>The queue a material of this shader draws in unless it sets its own (2000 opaque, 3000 transparent).</summary>
    public int renderQueue { get; private set; }
    public int maximumLOD { get; set; } = 600;

    /// <summary>The global float this shader's alpha is multiplied by (clamped to 0..1, and 1 until set),
    /// from the first see-through rule whose marker its name holds; null when none does.</summary>
    public string? opacityGlobal { get; private set; }
    public bool isSupported => true;

    private Shader(string name)
    {
        this.name = name;
        mode = Has("Unlit") || Has("Skybox") || Has("UI/") || Has("Sprite") ? ShaderMode.Unlit
            : Has("Emissive") || Has("Self-Illumin") || Has("Glow") ? ShaderMode.Emissive
            : ShaderMode.Lit;
        if (Has("Particles") && mode == ShaderMode.Lit) mode = ShaderMode.Unlit;
        ApplyRules();
    }

    private bool Has(string s) => name.Contains(s, StringComparison.OrdinalIgnoreCase);

    private void ApplyRules()
    {
        opacityGlobal = null;
        foreach (var (marker, global) in SeeThroughRules)
            if (Has(marker)) { opacityGlobal = global; break; }
        bool transparent = Has("Transparent") || Has("Particles") || Has("Additive") || Has("Fade") || opacityGlobal is not null;
        blend = !transparent ? BlendMode.Opaque : Has("Additive") ? BlendMode.Additive : BlendMode.Alpha;
        renderQueue = transparent ? 3000 : 2000;
    }

    /// <summary>
    /// From now on, for the whole process, shaders whose name holds <paramref name="nameMarker"/> (any case)
    /// draw see-through in the transparent queue, their alpha times the global float
    /// <paramref name="globalFloat"/>. Shaders already found follow the rule too; adding the same rule
    /// again changes nothing, and the first rule a name matches wins.
    /// </summary>
    public static void AddSeeThroughRule(string nameMarker, string globalFloat)
    {
        ArgumentException.ThrowIfNullOrEmpty(nameMarker);
        ArgumentException.ThrowIfNullOrEmpty(globalFloat);
        lock (Gate)
        {
            if (SeeThroughRules.Contains((nameMarker, globalFloat))) return;
            SeeThroughRules.Add((nameMarker, globalFloat));
            foreach (var s in Found.Values) s.ApplyRules();
        }
    }

    /// <summary>The shader of a name (made on first use, then the same object).</summary>
    public static Shader Find(string name)
    {
        lock (Gate)
        {
            if (!Found.TryGetValue(name ?? "", out var s)) Found[name ?? ""] = s = new Shader(name ?? "");
            return s;
        }
    }

    public static Shader standard => Find("Standard");

    /// <summary>A stable number for a property name, the same for the whole process.</summary>
    public static int PropertyToID(string name)
    {
        lock (Gate)
        {
            if (Ids.TryGetValue(name, out int id)) return id;
            id = IdNames.Count + 1;
            Ids[name] = id;
            IdNames.Add(name);
            return id;
        }
    }

    internal static string NameOf(int id)
    {
        lock (Gate) return id >= 1 && id <= IdNames.Count ? IdNames[id - 1] : "";
    }

    private static ShaderGlobals G => EngineContext.Current.GetSystem<RenderWorld>().Globals;

    /// <summary>The highest level of detail drawn (quality settings lower it); kept for the game to read.</summary>
    public static int globalMaximumLOD { get => G.MaximumLod; set => G.MaximumLod = value; }

    public static void SetGlobalFloat(string name, float value) => G.Floats[name] = value;
    public static void SetGlobalFloat(int id, float value) => SetGlobalFloat(NameOf(id), value);
    public static float GetGlobalFloat(string name) => G.Floats.TryGetValue(name, out var v) ? v : 0f;
    public static float GetGlobalFloat(int id) => GetGlobalFloat(NameOf(id));
    public static void SetGlobalInt(string name, int value) => SetGlobalFloat(name, value);
    public static void SetGlobalColor(string name, Color value) => G.Vectors[name] = new Vector4(value.r, value.g, value.b, value.a);
    public static Color GetGlobalColor(string name) => G.Vectors.TryGetValue(name, out var v) ? new Color(v.x, v.y, v.z, v.w) : Color.clear;
    public static void SetGlobalVector(string name, Vector4 value) => G.Vectors[name] = value;
    public static Vector4 GetGlobalVector(string name) => G.Vectors.TryGetValue(name, out var v) ? v : Vector4.zero;
    public static void SetGlobalTexture(string name, Texture? value) => G.Textures[name] = value;
    public static void SetGlobalTexture(int id, Texture? value) => SetGlobalTexture(NameOf(id), value);
    public static Texture? GetGlobalTexture(string name) => G.Textures.TryGetValue(name, out var v) ? v : null;
}
