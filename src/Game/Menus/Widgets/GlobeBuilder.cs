using LaneRush.Game.Data;

namespace LaneRush.Game.Menus.Widgets;

/// <summary>
/// Builds a spinning globe for a menu: a painted globe (sea, land and a grid) on its own stand far
/// below the scene, drawn by its own orthographic camera into a picture that the menu shows, with a
/// flag marker of a country for each of its points. The stand turns on and off with the picture.
/// </summary>
public static class GlobeBuilder
{
    public const int Markers = 12;
    public const int PictureSize = 256;
    /// <summary>Half the height the globe's camera sees, in globe units (the globe's radius is 0.5).</summary>
    public const float ViewHalfHeight = 0.56f;
    private static readonly Vector2 FlagSize = new(46f, 31f);
    private static int _stands;

    static GlobeBuilder() => StaticState.Register(static () => _stands = 0);

    /// <summary>The globe's picture at <paramref name="position"/>, <paramref name="size"/> canvas units square.</summary>
    public static World Build(Transform parent, string name, Vector2 position, float size, int markers = Markers)
    {
        var target = new RenderTexture(PictureSize, PictureSize, 16) { name = name + "Picture" };
        var picture = UiBuilder.Rect(parent, name, position, new Vector2(size, size));
        var raw = picture.gameObject.AddComponent<RawImage>();
        raw.texture = target;
        raw.raycastTarget = false;

        // Each globe on its own stand, so two never share a camera.
        var stand = new GameObject(name + "Stand");
        stand.transform.position = new Vector3(40f * _stands++, -1500f, 0f);
        var globe = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        globe.name = "globe";
        globe.transform.SetParent(stand.transform, false);
        var material = Material.Lit(Color.white);
        material.mainTexture = Paint();
        globe.GetComponent<MeshRenderer>()!.material = material;

        var camGo = new GameObject("camera");
        camGo.transform.SetParent(stand.transform, false);
        camGo.transform.localPosition = new Vector3(0f, 0f, -3f);
        var cam = camGo.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = ViewHalfHeight;
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 6f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0f, 0f, 0f, 0f);
        cam.targetTexture = target;
        var light = new GameObject("light");
        light.transform.SetParent(stand.transform, false);
        light.transform.localPosition = new Vector3(-1.6f, 1.4f, -2.4f);
        var lamp = light.AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.range = 6f;
        lamp.intensity = 2.2f;

        var world = globe.AddComponent<World>();
        world.view = cam;
        world.picture = picture;
        var countries = GameCatalogue.Current.countries;
        var points = new List<WorldPointData>();
        for (int i = 0; i < markers && countries.Length > 0; i++)
        {
            var country = countries[i * countries.Length / Math.Max(1, markers) % countries.Length];
            var mark = new GameObject("point" + i);
            mark.transform.SetParent(globe.transform, false);
            // Around the globe every 30°, the latitudes zigzagging so neighbours do not line up.
            float lon = i * 360f / Math.Max(1, markers) * Mathf.Deg2Rad, lat = (i % 3 - 1) * 28f * Mathf.Deg2Rad + 0.12f;
            mark.transform.localPosition = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
            var flag = UiBuilder.Image(picture, "flag" + i, Vector2.zero, FlagSize, country.flag, Color.white);
            flag.raycastTarget = false;
            UiBuilder.AddShadow(flag.gameObject);
            points.Add(new WorldPointData { tranform = mark.transform, image = flag });
        }
        world.points = points.ToArray();
        world.snapPoints();
        world.OnEnable();

        var follow = picture.gameObject.AddComponent<GlobeView>();
        follow.stand = stand;
        follow.world = world;
        return world;
    }

    /// <summary>The globe's painting in longitude and height: sea, continents of soft blobs, a 30° grid
    /// (painted once a process; the menus built again get a texture over the same pixels).</summary>
    public static Texture2D Paint() => PaintedPixels.Get(nameof(GlobeBuilder), paint);

    private static Texture2D paint()
    {
        const int w = 256, h = 128;
        var tex = new Texture2D(w, h) { name = "globePainting", filterMode = FilterMode.Bilinear };
        var sea = new Color(0.13f, 0.38f, 0.72f, 1f);
        var deep = new Color(0.08f, 0.24f, 0.52f, 1f);
        var land = new Color(0.34f, 0.66f, 0.33f, 1f);
        var sand = new Color(0.78f, 0.7f, 0.45f, 1f);
        var grid = new Color(0.85f, 0.93f, 1f, 1f);
        // Continent centres as directions and their reach.
        var blobs = new (Vector3 dir, float reach)[]
        {
            (dir(40f, 20f), 0.92f), (dir(15f, 80f), 0.9f), (dir(-15f, 25f), 0.94f), (dir(45f, 110f), 0.84f),
            (dir(-25f, 135f), 0.97f), (dir(45f, -100f), 0.86f), (dir(-15f, -60f), 0.92f), (dir(70f, -40f), 0.97f),
        };
        for (int y = 0; y < h; y++)
        {
            float height = (y + 0.5f) / h - 0.5f;
            float lat = MathF.Asin(Math.Clamp(height * 2f, -1f, 1f));
            for (int x = 0; x < w; x++)
            {
                float lon = (x + 0.5f) / w * MathF.PI * 2f;
                var n = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
                float best = -2f;
                foreach (var (d, reach) in blobs)
                    best = MathF.Max(best, Vector3.Dot(n, d) - reach);
                // A ripple so coasts are not perfect circles.
                best += 0.012f * MathF.Sin(lon * 7f + lat * 5f) * MathF.Cos(lat * 9f - lon * 3f);
                Color c = best > 0.01f ? land : best > 0f ? sand : Color.Lerp(deep, sea, Math.Clamp(1f + best * 4f, 0f, 1f));
                float lonDeg = lon * Mathf.Rad2Deg, latDeg = lat * Mathf.Rad2Deg;
                bool line = MathF.Abs(lonDeg / 30f - MathF.Round(lonDeg / 30f)) < 0.035f || MathF.Abs(latDeg / 30f - MathF.Round(latDeg / 30f)) < 0.05f;
                if (line) c = Color.Lerp(c, grid, 0.35f);
                tex.SetPixel(x, y, c);
            }
        }
        tex.Apply();
        return tex;
    }

    private static Vector3 dir(float latDeg, float lonDeg)
    {
        float lat = latDeg * Mathf.Deg2Rad, lon = lonDeg * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
    }
}
