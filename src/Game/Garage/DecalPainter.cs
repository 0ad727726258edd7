namespace LaneRush.Game.Garage;

/// <summary>
/// Paints the decal sets: the shape in the decal's colour on a clear ground (laid over the paint),
/// and the same shape on a grey plate for the tile icon. An unknown set paints a plain band.
/// </summary>
public static class DecalPainter
{
    public static Texture2D Paint(string folder, Color color, int size, bool icon)
    {
        var tex = new Texture2D(size, size) { name = folder + (icon ? "_icon" : "_decal") };
        var ground = icon ? new Color(0.55f, 0.57f, 0.62f, 1f) : new Color(color.r, color.g, color.b, 0f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
                float a = Coverage(folder, u, v);
                tex.SetPixel(x, y, a <= 0f ? ground : Color.Lerp(ground, new Color(color.r, color.g, color.b, 1f), a));
            }
        tex.Apply();
        return tex;
    }

    // How much of the shape covers the point (u, v) of the unit square.
    internal static float Coverage(string folder, float u, float v)
    {
        switch (folder)
        {
            case "stripe": return Band(u, 0.5f, 0.09f);
            case "twin_stripe": return MathF.Max(Band(u, 0.38f, 0.05f), Band(u, 0.62f, 0.05f));
            case "flame":
                {
                    // Tongues rising from the bottom, their tips swaying.
                    float tongues = 0.55f + 0.3f * MathF.Sin(u * 18.85f) * (1f - v * 0.3f);
                    return v < tongues * (0.7f + 0.3f * MathF.Cos(u * 6.28f)) ? 1f : 0f;
                }
            case "checker":
                {
                    int cx = (int)(u * 8f), cy = (int)(v * 8f);
                    return v > 0.35f && v < 0.65f && (cx + cy) % 2 == 0 ? 1f : 0f;
                }
            case "number":
                {
                    // A round plate with a bar of the number across it.
                    float dx = u - 0.5f, dy = v - 0.5f;
                    float r = MathF.Sqrt(dx * dx + dy * dy);
                    if (r > 0.32f && r < 0.4f) return 1f;
                    return MathF.Abs(dx) < 0.05f && MathF.Abs(dy) < 0.2f ? 1f : 0f;
                }
            default: return Band(v, 0.5f, 0.1f);
        }
    }

    private static float Band(float x, float centre, float half) => MathF.Abs(x - centre) < half ? 1f : 0f;
}
