using LaneRush.Engine.Raylib;
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using Rl = Raylib_cs.Raylib;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The race in a real window (skipped without a display): where steering takes the bike on screen, and the four camera views.</summary>
public sealed class RaceCameraWindowTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lanerush-camera-" + Guid.NewGuid().ToString("N"));

    public RaceCameraWindowTests() => Directory.CreateDirectory(_dir);

    /// <summary>Where a run keeps its pictures to look at (LANERUSH_SHOTS), else a temporary folder.</summary>
    private string ShotDir => Environment.GetEnvironmentVariable("LANERUSH_SHOTS") is { Length: > 0 } d ? d : _dir;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    private static bool NoDisplay => Environment.GetEnvironmentVariable("DISPLAY") is null or "";

    /// <summary>A race on the village map in a 1280 × 720 window, run to the end of the countdown.</summary>
    private sealed class WindowRace : IDisposable
    {
        private readonly EngineContext _ctx;
        private readonly RaylibBackend _window;
        private readonly EngineLoop _loop;

        public WindowRace(string dataDir, ControlMode mode, CameraPos camera)
        {
            _ctx = new EngineContext(new EngineOptions { DataDir = dataDir, EchoLogToConsole = false, Seed = 11 });
            _ctx.MakeCurrent();
            StaticState.ResetAll();
            GameSetup.Register();
            _window = new RaylibBackend(1280, 720, "LaneRush camera test");
            _loop = new EngineLoop(_ctx, _window);
            _window.DrawScene = RaylibRenderer.DrawFrame;
            var store = DataController.Create();
            store.selectedGameType = GameType.FreeRide;
            store.selectedLevel = LevelType.Village;
            store.selectedLaneType = WayType.Oneway;
            store.setSelectedWeatherForLevel(LevelType.Village, WeatherType.Day);
            store.lastSelectedCarModel = RideFixtures.NitroBike;
            store.controlMode = mode;
            store.cameraMode = camera;
            _ctx.LoadSceneNow(RaceScene.Name);
            // The first frame builds the run (STARTING); the countdown then brings it to INGAME.
            _loop.Tick(draw: false);
            _loop.Tick(draw: false);
            Assert.Equal(GameStatus.STARTING, GameController.gameStatus);
            for (int i = 0; i < 60 * 10 && GameController.gameStatus != GameStatus.INGAME; i++) _loop.Tick(draw: false);
            Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
        }

        public void Ticks(int n, Action? everyTick = null)
        {
            for (int i = 0; i < n; i++)
            {
                everyTick?.Invoke();
                _loop.Tick(draw: false);
            }
        }

        /// <summary>Draws two frames and keeps the last as a PNG.</summary>
        public void Shoot(string path)
        {
            _loop.Tick(draw: true);
            _window.CapturePath = path;
            _loop.Tick(draw: true);
        }

        public void Dispose()
        {
            _loop.Shutdown();
            _window.Dispose();
            _ctx.Dispose();
        }
    }

    [SkippableFact]
    public void Steering_right_takes_the_bike_to_the_right_half_of_the_screen()
    {
        Skip.If(NoDisplay, "no display (set DISPLAY, e.g. an Xvfb server)");
        string shot = Path.Combine(ShotDir, "steer-right.png");
        using (var race = new WindowRace(Path.Combine(_dir, "steer"), ControlMode.STEERING_WHEEL, CameraPos.TOP))
        {
            // The wheel held hard right, as a drag would leave it.
            race.Ticks(90, () =>
            {
                InputController.isSteerPressed = true;
                InputController.steeringAngle = 1f;
            });
            var bike = GameController.carController!;
            Assert.True(bike.transform.position.x > 2f, $"the bike is at x {bike.transform.position.x}");

            // Look down the middle of the road from behind, and paint the bike a colour nothing else has.
            var rig = CameraController.instance!;
            rig.enabled = false;
            var cam = rig.camTransform!;
            cam.SetParent(null);
            cam.position = new Vector3(0f, 3f, bike.transform.position.z - 7f);
            cam.rotation = Quaternion.Euler(15f, 0f, 0f);
            var paint = new Material(Shader.Find("Unlit/Color")) { color = new Color(1f, 0f, 1f, 1f) };
            foreach (var r in bike.GetComponentsInChildren<MeshRenderer>()) r.sharedMaterial = paint;
            bike.enabled = false;
            race.Shoot(shot);
        }

        var image = Rl.LoadImage(shot);
        try
        {
            long sumX = 0;
            int count = 0;
            for (int y = 0; y < image.Height; y += 2)
                for (int x = 0; x < image.Width; x += 2)
                {
                    var c = Rl.GetImageColor(image, x, y);
                    if (c.R > 180 && c.B > 180 && c.G < 90) { sumX += x; count++; }
                }
            Assert.True(count > 200, $"only {count} bike pixels");
            Assert.True(sumX / count > image.Width / 2, $"the bike is drawn at x {sumX / count} of {image.Width}");
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    [SkippableFact]
    public void The_four_camera_views_each_frame_the_ride_differently()
    {
        Skip.If(NoDisplay, "no display (set DISPLAY, e.g. an Xvfb server)");
        var sizes = new Dictionary<CameraPos, long>();
        using var race = new WindowRace(Path.Combine(_dir, "views"), ControlMode.JOYSTICK, CameraPos.TOP);
        foreach (var view in new[] { CameraPos.TOP, CameraPos.BACK, CameraPos.FRONT, CameraPos.HOOD })
        {
            DataController.instance.cameraMode = view;
            race.Ticks(60, () => InputController.isGasPressed = true);
            Assert.Equal(view, CameraController.instance!.currentCameraSettings!.mode);
            string shot = Path.Combine(ShotDir, $"camera-{view}.png");
            race.Shoot(shot);
            sizes[view] = new FileInfo(shot).Length;
        }
        foreach (var (view, size) in sizes) Assert.True(size > 60_000, $"the {view} view is nearly blank ({size} bytes)");
        Assert.Equal(4, sizes.Values.Distinct().Count());
    }
}
