/*
 * Runs the race's per-frame rules and plays back the opponent's recorded duel events. Update first
 * handles state common to the modes, such as score multipliers, nitro and tutorial triggers, then
 * branches on the game type. In a mission it feeds the run's counters into the mission's rules and
 * acts on their verdict, while in a duel it checks the player's finish and then applies the
 * opponent's next event once it is due. The endings freeze the final values or stamp finish times,
 * and set gameStatus to GAMEOVER, which closes the mission clock and the duel finish check.
 * UpadteOil stands apart from Update and places the casual mode's petrol station.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

// The rules applied every frame of a race, in a fixed order, and the duel's replay of the opponent.
public sealed partial class GameController
{
    /// <summary>The petrol station of the casual mode, when the run has one.</summary>
    public GameObject? petrolStation;

    public override void Update()
    {
        var bike = carController;
        var type = ApplicationController.currentGameType;
        float dt = Time.deltaTime;

        if (type == GameType.Relaxation && bike is not null) updateFuelAndLeg(bike);

        // A multiplier lapses when more than 4 s pass without another near pass. The opponent's
        // lapses here by the same rule, timed from the last replayed multiplier event, so the
        // replay needs no event for the lapse.
        if (selfScoreMultiplier > 1 && Time.time > lastSelfNearPassTime + nearPassMaximumDuration) selfScoreMultiplier = 1;
        if (opponentScoreMultiplier > 1 && Time.time > lastOpponentNearPassTime + nearPassMaximumDuration) opponentScoreMultiplier = 1;

        if (bike is not null) finalMaxSpeed = MathF.Max(finalMaxSpeed, bike.currentSpeed);

        if (isfrontLiftActive && InputController.isBrakePressed) endfrontLift();

        // A pad boost spends no nitro time.
        if (isNitroActive && !isAcceleration)
        {
            nitroTimeLeft -= dt;
            if (nitroTimeLeft <= 0f) endNitro();
        }

        // Without a bike the speed counts as 0, so the speed tutorials below stay closed and the
        // high-speed streak falls to 0.
        float speed = bike?.currentSpeed ?? 0f;
        // The flag is cleared before the popup opens, so later frames at the same speed do not
        // open it again.
        if (willDisplayTutorialForHighSpeed && speed >= 100f)
        {
            willDisplayTutorialForHighSpeed = false;
            Time.timeScale = 0f;
            TutorialController.displayHighSpeed();
        }
        // Shown only on a bike with nitro, and held back until the nitro tutorial's flag is
        // cleared, so the two popups do not compete.
        if (bike is not null && bike.carData.nitro > 0f && willDisplayTutorialForFrontLift && speed > 120f && !willDisplayTutorialForNitro)
        {
            willDisplayTutorialForFrontLift = false;
            TutorialController.displayfrontLift();
        }

        // Measures one unbroken stretch at 100 or more: 3 s at 110 gives 3, and a single frame at
        // 99 puts it back to 0. Outside INGAME the last value is kept.
        if (gameStatus == GameStatus.INGAME)
            currentHighSpeedDuration = speed >= 100f ? currentHighSpeedDuration + dt : 0f;

        // The mission clock stands still during the start countdown and after the end, so neither
        // uses up a time limit.
        if (type == GameType.Missions && gameStatus != GameStatus.GAMEOVER && gameStatus != GameStatus.STARTING)
        {
            elapsedTimeFromStartGame += dt;
            if (!isMissionFinished && MissionsManager.GetCurrentMission() is { } mission) feedAndJudgeMission(mission);
        }

        if (type == GameType.Multiplayer)
        {
            checkDuelFinish();
            replayOpponent();
        }
    }

    private void updateFuelAndLeg(CarController bike)
    {
        var racing = RacingController.instance;
        var hud = RacingUIController.instance;
        if (hud?.fuelSlider is { } fuel) fuel.value = bike.fuel / 25f;
        int oilNum = racing?.oilNum ?? 0;
        double leg = 1000 + 100 * oilNum;
        double oil = racing?.oildistance ?? 0;
        double ridden = (double)bike.getDistance() * 1000;
        // The leg grows by 100 for each station counted in oilNum, and the leg's start lies one
        // leg length before the next station. With oilNum 2 the leg is 1200; with the station at
        // 3300 and 2700 ridden, ss is 2700 - 3300 + 1200 = 600 and the map stands at 0.5. With no
        // station distance set, ss is the whole distance ridden.
        ss = oil > 0 ? ridden - oil + leg : ridden;
        if (hud?.miniMap is { } map) map.value = (float)(ss / leg);
    }

    /// <summary>
    /// All counters are written before GetMissionsStatus is asked, so the verdict rests on this
    /// frame's values. A counter added to the run has to be fed here as well, or its rule judges an
    /// old value.
    /// </summary>
    private void feedAndJudgeMission(MissionsManager.Mission mission)
    {
        var rules = mission.GetRules();
        float elapsed = elapsedTimeFromStartGame;
        // The rule's value is in minutes. A limit of 1.5 with 30.4 s elapsed leaves 90 - 30.4 =
        // 59.6, which the cast cuts to 59. The rules may receive a negative number, while the
        // bar's figure stops at 0.
        float timeLeft = rules.GetRuleValue(MissionsManager.RuleType.TimeLeft) * 60f - elapsed;
        rules.SetScore((int)selfScore);
        rules.SetElapsedTime((int)elapsed);
        rules.SetTimeLeft((int)timeLeft);
        rules.SetNitroUsed(isNitroUsed ? 1 : 0);
        rules.SetBrakeUsed(isBrakeUsed ? 1 : 0);
        // totalDistance covers the road before the current level copy and z is the position on it,
        // so both are needed for the distance of the run.
        rules.SetDistance(carController is { } bike ? (int)(bike.totalDistance + bike.transform.position.z) : 0);
        rules.SetWrongLaneTime((int)finalWrongLaneDuration);
        rules.SetTotalNearPassCount(finalNearPassCount);
        rules.SetNearPassBusCount(nearPassBusCount);
        rules.SetNearPassTruckCount(nearPassTruckCount);

        var bar = MissionsUIController.instance;
        // Only the rules this mission has reach the bar. Several kinds write the same key, such as
        // the two clocks under time_left, so with two of them in one mission the later one in the
        // array is written last.
        foreach (var (rule, _) in rules.GetRulesArray())
        {
            switch (rule)
            {
                case MissionsManager.RuleType.ElapsedTime: bar?.SetMissionStats("time_left", (int)elapsed); break;
                case MissionsManager.RuleType.TimeLeft: bar?.SetMissionStats("time_left", Math.Max(0, (int)timeLeft)); break;
                case MissionsManager.RuleType.WrongLaneTime: bar?.SetMissionStats("wrong_lane_time", (int)finalWrongLaneDuration); break;
                case MissionsManager.RuleType.TotalNearPassCount: bar?.SetMissionStats("near_pass", finalNearPassCount); break;
                case MissionsManager.RuleType.NearPassBusCount: bar?.SetMissionStats("near_pass", nearPassBusCount); break;
                case MissionsManager.RuleType.NearPassPoliceCount: bar?.SetMissionStats("near_pass", nearPassTruckCount); break;
                case MissionsManager.RuleType.EliminatePolice: bar?.SetMissionStats("eliminate_police", eliminatedPolice); break;
                case MissionsManager.RuleType.NearPassWhileWheelie: bar?.SetMissionStats("near_pass", nearPassWhileWheelieCount); break;
            }
        }

        switch (rules.GetMissionsStatus())
        {
            case MissionsManager.MissionStatus.Failed:
                Debug.Log($"mission {mission.id}: Failed");
                bar?.SetCurrentMissionsIcon("iconFailed");
                // Set in the same frame as the verdict, so Update does not judge the mission again
                // and the failure sequence runs once.
                isMissionFinished = true;
                // Has to come before openResults, because the final score, distance and XP are
                // only copied here.
                prepareValues();
                gameStatus = GameStatus.GAMEOVER;
                raiseGameEnded();
                TrafficController.hideTraffic();
                carController?.stopCar();
                inGameController?.hideUI();
                openResults(false);
                SoundController.instance?.fadeOutMusicVolume();
                MenuSoundController.Play(AudioType.AUDIENCE_LOSE);
                break;
            case MissionsManager.MissionStatus.Finished:
                Debug.Log($"mission {mission.id}: Finished");
                raiseGameEnded();
                carController?.stopCar();
                StartCoroutine(rotateCamera(() =>
                {
                    displayFlagAnimation();
                    inGameController?.hideUI();
                    bar?.SetCurrentMissionsIcon("iconCheck");
                    isMissionFinished = true;
                }));
                Invoke(nameof(missionFinishedDelayed), 1f);
                break;
        }
    }

    /// <summary>A second after a mission's finish: the next mission is stored and the results open.</summary>
    public void missionFinishedDelayed()
    {
        DataController.instance.currentMissionId += 1;
        prepareValues();
        gameStatus = GameStatus.GAMEOVER;
        TrafficController.hideTraffic();
        openResults(true);
        SoundController.instance?.fadeOutMusicVolume();
        MenuSoundController.Play(AudioType.AUDIENCE_WIN);
    }

    private void checkDuelFinish()
    {
        var bike = carController;
        // The selected room supplies the target distance, so without a room there is no finish to
        // check.
        var room = MultiplayerConnection.SelectedRoomType;
        // A room whose target is a score has no distance finish.
        if (bike is null || room is null || room.TargetDistance <= 0) return;
        if (gameStatus != GameStatus.INGAME && gameStatus != GameStatus.STARTING) return;
        if (bike.getDistance() <= room.TargetDistance) return;
        recordTargetFinished();
        if (MultiplayerConnection.GameData is { } game) game.SelfFinished = true;
        inGameController?.hideUI();
        StartCoroutine(rotateCamera(() =>
        {
            displayFlagAnimation();
            // Taken in real time when the camera callback runs, not when the line is crossed. The
            // rematch window counts from here: a stamp of 100 lets the player ask until just
            // before 110.
            multiplayerRealFinishTime = Time.realtimeSinceStartup;
            SoundController.instance?.fadeOutCarEngineVolume();
            gameStatus = GameStatus.GAMEOVER;
        }));
    }

    /// <summary>The duel traffic the opponent's crash records index, in the order it was laid out.</summary>
    internal static IReadOnlyList<AIController> duelTraffic => (TrafficController.instance as MultiPlayerTrafficController)?.aiControllers ?? (IReadOnlyList<AIController>)Array.Empty<AIController>();

    /// <summary>
    /// Holds one event at a time in nextIngameData and applies at most one per frame, so two events
    /// with the same time land on consecutive frames. Events are taken in reading order: one that
    /// is not yet due holds back those behind it.
    /// </summary>
    private void replayOpponent()
    {
        var data = MultiplayerConnection.GameData?.MultiplayerData;
        if (nextIngameData is null && data is not null && data.HasIngameDataLeft) nextIngameData = data.ReadNextIngameData();
        if (nextIngameData is not { } next || next.Time > gameTime) return;
        // Emptied before the event is applied, so the next frame reads a new one even when
        // replayCrash returns early.
        nextIngameData = null;
        var opponent = opponentController;
        switch (next)
        {
            case IngameDataCrash crash:
                replayCrash(crash, opponent);
                break;
            case IngameDataMultiplierChanged multiplier:
                opponentScoreMultiplier = multiplier.Multiplier;
                // Stamped with Time.time rather than the race clock, because the lapse check in
                // Update compares against Time.time.
                lastOpponentNearPassTime = Time.time;
                break;
            case IngameDataFinished:
                // This run's clock at the moment of replay, comparable with
                // multiplayerSelfFinishTime. It stays 0 until the opponent finishes, which
                // ShouldOffer reads as not finished.
                multiplayerOpponentFinishTime = gameTime;
                break;
            case IngameDataNitroChanged nitro:
                if (nitro.isOn) opponent?.turnExhaustOn();
                else opponent?.turnExhaustOff();
                break;
            case IngameDataLiftChanged lift:
                if (lift.isOn) opponent?.frontLift();
                else opponent?.frontLiftDown();
                break;
        }
    }

    private void replayCrash(IngameDataCrash crash, CarController? opponent)
    {
        var traffic = duelTraffic;
        // The record comes from another player's device: a number outside this run's traffic is not applied.
        if (crash.AIIndex < 0 || crash.AIIndex >= traffic.Count || (int)crash.CollisionType > (int)CollisionType.NONE)
        {
            Debug.Log($"duel replay: a crash record with vehicle {crash.AIIndex} of {traffic.Count} and side {(int)crash.CollisionType} is skipped");
            return;
        }
        var vehicle = traffic[crash.AIIndex];
        if (opponent is null) return;
        // A vehicle already crashed in this run does not bring the opponent down again.
        if (crash.CarCrashed && !vehicle.isCrashed)
        {
            opponent.carStatus = CarState.CRASHED;
            opponent.Invoke(nameof(CarController.makeInvulnerable), 1f);
            // Moves the particles from the bike's centre to the side that was hit; every type
            // other than LEFT and RIGHT puts them at the front.
            var offset = crash.CollisionType switch
            {
                CollisionType.LEFT => new Vector3(-opponent.halfWidth, 0f, 0f),
                CollisionType.RIGHT => new Vector3(opponent.halfWidth, 0f, 0f),
                _ => new Vector3(0f, 0f, opponent.halfLength),
            };
            playCrashParticleAtPos(opponent.transform.position + offset, false);
        }
        float oz = opponent.transform.position.z;
        float vz = (vehicle.aiTransform ?? vehicle.transform).position.z;
        // With no player bike the distance becomes infinite, so the test below fails and the
        // vehicle is left alone.
        float pz = carController?.transform.position.z ?? float.PositiveInfinity;
        // The record's vehicle may stand elsewhere in this run, so it is knocked only within 10 of
        // the opponent, and only while the player is within 300 of the opponent.
        if (MathF.Abs(vz - oz) < 10f && MathF.Abs(pz - oz) < 300f)
        {
            // From here the player's own events are no longer logged, since each record method
            // checks this flag through recording. The run reset does not set it back.
            isRecording = false;
            if (crash.CollisionType == CollisionType.BACK) vehicle.speed = opponent.currentSpeed;
            vehicle.isCrashed = true;
            vehicle.isColliderEnabled = false;
            vehicle.switchStops(true);
        }
    }

    /// <summary>Places the casual mode's petrol station at the next station's spot on this level copy.</summary>
    public void UpadteOil()
    {
        if (ApplicationController.currentGameType != GameType.Relaxation || petrolStation is null) return;
        double oil = RacingController.instance?.oildistance ?? 1000;
        float length = levelController?.levelLength ?? 0f;
        float total = carController?.totalDistance ?? 0f;
        // A station beyond the current copy is parked at -3000, out of the way. With length 1000
        // and a station at 2500, a total of 1000 leaves it parked, as 2500 is not below 2000; a
        // total of 2000 places it at 2500 - 2000 = 500.
        double z = oil < length ? oil : -3000;
        if (oil < total + length) z = oil - total;
        petrolStation.transform.position = new Vector3(0f, 0.02f, (float)z);
        Debug.Log("casual station: z " + FloatText.Of((float)z));
    }
}
