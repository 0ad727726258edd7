namespace LaneRush.Game.Data;

/// <summary>A five-pointed star, point up, centred at the origin, y growing downwards.</summary>
internal static class StarShape
{
    /// <param name="r">Radius of the points.</param>
    /// <param name="innerRatio">Radius of the notches between the points, as a share of <paramref name="r"/>.</param>
    public static bool Contains(float x, float y, float r, float innerRatio)
    {
        float d = MathF.Sqrt(x * x + y * y);
        if (d > r) return false;
        const float sector = MathF.PI * 2f / 5f;
        float a = MathF.Atan2(x, -y);
        float k = a - sector * MathF.Round(a / sector);
        // The edge runs from a point (k = 0) to a notch (|k| = half a sector).
        float t = MathF.Abs(k) / (sector / 2f);
        float edge = 1f / ((1f - t) / r + t / (r * innerRatio));
        return d <= edge;
    }
}
