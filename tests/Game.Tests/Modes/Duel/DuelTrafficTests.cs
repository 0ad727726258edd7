/*
 * The tests check how the shared duel traffic is laid out from a match seed and how it then moves
 * with the race clock. Lay builds a host and an idle controller; each test then calls Start once,
 * sets GameController.gameStartTime and calls moveAll itself. Game time is never stepped, so
 * moving gameStartTime back is what advances the clock. GameController, Time, Random and
 * MultiplayerConnection are static state, so each test disposes its host before it ends or lays
 * another.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Modes.Duel;

public sealed class DuelTrafficTests
{
    /// <summary>The duel traffic alone, laid out for a match of <paramref name="seed"/> and <paramref name="speed"/>, with no bike (the bike's z is 0).</summary>
    private static (GameHost host, MultiPlayerTrafficController traffic) Lay(int seed, float speed, int hostSeed = 12345)
    {
        // The caller owns the host and must dispose it. hostSeed feeds only the host, while seed
        // goes into the match data, so a test can vary one and hold the other.
        var host = new GameHost(seed: hostSeed);
        DataController.Create();
        RaceScene.Register();
        RaceAssets.RegisterTraffic();
        ApplicationController.currentGameType = GameType.Multiplayer;
        MultiplayerConnection.GameData = new GameData { GameID = 1, Seed = seed, Speed = speed };
        var go = Object.Instantiate(Resources.Load<GameObject>(RaceAssets.DuelTrafficPath)!);
        var traffic = go.GetComponent<MultiPlayerTrafficController>()!;
        // With the component disabled, the tests decide when Start and moveAll run and with what
        // frame time.
        traffic.enabled = false;
        return (host, traffic);
    }

    /// <summary>
    /// Floats are written in round-trip form with the invariant culture, so two equal strings mean
    /// the same values to the last bit on a machine of any locale.
    /// </summary>
    private static string Layout(MultiPlayerTrafficController t)
        => string.Join(";", t.aiControllers.Select(a => FormattableString.Invariant(
            $"{a.name}/{a.multiplayerIndex}/{a.currentLaneIndex}/{a.multiplayerPositionMin:R}/{a.multiplayerPositionMax:R}/{a.multiplayerSinOffset:R}/{a.multiplayerXOffset:R}")));

    /// <summary>
    /// Two clients of one match must see the same cars, so the layout may depend on the match seed
    /// alone. Both host seeds lay seed 42 and are compared as text; seed 43 must then give a
    /// different text, or a constant layout would pass.
    /// </summary>
    [Fact]
    public void One_seed_lays_one_layout_on_any_host_and_the_engine_generator_goes_on_as_before()
    {
        string? first = null;
        foreach (int hostSeed in new[] { 1, 999 })
        {
            var (host, t) = Lay(42, 0.5f, hostSeed);
            using (host)
            {
                // The state is taken just before Start and compared just after, so Start may leave
                // no trace on the shared generator, whatever it draws from.
                var before = Random.state;
                t.Start();
                Assert.Equal(before, Random.state);
                Assert.Equal(TrafficCatalogue.duelRows.Count, t.aiControllers.Count);
                // Each index equals the vehicle's place in the list, with no gaps or repeats.
                Assert.Equal(Enumerable.Range(0, t.aiControllers.Count), t.aiControllers.Select(a => a.multiplayerIndex));
                // The longest lane sets the length of a repetition, so the shorter lanes repeat
                // with the same period.
                Assert.Equal(t.laneLengths.Max(), t.totalLength);
                // A match speed of 0.5 gives 25 m/s; the 0.6 used further down gives 30 m/s.
                Assert.Equal(25f, t.globalSpeed);
                Assert.Single(host.Log, e => e.Message.StartsWith("Duel traffic: 24 vehicles, pattern ", StringComparison.Ordinal));
                // Belts follow each other on a lane: every stretch starts past the one before it.
                foreach (var lane in t.aiControllers.GroupBy(a => a.currentLaneIndex))
                    Assert.True(lane.Zip(lane.Skip(1)).All(p => p.Second.multiplayerPositionMin > p.First.multiplayerPositionMax));
                // Only city vehicles (level 3 and up) sit off their lane's centre.
                Assert.All(t.aiControllers, a => Assert.True(a.level >= 3 || a.multiplayerXOffset == 0f));
                // At least one vehicle must be off centre, or the check above would pass on a
                // layout with no offsets at all.
                Assert.InRange(t.aiControllers.Count(a => a.multiplayerXOffset != 0f), 1, 24);
                string layout = Layout(t);
                if (first is null) first = layout;
                else Assert.Equal(first, layout);
            }
        }
        var (other, t2) = Lay(43, 0.5f);
        using (other)
        {
            t2.Start();
            Assert.NotEqual(first, Layout(t2));
        }
    }

    [Fact]
    public void Each_repetition_moves_a_vehicle_one_lane_right_and_none_falls_more_than_120_m_behind_unless_frozen()
    {
        // The bike covers 2 m per 0.05 s step, which is 40 m/s. It outruns the pattern, so
        // vehicles drop behind and have to move on to later repetitions.
        var (host, t) = Lay(7, 0.4f);
        using (host)
        {
            t.Start();
            var bike = new GameObject("bike").AddComponent<CarController>();
            t.carController = bike;
            var lastLane = new Dictionary<AIController, (int g, float x)>();
            bool wrapped = false;
            for (int step = 0; step < 3000; step++)
            {
                float bikeZ = step * 2f;
                bike.transform.position = new Vector3(0f, 0f, bikeZ);
                // Step 100 puts the start 5 s in the past, so moveAll sees a race clock of 5 s.
                GameController.gameStartTime = Time.time - step * 0.05f;
                t.moveAll(0.05f);
                foreach (var a in t.aiControllers)
                {
                    float z = a.transform.position.z;
                    Assert.True(z >= bikeZ - MultiPlayerTrafficController.behindReach - 0.01f, $"{a.name} at {z} with the bike at {bikeZ}");
                    // The lookup is exact: once the vehicle's own offset is taken off, x must
                    // equal a lane position. Anything else gives -1 and fails the next check.
                    int lane = Array.IndexOf(TrafficController.lanePositions, a.transform.position.x - a.multiplayerXOffset);
                    // The second modulo keeps the lane in 0 to 3 for negative repetitions too:
                    // lane 1 in repetition -3 gives -2, then 2.
                    Assert.Equal(((a.currentLaneIndex + a.multiplayerOffset) % 4 + 4) % 4, lane);
                    // Only a vehicle that advanced by exactly one repetition since the last step
                    // is compared, since only then is one lane to the right the right answer.
                    if (lastLane.TryGetValue(a, out var was) && a.multiplayerOffset == was.g + 1)
                    {
                        Assert.Equal((Array.IndexOf(TrafficController.lanePositions, was.x - a.multiplayerXOffset) + 1) % 4, lane);
                        // Coming from lane 3, (3 + 1) % 4 is 0. The flag proves that the run
                        // really reached this case.
                        if (lane == 0) wrapped = true;
                    }
                    lastLane[a] = (a.multiplayerOffset, a.transform.position.x);
                }
            }
            Assert.True(wrapped, "no vehicle went from lane 3 to lane 0");

            // A vehicle hit in this repetition stays where it was hit, however far the bike rides on.
            var hit = t.aiControllers[0];
            hit.isCrashed = true;
            var place = hit.transform.position;
            int crashedIn = hit.multiplayerOffset;
            // Setting isCrashed also notes the current repetition, which ties the crash to that
            // one stretch of road.
            Assert.Equal([crashedIn], hit.multiplayerCrashedOffsets);
            float z0 = bike.transform.position.z;
            // The step count goes on from 3000, so the clock does not jump back between the two
            // loops.
            int s = 3000;
            while (hit.multiplayerOffset == crashedIn)
            {
                bike.transform.position = new Vector3(0f, 0f, z0 += 2f);
                GameController.gameStartTime = Time.time - s++ * 0.05f;
                t.moveAll(0.05f);
                if (hit.multiplayerOffset == crashedIn) Assert.Equal(place, hit.transform.position);
            }
            // In its next repetition it is restored and back on the road.
            Assert.False(hit.isCrashed);
            Assert.Empty(hit.multiplayerCrashedOffsets);
            Assert.True(hit.isColliderEnabled && hit.canGiveScore);
            Assert.NotEqual(place, hit.transform.position);
        }
    }

    /// <summary>
    /// Speed comes from the distance moved over the frame time, so a zero frame time or a jump of
    /// the whole pattern would give infinite, NaN or huge values. The test checks that such frames
    /// leave the speeds sensible.
    /// </summary>
    [Fact]
    public void A_frame_without_time_or_with_a_jump_of_repetition_keeps_each_vehicles_last_speed()
    {
        var (host, t) = Lay(7, 0.6f);
        using (host)
        {
            t.Start();
            GameController.gameStartTime = Time.time;
            // The first call only sets the places at clock 0; the second, 0.1 s later, gives a
            // movement to measure.
            t.moveAll(0.1f);
            GameController.gameStartTime = Time.time - 0.1f;
            t.moveAll(0.1f);
            // The array is a snapshot. A lazy query would read the speeds again later and compare
            // them with themselves.
            var speeds = t.aiControllers.Select(a => a.speed).ToArray();
            Assert.All(speeds, v => Assert.True(float.IsFinite(v) && v > 0f));
            // The pattern runs at 30 m/s; the vehicles' own swing adds a little, and the 0.52 scales it.
            Assert.InRange(speeds.Average(), 30f / 0.52f - 10f, 30f / 0.52f + 10f);
            t.moveAll(0f);
            Assert.Equal(speeds, t.aiControllers.Select(a => a.speed));
            Time.timeScale = 0f;
            t.moveAll(Time.deltaTime);
            Assert.Equal(speeds, t.aiControllers.Select(a => a.speed));
            Time.timeScale = 1f;
            // A wrap of the road shifts the whole pattern by a level length: nobody's speed jumps.
            t.levelOffset -= 5000f;
            GameController.gameStartTime = Time.time - 0.2f;
            t.moveAll(0.1f);
            Assert.All(t.aiControllers.Select(a => a.speed), v => Assert.True(float.IsFinite(v) && MathF.Abs(v) < 1000f));
        }
    }

    /// <summary>
    /// With no forward speed, a vehicle's place within its repetition must stay between its
    /// stretch's two ends for the whole 63 s of clock.
    /// </summary>
    [Fact]
    public void At_speed_zero_the_pattern_only_swings_within_each_stretch()
    {
        var (host, t) = Lay(3, 0f);
        using (host)
        {
            t.Start();
            var bike = new GameObject("bike").AddComponent<CarController>();
            bike.transform.position = new Vector3(0f, 0f, 50f);
            t.carController = bike;
            var a = t.aiControllers[5];
            for (float clock = 0f; clock < 63f; clock += 0.5f)
            {
                GameController.gameStartTime = Time.time - clock;
                t.moveAll(0.5f);
                // Taking off the whole repetitions gives the place within the pattern, which is
                // what the stretch limits are measured in.
                float local = a.transform.position.z - t.totalLength * a.multiplayerOffset;
                Assert.InRange(local, a.multiplayerPositionMin - 0.01f, a.multiplayerPositionMax + 0.01f);
            }
        }
    }
}
