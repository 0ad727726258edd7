namespace LaneRush.Engine;

/// <summary>
/// The UI's material modes. A material draws a graphic grey when its shader's name contains
/// "Desaturate" or "Grayscale"; as a spotlight mask (dark everywhere but a circle) when it has the
/// vector "_Center" and the float "_Radius", both in units of the screen width, the centre measured in
/// a square of the screen's width centred on the screen: (x / W, (y + (W − H) / 2) / W) for a pixel
/// (x, y) from the bottom left.
/// </summary>
public static class UIMaterials
{
    public const string DesaturatePath = "Materials/desaturated";
    public const string DesaturateShader = "UI/Desaturate";
    public const string SpotlightShader = "UI/Spotlight";

    private static Material? _default, _desaturate;

    public static Material Default => _default ??= new Material(Shader.Find("UI/Default")) { name = "Default UI Material" };

    /// <summary>The shared grey material.</summary>
    public static Material Desaturate => _desaturate ??= new Material(Shader.Find(DesaturateShader)) { name = "desaturated" };

    /// <summary>A new spotlight mask material, its hole at the screen centre and wider than the screen.</summary>
    public static Material CreateSpotlight()
    {
        var m = new Material(Shader.Find(SpotlightShader)) { name = "spotlight" };
        m.SetVector("_Center", new Vector4(0.5f, 0.5f, 0f, 0f));
        m.SetFloat("_Radius", 2f);
        return m;
    }

    /// <summary>Makes <see cref="DesaturatePath"/> loadable with Resources.Load in the running context.</summary>
    public static void RegisterResources() => Resources.Register(DesaturatePath, static () => Desaturate);

    public static bool IsDesaturate(Material? m)
        => m is not null && (m.shader.name.Contains("Desaturat", StringComparison.OrdinalIgnoreCase)
                             || m.shader.name.Contains("Grayscale", StringComparison.OrdinalIgnoreCase)
                             || m.shader.name.Contains("Greyscale", StringComparison.OrdinalIgnoreCase));

    public static bool IsSpotlight(Material? m) => m is not null && m.HasProperty("_Center") && m.HasProperty("_Radius");
}
