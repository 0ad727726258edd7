using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>
/// The mini-game's pictures, painted once in code: the two case chests with their lids (silver and
/// gold), coin piles that grow with the prize, fanned tickets, a bike's outline and the pointer's pin.
/// </summary>
public static class CasePainter
{
    /// <summary>Paints a picture from a colour function of (u, v), u right and v up, both 0..1; four samples a pixel.</summary>
    public static Sprite Paint(string name, int width, int height, Func<float, float, Color> colour)
        => Sprite.Create(PaintTexture(name, width, height, colour));

    /// <summary>The same, painted once a process for a <paramref name="key"/> that names every input of
    /// <paramref name="colour"/> (the mini-game's screens are built again after every race).</summary>
    private static Sprite Paint(object key, string name, int width, int height, Func<float, float, Color> colour)
        => Sprite.Create(PaintedPixels.Get((key, name, width, height), () => PaintTexture(name, width, height, colour)));

    private static Texture2D PaintTexture(string name, int width, int height, Func<float, float, Color> colour)
    {
        var tex = new Texture2D(width, height) { name = name, filterMode = FilterMode.Bilinear };
        var px = tex.RawPixels;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (int s = 0; s < 4; s++)
                {
                    var c = colour((x + 0.25f + 0.5f * (s % 2)) / width, (y + 0.25f + 0.5f * (s / 2)) / height);
                    r += c.r * c.a; g += c.g * c.a; b += c.b * c.a; a += c.a;
                }
                px[y * width + x] = a <= 0f ? new Color(0f, 0f, 0f, 0f) : new Color(r / a, g / a, b / a, a / 4f);
            }
        tex.Apply();
        return tex;
    }

    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    /// <summary>Inside a rounded rectangle centred at (cx, cy) with half sizes (hw, hh) and corner radius r.</summary>
    private static bool RoundRect(float x, float y, float cx, float cy, float hw, float hh, float r)
    {
        float dx = MathF.Max(MathF.Abs(x - cx) - (hw - r), 0f), dy = MathF.Max(MathF.Abs(y - cy) - (hh - r), 0f);
        return dx * dx + dy * dy <= r * r;
    }

    // ---- Coin piles ----

    private static readonly Color CoinRim = new Color32(176, 110, 14, 255);
    private static readonly Color CoinEdge = new Color32(206, 134, 20, 255);
    private static readonly Color CoinLow = new Color32(240, 172, 34, 255);
    private static readonly Color CoinHigh = new Color32(255, 230, 120, 255);

    /// <summary>A heap of coins in <paramref name="rows"/> rows (1, 3, 6, 10, 15 coins), with <paramref name="stack"/> more stacked on its top.</summary>
    public static Sprite CoinPile(string name, int rows, int stack, int width, int height)
    {
        // Coin centres in picture units (x across, y up), back to front: the heap's top rows are further back.
        var coins = new List<(float x, float y)>();
        const float rx = 0.5f, ry = 0.27f, dx = 0.78f, dy = 0.3f, thick = 0.12f;
        for (int s = stack - 1; s >= 0; s--) coins.Add((0f, (rows - 1) * dy + (s + 1) * thick * 1.2f));
        for (int r = rows - 1; r >= 0; r--)
        {
            int n = rows - r;
            for (int j = 0; j < n; j++) coins.Add(((j - (n - 1) / 2f) * dx, r * dy));
        }
        float halfW = ((rows - 1) * dx) / 2f + rx + 0.05f;
        float top = (rows - 1) * dy + stack * thick * 1.2f + ry + 0.05f, bottom = -ry - thick - 0.05f;
        float spanW = 2f * halfW, spanH = top - bottom;
        float scale = MathF.Max(spanW / width, spanH / height);
        return Paint((nameof(CoinPile), rows, stack), name, width, height, (u, v) =>
        {
            float x = (u - 0.5f) * width * scale, y = bottom + (v * height * scale) - (height * scale - spanH) / 2f;
            // The front-most coin that covers the point decides its colour.
            for (int i = coins.Count - 1; i >= 0; i--)
            {
                var (cx, cy) = coins[i];
                float ex = (x - cx) / rx, eyFace = (y - cy) / ry, eyEdge = (y - cy + thick) / ry;
                float face = ex * ex + eyFace * eyFace;
                bool inEdge = ex * ex + eyEdge * eyEdge <= 1f || (MathF.Abs(ex) <= 1f && y <= cy && y >= cy - thick);
                if (face <= 1f)
                {
                    if (face > 0.78f) return CoinRim;
                    var c = Color.Lerp(CoinLow, CoinHigh, Mathf.Clamp01((y - cy) / ry * 0.6f + 0.5f - (x - cx) * 0.3f));
                    // The raised bar across the coin's face.
                    if (MathF.Abs(ex) < 0.1f && MathF.Abs(eyFace) < 0.45f) c = CoinEdge;
                    return c;
                }
                if (inEdge) return MathF.Abs((x - cx) * 14f % 1f) < 0.5f ? CoinEdge : CoinRim;
            }
            return Clear;
        });
    }

    /// <summary>The six coin piles, smallest first.</summary>
    public static Sprite[] CoinPiles() =>
    [
        CoinPile("coinPile1", 1, 0, 70, 56),
        CoinPile("coinPile2", 2, 0, 88, 68),
        CoinPile("coinPile3", 2, 2, 96, 84),
        CoinPile("coinPile4", 3, 1, 112, 90),
        CoinPile("coinPile5", 4, 1, 130, 100),
        CoinPile("coinPile6", 5, 2, 150, 116),
    ];

    // ---- Tickets ----

    private static readonly Color TicketLight = new Color32(255, 126, 150, 255);
    private static readonly Color TicketDark = new Color32(214, 58, 96, 255);

    /// <summary><paramref name="count"/> tickets fanned out, the front one straight.</summary>
    public static Sprite Tickets(string name, int count, int width, int height)
    {
        return Paint((nameof(Tickets), count), name, width, height, (u, v) =>
        {
            float x = (u - 0.5f) * width / height, y = v - 0.5f;
            for (int i = 0; i < count; i++)
            {
                // The front ticket first; the others turn out behind it.
                float angle = (i == 0 ? 0f : (i % 2 == 1 ? 1f : -1f) * ((i + 1) / 2) * 0.32f) + 0.12f;
                float ca = MathF.Cos(angle), sa = MathF.Sin(angle);
                float tx = x * ca + y * sa, ty = -x * sa + y * ca + i * 0.03f;
                if (!RoundRect(tx, ty, 0f, 0f, 0.42f, 0.24f, 0.05f)) continue;
                // Round notches at the sides and a dotted tear line.
                if ((tx - 0.42f) * (tx - 0.42f) + ty * ty < 0.07f * 0.07f || (tx + 0.42f) * (tx + 0.42f) + ty * ty < 0.07f * 0.07f) continue;
                if (MathF.Abs(tx - 0.22f) < 0.012f && MathF.Abs(ty * 20f % 1f) < 0.5f) return new Color(1f, 1f, 1f, 0.85f);
                if (Data.StarShape.Contains(tx + 0.08f, ty, 0.14f, 0.45f)) return new Color(1f, 0.93f, 0.6f, 1f);
                var c = Color.Lerp(TicketDark, TicketLight, Mathf.Clamp01(ty / 0.48f + 0.6f));
                return i == 0 ? c : Color.Lerp(c, Color.black, 0.12f * i);
            }
            return Clear;
        });
    }

    public static Sprite[] TicketIcons() =>
    [
        Tickets("ticket1", 1, 100, 66),
        Tickets("ticket2", 2, 110, 80),
        Tickets("ticket3", 3, 120, 96),
    ];

    // ---- The bike's outline ----

    private static float Segment(float x, float y, float ax, float ay, float bx, float by)
    {
        float px = x - ax, py = y - ay, qx = bx - ax, qy = by - ay;
        float t = Mathf.Clamp01((px * qx + py * qy) / (qx * qx + qy * qy));
        float ddx = px - qx * t, ddy = py - qy * t;
        return MathF.Sqrt(ddx * ddx + ddy * ddy);
    }

    /// <summary>A motorcycle's outline, white: wheels, frame, tank, seat and bars.</summary>
    public static Sprite Bike(int width = 150, int height = 96) => Paint(nameof(Bike), "caseBike", width, height, (u, v) =>
    {
        float x = u * width / height, y = v;
        float w = width / (float)height;
        var white = Color.white;
        float r1 = MathF.Sqrt((x - 0.33f) * (x - 0.33f) + (y - 0.3f) * (y - 0.3f));
        float r2 = MathF.Sqrt((x - (w - 0.33f)) * (x - (w - 0.33f)) + (y - 0.3f) * (y - 0.3f));
        if (MathF.Abs(r1 - 0.22f) < 0.05f || MathF.Abs(r2 - 0.22f) < 0.05f || r1 < 0.05f || r2 < 0.05f) return white;
        float t = 0.035f;
        if (Segment(x, y, 0.33f, 0.3f, 0.75f, 0.52f) < t) return white;
        if (Segment(x, y, 0.75f, 0.52f, w - 0.33f, 0.3f) < t) return white;
        if (Segment(x, y, w - 0.33f, 0.3f, w - 0.5f, 0.78f) < t) return white;
        if (Segment(x, y, w - 0.5f, 0.78f, w - 0.36f, 0.86f) < t) return white;
        // Tank and seat.
        if (RoundRect(x, y, 0.95f, 0.62f, 0.2f, 0.08f, 0.07f)) return white;
        if (RoundRect(x, y, 0.6f, 0.6f, 0.18f, 0.04f, 0.03f)) return white;
        return Clear;
    });

    // ---- Case chests ----

    /// <summary>A case's chest body: a metal box with two straps and a lock plate.</summary>
    public static Sprite Chest(string name, Color light, Color dark, Color strap) => Paint((nameof(Chest), light, dark, strap), name, 220, 130, (u, v) =>
    {
        float x = u * 220f, y = v * 130f;
        if (!RoundRect(x, y, 110f, 65f, 106f, 63f, 14f)) return Clear;
        if (!RoundRect(x, y, 110f, 65f, 100f, 57f, 10f)) return dark;
        if (MathF.Abs(x - 55f) < 11f || MathF.Abs(x - 165f) < 11f) return Color.Lerp(strap, Color.black, (1f - v) * 0.25f);
        if (RoundRect(x, y, 110f, 100f, 22f, 22f, 6f))
        {
            float kx = x - 110f, ky = y - 100f;
            if (kx * kx + (ky - 4f) * (ky - 4f) < 30f || (MathF.Abs(kx) < 2.5f && ky < 2f && ky > -12f)) return dark;
            return strap;
        }
        var c = Color.Lerp(dark, light, Mathf.Clamp01(v * 1.1f));
        // A sheen across the metal.
        float sheen = MathF.Exp(-MathF.Pow((x - 0.6f * y - 70f) / 18f, 2f));
        return Color.Lerp(c, Color.white, sheen * 0.22f);
    });

    /// <summary>A case's lid, painted as its own picture so that it can open.</summary>
    public static Sprite Lid(string name, Color light, Color dark, Color strap) => Paint((nameof(Lid), light, dark, strap), name, 232, 70, (u, v) =>
    {
        float x = u * 232f, y = v * 70f;
        // A domed top: rounded at its upper corners, flat below.
        bool inside = RoundRect(x, y, 116f, 40f, 114f, 28f, 22f) || (y < 30f && y > 2f && x > 2f && x < 230f);
        if (!inside) return Clear;
        bool rim = !(RoundRect(x, y, 116f, 40f, 108f, 22f, 17f) || (y < 30f && y > 8f && x > 8f && x < 224f));
        if (rim) return dark;
        if (MathF.Abs(x - 61f) < 11f || MathF.Abs(x - 171f) < 11f) return strap;
        var c = Color.Lerp(dark, light, Mathf.Clamp01(v * 1.3f));
        // A star stamped on the lid's middle.
        if (Data.StarShape.Contains((x - 116f) / 70f, (y - 34f) / 70f, 0.28f, 0.45f)) return Color.Lerp(strap, Color.white, 0.3f);
        return c;
    });

    /// <summary>The pointer's pin: a needle pointing down, with a round head at its top.</summary>
    public static Sprite Pin() => Paint(nameof(Pin), "casePin", 40, 64, (u, v) =>
    {
        float x = u * 40f - 20f, y = v * 64f;
        var red = new Color(0.94f, 0.2f, 0.22f, 1f);
        float hd = x * x + (y - 48f) * (y - 48f);
        if (hd < 14f * 14f) return hd < 6f * 6f ? new Color(1f, 0.9f, 0.85f, 1f) : red;
        if (y <= 48f && MathF.Abs(x) <= 9f * (y / 48f)) return Color.Lerp(new Color(0.6f, 0.08f, 0.1f, 1f), red, y / 48f);
        return Clear;
    });
}
