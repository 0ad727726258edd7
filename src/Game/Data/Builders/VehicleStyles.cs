namespace LaneRush.Game.Data.Builders;

/// <summary>
/// The body styles of road vehicles: overall length, width and height, and where the glass house
/// sits along the body (z of the windscreen's foot and top, the roof's rear and the rear window's
/// foot, from the nose backwards, in metres), the belt line and the wheels.
/// </summary>
internal static class VehicleStyles
{
    public sealed record Style(string kind, float length, float width, float height, float belt, float clearance,
        float hoodEnd, float roofFront, float roofBack, float rearBase, float inset, float wheelRadius, float wheelbase);

    // hoodEnd .. rearBase are distances from the nose: the windscreen rises from hoodEnd to roofFront,
    // the roof runs to roofBack and the rear window falls to rearBase.
    private static readonly Dictionary<string, Style> Styles = new(StringComparer.Ordinal)
    {
        ["sedan"] = new("car", 4.7f, 1.8f, 1.45f, 0.95f, 0.3f, 1.2f, 2.05f, 3.3f, 3.95f, 0.13f, 0.33f, 2.75f),
        ["interceptor"] = new("car", 4.9f, 1.86f, 1.42f, 0.92f, 0.28f, 1.3f, 2.15f, 3.4f, 4.05f, 0.14f, 0.34f, 2.9f),
        ["taxi"] = new("car", 4.7f, 1.8f, 1.45f, 0.95f, 0.3f, 1.2f, 2.05f, 3.3f, 3.95f, 0.13f, 0.33f, 2.75f),
        ["hatchback"] = new("car", 4.0f, 1.75f, 1.48f, 0.95f, 0.3f, 1.0f, 1.75f, 3.5f, 3.9f, 0.12f, 0.32f, 2.55f),
        ["compact"] = new("car", 3.6f, 1.65f, 1.5f, 0.95f, 0.3f, 0.85f, 1.5f, 3.15f, 3.5f, 0.1f, 0.3f, 2.35f),
        ["estate"] = new("car", 4.8f, 1.82f, 1.5f, 0.95f, 0.3f, 1.2f, 2.05f, 4.45f, 4.68f, 0.12f, 0.33f, 2.8f),
        ["suv"] = new("car", 4.8f, 1.95f, 1.78f, 1.15f, 0.42f, 1.2f, 1.95f, 4.45f, 4.68f, 0.1f, 0.38f, 2.85f),
        ["minivan"] = new("car", 4.9f, 1.92f, 1.8f, 1.05f, 0.34f, 0.85f, 1.95f, 4.6f, 4.8f, 0.1f, 0.34f, 3.0f),
        ["pickup"] = new("pickup", 5.4f, 2.0f, 1.85f, 1.15f, 0.45f, 1.35f, 2.05f, 2.95f, 3.1f, 0.1f, 0.39f, 3.3f),
        ["van"] = new("van", 5.2f, 2.0f, 2.35f, 1.1f, 0.36f, 0.7f, 1.6f, 5.1f, 5.15f, 0.08f, 0.36f, 3.3f),
        ["coupe"] = new("car", 4.6f, 1.85f, 1.3f, 0.85f, 0.22f, 1.35f, 2.3f, 3.2f, 4.1f, 0.18f, 0.33f, 2.7f),
        ["supercar"] = new("car", 4.5f, 2.0f, 1.15f, 0.72f, 0.14f, 1.15f, 2.25f, 2.95f, 4.0f, 0.26f, 0.34f, 2.65f),
        ["bus"] = new("bus", 12f, 2.5f, 3.1f, 1.25f, 0.35f, 0.1f, 0.35f, 11.9f, 12f, 0.04f, 0.5f, 6.6f),
        ["truck"] = new("truck", 16f, 2.5f, 3.8f, 1.4f, 0.5f, 0.15f, 0.5f, 2.2f, 2.3f, 0.05f, 0.52f, 0f),
        ["tanker"] = new("tanker", 16f, 2.5f, 3.6f, 1.4f, 0.5f, 0.15f, 0.5f, 2.2f, 2.3f, 0.05f, 0.52f, 0f),
        ["boxtruck"] = new("boxtruck", 8f, 2.4f, 3.4f, 1.3f, 0.45f, 0.2f, 0.55f, 1.9f, 2.0f, 0.05f, 0.48f, 4.6f),
    };

    public static IEnumerable<string> Names => Styles.Keys;

    public static Style? For(string style) => Styles.TryGetValue(style, out var s) ? s : null;

    /// <summary>Half the length and half the width of a style's body, as the collision box should be.</summary>
    public static (float halfLength, float halfWidth) HalfSize(Style s) => (s.length * 0.5f, s.width * 0.5f);
}
