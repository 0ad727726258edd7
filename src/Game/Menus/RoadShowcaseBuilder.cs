using LaneRush.Game.Data.Builders;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the home screen's road showcase: a four-lane evening road along z from −40 to +60 m with
/// its kerbs and lamps every 15 m, the painted skyline far behind, a billboard by the road in the
/// resting camera's view, the camera rig (holder, tilt pivot, camera) and the evening lights. The set
/// stands away from anything else the menu draws and shows only with the home screen's road.
/// </summary>
public static class RoadShowcaseBuilder
{
    /// <summary>Where the set stands: away from the garage's showroom and the menu's pictures.</summary>
    public static readonly Vector3 Origin = new(0f, -400f, 0f);

    public const float LaneWidth = 3.5f, RoadFrom = -40f, RoadTo = 60f, LampSpacing = 15f;
    /// <summary>The centre of the lane the bike rests in; the four lanes lie two each side of x 0.75.</summary>
    public const float BikeLane = 2.5f;
    public const float RoadCentre = BikeLane - LaneWidth * 0.5f;
    public const float RoadLeft = RoadCentre - LaneWidth * 2f, RoadRight = RoadCentre + LaneWidth * 2f;

    /// <summary>Where the camera sits and looks from its pivot: back and up from the resting bike's side.</summary>
    public static readonly Vector3 CameraOffset = new(1.6f, 0.55f, 2.4f);
    public static readonly Vector3 CameraLooksAt = new(1.0f, 0.6f, 5.0f);

    public static readonly Vector3 BillboardAt = new(-12.9f, 0f, 0f);

    /// <summary>The home screen's road: the interface object <paramref name="road"/> carries the showcase, which shows the 3D set with it.</summary>
    public static RoadCameraController Build(GameObject road)
    {
        var set = new GameObject("RoadShowcase");
        set.transform.position = Origin;
        var t = set.transform;
        Street(t);
        Lamps(t);
        Skyline(t);
        Lights(t);

        var container = Parts.Node(t, "roadCameraContainer", RoadCameraController.ArrivedCamera).transform;
        var orbit = Parts.Node(container, "roadCameraOrbit", Vector3.zero).transform;
        var camGo = Parts.Node(orbit, "RoadCamera", CameraOffset);
        var look = CameraLooksAt - (RoadCameraController.ArrivedCamera + CameraOffset);
        camGo.transform.localRotation = Quaternion.LookRotation(look.normalized, Vector3.up);
        var cam = camGo.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.16f, 0.12f, 0.26f, 1f);
        cam.fieldOfView = 50f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 400f;
        // Above the menu's plain camera, under the interface.
        cam.depth = 1f;

        var board = BillboardBuilder.Build(t, BillboardAt, RoadCameraController.ArrivedCamera + CameraOffset);
        _ = board;

        var showcase = road.AddComponent<RoadCameraController>();
        showcase.showcase = set;
        showcase.roadCamera = cam;
        showcase.roadCameraContainer = container;
        showcase.roadCameraOrbit = orbit;
        showcase.roadReflection = Reflection();
        set.SetActive(road.activeInHierarchy);
        return showcase;
    }

    private static void Street(Transform t)
    {
        const float len = RoadTo - RoadFrom, mid = (RoadFrom + RoadTo) * 0.5f;
        var asphalt = Parts.Lit("showcase asphalt", new Color(0.13f, 0.13f, 0.16f, 1f), 0.7f, new Color(0.35f, 0.3f, 0.35f, 1f));
        var paint = Parts.Unlit("showcase lane paint", new Color(0.85f, 0.85f, 0.8f, 1f));
        var yellow = Parts.Unlit("showcase centre line", new Color(0.95f, 0.75f, 0.2f, 1f));
        var kerbRed = Parts.Lit("showcase kerb red", new Color(0.7f, 0.14f, 0.12f, 1f), 0.2f);
        var kerbWhite = Parts.Lit("showcase kerb white", new Color(0.8f, 0.8f, 0.82f, 1f), 0.2f);
        var walk = Parts.Lit("showcase sidewalk", new Color(0.24f, 0.23f, 0.26f, 1f), 0.1f);
        var grass = Parts.Lit("showcase verge", new Color(0.09f, 0.13f, 0.1f, 1f), 0.05f);

        Parts.Prim(t, "ground", PrimitiveType.Quad, grass, new Vector3(RoadCentre, -0.02f, 0f), new Vector3(400f, 400f, 1f), new Vector3(90f, 0f, 0f));
        Parts.Prim(t, "road", PrimitiveType.Quad, asphalt, new Vector3(RoadCentre, 0f, mid), new Vector3(RoadRight - RoadLeft, len, 1f), new Vector3(90f, 0f, 0f));
        // The lane lines: the middle one solid, the two others dashed; an edge line each side.
        Parts.Prim(t, "centre line", PrimitiveType.Quad, yellow, new Vector3(RoadCentre, 0.01f, mid), new Vector3(0.14f, len, 1f), new Vector3(90f, 0f, 0f));
        foreach (float x in new[] { RoadCentre - LaneWidth, RoadCentre + LaneWidth })
            for (float z = RoadFrom + 1f; z < RoadTo; z += 9f)
                Parts.Prim(t, "dash", PrimitiveType.Quad, paint, new Vector3(x, 0.01f, z + 1.5f), new Vector3(0.12f, 3f, 1f), new Vector3(90f, 0f, 0f));
        foreach (int side in new[] { -1, 1 })
        {
            float edge = side < 0 ? RoadLeft : RoadRight;
            Parts.Prim(t, "edge line", PrimitiveType.Quad, paint, new Vector3(edge - side * 0.35f, 0.01f, mid), new Vector3(0.14f, len, 1f), new Vector3(90f, 0f, 0f));
            // The kerb in red and white blocks, the sidewalk beyond.
            for (float z = RoadFrom; z < RoadTo; z += 2f)
                Parts.Prim(t, "kerb", PrimitiveType.Cube, ((int)((z - RoadFrom) / 2f) & 1) == 0 ? kerbRed : kerbWhite,
                    new Vector3(edge + side * 0.15f, 0.08f, z + 1f), new Vector3(0.3f, 0.16f, 2f));
            Parts.Prim(t, "sidewalk", PrimitiveType.Cube, walk, new Vector3(edge + side * 2.3f, 0.06f, mid), new Vector3(4f, 0.12f, len));
        }
    }

    private static void Lamps(Transform t)
    {
        var pole = Parts.Lit("showcase lamp pole", new Color(0.18f, 0.19f, 0.22f, 1f), 0.4f);
        var lamp = Parts.Emissive("showcase lamp", new Color(1f, 0.82f, 0.5f, 1f), 1.6f);
        for (float z = RoadFrom; z <= RoadTo; z += LampSpacing)
            foreach (int side in new[] { -1, 1 })
            {
                float x = (side < 0 ? RoadLeft : RoadRight) + side * 0.9f;
                Parts.Prim(t, "lamp pole", PrimitiveType.Cube, pole, new Vector3(x, 3.5f, z), new Vector3(0.16f, 7f, 0.16f));
                Parts.Prim(t, "lamp arm", PrimitiveType.Cube, pole, new Vector3(x - side * 1f, 6.95f, z), new Vector3(2f, 0.12f, 0.14f));
                Parts.Prim(t, "lamp head", PrimitiveType.Cube, lamp, new Vector3(x - side * 1.8f, 6.85f, z), new Vector3(0.7f, 0.12f, 0.35f));
            }
    }

    // The painted evening sky and city, standing far off across the whole of the camera's view.
    private static void Skyline(Transform t)
    {
        var sky = new Material(Shader.Find("Unlit/Texture")) { name = "showcase skyline", mainTexture = RoadPainter.PaintSkyline() };
        const float distance = 170f, width = 420f, height = width * RoadPainter.Height * (1f - RoadPainter.Horizon) / RoadPainter.Width;
        var eye = RoadCameraController.ArrivedCamera + CameraOffset;
        var dir = CameraLooksAt - eye;
        dir.y = 0f;
        dir = dir.normalized;
        var at = eye + dir * distance;
        var panel = Parts.Prim(t, "skyline", PrimitiveType.Quad, sky, new Vector3(at.x, height * 0.5f - 3f, at.z), new Vector3(width, height, 1f));
        // A quad faces its −z: turned to face the camera.
        panel.transform.localRotation = Quaternion.LookRotation(dir, Vector3.up);
    }

    private static void Lights(Transform t)
    {
        // A low warm sun behind the road's far end, a cool fill from the camera's side.
        var sun = Parts.Node(t, "showcase sun", Vector3.zero).AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.62f, 0.38f, 1f);
        sun.intensity = 0.9f;
        sun.transform.localRotation = Quaternion.Euler(14f, 20f, 0f);
        var fill = Parts.Node(t, "showcase fill", Vector3.zero).AddComponent<Light>();
        fill.type = LightType.Directional;
        fill.color = new Color(0.55f, 0.6f, 0.95f, 1f);
        fill.intensity = 0.55f;
        fill.transform.localRotation = Quaternion.Euler(30f, -130f, 0f);
        var glow = Parts.Node(t, "showcase lamp light", RoadCameraController.ArrivedBike + new Vector3(-1.5f, 5f, -2f)).AddComponent<Light>();
        glow.type = LightType.Point;
        glow.color = new Color(1f, 0.8f, 0.5f, 1f);
        glow.intensity = 1.2f;
        glow.range = 12f;
    }

    // An evening panorama for the glossy materials: a dark blue sky, an orange band at the horizon, lamps.
    private static Texture2D Reflection()
    {
        const int w = 64, h = 32;
        var tex = new Texture2D(w, h) { name = "showcaseReflection" };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float k = y / (float)h;
                var c = Color.Lerp(new Color(0.9f, 0.5f, 0.3f, 1f), new Color(0.1f, 0.1f, 0.25f, 1f), MathF.Abs(k - 0.45f) * 2.2f);
                if (x % 10 == 3 && y > 20 && y < 23) c = new Color(1f, 0.85f, 0.55f, 1f);
                tex.SetPixel(x, y, c);
            }
        tex.Apply();
        return tex;
    }
}
