/*
 * Starts a run for each game type and reads back what the traffic director's reset made of it:
 * spacing, speed, mobility, police and ramps. Race runs also take their numbers from a RaceData,
 * softened by the losses recorded in the store. Settings go in through TrafficRig.Start, since the
 * reset reads them as the scene starts; tests that need a fresh reading call resetTraffic again
 * afterwards. The last tests check where rivals line up and which way placed vehicles face.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Ride;

/// <summary>How the traffic of a run starts by its game type, and its lost-race softening.</summary>
public sealed class TrafficResetTests
{
    // The bike of these runs: top speed 290, so traffic runs at 290 / 450 of its speed.
    private const float M = 290f;

    /// <summary>
    /// These names are keys into the switch of the test below. A new one needs a case there, or the
    /// test throws.
    /// </summary>
    public static TheoryData<string> Runs => new() { "FreeRide", "Police", "Missions", "Mission17", "Relaxation", "Customized", "RacingNormal", "RacingNoTraffic", "RacingSoftened" };

    /// <summary>
    /// The id 3 must match the id passed to addLoseRaceForRace, otherwise the recorded losses
    /// belong to another race and nothing softens.
    /// </summary>
    private static RaceData Race(RaceType mode = RaceType.Normal, float police = 0f) => new()
    {
        id = 3,
        raceMode = mode,
        difficulty = 0.5f,
        distance = 5000f,
        trafficRate = 0.5f,
        trafficMobility = 0.4f,
        policeRate = police,
        racers = new[] { RacerLabels.Racer1, RacerLabels.Racer2 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_starts_its_traffic_by_its_game_type(string run)
    {
        // For this bike that is 290 / 450 = 0.644. Spacing is worked out from 200 m: a race with
        // traffic rate 0.5 gets (1.3 - 0.5) × 200 = 160 m, and after nine losses the rate is 0.32
        // and the spacing 196 m. A higher rate therefore means vehicles closer together.
        float speed = Mathf.Clamp(M / 450f, 0.1f, 1f);
        // spacing, traffic speed, mobility, police on, police difficulty, police allowed, spacing ramp, police ramp
        (GameType type, RaceData? race, Action<DataController>? store, float spacing, float trafficSpeed, float mobility,
            bool police, float difficulty, int maxPolice, bool spacingRamp, bool policeRamp) c = run switch
            {
                "FreeRide" => (GameType.FreeRide, null, null, 200f, speed, 0.6f, false, 0f, 0, false, false),
                "Police" => (GameType.Police, null, null, 200f, speed, 0.6f, true, 0.1f, 1, true, true),
                "Missions" => (GameType.Missions, null, null, 200f, speed, 0.6f, false, 0f, 0, true, false),
                // The police come by the ramp alone: their difficulty carries over from the run before (-1: not checked).
                "Mission17" => (GameType.Missions, null, s => s.currentMissionId = 10, 200f, speed, 0.6f, true, -1f, 0, true, true),
                "Relaxation" => (GameType.Relaxation, null, null, 80f, Mathf.Clamp(M / 540f, 0.1f, 2f), 1f, true, 0.1f, 1, false, true),
                "Customized" => (GameType.Customizable, null, s => { s.customizableModeTrafficRate = 0.3f; s.customizableModeTrafficSpeed = 0.6f; s.customizableModeTrafficMobility = 0.8f; },
                    140f, Mathf.Clamp(M / 450f * 2f * 0.6f, 0.1f, 2f), 0.8f, false, 0f, 0, false, false),
                "RacingNormal" => (GameType.Racing, Race(), null, (1.3f - 0.5f) * 200f, speed, 0.4f, false, 0f, 0, false, false),
                "RacingNoTraffic" => (GameType.Racing, Race(RaceType.NoTraffic, police: 0.25f), null, 0f, speed, 0.6f, true, 0.25f, 2, false, false),
                // Lost nine times: traffic rate × 0.64, mobility × 0.55, police × 0.55.
                "RacingSoftened" => (GameType.Racing, Race(police: 0.4f), s => { for (int i = 0; i < 9; i++) s.addLoseRaceForRace(LevelType.Village, 3); },
                    (1.3f - 0.5f * 0.64f) * 200f, speed, 0.4f * 0.55f, true, 0.4f * 0.55f, 2, false, false),
                _ => throw new ArgumentException(run),
            };
        using var rig = TrafficRig.Start(c.type, race: c.race, store: c.store);
        var t = rig.traffic;
        // The run was reset when the scene started; reset again now the countdown is over, to read it fresh.
        t.resetTraffic();
        Assert.Equal(c.spacing, t.currentSpawnDistance, 3);
        Assert.Equal(c.trafficSpeed, t.trafficSpeed, 3);
        Assert.Equal(c.mobility, t.trafficMobility, 3);
        Assert.Equal(c.police, t.policeActive);
        // A negative expectation marks a difficulty this run does not set, so it is not compared.
        if (c.difficulty >= 0f) Assert.Equal(c.difficulty, t.policeDifficulty, 3);
        Assert.Equal(c.maxPolice, t.maxPoliceCount);
        if (c.race is not null)
        {
            Assert.Equal(c.race.racers.Length, t.activeAI.Count(a => a.type == AIType.RACER));
            // Spacing 0 means no ordinary traffic at all, not vehicles without gaps: the rivals
            // are alone on the road.
            if (c.spacing == 0f) Assert.All(t.activeAI, a => Assert.Equal(AIType.RACER, a.type));
        }
        if (c.spacing > 0f) Assert.Contains(t.activeAI, a => a.type is AIType.NORMAL or AIType.LONG);

        // The ramps, seen after a little over two seconds of the run.
        float difficulty = t.policeDifficulty;
        // Lifts the 0 of the race without traffic and the 80 of Relaxation to 100. Neither has a
        // spacing ramp, so 100 must still stand afterwards; the ramped runs begin at 200 and are
        // not changed.
        t.currentSpawnDistance = Math.Max(t.currentSpawnDistance, 100f);
        float spacing = t.currentSpawnDistance;
        rig.host.StepSeconds(2.1f);
        // One ramp step falls within 2.1 seconds: the spacing shrinks by 2 m and the police
        // difficulty grows by 0.01. Runs without a ramp must keep their value exactly as it was.
        Assert.Equal(c.spacingRamp ? spacing - 2f : spacing, t.currentSpawnDistance, 3);
        Assert.Equal(c.policeRamp ? difficulty + 0.01f : difficulty, t.policeDifficulty, 3);
    }

    /// <summary>
    /// Difficulty loses 0.06 per lost race and never more than half: two losses give 0.88, while
    /// nine would give 0.46 and are held at 0.5. A single loss changes nothing, and a daily race is
    /// never softened.
    /// </summary>
    [Theory]
    [InlineData(0, RacingType.NormalRacing, 1f)]
    [InlineData(1, RacingType.NormalRacing, 1f)]
    [InlineData(2, RacingType.NormalRacing, 0.88f)]
    [InlineData(9, RacingType.NormalRacing, 0.5f)]
    [InlineData(13, RacingType.NormalRacing, 0.5f)]
    [InlineData(9, RacingType.DailyRacing, 1f)]
    public void A_race_lost_again_and_again_softens_down_to_half(int lost, RacingType kind, float difficultyFactor)
    {
        var race = Race(police: 0.4f);
        race.racingType = kind;
        using var rig = TrafficRig.Start(GameType.Racing, race: race, store: s => { for (int i = 0; i < lost; i++) s.addLoseRaceForRace(LevelType.Village, 3); });
        var t = rig.traffic;
        // The scene start has already reset this run, so the expected values also show that
        // calculating again starts from the race's own numbers and does not soften them twice.
        t.recalculateCurrentRaceDifficultyForLoseRaces();
        bool soft = lost > 1 && kind == RacingType.NormalRacing;
        Assert.Equal(0.5f * difficultyFactor, t.calculatedRaceDifficulty, 4);
        // Traffic rate softens more slowly, by 0.04 per loss against 0.05 for mobility and police.
        // At nine losses the factors are 0.64 and 0.55, and at thirteen both have reached the
        // floor of 0.5.
        Assert.Equal(0.5f * (soft ? 1f - MathF.Min(0.04f * lost, 0.5f) : 1f), t.calculatedRaceTrafficRate, 4);
        Assert.Equal(0.4f * (soft ? 1f - MathF.Min(0.05f * lost, 0.5f) : 1f), t.calculatedRaceTrafficMobility, 4);
        Assert.Equal(0.4f * (soft ? 1f - MathF.Min(0.05f * lost, 0.5f) : 1f), t.calculatedRacePoliceDifficulty, 4);
    }

    [Fact]
    public void A_career_run_without_a_race_rides_as_a_free_ride_with_one_warning()
    {
        // Sets a career racing type but supplies no race, which is the state that has to fall back
        // to the 200 m spacing without police or rivals.
        using var rig = TrafficRig.Start(GameType.Racing, table: static r => r.currentRacingType = RacingType.RewardRacing);
        var t = rig.traffic;
        Assert.Equal(200f, t.currentSpawnDistance);
        Assert.False(t.policeActive);
        Assert.DoesNotContain(t.activeAI, a => a.type == AIType.RACER);
        Assert.Single(rig.host.Log, l => l.Message.Contains("without a race"));
    }

    /// <summary>
    /// The bike rides in lane 2, so that number is missing from both lists. Five rivals fill lanes
    /// 0, 1 and 3 beside it, and the other two start a second row 10 m behind. A lone rival takes
    /// lane 1, next to the bike.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 }, new[] { 0f })]
    [InlineData(5, new[] { 0, 1, 3, 0, 1 }, new[] { 0f, 0f, 0f, -10f, -10f })]
    public void Rivals_line_up_round_the_bike_leaving_its_lane_free(int count, int[] lanes, float[] offsets)
    {
        var race = Race();
        race.racers = Enumerable.Range(1, count).Select(i => (RacerLabels)i).ToArray();
        using var rig = TrafficRig.Start(GameType.Racing, race: race);
        var t = rig.traffic;
        t.resetTraffic();
        // Read after the reset, so the offsets are measured from where the bike stands now.
        float bikeZ = rig.bike.transform.position.z;
        // Taken from the end of the rival list: the last rival stands first.
        var rivals = t.activeAI.Where(a => a.type == AIType.RACER).ToList();
        Assert.Equal(count, rivals.Count);
        for (int i = 0; i < count; i++)
        {
            var rival = rivals[i];
            // Names run backwards: with five rivals the first in the active list is racer5 and the
            // last racer1.
            Assert.Equal("racer" + (count - i), rival.name);
            Assert.Equal(lanes[i], rival.currentLaneIndex);
            Assert.Equal(bikeZ + offsets[i], rival.transform.position.z, 3);
            Assert.True(rival.actionMode);
            Assert.Equal(0.5f, rival.actionDifficulty, 4);
        }
    }

    /// <summary>
    /// On a two-way road lanes 0 and 1 are oncoming when the setting is right, and lanes 2 and 3
    /// when it is not. A one-way road has no oncoming lane under either setting.
    /// </summary>
    [Theory]
    // lane, two-way, traffic from the right → oncoming
    [InlineData(0, false, true, false)]
    [InlineData(3, false, false, false)]
    [InlineData(0, true, true, true)]
    [InlineData(1, true, true, true)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, false)]
    [InlineData(0, true, false, false)]
    [InlineData(2, true, false, true)]
    [InlineData(3, true, false, true)]
    public void Vehicles_drive_towards_the_bike_on_the_oncoming_lanes_of_a_two_way_road(int lane, bool twoWay, bool fromRight, bool oncoming)
    {
        using var rig = TrafficRig.Start(lanes: twoWay ? WayType.Twoway : WayType.Oneway, store: s => s.trafficDirRight = fromRight).Quiet();
        var t = rig.traffic;
        // Set before placing, because placeCar hands these values to the vehicle, adjusted for its
        // type and direction.
        t.trafficSpeed = 0.5f;
        t.trafficMobility = 0.6f;
        var car = t.usableTrafficAI[0];
        t.placeCar(car, lane, 100f);
        var sport = t.usableSportAI[0];
        t.placeCar(sport, lane, 150f);
        Assert.Equal(!oncoming, car.isSameDirection);
        // Oncoming vehicles get the speed 0.2 whatever the traffic speed is, sport cars included.
        Assert.Equal(oncoming ? 0.2f : 0.5f, car.trafficSpeed, 4);
        Assert.Equal(0.6f, car.trafficMobility, 4);
        // Sport cars with the traffic run at 0.7 or more of the speed and change lanes twice as willingly.
        Assert.Equal(oncoming ? 0.2f : 0.7f, sport.trafficSpeed, 4);
        // Doubling 0.6 would give 1.2, so the value is held at 1. An oncoming sport car keeps the
        // plain 0.6.
        Assert.Equal(oncoming ? 0.6f : 1f, sport.trafficMobility, 4);
        Assert.Equal(oncoming ? 180f : 0f, car.transform.eulerAngles.y, 1);
    }
}
