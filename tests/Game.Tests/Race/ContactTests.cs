/*
 * Checks what a contact does to the bike, the other vehicle, the score and the sounds. Most tests
 * take a parked vehicle from a ContactRig, set the bike's speed and call AIColliderEnter, Stay,
 * Exit, hitRoadSide or testMod directly, so the outcome depends on the given speeds and not on the
 * ride; the others step the host and let the contact or its aftermath happen. Power-up times, the
 * forgiven-collision count and the steering angle are static and shared between tests, so a test
 * that sets them puts them back to zero at its end.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class ContactTests
{
    /// <summary>
    /// The rows fit a flat 30 up to 100, then 0.3 x (200 - v), never under 1: 150 gives 15 and 190
    /// gives 3. At 196.67 the slope would give 0.999, so the floor of 1 has just taken over.
    /// </summary>
    [Theory]
    [InlineData(50f, 30f)]
    [InlineData(100f, 30f)]
    [InlineData(150f, 15f)]
    [InlineData(190f, 3f)]
    [InlineData(196.67f, 1f)]
    [InlineData(200f, 1f)]
    [InlineData(260f, 1f)]
    public void The_crash_margin_shrinks_from_30_to_1_with_speed(float v, float margin)
        => Assert.Equal(margin, CarController.crashMargin(v), 3);

    // A same-way vehicle hit from behind: at least the margin slower crashes the bike, less only glances.
    [Theory]
    [InlineData(50f, 20f, true)]
    [InlineData(50f, 20.5f, false)]
    [InlineData(100f, 70f, true)]
    [InlineData(100f, 70.5f, false)]
    [InlineData(150f, 134.9f, true)]
    [InlineData(150f, 135.1f, false)]
    [InlineData(190f, 186.9f, true)]
    [InlineData(190f, 187.1f, false)]
    [InlineData(196.67f, 195.6f, true)]
    [InlineData(196.67f, 195.8f, false)]
    [InlineData(200f, 199f, true)]
    [InlineData(200f, 199.2f, false)]
    public void A_rear_end_crashes_or_glances_by_the_margin(float v, float w, bool crashes)
    {
        using var rig = new ContactRig();
        // Parked by default, so the vehicle tests no contact of its own and the call below is the
        // only one.
        var car = rig.Vehicle(w);
        rig.Ride(v);
        rig.bike.AIColliderEnter(CollisionType.FRONT, car);
        // The rule is v - w against the margin at v, and an equal difference crashes: 50 - 20 = 30
        // crashes, 50 - 20.5 = 29.5 glances. At 150 the margin is 15, so 134.9 crashes and 135.1
        // glances.
        Assert.Equal(crashes ? CarState.CRASHED : CarState.SMALL_HIT, rig.bike.carStatus);
        Assert.Equal(crashes ? 1 : 0, GameController.crashCount);
        if (crashes)
        {
            // The bike takes the vehicle's speed, the engine fades and the crash sounds.
            Assert.Equal(w, rig.bike.currentSpeed);
            Assert.Contains(AudioType.CRASH, SoundLog.Cues);
            Assert.Equal((0f, 0f), (rig.sound.carEngineVolume, rig.sound.carEngineLoadVolume));
        }
        Assert.Empty(rig.host.Errors);
    }

    [Theory]
    [InlineData(AIType.POLICE, true)]
    [InlineData(AIType.NORMAL, false)]
    public void Oncoming_and_police_vehicles_crash_a_normal_bike_whatever_the_speeds(AIType type, bool sameWay)
    {
        using var rig = new ContactRig();
        var car = rig.Vehicle(60f, type: type);
        car.isSameDirection = sameWay;
        // Equal speeds leave a difference of 0, below any margin, so a same-way car of the normal
        // type would only be glanced. The crash must come from the police type or the direction.
        rig.Ride(60f);
        rig.bike.AIColliderEnter(CollisionType.FRONT, car);
        Assert.Equal(CarState.CRASHED, rig.bike.carStatus);
        // An oncoming vehicle throws the bike back at its own speed.
        Assert.Equal(sameWay ? 60f : -60f, rig.bike.currentSpeed);
        // The vehicle was on the left lane: the glass breaks on the left.
        Assert.True(InGameController.instance!.brokenGlassLeftGO!.activeSelf);
    }

    [Fact]
    public void A_blinking_bike_ignores_vehicles_but_still_crashes_on_the_edge_at_50()
    {
        using var rig = new ContactRig();
        var police = rig.Vehicle(10f, type: AIType.POLICE);
        rig.Ride(120f);
        rig.bike.carStatus = CarState.BLINKING;
        rig.bike.AIColliderEnter(CollisionType.FRONT, police);
        Assert.Equal(CarState.BLINKING, rig.bike.carStatus);
        // Set directly and not through Ride, which would also put the status back to NORMAL and
        // end the blinking.
        rig.bike.currentSpeed = 50f;
        rig.bike.hitRoadSide(isLeft: true);
        Assert.Equal(CarState.CRASHED, rig.bike.carStatus);
        // The edge stops the bike dead, whereas a crash into a vehicle gives it that vehicle's
        // speed.
        Assert.Equal(0f, rig.bike.currentSpeed);
        Assert.True(InGameController.instance!.brokenGlassLeftGO!.activeSelf);
    }

    [Fact]
    public void A_glancing_front_hit_slows_the_bike_below_the_vehicle_and_sets_it_back_to_touch_its_rear()
    {
        using var rig = new ContactRig();
        var car = rig.Vehicle(60f, ahead: 1f);
        // 80 against 60 is a difference of 20, under the margin of 30, so this is a glance.
        rig.Ride(80f);
        // The z at which the bike's front just touches the vehicle's rear: the vehicle's centre
        // less both half lengths.
        float rear = car.transform.position.z - car.halfLength - rig.bike.halfLength;
        // Makes sure the bike starts overlapping the vehicle; otherwise the set-back below would
        // prove nothing.
        Assert.True(rig.bike.transform.position.z > rear);
        rig.bike.AIColliderEnter(CollisionType.FRONT, car);
        // 10 below the vehicle's 60, so the gap opens again instead of the two staying in contact.
        Assert.Equal(50f, rig.bike.currentSpeed);
        Assert.Equal(CarState.SMALL_HIT, rig.bike.carStatus);
        Assert.Equal(rear, rig.bike.transform.position.z, 4);
        // The vehicle sounds its own horn first, then comes the hit; the order is part of the
        // check.
        Assert.Equal(new[] { car.hornType, AudioType.HIT }, SoundLog.Cues.TakeLast(2));

        // While the contact lasts the bike cannot pass the vehicle; its end makes it NORMAL again.
        rig.bike.AIColliderStay(CollisionType.FRONT, car);
        Assert.Equal(50f, rig.bike.currentSpeed);
        rig.bike.AIColliderExit();
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-1.5f, -1f)]
    [InlineData(0.5f, 0f)]
    public void A_glancing_back_hit_knocks_the_vehicle_spinning_away_from_the_bike(float bikeOffset, float yRotation)
    {
        using var rig = new ContactRig();
        var car = rig.Vehicle(70f, lane: 1);
        var p = rig.bike.transform.position;
        // The offset is the bike's x less the vehicle's. Its sign gives the sign of the spin, and
        // at 0.5 the bike is too near the middle to turn the vehicle at all.
        rig.bike.transform.position = new Vector3(car.transform.position.x + bikeOffset, p.y, p.z);
        rig.Ride(80f);
        rig.bike.AIColliderEnter(CollisionType.BACK, car);
        Assert.Equal(CarState.SMALL_HIT, rig.bike.carStatus);
        // Up from 70 and still 2 below the bike's 80, while the bike keeps its own speed.
        Assert.Equal(78f, car.speed);
        Assert.True(car.isCrashed);
        Assert.Equal(yRotation, car.yRotation);
        Assert.Equal(80f, rig.bike.currentSpeed);
    }

    [Fact]
    public void A_crashed_vehicle_only_glances_and_a_side_glance_keeps_the_speed_but_blocks_the_steer_toward_it()
    {
        using var rig = new ContactRig();
        var car = rig.Vehicle(0f);
        car.isCrashed = true;
        // Far faster than a crashed vehicle: no crash, and no glance either.
        rig.Ride(150f);
        // 150 against 0 is far over the margin of 15 and would crash the bike, were the vehicle
        // not already crashed.
        rig.bike.AIColliderEnter(CollisionType.FRONT, car);
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        Assert.Equal(150f, rig.bike.currentSpeed);
        // At 20 the difference is under the margin of 30. The status changes to SMALL_HIT, but
        // speed is kept and no hit is heard, unlike a glance off a moving vehicle.
        rig.Ride(20f);
        rig.bike.AIColliderEnter(CollisionType.FRONT, car);
        Assert.Equal(CarState.SMALL_HIT, rig.bike.carStatus);
        Assert.Equal(20f, rig.bike.currentSpeed);
        Assert.DoesNotContain(AudioType.HIT, SoundLog.Cues);

        // Ends the SMALL_HIT, so the NORMAL found after the side contact is that contact's own
        // result.
        rig.bike.AIColliderExit();
        var other = rig.Vehicle(140f, lane: 3);
        rig.bike.AIColliderEnter(CollisionType.RIGHT, other);
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        Assert.Equal(new[] { AudioType.HIT }, SoundLog.Cues.TakeLast(1));
        // Steering is an input and the strafe speed its result: 1 steers into the vehicle on the
        // right and gives 0, while -1 steers away and gives the full handling. The strafe speed is
        // positive there, so it carries no direction.
        InputController.steeringAngle = 1f;
        rig.bike.AIColliderStay(CollisionType.RIGHT, other);
        Assert.Equal(0f, rig.bike.currentStrafeSpeed);
        InputController.steeringAngle = -1f;
        rig.bike.AIColliderStay(CollisionType.RIGHT, other);
        Assert.Equal(rig.bike.carData.upgradedHandling, rig.bike.currentStrafeSpeed);
        InputController.steeringAngle = 0f;
    }

    [Fact]
    public void Power_ups_smash_in_their_order_and_score_their_counter_times_100()
    {
        using var rig = new ContactRig();
        GameSeconds.isGod = true;
        CarController.speedupTime = 3f;
        // Both counters start at 1, so the one that moves tells which power-up took the hit.
        GameController.godNum = GameController.speedupNum = 1;
        int sum = GameController.carSum;
        rig.Ride(100f);
        rig.bike.AIColliderEnter(CollisionType.FRONT, rig.Vehicle(20f));
        rig.bike.AIColliderEnter(CollisionType.FRONT, rig.Vehicle(20f));
        // The skill box's god mode comes first: its counter counts, the speed-up's stays.
        Assert.Equal(3, GameController.godNum);
        Assert.Equal(1, GameController.speedupNum);
        // Each smash pays its counter x 100 and then raises it: 100 + 200 = 300, which leaves
        // godNum at 3. The police car below is the third and adds 300, making 600.
        Assert.Equal(300f, GameController.selfScore);
        Assert.Equal(sum + 2, GameController.carSum);
        Assert.Equal(new[] { "+100", "+200" }, RaceHost.LastPopups(2));
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        // A smash does not slow the bike; it sets it to 20 above its top speed.
        Assert.Equal(rig.bike.carData.maxSpeed + 20f, rig.bike.currentSpeed);

        // A police car is scored but neither flung nor crashed into.
        var police = rig.Vehicle(20f, type: AIType.POLICE);
        // Brought back to 100 by hand, because the smashes changed it; an unchanged 100 then shows
        // that the police car gave no push.
        rig.bike.currentSpeed = 100f;
        rig.bike.AIColliderEnter(CollisionType.FRONT, police);
        Assert.Equal(600f, GameController.selfScore);
        Assert.Equal(100f, rig.bike.currentSpeed);
        // The pattern also holds no match when the car has no Rigidbody, so a car never given one
        // counts as not flung.
        Assert.False(police.GetComponent<Rigidbody>() is { isKinematic: false }, "the police car was flung");
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        GameSeconds.isGod = false;
        CarController.speedupTime = 0f;
    }

    [Theory]
    [InlineData(GameType.FreeRide, "god", true)]
    [InlineData(GameType.FreeRide, "speedup", false)]
    [InlineData(GameType.Relaxation, "speedup", true)]
    [InlineData(GameType.FreeRide, "mistake", false)]
    public void Police_is_flung_under_the_god_pickup_and_in_the_casual_mode_only(GameType type, string powerUp, bool flung)
    {
        using var rig = new ContactRig(type);
        // One power-up at a time, so the order between them plays no part here.
        switch (powerUp)
        {
            case "god": CarController.godTime = 5f; break;
            case "speedup": CarController.speedupTime = 5f; break;
            default: CarController.mistakeNum = 2; break;
        }
        int tips = 0;
        // Stands in for the tip on screen and counts how often it is asked for.
        CarController.showMistakeTips = () => tips++;
        var police = rig.Vehicle(20f, type: AIType.POLICE);
        rig.Ride(100f);
        rig.bike.AIColliderEnter(CollisionType.FRONT, police);
        // A flung vehicle is one whose body has been handed to the physics, that is, no longer
        // kinematic.
        Assert.Equal(flung, police.GetComponent<Rigidbody>() is { isKinematic: false });
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        Assert.Equal(powerUp == "mistake" ? 0f : 100f, GameController.selfScore);
        if (powerUp == "mistake")
        {
            // The police car uses up one of the two forgiven collisions, although it is not flung.
            Assert.Equal(1, tips);
            Assert.Equal(1, CarController.mistakeNum);
            // A forgiven collision flings any other vehicle without a score.
            var car = rig.Vehicle(20f);
            rig.bike.AIColliderEnter(CollisionType.FRONT, car);
            Assert.False(car.GetComponent<Rigidbody>()!.isKinematic);
            Assert.Equal(0, CarController.mistakeNum);
            Assert.Equal(0f, GameController.selfScore);
        }
        CarController.godTime = CarController.speedupTime = 0f;
        CarController.mistakeNum = 0;
    }

    [Fact]
    public void A_flung_vehicle_rises_away_from_the_bike_and_goes_back_to_its_pool_after_a_second()
    {
        using var rig = new ContactRig();
        // Long enough to outlast the steps below, so the pickup cannot run out halfway.
        CarController.godTime = 30f;
        var car = rig.Vehicle(40f, ahead: 3f, lane: 3);
        rig.Ride(100f);
        float x0 = car.transform.position.x;
        rig.bike.AIColliderEnter(CollisionType.FRONT, car);
        var body = car.GetComponent<Rigidbody>()!;
        // The mass is checked as a range, not as one value.
        Assert.InRange(body.mass, 12f, 20f);
        rig.host.StepSeconds(0.4f);
        Assert.True(car.transform.position.y > 1f, $"y {car.transform.position.y}");
        Assert.True(car.transform.position.x > x0, "the bike is to its left: it flies right");
        // At 0.4 s the vehicle is still in the air and still counted as active traffic; only after
        // the second is over, at 1.1 s, has it changed lists.
        Assert.Contains(car, rig.traffic.activeAI);
        rig.host.StepSeconds(0.7f);
        Assert.DoesNotContain(car, rig.traffic.activeAI);
        Assert.Contains(car, rig.traffic.usableTrafficAI);
        // Back at its parent's origin, at rest and kinematic again, ready to be placed by the next
        // user of the pool.
        Assert.Equal(Vector3.zero, car.transform.localPosition);
        Assert.Equal(Vector3.zero, body.velocity);
        Assert.True(body.isKinematic);
        // A further second shows that nothing of the old flight still moves the pooled vehicle.
        rig.host.StepSeconds(1f);
        Assert.Equal(Vector3.zero, car.transform.localPosition);
        CarController.godTime = 0f;
        Assert.Empty(rig.host.Errors);
    }

    [Fact]
    public void A_restart_stops_a_flung_vehicle_and_clears_the_god_pickup()
    {
        using var rig = new ContactRig();
        CarController.godTime = 30f;
        var car = rig.Vehicle(40f, ahead: 3f);
        rig.Ride(100f);
        rig.bike.AIColliderEnter(CollisionType.FRONT, car);
        // Stopped at 0.3 s and checked at 0.8 s, both before the second a flight lasts, so it is
        // the restart that brings the vehicle to rest and not the end of its flight.
        rig.host.StepSeconds(0.3f);
        rig.bike.resetCar();
        rig.traffic.resetTraffic();
        rig.host.StepSeconds(0.5f);
        var body = car.GetComponent<Rigidbody>()!;
        Assert.Equal(Vector3.zero, body.velocity);
        Assert.True(body.isKinematic);
        Assert.DoesNotContain(car, rig.traffic.activeAI);
        Assert.Equal(0f, CarController.godTime);
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
    }

    [Theory]
    [InlineData(49.9f, false)]
    [InlineData(50f, true)]
    public void The_road_edge_bumps_below_50_and_crashes_from_50(float v, bool crashes)
    {
        using var rig = new ContactRig();
        rig.Ride(v);
        rig.bike.hitRoadSide(isLeft: false);
        Assert.Equal(crashes ? CarState.CRASHED : CarState.NORMAL, rig.bike.carStatus);
        // A bump takes 15 off but never goes below the base speed; 49.9 gives 34.9 unless the base
        // speed is higher. A crash leaves 0.
        Assert.Equal(crashes ? 0f : MathF.Max(rig.bike.baseSpeed, v - 15f), rig.bike.currentSpeed, 4);
        Assert.Equal(crashes ? AudioType.CRASH : AudioType.HIT, SoundLog.Cues[^1]);
    }

    [Fact]
    public void The_god_pickup_makes_the_edge_harmless()
    {
        using var rig = new ContactRig();
        CarController.godTime = 5f;
        // Three times the speed from which the edge would crash the bike, and yet not even the 15
        // of a bump is lost.
        rig.Ride(150f);
        rig.bike.hitRoadSide(isLeft: true);
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        Assert.Equal(150f, rig.bike.currentSpeed);
        CarController.godTime = 0f;
    }

    [Fact]
    public void The_edge_holds_the_bike_and_is_hit_once_per_approach_until_the_bike_is_back_0_2_m_inside()
    {
        using var rig = new ContactRig();
        var bike = rig.bike;
        float a = bike.availableRoadWidth;
        // Puts the bike at x and runs one step. The speed is set again each time because a bump
        // lowers it, and 40 keeps it under the 50 at which the edge would crash it.
        void At(float x)
        {
            var p = bike.transform.position;
            bike.transform.position = new Vector3(x, p.y, p.z);
            bike.currentSpeed = 40f;
            rig.host.Step();
        }
        // 0.3 m past the limit: the step pulls the bike back onto it, and the hit disarms the
        // edge.
        At(a + 0.3f);
        Assert.Equal(a, bike.transform.position.x, 4);
        Assert.False(bike.canHitRoadSide);
        int hits = SoundLog.Cues.Count(s => s == AudioType.HIT);
        // None of these three may sound a hit: a - 0.1 is back inside, but less than the 0.2 m
        // needed to arm the edge again.
        At(a + 0.3f);
        At(a - 0.1f);
        At(a + 0.3f);
        Assert.Equal(hits, SoundLog.Cues.Count(s => s == AudioType.HIT));
        // 0.3 m inside is far enough, so the next touch counts as a new approach.
        At(a - 0.3f);
        Assert.True(bike.canHitRoadSide);
        At(a + 0.3f);
        Assert.Equal(hits + 1, SoundLog.Cues.Count(s => s == AudioType.HIT));
    }

    [Fact]
    public void A_rear_end_in_the_ride_itself_crashes_and_the_bike_blinks_with_its_rider_back_on_the_road()
    {
        using var rig = new ContactRig(GameType.Missions);
        // Driven, in the bike's own lane and 120 slower, so stepping the host must find the
        // contact without a direct call.
        rig.Vehicle(20f, ahead: 25f, lane: rig.bike.startLaneIndex, drive: true);
        rig.Ride(140f);
        rig.bike.hasExtraLife = true;
        rig.host.PressKey(KeyCode.UpArrow);
        Assert.True(rig.host.StepUntil(() => rig.bike.carStatus == CarState.CRASHED, 120), "no crash");
        Assert.True(rig.director.crashParticleGO!.transform.IsChildOf(rig.bike.transform));
        Assert.True(rig.director.crashParticle!.isPlaying);
        // A bike with an extra life comes back 1.5 s later and blinks for a second.
        Assert.True(rig.host.StepUntil(() => rig.bike.carStatus == CarState.BLINKING, 100));
        Assert.False(rig.bike.hasExtraLife);
        Assert.Equal(TrafficController.lanePositions[rig.bike.startLaneIndex], rig.bike.transform.position.x, 3);
        bool sawHidden = false, riderHidden = false;
        // Blinking switches parts on and off, so a single look could miss it; the flags gather
        // over the steps. The loop also ends when the status changes, and 70 bounds it if that
        // never happens.
        for (int i = 0; i < 70 && rig.bike.carStatus == CarState.BLINKING; i++)
        {
            rig.host.Step();
            sawHidden |= rig.bike.renderers.Any(r => !r.enabled);
            riderHidden |= rig.bike.riderController is { } rider && rider.renderers.Any(p => !p.activeSelf);
        }
        Assert.True(sawHidden);
        // A bike without a rider controller passes, as there is no rider to hide.
        Assert.True(riderHidden || rig.bike.riderController is null);
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        // The blinking must not end in a hidden phase.
        Assert.All(rig.bike.renderers, r => Assert.True(r.enabled));
        Assert.Empty(rig.host.Errors);
    }

    [Fact]
    public void Pickups_pay_once_a_coin_refuel_at_a_station_and_give_five_seconds_of_god_mode()
    {
        using var rig = new ContactRig(GameType.Relaxation);
        var hud = InGameController.instance!;
        // An icon made for the test and hidden at first, so that its showing and hiding can be
        // seen.
        hud.oilObj = new GameObject("oilIcon");
        hud.oilObj.SetActive(false);
        int coins = InGameController.coinNum;

        var coin = new GameObject("coin");
        // The renderer lets the test tell a hidden coin from an inactive one.
        var look = coin.AddComponent<MeshRenderer>();
        rig.bike.testMod(propType.cion, coin);
        rig.host.Step();
        // The coin stays on the road for a second, hidden: touching it again pays nothing.
        rig.bike.testMod(propType.cion, coin);
        Assert.Equal(coins + 1, InGameController.coinNum);
        Assert.Equal(10f, GameController.selfScore);
        Assert.False(look.enabled);
        rig.host.StepSeconds(1.05f);
        // The look is restored as the coin goes inactive, so a reused coin is visible again.
        Assert.True(look.enabled);
        Assert.False(coin.activeSelf);

        var racing = RacingController.instance!;
        rig.bike.fuel = 3f;
        rig.bike.testMod(propType.oil, new GameObject("station"));
        // Exactly 25, as no step has run since the refuel to burn any.
        Assert.Equal(25f, rig.bike.fuel);
        Assert.Equal(1, racing.oilNum);
        Assert.Equal(2100, racing.oildistance);
        // 10 from the coin and 1000 from the station.
        Assert.Equal(1010f, GameController.selfScore);
        // The station counter names the next station to reach.
        Assert.Equal("2", hud.oilLable!.text);
        Assert.True(hud.oilObj.activeSelf);
        rig.host.StepSeconds(1.05f);
        Assert.False(hud.oilObj.activeSelf);

        var god = new GameObject("god");
        rig.bike.testMod(propType.god, god);
        rig.host.Step();
        // Unlike the coin, which is only made inactive, the god pickup is destroyed.
        Assert.False(god.IsAlive());
        Assert.InRange(CarController.godTime, 4.9f, 5f);
        Assert.True(rig.sound.audioCarNitroLoop.isPlaying);
        CarController.godTime = 0f;
        // Takes the counter back to the first station, as the label shows.
        racing.Oilrestore();
        Assert.Equal("1", hud.oilLable.text);
    }
}
