using System.Globalization;

namespace LaneRush.Game.Menus.Map;

/// <summary>Paints a career map's picture: its ground, a winding road through the race points and scenery dots.</summary>
public static class MapPainter
{
    /// <summary>Canvas units per painted pixel.</summary>
    public const int Scale = 2;
    public const float Height = 380f;

    /// <summary>The map's picture, painted once a process for the same ground, road and race points,
    /// the first time it is drawn.</summary>
    public static Texture2D Paint(LevelData level)
    {
        var key = (nameof(MapPainter), level.type, level.mapBackgroundLength, level.ground, level.road, string.Join(';', level.points.Select(static p => string.Create(CultureInfo.InvariantCulture, $"{p.x:R},{p.y:R}"))));
        var (w, h) = size(level);
        // The painter keeps only what it paints from, not the screen's objects the level holds.
        var inputs = new LevelData { type = level.type, mapBackgroundLength = level.mapBackgroundLength, points = level.points, ground = level.ground, road = level.road };
        return PaintedPixels.Deferred(key, w, h, "map_" + level.type, () => PaintNew(inputs).RawPixels);
    }

    private static (int w, int h) size(LevelData level) => (Math.Max(1, level.mapBackgroundLength / Scale), (int)(Height / Scale));

    private static Texture2D PaintNew(LevelData level)
    {
        var (w, h) = size(level);
        var tex = new Texture2D(w, h) { name = "map_" + level.type };
        var px = tex.RawPixels;
        var ground = level.ground;
        var dark = Color.Lerp(ground, Color.black, 0.18f);
        var light = Color.Lerp(ground, Color.white, 0.15f);
        uint hash = (uint)level.type * 2654435761u + 17u;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Soft bands of lighter and darker ground.
                float n = MathF.Sin(x * 0.013f + y * 0.02f) * 0.5f + MathF.Sin(x * 0.031f - y * 0.047f + 1.3f) * 0.5f;
                px[y * w + x] = n > 0.55f ? light : n < -0.6f ? dark : ground;
            }
        // Scenery: scattered round blobs in a darker shade.
        var blob = Color.Lerp(ground, Color.black, 0.32f);
        for (int i = 0; i < w / 14; i++)
        {
            hash = hash * 1664525u + 1013904223u;
            int cx = (int)(hash % (uint)w);
            hash = hash * 1664525u + 1013904223u;
            int cy = (int)(hash % (uint)h);
            disc(px, w, h, cx, cy, 3 + (int)(hash >> 28), blob);
        }
        // The road from the left edge through every point, a little past the last.
        var pts = new List<Vector2> { new(0f, level.points.Length > 0 ? level.points[0].y : 0f) };
        pts.AddRange(level.points);
        if (level.points.Length > 0) pts.Add(new Vector2(level.mapBackgroundLength, level.points[^1].y));
        var edge = Color.Lerp(level.road, Color.black, 0.35f);
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i + 1 < pts.Count; i++)
            {
                var a = toPixel(pts[i], h);
                var b = toPixel(pts[i + 1], h);
                float len = Vector2.Distance(a, b);
                for (float t = 0f; t <= len; t += 1f)
                {
                    var p = Vector2.Lerp(a, b, len > 0f ? t / len : 0f);
                    disc(px, w, h, (int)p.x, (int)p.y, pass == 0 ? 9 : 6, pass == 0 ? edge : level.road);
                }
            }
        tex.Apply();
        return tex;
    }

    private static Vector2 toPixel(Vector2 p, int h) => new(p.x / Scale, h / 2f + p.y / Scale);

    private static void disc(Color32[] px, int w, int h, int cx, int cy, int r, Color c)
    {
        for (int y = Math.Max(0, cy - r); y <= Math.Min(h - 1, cy + r); y++)
            for (int x = Math.Max(0, cx - r); x <= Math.Min(w - 1, cx + r); x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r) px[y * w + x] = c;
    }
}
