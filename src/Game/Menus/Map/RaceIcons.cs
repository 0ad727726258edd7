using LaneRush.Game.Core;

namespace LaneRush.Game.Menus.Map;

/// <summary>The pictures of the race rules on the map points and the race info panel.</summary>
public static class RaceIcons
{
    private const int Size = 64;

    public static Sprite Icon(RaceType type) => Sprite.Create(Paint(type.ToString().ToLowerInvariant(), (u, v) => shape(type, u, v)));

    /// <summary>A free ride's picture: a road running into the distance, its centre line dashed.</summary>
    public static Sprite FreeRideIcon() => Sprite.Create(Paint("free", static (u, v) =>
    {
        float half = 0.18f + (0.62f - 0.18f) * (0.7f - v) / 1.4f;
        if (v < -0.7f || v > 0.7f) return false;
        float au = MathF.Abs(u);
        bool edge = au > half - 0.1f && au < half;
        bool dash = au < 0.05f && ((int)((v + 0.7f) / 0.2f) % 2 == 0);
        return edge || dash;
    }));

    // Each icon is painted once a process: its shape follows from its name alone.
    private static Texture2D Paint(string name, Func<float, float, bool> inside)
        => PaintedPixels.Get((nameof(RaceIcons), name), () => paint(name, inside));

    private static Texture2D paint(string name, Func<float, float, bool> inside)
    {
        var tex = new Texture2D(Size, Size) { name = "race_" + name };
        var px = tex.RawPixels;
        var white = new Color(1f, 1f, 1f, 1f);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
                if (inside(u, v)) px[y * Size + x] = white;
            }
        tex.Apply();
        return tex;
    }

    private static bool slash(float u, float v) => MathF.Abs(u + v) < 0.16f && MathF.Abs(u - v) < 1.5f;

    private static bool shape(RaceType type, float u, float v)
    {
        float au = MathF.Abs(u), av = MathF.Abs(v);
        switch (type)
        {
            case RaceType.NoTraffic:
                // A car's body and wheels, struck through.
                return slash(u, v) || (au < 0.6f && v > -0.25f && v < 0.2f) || (au < 0.35f && v >= 0.2f && v < 0.45f)
                    || ((u + 0.35f) * (u + 0.35f) + (v + 0.3f) * (v + 0.3f) < 0.03f) || ((u - 0.35f) * (u - 0.35f) + (v + 0.3f) * (v + 0.3f) < 0.03f);
            case RaceType.NoNitro:
                // A flame, struck through.
                return slash(u, v) || (v > -0.6f && v < 0.7f && au < 0.38f * (1f - (v + 0.6f) / 1.3f) + 0.08f);
            case RaceType.NoCrash:
                // A burst, struck through.
                return slash(u, v) || au + av < 0.45f || (MathF.Abs(au - av) < 0.12f && au + av < 0.95f);
            case RaceType.Elimination:
                return (MathF.Abs(u + v) < 0.2f || MathF.Abs(u - v) < 0.2f) && au < 0.62f && av < 0.62f;
            case RaceType.Timed:
                {
                    float r = MathF.Sqrt(u * u + v * v);
                    return (r > 0.55f && r < 0.72f) || (au < 0.07f && v > -0.05f && v < 0.45f) || (av < 0.07f && u > -0.05f && u < 0.32f);
                }
            case RaceType.Boss:
                // A crown: a band and three spikes.
                return (au < 0.62f && v > -0.45f && v < -0.15f) || (v >= -0.15f && v < 0.55f && (
                    MathF.Abs(u) < 0.2f * (0.55f - v) / 0.7f || MathF.Abs(u - 0.5f) < 0.16f * (0.55f - v) / 0.7f || MathF.Abs(u + 0.5f) < 0.16f * (0.55f - v) / 0.7f));
            default:
                {
                    // A chequered flag.
                    if (au > 0.6f || av > 0.45f) return false;
                    int cx = (int)((u + 0.6f) / 0.3f), cy = (int)((v + 0.45f) / 0.3f);
                    return (cx + cy) % 2 == 0;
                }
        }
    }
}
