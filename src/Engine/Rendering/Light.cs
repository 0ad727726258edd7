namespace LaneRush.Engine;

/// <summary>
/// A light. Directional lights shine along their transform's +z; the brightest enabled one (or
/// <see cref="RenderSettings.sun"/>) lights the scene with soft diffuse and specular light. Point
/// lights add light within their range (the nearest few to the camera are used).
/// </summary>
public sealed class Light : Behaviour
{
    public Light() => RenderWorld.Current.Lights.Add(this);

    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = new(1f, 0.96f, 0.9f, 1f);
    public float intensity { get; set; } = 1f;
    public float range { get; set; } = 10f;
    public float spotAngle { get; set; } = 30f;
    public float shadowStrength { get; set; } = 1f;
    public int cullingMask { get; set; } = -1;

    protected internal override void OnCloned(Component original) => RenderWorld.Current.Lights.Add(this);
}
