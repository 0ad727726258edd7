namespace LaneRush.Game.Race.Hud;

/// <summary>Paints a cracked-glass picture: jagged cracks running out from an impact near the outer
/// edge, with a few rings joining them, on a transparent ground.</summary>
public static class CrackPainter
{
    /// <summary>The picture for one side, painted once a process (its cracks follow from the side
    /// and the size alone); each race's glass gets its own texture over the same pixels.</summary>
    public static Texture2D Paint(int width, int height, bool left)
        => Menus.PaintedPixels.Get((nameof(CrackPainter), width, height, left), () => paint(width, height, left));

    private static Texture2D paint(int width, int height, bool left)
    {
        var pixels = new Color32[width * height];
        uint state = left ? 17u : 29u;
        float next() { state = state * 1664525u + 1013904223u; return (state >> 8) / 16777216f; }
        float cx = left ? width * 0.22f : width * 0.78f, cy = height * 0.58f;
        const int rays = 11;
        var ends = new (float x, float y)[rays];
        for (int r = 0; r < rays; r++)
        {
            float angle = r * MathF.PI * 2f / rays + next() * 0.4f;
            float x = cx, y = cy;
            float length = 60f + next() * 200f;
            for (float s = 0f; s < length; s += 6f)
            {
                angle += (next() - 0.5f) * 0.35f;
                float nx = x + MathF.Cos(angle) * 6f, ny = y + MathF.Sin(angle) * 6f;
                line(pixels, width, height, x, y, nx, ny, (byte)(230 - s * 0.5f));
                x = nx;
                y = ny;
                if (s is > 30f and < 36f) ends[r] = (x, y);
            }
        }
        for (int r = 0; r < rays; r++)
        {
            var a = ends[r];
            var b = ends[(r + 1) % rays];
            if (a.x != 0f && b.x != 0f) line(pixels, width, height, a.x, a.y, b.x, b.y, 170);
        }
        var tex = new Texture2D(width, height);
        tex.SetPixels32(pixels);
        return tex;
    }

    private static void line(Color32[] pixels, int w, int h, float x0, float y0, float x1, float y1, byte alpha)
    {
        int steps = (int)MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)) + 1;
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            int x = (int)(x0 + (x1 - x0) * t), y = (int)(y0 + (y1 - y0) * t);
            plot(pixels, w, h, x, y, alpha);
            plot(pixels, w, h, x + 1, y, (byte)(alpha / 2));
        }
    }

    private static void plot(Color32[] pixels, int w, int h, int x, int y, byte alpha)
    {
        if (x < 0 || y < 0 || x >= w || y >= h) return;
        ref var p = ref pixels[y * w + x];
        if (p.a < alpha) p = new Color32(235, 245, 255, alpha);
    }
}
