using LaneRush.Game.Core;
using LaneRush.Game.Platform.DevTools;
using LaneRush.Game.Ride;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Platform.DevTools;

/// <summary>
/// The icon studios and the screen recorder in their developer scenes, driven by their keys. Headless
/// nothing is drawn, so each picture is asked for (and recorded) but reported as not written.
/// </summary>
public sealed class IconStudioTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    private void Open(string scene)
    {
        Assert.True(DeveloperScenes.RegisterIfNamed(scene));
        _host.LoadScene(scene);
        _host.Step(2);
    }

    private static string[] CatalogueBikes => ApplicationController.instance!.cars.Select(static c => c.model).ToArray();

    [Fact]
    public void The_bike_studio_shows_every_catalogue_bike_in_turn_and_asks_one_picture_a_bike()
    {
        Open(DeveloperScenes.IconStudio);
        var studio = Object.FindObjectOfType<Studio>()!;
        Assert.Equal(CatalogueBikes, studio.cars);
        Assert.True(studio.cars.Length > 1);
        // The first picture is asked as the studio opens, at twice the screen's size, and is not
        // reported as saved when nothing could be drawn.
        string first = Path.Combine(_host.DataDir, "studio", studio.cars[0] + ".png");
        Assert.Equal([first], RenderTexture.readBackRequests);
        Assert.Contains(_host.Log, e => e.Message.StartsWith("ScreenShot not saved to studio/" + studio.cars[0] + ".png", StringComparison.Ordinal));
        Assert.DoesNotContain(_host.Log, static e => e.Message.StartsWith("ScreenShot saved", StringComparison.Ordinal));
        Assert.Null(Camera.main!.targetTexture);

        var bike = studio.carGO!.GetComponent<CarController>()!;
        Assert.Equal(studio.cars[0], bike.model);
        Assert.False(bike.shadowGameTransform!.gameObject.activeSelf);

        _host.TapKey(KeyCode.RightArrow);
        _host.Step(2);
        Assert.Equal(1, studio.current);
        Assert.Equal(studio.cars[1], studio.carGO!.GetComponent<CarController>()!.model);
        Assert.Single(Object.FindObjectsOfType<CarController>());
        _host.TapKey(KeyCode.Space);
        _host.Step(2);
        Assert.Equal(Path.Combine(_host.DataDir, "studio", studio.cars[1] + ".png"), RenderTexture.readBackRequests[^1]);

        // Right on the last bike wraps to the first.
        for (int i = 1; i < studio.cars.Length; i++)
        {
            _host.TapKey(KeyCode.RightArrow);
            _host.Step(2);
        }
        Assert.Equal(0, studio.current);
        Assert.Equal(studio.cars[0], studio.carGO!.GetComponent<CarController>()!.model);
    }

    [Fact]
    public void The_tyre_studio_lists_each_bikes_tyres_and_writes_each_icon_into_its_own_folder()
    {
        Open(DeveloperScenes.TireStudioScene);
        var studio = Object.FindObjectOfType<TireStudio>()!;
        var expected = ApplicationController.instance!.cars.SelectMany(static c => c.availableTires.Select((_, i) => c.model + "_" + i)).ToArray();
        Assert.Equal(expected, studio.cars);
        Assert.NotNull(studio.carGO);
        Assert.Equal(Path.Combine(_host.DataDir, "studio", "Tires", studio.cars[0], "icon.png"), RenderTexture.readBackRequests[^1]);
        _host.TapKey(KeyCode.RightArrow);
        _host.Step();
        _host.TapKey(KeyCode.Space);
        _host.Step(2);
        Assert.Equal(Path.Combine(_host.DataDir, "studio", "Tires", studio.cars[1], "icon.png"), RenderTexture.readBackRequests[^1]);
    }

    [Fact]
    public void A_one_shot_capture_gives_real_time_back_and_the_numbers_go_on_across_launches()
    {
        PlayerPrefs.SetInt(CaptureScreen.NumberKey, 7);
        Assert.True(DeveloperScenes.RegisterIfNamed(DeveloperScenes.Capture));
        _host.LoadScene(DeveloperScenes.Capture);
        _host.Step(3);
        var recorder = Object.FindObjectOfType<CaptureScreen>()!;
        Assert.Equal([Path.Combine(_host.DataDir, "studio", "capture", "capture-7.png")], ScreenCapture.requests);
        Assert.Equal(8, PlayerPrefs.GetInt(CaptureScreen.NumberKey));
        Assert.False(recorder.startOnPlay);
        // Left at 60, the game's time would run at one tick a drawn frame for ever after.
        Assert.Equal(0, Time.captureFramerate);

        // A recording (not one-shot): R records one picture a frame at the fixed rate; R again stops
        // and gives real time back.
        recorder.captureOneShot = false;
        // (A tap holds the key for one tick and lets it go in the next: two recorded frames.)
        _host.TapKey(KeyCode.R);
        Assert.Equal(CaptureScreen.Rate, Time.captureFramerate);
        Assert.Equal(3, ScreenCapture.requests.Count);
        _host.Step(2);
        Assert.Equal(5, ScreenCapture.requests.Count);
        _host.TapKey(KeyCode.R);
        _host.Step(3);
        Assert.Equal(0, Time.captureFramerate);
        Assert.Equal(5, ScreenCapture.requests.Count);
        Assert.Equal(Path.Combine(_host.DataDir, "studio", "capture", "capture-11.png"), ScreenCapture.requests[^1]);
        Assert.Equal(12, PlayerPrefs.GetInt(CaptureScreen.NumberKey));
    }

    [Fact]
    public void The_test_object_traces_its_moments_and_nothing_calls_its_fix_update()
    {
        Open(DeveloperScenes.Capture);
        var probe = Object.FindObjectOfType<testbrennix>()!;
        probe.enabled = false;
        var lines = _host.Log.Where(static e => e.Message.StartsWith(testbrennix.Prefix, StringComparison.Ordinal)).ToList();
        Assert.All(lines, static e => Assert.Equal(LogType.Error, e.Type));
        var moments = lines.Select(static e => e.Message[testbrennix.Prefix.Length..]).Distinct().ToArray();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable"], moments);
        Assert.Equal(2, lines.Count(static e => e.Message.EndsWith("Update", StringComparison.Ordinal)));
    }
}

/// <summary>The bike studio in a real window writes its first bike's picture.</summary>
public sealed class IconStudioWindowTests
{
    [SkippableFact]
    public void The_studio_scene_writes_a_picture_of_the_first_bike_at_twice_the_window_size()
    {
        WindowTest.RequireDisplay();
        using var dir = new ScratchFolder("icon-studio");
        var (code, output) = GameProcess.Run(["--scene", DeveloperScenes.IconStudio, "--frames", "60", "--data-dir", dir.Path]);
        Assert.True(code == 0, output);
        string png = Assert.Single(Directory.GetFiles(Path.Combine(dir.Path, "studio"), "*.png"));
        Assert.Contains("ScreenShot saved to studio/" + Path.GetFileName(png), File.ReadAllText(dir["log.txt"]), StringComparison.Ordinal);
        var img = Picture.Load(png);
        Assert.Equal((2560, 1440), (img.Width, img.Height));
        var background = img[5, 5];
        int bike = img.Where(c => Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B) > 60, step: 8).Count();
        var colours = img.Where(static _ => true, step: 8).Select(p => img[p.x, p.y]).Select(static c => (c.R >> 4) << 8 | (c.G >> 4) << 4 | c.B >> 4).ToHashSet();
        Assert.True(bike > 2000, $"only {bike} sampled pixels differ from the background: no bike");
        Assert.True(colours.Count > 30, $"only {colours.Count} colours: the picture looks flat");
    }
}
