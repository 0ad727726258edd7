/*
 * Checks the HUD partly through its static text functions, but mostly in a race started by
 * RaceHost. Those tests write the static counters of GameController and CarController or the
 * settings, step the host, and read the labels and boxes that the HUD updates from them. The
 * popups, broken glass and toast are started by direct calls on the HUD and then followed through
 * their timed fades. Quality matters to several tests and is set in the before callback, ahead of
 * the race start.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

/// <summary>The race HUD's boxes, texts, popups and broken glass in a headless race.</summary>
public sealed class HudTests
{
    /// <summary>
    /// Fetched again at each use, so a test reads the HUD of the race it has just started.
    /// </summary>
    private static InGameController Hud => InGameController.instance ?? throw new InvalidOperationException("no HUD");

    [Theory]
    [InlineData(100f, false, false, 63)] // 62.13712 rounded up
    [InlineData(100f, false, true, 100)]
    [InlineData(99.2f, false, true, 100)]
    [InlineData(180f, true, true, 0)]
    [InlineData(180f, true, false, 0)]
    public void The_speed_is_rounded_up_in_its_unit_and_0_when_crashed(float kmh, bool crashed, bool inKmh, int shown)
        => Assert.Equal(shown, InGameController.speedText(kmh, crashed, inKmh));

    /// <summary>
    /// A race length of 0 means a ride without one, and the slash is left out. Otherwise metres
    /// become kilometres: 3000 gives 3.00. Only the ridden distance is converted to miles, 1.25 km
    /// becoming 0.78.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 3000f, "1.25/3.00")]
    [InlineData(1.25f * InGameController.MphPerKmh, 3000f, "0.78/3.00")] // the race length stays in km
    [InlineData(12.345f, 0f, "12.35")]
    public void The_distance_shows_two_decimals_and_a_career_race_its_length(float shown, float raceMetres, string text)
        => Assert.Equal(text, InGameController.distanceText(shown, raceMetres));

    [Fact]
    public void The_HUD_counts_the_score_speed_and_distance_of_a_free_ride()
    {
        using var host = RaceHost.Start();
        GameController.selfScore = 1234.9f;
        host.StepSeconds(3f);
        // The fraction is cut off, not rounded: 1234.9 shows as 1234.
        Assert.Equal("1234", Hud.scoreValueLabel!.text);
        // Makes sure the bike is moving, so that the comparison below is not just zero against
        // zero.
        Assert.NotEqual("0", Hud.speedValueLabel!.text);
        Assert.Equal(InGameController.speedText(RaceHost.Bike.currentSpeed, false, true).ToString(), Hud.speedValueLabel.text);
        // The invariant culture keeps the decimal point the same on machines with other number
        // formats.
        Assert.Equal(RaceHost.Bike.getDistance().ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), Hud.distanceValueLabel!.text);
        Assert.Equal("KMH", Hud.speedUnitLabel!.text);
        DataController.instance.speedUnitKMH = false;
        host.Step();
        Assert.Equal("MPH", Hud.speedUnitLabel.text);
        Assert.Equal("MI", Hud.distanceUnitLabel!.text);
    }

    [Fact]
    public void The_multiplier_box_slides_once_per_change_to_65_and_back_to_2()
    {
        using var host = RaceHost.Start();
        int before = Hud.slidesStarted;
        host.StepSeconds(1f);
        Assert.Equal(before, Hud.slidesStarted); // a multiplier of 1 never shows the box
        GameController.selfScoreMultiplier = 2;
        // The bar under the multiplier drains from this moment, so it has to be set together with
        // the multiplier.
        GameController.lastSelfNearPassTime = Time.time;
        host.StepSeconds(1f);
        GameController.selfScoreMultiplier = 3;
        host.StepSeconds(1f);
        // Going from 2 to 3 starts no second slide, because the box is already out; only its text
        // changes.
        Assert.Equal(before + 1, Hud.slidesStarted);
        Assert.True(Hud.scoreMultiplierIsActive);
        Assert.Equal(InGameController.ShownX, Hud.scoreRect!.anchoredPosition.x);
        Assert.Equal(InGameController.greenColor, Hud.multiplierBG!.color);
        Assert.Equal("x3", Hud.multiplierValueLabel!.text);
        Assert.InRange(Hud.multiplierFG!.fillAmount, 0.4f, 0.6f); // 2 s of the 4 s left
        // A multiplier of 1 is the resting state and sends the box back, which is the second
        // slide.
        GameController.selfScoreMultiplier = 1;
        host.StepSeconds(1f);
        Assert.Equal(before + 2, Hud.slidesStarted);
        Assert.Equal(InGameController.HiddenX, Hud.scoreRect.anchoredPosition.x);
        Assert.Equal(Color.white, Hud.multiplierBG.color);
    }

    [Theory]
    [InlineData(WayType.Oneway, false)]
    [InlineData(WayType.Twoway, true)]
    public void The_wrong_lane_box_shows_only_on_two_way_roads(WayType lanes, bool shown)
    {
        using var host = RaceHost.Start();
        ApplicationController.currentLaneType = lanes;
        // The director's rules would measure the streaks of this slow ride: the HUD shows what they hold.
        GameController.instance!.enabled = false;
        GameController.currentOppositeLaneDuration = 2.5f;
        GameController.currentHighSpeedDuration = 1.24f;
        host.StepSeconds(0.5f);
        Assert.Equal(shown, Hud.wrongWayIsActive);
        Assert.True(Hud.highSpeedIsActive);
        // Durations show one decimal, so 1.24 gives 1.2. The high speed box does not depend on the
        // kind of road.
        Assert.Equal("1.2 seconds", Hud.highSpeedValueLabel!.text);
        if (shown) Assert.Equal("2.5 seconds", Hud.wrongLaneValueLabel!.text);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Below_quality_2_the_values_are_rewritten_at_most_5_times_a_second_and_the_counters_every_tick(int quality, bool limited)
    {
        using var host = RaceHost.Start(before: s => s.qualityLevel = quality);
        Assert.Equal(limited, Hud.isUIUpdatesLimited);
        int scoreChanges = 0, speedUpChanges = 0;
        string score = Hud.scoreValueLabel!.text, speedUp = Hud.SpeedUpTime!.text;
        for (int i = 0; i < 60; i++)
        {
            // Both sources get a new value on every tick, so each rewrite of a label changes its
            // text and can be counted.
            GameController.selfScore = 100f * (i + 1);
            CarController.speedupTime = i + 1.5f;
            host.Step();
            if (Hud.scoreValueLabel.text != score) scoreChanges++;
            if (Hud.SpeedUpTime.text != speedUp) speedUpChanges++;
            score = Hud.scoreValueLabel.text;
            speedUp = Hud.SpeedUpTime.text;
        }
        Assert.Equal(60, speedUpChanges);
        // The loop covers 60 ticks, about one second, so five rewrites are expected, with one
        // either way for where the interval happens to fall.
        if (limited) Assert.InRange(scoreChanges, 4, 6);
        else Assert.Equal(60, scoreChanges);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Broken_glass_shows_above_quality_0_holds_1_s_fades_2_s_then_goes(int quality, bool shows)
    {
        using var host = RaceHost.Start(before: s => s.qualityLevel = quality);
        Hud.displayBrokenGlass(true);
        var glass = Hud.brokenGlassLeftGO!;
        Assert.Equal(shows, glass.activeSelf);
        // The argument true picks the left pane; the right one stays off.
        Assert.False(Hud.brokenGlassRightGO!.activeSelf);
        if (!shows) return;
        host.StepSeconds(0.9f);
        // At 0.9 s the pane is still in its 1 s hold, so alpha is exactly 1. At 2.0 s it is
        // halfway through the 2 s fade, giving 0.5, and at 3.2 s it is past the end at 3 s.
        Assert.Equal(1f, InGameController.glassAlpha(glass));
        host.StepSeconds(1.1f);
        Assert.Equal(0.5f, InGameController.glassAlpha(glass), 0.03f);
        host.StepSeconds(1.2f);
        Assert.False(glass.activeSelf);
    }

    // camera, wheelie, direction, share of the container's width (-1: the bike's own place), y
    [Theory]
    [InlineData(CameraPos.HOOD, false, 1f, 0.8f, 220f)]
    [InlineData(CameraPos.FRONT, false, -1f, 0.2f, 220f)]
    [InlineData(CameraPos.BACK, false, 1f, 0.6f, 220f)]
    [InlineData(CameraPos.TOP, false, 1f, -1f, 220f)]
    [InlineData(CameraPos.HOOD, true, 1f, -1f, 120f)]
    public void A_popup_starts_by_the_camera_place_or_beside_the_bike_during_a_wheelie(CameraPos camera, bool wheelie, float direction, float share, float y)
    {
        using var host = RaceHost.Start();
        // Written straight to the current camera settings, and no tick follows, so the position
        // below is worked out from exactly this mode.
        CameraController.instance!.currentCameraSettings!.mode = camera;
        GameController.isfrontLiftActive = wheelie;
        float width = Hud.nearPassContainer!.rect.width;
        // With a width of zero every expected share would come out as 0 and the checks on x would
        // prove nothing.
        Assert.True(width > 0f);
        var p = Hud.calculateNearPassPosition(direction);
        Assert.Equal(y, p.y);
        if (share >= 0f) Assert.Equal(share * width, p.x, 0.5f);
        else
        {
            float bikeX = Camera.main!.WorldToViewportPoint(RaceHost.Bike.transform.position).x;
            // The offset is a share of the width to the side given by direction. A bike at 0.5
            // with direction 1 puts the popup at 0.6, or at 0.55 during a wheelie. The wheelie
            // overrides the camera place: HOOD alone gives 0.8, but HOOD with a wheelie follows
            // the bike.
            Assert.Equal((bikeX + direction * (wheelie ? 0.05f : 0.1f)) * width, p.x, 0.5f);
        }
    }

    [Fact]
    public void Popups_rise_fade_and_wrap_around_their_pool_restarting_the_oldest()
    {
        using var host = RaceHost.Start();
        // The index is static and may hold a value from an earlier test, so it is set to the first
        // slot.
        InGameController.currentNearPassIndex = 0;
        int pool = Hud.nearPassTexts.Length;
        // Two more popups than slots, so slots 0 and 1 are used twice. With a pool of 5 the
        // amounts run from 100 to 700, and slot 0 ends with 600 and slot 1 with 700.
        for (int i = 0; i < pool + 2; i++) Hud.playNearMissAnimation(1f, 100 * (i + 1));
        Assert.Equal(2, InGameController.currentNearPassIndex);
        Assert.Equal("+" + (100 * (pool + 1)), Hud.nearPassTexts[0].text);
        Assert.Equal("+" + (100 * (pool + 2)), Hud.nearPassTexts[1].text);
        Assert.Equal(new Color32(117, 206, 130, 255), (Color32)Hud.nearPassTexts[0].color);
        var start = Hud.nearPassTexts[0].rectTransform.anchoredPosition;
        host.StepSeconds(0.45f);
        var text = Hud.nearPassTexts[0];
        Assert.True(text.rectTransform.anchoredPosition.y > start.y + 30f);
        Assert.InRange(text.color.a, 0.3f, 0.7f);
        // 0.75 s after the start all popups must be gone, the restarted ones included.
        host.StepSeconds(0.3f);
        Assert.All(Hud.nearPassTexts, t => Assert.False(t.enabled));
    }

    [Fact]
    public void A_forgiven_collision_shows_its_tip_for_a_second()
    {
        using var host = RaceHost.Start();
        // Without a subscriber this call does nothing, and the next check then fails.
        CarController.showMistakeTips?.Invoke();
        Assert.True(Hud.Mistake!.gameObject.activeSelf);
        host.StepSeconds(1.1f);
        Assert.False(Hud.Mistake.gameObject.activeSelf);
    }

    [Fact]
    public void The_HUD_hides_and_shows_with_its_container_and_the_controls_inside_it()
    {
        using var host = RaceHost.Start();
        Assert.Equal("INGAME", Hud.container!.name);
        // The controls are a direct child of the container, so hiding it takes them along.
        Assert.NotNull(Hud.container.transform.Find("controls"));
        Hud.hideUI();
        Assert.False(Hud.isUIShown);
        Hud.displayUI();
        Assert.True(Hud.isUIShown);
    }

    // message type, seconds it stays before fading
    [Theory]
    [InlineData(NotificationWidget.MessageType.NEAR_PASS, 2f)]
    [InlineData(NotificationWidget.MessageType.OPPOSITE_DIRECTION, 0f)]
    public void The_toast_stays_its_time_then_fades_its_picture_over_half_a_second_and_turns_itself_off(NotificationWidget.MessageType type, float stays)
    {
        using var host = RaceHost.Start();
        var toast = Hud.notification!;
        toast.Prepare(type, "Near miss!");
        Assert.True(toast.enabled);
        Assert.Equal("Near miss!", toast.notificationLabel!.text);
        Assert.True(toast.notificationLabel.enabled && toast.notificationBG!.enabled);
        // Stops just short of the fade: 1.95 s for a stay of 2 s, and no time at all for a stay of
        // 0.
        host.StepSeconds(stays - 0.05f > 0f ? stays - 0.05f : 0f);
        if (stays > 0f) Assert.Equal(Color.white, toast.widget!.color);
        host.StepSeconds(0.3f);
        Assert.True(toast.isDissapearing);
        // The 0.3 s step ends 0.25 s into the fade for the near pass and 0.3 s into it for the
        // other type, so alpha is near the middle in both cases. The next 0.4 s goes past the end
        // of the half-second fade.
        Assert.InRange(toast.widget!.color.a, 0.2f, 0.8f);
        host.StepSeconds(0.4f);
        Assert.False(toast.enabled);
        Assert.False(toast.isDissapearing);
        Assert.True(toast.notificationLabel.enabled); // only the picture fades
    }
}
