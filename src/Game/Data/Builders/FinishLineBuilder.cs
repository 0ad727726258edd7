namespace LaneRush.Game.Data.Builders;

/// <summary>
/// The finish gate of a career race: two posts beside the road, a chequered banner across it and a
/// chequered line on the road. Its root stands on the road's centre line; the race director moves it
/// along the road.
/// </summary>
internal static class FinishLineBuilder
{
    /// <summary>Half the width of the ridden road.</summary>
    private const float RoadHalfWidth = 6f;

    public static GameObject Build()
    {
        var root = new GameObject("finishLine");
        var t = root.transform;
        var post = Parts.Lit("finish_post", new Color(0.86f, 0.87f, 0.9f, 1f), 0.7f, new Color(0.6f, 0.6f, 0.6f, 1f));
        var foot = Parts.Lit("finish_foot", new Color(0.18f, 0.19f, 0.22f, 1f), 0.3f);
        var trim = Parts.Lit("finish_trim", new Color(0.86f, 0.13f, 0.1f, 1f), 0.5f);
        const float x = RoadHalfWidth + 0.8f;
        const float top = 5.6f;
        foreach (float side in new[] { -1f, 1f })
        {
            Parts.Prim(t, "post", PrimitiveType.Cylinder, post, new Vector3(side * x, top * 0.5f, 0f), new Vector3(0.3f, top * 0.5f, 0.3f));
            Parts.Prim(t, "post_foot", PrimitiveType.Cube, foot, new Vector3(side * x, 0.2f, 0f), new Vector3(0.75f, 0.4f, 0.75f));
            Parts.Prim(t, "post_cap", PrimitiveType.Cube, trim, new Vector3(side * x, top + 0.1f, 0f), new Vector3(0.45f, 0.2f, 0.45f));
        }
        Parts.Prim(t, "banner", PrimitiveType.Cube, Chequered("finish_banner", 30, 2), new Vector3(0f, top - 0.55f, 0f), new Vector3(2f * x, 0.9f, 0.1f));
        Parts.Prim(t, "banner_trim_top", PrimitiveType.Cube, trim, new Vector3(0f, top - 0.04f, 0f), new Vector3(2f * x, 0.12f, 0.14f));
        Parts.Prim(t, "banner_trim_bottom", PrimitiveType.Cube, trim, new Vector3(0f, top - 1.06f, 0f), new Vector3(2f * x, 0.12f, 0.14f));
        // Flat on the road, just above its surface.
        Parts.Prim(t, "line", PrimitiveType.Cube, Chequered("finish_line", 20, 2), new Vector3(0f, 0.005f, 0f), new Vector3(2f * RoadHalfWidth, 0.01f, 1.2f));
        return root;
    }

    /// <summary>A black and white chequer of cols × rows squares, one pixel a square, drawn sharp.</summary>
    private static Material Chequered(string name, int cols, int rows)
    {
        var texture = new Texture2D(cols, rows) { name = name, filterMode = FilterMode.Point };
        for (int y = 0; y < rows; y++)
            for (int c = 0; c < cols; c++)
                texture.SetPixel(c, y, (c + y) % 2 == 0 ? new Color(0.95f, 0.95f, 0.95f, 1f) : new Color(0.06f, 0.06f, 0.07f, 1f));
        texture.Apply();
        var m = Parts.Lit(name, Color.white, 0.35f);
        m.mainTexture = texture;
        return m;
    }
}
