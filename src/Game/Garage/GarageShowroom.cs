using LaneRush.Game.Data.Builders;

namespace LaneRush.Game.Garage;

/// <summary>
/// The showroom the garage's bike stands in: a dark studio with lit strips on the back wall, a
/// glossy turning stand with a glowing rim, key, fill and rim lights and a camera three-quarters
/// in front, a little above.
/// </summary>
internal static class GarageShowroom
{
    public sealed record Parts3D(GameObject root, Camera camera, Light key, Transform stand, Transform carContainer, Texture2D reflection);

    public static Parts3D Build(Vector3 origin)
    {
        var root = new GameObject("Showroom");
        root.transform.position = origin;
        var t = root.transform;

        var floor = Parts.Lit("studio_floor", new Color(0.07f, 0.075f, 0.09f, 1f), 0.85f, new Color(0.5f, 0.55f, 0.65f, 1f));
        var wall = Parts.Lit("studio_wall", new Color(0.05f, 0.055f, 0.07f, 1f), 0.2f);
        var strip = Parts.Emissive("studio_strip", new Color(0.42f, 0.62f, 0.85f, 1f), 0.9f);
        var standTop = Parts.Lit("stand_top", new Color(0.16f, 0.17f, 0.2f, 1f), 1f, new Color(0.9f, 0.9f, 0.95f, 1f));
        var standSide = Parts.Lit("stand_side", new Color(0.05f, 0.05f, 0.06f, 1f), 0.8f, new Color(0.6f, 0.6f, 0.6f, 1f));
        var rim = Parts.Emissive("stand_rim", new Color(1f, 0.74f, 0.2f, 1f), 1.8f);

        Parts.Prim(t, "floor", PrimitiveType.Cube, floor, new Vector3(0f, -0.06f, 0f), new Vector3(40f, 0.1f, 40f));
        // The back wall and two side walls, angled so the camera sees a corner of light strips.
        Parts.Prim(t, "wall_back", PrimitiveType.Cube, wall, new Vector3(0f, 4f, -6f), new Vector3(30f, 8f, 0.2f));
        Parts.Prim(t, "wall_left", PrimitiveType.Cube, wall, new Vector3(-7f, 4f, 0f), new Vector3(0.2f, 8f, 30f));
        for (int i = -4; i <= 4; i++)
            Parts.Prim(t, "strip_back", PrimitiveType.Cube, strip, new Vector3(i * 1.6f, 2.6f, -5.88f), new Vector3(0.05f, 3.2f, 0.04f));
        Parts.Prim(t, "strip_back_high", PrimitiveType.Cube, strip, new Vector3(0f, 4.7f, -5.88f), new Vector3(18f, 0.06f, 0.04f));
        for (int i = 0; i < 5; i++)
            Parts.Prim(t, "strip_left", PrimitiveType.Cube, strip, new Vector3(-6.88f, 2.6f, -4.5f + i * 1.8f), new Vector3(0.04f, 3.2f, 0.05f));
        // Ceiling light boxes over the stand.
        for (int i = -1; i <= 1; i++)
            Parts.Prim(t, "ceiling_light", PrimitiveType.Cube, Parts.Emissive("ceiling_glow", new Color(0.95f, 0.97f, 1f, 1f), 1.2f),
                new Vector3(i * 1.3f, 5.5f, -0.4f), new Vector3(0.9f, 0.05f, 3.2f));

        // The stand: a glossy disc about 3 m across on a dark plinth with a glowing rim.
        var plinth = Parts.Node(t, "plinth", Vector3.zero).transform;
        Parts.Prim(plinth, "stand_base", PrimitiveType.Cylinder, standSide, new Vector3(0f, 0.07f, 0f), new Vector3(3.3f, 0.07f, 3.3f));
        Parts.Prim(plinth, "stand_rim", PrimitiveType.Cylinder, rim, new Vector3(0f, 0.15f, 0f), new Vector3(3.12f, 0.015f, 3.12f));
        var stand = Parts.Node(t, "stand", new Vector3(0f, 0.17f, 0f)).transform;
        Parts.Prim(stand, "stand_top", PrimitiveType.Cylinder, standTop, new Vector3(0f, 0f, 0f), new Vector3(3f, 0.02f, 3f));
        // A few radial marks show the stand turning.
        var mark = Parts.Emissive("stand_mark", new Color(0.45f, 0.5f, 0.6f, 1f), 0.6f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f * Mathf.Deg2Rad;
            var p = new Vector3(MathF.Sin(a) * 1.36f, 0.022f, MathF.Cos(a) * 1.36f);
            Parts.Prim(stand, "stand_mark", PrimitiveType.Cube, mark, p, new Vector3(0.04f, 0.005f, 0.18f), new Vector3(0f, i * 45f, 0f));
        }
        var carContainer = Parts.Node(stand, "carContainer", new Vector3(0f, 0.02f, 0f)).transform;

        // Key from the front right, fill from the left, a rim light behind, a warm kick under the stand.
        var key = new GameObject("key_light").AddComponent<Light>();
        key.transform.SetParent(t, false);
        key.type = LightType.Directional;
        key.color = new Color(1f, 0.96f, 0.9f, 1f);
        key.intensity = 1.1f;
        key.transform.rotation = Quaternion.Euler(42f, -140f, 0f);
        Point(t, "fill_light", new Vector3(-3.5f, 2.2f, 2.5f), new Color(0.55f, 0.7f, 1f, 1f), 1.1f, 9f);
        Point(t, "rim_light", new Vector3(1.5f, 3f, -3.5f), new Color(0.7f, 0.85f, 1f, 1f), 1.6f, 8f);
        Point(t, "kick_light", new Vector3(2.5f, 0.6f, 2.2f), new Color(1f, 0.75f, 0.4f, 1f), 0.8f, 5f);

        var camGo = new GameObject("ShowroomCamera");
        camGo.transform.SetParent(t, false);
        var camera = camGo.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.02f, 0.025f, 0.035f, 1f);
        camera.fieldOfView = 38f;
        camera.depth = 5f;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 80f;
        camGo.transform.localPosition = new Vector3(3.5f, 1.95f, 4.6f);
        var look = new Vector3(-0.2f, 0.62f, -0.15f) - camGo.transform.localPosition;
        camGo.transform.localRotation = Quaternion.LookRotation(look.normalized, Vector3.up);

        return new Parts3D(root, camera, key, stand, carContainer, Reflection());
    }

    private static void Point(Transform parent, string name, Vector3 pos, Color color, float intensity, float range)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pos;
        var l = go.AddComponent<Light>();
        l.type = LightType.Point;
        l.color = color;
        l.intensity = intensity;
        l.range = range;
    }

    // A small studio panorama: dark, with bright vertical strips, for materials that read a reflection.
    private static Texture2D Reflection()
    {
        const int w = 64, h = 32;
        var tex = new Texture2D(w, h) { name = "showroomReflection" };
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float v = 0.04f + 0.05f * y / h;
                if (x % 8 == 0 && y > 6 && y < 26) v = 0.9f;
                if (y == 28) v = 0.7f;
                tex.SetPixel(x, y, new Color(v, v * 1.05f, v * 1.15f, 1f));
            }
        tex.Apply();
        return tex;
    }
}
