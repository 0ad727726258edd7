/*
 * Renders small scenes through the engine in a real window and checks the pixels that come out. A
 * test passes its scene-building code to RenderToPixels, which opens a run, builds, draws the
 * frames, saves a picture and loads it back once the window has closed. The tests then count
 * pixels of one colour or sample single points whose places follow from where the objects stand,
 * so moving an object, a camera or the image size means moving the checks too. Whatever lives on
 * the graphics card must be read through whileOpen, before the window goes.
 */
using LaneRush.Engine.Raylib;
using LaneRush.Tests.Shared;
using Rl = Raylib_cs.Raylib;

namespace LaneRush.Engine.Tests.Rendering;

/// <summary>Draws real frames in a window (skipped without a display) and reads the screenshot back.</summary>
public sealed class WindowRenderTests : IDisposable
{
    private readonly ScratchFolder _dir = new("render");

    public void Dispose() => _dir.Dispose();

    /// <summary>Builds a scene in a fresh host, draws some frames in a window and returns the last one's pixels.</summary>
    internal static Picture RenderToPixels(Action build, string path, int frames = 20, int width = 640, int height = 360, Action? whileOpen = null)
    {
        // The block form of using closes the window before the picture is loaded; the load needs
        // just the file on disk.
        using (var run = WindowRun.Open(width, height, seed: 7))
        {
            build();
            run.Shoot(path, frames);
            // Runs after the last frame but before the window closes, while textures on the
            // graphics card can still be read back.
            whileOpen?.Invoke();
        }
        return Picture.Load(path);
    }

    [SkippableFact]
    public void A_cube_at_plus_x_in_front_of_the_camera_appears_in_the_right_half()
    {
        // Comes before any window is opened, so a machine without a display reports the test as
        // skipped, not failed.
        WindowTest.RequireDisplay();
        string path = _dir["plus-x.png"];
        var px = RenderToPixels(() =>
        {
            var cam = new GameObject("cam").AddComponent<Camera>();
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = Color.black;
            var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
            // The cube is one unit wide, so it spans x 1.5 to 2.5 and no part of it reaches the
            // middle of the view. A mirrored x axis would move all its red to the left half.
            cube.transform.position = new Vector3(2f, 0f, 6f);
            cube.GetComponent<Renderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Color")) { color = Color.red };
        }, path, frames: 3);

        static bool Red(Raylib_cs.Color c) => c.R > 200 && c.G < 50;
        // At 640 pixels wide the halves meet at x = 320. The left half must hold no red at all,
        // while the right needs more than 500 pixels, which a few stray ones cannot reach.
        int left = px.CountPixels(0, 0, px.Width / 2, px.Height, Red), right = px.CountPixels(px.Width / 2, 0, px.Width, px.Height, Red);
        Assert.True(right > 500, $"only {right} red pixels on the right");
        Assert.Equal(0, left);
    }

    [SkippableTheory]
    [InlineData("Particles/Additive")]
    [InlineData("Transparent/Diffuse")]
    public void A_see_through_mesh_drawn_after_opaque_ones_shows(string shader)
    {
        WindowTest.RequireDisplay();
        // A shader name holds a slash, which would read as a folder in the path:
        // "Particles/Additive" gives see-through-Particles-Additive.png.
        string path = _dir["see-through-" + shader.Replace('/', '-') + ".png"];
        var px = RenderToPixels(() =>
        {
            var cam = new GameObject("cam").AddComponent<Camera>();
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = Color.black;
            // An opaque wall on the left and the see-through quad on the right: the switch from the
            // opaque to the blended pass must not lose the drawing program.
            var wall = GameObject.CreatePrimitive(PrimitiveType.Cube);
            wall.transform.position = new Vector3(-2f, 0f, 8f);
            wall.GetComponent<Renderer>()!.sharedMaterial = new Material(Shader.Find("Unlit/Color")) { color = Color.red };
            var glass = GameObject.CreatePrimitive(PrimitiveType.Quad);
            glass.transform.position = new Vector3(2f, 0f, 6f);
            glass.transform.localScale = new Vector3(2f, 2f, 1f);
            // Blended by alpha over black and left unshaded, this gives about 0.9 × 0.8 × 255 =
            // 184 green and 0.2 × 0.8 × 255 = 41 red, well inside the limits checked below.
            glass.GetComponent<Renderer>()!.sharedMaterial = new Material(Shader.Find(shader)) { color = new Color(0.2f, 0.9f, 0.3f, 0.8f) };
        }, path, frames: 3);

        int red = px.Count(static c => c.R > 150 && c.G < 60);
        int green = px.CountPixels(px.Width / 2 + 1, 0, px.Width, px.Height, static c => c.G > 100 && c.R < 100);
        Assert.True(red > 500, $"the opaque wall is missing ({red} red pixels)");
        Assert.True(green > 500, $"the see-through quad is missing ({green} green pixels)");
    }

    [SkippableFact]
    public void Lit_emissive_and_unlit_surfaces_each_shade_as_their_mode_asks_and_a_point_light_lights()
    {
        WindowTest.RequireDisplay();
        string path = _dir["shading-modes.png"];
        var px = RenderToPixels(() =>
        {
            var cam = new GameObject("cam").AddComponent<Camera>();
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = Color.black;
            // With both ambient colours black, the white cube can get its colour only from the
            // lamp. Any white ambient light would raise its green and blue and break the check
            // below.
            RenderSettings.ambientLight = Color.black;
            RenderSettings.ambientGroundColor = Color.black;
            // A white lit cube seen only by the red point light in front of it, then an emissive
            // blue one and an unlit green one, each drawn by its own program.
            Cube(new Vector3(-2.2f, 0f, 7f), "Standard", Color.white);
            var lamp = new GameObject("lamp").AddComponent<Light>();
            lamp.type = LightType.Point;
            lamp.color = Color.red;
            lamp.intensity = 3f;
            // The lamp is 1.5 units from the white cube's front face, inside its range. It also
            // reaches the blue cube, but a pure blue surface has no red to reflect.
            lamp.range = 4f;
            lamp.transform.position = new Vector3(-2.2f, 0f, 5f);
            Cube(new Vector3(0f, 0f, 7f), "Self-Illumin/Diffuse", Color.blue);
            Cube(new Vector3(2.2f, 0f, 7f), "Unlit/Color", Color.green);
        }, path, frames: 3);

        int w = px.Width, h = px.Height;
        // The three samples lie on the middle row, at x 192, 320 and 448 in a 640-pixel picture,
        // one on each cube.
        var lit = px[w / 2 - 128, h / 2];
        var glow = px[w / 2, h / 2];
        var flat = px[w / 2 + 128, h / 2];
        Assert.True(lit.R > 120 && lit.G < 40 && lit.B < 40, $"the lit cube is not lit red by the point light ({lit.R}, {lit.G}, {lit.B})");
        Assert.True(glow.B > 200 && glow.R < 40 && glow.G < 40, $"the emissive cube is not blue ({glow.R}, {glow.G}, {glow.B})");
        Assert.True(flat.G > 200 && flat.R < 40 && flat.B < 40, $"the unlit cube is not green ({flat.R}, {flat.G}, {flat.B})");

        static void Cube(Vector3 at, string shader, Color color)
        {
            var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
            cube.transform.position = at;
            cube.GetComponent<Renderer>()!.sharedMaterial = new Material(Shader.Find(shader)) { color = color };
        }
    }

    [SkippableFact]
    public void The_interface_draws_over_a_camera_that_clears_to_the_sky()
    {
        WindowTest.RequireDisplay();
        string path = _dir["ui-over-sky.png"];
        var px = RenderToPixels(() =>
        {
            new GameObject("cam").AddComponent<Camera>().clearFlags = CameraClearFlags.Skybox;
            var canvas = UiBuilder.Canvas("Canvas");
            UiBuilder.Image(canvas.transform, "dot", new Vector2(-200f, 100f), new Vector2(150f, 150f), Sprite.Circle(), Color.red);
        }, path, frames: 3);
        // The dot's centre: 640 × 360 pixels at half the canvas scale.
        var c = px[220, 130];
        Assert.True(c.R > 200 && c.G < 50 && c.B < 50, $"the interface is not drawn over the sky ({c.R}, {c.G}, {c.B})");
    }

    [SkippableFact]
    public void The_gallery_scene_draws_sky_fog_shapes_particles_and_a_render_texture()
    {
        WindowTest.RequireDisplay();
        string path = _dir["gallery-3d.png"];
        string asked = _dir["gallery-capture.png"];
        // A file already there would satisfy the Exists check below without any capture.
        File.Delete(asked);
        var px = RenderToPixels(() =>
        {
            RenderGallery.Build();
            // Asked for before the first frame is drawn, so the frames that follow have to carry
            // it out.
            ScreenCapture.CaptureScreenshot(asked);
        }, path, frames: 45, width: 1280, height: 720);
        Assert.True(File.Exists(asked), "ScreenCapture wrote no file");
        int w = px.Width, h = px.Height;
        // Holds colours cut to four bits a channel and packed into one number, so slight noise
        // does not count as a new colour: (200, 100, 50) becomes 12, 6, 3, stored as 3171. Every
        // fourth pixel both ways makes 57,600 samples of the 1280 × 720 frame.
        var seen = new HashSet<int>();
        for (int y = 0; y < h; y += 4)
            for (int x = 0; x < w; x += 4)
                seen.Add((px[x, y].R >> 4) << 8 | (px[x, y].G >> 4) << 4 | px[x, y].B >> 4);
        Assert.True(seen.Count > 80, $"only {seen.Count} distinct colours: the frame looks blank");
        // The sky at the top is lighter and bluer than the road at the bottom.
        var sky = px[w / 2, 5];
        var road = px[w / 2, h - 5];
        Assert.True(sky.B > road.B && sky.B > 150, $"sky {sky.R},{sky.G},{sky.B} road {road.R},{road.G},{road.B}");
    }

    [SkippableFact]
    public void A_camera_asked_to_render_once_draws_one_object_on_a_transparent_background()
    {
        WindowTest.RequireDisplay();
        // Made outside the build step because the scene, the read-back and the final checks all
        // use it.
        var rt = new RenderTexture(128, 128, 16);
        Raylib_cs.Color corner = default, centre = default;
        int drawnBefore = -1;
        RenderToPixels(() =>
        {
            var bike = GameObject.CreatePrimitive(PrimitiveType.Sphere);
            bike.transform.position = new Vector3(50f, 0f, 0f);
            bike.GetComponent<Renderer>()!.material.color = new Color(0.9f, 0.2f, 0.1f, 1f);
            var cam = new GameObject("portrait").AddComponent<Camera>();
            cam.transform.position = new Vector3(50f, 0f, -3f);
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = Color.clear;
            cam.targetTexture = rt;
            // A disabled camera is left out of the normal frames, so the one Render call below is
            // the only thing that should draw into the texture.
            cam.enabled = false;
            // Taken just before Render; the two frames that follow must not raise the version a
            // second time.
            drawnBefore = rt.version;
            cam.Render();
        }, _dir["portrait-screen.png"], frames: 2, whileOpen: () =>
        {
            // Copies the texture into ordinary memory, which must be released by hand with
            // UnloadImage. The two points work whichever way up the rows come: the centre stays on
            // the sphere and a corner stays background.
            var image = Rl.LoadImageFromTexture(RaylibTextures.Get(rt));
            corner = Rl.GetImageColor(image, 2, 2);
            centre = Rl.GetImageColor(image, 64, 64);
            Rl.UnloadImage(image);
        });
        Assert.Equal(drawnBefore + 1, rt.version); // drawn once, not every frame
        Assert.Equal(0, corner.A);
        Assert.Equal(255, centre.A);
        Assert.True(centre.R > 120 && centre.B < 90, $"centre {centre.R},{centre.G},{centre.B}");
    }
}
