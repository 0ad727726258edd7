/*
 * Pins down how traffic vehicles follow, change lanes, brake, crash, touch the bike and score near
 * passes. Nearly all tests start a race through the rig, clear the road with Quiet and place their
 * own vehicles; the side-of-contact test needs only rectangles. A test then either calls one
 * decision method directly, after filling in by hand the fields it reads, or steps the host and
 * looks at the vehicle afterwards. The bike is disabled and stands still, so distances to it
 * change only through the vehicles.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Ride;

public sealed class VehicleAITests
{
    [Fact]
    public void A_vehicle_100_1_m_behind_the_bike_leaves_the_road_and_one_100_m_behind_stays()
    {
        using var rig = TrafficRig.Start().Quiet();
        var gone = rig.Place(AIType.NORMAL, 0, -100.1f, speed: 80f);
        // Exactly -100 is the boundary and must stay, while 0.1 m more must go. Lanes 0 and 3 keep
        // the two out of each other's way.
        var kept = rig.Place(AIType.NORMAL, 3, -100f, speed: 80f);
        rig.host.Step();
        Assert.DoesNotContain(gone, rig.traffic.activeAI);
        Assert.Contains(gone, rig.traffic.usableTrafficAI);
        Assert.False(gone.isActive);
        Assert.Contains(kept, rig.traffic.activeAI);
    }

    // Follower at 60 behind a vehicle at 50 (look-ahead 45 m, safe gap 20 m), unwilling to change lanes.
    [Theory]
    [InlineData(-1f, 25f, 25f, true)]     // overlapping: half the speed ahead, at once
    [InlineData(10f, 45f, 60f, true)]     // inside the safe gap: 90 % of the speed ahead
    [InlineData(21f, 50f, 60f, false)]    // at the safe gap: the speed ahead
    [InlineData(30f, 120f, 60f, false)]   // beyond it: free to run
    [InlineData(50f, 120f, 60f, false)]   // beyond the look-ahead
    public void A_vehicle_behind_another_keeps_its_gap_by_band(float gap, float target, float speed, bool emergency)
    {
        using var rig = TrafficRig.Start().Quiet();
        var ahead = rig.Place(AIType.NORMAL, 0, 100f, speed: 50f);
        var car = rig.Place(AIType.NORMAL, 0, 0f, speed: 60f);
        // Place only guarantees a ceiling of at least 60; the two free-running rows need 120 to
        // show that the target rises to the ceiling.
        car.topSpeed = 120f;
        float rear = ahead.transform.position.z - ahead.halfLength;
        // The gap runs from the leader's rear to the follower's front, so the centre sits half a
        // length further back. A gap of -1 puts the front 1 m inside the leader.
        car.transform.position = new Vector3(car.transform.position.x, 0f, rear - gap - car.halfLength);
        // No host step runs before the check, so the stored z is brought in line with the moved
        // transform by hand.
        car.positionZ = car.transform.position.z;
        car.checkFrontCar();
        // With the leader at 50, a gap of 10 gives a target of 50 × 0.9 = 45 while the speed is
        // still 60; a gap of -1 gives 50 × 0.5 = 25 for both. Only these two rows raise the
        // emergency flag.
        Assert.Equal(target, car.targetSpeed, 3);
        Assert.Equal(speed, car.speed, 3);
        Assert.Equal(emergency, car.emergencyBrake);
    }

    [Theory]
    [InlineData(100f, 60f)]
    // 60 % of a slow bike is below the floor: the target stays at 15.
    [InlineData(20f, 15f)]
    public void A_police_car_ahead_in_the_bikes_lane_slows_to_60_percent_of_the_bike(float bikeSpeed, float target)
    {
        using var rig = TrafficRig.Start(GameType.Police).Quiet(bikeSpeed: bikeSpeed);
        var police = rig.traffic.usablePoliceAI.First(p => p.level == 1);
        police.actionMode = true;
        police.actionDifficulty = 0.5f;
        // Lane 2 is where Quiet puts the bike by default, so the police car is 30 m ahead in the
        // bike's own lane. The fields set around this call describe that same situation, because
        // checkFrontCar is called without a step.
        rig.traffic.placeCar(police, 2, 30f);
        police.positionZ = police.transform.position.z;
        police.isPlayerFront = true;
        police.playerPositionZ = rig.bike.transform.position.z;
        police.distanceToPlayer = 30f + police.halfLength;
        police.checkFrontCar();
        // A bike at 100 gives 60. A bike at 20 would give 12, which the floor lifts to 15.
        Assert.Equal(target, police.targetSpeed, 3);
    }

    [Fact]
    public void Slow_oncoming_traffic_keeps_a_target_of_15_even_with_a_lower_ceiling()
    {
        using var rig = TrafficRig.Start(lanes: WayType.Twoway).Quiet();
        var car = rig.Place(AIType.NORMAL, 0, 100f, speed: 7f);
        Assert.False(car.isSameDirection);
        // Place never lowers the ceiling, so it is cut to 7 here. The expected 15 is then above
        // both speed and ceiling, which shows that the floor is applied last.
        car.topSpeed = 7f;
        car.checkFrontCar();
        Assert.Equal(15f, car.targetSpeed);
    }

    [Fact]
    public void A_lane_move_eases_in_and_out_and_ends_on_the_new_lane_with_the_indicator_on_that_side()
    {
        using var rig = TrafficRig.Start().Quiet();
        var car = rig.Place(AIType.NORMAL, 2, 60f, speed: 80f, mobility: 1f);
        float from = car.transform.position.x, to = TrafficController.lanePositions[3];
        Assert.True(car.changeLane(3));
        float duration = car.laneChangeDuration;
        Assert.InRange(duration, 1.5f, 3f);
        float begin = car.laneChangeMovementBeginTime;
        var xs = new List<float>();
        bool rightBlinked = false, leftBlinked = false;
        // The time limit ends the loop one second after the planned duration, so a stuck move
        // fails the assertion below instead of hanging.
        while (car.isSwitchingLane && Time.time - begin < duration + 1f)
        {
            rig.host.Step();
            xs.Add(car.transform.position.x);
            // A blinking lamp is dark in some samples, so the states are gathered over the whole
            // move rather than read once.
            rightBlinked |= car.blinkerRight!.activeSelf;
            leftBlinked |= car.blinkerLeft!.activeSelf;
        }
        Assert.False(car.isSwitchingLane);
        Assert.InRange(MathF.Abs(car.transform.position.x - to), 0f, 0.01f);
        Assert.Equal(3, car.currentLaneIndex);
        Assert.True(rightBlinked);
        Assert.False(leftBlinked);
        Assert.False(car.blinkerRight!.activeSelf);
        // Monotonic, slow at both ends and fastest in the middle; never past the new lane.
        for (int i = 1; i < xs.Count; i++) Assert.True(xs[i] >= xs[i - 1] - 1e-5f && xs[i] <= to + 1e-4f);
        // Compares the distance covered in one early step with one in the middle. At constant
        // speed the two would be equal and the factor of 3 would fail.
        float first = xs[1] - xs[0], middle = xs[xs.Count / 2] - xs[xs.Count / 2 - 1];
        Assert.True(middle > 3f * first, $"no easing: first step {first}, middle step {middle}");
        Assert.InRange(xs[xs.Count / 2], from + (to - from) * 0.35f, from + (to - from) * 0.65f);
    }

    [Fact]
    public void A_lane_move_turns_back_when_the_new_lane_fills_before_the_vehicle_is_in_it()
    {
        using var rig = TrafficRig.Start().Quiet();
        var car = rig.Place(AIType.NORMAL, 2, 60f, speed: 80f, mobility: 1f);
        Assert.True(car.changeLane(3));
        rig.host.Step(3);
        // After three steps the car must still count as being in lane 2; the turn back is only
        // tested for a vehicle that has not yet entered the new lane.
        Assert.Equal(2, car.currentLaneIndex);
        var blocker = rig.Place(AIType.NORMAL, 3, 60f, speed: 80f);
        // Place measures from the standing bike, but the car has driven on for three steps, so the
        // blocker is moved level with it.
        blocker.transform.position = new Vector3(blocker.transform.position.x, 0f, car.transform.position.z);
        rig.host.Step();
        Assert.Equal(2, car.targetLaneIndex);
        Assert.Equal(1f, car.laneChangeDuration);
        // The return takes the 1 s checked above; 1.2 s leaves a little room for it to finish.
        rig.host.StepSeconds(1.2f);
        Assert.False(car.isSwitchingLane);
        Assert.InRange(MathF.Abs(car.transform.position.x - TrafficController.lanePositions[2]), 0f, 0.01f);
    }

    [Fact]
    public void Oncoming_vehicles_never_change_lanes_and_never_light_their_brake_lights()
    {
        using var rig = TrafficRig.Start(lanes: WayType.Twoway).Quiet();
        Assert.True(DataController.instance.trafficDirRight);
        // An oncoming car closing fast on a slow one ahead of it (in its own direction).
        var slow = rig.Place(AIType.NORMAL, 1, 120f, speed: 20f, mobility: 1f);
        // Oncoming vehicles drive towards lower z, so the one at 200 is behind the one at 120 and
        // closes the 80 m between them at 90 against 20.
        var fast = rig.Place(AIType.NORMAL, 1, 200f, speed: 90f, mobility: 1f);
        Assert.False(fast.isSameDirection);
        // Both ways into a lane change are asked directly. Mobility is 1, so the refusal comes
        // from the direction and not from unwillingness.
        Assert.False(fast.handleLaneChange(0f, 0f));
        Assert.False(fast.forceLaneChange(-1));
        float lowest = fast.speed;
        for (int i = 0; i < 120; i++)
        {
            rig.host.Step();
            lowest = Math.Min(lowest, fast.speed);
            Assert.False(fast.stopLightState);
            Assert.False(fast.isSwitchingLane);
            Assert.Equal(1, fast.currentLaneIndex);
        }
        // Shows that the vehicle really braked, from 90 to below 60; otherwise the dark brake
        // lights in the loop would prove nothing.
        Assert.True(lowest < 60f, "the oncoming car never braked behind the slow one");
        Assert.False(slow.isSwitchingLane);
    }

    [Fact]
    public void Brake_lights_stay_on_for_a_second_after_braking()
    {
        using var rig = TrafficRig.Start().Quiet();
        var car = rig.Place(AIType.NORMAL, 0, 50f, speed: 60f);
        // Waiting longer than the one-second hold lets any light from the placement go out first.
        rig.host.StepSeconds(1.1f);
        Assert.False(car.stopLightState);
        // A speed of 100 over a ceiling of 60 forces braking on the next step.
        car.speed = 100f;
        car.topSpeed = 60f;
        rig.host.Step();
        Assert.True(car.stopLightState);
        float lit = Time.time;
        // The car is back at its speed in well under a second; the lights hold on.
        rig.host.StepSeconds(0.6f);
        Assert.True(car.speed <= 60.5f);
        Assert.True(car.stopLightState);
        // The result is not used: if the limit of 120 steps runs out, the next assertion reports
        // it.
        rig.host.StepUntil(() => !car.stopLightState, 120);
        Assert.False(car.stopLightState);
        Assert.InRange(Time.time - lit, 1f, 1.1f);
    }

    [Fact]
    public void A_crashed_vehicle_slows_blinks_for_a_second_and_goes_back_to_its_pool_ending_the_contact()
    {
        using var rig = TrafficRig.Start().Quiet();
        var car = rig.Place(AIType.NORMAL, 2, 0f, speed: 4f);
        rig.host.Step();
        // Offset 0 in lane 2 places the vehicle on top of the bike, so a contact exists before the
        // crash flag is set and its ending can be observed.
        Assert.NotEqual(CollisionType.NONE, car.lastCollision);
        car.isCrashed = true;
        bool blinked = false;
        // At 60 steps a second this is 0.83 s, inside the one-second blink; the 0.3 s below brings
        // it to 1.13 s, past the end.
        for (int i = 0; i < 50; i++)
        {
            rig.host.Step();
            blinked |= car.renderers.Any(r => !r.enabled);
        }
        Assert.True(blinked);
        Assert.True(car.isActive);
        rig.host.StepSeconds(0.3f);
        Assert.False(car.isActive);
        Assert.Contains(car, rig.traffic.usableTrafficAI);
        Assert.Equal(CollisionType.NONE, car.lastCollision);
    }

    [Fact]
    public void A_crashed_car_still_rolling_flashes_its_hazard_lights()
    {
        using var rig = TrafficRig.Start().Quiet();
        var car = rig.Place(AIType.NORMAL, 0, 40f, speed: 80f);
        car.isCrashed = true;
        var seen = new HashSet<(bool, bool)>();
        for (int i = 0; i < 30; i++)
        {
            rig.host.Step();
            seen.Add((car.blinkerLeft!.activeSelf, car.blinkerRight!.activeSelf));
        }
        // Exactly two states are allowed, both lamps on and both off. One lamp lit alone would add
        // a third pair and fail, as would lamps that stay in one state.
        Assert.Equal(new HashSet<(bool, bool)> { (true, true), (false, false) }, seen);
        Assert.True(car.speed < 80f);
    }

    [Theory]
    [InlineData(0f, 2f, 0f, 0f, CollisionType.FRONT)]      // ahead, overlapping little along the road
    [InlineData(0f, -2f, 0f, 0f, CollisionType.BACK)]
    [InlineData(0.9f, 0f, 0f, 0f, CollisionType.RIGHT)]    // beside, overlapping little across
    [InlineData(-0.9f, 0f, 0f, 0f, CollisionType.LEFT)]
    [InlineData(0f, 0f, 0f, 0f, CollisionType.LEFT)]       // centres level: LEFT
    [InlineData(0.5f, 1.5f, 0f, 0f, CollisionType.RIGHT)]  // equal overlaps: a side contact
    public void The_side_of_a_new_contact_follows_the_smaller_overlap(float vx, float vz, float bx, float bz, CollisionType side)
    {
        // A vehicle 1 m wide and 2 m long against a bike 1 m wide and 2 m long.
        var vehicle = new Rect(vx - 0.5f, vz - 1f, 1f, 2f);
        var bike = new Rect(bx - 0.5f, bz - 1f, 1f, 2f);
        // The side is the vehicle's position seen from the bike. At (0.9, 0) the overlap is 0.1
        // across and 2 along, so across is smaller and gives RIGHT. At (0.5, 1.5) both are 0.5,
        // and the tie goes to the side.
        Assert.Equal(side, AIController.contactSide(vehicle, bike));
    }

    [Fact]
    public void A_contact_starts_continues_and_ends()
    {
        using var rig = TrafficRig.Start().Quiet();
        var car = rig.Place(AIType.NORMAL, 3, 0f, speed: 0f);
        // Place with speed 0 leaves the ceiling above zero, so it is cleared too and the car does
        // not pull away between steps.
        car.speed = car.targetSpeed = car.topSpeed = 0f;
        rig.host.Step();
        Assert.Equal(CollisionType.NONE, car.lastCollision);
        // Alongside the bike, touching it from the right.
        var b = rig.bike.transform.position;
        car.transform.position = new Vector3(b.x + rig.bike.halfWidth + car.halfWidth - 0.1f, 0f, b.z);
        rig.host.Step();
        Assert.Equal(CollisionType.RIGHT, car.lastCollision);
        // Set again to the same 0.1 m overlap, so the second step sees a contact that continues.
        car.transform.position = new Vector3(b.x + rig.bike.halfWidth + car.halfWidth - 0.1f, 0f, b.z);
        rig.host.Step();
        Assert.Equal(CollisionType.RIGHT, car.lastCollision);
        // Apart again.
        car.transform.position = new Vector3(b.x + rig.bike.halfWidth + car.halfWidth + 0.01f, 0f, b.z);
        rig.host.Step();
        // A gap of 1 cm is enough to end the contact.
        Assert.Equal(CollisionType.NONE, car.lastCollision);
    }

    [Theory]
    [InlineData(99f, 0)]
    [InlineData(100f, 1)]
    public void A_near_pass_scores_from_a_bike_speed_of_100(float bikeSpeed, int count)
    {
        using var rig = TrafficRig.Start().Quiet(bikeSpeed: bikeSpeed);
        // The test looks at the increase, so passes counted earlier do not matter.
        int before = GameController.finalNearPassCount;
        var car = rig.Place(AIType.NORMAL, 3, 0f, speed: 20f);
        besideBike(rig, car, 1.5f, -1f);
        rig.host.Step();
        Assert.Equal(count, GameController.finalNearPassCount - before);
        // The cue count is absolute, unlike the score, so it relies on no near-pass cue having
        // been logged before.
        Assert.Equal(count, SoundLog.Cues.Count(c => c == AudioType.NEAR_PASS));
    }

    [Fact]
    public void A_near_pass_counts_once_per_placement_even_when_the_first_chance_was_too_far_sideways()
    {
        using var rig = TrafficRig.Start().Quiet();
        int before = GameController.finalNearPassCount;
        var car = rig.Place(AIType.NORMAL, 0, 0f, speed: 20f);
        besideBike(rig, car, -6f, -1f);
        rig.host.Step();
        // At 6 m sideways the vehicle uses up its chance without scoring, so the close position
        // that follows earns nothing.
        Assert.False(car.canGiveScore);
        besideBike(rig, car, 1.5f, -1f);
        rig.host.Step();
        Assert.Equal(before, GameController.finalNearPassCount);
        // A new placement may score again.
        rig.traffic.makeReusable(car);
        // Returning to the pool and being placed again is what renews the chance; moving the
        // transform alone does not.
        rig.traffic.placeCar(car, 3, 0f);
        besideBike(rig, car, 1.5f, -1f);
        rig.host.Step();
        Assert.Equal(before + 1, GameController.finalNearPassCount);
    }

    [Theory]
    // A vehicle so fast relative to the bike that it crosses the whole window within one tick.
    [InlineData(0f, -4f, 1)]
    [InlineData(-0.2f, -3.2f, 1)]
    // It was already past the window's start: that is no pass of this tick.
    [InlineData(-3.5f, -5f, 0)]
    public void A_vehicle_jumping_the_near_pass_window_in_one_tick_still_scores(float previous, float next, int count)
    {
        using var rig = TrafficRig.Start().Quiet();
        int before = GameController.finalNearPassCount;
        var car = rig.Place(AIType.NORMAL, 3, 0f, speed: 0f);
        car.speed = car.targetSpeed = car.topSpeed = 0f;
        besideBike(rig, car, 1.5f, previous);
        // This step lets the vehicle record its previous position, from which the next step
        // measures the jump.
        rig.host.Step();
        Assert.Equal(before, GameController.finalNearPassCount);
        besideBike(rig, car, 1.5f, next);
        rig.host.Step();
        // From 0 to -4 the front ends beyond the window, so looking only at the new position would
        // miss the pass. Starting at -3.5 it was already beyond, and nothing is scored.
        Assert.Equal(count, GameController.finalNearPassCount - before);
    }

    // dx across from the bike; d the vehicle's front (its z + half length) from the bike's z.
    private static void besideBike(TrafficRig rig, AIController car, float dx, float d)
    {
        var b = rig.bike.transform.position;
        // Solves for the centre: front = z + half length = the bike's z + d, so d = -1 puts the
        // front 1 m behind the bike's z. The lane index is left as the placement set it.
        car.transform.position = new Vector3(b.x + dx, 0f, b.z - car.halfLength + d);
    }
}
