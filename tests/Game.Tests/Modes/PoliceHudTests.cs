/*
 * Drives the police HUD through a TrafficRig and reads back its lights, labels and badges. A test
 * changes the traffic, steps the host so the HUD can pick the change up, and then checks it. Where
 * distances must not drift, the rig is quieted and Hold parks police cars at fixed offsets from
 * the bike, negative meaning behind. The elimination test uses live cars instead, because there
 * the traffic's own logic has to act.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Ride;

namespace LaneRush.Game.Tests.Modes;

public sealed class PoliceHudTests
{
    private static PoliceUIController Hud => PoliceUIController.instance ?? throw new InvalidOperationException("no police HUD");

    // Police cars held still where a test puts them: the chase's own driving would close the gap.
    private static AIController Hold(TrafficRig rig, int lane, float offset)
    {
        var ai = rig.Place(AIType.POLICE, lane, offset, speed: 0f);
        ai.enabled = false;
        // A car held level with the bike must not cause a crash, so it takes no part in
        // collisions.
        ai.isColliderEnabled = false;
        // Placing a car by hand goes together with raising the count of active police by hand.
        rig.traffic.activePoliceCount++;
        return ai;
    }

    /// <summary>
    /// The alpha is 1 - distance / 80, held at 0 beyond 80 m: a car 20 m behind gives 1 - 20 / 80 =
    /// 0.75. The car 30 m ahead would give 0.625 if it counted, which the null case would reveal.
    /// </summary>
    [Theory]
    [InlineData(null, 0f)]
    [InlineData(81f, 0f)]
    [InlineData(80f, 0f)]
    [InlineData(20f, 0.75f)]
    [InlineData(0f, 1f)]
    public void The_lights_grow_as_the_nearest_police_car_behind_closes_in(float? behind, float alpha)
    {
        using var rig = TrafficRig.Start(GameType.Police).Quiet(bikeSpeed: 0f);
        rig.host.Step();
        Assert.Equal(0f, Hud.policeLights!.alpha);
        if (behind is { } d) Hold(rig, 0, -d);
        // A car ahead never counts.
        Hold(rig, 3, 30f);
        rig.host.Step();
        Assert.Equal(alpha, Hud.policeLights!.alpha, 3);
        Assert.Empty(rig.host.Errors);
    }

    [Fact]
    public void The_lights_turn_red_and_blue_every_quarter_second()
    {
        using var rig = TrafficRig.Start(GameType.Police).Quiet(bikeSpeed: 0f);
        var seen = new List<bool>();
        for (int i = 0; i < 8; i++)
        {
            // Sampling exactly one period apart must catch the opposite colour each time, so the
            // eight samples give seven neighbouring pairs that differ.
            rig.host.StepSeconds(PoliceUIController.FlashPeriod);
            Assert.NotEqual(Hud.lightsRed!.activeSelf, Hud.lightsBlue!.activeSelf);
            seen.Add(Hud.lightsRed.activeSelf);
        }
        // Each quarter second the other colour.
        Assert.All(seen.Zip(seen.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
    }

    /// <summary>
    /// The label drops the fraction of a tenth while the bar keeps it: 0.55 is 5.5 tenths, shown as
    /// "5" with a fill of 0.55.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "1")]
    [InlineData(0.55f, "5")]
    [InlineData(1f, "10")]
    public void The_difficulty_bar_and_label_show_the_chase_difficulty_in_tenths(float difficulty, string label)
    {
        using var rig = TrafficRig.Start(GameType.Police).Quiet();
        rig.traffic.policeDifficulty = difficulty;
        rig.host.Step();
        Assert.Equal(label, Hud.difficultyLabel!.text);
        Assert.Equal(difficulty, Hud.difficultyFG!.fillAmount, 4);
    }

    [Fact]
    public void A_badge_shows_while_police_of_its_level_are_on_the_road_with_their_count()
    {
        using var rig = TrafficRig.Start(GameType.Police).Quiet();
        rig.host.Step();
        Assert.False(Hud.police1!.activeSelf);
        Assert.False(Hud.police2!.activeSelf);
        Assert.False(Hud.police3!.activeSelf);

        var first = Hold(rig, 0, -40f);
        var second = Hold(rig, 1, -60f);
        // The expected count of 2 holds only if both cars share a level, so this is checked before
        // a badge is picked from it.
        Assert.Equal(first.level, second.level);
        rig.host.Step();
        var (badge, value) = first.level switch
        {
            1 => (Hud.police1, Hud.police1Value!),
            2 => (Hud.police2!, Hud.police2Value!),
            _ => (Hud.police3!, Hud.police3Value!),
        };
        Assert.True(badge.activeSelf);
        Assert.Equal("2", value.text);
        Assert.Equal(1, new[] { Hud.police1.activeSelf, Hud.police2!.activeSelf, Hud.police3!.activeSelf }.Count(static b => b));

        // Handing a car back lowers the count by one, and the badge goes dark with the last car.
        rig.traffic.makeReusable(second);
        rig.host.Step();
        Assert.Equal("1", value.text);
        rig.traffic.makeReusable(first);
        rig.host.Step();
        Assert.False(badge.activeSelf);
    }

    [Fact]
    public void The_eliminated_count_rises_for_a_police_car_left_150_m_behind_and_not_for_a_crash_into_one()
    {
        using var rig = TrafficRig.Start(GameType.Police).Quiet();
        var t = rig.traffic;
        rig.host.Step();
        Assert.Equal("0", Hud.eliminatedValueLabel!.text);
        var police = t.usablePoliceAI[0];
        // The car comes from the pool and stays enabled, unlike one from Hold, so that being left
        // behind can be handled. At 150.5 m it is just past the limit.
        police.actionMode = true;
        t.activePoliceCount = 1;
        t.placeCar(police, 0, -150.5f);
        rig.host.Step();
        rig.host.Step();
        Assert.Equal(1, GameController.eliminatedPolice);
        Assert.Equal("1", Hud.eliminatedValueLabel.text);

        // The bike rides into a police car standing in its lane.
        var bike = rig.bike;
        rig.Place(AIType.POLICE, bike.currentLaneIndex, 20f, speed: 0f);
        t.activePoliceCount++;
        bike.enabled = true;
        rig.host.PressKey(KeyCode.UpArrow);
        Assert.True(rig.host.StepUntil(() =>
        {
            // The speed is set again before each check while the bike rides normally, so it
            // reaches the standing car within the 240 steps allowed; once it has crashed, the
            // speed is left alone.
            if (bike.carStatus == CarState.NORMAL) bike.currentSpeed = 150f;
            return bike.carStatus == CarState.CRASHED;
        }, 60 * 4), "the bike never hit the police car");
        // The extra steps give a late count time to appear before the total is checked again.
        rig.host.Step(30);
        Assert.Equal(1, GameController.eliminatedPolice);
        Assert.Equal("1", Hud.eliminatedValueLabel.text);
    }

    /// <summary>
    /// The HUD object still exists in these modes, so its instance can be read, but it is disabled
    /// and never logs that it came on.
    /// </summary>
    [Theory]
    [InlineData(GameType.FreeRide)]
    [InlineData(GameType.Missions)]
    public void Outside_a_police_run_the_HUD_is_hidden_and_idle(GameType type)
    {
        using var rig = TrafficRig.Start(type).Quiet();
        rig.host.Step(30);
        Assert.False(Hud.enabled);
        Assert.False(Hud.policeContainer!.activeSelf);
        Assert.DoesNotContain(rig.host.Log, static e => e.Message == "police HUD: on");
    }

    [Fact]
    public void A_police_run_logs_its_HUD_once()
    {
        using var rig = TrafficRig.Start(GameType.Police);
        rig.host.Step(30);
        Assert.True(Hud.policeContainer!.activeSelf);
        Assert.Single(rig.host.Log, static e => e.Message == "police HUD: on");
    }
}
