/*
 * Runs the traffic director through long chases, seeded repeats and short staged scenes to check
 * how vehicles are pooled and chosen. A vehicle is either in the director's active list or in one
 * of its usable pools, and the tests step the host and compare those lists with the full set taken
 * at the start. Staged tests quiet the rig first, then place chosen vehicles with placeCar and set
 * by hand the counters and flags they depend on. The remaining tests cover coins, the road's wrap,
 * level filters and wheel animation.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The pools over long runs, the police and city filters, the ramps' ends, and the traffic's determinism.</summary>
public sealed class TrafficPoolTests
{
    /// <summary>
    /// Checks the ownership rule of the pools: each vehicle sits in exactly one of the five lists.
    /// A vehicle lost from all of them, listed twice or unknown to the starting set fails here, as
    /// does an active counter that has drifted from its list.
    /// </summary>
    private static void AssertEveryVehicleInOnePlace(TrafficController t, IReadOnlyCollection<AIController> all)
    {
        // Keys are compared by identity, so two vehicles with the same data are still counted
        // apart.
        var seen = new Dictionary<AIController, int>(ReferenceEqualityComparer.Instance);
        void Count(IEnumerable<AIController> list)
        {
            foreach (var a in list) seen[a] = seen.GetValueOrDefault(a) + 1;
        }
        Count(t.activeAI);
        Count(t.usableTrafficAI);
        Count(t.usableSportAI);
        Count(t.usablePoliceAI);
        Count(t.usableRacerAI);
        Assert.Equal(all.Count, seen.Count);
        Assert.All(all, a => Assert.Equal(1, seen.GetValueOrDefault(a)));
        // The type pattern binds before the &&, so both NORMAL and LONG vehicles must be inactive
        // to sit in this pool.
        Assert.All(t.usableTrafficAI, a => Assert.True(a.type is AIType.NORMAL or AIType.LONG && !a.isActive));
        Assert.All(t.usableSportAI, a => Assert.True(a.type == AIType.SPORT && !a.isActive));
        Assert.All(t.usablePoliceAI, a => Assert.True(a.type == AIType.POLICE && !a.isActive));
        Assert.Equal(t.activeAI.Count(a => a.type == AIType.SPORT), t.activeSportAICount);
        Assert.Equal(t.activeAI.Count(a => a.type == AIType.POLICE), t.activePoliceCount);
        // Racers are exempt: they may stand in the active list without being flagged active.
        Assert.All(t.activeAI, a => Assert.True(a.isActive || a.type == AIType.RACER));
    }

    [Fact]
    public void Ten_minutes_of_a_police_chase_keep_every_vehicle_in_one_place_and_create_none()
    {
        using var rig = TrafficRig.Start(GameType.Police, map: LevelType.Village);
        var t = rig.traffic;
        var all = rig.all.ToList();
        // Rivals are left out of the expected total, as a police run creates none of them.
        Assert.Equal(TrafficCatalogue.rows.Where(r => r.type != "RACER").Sum(r => r.count), all.Count);
        // The chase is about the pools: nothing touches the bike, which rides the whole ten minutes.
        foreach (var a in all) a.isColliderEnabled = false;
        rig.host.PressKey(KeyCode.UpArrow);
        var startDistance = rig.bike.totalDistance;
        int crashes = 0, eliminated = 0, policeSeen = 0, wrongLevel = 0, firstSport = -1;
        // Holds the police now on the road, so that a car is counted once per appearance. It
        // leaves the set when it goes inactive, and coming back from the pool counts as a new
        // sighting.
        var onRoad = new HashSet<AIController>(ReferenceEqualityComparer.Instance);
        float spacingAt300 = -1f;
        int trafficAt300 = 0;
        for (int second = 1; second <= 600; second++)
        {
            for (int tick = 0; tick < 60; tick++)
            {
                rig.host.Step();
                foreach (var a in t.activeAI)
                {
                    // Add returns false for a car already in the set, which skips it on later
                    // ticks. The type test comes first, so other vehicles never enter the set.
                    if (a.type != AIType.POLICE || !onRoad.Add(a)) continue;
                    policeSeen++;
                    // The level is judged in the tick the car appears, because the difficulty
                    // keeps climbing and a car already on the road may no longer fit it.
                    if (!TrafficController.policeLevelFits(a.level, t.policeDifficulty)) wrongLevel++;
                }
                onRoad.RemoveWhere(a => !a.isActive);
            }
            if (firstSport < 0 && t.activeAI.Exists(a => a.type == AIType.SPORT)) firstSport = second;
            // Now and then the bike knocks a car out, the run is put back after a crash, or restarted.
            if (second % 7 == 0 && t.activeAI.FirstOrDefault(a => a.type == AIType.NORMAL && !a.isCrashed) is { } victim)
            {
                victim.isCrashed = true;
                crashes++;
            }
            if (second % 97 == 0)
            {
                // Read just before the reset, so the check below proves that sending police back
                // this way is not scored as eliminating them.
                eliminated = GameController.eliminatedPolice;
                t.resetAllPoliceAIs();
                Assert.Equal(0, t.activePoliceCount);
                Assert.Equal(eliminated, GameController.eliminatedPolice);
            }
            if (second == 181)
            {
                // Difficulty starts at 0.1 and gains 0.01 about every two seconds, so the 90 steps
                // up to 1 take some 180 seconds. Second 181 is the first whole second after that.
                Assert.Equal(1f, t.policeDifficulty);
                Assert.Equal(5, t.maxPoliceCount);
            }
            if (second == 300)
            {
                // Captured now, since the restart at second 420 puts the spacing back to its
                // starting value before the final checks run.
                spacingAt300 = t.currentSpawnDistance;
                trafficAt300 = t.activeAI.Count(a => a.type is AIType.NORMAL or AIType.LONG);
            }
            if (second == 420)
            {
                // A restart from the pause or results screen keeps the pools.
                t.setTraffics();
                t.resetTraffic();
            }
            // Runs after this second's crash, reset or restart, so those transitions are covered
            // as well as plain driving.
            AssertEveryVehicleInOnePlace(t, all);
        }
        // The rig's vehicles are enumerated afresh here; an equal count shows that ten minutes and
        // a restart created no extra ones.
        Assert.Equal(all.Count, rig.all.Count());
        Assert.True(rig.bike.totalDistance - startDistance > 3f * LevelController.instance!.levelLength, "the road never wrapped");
        Assert.True(crashes > 20);
        Assert.True(policeSeen > 10, "no police came");
        // Sport cars join from the first 30 s step of their ramp (which began with the countdown).
        Assert.InRange(firstSport, 20, 120);
        Assert.Equal(0, wrongLevel);
        Assert.Equal(TrafficController.minimumSpawnDistance, spacingAt300);
        Assert.True(trafficAt300 > 0, "no ordinary traffic at 300 s");
        // One such line for the whole run shows that the second setTraffics call reused the pools.
        Assert.Single(rig.host.Log, l => l.Message.StartsWith("Traffic pools:", StringComparison.Ordinal));
        Assert.Empty(rig.host.Errors);
    }

    /// <summary>
    /// The rows bracket each level's range: level 1 is sent at 0.1 and 0.2 but not from 0.4, level
    /// 2 at 0.3 and 0.5 but not at 0.1 or 0.8, and level 3 at 0.6 and 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1, true)]
    [InlineData(0.1f, 2, false)]
    [InlineData(0.2f, 1, true)]
    [InlineData(0.3f, 2, true)]
    [InlineData(0.4f, 1, false)]
    [InlineData(0.5f, 2, true)]
    [InlineData(0.6f, 3, true)]
    [InlineData(0.7f, 1, false)]
    [InlineData(0.8f, 2, false)]
    [InlineData(1f, 3, true)]
    public void The_police_difficulty_sends_police_of_its_levels(float difficulty, int level, bool sent)
        => Assert.Equal(sent, TrafficController.policeLevelFits(level, difficulty));

    [Fact]
    public void The_city_places_only_ordinary_vehicles_of_level_3()
    {
        using var rig = TrafficRig.Start(map: LevelType.City);
        rig.host.PressKey(KeyCode.UpArrow);
        var placed = new HashSet<AIController>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < 60 * 60; i++)
        {
            rig.host.Step();
            foreach (var a in rig.traffic.activeAI)
                if (a.type is AIType.NORMAL or AIType.LONG) placed.Add(a);
        }
        // Guards the next check, which would pass on an empty set. Sport cars and police are not
        // collected, so the level rule is tested for ordinary traffic alone.
        Assert.True(placed.Count > 10);
        Assert.All(placed, a => Assert.Equal(3, a.level));
    }

    [Fact]
    public void Loading_every_vehicle_leaves_the_engines_random_numbers_where_they_were()
    {
        using var host = new GameHost(seed: 99);
        DataController.Create();
        ApplicationController.Create(GameCatalogue.Load());
        RaceAssets.RegisterBikes();
        RaceAssets.RegisterTraffic();
        // Taken after registration, so it is the loads alone that must draw no random numbers. If
        // they did, a seeded run would change with the vehicles it loads.
        var before = Engine.Random.state;
        foreach (var name in TrafficCatalogue.vehicles.Select(v => v.name).Concat(TrafficCatalogue.racers.Select(r => r.name)))
            Assert.NotNull(Resources.Load<GameObject>(RaceAssets.TrafficPrefix + name));
        Assert.Equal(before, Engine.Random.state);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Two_runs_with_one_seed_place_the_same_vehicles()
    {
        // Each call disposes its rig on return, so the second run starts after the first has been
        // torn down.
        List<string> Run()
        {
            using var rig = TrafficRig.Start(GameType.Police, lanes: WayType.Oneway, seed: 4242);
            rig.host.PressKey(KeyCode.UpArrow);
            var seen = new List<string>();
            for (int second = 0; second < 60; second++)
            {
                rig.host.Step(60);
                // The snapshot follows the order of the active list, so a different order fails
                // the comparison as much as a different lane or position would.
                seen.Add(string.Join(";", rig.traffic.activeAI.Select(a => $"{a.name}@{a.currentLaneIndex}:{a.transform.position.z:F2}")));
            }
            return seen;
        }
        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
        // Makes sure the compared runs really included police.
        Assert.Contains(first, s => s.Contains("police", StringComparison.Ordinal));
    }

    [Fact]
    public void A_police_car_left_150_m_behind_in_a_police_run_counts_as_eliminated_and_a_reset_counts_none()
    {
        using var rig = TrafficRig.Start(GameType.Police).Quiet();
        var t = rig.traffic;
        int before = GameController.eliminatedPolice;
        var police = t.usablePoliceAI[0];
        police.actionMode = true;
        police.actionDifficulty = 0.1f;
        // The car is placed directly and not by the spawner, so its counter is raised by hand;
        // retiring it has to bring the count back to 0.
        t.activePoliceCount = 1;
        // Half a metre beyond the 150 m limit, so a single step is enough to retire it.
        t.placeCar(police, 0, -150.5f);
        rig.host.Step();
        Assert.Contains(police, t.usablePoliceAI);
        Assert.Equal(before + 1, GameController.eliminatedPolice);
        Assert.Equal(0, t.activePoliceCount);

        var another = t.usablePoliceAI[0];
        another.actionMode = true;
        t.activePoliceCount = 1;
        t.placeCar(another, 0, 50f);
        t.resetTraffic();
        Assert.Contains(another, t.usablePoliceAI);
        Assert.Equal(before + 1, GameController.eliminatedPolice);
    }

    [Fact]
    public void The_fuel_mode_lays_coins_behind_vehicles_once_the_bike_is_under_way_and_the_wrap_moves_them()
    {
        using var rig = TrafficRig.Start(GameType.Relaxation).Quiet(bikeZ: 50f);
        var t = rig.traffic;
        // Cleared first, because a waiting god pickup would take the place of the coins.
        Game.Modes.RacingController.instance!.IsShowGod = false;
        // Puts vehicles 20 m apart from 40 m ahead, going round the four lanes, and stops early if
        // the pool runs dry.
        for (int i = 0; i < 12 && t.usableTrafficAI.Count > 0; i++) t.placeCar(t.usableTrafficAI[0], i % 4, 40f + 20f * i);
        var coins = t.coinPool.Where(c => c.activeSelf).ToList();
        Assert.NotEmpty(coins);
        // Coins are laid in rows of four. The check above is needed because zero also divides by
        // four.
        Assert.Equal(0, coins.Count % 4);
        var vehicle = t.activeAI[0];
        float coinZ = coins[0].transform.position.z, carZ = vehicle.transform.position.z;
        t.moveToStart();
        float length = LevelController.instance!.levelLength;
        Assert.Equal(coinZ - length, coins[0].transform.position.z, 2);
        Assert.Equal(carZ - length, vehicle.transform.position.z, 2);
        // The wrap moves the vehicle back by one road length and adds that length to its distance,
        // so its progress is not lost.
        Assert.Equal(length, vehicle.totalDistance, 2);

        // The god pickup comes instead of coins when a station allows it, at 300 m before the first station.
        Game.Modes.RacingController.instance!.IsShowGod = true;
        t.placeCar(t.usableTrafficAI[0], 1, 30f);
        var god = Assert.Single(t.godPool);
        Assert.Equal(new Vector3(0f, 0.3f, 300f), god.transform.position);
        // Placing the pickup uses up the flag, so one permission yields one pickup.
        Assert.False(Game.Modes.RacingController.instance!.IsShowGod);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Wheels_turn_from_quality_level_2(int quality, bool turn)
    {
        using var rig = TrafficRig.Start(store: s => s.qualityLevel = quality).Quiet();
        var car = rig.Place(AIType.NORMAL, 0, 40f, speed: 80f);
        var wheel = car.tireTransforms[0];
        var before = wheel.localRotation;
        rig.host.Step(5);
        // Five ticks at speed 80 turn a running wheel well past one degree; a still one stays
        // below it.
        Assert.Equal(turn, Quaternion.Angle(before, wheel.localRotation) > 1f);
    }
}
