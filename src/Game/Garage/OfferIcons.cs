/*
 * Paints small pictures in code, once, when the static fields are initialised. Each shape is a
 * function that says whether a point lies inside it; PaintTexture asks it four times a pixel and
 * turns the hits into alpha or a colour blend, and Paint wraps the result in a Sprite.
 * StoreBuilder.OfferTile then hands the finished pictures to the offer tile.
 */
using LaneRush.Game.Data;

namespace LaneRush.Game.Garage;

/// <summary>
/// The white pictures of the free offers' badges, painted once: a heart (like), a rider's bust (sign
/// in), a star (rate), an envelope (mail), a bird (follow), and the stand-in for an app's own picture.
/// </summary>
public static class OfferIcons
{
    /// <summary>
    /// OfferTile sizes its icon with this too, so one texture pixel covers one layout unit.
    /// </summary>
    public const int Size = 44;

    public static readonly Sprite Like = Paint("like", heart);
    public static readonly Sprite SignIn = Paint("signin", bust);
    public static readonly Sprite Rate = Paint("rate", static (u, v) => StarShape.Contains(u, -v, 0.46f, 0.45f));
    public static readonly Sprite Mail = Paint("mail", envelope);
    public static readonly Sprite Twitter = Paint("twitter", bird);
    public static readonly Texture2D App = PaintTexture("app", 64, download, new Color(0.16f, 0.18f, 0.24f, 1f));

    private static Sprite Paint(string name, Func<float, float, bool> inside) => Sprite.Create(PaintTexture(name, Size, inside, Color.white));

    // Four samples a pixel smooth the edges; u and v run from -0.5 to 0.5, v up.
    private static Texture2D PaintTexture(string name, int size, Func<float, float, bool> inside, Color background)
    {
        var tex = new Texture2D(size, size) { name = "offer_" + name, filterMode = FilterMode.Bilinear };
        var px = tex.RawPixels;
        // White doubles as the sign for "no background": it gives a white shape on transparency,
        // and another colour gives an opaque picture blended towards white.
        bool opaque = background != Color.white;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int hits = 0;
                for (int s = 0; s < 4; s++)
                {
                    // The integer s % 2 and s / 2 walk a 2 × 2 grid inside the pixel. For x = 0
                    // and size 44 the samples fall at u = -0.494 and -0.483.
                    float u = (x + 0.25f + 0.5f * (s % 2)) / size - 0.5f;
                    float v = (y + 0.25f + 0.5f * (s / 2)) / size - 0.5f;
                    if (inside(u, v)) hits++;
                }
                float cover = hits / 4f;
                px[y * size + x] = opaque
                    ? Color.Lerp(background, Color.white, cover)
                    : new Color(1f, 1f, 1f, cover);
            }
        tex.Apply();
        return tex;
    }

    private static bool heart(float u, float v)
    {
        // The heart curve (x² + y² - 1)³ = x²y³, scaled by 0.36; adding 0.12 to y moves the shape
        // down by about 0.04.
        float x = u / 0.36f, y = v / 0.36f + 0.12f;
        float a = x * x + y * y - 1f;
        return a * a * a - x * x * y * y * y <= 0f;
    }

    private static bool bust(float u, float v)
    {
        bool head = u * u + (v - 0.16f) * (v - 0.16f) <= 0.16f * 0.16f;
        // The upper half of a circle of radius 0.34 around v = -0.42. It tops out at -0.08 and the
        // head ends at 0, which leaves a gap for the neck.
        bool shoulders = v <= -0.06f && v >= -0.42f && u * u / (0.34f * 0.34f) + (v + 0.42f) * (v + 0.42f) / (0.34f * 0.34f) <= 1f;
        return head || shoulders;
    }

    private static bool envelope(float u, float v)
    {
        // Must come first, as the flap lines have no bounds of their own.
        if (MathF.Abs(u) > 0.42f || MathF.Abs(v) > 0.28f) return false;
        bool edge = MathF.Abs(u) > 0.36f || MathF.Abs(v) > 0.22f;
        // The flap: two lines from the top corners down to the middle.
        bool flap = MathF.Abs(v - (0.22f - MathF.Abs(u) * 0.62f)) < 0.05f;
        return edge || flap;
    }

    private static bool bird(float u, float v)
    {
        bool body = (u + 0.02f) * (u + 0.02f) / (0.3f * 0.3f) + (v + 0.06f) * (v + 0.06f) / (0.2f * 0.2f) <= 1f;
        bool head = (u - 0.2f) * (u - 0.2f) + (v - 0.14f) * (v - 0.14f) <= 0.12f * 0.12f;
        // Narrows from a half height of 0.063 at u = 0.3 to a point at 0.44.
        bool beak = u >= 0.3f && u <= 0.44f && MathF.Abs(v - 0.14f) <= (0.44f - u) * 0.45f;
        bool wing = v >= -0.06f && v <= 0.3f && u <= 0.08f && u >= -0.3f + (v + 0.06f) * 0.2f && v <= -0.06f + (0.08f - u) * 0.9f;
        bool tail = u <= -0.26f && u >= -0.46f && MathF.Abs(v + 0.02f) <= (-0.26f - u) * 0.9f + 0.02f;
        return body || head || beak || wing || tail;
    }

    // An arrow down onto a tray.
    private static bool download(float u, float v)
    {
        bool shaft = MathF.Abs(u) <= 0.06f && v >= -0.06f && v <= 0.3f;
        // Points down: the half width grows from 0 at v = -0.22 to 0.22 at -0.02, where it
        // overlaps the shaft.
        bool arrow = v <= -0.02f && v >= -0.22f && MathF.Abs(u) <= (v + 0.22f) * 1.1f;
        bool tray = v >= -0.34f && v <= -0.27f && MathF.Abs(u) <= 0.3f;
        return shaft || arrow || tray;
    }
}
