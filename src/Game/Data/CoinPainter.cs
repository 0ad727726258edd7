namespace LaneRush.Game.Data;

/// <summary>
/// Paints the coin that texts show in place of "©": a gold disc with a darker rim, a lighter face
/// brightening toward the top and a raised bar in the middle.
/// </summary>
public static class CoinPainter
{
    /// <summary>The character the coin stands for in every text.</summary>
    public const int Codepoint = 0xA9;
    public const int Size = 64;

    private static readonly Color Rim = new Color32(196, 128, 18, 255);
    private static readonly Color FaceLow = new Color32(240, 170, 30, 255);
    private static readonly Color FaceHigh = new Color32(255, 226, 110, 255);
    private static readonly Color Bar = new Color32(200, 125, 10, 255);

    /// <summary>The coin, painted once a process; each call gets its own texture over the same pixels.</summary>
    public static Texture2D Paint() => Menus.PaintedPixels.Get(nameof(CoinPainter), paint);

    private static Texture2D paint()
    {
        var tex = new Texture2D(Size, Size) { name = "coin", filterMode = FilterMode.Trilinear };
        var px = tex.RawPixels;
        const float outer = 0.43f, inner = outer * 0.76f;
        const float barHalfWidth = 0.86f * 0.07f, barHalfHeight = 0.86f * 0.21f;
        float aa = 1f / Size;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Centred coordinates, y up (rows run bottom to top).
                float u = (x + 0.5f) / Size - 0.5f, v = (y + 0.5f) / Size - 0.5f;
                float r = MathF.Sqrt(u * u + v * v);
                float cover = Mathf.Clamp01((outer - r) / aa + 0.5f);
                if (cover <= 0f) continue;
                var face = Color.Lerp(FaceLow, FaceHigh, Mathf.Clamp01(v / (2f * inner) + 0.5f));
                var c = Color.Lerp(Rim, face, Mathf.Clamp01((inner - r) / aa + 0.5f));
                // The bar: a rounded slot, its ends half circles.
                float by = MathF.Max(0f, MathF.Abs(v) - (barHalfHeight - barHalfWidth));
                float bd = MathF.Sqrt(u * u + by * by);
                c = Color.Lerp(c, Bar, Mathf.Clamp01((barHalfWidth - bd) / aa + 0.5f));
                px[y * Size + x] = new Color(c.r, c.g, c.b, cover);
            }
        tex.Apply();
        return tex;
    }
}
