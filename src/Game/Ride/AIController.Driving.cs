/*
 * Drives one vehicle tick by tick: it picks a target speed and lane from the traffic ahead, then
 * moves the vehicle along and across the road. checkFrontCar runs first and leaves its decision in
 * targetSpeed, emergencyBrake and, by way of handleLaneChange or forceLaneChange, the fields that
 * changeLane fills. move then ramps speed towards the target, eases x from previousLanePosition to
 * nextLanePosition while isSwitchingLane is set, and reads currentLaneIndex back from the new x.
 * Update calls neither checkFrontCar nor move in a duel.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Ride;

// Following, overtaking, lane changes and the move along the road.
public sealed partial class AIController
{
    // The candidate lanes of a lane change, shared so the choice allocates nothing.
    private static readonly int[] fromLane0 = { 1 };
    /// <summary>
    /// Vehicles share these arrays through findLaneToSwitch, so a caller must only read them.
    /// </summary>
    private static readonly int[] fromLane1 = { 0, 2 };
    private static readonly int[] fromLane2OneWay = { 1, 3 };
    private static readonly int[] fromLane2TwoWay = { 3 };
    private static readonly int[] fromLane3 = { 2 };

    /// <summary>Speed choice behind the vehicle ahead, overtaking and the police's pressure on the bike.</summary>
    public void checkFrontCar()
    {
        var bike = carController;
        // Grows with speed, so the look-ahead runs from 45 to 120, and half as far again in action
        // mode; at speed 150, c is 1 and the look-ahead is 70.
        float c = Mathf.Clamp(speed / 150f, 0.5f, 2f);
        float lookAhead = (20f + 50f * c) * (actionMode ? 1.5f : 1f);
        float k = actionMode ? 0.5f : 1f;

        bool w1 = willChangeLane(1), w2 = willChangeLane(2);
        emergencyBrake = false;
        if (actionMode)
        {
            w1 = w2 = true;
            // After 2 seconds of failed tries the previous target speed stands instead of
            // topSpeed, and handleLaneChange is called even with the road ahead empty, so its
            // timer runs on until it wraps.
            if (laneChangeTryTime < 2f) targetSpeed = topSpeed;
            else handleLaneChange(0f, 0f);
        }
        else targetSpeed = topSpeed;

        if (trafficController is not null && trafficController.getNextCar(this, out float p, out float vf, out bool police))
        {
            // Gap from the vehicle's leading end to p along its own direction of travel; zero or
            // less means that end has reached p.
            float b = isSameDirection ? p - positionZ - halfLength : positionZ - halfLength - p;
            if (b < lookAhead)
            {
                // Speed 150 behind 130 gives 20 + 20 = 40 in ordinary traffic, but (10 + 20) * 0.2
                // = 6 in action mode, where vehicles close up much further.
                float safe = (20f * c * k + Mathf.Clamp(speed - vf, 1f, 200f)) * (actionMode ? 0.2f : 1f);
                if (b <= 0f)
                {
                    if (b > -100f && vf <= speed)
                    {
                        // Writing speed as well as the target skips the ramp in move, so the drop
                        // takes effect within this tick.
                        targetSpeed = speed = 0.5f * vf;
                        emergencyBrake = true;
                    }
                }
                else if (b < 3f)
                {
                    if (vf <= speed && handleLaneChange(vf, b))
                    {
                        targetSpeed = speed = 0.8f * vf;
                        emergencyBrake = true;
                    }
                }
                else if (b < safe)
                {
                    // handleLaneChange comes last because it has side effects: it may start a move
                    // or advance the try timer. Without a lane change the target falls a tenth
                    // below the leader's speed, which opens the gap again.
                    if ((w2 || police) && vf < topSpeed && handleLaneChange(vf, b)) targetSpeed = topSpeed;
                    else if (0.9f * vf <= speed)
                    {
                        targetSpeed = 0.9f * vf;
                        emergencyBrake = true;
                    }
                }
                else if (b <= safe + 3f)
                {
                    if ((w1 || police) && vf < topSpeed && handleLaneChange(vf, b)) targetSpeed = topSpeed;
                    else targetSpeed = actionMode && laneChangeTryTime >= 2f ? 0.8f * speed : vf;
                }
                else if (actionMode && (w2 || police) && vf < topSpeed)
                {
                    handleLaneChange(vf, b);
                }
            }
        }

        // isPlayerFront is true when this vehicle is ahead of the bike. The block overrides the
        // following speed chosen above: for a bike at 200, the police car aims for 120 in the
        // bike's lane and 100 when it starts moving over.
        if (type == AIType.POLICE && actionMode && isPlayerFront && bike is not null)
        {
            float bikeSpeed = bike.currentSpeed;
            if (currentLaneIndex == bike.currentLaneIndex) targetSpeed = 0.6f * bikeSpeed;
            else if (distanceToPlayer > 10f)
            {
                if (forceLaneChange(bike.currentLaneIndex)) targetSpeed = 0.5f * bikeSpeed;
                else targetSpeed = positionZ < playerPositionZ + 40f ? bikeSpeed : 0.8f * bikeSpeed;
            }
        }

        // The lower bound wins when the ceiling is below it (slow oncoming traffic): 15 or more.
        targetSpeed = Mathf.Max(15f, Mathf.Min(targetSpeed, topSpeed));
    }

    /// <summary>The lane-change dice, drawn again at most once a second.</summary>
    public bool willChangeLane(int index)
    {
        float now = Time.time;
        if (now - lastMobilityCalculation > 1f)
        {
            // The first result comes up about as often as trafficMobility says; the second is
            // impossible up to 0.5 and has even odds at 0.75.
            mobilityResult1 = trafficMobility > Random.Range(0.01f, 1f);
            mobilityResult2 = trafficMobility > Random.Range(0.5f, 1f);
            lastMobilityCalculation = now;
        }
        return index == 1 ? mobilityResult1 : mobilityResult2;
    }

    /// <summary>Tries to overtake into the best lane; the arguments are not used.</summary>
    public bool handleLaneChange(float frontCarSpeed, float frontCarDistance)
    {
        // A move under way counts as success, so callers keep their overtaking speed until it
        // ends.
        if (isSwitchingLane) return true;
        if (!isSameDirection || trafficController is null) return false;
        int best = trafficController.findBestLaneForSpeed(this);
        if (best != targetLaneIndex)
        {
            laneChangeTryTime = 0f;
            return changeLane(best);
        }
        // Counts only while no better lane exists. checkFrontCar reads it from 2 seconds on, and
        // the wrap after 4 lets an action vehicle try full speed again.
        laneChangeTryTime += Time.deltaTime;
        if (laneChangeTryTime > 4f) laneChangeTryTime = 0f;
        return false;
    }

    /// <summary>The lanes a vehicle may move to from its own.</summary>
    public int[] findLaneToSwitch() => currentLaneIndex switch
    {
        3 => fromLane3,
        2 => ApplicationController.currentLaneType == WayType.Twoway ? fromLane2TwoWay : fromLane2OneWay,
        1 => fromLane1,
        _ => fromLane0,
    };

    /// <summary>A police car's lane change towards a lane (-1: any clear neighbour).</summary>
    public bool forceLaneChange(int newLaneIndex)
    {
        if (isSwitchingLane || !isSameDirection || trafficController is null) return false;
        foreach (int lane in findLaneToSwitch())
        {
            bool candidate = newLaneIndex == -1 ? lane != currentLaneIndex : lane == newLaneIndex;
            // A true result from getAICarInArea is what lets the change go ahead.
            if (candidate && trafficController.getAICarInArea(lane, this, out _, out _)) return changeLane(lane);
        }
        if (newLaneIndex < 0) return false;
        // A lane further off is approached one lane per call: from 0 towards 3, the step is lane
        // 1.
        int step = currentLaneIndex + Math.Sign(newLaneIndex - currentLaneIndex);
        if (step == currentLaneIndex || step < 0 || step > 3) return false;
        return trafficController.getAICarInArea(step, this, out _, out _) && changeLane(step);
    }

    /// <summary>Starts a move to another lane.</summary>
    public bool changeLane(int newLaneIndex)
    {
        if (isSwitchingLane) return false;
        float now = Time.time;
        // Ordinary traffic waits between moves: 5 seconds at mobility 0.5, none at 1.
        if (!actionMode && now - lastLaneChangeTime < (1f - trafficMobility) * 10f) return false;
        isSwitchingLane = true;
        lastLaneChangeTime = laneChangeMovementBeginTime = now;
        targetLaneIndex = newLaneIndex;
        previousLanePosition = (aiTransform ?? transform).position.x;
        nextLanePosition = TrafficController.lanePositions[newLaneIndex] + (level >= 3 ? Random.Range(-0.2f, 0.2f) : 0f);
        float v = speed / Mathf.Max(trafficSpeed, 0.01f);
        // A move within the lane (back to its centre) still takes the time of one lane.
        int lanes = Math.Max(1, Math.Abs(currentLaneIndex - targetLaneIndex));
        // Racers take 0.5 to 1 second per lane. No branch can give zero, which matters because
        // move divides by this duration.
        if (type == AIType.RACER) laneChangeDuration = Mathf.Clamp(v / 100f, 0.5f, 1f) * lanes;
        else if (actionMode) laneChangeDuration = Mathf.Clamp(v / 100f, 1.5f, 3f) * lanes;
        else laneChangeDuration = Mathf.Clamp(3f - v / 300f, 1.5f, 3f);
        return true;
    }

    private void move(float dt)
    {
        float now = Time.time;
        if (actionMode)
        {
            if (targetSpeed > speed)
            {
                if (engineRPM < 1f) engineRPM += dt / currentGear;
                // An upshift drops the revs, to 0.2 on entering second gear, and acceleration is
                // scaled by revs, so the pull weakens after each shift.
                if (engineRPM >= 1f && currentGear < 5f)
                {
                    currentGear += 1f;
                    engineRPM = currentGear / 10f;
                }
            }
            else if (targetSpeed < speed)
            {
                if (engineRPM > currentGear / 10f) engineRPM -= dt / currentGear;
                if (currentGear > 1f && engineRPM <= currentGear / 10f)
                {
                    // The new revs already sit at the lower gear's threshold, so continued braking
                    // sheds one gear per tick.
                    currentGear -= 1f;
                    engineRPM = currentGear / 10f;
                }
            }
            accelerationAngle = targetSpeed > speed + 2f ? 2f * engineRPM : 0f;
            float b = emergencyBrake ? 200f : 100f;
            speed = targetSpeed > speed
                ? Mathf.MoveTowards(speed, targetSpeed, dt * accelerationSpeed * engineRPM)
                : Mathf.MoveTowards(speed, targetSpeed, dt * brakeSpeed * b);
            if (type == AIType.RACER && engineAudio is not null) engineAudio.pitch = engineRPM + 0.6f;
        }
        else if (!isCrashed)
        {
            // A crashed car only rolls out: the chase of its target speed would undo the slowing.
            float b = emergencyBrake ? 200f : 100f;
            speed = targetSpeed > speed
                ? Mathf.MoveTowards(speed, targetSpeed, dt * accelerationSpeed)
                : Mathf.MoveTowards(speed, targetSpeed, dt * brakeSpeed * b);
        }

        var t = aiTransform ?? transform;
        var old = t.position;
        float step = speed * dt * speedFactor;
        float x = old.x, z = isSameDirection ? old.z + step : old.z - step;
        float roll = 0f;
        if (isSwitchingLane)
        {
            // Ease in over the first half of the move and out over the second; past the end it stays.
            float u = Mathf.Clamp((now - laneChangeMovementBeginTime) / (laneChangeDuration / 2f), 0f, 2f);
            float delta = nextLanePosition - previousLanePosition;
            // Moving from 0 to 4, x is 0.5 at u = 0.5, 2 at u = 1, 3.5 at u = 1.5 and 4 at u = 2;
            // both halves meet at the midpoint.
            x = u < 1f ? previousLanePosition + delta / 2f * u * u : previousLanePosition - delta / 2f * ((u - 1f) * (u - 3f) - 1f);
            bool left = nextLanePosition < previousLanePosition;
            if (actionMode && DataController.instance.qualityLevel >= 2)
            {
                // Leans into the move, fades to level at the middle, then leans the other way; the
                // Slerp on bodyContainer smooths the jumps.
                float r = u < 1f ? (1f - u * u) / laneChangeDuration : (u - 1f) * (u - 3f) / laneChangeDuration;
                roll = left ? r : -r;
            }
            else if (!actionMode && canBlink)
            {
                bool on = (now - laneChangeMovementBeginTime) % (2f * blinkerDuration) < blinkerDuration;
                blinkerLeft!.SetActive(left && on);
                blinkerRight!.SetActive(!left && on);
            }
            if (Mathf.Abs(x - nextLanePosition) < 0.01f)
            {
                isSwitchingLane = false;
                switchSignals(false);
            }
            // Turns back if the target lane is taken before the vehicle has entered it. Starting
            // again from the present x avoids a sideways jump.
            if (currentLaneIndex != targetLaneIndex && trafficController is not null && !trafficController.checkLaneAvailable(targetLaneIndex, this))
            {
                targetLaneIndex = currentLaneIndex;
                laneChangeMovementBeginTime = now;
                laneChangeDuration = 1f;
                previousLanePosition = x;
                nextLanePosition = TrafficController.lanePositions[currentLaneIndex] + (level >= 3 ? Random.Range(-0.4f, 0.4f) : 0f);
                // The arrival test above may have cleared this in the same tick.
                isSwitchingLane = true;
            }
        }

        var next = new Vector3(x, old.y, z);
        var dir = next - old;
        // A standing vehicle has no direction to look in, so it keeps its rotation.
        if (dir.sqrMagnitude > 0f)
        {
            if (type == AIType.LONG) dir = new Vector3(dir.x * 0.2f, dir.y, dir.z);
            t.rotation = Quaternion.Slerp(t.rotation, Quaternion.LookRotation(dir), dt * 10f);
        }
        if (actionMode && bodyContainer is not null && DataController.instance.qualityLevel >= 2)
        {
            var yaw = bodyContainer.localEulerAngles.y;
            bodyContainer.localRotation = Quaternion.Slerp(bodyContainer.localRotation, Quaternion.Euler(-accelerationAngle, yaw, roll * skidAngle), dt * 5f);
        }
        t.position = next;
        // Between or outside the lane bands nothing matches and the last index stays.
        for (int i = 0; i < TrafficController.lanePositions.Length; i++)
        {
            float centre = TrafficController.lanePositions[i];
            if (x > centre - TrafficController.laneHalfWidth && x < centre + TrafficController.laneHalfWidth)
            {
                currentLaneIndex = i;
                break;
            }
        }
    }
}
