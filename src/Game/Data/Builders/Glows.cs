namespace LaneRush.Game.Data.Builders;

/// <summary>Soft white pictures for light and weather: pools of lamp light, a head-light beam, rain
/// streaks and snow flakes. White with the shape in the alpha, so a material's colour tints them.</summary>
internal static class Glows
{
    private static Texture2D Paint(string name, int w, int h, Func<float, float, float> alpha)
    {
        var t = new Texture2D(w, h) { name = name };
        var px = t.RawPixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float a = Mathf.Clamp01(alpha((x + 0.5f) / w * 2f - 1f, (y + 0.5f) / h * 2f - 1f));
                px[y * w + x] = new Color32(255, 255, 255, (byte)MathF.Round(a * 255f));
            }
        t.Apply();
        return t;
    }

    /// <summary>A round pool of light, brightest in the middle and gone well before the rim.</summary>
    public static Texture2D Pool() => Paint("light_pool", 64, 64, static (u, v) =>
    {
        float d2 = u * u + v * v;
        return MathF.Exp(-d2 * 3.2f) * Mathf.Clamp01((1f - d2) * 4f);
    });

    /// <summary>A head-light beam on the road seen from above, the lamp at v = −1: nothing at the
    /// lamp's foot (the lamp throws its light forward, so the road just ahead of the wheel stays
    /// dark and no glow rings the rider seen from behind), a pool that widens and brightens a few
    /// metres out, and a long fade ahead (v = 1).</summary>
    public static Texture2D Beam() => Paint("headlight_beam", 64, 128, static (u, v) =>
    {
        float along = (v + 1f) * 0.5f;
        float width = 0.25f + 0.75f * MathF.Sqrt(along);
        float side = MathF.Abs(u) / width;
        float across = Mathf.Clamp01(1f - side * side);
        float rise = Mathf.Clamp01((along - 0.04f) / 0.2f);
        float far = 1f - along;
        float fade = rise * rise * (3f - 2f * rise) * far * far * (3f - 2f * far);
        return across * across * fade;
    });

    /// <summary>A rain streak: a thin vertical line, faint at both ends.</summary>
    public static Texture2D Streak() => Paint("rain_streak", 16, 64, static (u, v) =>
    {
        float across = Mathf.Clamp01(1f - MathF.Abs(u) * 5f);
        float along = 1f - v * v;
        return across * across * along;
    });

    /// <summary>A snow flake: a soft round dot with a solid middle.</summary>
    public static Texture2D Flake() => Paint("snow_flake", 32, 32, static (u, v) =>
    {
        float d = MathF.Sqrt(u * u + v * v);
        return Mathf.Clamp01((1f - d) * 2.2f);
    });

    /// <summary>A lamp's glow seen head on: a hot white core, a soft halo round it and a faint
    /// horizontal streak, all gone before the picture's rim.</summary>
    public static Texture2D Flare() => Paint("lamp_flare", 96, 96, static (u, v) =>
    {
        float d2 = u * u + v * v;
        float core = MathF.Exp(-d2 * 40f);
        float halo = MathF.Exp(-d2 * 5f) * 0.45f;
        float streak = MathF.Exp(-v * v * 260f) * Mathf.Clamp01(1f - MathF.Abs(u)) * 0.55f;
        return (core + halo + streak) * Mathf.Clamp01((1f - d2) * 3f + (MathF.Abs(v) < 0.08f ? 1f : 0f)) * Mathf.Clamp01((1f - MathF.Abs(u)) * 6f);
    });

    /// <summary>An additive material of a colour over one of these pictures.</summary>
    public static Material Additive(string name, Color color, Texture2D texture)
        => new(Shader.Find("Particles/Additive")) { name = name, color = color, mainTexture = texture };

    /// <summary>An alpha-blended material of a colour over one of these pictures.</summary>
    public static Material Blended(string name, Color color, Texture2D texture)
        => new(Shader.Find("Particles/Alpha Blended")) { name = name, color = color, mainTexture = texture };
}
