namespace LaneRush.Engine;

/// <summary>
/// Scene-wide look: fog (off by default; linear, exponential or exponential-squared by distance
/// from the camera), ambient light (from above in <see cref="ambientLight"/>, blending to
/// <see cref="ambientGroundColor"/> for downward faces unless the mode is Flat), and the sky a
/// Skybox-clearing camera draws (a gradient from <see cref="skyColor"/> at the top to
/// <see cref="skyHorizonColor"/> at the horizon, which fog tints towards its colour).
/// </summary>
public static class RenderSettings
{
    private static RenderSettingsState S => RenderWorld.Current.Settings;

    public static bool fog { get => S.fog; set => S.fog = value; }
    public static Color fogColor { get => S.fogColor; set => S.fogColor = value; }
    public static float fogDensity { get => S.fogDensity; set => S.fogDensity = value; }
    public static FogMode fogMode { get => S.fogMode; set => S.fogMode = value; }
    public static float fogStartDistance { get => S.fogStartDistance; set => S.fogStartDistance = value; }
    public static float fogEndDistance { get => S.fogEndDistance; set => S.fogEndDistance = value; }
    public static Color ambientLight { get => S.ambientLight; set => S.ambientLight = value; }
    public static Color ambientSkyColor { get => S.ambientLight; set => S.ambientLight = value; }
    public static Color ambientEquatorColor { get => S.ambientLight; set => S.ambientLight = value; }
    public static Color ambientGroundColor { get => S.ambientGroundColor; set => S.ambientGroundColor = value; }
    public static AmbientMode ambientMode { get => S.ambientMode; set => S.ambientMode = value; }
    public static float ambientIntensity { get => S.ambientIntensity; set => S.ambientIntensity = value; }
    public static Color skyColor { get => S.skyColor; set => S.skyColor = value; }
    public static Color skyHorizonColor { get => S.skyHorizonColor; set => S.skyHorizonColor = value; }
    /// <summary>A material whose main colour and texture replace the sky gradient when set.</summary>
    public static Material? skybox { get => S.skybox; set => S.skybox = value; }
    public static Light? sun { get => S.sun; set => S.sun = value; }

    /// <summary>How much of a surface's own colour is left at a distance (1 near, falling to 0), per the fog settings.</summary>
    public static float FogFactor(float distance)
    {
        if (!S.fog) return 1f;
        return S.fogMode switch
        {
            FogMode.Linear => Mathf.Clamp01((S.fogEndDistance - distance) / MathF.Max(1E-4f, S.fogEndDistance - S.fogStartDistance)),
            FogMode.Exponential => Mathf.Clamp01(MathF.Exp(-S.fogDensity * distance)),
            _ => Mathf.Clamp01(MathF.Exp(-(S.fogDensity * distance) * (S.fogDensity * distance))),
        };
    }
}
