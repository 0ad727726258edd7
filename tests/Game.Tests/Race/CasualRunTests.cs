/*
 * Checks the Relaxation run on a live race: where boost pads and the petrol station are placed,
 * what a coin, a pad or a station does on contact, and how the run ends when the fuel is gone. A
 * test starts its own rig, sets positions through the shared controllers, steps the host, then
 * reads score, fuel, flags and log lines back. The contact tests hold the bike at speed 0 and
 * place it or the prop by hand; the last two ride with the gas held. The controllers are reached
 * through statics, so they are read only after Start.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class CasualRunTests
{
    /// <summary>
    /// Read afresh at each use and throws when no director exists, so a test that asks before Start
    /// fails with a clear message.
    /// </summary>
    private static GameController Director => GameController.instance ?? throw new InvalidOperationException("no director");

    private static TrafficRig Start() => TrafficRig.Start(GameType.Relaxation);

    // level length, carried remainder, the pads' z and the remainder left
    [Theory]
    [InlineData(2000f, 0f, new[] { 200f, 1000f, 1500f, 2000f }, 0f)]
    [InlineData(2000f, 300f, new[] { 200f, 700f, 1200f, 1700f }, 300f)]
    [InlineData(800f, 0f, new[] { 200f }, 300f)]
    [InlineData(400f, 0f, new[] { 200f }, -100f)]
    public void Pads_lie_at_200_m_then_every_500_m_shifted_by_the_remainder_carried_over(float length, float remainder, float[] zs, float left)
    {
        using var rig = Start();
        var director = Director;
        director.levelController!.levelLength = length;
        director.distance = remainder;
        // A copy of the list, because SetAcceleration refills the pool; the old pads must still be
        // reachable for the check that they are gone.
        var before = director.AccelPool.ToList();
        director.SetAcceleration();
        Assert.Equal(zs, director.AccelPool.Select(static p => p.transform.position.z));
        // In all four rows the remainder left is length + remainder - 500 x pads: 2000 + 300 -
        // 2000 = 300, and 400 + 0 - 500 = -100. The first pad stays at 200 whatever the remainder;
        // pad n after it stands at 500n - remainder, so 300 carried over turns 1000 into 700.
        Assert.Equal(left, director.distance);
        Assert.StartsWith("padChevrons", director.AccelPool[0].name, StringComparison.Ordinal);
        Assert.All(director.AccelPool, static p => Assert.Equal(0.05f, p.transform.position.y));
        rig.host.Step();
        // The last placement's pads are gone.
        Assert.All(before, static p => Assert.False(p.IsAlive()));
        Assert.Contains(rig.host.Log, e => e.Message.StartsWith($"casual pads: {zs.Length} at z 200", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1800f, 0f, 1000f)]
    [InlineData(1000f, 0f, -3000f)]
    [InlineData(900f, 0f, -3000f)]
    // A wrap brings the station at 1000 m into a level of 900 m: on the second copy at z 100.
    [InlineData(900f, 900f, 100f)]
    public void The_first_station_stands_at_1000_m_on_a_level_that_long_else_out_of_sight_until_a_wrap(float length, float ridden, float z)
    {
        using var rig = Start();
        var director = Director;
        director.levelController!.levelLength = length;
        rig.bike.totalDistance = ridden;
        director.UpadteOil();
        // z -3000 is where the station waits while it has no place on the level. A level of
        // exactly 1000 m does not reach it yet. After 900 m ridden the same station lies at 1000 -
        // 900 = 100.
        Assert.Equal(z, director.petrolStation!.transform.position.z);
        Assert.Equal(0.02f, director.petrolStation.transform.position.y);
    }

    [Fact]
    public void A_coin_pays_once_over_its_overlap_and_leaves_the_road_30_m_behind()
    {
        using var rig = Start().Quiet(bikeZ: 500f, bikeSpeed: 0f);
        var coin = rig.traffic.CreatCoin()!;
        var bike = rig.bike;
        coin.transform.position = new Vector3(bike.transform.position.x, 0f, 500f);
        float score = GameController.selfScore;
        // Ten steps on top of the coin, yet the score rises by a single 10.
        rig.host.Step(10);
        Assert.Equal(score + 10f, GameController.selfScore);
        // Not yet 30 m past.
        rig.host.StepSeconds(1.5f);
        // The bike has not moved off the coin, so it is the taking, not the distance behind, that
        // puts it away.
        Assert.False(coin.activeSelf);

        var second = rig.traffic.CreatCoin()!;
        // 3 m to the side keeps the coin out of reach, so only the distance counts: 20 m behind it
        // stays, and 30.1 m behind, at 469.9, it goes without paying.
        second.transform.position = new Vector3(bike.transform.position.x + 3f, 0f, 480f);
        rig.host.Step();
        Assert.True(second.activeSelf);
        second.transform.position = new Vector3(bike.transform.position.x + 3f, 0f, 469.9f);
        rig.host.Step();
        Assert.False(second.activeSelf);
        Assert.Equal(score + 10f, GameController.selfScore);
    }

    [Fact]
    public void The_petrol_station_refuels_counts_and_pays_1000_and_is_never_put_away_behind()
    {
        using var rig = Start().Quiet(bikeZ: 600f, bikeSpeed: 0f);
        var bike = rig.bike;
        var station = Director.petrolStation!;
        Assert.Equal(1000f, station.transform.position.z);
        bike.fuel = 3f;
        float score = GameController.selfScore;
        var p = bike.transform.position;
        // One metre short of the station is already contact, since the bike stands still and a
        // single step is enough.
        bike.transform.position = new Vector3(p.x, p.y, 999f);
        rig.host.Step();
        Assert.Equal(1, RacingController.instance!.oilNum);
        // Filled to 25, less what the step itself may burn.
        Assert.True(bike.fuel > 24.9f);
        Assert.Equal("2", InGameController.instance!.oilLable!.text);
        Assert.Equal(score + 1000f, GameController.selfScore);
        // A station line with another z shows that the station was placed anew after the refuel,
        // beyond the first line for z 1000.
        Assert.Contains(rig.host.Log, static e => e.Message.StartsWith("casual station: z ", StringComparison.Ordinal) && e.Message != "casual station: z 1000");
        rig.host.Step(5);
        Assert.Equal(1, RacingController.instance.oilNum);
        // Far behind the bike, the station stays on the road.
        bike.transform.position = new Vector3(p.x, p.y, station.transform.position.z + 200f);
        rig.host.Step(3);
        Assert.True(station.activeSelf && station.IsAlive());
    }

    [Fact]
    public void A_pad_boosts_while_the_bike_is_on_it_and_for_3_s_after_it_leaves()
    {
        using var rig = Start().Quiet(bikeZ: 150f, bikeSpeed: 0f);
        var pad = Director.AccelPool[0];
        var bike = rig.bike;
        // The pad is brought under the standing bike, so entering and leaving it are decided by
        // the pad's position alone.
        pad.transform.position = new Vector3(0f, 0.05f, 150f);
        rig.host.Step();
        Assert.True(GameController.isAcceleration);
        Assert.Contains(rig.host.Log, static e => e.Message == "boost pad: entered at z 150");
        Assert.True(SoundController.instance!.audioCarNitroLoop.isPlaying, "the nitro loop does not play on the pad");
        rig.host.StepSeconds(2f);
        Assert.True(GameController.isAcceleration);
        // Taken while the boost runs, to compare with the value after it has ended.
        float nitro = GameController.nitroTimeLeft;
        pad.transform.position = new Vector3(0f, 0.05f, 120f);
        // The 3 s count from leaving the pad, not from entering it: 2.9 s after it the boost
        // holds, and at 3.1 s it is over.
        rig.host.StepSeconds(2.9f);
        Assert.True(GameController.isAcceleration);
        Assert.True(pad.GetComponent<CrashAcceleration>()!.isSpeedUp);
        rig.host.StepSeconds(0.2f);
        Assert.False(GameController.isAcceleration);
        Assert.False(GameController.isNitroActive);
        // The pad's boost spent no nitro.
        Assert.Equal(nitro, GameController.nitroTimeLeft);
        Assert.Equal(150f, bike.transform.position.z);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wrap_that_takes_the_pad_away_while_it_boosts_ends_the_boost(bool onThePad)
    {
        using var rig = Start().Quiet(bikeZ: 150f, bikeSpeed: 0f);
        var director = Director;
        var pad = director.AccelPool[0];
        pad.transform.position = new Vector3(0f, 0.05f, 150f);
        rig.host.Step();
        // The second row takes the pad away first and lets 1 s of the 3 s pass, so the boost is in
        // its last part when the pads are replaced.
        if (!onThePad)
        {
            pad.transform.position = new Vector3(0f, 0.05f, 120f);
            rig.host.StepSeconds(1f);
        }
        Assert.True(GameController.isAcceleration);
        director.SetAcceleration();
        rig.host.Step(2);
        Assert.False(pad.IsAlive());
        Assert.False(GameController.isAcceleration);
        // Longer than the 3 s a boost lasts after its pad, so anything that switched it on again
        // in that time would show.
        rig.host.StepSeconds(4f);
        Assert.False(GameController.isAcceleration);
    }

    [Fact]
    public void Running_dry_ends_the_run_on_the_results_with_the_station_row()
    {
        using var rig = Start();
        // With the colliders off no vehicle can end or slow the run; running out of fuel is left
        // as the cause.
        foreach (var a in rig.all) a.isColliderEnabled = false;
        rig.host.PressKey(KeyCode.UpArrow);
        rig.bike.fuel = 0.5f;
        Assert.True(rig.host.StepUntil(() => GameController.gameStatus == GameStatus.GAMEOVER, 60 * 5), "the run never ended");
        var results = GameOverController.instance!;
        Assert.True(rig.host.StepUntil(() => results.displayCount > 0, 60 * 5), "no results");
        Assert.True(results.oilRowGO!.activeInHierarchy);
        Assert.Empty(rig.host.Errors);
    }

    [Fact]
    public void Riding_the_casual_run_with_gas_held_passes_pads_and_a_station_and_wraps()
    {
        using var rig = Start();
        foreach (var a in rig.all) a.isColliderEnabled = false;
        rig.host.PressKey(KeyCode.UpArrow);
        var bike = rig.bike;
        Assert.True(rig.host.StepUntil(() => RacingController.instance!.oilNum >= 1, 60 * 120), "the station was never reached");
        // The first pad at 200 m comes before the first station at 1000 m, so its line is in the
        // log by now.
        Assert.Contains(rig.host.Log, static e => e.Message.StartsWith("boost pad: entered at z ", StringComparison.Ordinal));
        Assert.True(rig.host.StepUntil(() => bike.totalDistance > 0f, 60 * 120), "the road never wrapped");
        // One line from the placement at the start and at least one more from the wrap.
        Assert.True(rig.host.Log.Count(static e => e.Message.StartsWith("casual pads: ", StringComparison.Ordinal)) >= 2);
        Assert.Empty(rig.host.Errors);
    }
}
