namespace LaneRush.Engine;

/// <summary>
/// A named way of drawing. Every shader is the renderer's one lit program in one of its modes, chosen
/// from the name: names with "Unlit", "Skybox" or "UI" draw unlit; "Emissive", "Self-Illumin" or
/// "Light" draw emissive; "Transparent" or "Particles" draw in the transparent queue (alpha blended,
/// or added when the name says "Additive"). Any other name is lit and opaque, so authored shader
/// names always resolve; "Opponent" shaders draw see-through by the global "_OpponentOpacity". Global values set here are per running context and read by materials that
/// do not set the property themselves.
/// </summary>
public sealed class Shader : Object
{
    private static readonly Dictionary<string, Shader> Found = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static readonly List<string> IdNames = new();
    private static readonly object Gate = new();

    public ShaderMode mode { get; }
    public BlendMode blend { get; }
    /// <summary>The queue a material of this shader draws in unless it sets its own (2000 opaque, 3000 transparent).</summary>
    public int renderQueue { get; }
    public int maximumLOD { get; set; } = 600;

    /// <summary>Shaders named with "Opponent" draw see-through, their alpha times the global "_OpponentOpacity"
    /// (1 until set), for the rival's bike in a duel.</summary>
    public bool readsOpponentOpacity { get; }
    public bool isSupported => true;

    private Shader(string name)
    {
        this.name = name;
        bool Has(string s) => name.Contains(s, StringComparison.OrdinalIgnoreCase);
        mode = Has("Unlit") || Has("Skybox") || Has("UI/") || Has("Sprite") ? ShaderMode.Unlit
            : Has("Emissive") || Has("Self-Illumin") || Has("Glow") ? ShaderMode.Emissive
            : ShaderMode.Lit;
        readsOpponentOpacity = Has("Opponent");
        bool transparent = Has("Transparent") || Has("Particles") || Has("Additive") || Has("Fade") || readsOpponentOpacity;
        blend = !transparent ? BlendMode.Opaque : Has("Additive") ? BlendMode.Additive : BlendMode.Alpha;
        renderQueue = transparent ? 3000 : 2000;
        if (Has("Particles") && mode == ShaderMode.Lit) mode = ShaderMode.Unlit;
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
