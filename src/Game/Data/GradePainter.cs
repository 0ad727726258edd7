/*
 * Draws a row of five stars, 120 by 24 pixels, straight into a texture's raw pixels. Paint chooses
 * one colour per star, and StarShape decides which sample points lie inside the outline.
 */
namespace LaneRush.Game.Data;

/// <summary>Paints a grade picture: its stars lit in the grade's colour, the rest of the five dimmed.</summary>
public static class GradePainter
{
    public const int StarSize = 24;
    public const int Stars = 5;

    public static Texture2D Paint(GradeData grade)
    {
        int w = StarSize * Stars, h = StarSize;
        var tex = new Texture2D(w, h) { name = "grade_" + grade.stars };
        var px = tex.RawPixels;
        var dim = new Color(1f, 1f, 1f, 0.22f);
        for (int s = 0; s < Stars; s++)
        {
            var col = s < grade.stars ? grade.color : dim;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < StarSize; x++)
                {
                    // Four samples per pixel keep the points smooth.
                    int hits = 0;
                    for (int k = 0; k < 4; k++)
                    {
                        // Bit 0 of k picks the column and bit 1 the row, so the samples sit at
                        // 0.25 and 0.75 of the pixel on both axes.
                        float sx = (x + 0.25f + 0.5f * (k & 1)) / StarSize - 0.5f;
                        float sy = 0.5f - (y + 0.25f + 0.5f * (k >> 1)) / StarSize;
                        if (StarShape.Contains(sx, -sy - 0.03f, 0.48f, 0.5f)) hits++;
                    }
                    if (hits == 0) continue;
                    // Coverage scales only the alpha: a dimmed star's edge pixel with 2 of 4 hits
                    // gets 0.22 * 2 / 4 = 0.11.
                    px[y * w + s * StarSize + x] = new Color(col.r, col.g, col.b, col.a * hits / 4f);
                }
        }
        tex.Apply();
        return tex;
    }
}
