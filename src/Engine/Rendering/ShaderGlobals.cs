namespace LaneRush.Engine;

/// <summary>The global shader values of one running context.</summary>
internal sealed class ShaderGlobals
{
    public readonly Dictionary<string, float> Floats = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Vector4> Vectors = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Texture?> Textures = new(StringComparer.Ordinal);
    public int MaximumLod = 600;
}
