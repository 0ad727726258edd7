/*
 * Plays the same scene twice in a real window, with and without RenderWarmUp.Add, and compares
 * upload counts and screenshots. Run builds the scene, takes one picture while the template is
 * still hidden and one after a copy is shown, and measures the uploads around each. The two runs
 * may differ only in the warm flag: seed, frame counts and scene have to stay equal, or the pixel
 * comparison means nothing.
 */
using LaneRush.Engine.Raylib;
using LaneRush.Tests.Shared;

namespace LaneRush.Engine.Tests.Rendering;

/// <summary>Templates readied in the frames before their copies show: nothing of them is seen, and the copies' first frame uploads nothing.</summary>
public sealed class RenderWarmUpWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("warm-up");

    public void Dispose() => _dir.Dispose();

    /// <summary>Draws a scene, readies a template (or not), then shows a copy of it; returns the meshes
    /// and textures uploaded while the template was readied and those uploaded by the copy's own frames.</summary>
    private static (int whileReadying, int forTheCopy) Run(string readiedPath, string copyPath, bool warm)
    {
        using var run = WindowRun.Open(640, 360, seed: 7);
        var cam = new GameObject("cam").AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.black;
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.transform.position = new Vector3(-2f, 0f, 8f);
        cube.GetComponent<Renderer>()!.sharedMaterial = new Material(Shader.Find("Standard")) { color = Color.red };
        var template = new GameObject("template");
        // Inactive before it gets its parts, so the template itself is never drawn; only its copy
        // is switched on.
        template.SetActive(false);
        // The parts use four meshes the scene has not drawn yet, and the last adds the checker
        // texture: 4 + 1 = 5, the least number of uploads the test expects. A part that reused the
        // cube would not add a mesh.
        Part(template, PrimitiveType.Sphere, new Vector3(1.5f, 0f, 7f), new Material(Shader.Find("Standard")) { color = Color.white });
        Part(template, PrimitiveType.Quad, new Vector3(2.5f, 1f, 6f), new Material(Shader.Find("Transparent/Diffuse")) { color = new Color(0.2f, 0.9f, 0.3f, 0.6f) });
        Part(template, PrimitiveType.Cylinder, new Vector3(2.5f, -1.2f, 7f), new Material(Shader.Find("Particles/Additive")) { color = new Color(0.3f, 0.3f, 0.9f, 1f) });
        var checker = new Texture2D(4, 4);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++) checker.SetPixel(x, y, (x + y) % 2 == 0 ? Color.yellow : Color.blue);
        checker.Apply();
        Part(template, PrimitiveType.Capsule, new Vector3(0f, 1.5f, 8f), new Material(Shader.Find("Unlit/Texture")) { mainTexture = checker });

        // Draws the visible cube first, so its own uploads fall before the baseline and are not
        // counted as the template's.
        run.Host.DrawFrames(2);
        int before = Uploads();
        if (warm) RenderWarmUp.Add(template);
        run.Shoot(readiedPath, 4);
        int readied = Uploads() - before;
        before = Uploads();
        // A copy of an inactive object is inactive too, so it has to be switched on to be drawn.
        Object.Instantiate(template).SetActive(true);
        run.Shoot(copyPath, 3);
        return (readied, Uploads() - before);

        // These are running totals shared by both runs, so only differences between two readings
        // mean anything.
        static int Uploads() => RaylibMeshes.Uploads.count + RaylibTextures.Uploads.count;

        static void Part(GameObject root, PrimitiveType shape, Vector3 at, Material material)
        {
            var part = GameObject.CreatePrimitive(shape);
            part.transform.SetParent(root.transform, false);
            part.transform.position = at;
            part.GetComponent<Renderer>()!.sharedMaterial = material;
        }
    }

    [SkippableFact]
    public void A_readied_template_shows_nothing_and_its_copy_looks_the_same_with_nothing_left_to_upload()
    {
        WindowTest.RequireDisplay();
        var plain = Run(_dir["plain-readied.png"], _dir["plain-copy.png"], warm: false);
        var warmed = Run(_dir["warm-readied.png"], _dir["warm-copy.png"], warm: true);

        // The plain run is the control: a hidden template uploads nothing by itself, and the cost
        // falls on the copy's frames.
        Assert.Equal(0, plain.whileReadying);
        Assert.True(plain.forTheCopy >= 5, $"the copy uploaded only {plain.forTheCopy} meshes and textures without readying");
        Assert.True(warmed.whileReadying >= 5, $"readying uploaded only {warmed.whileReadying} meshes and textures");
        Assert.Equal(0, warmed.forTheCopy);
        AssertSame(Picture.Load(_dir["plain-readied.png"]), Picture.Load(_dir["warm-readied.png"]), "while the template was readied");
        AssertSame(Picture.Load(_dir["plain-copy.png"]), Picture.Load(_dir["warm-copy.png"]), "once its copy showed");
    }

    private static void AssertSame(Picture a, Picture b, string when)
    {
        // Equal sizes are checked first, because the loops index both pictures by the size of the
        // first. Pixels have to match exactly, with no tolerance.
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differ = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (!a[x, y].Equals(b[x, y])) differ++;
        Assert.True(differ == 0, $"{differ} pixels differ {when}");
    }
}
