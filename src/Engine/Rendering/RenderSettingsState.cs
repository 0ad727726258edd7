/*
 * Backs the static RenderSettings properties, which reach it through the current RenderWorld; each
 * world makes its own instance, so a change in one context leaves others alone.
 */
namespace LaneRush.Engine;

/// <summary>The render settings of one running context.</summary>
internal sealed class RenderSettingsState
{
    public bool fog;
    public Color fogColor = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// Under the default squared mode, a surface at distance 100 keeps exp(-(0.01 × 100)²), about
    /// 37%, of its own colour.
    /// </summary>
    public float fogDensity = 0.01f;
    public FogMode fogMode = FogMode.ExponentialSquared;
    public float fogStartDistance;
    public float fogEndDistance = 300f;
    public Color ambientLight = new(0.42f, 0.46f, 0.52f, 1f);
    public Color ambientGroundColor = new(0.22f, 0.2f, 0.18f, 1f);
    public AmbientMode ambientMode = AmbientMode.Skybox;
    public float ambientIntensity = 1f;
    public Color skyColor = new(0.32f, 0.52f, 0.82f, 1f);
    public Color skyHorizonColor = new(0.76f, 0.84f, 0.92f, 1f);
    public Material? skybox;
    public Light? sun;
}
