namespace LaneRush.Game.Data;

/// <summary>
/// How a country's flag is painted: a layout and its colours (and, for stripes, their relative widths).
/// Layouts: "horizontal" and "vertical" stripes; "nordic" (field, cross, optional inner cross);
/// "disc" (field, disc); "star" (field, star in the upper hoist); "canton" (alternating stripes of
/// colours 0 and 1, canton of colour 2); "union" (field, saltire, cross); "crescent" (field, crescent and star);
/// "rhombus" (field, rhombus, disc).
/// </summary>
public sealed class FlagSpec
{
    public string layout = "";
    public Color[] colors = [];

    /// <summary>Relative stripe widths, one per colour; empty for equal stripes or other layouts.</summary>
    [AuthoredOptional]
    public float[] weights = [];
}
