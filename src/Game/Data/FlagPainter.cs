/*
 * Turns a flag design into pixels by working out one colour at each pixel's centre. Check tests a
 * design's layout, colour count and weights; Paint tests nothing itself and indexes the colours
 * directly, so a design should pass Check first. Paint walks the pixels and calls Sample, which
 * picks the colour by layout and leaves the stripe layouts to Stripe.
 */
namespace LaneRush.Game.Data;

/// <summary>Paints a country's flag from its <see cref="FlagSpec"/> into a small texture.</summary>
public static class FlagPainter
{
    public const int Width = 60;
    public const int Height = 40;

    /// <summary>The number of colours each layout uses (a range where the last ones are optional).</summary>
    private static readonly Dictionary<string, (int min, int max)> Layouts = new(StringComparer.Ordinal)
    {
        ["horizontal"] = (2, 8),
        ["vertical"] = (2, 8),
        ["nordic"] = (2, 3),
        ["disc"] = (2, 2),
        ["star"] = (2, 2),
        ["canton"] = (3, 3),
        ["union"] = (3, 3),
        ["crescent"] = (2, 2),
        ["rhombus"] = (3, 3),
    };

    /// <summary>What is wrong with a flag design, or none.</summary>
    public static string? Check(FlagSpec flag)
    {
        // The lookup throws on a null key, so a null layout is replaced first and reported as
        // unknown.
        if (!Layouts.TryGetValue(flag.layout ?? "", out var n))
            return $"layout \"{flag.layout}\" is not one of {string.Join(", ", Layouts.Keys)}";
        int count = flag.colors?.Length ?? 0;
        if (count < n.min || count > n.max)
            return n.min == n.max ? $"layout \"{flag.layout}\" takes {n.min} colours, not {count}" : $"layout \"{flag.layout}\" takes {n.min} to {n.max} colours, not {count}";
        // Null or empty weights pass, and Stripe then makes equal stripes.
        if (flag.weights is { Length: > 0 } w)
        {
            if (flag.layout is not ("horizontal" or "vertical")) return "weights are only for stripes";
            if (w.Length != count) return $"has {w.Length} weights for {count} colours";
            // Stripe divides by the sum of the weights, which must therefore not be zero or NaN.
            if (w.Any(static x => !float.IsFinite(x) || x <= 0f)) return "weights must be positive numbers";
        }
        return null;
    }

    public static Texture2D Paint(FlagSpec flag)
    {
        var tex = new Texture2D(Width, Height) { name = "flag" };
        var px = tex.RawPixels;
        var c = flag.colors;
        for (int y = 0; y < Height; y++)
        {
            // u, v in [0, 1), v from the top edge; rows of the texture run bottom to top.
            float v = (y + 0.5f) / Height;
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width;
                // Flips the rows: y = 0, the top of the flag, goes to texture row 39.
                px[(Height - 1 - y) * Width + x] = Sample(flag, c, u, v);
            }
        }
        tex.Apply();
        return tex;
    }

    private static Color Sample(FlagSpec s, Color[] c, float u, float v)
    {
        // Multiplying horizontal distances by 1.5 measures them in flag heights, like the vertical
        // ones, so discs come out round.
        const float aspect = (float)Width / Height;
        switch (s.layout)
        {
            case "horizontal": return c[Stripe(v, c.Length, s.weights)];
            case "vertical": return c[Stripe(u, c.Length, s.weights)];
            case "nordic":
                {
                    // Cross centred at 3/8 of the width, bar a fifth of the height; an inner cross of half its width.
                    float dx = MathF.Abs(u - 0.375f) * aspect, dy = MathF.Abs(v - 0.5f);
                    // The nearer bar decides, which joins both bars into one cross. The length
                    // test keeps a two-colour flag from reading c[2].
                    float d = MathF.Min(dx, dy);
                    if (c.Length == 3 && d < 0.05f) return c[2];
                    return d < 0.1f ? c[1] : c[0];
                }
            case "disc":
                {
                    float dx = (u - 0.5f) * aspect, dy = v - 0.5f;
                    return dx * dx + dy * dy < 0.3f * 0.3f ? c[1] : c[0];
                }
            case "star":
                return StarShape.Contains((u - 0.17f) * aspect, v - 0.27f, 0.16f, 0.382f) ? c[1] : c[0];
            case "canton":
                {
                    // The canton is 7 of the 13 stripes high, so its lower edge meets a stripe
                    // edge.
                    if (u < 0.4f && v < 7f / 13f)
                    {
                        // A grid of small white stars, drawn as dots at this size.
                        float gx = u / 0.4f * 6f, gy = v / (7f / 13f) * 5f;
                        // Offsets from the centre of the dot's cell, from -0.5 to 0.5; the dot's
                        // radius is about 0.24 of a cell.
                        float fx = gx - MathF.Floor(gx) - 0.5f, fy = gy - MathF.Floor(gy) - 0.5f;
                        return fx * fx + fy * fy < 0.06f ? Color.white : c[2];
                    }
                    // Even stripes take colour 0, so the top (0) and bottom (12) stripes match.
                    return ((int)(v * 13f) % 2 == 0) ? c[0] : c[1];
                }
            case "union":
                {
                    float x = (u - 0.5f) * aspect, y = v - 0.5f;
                    float cross = MathF.Min(MathF.Abs(x), MathF.Abs(y));
                    // The upright cross is tested before the diagonals, so it lies over them; each
                    // inner band comes before its wider border.
                    if (cross < 0.1f) return c[2];
                    if (cross < 0.165f) return c[1];
                    // Distance to the nearer corner-to-corner line, x = 1.5y or x = -1.5y; the
                    // square root, about 1.8, makes it perpendicular. The corner (0.75, 0.5) gives
                    // 0.
                    float diag = MathF.Min(MathF.Abs(x - y * aspect), MathF.Abs(x + y * aspect)) / MathF.Sqrt(1f + aspect * aspect);
                    if (diag < 0.035f) return c[2];
                    if (diag < 0.09f) return c[1];
                    return c[0];
                }
            case "crescent":
                {
                    float x = (u - 0.36f) * aspect, y = v - 0.5f;
                    bool outer = x * x + y * y < 0.25f * 0.25f;
                    float xi = x - 0.065f;
                    bool inner = xi * xi + y * y < 0.2f * 0.2f;
                    // The inner disc, shifted right by 0.065, cuts the outer one: 0.115 is left at
                    // the far left and nothing at the far right, where it opens.
                    if (outer && !inner) return c[1];
                    return StarShape.Contains((u - 0.56f) * aspect, v - 0.5f, 0.1f, 0.382f) ? c[1] : c[0];
                }
            case "rhombus":
                {
                    float x = MathF.Abs(u - 0.5f) / 0.42f, y = MathF.Abs(v - 0.5f) / 0.4f;
                    float dx = (u - 0.5f) * aspect, dy = v - 0.5f;
                    if (dx * dx + dy * dy < 0.2f * 0.2f) return c[2];
                    // The scaled distances add up to 1 on the rhombus's edge, so its points lie
                    // 0.42 of the width and 0.4 of the height from the centre.
                    return x + y < 1f ? c[1] : c[0];
                }
            default: return c[0];
        }
    }

    private static int Stripe(float t, int count, float[] weights)
    {
        // With three equal stripes, t = 0.5 gives (int)1.5 = 1, the middle one; Min keeps the
        // index within the last stripe.
        if (weights is not { Length: > 0 }) return Math.Min(count - 1, (int)(t * count));
        float total = weights.Sum(), acc = 0f;
        for (int i = 0; i < weights.Length; i++)
        {
            // Weights 1, 2, 1 put the stripe ends at 0.25, 0.75 and 1, so t = 0.5 gives stripe 1.
            acc += weights[i] / total;
            if (t < acc) return i;
        }
        // Rounding can leave the running sum just under 1; a t beyond it belongs to the last
        // stripe.
        return count - 1;
    }
}
