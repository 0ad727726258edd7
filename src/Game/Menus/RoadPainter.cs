/*
 * Builds the picture on the CPU, pixel by pixel, with no image asset. PaintNew lays out a skyline
 * from a fixed-seed generator, then colours each pixel by whether its row lies above the horizon
 * (sky, sun, buildings) or below it (road, kerb, ground, haze), and draws the street lamps over
 * the result. Paint hands out that picture by way of PaintedPixels, and PaintSkyline copies its
 * upper rows into a texture of its own. Row 0 is the bottom row, and a pixel sits at y * Width + x
 * throughout.
 */
namespace LaneRush.Game.Menus;

/// <summary>
/// Paints the home screen's backdrop: an evening sky over a city skyline and a four-lane road
/// running to the horizon, with lane dashes, kerbs and street lamps.
/// </summary>
public static class RoadPainter
{
    /// <summary>
    /// The sun, the buildings and the lamps are sized partly in fixed pixels, so changing these
    /// does not scale the whole picture evenly.
    /// </summary>
    public const int Width = 640, Height = 360;
    /// <summary>The horizon, as a share of the picture's height from the bottom.</summary>
    public const float Horizon = 0.5f;

    /// <summary>
    /// In half road widths from the centre line: -1 and 1 are the road's edges.
    /// </summary>
    private static readonly float[] Lanes = { -0.5f, 0f, 0.5f };
    private static readonly int[] Sides = { -1, 1 };

    /// <summary>The backdrop, painted once a process (it is always the same picture).</summary>
    public static Texture2D Paint() => PaintedPixels.Get(nameof(RoadPainter), PaintNew);

    private static Texture2D PaintNew()
    {
        var tex = new Texture2D(Width, Height) { name = "home_road" };
        var px = tex.RawPixels;
        int horizonY = (int)(Height * Horizon);
        // The fixed seed and the wrapping uint arithmetic give the same skyline on each run;
        // next(max) returns 0 to max - 1.
        uint state = 7u;
        int next(int max)
        {
            state = state * 1664525u + 1013904223u;
            return (int)((state >> 8) % (uint)max);
        }
        // The skyline: blocks of random width and height, a few lit windows.
        var skyline = new float[Width];
        for (int x = 0; x < Width;)
        {
            int w = 10 + next(26);
            // Blocks can be taller toward the middle: up to 73 pixels at the centre, but 43.5 at
            // the left edge, where the factor is 0.5.
            float h = 14f + next(60) * (1f - MathF.Abs(x - Width / 2f) / Width);
            for (int i = 0; i < w && x + i < Width; i++) skyline[x + i] = h;
            x += w;
        }
        float cx = Width / 2f;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                Color c;
                if (y >= horizonY)
                {
                    float t = (y - horizonY) / (float)(Height - horizonY);
                    c = Color.Lerp(new Color(0.98f, 0.55f, 0.28f, 1f), new Color(0.12f, 0.12f, 0.30f, 1f), MathF.Pow(t, 0.6f));
                    // The disc is solid to 26 pixels from its centre and fades into the sky by 34;
                    // the buildings, tested next, cover its lower part.
                    float sun = MathF.Sqrt((x - cx) * (x - cx) + (y - horizonY - 18f) * (y - horizonY - 18f));
                    if (sun < 34f) c = Color.Lerp(new Color(1f, 0.86f, 0.55f, 1f), c, MathF.Max(0f, (sun - 26f) / 8f));
                    if (y - horizonY < skyline[x])
                    {
                        c = new Color(0.10f, 0.09f, 0.17f, 1f);
                        if ((x % 6 == 2) && ((y - horizonY) % 7 == 3) && ((x * 31 + y * 17) % 5 == 0)) c = new Color(1f, 0.82f, 0.45f, 1f);
                    }
                }
                else
                {
                    // Below the horizon: depth d grows toward the viewer.
                    float d = (horizonY - y) / (float)horizonY;
                    // The road's half width grows from about 14 pixels at the horizon to about 409
                    // at the bottom, past the picture's sides.
                    float half = 12f + d * (Width * 0.62f);
                    float dx = (x - cx) / half;
                    // Distance is the inverse of depth, so dashes and kerb stripes shorten toward
                    // the horizon; the floor of 0.02 caps it at 50.
                    float z = 1f / MathF.Max(0.02f, d);
                    if (MathF.Abs(dx) <= 1f)
                    {
                        c = Color.Lerp(new Color(0.20f, 0.20f, 0.25f, 1f), new Color(0.13f, 0.13f, 0.17f, 1f), d);
                        // Lane lines at the quarters; the middle one solid, the others dashed.
                        foreach (float lane in Lanes)
                            if (MathF.Abs(dx - lane) < 0.012f + 0.004f * d && (lane == 0f || (z * 1.4f % 2f) < 1f))
                                c = lane == 0f ? new Color(0.95f, 0.78f, 0.2f, 1f) : new Color(0.9f, 0.9f, 0.92f, 1f);
                        if (MathF.Abs(dx) > 0.97f) c = new Color(0.92f, 0.92f, 0.94f, 1f);
                    }
                    else if (MathF.Abs(dx) <= 1.08f)
                    {
                        c = (z * 1.4f % 2f) < 1f ? new Color(0.85f, 0.18f, 0.16f, 1f) : new Color(0.92f, 0.92f, 0.92f, 1f);
                    }
                    else
                    {
                        c = Color.Lerp(new Color(0.16f, 0.22f, 0.16f, 1f), new Color(0.08f, 0.12f, 0.09f, 1f), d);
                    }
                    // Haze is strongest at the horizon, about 0.67 of the colour, and nearly gone
                    // halfway down.
                    c = Color.Lerp(c, new Color(0.55f, 0.38f, 0.35f, 1f), MathF.Pow(1f - d, 8f) * 0.7f);
                }
                px[y * Width + x] = c;
            }
        // Lamps come after the loop, which would otherwise paint over them.
        paintLamps(px, horizonY);
        tex.Apply();
        return tex;
    }

    /// <summary>The sky and city above the painted road's horizon, for a backdrop standing far off.</summary>
    public static Texture2D PaintSkyline()
    {
        var full = Paint();
        int from = (int)(Height * Horizon), rows = Height - from;
        var sky = new Texture2D(Width, rows) { name = "home_skyline" };
        // The copied rows include the lamp parts that rise above the horizon.
        Array.Copy(full.RawPixels, from * Width, sky.RawPixels, 0, rows * Width);
        sky.Apply();
        return sky;
    }

    private static void paintLamps(Color32[] px, int horizonY)
    {
        float cx = Width / 2f;
        for (int k = 1; k <= 6; k++)
        {
            float z = k * 1.6f;
            // The nearest lamp (k = 1) has d = 0.625: its foot is at row 68 and its post is 162
            // pixels high, so it ends above the horizon at 180.
            float d = 1f / z;
            float half = 12f + d * (Width * 0.62f);
            int baseY = horizonY - (int)(d * horizonY);
            int h = (int)(d * 260f);
            foreach (int side in Sides)
            {
                int x = (int)(cx + side * half * 1.15f);
                for (int y = baseY; y < baseY + h && y < Height; y++)
                    for (int w = 0; w < Math.Max(1, (int)(d * 5f)); w++) put(px, x + w, y, new Color(0.07f, 0.07f, 0.1f, 1f));
                int r = Math.Max(2, (int)(d * 9f));
                // The lamp's disc is shifted by its radius toward the road.
                for (int dy = -r; dy <= r; dy++)
                    for (int dx = -r; dx <= r; dx++)
                        if (dx * dx + dy * dy <= r * r) put(px, x - side * r + dx, baseY + h + dy, new Color(1f, 0.9f, 0.6f, 1f));
            }
        }
    }

    private static void put(Color32[] px, int x, int y, Color c)
    {
        // A negative coordinate becomes a huge uint, so one comparison per axis rejects both
        // sides.
        if ((uint)x < Width && (uint)y < Height) px[y * Width + x] = c;
    }
}
