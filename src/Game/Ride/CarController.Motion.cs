/*
 * Moves a bike one frame at a time. Update sends the player's bike to UpdatePlayer, which finds a
 * new speed from timers, brake, gas and drag, then derives revs, gear, pose, position and road
 * checks from it in that order. Fields such as currentSpeed, steeringAngle and frontLiftAngle
 * carry results from one step to the next, while the speed and lean formulas sit in BikeMotion.
 * World z is cut back at each road wrap, so the distance ridden is totalDistance plus z, and code
 * that needs a position along the whole run must add both.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Ride;

// The bike's per-frame motion: speed, gears and revs, steering, lean and pose, the move and the road wrap.
public sealed partial class CarController
{
    /// <summary>
    /// The affect switch runs before the menu and pause test, so it still follows isGod while the
    /// bike stands still.
    /// </summary>
    public override void Update()
    {
        // The skill box's god mode shows round the bike while it is on.
        if (affect is not null)
        {
            bool god = GameSeconds.isGod && GameSeconds.GetinstanceCallBack is not null;
            if (affect.activeSelf != god) affect.SetActive(god);
        }
        if (MenuController.menuState != MenuState.INGAME || GameController.gameStatus == GameStatus.PAUSED) return;
        // UpdatePlayer counts these timers down only while they are above zero, so a spent timer
        // normally rests just below it: 0.010 s left minus a 0.016 s frame gives -0.006, and the
        // next frame sets the count back to 1. A timer at exactly 0 leaves the count alone.
        if (speedupTime < 0f) GameController.speedupNum = 1;
        if (godTime < 0f) GameController.godtimeNum = 1;

        if (carType == CarType.PLAYER) UpdatePlayer();
        else
        {
            UpdateOpponent();
        }
        if (effect is not null) effect.SetActive(carType == CarType.OPPONENT);
    }

    /// <summary>
    /// u keeps the speed from the start of the frame and v is the working copy that each step
    /// changes, so the engine sound and the smoothed acceleration can compare the two once drag has
    /// been applied.
    /// </summary>
    private void UpdatePlayer()
    {
        float dt = Time.deltaTime;
        float u = currentSpeed;
        float v = u;
        var cached = cachedCarData;

        if (carStatus == CarState.CRASHED)
        {
            // A crashed bike ignores all input and slides straight along world z. The early return
            // skips every step below, so recordData is called here to keep the duel samples
            // coming.
            totalGasDuration = 0f;
            if (bodyTransform is not null) bodyTransform.localEulerAngles = Vector3.zero;
            transform.Translate(new Vector3(0f, 0f, v * dt * speedFactor), Space.World);
            currentSpeed = BikeMotion.CrashSlide(v, 200f, dt);
            recordData();
            return;
        }

        bool h = false;
        if (GameController.gameStatus == GameStatus.INGAME)
        {
            steeringAngle = InputController.steeringAngle;
            // A raised front wheel weakens the steering: halfway up (0.5) leaves 0.625 of it,
            // fully up (1) leaves a quarter.
            if (frontLifting || frontLifted || frontLiftDowning) steeringAngle *= 1f - 0.75f * frontLiftDuration;

            if (ApplicationController.currentGameType == GameType.Relaxation)
            {
                fuel -= dt;
                if (fuel <= 0f && !isEnd)
                {
                    // isEnd latches, so an empty tank ends the game once and not on every later
                    // frame.
                    isEnd = true;
                    GameController.instance?.endGame();
                }
            }

            if (speedupTime > 0f)
            {
                speedupTime -= dt;
                countGas(dt);
                // The timer sets v straight to top speed without any gas. This happens before the
                // brake is read, so braking works on the raised speed.
                v = cached.upgradedMaxSpeed;
                Speedaffect?.SetActive(true);
            }
            else Speedaffect?.SetActive(false);

            if (godTime > 0f)
            {
                godTime -= dt;
                countGas(dt);
                v = cached.upgradedMaxSpeed;
                godAffect?.SetActive(true);
            }
            else godAffect?.SetActive(false);

            if (InputController.isBrakePressed)
            {
                totalGasDuration = 0f;
                v = BikeMotion.Brake(v, cached.upgradedBraking, baseSpeed, carStatus == CarState.SMALL_HIT, dt);
                turnStopsOn();
            }
            else if (InputController.isGasPressed || GameController.isNitroDown || GameController.isAcceleration)
            {
                countGas(dt);
                // Hard steering in third gear or above is worked out even during a gear change,
                // because the engine sound below reads it as well as Gas.
                h = currentGear >= 3 && MathF.Abs(steeringAngle) > 0.3f;
                if (!isChangingGear)
                {
                    turnStopsOff();
                    // Only isAcceleration or an active nitro gives the factor 4; isNitroDown alone
                    // enters this branch but pulls like plain gas.
                    float boost = GameController.isAcceleration || GameController.isNitroActive ? 4f : 1f;
                    v = BikeMotion.Gas(u, v, currentGear, cached.maxEngineGear, cached.upgradedAcceleration,
                        cached.upgradedMaxSpeed, boost, h, GameController.isNitroActive, dt);
                }
            }
            else
            {
                totalGasDuration = 0f;
                turnStopsOff();
            }
        }

        // Drag lies outside the INGAME test, so it also acts in other unpaused states, where v is
        // still last frame's speed.
        v = BikeMotion.Drag(v, baseSpeed, isChangingGear, dt);
        currentSpeed = v;
        // The revs must be set before shiftGears: they belong to the gear still engaged, and
        // startGearChange passes them on as the shift's target.
        currentRPM = rpmForSpeed();
        if (SoundController.instance is { } sound)
        {
            // The engine sounds loaded while speed rises without hard steering, and also within 3
            // of top speed, where v can hardly rise any more.
            bool load = (u < v && !h) || v >= cached.upgradedMaxSpeed - 3f;
            sound.setCarEngineSoundPitch(currentRPM / maxRPM, currentGear, load);
            // Wind is silent up to 75 and full at 150; at 120 it is 0.8 - 0.5 = 0.3.
            sound.carWindVolume = Mathf.Clamp(v / 150f - 0.5f, 0f, 0.5f);
        }
        shiftGears(v);
        acceleration = BikeMotion.SmoothedAcceleration(acceleration, u, v, dt);
        updateFrontLiftPose(dt);
        updatePose(v, dt);
        move(v, dt);
        setDrivingDinamics(v, dt);
        checkRoadCollission();

        // Outside INGAME the bike still rolls and leans, but earns no score or times and records
        // no samples.
        if (GameController.gameStatus != GameStatus.INGAME) return;
        setDrivingValues(v, dt);
        recordData();
    }

    /// <summary>
    /// Extends the current stretch under power and keeps the longest one. Braking, coasting and
    /// crashing set totalGasDuration back to 0, while maxGasDuration stays.
    /// </summary>
    private void countGas(float dt)
    {
        totalGasDuration += dt;
        maxGasDuration = MathF.Max(maxGasDuration, totalGasDuration);
    }

    /// <summary>Engine revs for the current speed and gear.</summary>
    public float rpmForSpeed() => BikeMotion.Rpm(currentSpeed, currentGear, speedAtGears, cachedCarData.upgradedMaxSpeed);

    private void shiftGears(float v)
    {
        int gear = currentGear;
        var shift = BikeMotion.ShiftGear(v, ref gear, cachedCarData.maxEngineGear, speedAtGears);
        currentGear = gear;
        // UpAndDown passes both tests: the up shift starts first, then the down shift takes over
        // the same GearShift object.
        if (shift is BikeMotion.Shift.Up or BikeMotion.Shift.UpAndDown) startGearChange(up: true);
        if (shift is BikeMotion.Shift.Down or BikeMotion.Shift.UpAndDown) startGearChange(up: false);
    }

    private void startGearChange(bool up)
    {
        var shift = _gearShift ??= new GearShift(this);
        if (shift.running) StopCoroutine(shift);
        // A stopped routine never reaches the step that clears this flag, and a flag left set
        // would keep gas locked out.
        isChangingGear = false;
        shift.Begin(up, currentRPM);
        RunCoroutine(shift);
        playMuzzle();
    }

    /// <summary>
    /// A shift holds gas and drag while the revs travel to the target (down after a shift up, up after
    /// a shift down); with the revs of the moment as the target, it ends at once. One object serves
    /// every shift of the bike.
    /// </summary>
    private sealed class GearShift(CarController bike) : ReusableRoutine
    {
        private bool _up;
        private float _targetRpm;

        public void Begin(bool up, float targetRpm)
        {
            // The direction and target are stored before the parameterless Begin, so Step finds
            // them in place.
            _up = up;
            _targetRpm = targetRpm;
            Begin();
        }

        /// <summary>
        /// Returns true while the shift goes on and false once it is over; wait stays null
        /// throughout.
        /// </summary>
        protected override bool Step(ref int step, out object? wait)
        {
            wait = null;
            if (step == 0)
            {
                bike.isChangingGear = true;
                step = 1;
            }
            if (_up ? bike.currentRPM > _targetRpm : bike.currentRPM < _targetRpm)
            {
                // The revs fall at half the rate at which they rise: with an upgradedAcceleration
                // of 10, 500 per second down against 1000 up.
                if (_up) bike.currentRPM -= 50f * bike.cachedCarData.upgradedAcceleration * Time.deltaTime;
                else bike.currentRPM += 100f * bike.cachedCarData.upgradedAcceleration * Time.deltaTime;
                return true;
            }
            bike.isChangingGear = false;
            return false;
        }
    }

    /// <summary>
    /// frontLiftDuration is both the clock and the curve's input, kept between 0 and 1. Raising
    /// takes 1 s and lowering 1 / 1.3, about 0.77 s. A lift reversed midway goes on from the
    /// current value, so it doesn't start over. Once frontLifted is set no branch runs, and the
    /// angle holds.
    /// </summary>
    private void updateFrontLiftPose(float dt)
    {
        if (frontLifting)
        {
            frontLiftDuration += dt;
            frontLiftAngle = frontLiftCurve.Evaluate(frontLiftDuration);
            if (frontLiftDuration >= 1f)
            {
                frontLifted = true;
                frontLifting = false;
                frontLiftDuration = 1f;
            }
        }
        else if (frontLiftDowning)
        {
            frontLiftDuration -= 1.3f * dt;
            frontLiftAngle = frontLiftDownCurve.Evaluate(frontLiftDuration);
            if (frontLiftDuration <= 0f)
            {
                frontLiftDuration = 0f;
                frontLiftDowning = false;
            }
        }
        else if (!frontLifted)
        {
            frontLiftAngle = Mathf.Lerp(frontLiftAngle, BikeMotion.IdleLiftTarget(acceleration), dt * 10f);
        }
    }

    private void updatePose(float v, float dt)
    {
        // The orbit pivot pitches against the body: a lift angle of 1 aims for +25 degrees here
        // and -35 on the body.
        if (pivotOrbit is not null)
            pivotOrbit.localRotation = Quaternion.Slerp(pivotOrbit.localRotation, Quaternion.Euler(frontLiftAngle * 25f, 0f, 0f), dt * 30f);
        yRotationAngle = BikeMotion.HandlebarYaw(steeringAngle, v);
        zRotationAngle = BikeMotion.Lean(steeringAngle, xRotationFactor, v);
        targetRotation = Quaternion.Euler(frontLiftAngle * -35f, 0f, zRotationAngle);
        if (bodyTransform is not null)
        {
            bodyTransform.localRotation = Quaternion.Slerp(bodyTransform.localRotation, targetRotation, dt * 10f);
            var bp = bodyTransform.localPosition;
            // Leaning also shifts the body sideways, 0.2 for 20 degrees of lean; the shadow below
            // moves 0.15, a little less.
            bodyTransform.localPosition = Vector3.Lerp(bp, new Vector3(zRotationAngle * 0.01f, bp.y, bp.z), dt * 10f);
        }
        if (shadowGameTransform is not null)
        {
            var sp = shadowGameTransform.localPosition;
            shadowGameTransform.localPosition = Vector3.Lerp(sp, new Vector3(zRotationAngle * 0.0075f, 0.01f, sp.z), dt * 10f);
        }
        if (steeringTransform is not null)
        {
            var e = steeringTransform.localEulerAngles;
            steeringTransform.localEulerAngles = new Vector3(e.x, yRotationAngle, e.z);
        }
    }

    private void move(float v, float dt)
    {
        var old = transform.position;
        // The sideways step depends on steering and strafe speed but not on v, so stopCar must
        // zero currentStrafeSpeed too. Height is forced to 0.
        var next = new Vector3(old.x + dt * steeringAngle * currentStrafeSpeed * 0.08f, 0f, old.z + v * speedFactor * dt);
        transform.position = next;
        // Adding forward to the unit step halves the turn: a path at 45 degrees aims the bike at
        // 22.5. It also keeps the look vector from being zero when the bike doesn't move.
        var look = (next - old).normalized + Vector3.forward;
        transform.rotation = Quaternion.Slerp(transform.rotation, Quaternion.LookRotation(look), dt * 5f);
    }

    /// <summary>Wheel spin, lane, and the road wrap with its distance bookkeeping.</summary>
    private void setDrivingDinamics(float v, float dt)
    {
        float spin = v * speedFactor * dt / originalTireHeight * 20f;
        for (int i = 0; i < tires.Length && i < 2; i++) tires[i].Rotate(spin, 0f, 0f);
        // The opponent gets only its wheel spin here; lanes and the wrap belong to the player's
        // bike, which moves its rival along.
        if (carType == CarType.OPPONENT) return;

        if (carStatus == CarState.BLINKING) blink(dt);
        float x = transform.position.x;
        // The bounds are strict, so a bike exactly on a border or outside every lane keeps its
        // last currentLaneIndex.
        for (int i = 0; i < TrafficController.lanePositions.Length; i++)
        {
            float c = TrafficController.lanePositions[i];
            if (x > c - TrafficController.laneHalfWidth && x < c + TrafficController.laneHalfWidth)
            {
                currentLaneIndex = i;
                break;
            }
        }

        var level = LevelController.instance;
        if (level is null) return;
        float length = level.levelLength;
        var p = transform.position;
        // The wrap waits until 20 m past the level's end. With a length of 1000, z 1021 becomes 21
        // while totalDistance gains 1000, so their sum doesn't jump. A length of 0 never wraps.
        if (length > 0f && p.z >= length + 20f)
        {
            totalDistance += length;
            transform.position = new Vector3(p.x, p.y, p.z - length);
            // The rival is placed along the same road: it shares the wrap.
            if (ApplicationController.currentGameType == GameType.Multiplayer && GameController.opponentController is { } rival && rival != this)
            {
                rival.totalDistance += length;
                var r = rival.transform.position;
                rival.transform.position = new Vector3(r.x, r.y, r.z - length);
            }
            TrafficController.instance?.moveToStart();
            roadWrapped?.Invoke(length);
            if (ApplicationController.currentGameType == GameType.Racing)
            {
                var race = RacingController.instance?.currentRace;
                // After the wrap, the distance left equals the finish line's z, so the line is
                // shown only if it falls within this pass. A race of 2500 over a length of 1000
                // shows it after the second wrap, at 500.
                if (race is not null && race.raceMode != RaceType.Elimination && length > race.distance - totalDistance)
                    GameController.instance?.showFinishLine(race.distance - totalDistance);
            }
            else if (ApplicationController.currentGameType == GameType.Multiplayer && MultiplayerConnection.GameData is { GameID: not 0 }
                && MultiplayerConnection.SelectedRoomType is { } room)
            {
                float d = room.TargetDistance * 1000f - totalDistance;
                if (length > d) GameController.instance?.showFinishLine(d);
            }
            else if (ApplicationController.currentGameType == GameType.Relaxation && GameController.instance is { } director)
            {
                double d = (RacingController.instance?.oildistance ?? 0) - totalDistance;
                // Without a RacingController d is negative or zero, so no station appears, but
                // SetAcceleration still runs at every wrap.
                if (d < length && d > 0) director.showPetrolstation((float)d);
                director.SetAcceleration();
            }
        }
    }

    /// <summary>Keeps the bike on the road; the edge re-arms once the bike is 0.2 m back inside.</summary>
    private void checkRoadCollission()
    {
        float a = availableRoadWidth;
        var p = transform.position;
        if (!canHitRoadSide && p.x > -(a - 0.2f) && p.x < a - 0.2f) canHitRoadSide = true;
        if (p.x > a || p.x < -a)
        {
            // p keeps the position from before the clamp, so the side passed to hitRoadSide below
            // is still known: true means the negative x edge.
            transform.position = new Vector3(p.x > a ? a : -a, p.y, p.z);
            transform.rotation = Quaternion.identity;
            if (canHitRoadSide)
            {
                canHitRoadSide = false;
                hitRoadSide(p.x < -a);
            }
        }
    }

    /// <summary>The run's timers and the speed score, once a tick.</summary>
    private void setDrivingValues(float v, float dt)
    {
        if (v >= 100f) GameController.finalHighspeedDuration += dt;
        if (frontLifted) GameController.finalFrontliftDuration += dt;
        if (ApplicationController.currentGameType == GameType.Missions && ApplicationController.currentLaneType == WayType.Twoway)
        {
            bool right = DataController.instance.trafficDirRight;
            float x = transform.position.x;
            // Half a metre either side of the centre counts as the right side. Going back there
            // clears the current stretch, but the run's total stays.
            if ((right && x < -0.5f) || (!right && x > 0.5f))
            {
                GameController.currentOppositeLaneDuration += dt;
                GameController.finalWrongLaneDuration += dt;
            }
            else GameController.currentOppositeLaneDuration = 0f;
        }
        GameController.selfScore += BikeMotion.SpeedScore(v, Time.timeScale);
    }

    /// <summary>Appends a position sample for the duel, at most one per 0.1 s of engine time.</summary>
    public void recordData()
    {
        if (ApplicationController.currentGameType != GameType.Multiplayer || !GameController.isRecording) return;
        // The limit runs on Time.time, while the sample itself is stamped with gameTime.
        if (lastPositionSend >= Time.time - 0.1f) return;
        lastPositionSend = Time.time;
        var data = GameController.multiplayerDataCar;
        // Each sample is five values in a flat list, so their number and order must match whatever
        // reads them. Adding totalDistance keeps a road wrap from showing up as a jump backwards.
        data.Add(GameController.gameTime);
        data.Add(transform.position.x);
        data.Add(transform.position.z + totalDistance - GameController.duelOrigin);
        data.Add(steeringAngle);
        data.Add(GameController.selfScore);
    }
}
