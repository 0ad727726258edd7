using LaneRush.Game.Core;
using LaneRush.Game.Data;

namespace LaneRush.Game.Menus.Map;

/// <summary>
/// Paints the weather tiles' pictures: a road running into the map's own ground under the sky of
/// the time of day (a bright noon sun, a low orange evening sun, a moon and stars at night), and the
/// star that marks a tile's high score.
/// </summary>
public static class WeatherPainter
{
    public const int Width = 160, Height = 96;

    /// <summary>A weather tile's picture, painted the first time it is drawn.</summary>
    public static Texture2D Paint(LevelData level, WeatherType weather)
    {
        var tex = Texture2D.Deferred(Width, Height, () => PaintNew(level, weather).RawPixels);
        tex.name = "weather_" + level.type + "_" + weather;
        tex.filterMode = FilterMode.Trilinear;
        return tex;
    }

    private static Texture2D PaintNew(LevelData level, WeatherType weather)
    {
        var tex = new Texture2D(Width, Height);
        var px = tex.RawPixels;
        int horizon = (int)(Height * 0.45f);
        var (skyLow, skyHigh, light, lightAmount) = weather switch
        {
            WeatherType.Evening => (new Color(1f, 0.58f, 0.32f), new Color(0.36f, 0.22f, 0.5f), new Color(0.55f, 0.3f, 0.35f), 0.35f),
            WeatherType.Night => (new Color(0.13f, 0.17f, 0.32f), new Color(0.02f, 0.04f, 0.12f), new Color(0.05f, 0.07f, 0.18f), 0.68f),
            _ => (new Color(0.8f, 0.92f, 1f), new Color(0.38f, 0.66f, 0.97f), Color.white, 0f),
        };
        Color lit(Color c) => Color.Lerp(c, light, lightAmount);
        var ground = lit(level.ground);
        var groundFar = lit(Color.Lerp(level.ground, Color.black, 0.22f));
        var hills = lit(Color.Lerp(level.ground, Color.black, 0.38f));
        var road = lit(level.road);
        var edge = lit(Color.Lerp(level.road, Color.black, 0.35f));
        var dash = lit(new Color(0.96f, 0.94f, 0.86f));
        uint hash = (uint)level.type * 2654435761u + (uint)weather * 40503u + 7u;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                Color c;
                float hill = horizon + 5f + 4f * MathF.Sin(x * 0.07f + (int)level.type) + 3f * MathF.Sin(x * 0.19f + 1.7f);
                if (y >= horizon)
                {
                    float t = (y - horizon) / (float)(Height - horizon);
                    c = y < hill ? hills : Color.Lerp(skyLow, skyHigh, t);
                }
                else
                {
                    // Ground that darkens toward the horizon, and the road narrowing into it.
                    float depth = 1f - y / (float)horizon;
                    c = Color.Lerp(ground, groundFar, depth);
                    float half = Mathf.Lerp(Width * 0.34f, Width * 0.02f, depth);
                    float dx = MathF.Abs(x - Width / 2f);
                    if (dx < half) c = dx > half * 0.86f ? edge : road;
                    if (dx < MathF.Max(0.6f, half * 0.05f) && (int)(MathF.Pow(depth, 0.5f) * 9f) % 2 == 0) c = dash;
                }
                px[y * Width + x] = c;
            }
        switch (weather)
        {
            case WeatherType.Day:
                disc(px, 124f, 76f, 13f, new Color(1f, 0.97f, 0.75f), new Color(1f, 0.9f, 0.4f));
                break;
            case WeatherType.Evening:
                disc(px, 44f, horizon + 8f, 17f, new Color(1f, 0.85f, 0.45f), new Color(1f, 0.45f, 0.2f), above: horizon + 3);
                break;
            default:
                for (int i = 0; i < 40; i++)
                {
                    hash = hash * 1664525u + 1013904223u;
                    int sx = (int)(hash % Width);
                    hash = hash * 1664525u + 1013904223u;
                    int sy = horizon + 10 + (int)(hash % (uint)(Height - horizon - 10));
                    px[sy * Width + sx] = Color.Lerp(new Color(0.7f, 0.75f, 0.9f), Color.white, (hash >> 28) / 15f);
                }
                disc(px, 122f, 76f, 11f, new Color(0.95f, 0.95f, 0.86f), new Color(0.8f, 0.82f, 0.78f));
                // The crescent: the sky's own colour bites the moon.
                disc(px, 128f, 80f, 10f, new Color(0.03f, 0.05f, 0.13f), new Color(0.03f, 0.05f, 0.13f));
                break;
        }
        tex.Apply();
        return tex;
    }

    /// <summary>A gold star, the mark of a tile's high score.</summary>
    public static Texture2D Star()
    {
        const int size = 48;
        var tex = new Texture2D(size, size) { name = "score_star", filterMode = FilterMode.Trilinear };
        var px = tex.RawPixels;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = x + 0.5f - size / 2f, v = size / 2f - (y + 0.5f);
                if (StarShape.Contains(u, v, size * 0.48f, 0.45f))
                    px[y * size + x] = StarShape.Contains(u, v, size * 0.34f, 0.45f) ? new Color(1f, 0.86f, 0.3f) : new Color(0.86f, 0.55f, 0.08f);
            }
        tex.Apply();
        return tex;
    }

    // A filled disc shaded from its centre to its rim; rows below "above" are left alone.
    private static void disc(Color32[] px, float cx, float cy, float r, Color centre, Color rim, int above = 0)
    {
        for (int y = Math.Max(above, (int)(cy - r)); y <= Math.Min(Height - 1, (int)(cy + r)); y++)
            for (int x = Math.Max(0, (int)(cx - r)); x <= Math.Min(Width - 1, (int)(cx + r)); x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                if (d <= r) px[y * Width + x] = Color.Lerp(centre, rim, d / r);
            }
    }
}
