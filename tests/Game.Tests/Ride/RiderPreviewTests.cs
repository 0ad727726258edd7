/*
 * Checks the rider preview scene, then the stored decal on a bike in a race. The preview tests
 * boot a store host, load the scene and step it twice before looking at the objects it built and
 * the lines it logged. The decal test starts a race directly instead, with the choice stored
 * beforehand. Settings, resources and steering are reached through static members, so what a scene
 * should pick up is put there before it loads.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The rider preview: every registered rider body on a bike with its lamps lit, and the car cockpit rig with its driver.</summary>
public sealed class RiderPreviewTests
{
    /// <summary>
    /// Builds a bare body under a recognisable name. It carries a RiderController so that a bike
    /// can hold it as its rider, and the name later proves which resource was mounted.
    /// </summary>
    private static GameObject Marked(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RiderController>();
        return go;
    }

    [Fact]
    public void Each_registered_rider_is_mounted_and_logged_and_the_stored_figure_stays()
    {
        using var host = StoreHost.Boot();
        var figures = ApplicationController.instance!.figures;
        string second = "Driver/Rider" + figures[1].riderModel;
        // Registered before the scene loads, so the second figure's path already leads to the
        // marked body when the bikes are built.
        Resources.Register(second, () => Marked("SecondFigureBody"));
        // A stored choice the preview must leave alone: it is read back as 3 at the end, after all
        // the figures have been shown.
        DataController.instance.currentFigure = 3;
        host.LoadScene(RiderPreviewScene.SceneName);
        host.Step(2);
        Assert.Empty(host.Errors);

        var lines = host.Log.Select(l => l.Message).Where(m => m.StartsWith("rider: ", StringComparison.Ordinal)).ToArray();
        // The default body first, then one for each figure, in figure order.
        var expected = new[] { "Driver/Rider" }.Concat(figures.Select(static f => "Driver/Rider" + f.riderModel.ToString(System.Globalization.CultureInfo.InvariantCulture)))
            .Distinct().Select(static r => "rider: " + r).ToArray();
        // Order counts here as well as content. Figures sharing a rider model give the same path,
        // and Distinct keeps only the first of them, so a shared body is expected once in the log
        // and on one bike.
        Assert.Equal(expected, lines);
        Assert.Contains("rider: " + second, lines);
        var bikes = Object.FindObjectsOfType<CarController>();
        Assert.Equal(expected.Length, bikes.Length);
        // Names are matched by their beginning, so a suffix on a mounted copy does not matter.
        Assert.Contains(bikes, b => b.riderController!.gameObject.name.StartsWith("SecondFigureBody", StringComparison.Ordinal));
        Assert.Contains(bikes, b => b.riderController!.gameObject.name.StartsWith("Rider", StringComparison.Ordinal));
        // Dusk: the lamps glow on every bike.
        Assert.All(bikes, b => Assert.All(b.flareController!.flares, f => Assert.True(f.renderer!.enabled)));
        Assert.Equal(3, DataController.instance.currentFigure);
    }

    [Fact]
    public void The_cockpit_driver_holds_the_wheel_which_turns_with_the_steering()
    {
        using var host = StoreHost.Boot();
        host.LoadScene(RiderPreviewScene.SceneName);
        host.Step(2);
        var cockpit = Assert.Single(Object.FindObjectsOfType<CockpitController>());
        var wheel = cockpit.wheelTransform!;
        var driver = Assert.Single(wheel.GetComponentsInChildren<DriverController>());
        Assert.True(Vector3.Distance(driver.leftArmTransform!.position, wheel.Find("locator_left")!.position) < 0.01f);
        Assert.True(Vector3.Distance(driver.rightArmTransform!.position, wheel.Find("locator_right")!.position) < 0.01f);

        // The steering angle is static and outlives this host, which is why the test sets it back
        // to zero at the end.
        InputController.steeringAngle = 1f;
        host.StepSeconds(1f);
        // Compares whole orientations by the angle between them, so 338 degrees and -22 degrees
        // count as the same tilt.
        Assert.True(Quaternion.Angle(wheel.rotation, Quaternion.Euler(338f, 180f, 30f)) < 1f);
        // The needles stand at their curves' start with no vehicle under them.
        Assert.Equal(0f, Mathf.DeltaAngle(cockpit.curveForSpeed.Evaluate(0f), cockpit.pinForSpeed!.eulerAngles.z), 2);
        InputController.steeringAngle = 0f;
    }

    [Fact]
    public void A_race_started_at_once_paints_the_stored_decal_without_the_garage()
    {
        // The callback stores decal 1 for the bike through the settings it is handed; with no
        // garage instance present, the race itself must have put the texture on the body material.
        using var host = RaceHost.Start(bike: "kawasaki_ninja_zx10r", toGo: false,
            before: s => s.setLastSelectedDecalForCar("kawasaki_ninja_zx10r", 1));
        Assert.Null(GarageController.instance);
        var body = RaceHost.Bike.bodyColorMat!;
        var decal = body.GetTexture("_DetailTex");
        Assert.NotNull(decal);
        // Same object, not merely an equal one: this relies on loading the path again giving back
        // the texture already on the bike.
        Assert.Same(Resources.Load<Texture>("Decals/stripe/decal"), decal);
    }
}
