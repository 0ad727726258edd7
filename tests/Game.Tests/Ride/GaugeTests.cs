/*
 * Pins down how a Dashboard turns a bike's speed, revs, gear and distance into a text, a bar's x
 * scale or a needle's angle. The value tests boot the store, set the readings on a fixture bike
 * and then call Gauge, which adds a gauge and runs one frame so that the reading is drawn before
 * it is checked. Further tests look at the gauges the bikes come with, at a real ride, at the bike
 * chosen for the gauges scene and at the loading spinner. The speed unit lives in the store, so it
 * is set there and not on the gauge.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The dashboard's gauges (speed, revs, gear and trip as a needle, a text or a bar) and the loading ring's spinner.</summary>
public sealed class GaugeTests
{
    /// <summary>A gauge of one kind on the fixture bike, after its first frame.</summary>
    private static Dashboard Gauge(GameHost host, CarController bike, DashboardType type, IndicatorType kind, float min = 0f, float max = 180f, float maxValue = 100f)
    {
        var go = new GameObject("gauge");
        go.transform.SetParent(bike.transform, false);
        // The text goes on before the Dashboard, so it is already there when the gauge starts to
        // use its indicator object.
        if (kind == IndicatorType.Digital) go.AddComponent<TextMesh>().text = "";
        var d = go.AddComponent<Dashboard>();
        d.dashboardType = type;
        d.indicatorType = kind;
        // The gauge serves as its own indicator: the same object is written to, scaled or turned.
        d.indicatorObj = go;
        // The two limits are angles for a needle but x scales for a bar, as the bar test below
        // shows by passing 0.2 and 2.
        d.minAngle = min;
        d.maxAngle = max;
        d.maxValue = maxValue;
        // All fields must be set before this frame, since it is the one that draws the first
        // reading.
        host.Step();
        return d;
    }

    private static string Text(Dashboard d) => d.indicatorObj!.GetComponent<TextMesh>()!.text;

    /// <summary>
    /// Speed is held in km/h: 100 km/h is about 62.1 mph, which rounds up to 63. An exact 100 stays
    /// 100, while 100.2 becomes 101. The trip turns metres into kilometres, 1234.5 into 1.23, and
    /// the mph setting does not change that.
    /// </summary>
    [Theory]
    // reading, km/h?, speed, revs, gear, metres ridden → text
    [InlineData(DashboardType.Speed, true, 100.2f, 0f, 1, 0f, "101")]
    [InlineData(DashboardType.Speed, false, 100f, 0f, 1, 0f, "63")]
    [InlineData(DashboardType.Speed, true, 100f, 0f, 1, 0f, "100")]
    [InlineData(DashboardType.Rpm, false, 100f, 2500.2f, 1, 0f, "2501")]
    [InlineData(DashboardType.Gear, true, 0f, 0f, 4, 0f, "4")]
    [InlineData(DashboardType.Distance, true, 0f, 0f, 1, 0f, "0.00")]
    [InlineData(DashboardType.Distance, false, 0f, 0f, 1, 1234.5f, "1.23")]
    public void A_digital_gauge_shows_whole_numbers_rounded_up_and_the_trip_with_two_decimals(DashboardType type, bool kmh, float speed, float rpm, int gear, float ridden, string text)
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        DataController.instance.speedUnitKMH = kmh;
        bike.currentSpeed = speed;
        bike.currentRPM = rpm;
        bike.currentGear = gear;
        bike.totalDistance = ridden;
        // The readings are set before this call because Gauge steps the frame that writes the
        // text.
        var d = Gauge(host, bike, type, IndicatorType.Digital);
        Assert.Equal(text, Text(d));
    }

    [Fact]
    public void The_digital_speed_follows_a_change_of_unit_and_is_rewritten_at_most_ten_times_a_second()
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        bike.currentSpeed = 100f;
        var d = Gauge(host, bike, DashboardType.Speed, IndicatorType.Digital);
        Assert.Equal("100", Text(d));
        var unit = bike.dashboardTransform!.Find("dash_panel")!.Find("gauge_unit")!.GetComponent<TextMesh>()!;
        // The unit label sits on the bike's own dashboard and not on the test's gauge, so that
        // dashboard has to be active for its label to be kept up to date.
        bike.dashboardTransform.gameObject.SetActive(true);
        Assert.Equal("km/h", unit.text);
        DataController.instance.speedUnitKMH = false;
        host.Step();
        // The unit under the digits changes at once; the digits wait for their next tenth of a second.
        Assert.Equal("mph", unit.text);
        Assert.Equal("100", Text(d));
        // Just over a tenth of a second, enough for the next rewrite to fall due.
        host.StepSeconds(0.12f);
        Assert.Equal("63", Text(d));
        bike.currentSpeed = 50f;
        int changes = 0;
        string last = Text(d);
        // Sixty frames make about one second. The speed gains 1 km/h a frame, roughly 3.7 mph in a
        // tenth of a second, so each rewrite yields a new number and counting changed texts counts
        // rewrites. Whether 9 or 10 fit depends on where in the interval the loop begins.
        for (int i = 0; i < 60; i++)
        {
            bike.currentSpeed += 1f;
            host.Step();
            if (Text(d) != last) { changes++; last = Text(d); }
        }
        Assert.InRange(changes, 9, 10);
    }

    /// <summary>
    /// The share of the maximum is held to 0..1 and then spread over the limits: 50 of 100 gives
    /// 0.2 + 0.5 × 1.8 = 1.1, and 250 stops at 2.
    /// </summary>
    [Theory]
    // value over maxValue 100 → x scale between 0.2 and 2 (clamped)
    [InlineData(50f, 1.1f)]
    [InlineData(100f, 2f)]
    [InlineData(250f, 2f)]
    [InlineData(0f, 0.2f)]
    public void A_bar_grows_with_its_reading_and_stops_at_its_ends(float revs, float scaleX)
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        bike.currentRPM = revs;
        var d = Gauge(host, bike, DashboardType.Rpm, IndicatorType.Bar, 0.2f, 2f, 100f);
        // Odd values for y and z show that the next frame writes x alone; a gauge that reset the
        // whole scale would lose the 3 and the 4.
        d.bar!.localScale = new Vector3(d.bar.localScale.x, 3f, 4f);
        host.Step();
        Assert.Equal(scaleX, d.bar.localScale.x, 4);
        Assert.Equal(new Vector2(3f, 4f), new Vector2(d.bar.localScale.y, d.bar.localScale.z));
    }

    /// <summary>
    /// The angle is 125 − 250 × revs / 3000, so 1500 revs stand at 0. With 4500 the share is 1.5
    /// and the needle runs on to −250.
    /// </summary>
    [Theory]
    // revs over maxValue 3000, needle from 125° to −125° → angle (not clamped)
    [InlineData(0f, 125f)]
    [InlineData(1500f, 0f)]
    [InlineData(3000f, -125f)]
    [InlineData(4500f, -250f)]
    public void A_needle_turns_with_the_revs_and_goes_past_its_end(float revs, float angle)
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        bike.currentRPM = revs;
        var d = Gauge(host, bike, DashboardType.Rpm, IndicatorType.Analog, 125f, -125f, 3000f);
        // Euler angles may read back a full turn away, −125 as 235 for instance, so the difference
        // is taken around the circle and compared with 0.
        Assert.Equal(0f, Mathf.DeltaAngle(angle, d.analog!.localEulerAngles.z), 2);
    }

    [Theory]
    [InlineData(DashboardType.Speed, IndicatorType.Analog)]
    [InlineData(DashboardType.Rpm, IndicatorType.Analog)]
    [InlineData(DashboardType.Gear, IndicatorType.Analog)]
    [InlineData(DashboardType.Distance, IndicatorType.Analog)]
    [InlineData(DashboardType.Speed, IndicatorType.Digital)]
    [InlineData(DashboardType.Rpm, IndicatorType.Digital)]
    [InlineData(DashboardType.Gear, IndicatorType.Digital)]
    [InlineData(DashboardType.Distance, IndicatorType.Digital)]
    [InlineData(DashboardType.Speed, IndicatorType.Bar)]
    [InlineData(DashboardType.Rpm, IndicatorType.Bar)]
    [InlineData(DashboardType.Gear, IndicatorType.Bar)]
    [InlineData(DashboardType.Distance, IndicatorType.Bar)]
    public void Every_reading_works_on_every_indicator(DashboardType type, IndicatorType kind)
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        // Each reading at half of the gauge's 10: 5 km/h, 5 revs, gear 5, 5 km ridden.
        bike.currentSpeed = 5f;
        bike.currentRPM = 5f;
        bike.currentGear = 5;
        bike.totalDistance = 5000f;
        // With limits 10 and 30 and a maximum of 10, a reading of 5 lands midway: 10 + 0.5 × 20 =
        // 20, for a scale and an angle alike.
        var d = Gauge(host, bike, type, kind, 10f, 30f, 10f);
        switch (kind)
        {
            case IndicatorType.Bar:
                Assert.Equal(20f, d.bar!.localScale.x, 3);
                break;
            case IndicatorType.Digital:
                // Only the trip has decimals; 5000 metres read as 5.00.
                Assert.Equal(type == DashboardType.Distance ? "5.00" : "5", Text(d));
                break;
            default:
                // The needle has no gear or trip: those rest at the start.
                float angle = type is DashboardType.Speed or DashboardType.Rpm ? 20f : 10f;
                Assert.Equal(angle, d.analog!.localEulerAngles.z, 3);
                break;
        }
    }

    [Theory]
    [InlineData("kawasaki_ninja_zx10r", IndicatorType.Analog)]
    [InlineData("vortex_600", IndicatorType.Analog)]
    [InlineData("strada_750", IndicatorType.Bar)]
    [InlineData("honda_pcx_125", IndicatorType.Bar)]
    [InlineData("ironhorse_900", IndicatorType.Bar)]
    public void Each_bike_has_speed_gear_and_trip_digits_and_its_revs_on_a_needle_or_a_bar(string model, IndicatorType revs)
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike(model);
        // Inactive gauges are included because the dashboard may be hidden when no camera rides in
        // the saddle.
        var gauges = bike.dashboardTransform!.GetComponentsInChildren<Dashboard>(includeInactive: true);
        // Assert.Single also returns the match, so one call proves there is exactly one rev gauge
        // and hands it over for the checks below.
        var rev = Assert.Single(gauges, g => g.dashboardType == DashboardType.Rpm);
        Assert.Equal(revs, rev.indicatorType);
        // The full end of the needle or bar has to be this bike's own limit, not a value shared by
        // the catalogue.
        Assert.Equal(bike.maxRPM, rev.maxValue);
        foreach (var type in new[] { DashboardType.Speed, DashboardType.Gear, DashboardType.Distance })
            Assert.Equal(IndicatorType.Digital, Assert.Single(gauges, g => g.dashboardType == type).indicatorType);
        Assert.Equal("0.00", gauges.Single(g => g.dashboardType == DashboardType.Distance).indicatorObj!.GetComponent<TextMesh>()!.text);
    }

    [Theory]
    [InlineData(CameraPos.HOOD, true)]
    [InlineData(CameraPos.FRONT, true)]
    [InlineData(CameraPos.BACK, false)]
    public void The_dashboard_shows_from_the_saddle_and_reads_the_ride(CameraPos camera, bool shown)
    {
        // The camera mode is stored through the before hook, so the race starts in that view and
        // need not switch to it.
        using var host = RaceHost.Start(bike: "kawasaki_ninja_zx10r", before: s => s.cameraMode = camera);
        RaceHost.ClearRoad();
        host.StepSeconds(2f);
        var bike = RaceHost.Bike;
        Assert.Equal(shown, bike.dashboardTransform!.gameObject.activeInHierarchy);
        // In the BACK view the hidden dashboard is the whole result; its gauges are not checked.
        if (!shown) return;
        var gauges = bike.dashboardTransform.GetComponentsInChildren<Dashboard>();
        var speed = gauges.Single(g => g.dashboardType == DashboardType.Speed).indicatorObj!.GetComponent<TextMesh>()!;
        // The digits are rounded up and rewritten only about ten times a second, so they may trail
        // the true speed. A margin of 5 either way allows for that.
        Assert.InRange(int.Parse(speed.text, System.Globalization.CultureInfo.InvariantCulture), (int)bike.currentSpeed - 5, (int)bike.currentSpeed + 5);
        var gear = gauges.Single(g => g.dashboardType == DashboardType.Gear).indicatorObj!.GetComponent<TextMesh>()!;
        Assert.Equal(bike.currentGear.ToString(System.Globalization.CultureInfo.InvariantCulture), gear.text);
        var needle = gauges.Single(g => g.dashboardType == DashboardType.Rpm).analog!;
        // During a ride the needle must have left its rest angle. The exact angle is covered by
        // the needle test above.
        Assert.NotEqual(0f, Mathf.DeltaAngle(needle.localEulerAngles.z, LaneRush.Game.Data.Builders.BikeBuilder.RevMinAngle), 1);
    }

    /// <summary>
    /// No name picks the superbike silently. A known name is matched after trimming and without
    /// regard to case. An unknown one also falls back to the superbike, but leaves a line in the
    /// log that quotes it.
    /// </summary>
    [Theory]
    [InlineData(null, "kawasaki_ninja_zx10r", false)]
    [InlineData(" STRADA_750 ", "strada_750", false)]
    [InlineData("a tractor", "kawasaki_ninja_zx10r", true)]
    public void The_gauges_scene_rides_the_named_bike_or_the_superbike(string? text, string model, bool logged)
    {
        using var host = StoreHost.Boot();
        Assert.Equal(model, LaneRush.Game.Race.BikeGaugesScene.bikeOf(text));
        Assert.Equal(logged, host.Log.Any(l => l.Message.StartsWith("LANERUSH_GAUGES_BIKE: 'a tractor' is not a bike", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_loading_ring_turns_clockwise_at_a_steady_rate()
    {
        using var host = StoreHost.Boot();
        LoadingBuilder.Create();
        var spin = Assert.Single(Object.FindObjectsOfType<RotateZ>(true));
        // An object is active only if all its parents are, so the whole chain up to the root is
        // switched on; otherwise the spinner would not turn.
        for (var t = spin.transform; t is not null; t = t.parent) t.gameObject.SetActive(true);
        host.Step();
        Assert.Equal(-240f, spin.speed);
        float before = spin.transform.eulerAngles.z;
        // Half a second at −240 degrees a second is −120. The time is kept short because
        // DeltaAngle answers within half a turn: a full second would read as +120 and hide the
        // direction.
        host.StepSeconds(0.5f);
        Assert.Equal(-120f, Mathf.DeltaAngle(before, spin.transform.eulerAngles.z), 1);
    }
}
