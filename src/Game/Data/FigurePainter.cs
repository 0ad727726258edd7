namespace LaneRush.Game.Data;

/// <summary>Paints a rider figure's portrait (helmet and shoulders in its colours) and its head alone.</summary>
public static class FigurePainter
{
    public const int PortraitSize = 96;
    public const int HeadSize = 64;

    public static Texture2D Portrait(FigureData f) => Paint(PortraitSize, f, withBody: true, "figure_" + f.riderModel);

    public static Texture2D Head(FigureData f) => Paint(HeadSize, f, withBody: false, "figure_head_" + f.riderModel);

    // Painted once a process for each look (its colours, size and name); the menus built again get a
    // texture over the same pixels.
    private static Texture2D Paint(int size, FigureData f, bool withBody, string name)
        => Menus.PaintedPixels.Get((nameof(FigurePainter), size, withBody, name, f.helmetColor, f.suitColor), () => paint(size, f, withBody, name));

    private static Texture2D paint(int size, FigureData f, bool withBody, string name)
    {
        var tex = new Texture2D(size, size) { name = name };
        var px = tex.RawPixels;
        var visor = new Color(0.06f, 0.07f, 0.1f, 1f);
        var shine = Color.Lerp(f.helmetColor, Color.white, 0.45f);
        // Head centre and radius in unit coordinates (y up); the body fills the lower part of a portrait.
        float hx = 0.5f, hy = withBody ? 0.6f : 0.5f, hr = withBody ? 0.27f : 0.44f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                Color c = Color.clear;
                int hits = 0;
                // Four samples a pixel for smooth edges.
                for (int k = 0; k < 4; k++)
                {
                    float u = (x + 0.25f + 0.5f * (k & 1)) / size, v = (y + 0.25f + 0.5f * (k >> 1)) / size;
                    Color? s = Sample(u, v, hx, hy, hr, withBody, f, visor, shine);
                    if (s is null) continue;
                    c = hits == 0 ? s.Value : Color.Lerp(c, s.Value, 1f / (hits + 1));
                    hits++;
                }
                if (hits > 0) px[y * size + x] = new Color(c.r, c.g, c.b, hits / 4f);
            }
        tex.Apply();
        return tex;
    }

    private static Color? Sample(float u, float v, float hx, float hy, float hr, bool withBody, FigureData f, Color visor, Color shine)
    {
        float dx = u - hx, dy = v - hy;
        float d2 = dx * dx + dy * dy;
        if (d2 < hr * hr)
        {
            // The visor band across the front of the helmet, a highlight on its upper left.
            if (dy < hr * 0.15f && dy > -hr * 0.3f && dx > -hr * 0.75f) return visor;
            float sx = dx + hr * 0.4f, sy = dy - hr * 0.45f;
            if (sx * sx + sy * sy < hr * hr * 0.05f) return shine;
            return f.helmetColor;
        }
        if (!withBody) return null;
        // Shoulders: a wide rounded block under the head.
        float bx = MathF.Abs(u - 0.5f), top = 0.36f;
        if (v < top && bx < 0.42f)
        {
            float corner = 0.12f;
            if (bx > 0.42f - corner && v > top - corner)
            {
                float cx = bx - (0.42f - corner), cy = v - (top - corner);
                if (cx * cx + cy * cy > corner * corner) return null;
            }
            // A stripe down the chest in the helmet's colour.
            return bx < 0.05f ? f.helmetColor : f.suitColor;
        }
        return null;
    }
}
