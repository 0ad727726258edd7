namespace LaneRush.Engine;

/// <summary>How the one built-in shader lights a surface.</summary>
public enum ShaderMode
{
    /// <summary>Directional and ambient light, specular from "_SpecColor"/"_Gloss", fog.</summary>
    Lit = 0,
    /// <summary>The colour as it is, brightened by "_StopLight" and "_EmissionColor"; fogged (lamps, signs).</summary>
    Emissive = 1,
    /// <summary>Colour times texture, no light, fogged (sky, screens, text).</summary>
    Unlit = 2,
}
