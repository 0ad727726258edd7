using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Platform.Telemetry;

/// <summary>
/// Starts the analytics SDK and tells it the graphics interface generation as its first custom
/// dimension: "opengl" and the first digit of the device's version text ("OpenGL ES 3.0 …" gives
/// opengl3; a text without a digit gives "opengl?"). The SDK is inert on the desktop: the dimensions
/// are only kept here and logged. Made once per process by the game's services.
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent)]
public sealed class VqAnalytics : Controller<VqAnalytics?>
{
    private static readonly string?[] _dimensions = new string?[3];

    static VqAnalytics() => StaticState.Register(static () => Array.Clear(_dimensions));

    /// <summary>The custom dimensions 1 to 3 as last set (index 0 is dimension 1).</summary>
    public static IReadOnlyList<string?> dimensions => _dimensions;

    public static void Create()
    {
        if (Object.IsAlive(instance)) return;
        new GameObject("VqAnalytics").AddComponent<VqAnalytics>();
    }

    public override void Start()
    {
        // A second copy is on its way out: only the registered one speaks.
        if (!HoldsInstance) return;
        string value = DimensionFor(SystemInfo.graphicsDeviceVersion);
        Debug.Log("analytics sdk: dimension 1 = " + value);
        SetDimension1(value);
    }

    /// <summary>"opengl" and the first digit of the version text, or "opengl?" when it has none.</summary>
    public static string DimensionFor(string? version)
    {
        if (!string.IsNullOrEmpty(version))
            foreach (char c in version)
                if (c is >= '0' and <= '9') return "opengl" + c.ToString(CultureInfo.InvariantCulture);
        return "opengl?";
    }

    public void SetDimension1(string customDimension) => _dimensions[0] = customDimension;

    public void SetDimension2(string customDimension) => _dimensions[1] = customDimension;

    public void SetDimension3(string customDimension) => _dimensions[2] = customDimension;
}
