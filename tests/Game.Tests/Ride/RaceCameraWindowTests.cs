using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The race in a real window (skipped without a display): where steering takes the bike on screen, and the four camera views.</summary>
public sealed class RaceCameraWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("camera");

    public void Dispose() => _dir.Dispose();

    /// <summary>A race on the village map in a 1280 × 720 window, run to the end of the countdown.</summary>
    private sealed class WindowRace : IDisposable
    {
        private readonly WindowRun _run;

        public WindowRace(string dataDir, ControlMode mode, CameraPos camera)
        {
            _run = WindowRun.Open(dataDir: dataDir, seed: 11);
            try
            {
                Start(mode, camera);
            }
            catch
            {
                _run.Dispose();
                throw;
            }
        }

        private void Start(ControlMode mode, CameraPos camera)
        {
            var store = DataController.Create();
            store.selectedGameType = GameType.FreeRide;
            store.selectedLevel = LevelType.Village;
            store.selectedLaneType = WayType.Oneway;
            store.setSelectedWeatherForLevel(LevelType.Village, WeatherType.Day);
            store.lastSelectedCarModel = RideFixtures.NitroBike;
            store.controlMode = mode;
            store.cameraMode = camera;
            _run.Context.LoadSceneNow(RaceScene.Name);
            // The first frame builds the run (STARTING); the countdown then brings it to INGAME.
            _run.Ticks(2);
            Assert.Equal(GameStatus.STARTING, GameController.gameStatus);
            Assert.True(_run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
        }

        public void Ticks(int n, Action? everyTick = null) => _run.Ticks(n, beforeEach: everyTick);

        /// <summary>Draws two frames and keeps the last as a PNG.</summary>
        public void Shoot(string path) => _run.Shoot(path);

        public void Dispose() => _run.Dispose();
    }

    [SkippableFact]
    public void Steering_right_takes_the_bike_to_the_right_half_of_the_screen()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "steer-right.png");
        using (var race = new WindowRace(_dir["steer"], ControlMode.STEERING_WHEEL, CameraPos.TOP))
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

        var image = Picture.Load(shot);
        var bikePixels = image.Where(static c => c.R > 180 && c.B > 180 && c.G < 90, step: 2).ToList();
        Assert.True(bikePixels.Count > 200, $"only {bikePixels.Count} bike pixels");
        double middle = bikePixels.Average(static p => p.x);
        Assert.True(middle > image.Width / 2, $"the bike is drawn at x {middle:F0} of {image.Width}");
    }

    [SkippableFact]
    public void The_four_camera_views_each_frame_the_ride_differently()
    {
        WindowTest.RequireDisplay();
        var sizes = new Dictionary<CameraPos, long>();
        using var race = new WindowRace(_dir["views"], ControlMode.JOYSTICK, CameraPos.TOP);
        foreach (var view in new[] { CameraPos.TOP, CameraPos.BACK, CameraPos.FRONT, CameraPos.HOOD })
        {
            DataController.instance.cameraMode = view;
            race.Ticks(60, () => InputController.isGasPressed = true);
            Assert.Equal(view, CameraController.instance!.currentCameraSettings!.mode);
            string shot = Path.Combine(_dir.ShotDir, $"camera-{view}.png");
            race.Shoot(shot);
            sizes[view] = new FileInfo(shot).Length;
        }
        foreach (var (view, size) in sizes) Assert.True(size > 60_000, $"the {view} view is nearly blank ({size} bytes)");
        Assert.Equal(4, sizes.Values.Distinct().Count());
    }
}
