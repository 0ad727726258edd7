/*
 * Plays the race scene through simulated key presses and checks how the bike, the on-screen
 * controls and the camera respond. Each test starts its own race with the nitro bike and clears
 * the road, then reads results back through static instances such as the input and camera
 * controllers, so the race has to be started before any of them is read.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The controls and the camera in the race scene itself.</summary>
public sealed class RaceControlsTests
{
    [Fact]
    public void The_race_scene_has_the_controls_the_tutorial_looks_up_and_the_pause_button_after_the_countdown()
    {
        using var host = RaceHost.Start(bike: RideFixtures.NitroBike);
        RaceHost.ClearRoad();
        foreach (var path in new[] { "gyro_normal/gas", "gyro_normal/brake", "frontLiftButton", "nitroButton" })
            Assert.NotNull(ControlsRig.Control(path));
        var input = InputController.instance!;
        Assert.True(input.pauseButtonGO!.activeSelf);
        Assert.True(input.nitroButtonGO!.activeSelf);
        Assert.NotNull(CameraController.instance);
        Assert.Same(GameController.carController, CameraController.instance!.carController);
    }

    [Fact]
    public void Steering_right_with_the_keyboard_moves_the_bike_right_and_gas_speeds_it_up()
    {
        using var host = RaceHost.Start(bike: RideFixtures.NitroBike);
        RaceHost.ClearRoad();
        var bike = RaceHost.Bike;
        float x0 = bike.transform.position.x;
        float v0 = bike.currentSpeed;
        host.PressKey(KeyCode.RightArrow);
        // Gas stays held for the whole 1.5 seconds (0.35 + 1.15), while the right arrow is let go
        // after the first stretch, so one ride shows both the sideways move and the gain in speed.
        host.PressKey(KeyCode.UpArrow);
        // Right for well under a second: the road's edge would bump the bike.
        host.StepSeconds(0.35f);
        host.ReleaseKey(KeyCode.RightArrow);
        host.StepSeconds(1.15f);
        Assert.True(bike.transform.position.x > x0 + 1f, $"x {x0} → {bike.transform.position.x}");
        Assert.True(bike.currentSpeed > v0 + 5f);
    }

    [Fact]
    public void The_camera_key_moves_the_race_camera_between_the_bike_and_the_chase_views()
    {
        using var host = RaceHost.Start(bike: RideFixtures.NitroBike);
        RaceHost.ClearRoad();
        var bike = RaceHost.Bike;
        var cam = CameraController.instance!.camTransform!;
        // The view is set by hand because the three key taps are checked as steps onward from TOP.
        // The bike views hang the camera under one of the bike's pivots; the chase views leave it
        // without a parent.
        DataController.instance.cameraMode = CameraPos.TOP;
        host.Step(30);
        Assert.Null(cam.parent);
        Assert.True(cam.position.z < bike.transform.position.z - 3f);

        host.TapKey(KeyCode.C);
        Assert.Equal(CameraPos.HOOD, DataController.instance.cameraMode);
        Assert.Same(bike.camPivot, cam.parent);
        host.TapKey(KeyCode.C);
        Assert.Same(bike.headPivot, cam.parent);
        host.TapKey(KeyCode.C);
        Assert.Equal(CameraPos.BACK, DataController.instance.cameraMode);
        Assert.Null(cam.parent);
        host.Step(30);
        // With zero decimals the height is rounded to a whole number before comparing: 2.3 passes,
        // 2.7 fails.
        Assert.Equal(2f, cam.position.y, 0);
    }
}
