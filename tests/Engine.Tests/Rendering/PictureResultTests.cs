using LaneRush.Tests.Shared;

namespace LaneRush.Engine.Tests.Rendering;

/// <summary>
/// Every picture asked for hears what became of it. Headless nothing is drawn, so each fails at the end
/// of the tick it was asked in (never reported as written); in a window the next drawn frame writes a
/// screenshot, and a render texture is read back once its camera drew into it.
/// </summary>
public sealed class PictureResultTests : IDisposable
{
    private readonly ScratchFolder _dir = new("picture-result");

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Headless_a_screenshot_and_a_read_back_are_recorded_and_fail_at_the_end_of_their_tick()
    {
        using var host = new GameHost();
        var heard = new List<ScreenCaptureResult>();
        var target = new RenderTexture(64, 32, 24);
        ScreenCapture.CaptureScreenshot("shot.png", heard.Add);
        target.ReadBackToPng("sub/tex.png", heard.Add);
        Assert.Empty(heard);
        host.Step();

        Assert.Equal(2, heard.Count);
        Assert.All(heard, static r => Assert.False(r.saved));
        Assert.All(heard, static r => Assert.False(string.IsNullOrEmpty(r.reason)));
        Assert.Equal(Path.Combine(host.DataDir, "shot.png"), heard[0].path);
        Assert.Equal(Path.Combine(host.DataDir, "sub/tex.png"), heard[1].path);
        Assert.Equal([heard[0].path], ScreenCapture.requests);
        Assert.Equal([heard[1].path], RenderTexture.readBackRequests);
        Assert.False(File.Exists(heard[0].path));
        host.Step();
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void A_screenshot_without_a_name_fails_at_once()
    {
        using var host = new GameHost();
        ScreenCaptureResult? heard = null;
        ScreenCapture.CaptureScreenshot(" ", r => heard = r);
        Assert.False(heard!.Value.saved);
        Assert.Empty(ScreenCapture.requests);
    }

    [SkippableFact]
    public void In_a_window_the_drawn_frame_and_the_drawn_texture_are_written_and_reported()
    {
        WindowTest.RequireDisplay();
        using var run = WindowRun.Open(320, 180, dataDir: _dir["window"], seed: 7);
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.GetComponent<Renderer>()!.material.color = new Color(0.9f, 0.2f, 0.1f, 1f);
        // Above the middle: a picture written upside down shows it below.
        cube.transform.position = new Vector3(0f, 1f, 0f);
        cube.transform.localScale = new Vector3(1f, 0.6f, 1f);
        var screen = new GameObject("cam").AddComponent<Camera>();
        screen.transform.position = new Vector3(0f, 0f, -4f);
        screen.clearFlags = CameraClearFlags.SolidColor;
        screen.backgroundColor = new Color(0f, 0f, 1f, 1f);
        var target = new RenderTexture(200, 100, 24);
        var portrait = new GameObject("portrait").AddComponent<Camera>();
        portrait.transform.position = new Vector3(0f, 0f, -4f);
        portrait.clearFlags = CameraClearFlags.SolidColor;
        portrait.backgroundColor = new Color(0f, 1f, 0f, 1f);
        portrait.targetTexture = target;
        portrait.enabled = false;

        var heard = new List<ScreenCaptureResult>();
        ScreenCapture.CaptureScreenshot("screen.png", heard.Add);
        target.ReadBackToPng("texture.png", heard.Add);
        // Undrawn ticks write nothing and report nothing.
        run.Ticks(3);
        Assert.Empty(heard);
        portrait.Render();
        run.Host.DrawFrames();

        Assert.Equal(2, heard.Count);
        Assert.All(heard, static r => Assert.True(r.saved, r.reason));
        var shot = Picture.Load(heard[0].path);
        Assert.Equal((320, 180), (shot.Width, shot.Height));
        Assert.Equal(2, File.ReadAllBytes(heard[0].path)[25]); // RGB, no alpha
        var tex = Picture.Load(heard[1].path);
        Assert.Equal((200, 100), (tex.Width, tex.Height));
        // The texture's own camera: green around a red cube, the right way up.
        var corner = tex[3, 3];
        var upper = tex[100, 22];
        var lower = tex[100, 78];
        Assert.True(corner.G > 200 && corner.R < 60, $"corner {corner.R},{corner.G},{corner.B}");
        Assert.True(upper.R > 120 && upper.G < 120, $"upper {upper.R},{upper.G},{upper.B}");
        Assert.True(lower.G > 200 && lower.R < 60, $"lower {lower.R},{lower.G},{lower.B}");

        // A read-back whose camera does not draw fails with the drawn frame instead of waiting for ever.
        target.ReadBackToPng("never.png", heard.Add);
        run.Host.DrawFrames();
        Assert.Equal(3, heard.Count);
        Assert.False(heard[2].saved);
        Assert.False(File.Exists(heard[2].path));
    }
}
