/*
 * Draws the bonus box's four 64-pixel pictures in code: a coloured disc with a white rim and a
 * white slash, tick or cross. Each factory method passes a name, disc colour and mark to Paint,
 * which looks that combination up in the shared pixel cache and runs the lower-case paint to fill
 * a missing entry. There each pixel is mapped to coordinates from -1 to 1 and tested against the
 * mark's shape.
 */
namespace LaneRush.Game.Modes;

/// <summary>The bonus box's state pictures, painted once per context when first used.</summary>
internal static class BonusIcons
{
    private const int Size = 64;

    public static Sprite NoNitro() => Sprite.Create(Paint("bonus_nonitro", new Color(0.25f, 0.55f, 1f, 1f), Mark.Bar));
    public static Sprite NoCrash() => Sprite.Create(Paint("bonus_nocrash", new Color(1f, 0.55f, 0.12f, 1f), Mark.Bar));
    public static Sprite Success() => Sprite.Create(Paint("bonus_successful", new Color(0.3f, 0.82f, 0.4f, 1f), Mark.Tick));
    public static Sprite Failed() => Sprite.Create(Paint("bonus_failed", new Color(0.92f, 0.27f, 0.25f, 1f), Mark.Cross));

    private enum Mark { Bar, Tick, Cross }

    // Each icon is painted once a process; every race's HUD gets its own texture over the same pixels.
    private static Texture2D Paint(string name, Color disc, Mark mark)
        => Menus.PaintedPixels.Get((nameof(BonusIcons), name, disc, mark), () => paint(name, disc, mark));

    private static Texture2D paint(string name, Color disc, Mark mark)
    {
        var tex = new Texture2D(Size, Size) { name = name };
        var px = tex.RawPixels;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Samples the pixel's centre, which keeps the picture symmetric: x = 0 gives u =
                // -0.984 and x = 63 gives 0.984.
                float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                if (r > 0.96f) continue;
                // Fades the edge over one pixel, which is 2 / 64 = 0.03125 wide: r = 0.944 gives
                // 0.016 × 32 = 0.51.
                float a = Math.Clamp((0.96f - r) * Size / 2f, 0f, 1f);
                Color c = r > 0.84f ? Color.white : disc;
                if (onMark(mark, u, v)) c = Color.white;
                px[y * Size + x] = new Color(c.r, c.g, c.b, a);
            }
        tex.Apply();
        return tex;
    }

    private static bool onMark(Mark mark, float u, float v)
    {
        const float w = 0.13f;
        return mark switch
        {
            // A slash across the disc: the thing is not allowed.
            Mark.Bar => MathF.Abs(u + v) < w * 1.4f && MathF.Abs(u - v) < 1.3f,
            Mark.Cross => (MathF.Abs(u + v) < w * 1.4f || MathF.Abs(u - v) < w * 1.4f) && MathF.Abs(u) < 0.45f && MathF.Abs(v) < 0.45f,
            _ => segment(u, v, -0.42f, 0.02f, -0.12f, -0.32f, w) || segment(u, v, -0.12f, -0.32f, 0.45f, 0.35f, w),
        };
    }

    private static bool segment(float px, float py, float ax, float ay, float bx, float by, float w)
    {
        float dx = bx - ax, dy = by - ay;
        // The clamp holds the nearest point between the two ends, which rounds the stroke's caps;
        // the ends must differ, or this divides by zero.
        float t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
        float ex = ax + t * dx - px, ey = ay + t * dy - py;
        return ex * ex + ey * ey < w * w;
    }
}
