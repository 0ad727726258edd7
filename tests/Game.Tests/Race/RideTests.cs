/*
 * Rides a bike tick by tick through a RaceHost and checks its speed, gears, lane, road wrap, speed
 * score, nitro and brake. Each test starts its own host, sends key presses to it, steps it at 60
 * ticks a second and reads the result from the bike and the static GameController. The wrap test
 * keeps its traffic; the others clear the road first, so that no vehicle can disturb the ride. A
 * host started with toGo false is still in its countdown, and the two tests that use it wait for
 * INGAME themselves.
 */
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class RideTests
{
    [Theory]
    [InlineData("honda_pcx_125")] // one gear
    [InlineData("strada_300")]    // four gears
    public void Thirty_seconds_of_full_gas_reach_the_top_speed_and_never_pass_it(string model)
    {
        using var host = RaceHost.Start(model);
        RaceHost.ClearRoad();
        var bike = RaceHost.Bike;
        float top = bike.cachedCarData.upgradedMaxSpeed;
        host.PressKey(KeyCode.UpArrow);
        // The peak is taken at every tick, since drag could pull a short overshoot back under the
        // top speed before the end.
        float highest = 0f;
        for (int i = 0; i < 30 * 60; i++)
        {
            host.Step();
            highest = MathF.Max(highest, bike.currentSpeed);
            // Stops at the tick where a NaN appears; MathF.Max would otherwise carry it to the end
            // and hide where it began.
            Assert.False(float.IsNaN(bike.currentSpeed));
        }
        Assert.True(highest <= top + 1e-3f, $"{highest} passed the top speed {top}");
        // Gas stops at the top speed and the drag of 5 a second takes one tick's worth off again.
        Assert.InRange(bike.currentSpeed, top - 5f / 60f - 1e-3f, top);
        Assert.Equal(bike.cachedCarData.maxEngineGear, bike.currentGear);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_run_starts_after_the_countdown_and_the_bike_rides_forward_on_its_lane()
    {
        using var host = RaceHost.Start(toGo: false);
        RaceHost.ClearRoad();
        Assert.Equal(GameStatus.STARTING, GameController.gameStatus);
        var bike = RaceHost.Bike;
        Assert.Equal(TrafficController.lanePositions[2], bike.transform.position.x, 3);
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 600));
        // Measured after the countdown, so the 10 m below are ridden in the run itself.
        float z = bike.transform.position.z;
        host.PressKey(KeyCode.UpArrow);
        host.PressKey(KeyCode.RightArrow);
        // Half a second to the right, short of the road's edge (which would bump the bike).
        host.StepSeconds(0.5f);
        host.ReleaseKey(KeyCode.RightArrow);
        host.StepSeconds(0.5f);
        Assert.True(bike.transform.position.z > z + 10f);
        Assert.True(bike.transform.position.x > TrafficController.lanePositions[2]);
        // Up to 60 the ride scores nothing; a tick at 200 (less its drag) scores 8.
        Assert.InRange(bike.currentSpeed, 30f, 60f);
        Assert.Equal(0f, GameController.selfScore);
        host.ReleaseKey(KeyCode.UpArrow);
        // The gas is released and the speed set by hand, so this one tick has drag but no
        // acceleration. The score was still 0, so the whole 8 comes from this tick.
        bike.currentSpeed = 200f;
        host.Step();
        Assert.Equal(8f, GameController.selfScore, 1);
    }

    [Fact]
    public void The_road_wraps_past_the_level_length_and_moves_everything_back_without_drift()
    {
        using var host = RaceHost.Start("strada_300");
        var bike = RaceHost.Bike;
        var level = LevelController.instance!;
        float length = level.levelLength;
        Assert.True(length > 100f);
        var traffic = TrafficController.instance!;
        // A vehicle on the road that holds still, so only the wrap moves it.
        var ai = traffic.usableTrafficAI[0];
        traffic.placeCar(ai, 2, 30f);
        ai.isActive = false;
        var vehicle = ai.gameObject;

        // getDistance answers in kilometres and counts the z position on top of totalDistance.
        // This sum in metres is kept apart from it, to show any drift between the two.
        float ridden = bike.getDistance() * 1000f;
        for (int wrap = 1; wrap <= 10; wrap++)
        {
            // Just short of the wrap point, with a vehicle 30 m ahead.
            var p = bike.transform.position;
            // The wrap comes at length + 20 m. Starting 1 cm short lets a single tick carry the
            // bike across.
            float before = length + 20f - 0.01f;
            // The jump by hand changes z, and so the distance too; it has to go into the expected
            // sum.
            ridden += before - p.z;
            bike.transform.position = new Vector3(p.x, 0f, before);
            vehicle.transform.position = new Vector3(1.45f, 0f, before + 30f);
            float distanceBefore = bike.totalDistance;
            host.Step();
            // The metres of this one tick: with 0.5 m ridden, z goes from length + 19.99 to 20.49
            // after the wrap, and 20.49 - 19.99 gives 0.5 again.
            float moved = bike.transform.position.z - (before - length);
            Assert.True(bike.transform.position.z < 20f + moved + 1e-2f && bike.transform.position.z >= 20f, $"bike at {bike.transform.position.z} after wrap {wrap}");
            // The length taken off z is added to totalDistance, which keeps the distance
            // continuous over the wrap.
            Assert.Equal(distanceBefore + length, bike.totalDistance, 2);
            Assert.Equal(before + 30f - length, vehicle.transform.position.z, 2);
            ridden += moved;
            Assert.Equal(ridden, bike.getDistance() * 1000f, 0);
        }
        Assert.Equal(10f * length, bike.totalDistance, 1);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Fixed_ticks_make_the_speed_score_a_function_of_the_ride_alone()
    {
        // Each call disposes its host before it returns, so the second ride starts anew and the
        // two never overlap.
        float Score()
        {
            using var host = RaceHost.Start("strada_300");
            RaceHost.ClearRoad();
            host.PressKey(KeyCode.UpArrow);
            host.StepSeconds(20f);
            return GameController.selfScore;
        }
        float a = Score(), b = Score();
        // Two rides that scored nothing would be equal as well, so the score must be above 0
        // before the exact comparison means anything.
        Assert.True(a > 0f);
        Assert.Equal(a, b);
    }

    [Fact]
    public void Nitro_runs_while_held_and_time_is_left_and_reaches_top_plus_fifty_at_most()
    {
        using var host = RaceHost.Start("kawasaki_ninja_zx10r");
        RaceHost.ClearRoad();
        var bike = RaceHost.Bike;
        float top = bike.cachedCarData.upgradedMaxSpeed;
        Assert.True(GameController.nitroTimeLeft > 0f);
        // Already at top speed in the last gear, so whatever is gained from here on comes from the
        // nitro.
        bike.currentSpeed = top;
        bike.currentGear = bike.cachedCarData.maxEngineGear;
        host.PressKey(KeyCode.UpArrow);
        host.PressKey(KeyCode.LeftShift);
        float highest = 0f;
        for (int i = 0; i < 60 * 12 && GameController.nitroTimeLeft > 0f; i++)
        {
            host.Step();
            highest = MathF.Max(highest, bike.currentSpeed);
        }
        Assert.True(GameController.isNitroUsed);
        Assert.True(highest > top);
        Assert.True(highest <= top + 50f + 1e-3f);
        // Shift is still held here: the empty tank alone ends the nitro. This also fails if the
        // loop ran its full 12 s with time left.
        Assert.False(GameController.isNitroActive);
    }

    [Fact]
    public void A_nitro_press_let_go_during_the_countdown_holds_nothing_after_go()
    {
        using var host = RaceHost.Start("kawasaki_ninja_zx10r", toGo: false);
        RaceHost.ClearRoad();
        var bike = RaceHost.Bike;
        // A press in the countdown is noted in isNitroDown. The release must be noted there too,
        // or the nitro would fire at go with no key held.
        host.PressKey(KeyCode.LeftShift);
        host.Step(10);
        Assert.True(GameController.isNitroDown);
        host.ReleaseKey(KeyCode.LeftShift);
        host.Step();
        Assert.False(GameController.isNitroDown);
        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 600));

        // No key held: the bike only rolls and drag settles it to its base speed.
        float start = bike.currentSpeed;
        host.StepSeconds(5f);
        Assert.False(GameController.isNitroActive);
        Assert.False(GameController.isNitroUsed);
        Assert.True(bike.currentSpeed <= start, $"the bike sped up from {start} to {bike.currentSpeed} with no key held");
        Assert.Equal(bike.baseSpeed, bike.currentSpeed, 3);
    }

    [Fact]
    public void The_brake_key_counts_as_braking_in_the_run_and_lights_the_stop_lamp()
    {
        using var host = RaceHost.Start("kawasaki_ninja_zx10r");
        RaceHost.ClearRoad();
        var bike = RaceHost.Bike;
        Assert.False(GameController.isBrakeUsed);
        host.PressKey(KeyCode.DownArrow);
        host.Step(2);
        Assert.True(GameController.isBrakeUsed);
        Assert.True(bike.stoplight!.activeSelf);
        host.ReleaseKey(KeyCode.DownArrow);
        host.Step();
        Assert.False(bike.stoplight.activeSelf);
        // The lamp follows the key, but isBrakeUsed stays set after the release: it tells whether
        // the brake was used at all in this run.
        Assert.True(GameController.isBrakeUsed);
    }
}
