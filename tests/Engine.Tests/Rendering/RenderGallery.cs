/*
 * Fills the current scene with one fixed view that uses many renderer features at once, and
 * returns the main camera. Build sets the global RenderSettings, then adds the light, cameras and
 * objects, with Shape making each coloured primitive and Box the flat pieces of ground. It runs no
 * ticks and draws nothing itself: the caller has to step and draw before sparks appear or the
 * monitor texture has a picture. Nothing is handed back for cleaning up, so the objects and the
 * fog last as long as the caller's scene and settings do.
 */
namespace LaneRush.Engine.Tests.Rendering;

/// <summary>A small 3D scene that shows what the renderer does: a road under fog with lit shapes,
/// glowing lamps, glass, sparks, 3D text and a render texture shown on a screen.</summary>
public static class RenderGallery
{
    public static Camera Build()
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.ExponentialSquared;
        RenderSettings.fogColor = new Color(0.70f, 0.76f, 0.84f, 1f);
        RenderSettings.fogDensity = 0.022f;
        RenderSettings.ambientLight = new Color(0.46f, 0.5f, 0.58f, 1f);
        RenderSettings.ambientGroundColor = new Color(0.24f, 0.22f, 0.2f, 1f);

        var sun = new GameObject("sun").AddComponent<Light>();
        sun.transform.eulerAngles = new Vector3(42f, -35f, 0f);
        sun.intensity = 1.05f;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        camGo.transform.position = new Vector3(0f, 2.4f, -6.5f);
        // LookAt works from the current position, so the position is set first. The view drops 1.5
        // over a distance of 12.5, about 7° downwards.
        camGo.transform.LookAt(new Vector3(0f, 0.9f, 6f));
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 55f;
        cam.farClipPlane = 400f;

        // The road's top lies at y = -0.05 + 0.1 / 2 = 0, the level the shapes stand on. It spans
        // x from -4.5 to 4.5; each grass strip starts exactly there (24.5 - 40 / 2 = 4.5) with its
        // top 0.05 lower.
        Box("road", new Vector3(0f, -0.05f, 60f), new Vector3(9f, 0.1f, 140f), new Color(0.2f, 0.21f, 0.23f, 1f));
        Box("grass left", new Vector3(-24.5f, -0.1f, 60f), new Vector3(40f, 0.1f, 140f), new Color(0.33f, 0.46f, 0.28f, 1f));
        Box("grass right", new Vector3(24.5f, -0.1f, 60f), new Vector3(40f, 0.1f, 140f), new Color(0.33f, 0.46f, 0.28f, 1f));
        // Marks at x = ±1.5 split the 9 wide road into three lanes of 3. Each is 2.5 long and
        // repeats every 6, and its top is 0.01 above the road, so the two surfaces do not fight
        // for the same depth.
        for (int i = 0; i < 24; i++)
            foreach (float x in new[] { -1.5f, 1.5f })
                Box("mark", new Vector3(x, 0.005f, -4f + i * 6f), new Vector3(0.15f, 0.01f, 2.5f), new Color(0.92f, 0.92f, 0.88f, 1f));

        // Heights are centres, so a shape stands on the road when y is half its size: 0.6 for this
        // 1.2 cube, 0.7 for the 1.4 sphere.
        var red = Shape(PrimitiveType.Cube, "cube", new Vector3(2.2f, 0.6f, 3f), new Color(0.85f, 0.16f, 0.14f, 1f));
        red.transform.localScale = Vector3.one * 1.2f;
        red.transform.eulerAngles = new Vector3(0f, 25f, 0f);
        var blue = Shape(PrimitiveType.Sphere, "sphere", new Vector3(-2.3f, 0.7f, 4f), new Color(0.18f, 0.38f, 0.86f, 1f));
        blue.transform.localScale = Vector3.one * 1.4f;
        var gloss = blue.GetComponent<Renderer>()!.material;
        gloss.SetColor("_SpecColor", new Color(0.8f, 0.8f, 0.8f, 1f));
        gloss.SetFloat("_Gloss", 0.9f);
        Shape(PrimitiveType.Cylinder, "cylinder", new Vector3(0f, 1f, 9f), new Color(0.95f, 0.74f, 0.16f, 1f)).transform.localScale = new Vector3(1.2f, 1f, 1.2f);
        Shape(PrimitiveType.Cone, "cone", new Vector3(-3.5f, 0.75f, 11f), new Color(0.96f, 0.46f, 0.12f, 1f)).transform.localScale = Vector3.one * 1.5f;
        Shape(PrimitiveType.Capsule, "capsule", new Vector3(3.8f, 1f, 12f), new Color(0.26f, 0.72f, 0.4f, 1f)).transform.localScale = new Vector3(1f, 1f, 1f);
        // Boxes at z = 22, 36, 50, 64 and 78, left and right in turn, show the fog thickening. By
        // the usual formula exp(-(density × distance)²), the nearest, about 28 away, keeps some
        // two thirds of its colour and the last, about 84 away, some 3 %.
        for (int i = 0; i < 5; i++)
            Shape(PrimitiveType.Cube, "far", new Vector3(i % 2 == 0 ? -2.5f : 2.5f, 1f, 22f + i * 14f), new Color(0.8f, 0.8f, 0.82f, 1f)).transform.localScale = new Vector3(1.8f, 2f, 4f);

        // Lamps on posts: emissive bulbs that fog still softens.
        var lampMat = new Material(Shader.Find("Gallery/Emissive")) { color = new Color(1f, 0.78f, 0.35f, 1f) };
        lampMat.SetFloat("_StopLight", 0.4f);
        for (int i = 0; i < 6; i++)
        {
            // Lamps stand at z = 2, 14 and so on up to 62, 0.7 outside the road's left edge.
            float z = 2f + i * 12f;
            Shape(PrimitiveType.Cylinder, "post", new Vector3(-5.2f, 1.6f, z), new Color(0.3f, 0.3f, 0.32f, 1f)).transform.localScale = new Vector3(0.12f, 1.6f, 0.12f);
            var bulb = Shape(PrimitiveType.Sphere, "bulb", new Vector3(-5.2f, 3.3f, z), Color.white);
            bulb.transform.localScale = Vector3.one * 0.35f;
            // All six bulbs share one material, so a change to lampMat shows on each of them. It
            // replaces the white one that Shape gave the bulb.
            bulb.GetComponent<Renderer>()!.sharedMaterial = lampMat;
        }

        var glass = Shape(PrimitiveType.Cube, "glass", new Vector3(-0.6f, 0.9f, 1.2f), Color.white);
        glass.transform.localScale = new Vector3(0.9f, 1.8f, 0.9f);
        glass.GetComponent<Renderer>()!.sharedMaterial = new Material(Shader.Find("Legacy Shaders/Transparent/Diffuse")) { color = new Color(0.6f, 0.85f, 1f, 0.35f) };

        var sparks = new GameObject("sparks");
        sparks.transform.position = new Vector3(0.9f, 0.1f, 1.5f);
        // Turning by -90° about x points the system's forward axis straight up, so the sparks rise
        // before gravity pulls them back.
        sparks.transform.eulerAngles = new Vector3(-90f, 0f, 0f);
        var ps = sparks.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.8f, 1.6f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(2.5f, 4.5f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.08f, 0.2f);
        main.startColor = new ParticleSystem.MinMaxGradient(new Color(1f, 0.85f, 0.4f, 1f), new Color(1f, 0.45f, 0.12f, 1f));
        main.gravityModifier = 0.6f;
        main.simulationSpace = ParticleSystemSimulationSpace.World;
        var shape = ps.shape;
        shape.angle = 18f;
        shape.radius = 0.1f;
        var emission = ps.emission;
        // Lifetimes run from 0.8 to 1.6 s, so once filled the system holds between 90 × 0.8 = 72
        // and 90 × 1.6 = 144 sparks.
        emission.rateOverTime = 90f;
        var fade = ps.colorOverLifetime;
        fade.enabled = true;
        ps.renderer.sharedMaterial = new Material(Shader.Find("Particles/Additive")) { mainTexture = ParticleSystem.SoftDot(32) };

        // A second camera watches a turning cube and draws into a texture shown on a screen.
        var rt = new RenderTexture(256, 256, 16) { name = "monitor" };
        // The subject sits 100 units to the side, far outside the main camera's view and beyond
        // the grass, which ends at x = 44.5, so only the monitor camera shows it.
        var subject = Shape(PrimitiveType.Cube, "subject", new Vector3(100f, 0f, 0f), new Color(0.9f, 0.3f, 0.6f, 1f));
        subject.transform.eulerAngles = new Vector3(25f, 40f, 10f);
        var rtCam = new GameObject("monitor camera").AddComponent<Camera>();
        rtCam.transform.position = new Vector3(100f, 0.5f, -2.6f);
        rtCam.transform.LookAt(subject.transform.position);
        // The same texture is this camera's target and the screen's mainTexture below; that shared
        // object is the only link between the two.
        rtCam.targetTexture = rt;
        rtCam.clearFlags = CameraClearFlags.SolidColor;
        rtCam.backgroundColor = new Color(0.1f, 0.12f, 0.18f, 1f);
        var screen = Shape(PrimitiveType.Quad, "screen", new Vector3(4.3f, 2.3f, 6f), Color.white);
        screen.transform.localScale = new Vector3(2.2f, 2.2f, 1f);
        screen.transform.eulerAngles = new Vector3(0f, -20f, 0f);
        screen.GetComponent<Renderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Texture")) { mainTexture = rt };

        var title = new GameObject("title");
        title.transform.position = new Vector3(-1.6f, 3.4f, 8f);
        var text = title.AddComponent<TextMesh>();
        text.text = "Engine";
        text.characterSize = 0.1f;
        text.fontSize = 60;
        text.color = new Color(1f, 1f, 1f, 1f);
        return cam;
    }

    /// <summary>
    /// Leaves the scale at one, so callers size the returned object themselves.
    /// </summary>
    private static GameObject Shape(PrimitiveType type, string name, Vector3 at, Color color)
    {
        var go = GameObject.CreatePrimitive(type);
        go.name = name;
        go.transform.position = at;
        go.GetComponent<Renderer>()!.material.color = color;
        return go;
    }

    /// <summary>
    /// The size can serve directly as the scale because the cube primitive has edges of length one.
    /// The dark specular colour keeps highlights on these large flat faces faint.
    /// </summary>
    private static void Box(string name, Vector3 at, Vector3 size, Color color)
    {
        var go = Shape(PrimitiveType.Cube, name, at, color);
        go.transform.localScale = size;
        var m = go.GetComponent<Renderer>()!.material;
        m.SetColor("_SpecColor", new Color(0.05f, 0.05f, 0.05f, 1f));
    }
}
