namespace LaneRush.Game.Data;

/// <summary>
/// Paints the pictures of the login calendar and the fly box: the day cards (to come, today,
/// claimed), the ticket, the bike plan, the two cases and the folded newspaper. Each is drawn from
/// a few soft-edged shapes, so it stays smooth at any size the menus scale it to.
/// </summary>
public static class RewardPainter
{
    public enum Card { ToCome, Today, Claimed }

    /// <summary>A tall card with rounded corners, a gradient face, a rim and a band of light across its top.</summary>
    public static Texture2D DayCard(Card card) => Kept((nameof(DayCard), card), () => dayCard(card));

    private static Texture2D dayCard(Card card)
    {
        const int w = 128, h = 200;
        var (low, high, rim) = card switch
        {
            Card.Today => (new Color32(214, 128, 18, 255), new Color32(255, 206, 84, 255), new Color32(255, 240, 170, 255)),
            Card.Claimed => (new Color32(26, 70, 48, 255), new Color32(48, 112, 76, 255), new Color32(120, 210, 150, 255)),
            _ => (new Color32(24, 30, 48, 255), new Color32(52, 62, 96, 255), new Color32(110, 124, 170, 255)),
        };
        var tex = New(w, h, "daycard_" + card.ToString().ToLowerInvariant());
        var px = tex.RawPixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float u = x + 0.5f - w / 2f, v = y + 0.5f - h / 2f;
                float d = RoundBox(u, v, w / 2f - 2f, h / 2f - 2f, 16f);
                float cover = Cover(-d);
                if (cover <= 0f) continue;
                float t = (y + 0.5f) / h;
                var c = Color.Lerp(low, high, t);
                // A band of light under the top edge and faint diagonal stripes across the face.
                if (t > 0.72f) c = Color.Lerp(c, Color.white, 0.10f * (t - 0.72f) / 0.28f);
                if (((x + y) / 9) % 2 == 0) c = Color.Lerp(c, Color.white, 0.03f);
                c = Color.Lerp(c, rim, Mathf.Clamp01(1f - MathF.Abs(d + 2.5f) / 2.5f));
                px[y * w + x] = new Color(c.r, c.g, c.b, cover);
            }
        return tex;
    }

    /// <summary>A green ticket with notched ends and a dashed tear line.</summary>
    public static Texture2D Ticket() => Kept(nameof(Ticket), ticket);

    private static Texture2D ticket()
    {
        const int s = 96;
        var tex = New(s, s, "ticket");
        var px = tex.RawPixels;
        var body = new Color32(70, 200, 110, 255);
        var dark = new Color32(30, 130, 66, 255);
        for (int y = 0; y < s; y++)
            for (int x = 0; x < s; x++)
            {
                float u = x + 0.5f - s / 2f, v = y + 0.5f - s / 2f;
                // Tilted a little, as a ticket lying on a table.
                float a = 0.26f, ru = u * MathF.Cos(a) - v * MathF.Sin(a), rv = u * MathF.Sin(a) + v * MathF.Cos(a);
                float d = RoundBox(ru, rv, 40f, 24f, 5f);
                d = MathF.Max(d, -(Dist(ru, rv, -40f, 0f) - 9f));
                d = MathF.Max(d, -(Dist(ru, rv, 40f, 0f) - 9f));
                float cover = Cover(-d);
                if (cover <= 0f) continue;
                Color c = Color.Lerp(dark, body, Mathf.Clamp01(-d / 4f));
                if (MathF.Abs(ru - 16f) < 1.2f && ((int)(rv + 40f) / 5) % 2 == 0) c = dark;
                if (RoundBox(ru + 10f, rv, 16f, 10f, 3f) < 0f) c = Color.Lerp(c, Color.white, 0.35f);
                px[y * s + x] = new Color(c.r, c.g, c.b, cover);
            }
        return tex;
    }

    /// <summary>A bike plan: a blueprint sheet with a white motorbike drawn on it.</summary>
    public static Texture2D BikePlan() => Kept(nameof(BikePlan), bikePlan);

    private static Texture2D bikePlan()
    {
        const int s = 96;
        var tex = New(s, s, "bikeplan");
        var px = tex.RawPixels;
        var paper = new Color32(36, 96, 196, 255);
        var line = new Color32(230, 240, 255, 255);
        for (int y = 0; y < s; y++)
            for (int x = 0; x < s; x++)
            {
                float u = x + 0.5f - s / 2f, v = y + 0.5f - s / 2f;
                float d = RoundBox(u, v, 44f, 36f, 4f);
                float cover = Cover(-d);
                if (cover <= 0f) continue;
                Color c = paper;
                if ((x % 12 == 0 || y % 12 == 0) && d < -2f) c = Color.Lerp(c, line, 0.18f);
                // Wheels, frame and bars of a bike, as white strokes.
                float bike = MathF.Min(MathF.Abs(Dist(u, v, -20f, -12f) - 11f), MathF.Abs(Dist(u, v, 21f, -12f) - 11f));
                bike = MathF.Min(bike, Segment(u, v, -20f, -12f, -4f, 6f));
                bike = MathF.Min(bike, Segment(u, v, -4f, 6f, 14f, 6f));
                bike = MathF.Min(bike, Segment(u, v, 14f, 6f, 21f, -12f));
                bike = MathF.Min(bike, Segment(u, v, -4f, 6f, 4f, -10f));
                bike = MathF.Min(bike, Segment(u, v, 4f, -10f, 14f, 6f));
                bike = MathF.Min(bike, Segment(u, v, 12f, 14f, 18f, 14f));
                bike = MathF.Min(bike, Segment(u, v, 14f, 6f, 12f, 14f));
                c = Color.Lerp(c, line, Cover(2f - bike));
                c = Color.Lerp(c, line, Mathf.Clamp01(1f - MathF.Abs(d + 2f) / 1.5f));
                px[y * s + x] = new Color(c.r, c.g, c.b, cover);
            }
        return tex;
    }

    /// <summary>A prize case: a box with a lid, a clasp and metal corners; gold or silver.</summary>
    public static Texture2D Case(bool gold) => Kept((nameof(Case), gold), () => @case(gold));

    private static Texture2D @case(bool gold)
    {
        const int s = 96;
        var tex = New(s, s, gold ? "case_gold" : "case_silver");
        var px = tex.RawPixels;
        Color body = gold ? new Color32(226, 150, 30, 255) : new Color32(150, 160, 182, 255);
        Color lid = gold ? new Color32(255, 200, 70, 255) : new Color32(200, 210, 228, 255);
        Color metal = gold ? new Color32(120, 70, 10, 255) : new Color32(70, 78, 96, 255);
        for (int y = 0; y < s; y++)
            for (int x = 0; x < s; x++)
            {
                float u = x + 0.5f - s / 2f, v = y + 0.5f - s / 2f;
                float dBody = RoundBox(u, v + 10f, 38f, 22f, 5f);
                float dLid = RoundBox(u, v - 20f, 40f, 10f, 5f);
                float d = MathF.Min(dBody, dLid);
                float cover = Cover(-d);
                if (cover <= 0f) continue;
                Color c = dLid < dBody ? lid : Color.Lerp(body, lid, Mathf.Clamp01((v + 32f) / 50f) * 0.4f);
                if (RoundBox(u, v - 4f, 7f, 9f, 2f) < 0f) c = metal;
                if (MathF.Abs(u) > 30f && (MathF.Abs(v + 10f) > 14f || MathF.Abs(v - 20f) < 10f)) c = Color.Lerp(c, metal, 0.55f);
                c = Color.Lerp(c, metal, Mathf.Clamp01(1f - MathF.Abs(d + 1.5f) / 1.5f));
                px[y * s + x] = new Color(c.r, c.g, c.b, cover);
            }
        return tex;
    }

    /// <summary>A folded newspaper: a cream sheet with a headline bar, a picture box and lines of print.</summary>
    public static Texture2D Newspaper() => Kept(nameof(Newspaper), newspaper);

    private static Texture2D newspaper()
    {
        const int s = 96;
        var tex = New(s, s, "newspaper");
        var px = tex.RawPixels;
        var paper = new Color32(246, 240, 222, 255);
        var shade = new Color32(214, 204, 178, 255);
        var ink = new Color32(52, 50, 58, 255);
        var coin = new Color32(240, 176, 34, 255);
        for (int y = 0; y < s; y++)
            for (int x = 0; x < s; x++)
            {
                float u = x + 0.5f - s / 2f, v = y + 0.5f - s / 2f;
                float a = -0.18f, ru = u * MathF.Cos(a) - v * MathF.Sin(a), rv = u * MathF.Sin(a) + v * MathF.Cos(a);
                float d = RoundBox(ru, rv, 36f, 30f, 2f);
                float cover = Cover(-d);
                if (cover <= 0f) continue;
                // The fold: the right half a little darker.
                Color c = ru > 0f ? Color.Lerp(paper, shade, 0.35f) : paper;
                if (MathF.Abs(ru) < 0.8f) c = shade;
                if (ru < -4f && ru > -32f && rv > 16f && rv < 24f) c = ink;
                if (ru > 4f && ru < 32f && rv > 18f && rv < 23f) c = Color.Lerp(c, ink, 0.8f);
                if (ru < -4f && ru > -32f && rv < 12f && rv > -26f && ((int)(rv + 40f) % 5) < 2) c = Color.Lerp(c, ink, 0.55f);
                if (ru > 4f && ru < 32f && rv < 12f && rv > -26f && ((int)(rv + 40f) % 5) < 2) c = Color.Lerp(c, ink, 0.45f);
                // A gold coin printed on the front page.
                float dc = Dist(ru, rv, -18f, -6f) - 10f;
                if (dc < 0f) c = Color.Lerp(coin, Color.white, Mathf.Clamp01((rv + 16f) / 40f) * 0.4f);
                c = Color.Lerp(c, shade, Mathf.Clamp01(1f - MathF.Abs(d + 1f) / 1.2f));
                px[y * s + x] = new Color(c.r, c.g, c.b, cover);
            }
        return tex;
    }

    // Each picture is painted once a process; every call gets its own texture over the same pixels.
    private static Texture2D Kept(object key, Func<Texture2D> paint) => Menus.PaintedPixels.Get((nameof(RewardPainter), key), paint);

    private static Texture2D New(int w, int h, string name) => new(w, h) { name = name, filterMode = FilterMode.Trilinear };

    // Signed distances in pixels (negative inside) and a one-pixel soft edge.
    private static float Cover(float inside) => Mathf.Clamp01(inside + 0.5f);

    private static float RoundBox(float u, float v, float halfW, float halfH, float r)
    {
        float qx = MathF.Abs(u) - halfW + r, qy = MathF.Abs(v) - halfH + r;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static float Dist(float u, float v, float cx, float cy) => MathF.Sqrt((u - cx) * (u - cx) + (v - cy) * (v - cy));

    private static float Segment(float u, float v, float ax, float ay, float bx, float by)
    {
        float px = u - ax, py = v - ay, dx = bx - ax, dy = by - ay;
        float t = Mathf.Clamp01((px * dx + py * dy) / (dx * dx + dy * dy));
        return Dist(px, py, dx * t, dy * t);
    }
}
