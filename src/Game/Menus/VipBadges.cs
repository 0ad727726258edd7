namespace LaneRush.Game.Menus;

/// <summary>The six VIP badges of the top bar: grey for none, then bronze, silver, gold, emerald and violet.</summary>
public static class VipBadges
{
    public const int Size = 40;

    private static readonly Color[] Colours =
    {
        new(0.45f, 0.47f, 0.52f, 1f),
        new(0.80f, 0.50f, 0.25f, 1f),
        new(0.80f, 0.83f, 0.88f, 1f),
        new(1f, 0.78f, 0.20f, 1f),
        new(0.25f, 0.85f, 0.55f, 1f),
        new(0.80f, 0.45f, 1f, 1f),
    };

    public static Sprite[] Paint()
    {
        var sprites = new Sprite[Colours.Length];
        for (int level = 0; level < Colours.Length; level++) sprites[level] = Sprite.Create(paint(level));
        return sprites;
    }

    /// <summary>A faceted gem: a diamond with a lighter upper half, as many pips under it as the level.</summary>
    private static Texture2D paint(int level)
    {
        var tex = new Texture2D(Size, Size) { name = "vip_" + level };
        var c = Colours[level];
        var light = Color.Lerp(c, Color.white, 0.45f);
        float cx = Size / 2f, cy = Size / 2f + 4f;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = MathF.Abs(x + 0.5f - cx), dy = y + 0.5f - cy;
                bool gem = dy >= 0f ? dx / 15f + dy / 10f <= 1f : dx / 15f - dy / 16f <= 1f;
                if (gem) tex.SetPixel(x, y, dy >= 0f ? light : c);
            }
        for (int i = 0; i < level; i++)
        {
            int px = (int)(cx - (level - 1) * 3.5f + i * 7f);
            for (int y = 1; y < 4; y++)
                for (int x = px - 1; x < px + 2; x++) tex.SetPixel(x, y, light);
        }
        tex.Apply();
        return tex;
    }
}
