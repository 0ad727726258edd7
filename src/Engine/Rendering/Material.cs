namespace LaneRush.Engine;

/// <summary>
/// A shader plus named values. "_Color" and "_MainColor" are the same main colour (white unless set);
/// "_MainTex" the main texture. The renderer reads the main colour and texture, "_EmissionColor",
/// "_SpecColor", "_Gloss" (0..1), "_StopLight" (brake lamps: 1 lit, below 0 dimmed) and "_Alpha"
/// (multiplies the main colour's alpha); any other property is kept for the game to read back.
/// A material whose queue is above 2500 is transparent: drawn after the opaque ones, far to near.
/// </summary>
public sealed class Material : Object
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private Shader _shader;
    private int _renderQueue = -1;

    // The values the renderer reads on every draw, kept out of the dictionaries.
    internal Color mainColor = Color.white;
    internal Texture? mainTex;
    internal Color emissionColor = Color.black;
    internal Color specColor = new(0.2f, 0.2f, 0.2f, 1f);
    internal float gloss = 0.3f;
    internal float stopLight;
    internal float alpha = 1f;

    public Material(Shader shader)
    {
        _shader = shader ?? Shader.standard;
        name = _shader.name;
    }

    /// <summary>A copy of another material: shader, queue and every value.</summary>
    public Material(Material source)
    {
        _shader = source._shader;
        name = source.name;
        CopyPropertiesFromMaterial(source);
        _renderQueue = source._renderQueue;
    }

    /// <summary>A lit, opaque material of the colour.</summary>
    public static Material Lit(Color color) => new(Shader.standard) { color = color };

    public Shader shader { get => _shader; set => _shader = value ?? Shader.standard; }

    /// <summary>Grows with every change, so a renderer can keep what it derived from the material.</summary>
    public int version { get; private set; }

    public Color color { get => mainColor; set => SetColor("_Color", value); }

    public Texture? mainTexture { get => mainTex; set => SetTexture("_MainTex", value); }

    public Vector2 mainTextureScale { get; set; } = Vector2.one;
    public Vector2 mainTextureOffset { get; set; } = Vector2.zero;

    /// <summary>The draw queue: the shader's unless set (2000 opaque, 3000 transparent); -1 resets it.</summary>
    public int renderQueue
    {
        get => _renderQueue >= 0 ? _renderQueue : _shader.renderQueue;
        set { _renderQueue = value; version++; }
    }

    /// <summary>True when drawn in the transparent pass (queue above 2500).</summary>
    public bool transparent => renderQueue > 2500;

    /// <summary>How a transparent draw blends: the shader's, or alpha blending for a raised queue.</summary>
    public BlendMode blend => _shader.blend != BlendMode.Opaque ? _shader.blend : transparent ? BlendMode.Alpha : BlendMode.Opaque;

    public bool enableInstancing { get; set; }
    public int passCount => 1;

    public bool HasProperty(string name)
        => IsMainColor(name) || name == "_MainTex" || _floats.ContainsKey(name) || _colors.ContainsKey(name)
           || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public bool HasProperty(int id) => HasProperty(Shader.NameOf(id));

    public void SetColor(string name, Color value)
    {
        if (IsMainColor(name)) mainColor = value;
        else
        {
            _colors[name] = value;
            if (name == "_EmissionColor") emissionColor = value;
            else if (name == "_SpecColor") specColor = value;
        }
        version++;
    }

    public void SetColor(int id, Color value) => SetColor(Shader.NameOf(id), value);

    public Color GetColor(string name)
    {
        if (IsMainColor(name)) return mainColor;
        if (_colors.TryGetValue(name, out var c)) return c;
        return _vectors.TryGetValue(name, out var v) ? new Color(v.x, v.y, v.z, v.w) : Color.clear;
    }

    public Color GetColor(int id) => GetColor(Shader.NameOf(id));

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        switch (name)
        {
            case "_Gloss" or "_Glossiness" or "_Shininess": gloss = value; break;
            case "_StopLight": stopLight = value; break;
            case "_Alpha": alpha = value; break;
        }
        version++;
    }

    public void SetFloat(int id, float value) => SetFloat(Shader.NameOf(id), value);
    public float GetFloat(string name) => _floats.TryGetValue(name, out var f) ? f : 0f;
    public float GetFloat(int id) => GetFloat(Shader.NameOf(id));
    public void SetInt(string name, int value) => SetFloat(name, value);
    public int GetInt(string name) => (int)GetFloat(name);

    public void SetVector(string name, Vector4 value)
    {
        if (IsMainColor(name)) { SetColor(name, new Color(value.x, value.y, value.z, value.w)); return; }
        _vectors[name] = value;
        version++;
    }

    public void SetVector(int id, Vector4 value) => SetVector(Shader.NameOf(id), value);

    public Vector4 GetVector(string name)
    {
        if (_vectors.TryGetValue(name, out var v)) return v;
        var c = GetColor(name);
        return new Vector4(c.r, c.g, c.b, c.a);
    }

    public void SetTexture(string name, Texture? value)
    {
        if (name == "_MainTex") mainTex = value;
        else _textures[name] = value;
        version++;
    }

    public void SetTexture(int id, Texture? value) => SetTexture(Shader.NameOf(id), value);
    public Texture? GetTexture(string name) => name == "_MainTex" ? mainTex : _textures.TryGetValue(name, out var t) ? t : null;
    public Texture? GetTexture(int id) => GetTexture(Shader.NameOf(id));

    public void EnableKeyword(string keyword) { _keywords.Add(keyword); version++; }
    public void DisableKeyword(string keyword) { _keywords.Remove(keyword); version++; }
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void CopyPropertiesFromMaterial(Material source)
    {
        _floats.Clear(); foreach (var kv in source._floats) _floats[kv.Key] = kv.Value;
        _colors.Clear(); foreach (var kv in source._colors) _colors[kv.Key] = kv.Value;
        _vectors.Clear(); foreach (var kv in source._vectors) _vectors[kv.Key] = kv.Value;
        _textures.Clear(); foreach (var kv in source._textures) _textures[kv.Key] = kv.Value;
        _keywords.Clear(); foreach (var k in source._keywords) _keywords.Add(k);
        mainColor = source.mainColor;
        mainTex = source.mainTex;
        emissionColor = source.emissionColor;
        specColor = source.specColor;
        gloss = source.gloss;
        stopLight = source.stopLight;
        alpha = source.alpha;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        version++;
    }

    internal override Object CloneShallow() => new Material(this);

    private static bool IsMainColor(string name) => name is "_Color" or "_MainColor";
}
