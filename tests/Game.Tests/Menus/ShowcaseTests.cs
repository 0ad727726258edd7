/*
 * Steps a menu host frame by frame and reads the state of the road camera controller: its coming
 * and going flags, the current bike and model, the camera's position, and calls, which records the
 * showcase calls in order. A started menu host already has the arrival under way, so tests that
 * need a resting bike first step until coming is false. The bike is changed through the store's
 * selected model or by ChangeCar directly, and sent off by the Play now button or by GoMoto. Log
 * entries are counted to show that something was reported once, or not at all.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Tests.Menus;

/// <summary>
/// The home screen's showcase: the selected bike rides in along the road and rests beside the
/// camera, rides off on Play now and comes back from the start on the next home visit; a garage
/// choice replaces the bike and the online duel's bike record at once without a new arrival; a
/// model that is no bike shows none; the camera sways with the tilt.
/// </summary>
public sealed class ShowcaseTests
{
    /// <summary>
    /// Has to differ from MenuHost.Bike, or selecting it would be no change, and has to exist under
    /// Cars/, where one test loads its template.
    /// </summary>
    private const string Other = "honda_pcx_125";

    /// <summary>
    /// Compares by distance, which must stay below the limit; callers widen it where a pose is
    /// approached and not set exactly.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float within = 1e-3f)
        => Assert.True(Vector3.Distance(expected, actual) < within, $"expected {expected}, was {actual}");

    [Fact]
    public void A_new_selected_bike_replaces_the_showcase_bike_and_the_duel_record_without_arriving()
    {
        using var host = MenuHost.Start(s => s.lastSelectedCarModel = MenuHost.Bike);
        var road = MenuHost.Menu.roadCameraController!;
        // The first arrival has to be over, so that coming being false later shows the change
        // started no new one. The limit of 600 frames is ten seconds at 60 frames a second.
        Assert.True(host.StepUntil(() => !road.coming, 600));
        Assert.Equal(MenuHost.Bike, road.currentModel);
        Assert.Equal(MenuHost.Bike, MultiplayerConnection.CarData_!.CarModel);
        // Kept to check that the old bike is really destroyed, not just replaced in the field.
        var first = road.currentCar!;
        int shows = road.calls.Count(c => c == "ShowMoto");

        // Setting the store is the whole trigger: the test never calls the road controller, and
        // one frame must be enough.
        DataController.instance.lastSelectedCarModel = Other;
        host.Step();
        var car = ApplicationController.getCarWithModel(Other);
        Assert.Equal(Other, road.currentModel);
        Assert.Equal(Other, road.currentCar!.model);
        Assert.False(first.IsAlive());
        var record = MultiplayerConnection.CarData_!;
        // The duel record must carry the upgraded figures of the player's own bike, not the
        // model's base ones.
        Assert.Equal((Other, car.currentPR, car.upgradedMaxSpeed, car.upgradedBraking, car.upgradedHandling, car.upgradedAcceleration, car.upgradedNitro),
            (record.CarModel, record.CarPR, record.MaxSpeed, record.Braking, record.Handling, record.Acceleration, record.Nitro));
        // A colour, decal or tire that was never selected goes into the record as index 0.
        Assert.Equal((car.lastSelectedColor?.index ?? 0, car.lastSelectedDecal?.index ?? 0, car.lastSelectedTire?.index ?? 0), (record.ColorID, record.DecalID, record.TireID));
        Assert.Contains(host.Log, e => e.Message == "menu showcase: " + Other);
        // The new bike waits at the start: no arrival until the home screen shows it again.
        Assert.Equal(shows, road.calls.Count(c => c == "ShowMoto"));
        Assert.False(road.coming);
        Assert.False(road.going);
        // A second is given so that an arrival begun late would show as movement away from the
        // start.
        host.StepSeconds(1f);
        Near(RoadCameraController.StartPosition, road.currentCar.transform.localPosition);
        Assert.Equal(Quaternion.identity, road.currentCar.transform.localRotation);
    }

    [Fact]
    public void The_bike_rides_in_to_its_resting_pose_turning_its_wheels_with_the_rider_looking_at_the_camera()
    {
        using var host = MenuHost.Start();
        var road = MenuHost.Menu.roadCameraController!;
        var car = road.currentCar!;
        Assert.True(road.coming);
        // Taken before any step, as the reference for the wheel's turn.
        var wheel = car.tires[0].localRotation;
        host.Step(5);
        // Five frames must already carry the bike more than 1 unit along the road and turn the
        // wheel by more than a degree.
        Assert.True(car.transform.localPosition.z > RoadCameraController.StartPosition.z + 1f);
        Assert.True(Quaternion.Angle(wheel, car.tires[0].localRotation) > 1f);
        Assert.True(host.StepUntil(() => !road.coming, 600));

        Assert.True(Vector3.Distance(RoadCameraController.ArrivedCamera, road.roadCameraContainer!.localPosition) < 0.01f);
        // The camera's nearness ends the arrival, so the bike, which has further to go, rests a little short.
        Near(RoadCameraController.ArrivedBike, car.transform.localPosition, 0.05f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 7.15f, 0f), car.transform.localRotation) < 0.5f);
        // The lean comes from the bike's own data with its sign reversed, and the steering from
        // the same factor divided by 30: a factor of 15 would give a lean of -15 degrees and a
        // steering angle of 0.5.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, -0.51f, -car.carData.xRotationFactor), car.bodyTransform!.localRotation) < 0.5f);
        Assert.Equal(car.carData.xRotationFactor / 30f, car.steeringAngle, 0.01f);
        // The look-at point rides on the bike, so it trails its goal by what the bike moved last.
        Near(road.roadCameraContainer.position + new Vector3(0f, -1f, 2f), road.riderController!.lookatPivot!.position, 0.1f);
        Assert.Single(host.Log, e => e.Message == "menu showcase: " + MenuHost.Bike + " arrived");
        // At rest the pose stays.
        var rest = car.transform.localPosition;
        // Compared exactly and without a tolerance: after the arrival nothing may go on nudging
        // the bike.
        host.StepSeconds(1f);
        Assert.Equal(rest, car.transform.localPosition);
        Assert.DoesNotContain(host.Log, e => e.Type is LogType.Warning or LogType.Error or LogType.Exception);
    }

    [Fact]
    public void Play_now_rides_the_bike_off_hides_it_0_2_s_later_and_the_next_home_visit_starts_the_arrival_again()
    {
        using var host = MenuHost.Start();
        var road = MenuHost.Menu.roadCameraController!;
        var car = road.currentCar!;
        Assert.True(host.StepUntil(() => !road.coming, 600));

        host.ClickControl("MenuCanvas/container/BtnPlayNow");
        // The count is tested first because the last element of an empty list cannot be read.
        Assert.True(host.StepUntil(() => road.calls.Count > 0 && road.calls[^1] == "GoMoto", 10));
        int goAt = Time.frameCount;
        Assert.True(road.going);
        Assert.True(host.StepUntil(() => road.calls[^1] == "HideMoto", 60));
        // Frames are turned into seconds at 60 a second: 0.2 s is 12 frames, and the range below
        // accepts 11 to 15.
        float seconds = (Time.frameCount - goAt) / 60f;
        Assert.InRange(seconds, 0.18f, 0.25f);
        Assert.False(car.gameObject.activeSelf);
        // Cut short on its way: the bike had moved on toward its goal, not reached it.
        Assert.InRange(car.transform.localPosition.z, RoadCameraController.ArrivedBike.z + 0.01f, RoadCameraController.GoneBike.z - 0.5f);
        Assert.Equal(MenuState.MODESELECT, MenuController.menuState);

        // The hidden bike is used again, not rebuilt: the same car object must be active and back
        // at its start.
        MenuHost.Show(MenuState.PLAYNOWSCREEN);
        Assert.Equal("ShowMoto", road.calls[^1]);
        Assert.True(car.gameObject.activeSelf);
        Assert.True(road.coming);
        Assert.False(road.going);
        // No step has run since Show, so these exact values are what the arrival sets at its
        // start, before its first frame moves anything. Left-over time or speed from the ride off
        // would show here.
        Assert.Equal(0f, road.totalTime);
        Assert.Equal(RoadCameraController.StartPosition, car.transform.localPosition);
        Assert.Equal(RoadCameraController.StartCamera, road.roadCameraContainer!.localPosition);
        Assert.Equal((150f, 50f, 0f), (car.currentSpeed, car.acceleration, car.steeringAngle));
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 0f, 15.77f), car.bodyTransform!.localRotation) < 0.01f);
    }

    /// <summary>
    /// Sideways tilt turns the pivot about the vertical axis with the same sign; tilt along y turns
    /// it about the x axis with the sign reversed, so a y of 1 gives -5 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 5f)]
    [InlineData(-1f, 0f, 0f, -5f)]
    [InlineData(0f, 1f, -5f, 0f)]
    public void The_camera_pivot_turns_five_degrees_a_g_of_tilt(float tiltX, float tiltY, float aboutX, float aboutY)
    {
        using var host = MenuHost.Start();
        var road = MenuHost.Menu.roadCameraController!;
        // Replaces the device reading; the -1 on z is gravity on a device lying flat.
        road.tiltSource = () => new Vector3(tiltX, tiltY, -1f);
        // Two seconds let the pivot settle before it is compared within 0.01 degrees.
        host.StepSeconds(2f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(aboutX, aboutY, 0f), road.roadCameraOrbit!.localRotation) < 0.01f,
            $"pivot at {road.roadCameraOrbit.localEulerAngles}");
    }

    [Fact]
    public void Held_flat_the_device_reading_gives_no_sway()
    {
        using var host = MenuHost.Start();
        var road = MenuHost.Menu.roadCameraController!;
        host.StepSeconds(2f);
        // The tilt source is left as the controller set it, so this covers the real input path,
        // with a reading of 0 on x.
        Assert.Equal(0f, Input.acceleration.x);
        Assert.True(Quaternion.Angle(Quaternion.identity, road.roadCameraOrbit!.localRotation) < 0.01f);
    }

    /// <summary>
    /// An empty model means no bike and is silent; an unknown name is reported.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("no_such_bike", true)]
    public void A_model_that_is_no_bike_shows_none_and_the_showcase_calls_then_do_nothing(string model, bool warned)
    {
        using var host = MenuHost.Start(s => s.lastSelectedCarModel = MenuHost.Bike);
        var road = MenuHost.Menu.roadCameraController!;
        var old = road.currentCar!;
        road.ChangeCar(model);
        // The fields are cleared within the call, while the old bike is only checked as gone after
        // the next frame.
        Assert.Null(road.currentModel);
        Assert.Null(road.currentCar);
        host.Step();
        Assert.False(old.IsAlive());
        // The player's model still takes the given name, even though no bike is shown for it.
        Assert.Equal(model, ApplicationController.playerCar);
        // Without a bike these calls must neither throw nor raise a flag, since a flag left up
        // would have the controller move a bike that is not there.
        road.ShowMoto();
        road.GoMoto();
        host.Step();
        Assert.False(road.coming || road.going);
        road.HideMoto();
        host.Step();
        // Counted over the whole run, so the later show, go and hide calls must not repeat the
        // warning.
        Assert.Equal(warned ? 1 : 0, host.Log.Count(e => e.Type == LogType.Warning && e.Message == "menu showcase: there is no bike " + model));
        Assert.DoesNotContain(host.Log, e => e.Type is LogType.Error or LogType.Exception);
    }

    [Fact]
    public void A_bike_with_fewer_than_two_wheels_is_not_shown_with_one_warning_and_no_exception()
    {
        using var host = MenuHost.Start(s => s.lastSelectedCarModel = MenuHost.Bike);
        var road = MenuHost.Menu.roadCameraController!;
        var template = Resources.Load<GameObject>("Cars/" + Other)!.GetComponent<LaneRush.Game.Ride.CarController>()!;
        // Cuts the loaded template itself down to one wheel, so the bike created from it has too
        // few. This has to happen before the model is selected.
        template.tires = [template.tires[0]];
        DataController.instance.lastSelectedCarModel = Other;
        host.Step();
        // Showing after the refusal must not start an arrival or try the bike again with a second
        // warning.
        road.ShowMoto();
        host.StepSeconds(1f);
        Assert.Null(road.currentCar);
        Assert.Null(road.currentModel);
        Assert.False(road.coming);
        Assert.Single(host.Log, e => e.Type == LogType.Warning && e.Message.StartsWith("menu showcase: the bike " + Other, StringComparison.Ordinal));
        Assert.DoesNotContain(host.Log, e => e.Type is LogType.Error or LogType.Exception);
        // Inactive objects are searched as well, so a rejected bike left hidden under the showcase
        // would fail the test.
        Assert.Empty(road.showcase!.GetComponentsInChildren<LaneRush.Game.Ride.CarController>(true));
    }
}
