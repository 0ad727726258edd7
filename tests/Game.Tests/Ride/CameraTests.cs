/*
 * Checks where the race camera sits, how it moves and when it lets go of the bike. Pure functions
 * such as followTarget, pedalStep, impactShakeFor and nextCamera are called directly and compared
 * with worked numbers. The remaining tests boot a host, usually through CameraRig, write to the
 * bike or to static game state, step frames and read the camera back. Where a settled position is
 * checked, the expected point comes from followTarget itself, so those tests prove that the camera
 * arrives and the formula test proves where.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The race camera: placement per position, pedal pull, field of view, shakes, fly-in, crash drift and the camera key.</summary>
public sealed class CameraTests
{
    /// <summary>
    /// Owns a booted host with one bike and one race camera. Disposing the rig disposes the host,
    /// so each test holds it in a using.
    /// </summary>
    private sealed class CameraRig : IDisposable
    {
        public GameHost Host { get; }
        public CameraController Camera { get; }
        public CarController Bike { get; }
        public Transform T => Camera.camTransform!;

        /// <summary>
        /// The view and game type are written after the boot but before BuildRaceCamera, so the
        /// camera is built under the settings being tested. The one step then runs a frame before a
        /// test reads anything.
        /// </summary>
        public CameraRig(CameraPos pos, GameType type = GameType.FreeRide)
        {
            Host = StoreHost.Boot();
            DataController.instance.cameraMode = pos;
            ApplicationController.currentGameType = type;
            Bike = RideFixtures.Bike();
            Camera = CameraController.BuildRaceCamera();
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// In the first row the bike is at x 1.45, z 100 with steer 0.5 and pedal -0.5. The camera goes
    /// to x 1.45 + 0.3 · 0.5 = 1.6 and z 100 - 5 - 0.5 = 94.5, rolled by -3 · 0.5 = -1.5. The FRONT
    /// and HOOD rows expect offsets near zero although the bike is at z 100, because those views
    /// are placed relative to the pivot they ride on.
    /// </summary>
    [Theory]
    // position, bike (x, z), steer, lift, speed, pedal → target position, target euler (pitch, yaw, roll)
    [InlineData(CameraPos.TOP, 1.45f, 100f, 0.5f, 0f, 100f, -0.5f, 1.6f, 3f, 94.5f, 19f, 0f, -1.5f)]
    [InlineData(CameraPos.TOP, 0f, 0f, 0f, 10f, 4000f, 0f, 0f, 3f, -10f, 10f, 0f, 0f)]
    [InlineData(CameraPos.RELAX, -4.5f, 50f, -1f, 0f, 0f, 0.5f, -4.8f, 3f, 45.5f, 20f, 0f, 3f)]
    [InlineData(CameraPos.BACK, 1.45f, 100f, 0.5f, 4f, 100f, -1f, 1.5f, 2f, 94f, 6f, 0f, -1.5f)]
    [InlineData(CameraPos.FRONT, 1.45f, 100f, 0.5f, 0f, 100f, -1f, 0f, 0f, 0f, -5f, 3.5f, 5f)]
    [InlineData(CameraPos.HOOD, 1.45f, 100f, -0.5f, 0f, 100f, 0.5f, -0.05f, 0f, 0f, 2.5f, -3.5f, -8f)]
    public void Each_position_places_the_camera_by_its_formula(CameraPos mode, float x, float z, float s, float lift, float v, float a,
        float px, float py, float pz, float pitch, float yaw, float roll)
    {
        // Passed where the settled-view tests pass the bike's xRotationFactor. With 20, the TOP
        // pitch is 19 at speed 100, and the RELAX pitch is 20 at rest.
        const float k = 20f;
        Assert.True(CameraController.followTarget(mode, new Vector3(x, 0f, z), s, lift, v, k, a, 0f, out var p, out var r));
        Assert.Equal(px, p.x, 4);
        Assert.Equal(py, p.y, 4);
        Assert.Equal(pz, p.z, 4);
        // Compared as an angle between quaternions because one rotation has several Euler forms: a
        // roll of -1.5 can read back as 358.5.
        var expected = Quaternion.Euler(pitch, yaw, roll);
        Assert.True(Quaternion.Angle(expected, r) < 0.01f, $"rotation {r.eulerAngles} for {mode}");
        // NONE has no target, which the false result reports; the out values are ignored then.
        Assert.False(CameraController.followTarget(CameraPos.NONE, Vector3.zero, 0f, 0f, 0f, k, 0f, 0f, out _, out _));
    }

    [Theory]
    [InlineData(CameraPos.TOP)]
    [InlineData(CameraPos.BACK)]
    public void Chase_views_settle_on_their_target_behind_the_bike(CameraPos pos)
    {
        using var rig = new CameraRig(pos);
        // A flat zero curve keeps the shake out of the position, which must match its target
        // within a thousandth of a unit.
        rig.Camera.cameraShakeCurveX = AnimationCurve.Constant(0f, 1f, 0f);
        rig.Bike.transform.position = new Vector3(1.45f, 0f, 40f);
        rig.Bike.steeringAngle = 0.4f;
        rig.Host.StepSeconds(3f);
        Assert.Null(rig.T.parent);
        // Fed with the camera's own current acceleration, so whatever pedal pull it holds is in
        // both positions and cancels out. Lift and speed are 0 because the bike stands still.
        CameraController.followTarget(pos, rig.Bike.transform.position, 0.4f, 0f, 0f, rig.Bike.carData.xRotationFactor, rig.Camera.acceleration, 0f, out var p, out var r);
        Assert.True(Vector3.Distance(p, rig.T.position) < 1E-3f, $"{rig.T.position} vs {p}");
        Assert.True(Quaternion.Angle(r, rig.T.rotation) < 0.5f);
        Assert.False(Dashboard(rig.Bike));
    }

    /// <summary>
    /// Reads the dashboard's own active flag: on in the views from the bike, off in the chase
    /// views.
    /// </summary>
    private static bool Dashboard(CarController bike) => bike.dashboardTransform!.gameObject.activeSelf;

    [Theory]
    [InlineData(CameraPos.FRONT)]
    [InlineData(CameraPos.HOOD)]
    public void On_bike_views_ride_on_their_pivot_and_hide_the_rider(CameraPos pos)
    {
        using var rig = new CameraRig(pos);
        var pivot = pos == CameraPos.FRONT ? rig.Bike.headPivot : rig.Bike.camPivot;
        Assert.Same(pivot, rig.T.parent);
        Assert.True(Dashboard(rig.Bike));
        rig.Camera.cameraShakeCurveX = AnimationCurve.Constant(0f, 1f, 0f);
        rig.Bike.steeringAngle = -0.5f;
        rig.Host.StepSeconds(3f);
        // The HOOD view shifts sideways with the steering, -0.05 at steer -0.5 as in the formula
        // row, while FRONT stays centred on its pivot.
        float expectedX = pos == CameraPos.HOOD ? -0.05f : 0f;
        Assert.Equal(expectedX, rig.T.localPosition.x, 3);
        Assert.Equal(0f, rig.T.localPosition.z, 3);

        // No frame is stepped before the asserts, so the assignment itself must detach the camera
        // and switch the dashboard off.
        DataController.instance.cameraMode = CameraPos.TOP;
        Assert.Null(rig.T.parent);
        Assert.False(Dashboard(rig.Bike));
    }

    [Fact]
    public void Clip_planes_follow_the_quality_level()
    {
        using var rig = new CameraRig(CameraPos.TOP);
        var cam = rig.Camera.cam!;
        Assert.Equal(0.25f, cam.nearClipPlane);
        // The test doesn't set the starting quality level, so either distance is accepted
        // according to the level found. The later assignments must reach the camera without a
        // step.
        Assert.Equal(DataController.instance.qualityLevel == 0 ? 201f : 400f, cam.farClipPlane);
        DataController.instance.qualityLevel = 0;
        Assert.Equal(201f, cam.farClipPlane);
        DataController.instance.qualityLevel = 2;
        Assert.Equal(400f, cam.farClipPlane);
    }

    [Fact]
    public void Pedals_pull_the_chase_view_back_or_closer_and_nitro_widens_the_view()
    {
        // The flags are nitro, throttle and brake. Nitro pulls to -1, throttle wins over brake at
        // -0.5, and brake alone gives 0.5. Negative values move the chase view further behind the
        // bike, since followTarget adds the pull to z.
        Assert.Equal(-1f, Repeat(p => CameraController.pedalStep(p, true, true, false, 1f / 60f)), 2);
        Assert.Equal(-0.5f, Repeat(p => CameraController.pedalStep(p, false, true, true, 1f / 60f)), 2);
        Assert.Equal(0.5f, Repeat(p => CameraController.pedalStep(p, false, false, true, 1f / 60f)), 2);
        Assert.Equal(0f, Repeat(p => CameraController.pedalStep(p, false, false, false, 1f / 60f)), 2);

        using var rig = new CameraRig(CameraPos.TOP);
        var cam = rig.Camera.cam!;
        Assert.Equal(rig.Camera.currentCameraSettings!.fov, cam.fieldOfView);
        GameController.isNitroActive = true;
        rig.Host.StepSeconds(4f);
        Assert.Equal(rig.Camera.currentCameraSettings.fov + 5f, cam.fieldOfView, 1);
        Assert.Equal(-1f, rig.Camera.acceleration, 1);
        GameController.isNitroActive = false;
        // The pull now has to cross from -1 to 0.5 while the view narrows by the 5 degrees that
        // nitro added, hence the longer wait.
        InputController.isBrakePressed = true;
        rig.Host.StepSeconds(8f);
        Assert.Equal(rig.Camera.currentCameraSettings.fov, cam.fieldOfView, 1);
        Assert.Equal(0.5f, rig.Camera.acceleration, 1);
    }

    /// <summary>
    /// Runs 600 steps from 0, ten seconds at the 1/60 s the callers pass, so an eased value has
    /// time to reach its limit.
    /// </summary>
    private static float Repeat(Func<float, float> step)
    {
        float v = 0f;
        for (int i = 0; i < 60 * 10; i++) v = step(v);
        return v;
    }

    /// <summary>
    /// Intensity is speed / 160 held between 0.1 and 1: 80 gives 0.5, 200 would give 1.25 and is
    /// cut to 1, and 5 would give about 0.03 and is raised to 0.1. The duration is 0.2 s for the
    /// two slow hits and 0.4 s for the two fast ones.
    /// </summary>
    [Theory]
    [InlineData(80f, 0.5f, 0.4f)]
    [InlineData(20f, 0.125f, 0.2f)]
    [InlineData(200f, 1f, 0.4f)]
    [InlineData(5f, 0.1f, 0.2f)]
    public void Impact_shakes_grow_with_speed(float speed, float intensity, float duration)
    {
        var (i, d) = CameraController.impactShakeFor(speed);
        Assert.Equal(intensity, i, 4);
        Assert.Equal(duration, d, 4);
    }

    [Fact]
    public void An_impact_shakes_for_its_duration_then_settles()
    {
        using var rig = new CameraRig(CameraPos.TOP);
        rig.Host.Step();
        rig.Camera.shakeCamera(160f);
        rig.Host.Step();
        Assert.True(rig.Camera.shakePosition.magnitude > 0.02f);
        // Longer than the 0.4 s that impactShakeFor gives a fast hit, so the impact is over by the
        // next assert.
        rig.Host.StepSeconds(0.5f);
        // What is left is the slow bike's own speed shake.
        Assert.True(rig.Camera.shakePosition.magnitude < 0.01f);
    }

    [Fact]
    public void While_time_stands_still_the_camera_holds()
    {
        using var rig = new CameraRig(CameraPos.TOP);
        // Speed and nitro keep the view changing when time stops. One second is too short for the
        // widening to finish, so a camera that ignored the time scale would fail the exact field
        // of view check below.
        rig.Bike.currentSpeed = 150f;
        GameController.isNitroActive = true;
        rig.Host.StepSeconds(1f);
        var pos = rig.T.position;
        var rot = rig.T.rotation;
        float fov = rig.Camera.cam!.fieldOfView;
        Time.timeScale = 0f;
        rig.Host.Step(30);
        Assert.True(Vector3.Distance(pos, rig.T.position) < 0.05f);
        Assert.True(Quaternion.Angle(rot, rig.T.rotation) < 0.01f);
        Assert.Equal(fov, rig.Camera.cam.fieldOfView);
    }

    /// <summary>
    /// The offset starts just under 10, is part way down after 1.5 s and is 0 after about 3.1 s,
    /// when the enumerator is cleared too. TOP rests 5 behind the bike, so an offset near 10 puts
    /// the camera about 5 ahead of it.
    /// </summary>
    [Fact]
    public void Fly_in_plays_once_per_run_at_the_first_countdown_and_again_after_a_restart()
    {
        using var rig = new CameraRig(CameraPos.TOP);
        rig.Camera.screenTimerBegan();
        rig.Host.Step();
        Assert.InRange(rig.Camera.animationZOffset, 9f, 10f);
        Assert.True(rig.T.position.z > rig.Bike.transform.position.z);
        rig.Host.StepSeconds(1.5f);
        Assert.InRange(rig.Camera.animationZOffset, 3f, 7f);
        rig.Host.StepSeconds(1.6f);
        Assert.Equal(0f, rig.Camera.animationZOffset);
        Assert.Null(rig.Camera.cameraEnumerator);

        // A second countdown in the same run must not replay the fly-in. cameraAnimated remembers
        // that it has played, and gameRestarted clears it.
        rig.Camera.screenTimerBegan();
        rig.Host.Step();
        Assert.Equal(0f, rig.Camera.animationZOffset);

        rig.Camera.gameRestarted();
        Assert.False(rig.Camera.cameraAnimated);
        rig.Camera.screenTimerBegan();
        rig.Host.Step();
        Assert.True(rig.Camera.animationZOffset > 9f);
    }

    [Theory]
    [InlineData(CameraPos.BACK)]
    [InlineData(CameraPos.TOP)]
    public void Fly_in_starts_ahead_of_the_bike_and_passes_over_the_rider_without_touching_him(CameraPos pos)
    {
        using var rig = new CameraRig(pos);
        rig.Camera.cameraShakeCurveX = AnimationCurve.Constant(0f, 1f, 0f);
        rig.Camera.screenTimerBegan();
        rig.Host.Step();
        float bikeZ = rig.Bike.transform.position.z;
        Assert.True(rig.T.position.z > bikeZ + 4f, "the fly-in starts ahead of the bike");
        float eyes = rig.Bike.headPivot!.position.y;
        bool passedOver = false;
        for (int i = 0; i < 200; i++)
        {
            rig.Host.Step();
            // Height matters only within 1.2 units of the bike along the road; elsewhere the
            // camera may be lower. passedOver makes sure that some frame was really checked.
            if (MathF.Abs(rig.T.position.z - bikeZ) > 1.2f) continue;
            passedOver = true;
            Assert.True(rig.T.position.y > eyes + 0.6f, $"camera at {rig.T.position} passes through the rider (eyes at {eyes})");
        }
        Assert.True(passedOver);
        Assert.Equal(0f, rig.Camera.animationZOffset);
        // With the offset gone, the camera must be back on the plain follow target, with no
        // remainder from the fly-in.
        CameraController.followTarget(pos, rig.Bike.transform.position, 0f, 0f, 0f, rig.Bike.carData.xRotationFactor, rig.Camera.acceleration, 0f, out var rest, out _);
        Assert.True(Vector3.Distance(rest, rig.T.position) < 0.05f, $"{rig.T.position} vs {rest}");
    }

    [Fact]
    public void The_duel_has_no_fly_in()
    {
        using var rig = new CameraRig(CameraPos.TOP, GameType.Multiplayer);
        rig.Camera.screenTimerBegan();
        rig.Host.Step();
        Assert.Equal(0f, rig.Camera.animationZOffset);
        Assert.False(rig.Camera.cameraAnimated);
    }

    [Fact]
    public void After_a_crash_the_camera_lets_go_and_glides_on_slowing_by_thirty_a_second()
    {
        using var rig = new CameraRig(CameraPos.HOOD);
        // Ride at 24 units/s for a second so the camera measures the speed.
        for (int i = 0; i < 60; i++)
        {
            // Moves the transform by 0.4 units a frame, so the speed of 24 has to come from the
            // distance covered.
            rig.Bike.transform.position += new Vector3(0f, 0f, 24f / 60f);
            rig.Host.Step();
        }
        Assert.Equal(24f, rig.Camera.cameraSpeed, 2);
        rig.Bike.carStatus = CarState.CRASHED;
        rig.Host.Step();
        Assert.Null(rig.T.parent);
        float z0 = rig.T.position.z;
        rig.Host.StepSeconds(0.5f);
        // 31 frames of braking: the one that let go and the 30 of this half second, which leaves
        // 24 - 15.5 = 8.5. The stop comes after 24 / 30 = 0.8 s, inside the next second.
        Assert.Equal(24f - 30f * (31f / 60f), rig.Camera.cameraSpeed, 1);
        rig.Host.StepSeconds(1f);
        Assert.Equal(0f, rig.Camera.cameraSpeed);
        float glide = rig.T.position.z - z0;
        // 24²/(2·30) = 9.6 units in all, less the first frame's step.
        Assert.InRange(glide, 8.5f, 9.7f);
        Assert.InRange(rig.T.position.y, 0.3f, 3f);
    }

    /// <summary>
    /// Going back a road length in one tick would read as a huge backward speed, and the glide
    /// would start with it. The speed expected instead is half of currentSpeed: 150 on the bike is
    /// 75 units a second, or 1.25 a tick.
    /// </summary>
    [Theory]
    [InlineData(CameraPos.TOP)]
    [InlineData(CameraPos.HOOD)]
    public void A_crash_on_the_tick_after_a_road_wrap_glides_on_from_the_bike_not_a_road_length_behind(CameraPos pos)
    {
        using var host = Race.RaceHost.Start("strada_300");
        DataController.instance.cameraMode = pos;
        var bike = Race.RaceHost.Bike;
        var camera = CameraController.instance!;
        float length = LevelController.instance!.levelLength;
        host.PressKey(KeyCode.UpArrow);
        host.StepSeconds(2f);
        var p = bike.transform.position;
        // Puts the bike 3 units short of length + 20 and lets it ride on; totalDistance rising
        // above 0 is the sign that the road has wrapped.
        bike.transform.position = new Vector3(p.x, 0f, length + 20f - 3f);
        Assert.True(host.StepUntil(() => bike.totalDistance > 0f, 60));

        // The speed measured across the wrap is the bike's own, not minus a road length a tick.
        Assert.Equal(bike.currentSpeed * 0.5f, camera.cameraSpeed, 0);
        // Set with no step in between, so the crash falls on the tick right after the wrap, while
        // the speed measured across it is the one in use.
        bike.carStatus = CarState.CRASHED;
        host.StepSeconds(0.5f);
        var t = camera.camTransform!;
        Assert.Null(t.parent);
        Assert.InRange(t.position.z - bike.transform.position.z, -8f, 8f);
    }

    /// <summary>
    /// The cycle is TOP, HOOD, FRONT, BACK and TOP again. NONE and RELAX lead into it at TOP, and
    /// no step leads back to them.
    /// </summary>
    [Theory]
    [InlineData(CameraPos.TOP, CameraPos.HOOD)]
    [InlineData(CameraPos.HOOD, CameraPos.FRONT)]
    [InlineData(CameraPos.FRONT, CameraPos.BACK)]
    [InlineData(CameraPos.BACK, CameraPos.TOP)]
    [InlineData(CameraPos.NONE, CameraPos.TOP)]
    [InlineData(CameraPos.RELAX, CameraPos.TOP)]
    public void Camera_key_cycles_the_positions(CameraPos from, CameraPos to) => Assert.Equal(to, InputController.nextCamera(from));

    [Theory]
    [InlineData(CameraPos.NONE)]
    [InlineData(CameraPos.RELAX)]
    public void Camera_key_from_none_or_relax_selects_top_and_the_choice_survives_a_restart(CameraPos from)
    {
        using var rig = ControlsRig.Start(ControlMode.JOYSTICK);
        var cameraRig = CameraController.BuildRaceCamera();
        DataController.instance.cameraMode = from;
        rig.Host.Step();
        rig.Tap(KeyCode.C);
        Assert.Equal(CameraPos.TOP, DataController.instance.cameraMode);
        Assert.Equal(CameraPos.TOP, cameraRig.currentCameraSettings!.mode);
        // The joystick button takes the same path as the C key, one step on from TOP. HOOD is then
        // the value that has to be found again after the restart.
        rig.Tap(KeyCode.JoystickButton8);
        Assert.Equal(CameraPos.HOOD, DataController.instance.cameraMode);

        using var next = rig.Host.RestartBooted();
        Assert.Equal(CameraPos.HOOD, DataController.instance.cameraMode);
    }

    /// <summary>
    /// The stored view still supplies the field of view, 72 for HOOD and 70 for FRONT, while the
    /// framing stays RELAX. The camera therefore has no parent, although HOOD would otherwise ride
    /// on a pivot.
    /// </summary>
    [Fact]
    public void In_the_casual_mode_the_camera_keeps_the_relax_framing_with_the_stored_field_of_view()
    {
        using var rig = new CameraRig(CameraPos.HOOD, GameType.Relaxation);
        Assert.Equal(CameraPos.RELAX, rig.Camera.currentCameraSettings!.mode);
        Assert.Equal(72f, rig.Camera.cam!.fieldOfView);
        Assert.Null(rig.T.parent);
        DataController.instance.cameraMode = CameraPos.FRONT;
        Assert.Equal(CameraPos.RELAX, rig.Camera.currentCameraSettings!.mode);
        Assert.Equal(70f, rig.Camera.cam.fieldOfView);
    }
}
