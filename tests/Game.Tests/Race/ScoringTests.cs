/*
 * Checks what a run earns and how it ends: near passes, nitro, coins and XP, missions, recorded
 * and replayed duels, and the button handlers. All tests but the mission verdict build a
 * ContactRig first, then set the state they need and either call the game's handlers directly or
 * step the rig's host. Much of that state is static, in GameController, MultiplayerConnection and
 * others, so it is written after the rig is built. Tests that set a race or duel connection data
 * clear it again as their last step.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class ScoringTests
{
    /// <summary>
    /// A pass scores 100 times the multiplier in force and then raises it by one: 100 x 1, then 100
    /// x 2, makes 300 and leaves the multiplier at 3. The sign of the first argument tells the side
    /// of the road: the pass with -1 is the one counted in the wrong lane.
    /// </summary>
    [Fact]
    public void Near_passes_3_9_s_apart_score_100_then_200_and_the_multiplier_lasts_4_s_after_the_last()
    {
        using var rig = new ContactRig();
        GameController.playerMadeNearPass(1f, "sedan_blue");
        rig.host.StepSeconds(3.9f);
        Assert.Equal(2, GameController.selfScoreMultiplier);
        GameController.playerMadeNearPass(-1f, "sedan_red");
        Assert.Equal(300f, GameController.selfScore, 0);
        Assert.Equal(3, GameController.selfScoreMultiplier);
        Assert.Equal(3, GameController.maxScoreMultiplier);
        Assert.Equal(new[] { "+100", "+200" }, RaceHost.LastPopups(2));
        Assert.Equal(2, GameController.finalNearPassCount);
        Assert.Equal(1, GameController.nearPassCountInWrongLane);

        Assert.Equal(1f, GameController.getSelfScoreMultiplierTimeLeftPercent(), 2);
        // Four seconds are 240 ticks. After 239 the multiplier still stands with about 1/240 of
        // its time left, under the 0.01 allowed; two more ticks take it past the end.
        rig.host.Step(239);
        Assert.Equal(3, GameController.selfScoreMultiplier);
        Assert.InRange(GameController.getSelfScoreMultiplierTimeLeftPercent(), 0f, 0.01f);
        rig.host.Step(2);
        Assert.Equal(1, GameController.selfScoreMultiplier);
        Assert.Equal(3, GameController.maxScoreMultiplier);
        // With no multiplier running the share reads 1, not 0.
        Assert.Equal(1f, GameController.getSelfScoreMultiplierTimeLeftPercent());
    }

    /// <summary>
    /// From 1 s in the tank a pass adds 0.5 s, cut off at the tank's size: 1.5 in a tank of 2, but
    /// 1.2 in a tank of 1.2. A NoNitro race leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(GameType.FreeRide, RaceType.Normal, 2f, 1.5f)]
    [InlineData(GameType.FreeRide, RaceType.Normal, 1.2f, 1.2f)]
    [InlineData(GameType.Racing, RaceType.NoNitro, 2f, 1f)]
    [InlineData(GameType.Racing, RaceType.Normal, 2f, 1.5f)]
    public void A_near_pass_earns_half_a_second_of_nitro_up_to_the_tank_except_in_a_no_nitro_race(GameType type, RaceType mode, float tank, float expected)
    {
        using var rig = new ContactRig(type);
        // Null means no race, which is what the free rides need. The race is set before the pass
        // because its mode decides whether nitro is earned.
        RacingController.instance!.useRace(type == GameType.Racing ? new RaceData { raceMode = mode, distance = 5000f } : null);
        GameController.nitroTotalTime = tank;
        GameController.nitroTimeLeft = 1f;
        GameController.playerMadeNearPass(1f, "sedan_blue");
        Assert.Equal(expected, GameController.nitroTimeLeft, 4);
        RacingController.instance!.useRace(null);
    }

    /// <summary>
    /// The press on an empty tank only sets isNitroDown. The pass then adds time, sees the button
    /// still down and starts the nitro within the same call; no tick is stepped in between.
    /// </summary>
    [Fact]
    public void A_held_nitro_button_fires_as_soon_as_a_near_pass_brings_time()
    {
        using var rig = new ContactRig(bike: "kawasaki_ninja_zx10r");
        GameController.nitroTimeLeft = 0f;
        rig.director.nitroPressed();
        Assert.True(GameController.isNitroDown);
        Assert.False(GameController.isNitroActive);
        GameController.playerMadeNearPass(1f, "sedan_blue");
        Assert.True(GameController.isNitroActive);
        Assert.True(rig.sound.audioCarNitroLoop.isPlaying);
    }

    /// <summary>
    /// The name may carry more than the model: the "(Clone)" that Unity adds to an instance and the
    /// "_2" of a variant still count.
    /// </summary>
    [Theory]
    [InlineData("vdl_bus(Clone)", 1, 0)]
    [InlineData("daf_xf", 0, 1)]
    [InlineData("daf_xf_2", 0, 1)]
    [InlineData("sedan_blue", 0, 0)]
    public void Buses_and_trucks_are_counted_by_name(string name, int buses, int trucks)
    {
        using var rig = new ContactRig();
        GameController.playerMadeNearPass(1f, name);
        Assert.Equal(buses, GameController.nearPassBusCount);
        Assert.Equal(trucks, GameController.nearPassTruckCount);
        Assert.Equal(0, GameController.nearPassWhileWheelieCount);
        // The first pass, with the wheel down, left the wheelie count at 0; the same pass with the
        // front lifted adds one, whatever the vehicle.
        rig.bike.frontLifted = true;
        GameController.playerMadeNearPass(1f, name);
        Assert.Equal(1, GameController.nearPassWhileWheelieCount);
    }

    [Fact]
    public void A_close_pass_at_speed_in_the_ride_scores_through_the_traffic()
    {
        using var rig = new ContactRig();
        // A slower car on the next lane, just ahead: the bike passes it closely.
        var car = rig.Vehicle(40f, ahead: 8f, lane: rig.bike.startLaneIndex + 1, drive: true);
        // Distance between the two centres that leaves 0.4 m between their sides: near enough to
        // count as a pass, with no contact that would crash the bike.
        float gap = car.halfWidth + rig.bike.halfWidth + 0.4f;
        var p = rig.bike.transform.position;
        rig.bike.transform.position = new Vector3(car.transform.position.x - gap, p.y, p.z);
        rig.Ride(150f);
        rig.host.PressKey(KeyCode.UpArrow);
        Assert.True(rig.host.StepUntil(() => GameController.finalNearPassCount == 1, 120), "no near pass");
        // At least 100 and not exactly 100, because riding at this speed adds score of its own.
        Assert.True(GameController.selfScore >= 100f);
        Assert.Equal(2, GameController.selfScoreMultiplier);
        Assert.Contains(AudioType.NEAR_PASS, SoundLog.Cues);
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        // The pass is counted once the bike is ahead of the car, not while it draws level.
        Assert.True(car.transform.position.z < rig.bike.transform.position.z);
    }

    // distance km, score, near passes, high speed s, front lift s, wrong lane s, police eliminated
    //   → distance, near-pass, high-speed, front-lift, wrong-lane, eliminate and score coins, XP
    [Theory]
    [InlineData(0.29f, 12345f, 3, 2.55f, 1.99f, 2.75f, 2, 29, 60, 25, 19, 11, 200, 123, 40)]
    [InlineData(1.005f, 10000f, 0, 0.09f, 0f, 0.3f, 0, 100, 0, 0, 0, 1, 0, 100, 33)]
    [InlineData(0f, 99.9f, 1, 10f, 10f, 10f, 1, 0, 20, 100, 100, 40, 100, 0, 0)]
    public void The_coin_rows_and_final_values_truncate_in_single_precision(float km, float score, int passes, float high, float lift, float wrong, int police,
        int distanceCoins, int passCoins, int highCoins, int liftCoins, int wrongCoins, int policeCoins, int scoreCoins, int xp)
    {
        using var rig = new ContactRig();
        var p = rig.bike.transform.position;
        // The distance is totalDistance plus z, so with the first at 0 the position alone gives
        // the kilometres.
        rig.bike.totalDistance = 0f;
        rig.bike.transform.position = new Vector3(p.x, p.y, km * 1000f);
        GameController.selfScore = score;
        GameController.finalNearPassCount = passes;
        GameController.finalHighspeedDuration = high;
        GameController.finalFrontliftDuration = lift;
        GameController.finalWrongLaneDuration = wrong;
        GameController.eliminatedPolice = police;
        // Two smashes bring 20 coins and one station 1000; with the 7 picked coins they are the
        // fixed part of the total. The first row then comes to 1027 + 29 + 60 + 25 + 19 + 11 + 200
        // = 1371.
        GameController.carSum = 2;
        InGameController.coinNum = 7;
        RacingController.instance!.oilNum = 1;
        // Works out the final values from what was set above, so it must run after those lines and
        // before the getters. Fractions of a coin are dropped: 2.55 s at high speed gives 25, 2.75
        // s in the wrong lane at 4 a second gives 11. Single precision matters for 0.29 km: times
        // 100 it rounds to 29 as a float, while the same value multiplied as a double stays just
        // below and would truncate to 28.
        GameController.prepareValues();
        Assert.Equal(score, GameController.getFinalScore());
        Assert.Equal(km, GameController.getFinalDistance(), 4);
        Assert.Equal(xp, GameController.getFinalXP());
        Assert.Equal(distanceCoins, GameController.getFinalDistanceCoins());
        Assert.Equal(passCoins, GameController.getFinalNearPassCoins());
        Assert.Equal(highCoins, GameController.getFinalHighSpeedCoins());
        Assert.Equal(liftCoins, GameController.getFinalFrontLiftCoins());
        Assert.Equal(wrongCoins, GameController.getFinalWrongLaneCoins());
        Assert.Equal(policeCoins, GameController.getFinalEliminateCoins());
        Assert.Equal(scoreCoins, GameController.getFinalScoreCoins());
        // The total leaves the score coins out and adds the stations, the smashes and the picked coins.
        Assert.Equal(1000 + 20 + 7 + distanceCoins + passCoins + highCoins + liftCoins + wrongCoins + policeCoins, GameController.getFinalTotalCoins());
        // The text uses the decimal sign of the current culture, so the expected text is formatted
        // the same way and holds on any machine.
        Assert.Equal(high.ToString("0.0", System.Globalization.CultureInfo.CurrentCulture), GameController.getFinalHighSpeed());
        RacingController.instance!.oilNum = 0;
    }

    [Fact]
    public void The_casual_mode_fills_the_fuel_bar_and_measures_the_leg_to_the_next_station()
    {
        using var rig = new ContactRig(GameType.Relaxation);
        // The HUD is built by hand with just the two sliders read below.
        var hud = new GameObject("racingHud").AddComponent<RacingUIController>();
        hud.fuelSlider = new GameObject("fuel").AddComponent<Slider>();
        hud.miniMap = new GameObject("map").AddComponent<Slider>();
        var racing = RacingController.instance!;
        racing.oilNum = 2;
        racing.oildistance = 3300;
        rig.bike.fuel = 12.5f;
        rig.bike.totalDistance = 2000f;
        var p = rig.bike.transform.position;
        // 2000 m from earlier wraps and 700 m of position put the bike at 2700 m.
        rig.bike.transform.position = new Vector3(p.x, p.y, 700f);
        rig.host.Step();
        Assert.Equal(0.5f, hud.fuelSlider.value, 2);
        // A leg of 1200 m, the next station at 3300 m: at 2700 m the leg is half ridden.
        Assert.Equal(600.0, GameController.ss, 2);
        Assert.Equal(0.5f, hud.miniMap.value, 3);
        racing.Oilrestore();
    }

    [Fact]
    public void A_mission_with_a_time_limit_counts_down_and_fails_when_it_runs_out()
    {
        // Mission 6: 5000 points in one minute without nitro.
        using var rig = new ContactRig(GameType.Missions, before: s => s.currentMissionId = 6);
        // The mission id went in through the rig's before step, so the mission is already the
        // current one when it is read here.
        var mission = MissionsManager.GetCurrentMission()!;
        var bar = MissionsUIController.instance!;
        rig.host.StepSeconds(1f);
        // The counter shows on its first feed and reads the seconds left from the next one.
        Assert.True(bar.statTimeLeft!.activeSelf);
        Assert.Contains(counter(bar.statTimeLeft), new[] { "58", "59" });
        Assert.Equal(MissionsManager.MissionStatus.Unfinished, mission.rules.GetMissionsStatus());
        // Jumps over the minute instead of riding it. At 60.5 s the time left is -0.5, which
        // truncates to 0: the counter reads 0 and the mission still runs. At 61 s it is -1, and
        // the mission fails.
        GameController.elapsedTimeFromStartGame = 60.5f;
        rig.host.Step();
        Assert.Equal("0", counter(bar.statTimeLeft!));
        Assert.False(rig.director.isMissionFinished);
        GameController.elapsedTimeFromStartGame = 61f;
        rig.host.Step();
        Assert.True(rig.director.isMissionFinished);
        Assert.True(bar.iconFailed!.gameObject.activeSelf);
        Assert.False(bar.iconRocket!.gameObject.activeSelf);
        Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);
        Assert.Equal(1, rig.results.displayCount);
        Assert.False(rig.results.isMissionCompleted);
        // The results must not open a second time while the game stays over, and a failed mission
        // remains the current one.
        rig.host.StepSeconds(2f);
        Assert.Equal(1, rig.results.displayCount);
        Assert.Equal(6, DataController.instance.currentMissionId);
    }

    /// <summary>
    /// Reads a counter's label; true includes inactive children, so a hidden label is found as
    /// well. The stat must have a Text below it, or this throws.
    /// </summary>
    private static string counter(GameObject stat) => stat.GetComponentInChildren<Text>(true)!.text;

    [Fact]
    public void A_finished_mission_waves_the_flag_and_opens_the_results_a_second_later_and_a_crash_meanwhile_counts_for_nothing()
    {
        // Mission 9: 10000 points.
        using var rig = new ContactRig(GameType.Missions, before: s => s.currentMissionId = 9);
        // Meets the target at once; the next tick notices it, raises the flag and starts the
        // one-second wait. The game stays INGAME for that second, which is why a crash could still
        // come in.
        GameController.selfScore = 10000f;
        rig.host.Step();
        Assert.True(rig.director.isMissionFinished);
        Assert.True(rig.director.flagCamera!.activeSelf);
        Assert.Equal("flagAnimation", rig.director.flagAnimator!.currentStateName);
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
        Assert.Equal(0, rig.results.displayCount);

        // A police car in that second does not open a failed run first.
        var police = rig.Vehicle(200f, type: AIType.POLICE);
        rig.Ride(100f);
        // Reports the contact to the bike directly, without waiting for the two to meet on the
        // road.
        rig.bike.AIColliderEnter(CollisionType.BACK, police);
        Assert.NotEqual(CarState.CRASHED, rig.bike.carStatus);
        rig.host.StepSeconds(1.05f);
        Assert.Equal(1, rig.results.displayCount);
        Assert.True(rig.results.isMissionCompleted);
        // Winning moves the player on from mission 9 to 10.
        Assert.Equal(10, DataController.instance.currentMissionId);
        Assert.Equal(GameStatus.GAMEOVER, GameController.gameStatus);
    }

    /// <summary>
    /// Each row is a list of type:value rules, then the state of the run. A ban or a spent limit is
    /// judged before the targets: 5000 points with nitro used fails, although the score is reached.
    /// A limit holds through its last second: 60 s of 60 is unfinished, 61 s is failed. A limit
    /// with no target beside it counts as finished while time is left, as in the first row.
    /// </summary>
    [Theory]
    [InlineData("2:3", 0, 0, 0, 60, MissionsManager.MissionStatus.Finished)]
    [InlineData("2:1;0:5000;3:1", 4999, 0, 0, 50, MissionsManager.MissionStatus.Unfinished)]
    [InlineData("2:1;0:5000;3:1", 5000, 0, 0, 59, MissionsManager.MissionStatus.Finished)]
    [InlineData("2:1;0:5000;3:1", 5000, 1, 0, 10, MissionsManager.MissionStatus.Failed)]
    [InlineData("2:1;0:5000;3:1", 100, 0, 0, 61, MissionsManager.MissionStatus.Failed)]
    [InlineData("5:1", 0, 0, 999, 0, MissionsManager.MissionStatus.Unfinished)]
    [InlineData("5:1", 0, 0, 1000, 0, MissionsManager.MissionStatus.Finished)]
    [InlineData("1:1", 0, 0, 0, 59, MissionsManager.MissionStatus.Unfinished)]
    [InlineData("1:1", 0, 0, 0, 60, MissionsManager.MissionStatus.Finished)]
    [InlineData("2:1;0:5000;3:1", 4999, 0, 0, 60, MissionsManager.MissionStatus.Unfinished)]
    // A target of 0 is no target: neither a limit nor a goal.
    [InlineData("2:0;0:0;5:0", 0, 1, 0, 500, MissionsManager.MissionStatus.Finished)]
    public void The_mission_verdict_fails_on_a_ban_or_a_run_out_limit_then_waits_for_every_target(string rules, int score, int nitro, int distance, int elapsed,
        MissionsManager.MissionStatus expected)
    {
        var r = new MissionsManager.MissionRules();
        foreach (var rule in rules.Split(';'))
        {
            var kv = rule.Split(':');
            // The number is cast to the enum, so the rows depend on the numeric values of
            // RuleType; reordering its members changes what they test.
            r.AddRule((MissionsManager.RuleType)int.Parse(kv[0]), int.Parse(kv[1]));
        }
        r.score = score;
        r.nitroUsed = nitro;
        r.distance = distance;
        r.elapsedTime = elapsed;
        // No run feeds these rules, so the time left is worked out here from a limit in minutes.
        // The row with a limit of 0 gives 0 x 60 - 500 = -500 and must still not fail.
        r.timeLeft = (int)(r.GetRuleValue(MissionsManager.RuleType.TimeLeft) * 60f - elapsed);
        Assert.Equal(expected, r.GetMissionsStatus());
        // A rule type may be added only once; a second rule of the first type in the row has to
        // throw.
        Assert.Throws<InvalidOperationException>(() => r.AddRule((MissionsManager.RuleType)int.Parse(rules.Split(';')[0].Split(':')[0]), 1));
    }

    /// <summary>
    /// Makes the other rider of a duel at the given z and registers it as
    /// GameController.opponentController, where the replayed events find it.
    /// </summary>
    private static CarController Opponent(float z)
    {
        var opponent = CarController.InstantiatePlayer("strada_300");
        opponent.carType = CarType.OPPONENT;
        opponent.transform.position = new Vector3(-1.75f, 0f, z);
        GameController.opponentController = opponent;
        return opponent;
    }

    [Fact]
    public void The_duel_replays_one_event_a_frame_and_a_crash_next_to_both_riders_stops_the_recording()
    {
        using var rig = new ContactRig();
        ApplicationController.currentGameType = GameType.Multiplayer;
        GameController.isRecording = true;
        var car = rig.Vehicle(90f, ahead: 4f, lane: 1);
        // The crash records name vehicles of the duel's traffic list: this one is its vehicle 0.
        var duel = new GameObject("duel traffic").AddComponent<MultiPlayerTrafficController>();
        // Disabled, so that it runs no updates of its own; just its vehicle list is needed, to
        // turn the index in a crash record into a vehicle.
        duel.enabled = false;
        duel.aiControllers.Add(car);
        var opponent = Opponent(rig.bike.transform.position.z);
        // Event times count from here, so a record at 0.5 is due half a second from now.
        GameController.gameStartTime = Time.time;
        // Five events share one time to show that they are replayed singly. The third names
        // vehicle 99 in a list of one and the fourth has collision type 7: both are logged,
        // skipped and still used up. The fifth is the crash that takes effect.
        var events = new List<IngameData>
        {
            new IngameDataMultiplierChanged(0.5f, 4),
            new IngameDataNitroChanged(0.5f, true),
            new IngameDataCrash(0.5f, 99, CollisionType.BACK, true),
            new IngameDataCrash(0.5f, 0, (CollisionType)7, true),
            new IngameDataCrash(0.5f, 0, CollisionType.BACK, true),
            new IngameDataFinished(2f),
        };
        // The events are packed into bytes of fixed length per record, so the read index below is
        // the number of records replayed times LENGTH.
        var data = new MultiplayerData([], MultiplayerData.PackEvents(events));
        MultiplayerConnection.GameData = new GameData { MultiplayerData = data };
        opponent.currentSpeed = 120f;

        // Stops just short of 0.5 s, when nothing may have been applied yet.
        rig.host.StepSeconds(0.45f);
        Assert.Equal(1, GameController.opponentScoreMultiplier);
        Assert.True(rig.host.StepUntil(() => GameController.opponentScoreMultiplier == 4, 10));
        // Same-time events come one a frame, in their order.
        Assert.Equal(1 * IngameData.LENGTH, data.IngameDataIndex);
        rig.host.Step();
        Assert.Equal(2 * IngameData.LENGTH, data.IngameDataIndex);
        // Two ticks use up the two bad records. Neither may crash the opponent or stop the
        // recording.
        rig.host.Step(2);
        Assert.Equal(4 * IngameData.LENGTH, data.IngameDataIndex);
        Assert.Equal(2, rig.host.Log.Count(e => e.Message.Contains("duel replay", StringComparison.Ordinal)));
        Assert.True(GameController.isRecording);
        rig.host.Step();
        Assert.Equal(CarState.CRASHED, opponent.carStatus);
        Assert.True(car.isCrashed);
        Assert.False(car.isColliderEnabled);
        // Struck from behind, the car takes over the speed of 120 that the opponent had.
        Assert.Equal(120f, car.speed);
        Assert.False(GameController.isRecording);
        Assert.True(rig.director.crashParticleGO!.transform.IsChildOf(opponent.transform));
        // The opponent blinks a second later, and is back to normal after its blink.
        rig.host.StepSeconds(1.05f);
        Assert.Equal(CarState.BLINKING, opponent.carStatus);
        rig.host.StepSeconds(1.1f);
        Assert.Equal(CarState.NORMAL, opponent.carStatus);
        // The time comes from the finish record, not from the clock, which is already past 2 s by
        // now.
        Assert.Equal(2f, GameController.multiplayerOpponentFinishTime, 1);
        Assert.Empty(rig.host.Errors);
        MultiplayerConnection.GameData = null;
    }

    [Fact]
    public void The_duel_records_the_riders_own_events_while_recording()
    {
        // This model has nitro, which both the nitro and the wheelie events need; on a bike
        // without it the lift would not start and no record would be made.
        using var rig = new ContactRig(bike: "kawasaki_ninja_zx10r");
        ApplicationController.currentGameType = GameType.Multiplayer;
        GameController.isRecording = true;
        var car = rig.Vehicle(70f, lane: 1);
        // The crash record names the vehicle by this index, so the 5 must turn up in it below.
        car.multiplayerIndex = 5;
        rig.Ride(80f);
        rig.bike.AIColliderEnter(CollisionType.BACK, car);
        GameController.playerMadeNearPass(1f, "sedan_blue");
        rig.director.nitroPressed();
        rig.director.nitroReleased();
        rig.director.frontLiftPressed();
        rig.director.frontLiftReleased();
        var kinds = GameController.multiplayerDataEvents.Select(e => e.DataType).ToArray();
        // One record for each act, in the order they happened. Press and release both make one, so
        // nitro and lift appear twice.
        Assert.Equal(new byte[] { IngameData.CRASH, IngameData.MULTIPLIER, IngameData.NITRO, IngameData.NITRO, IngameData.LIFT, IngameData.LIFT }, kinds);
        var crash = (IngameDataCrash)GameController.multiplayerDataEvents[0];
        Assert.Equal((5, CollisionType.BACK, false), (crash.AIIndex, crash.CollisionType, crash.CarCrashed));
        // The record holds the multiplier as it stands after the pass, 2, not the 1 that the pass
        // was scored with.
        Assert.Equal(2, ((IngameDataMultiplierChanged)GameController.multiplayerDataEvents[1]).Multiplier);
        GameController.isRecording = false;
        GameController.playerMadeNearPass(1f, "sedan_blue");
        // With recording off the pass still counts in the game but adds no seventh record.
        Assert.Equal(6, GameController.multiplayerDataEvents.Count);
    }

    /// <summary>
    /// TargetDistance is in kilometres: 0.9 of 1 rides on, 1.1 ends the duel. With 0 there is no
    /// finish line, even at 5 km. TargetPoint is the same in all rows, so the distance alone
    /// decides.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, false)]
    [InlineData(1, 0.9f, false)]
    [InlineData(1, 1.1f, true)]
    public void The_duel_ends_past_its_distance_and_a_room_with_a_score_target_has_no_distance_finish(int target, float km, bool finished)
    {
        using var rig = new ContactRig();
        ApplicationController.currentGameType = GameType.Multiplayer;
        MultiplayerConnection.SelectedRoomType = new MultiPlayerGameType { TargetDistance = target, TargetPoint = 5000 };
        MultiplayerConnection.GameData = new GameData();
        var p = rig.bike.transform.position;
        // The whole distance goes into totalDistance and z is set to 0, which keeps the bike well
        // clear of the road's wrap point.
        rig.bike.totalDistance = km * 1000f;
        rig.bike.transform.position = new Vector3(p.x, p.y, 0f);
        rig.host.Step();
        Assert.Equal(finished, MultiplayerConnection.GameData.SelfFinished);
        Assert.Equal(finished ? GameStatus.GAMEOVER : GameStatus.INGAME, GameController.gameStatus);
        Assert.Equal(finished, rig.director.flagCamera!.activeSelf);
        if (finished) Assert.Equal(GameController.gameTime, GameController.multiplayerSelfFinishTime, 1);
        MultiplayerConnection.SelectedRoomType = null;
        MultiplayerConnection.GameData = null;
    }

    // The handlers' edge cases: what a press does in each state.
    [Fact]
    public void Nitro_with_no_time_only_marks_the_button_and_the_first_real_start_loses_a_no_nitro_bonus()
    {
        using var rig = new ContactRig(GameType.Racing, bike: "kawasaki_ninja_zx10r");
        var race = new RaceData { raceMode = RaceType.Normal, bonusType = RaceAwardType.WhenNotUseNitro, distance = 5000f };
        RacingController.instance!.useRace(race);
        var hud = new GameObject("racingHud").AddComponent<RacingUIController>();
        // Set after the HUD has been added, and with the bonus still open, so that the handler is
        // what loses it.
        RacingUIController.isBonusWin = true;
        GameController.nitroTimeLeft = 0f;
        rig.director.nitroPressed();
        Assert.True(GameController.isNitroDown);
        Assert.False(GameController.isNitroActive);
        Assert.False(GameController.isNitroUsed);
        Assert.True(RacingUIController.isBonusWin);
        // The button was never released: the second press finds time in the tank, and it is this
        // start that sets isNitroUsed and costs the bonus.
        GameController.nitroTimeLeft = 1f;
        rig.director.nitroPressed();
        Assert.True(GameController.isNitroActive);
        Assert.True(GameController.isNitroUsed);
        Assert.False(RacingUIController.isBonusWin);
        Assert.NotNull(hud);
        RacingController.instance!.useRace(null);
    }

    /// <summary>
    /// The pad has its own pair of calls, nitroPressed1 and endNitro1. It sets isNitroActive and
    /// isAcceleration together, but does not count as nitro used, plays no nitro loop and takes
    /// nothing from the tank.
    /// </summary>
    [Fact]
    public void A_crash_during_a_pad_boost_ends_its_flame_but_leaves_the_pad_flag_until_the_pad_ends_it()
    {
        using var rig = new ContactRig(bike: "kawasaki_ninja_zx10r");
        rig.director.nitroPressed1();
        Assert.True(GameController.isNitroActive && GameController.isAcceleration);
        Assert.False(GameController.isNitroUsed);
        Assert.False(rig.sound.audioCarNitroLoop.isPlaying);
        float left = GameController.nitroTimeLeft;
        rig.host.StepSeconds(0.5f);
        Assert.Equal(left, GameController.nitroTimeLeft);
        // The crash clears isNitroActive alone. isAcceleration belongs to the pad and waits for
        // endNitro1, so code that reads the two flags must expect them to differ.
        rig.director.playerMadeCrash(CollisionType.FRONT);
        Assert.False(GameController.isNitroActive);
        Assert.True(GameController.isAcceleration);
        rig.director.endNitro1();
        Assert.False(GameController.isAcceleration);
    }

    [Theory]
    [InlineData("kawasaki_ninja_zx10r", true)]
    [InlineData("honda_pcx_125", false)]
    public void The_wheelie_works_only_on_a_bike_with_nitro_and_a_held_brake_ends_it(string model, bool lifts)
    {
        using var rig = new ContactRig(bike: model);
        // Ties the expected result to the bike's data: a nitro value above 0 is what allows the
        // wheelie.
        Assert.Equal(lifts, rig.bike.carData.nitro > 0f);
        rig.director.frontLiftPressed();
        Assert.Equal(lifts, GameController.isfrontLiftActive);
        Assert.Equal(lifts, rig.bike.frontLifting);
        // For the bike that lifts, the brake must end the wheelie. For the scooter the flag was
        // already false, so that row shows just that braking is still noted.
        rig.host.PressKey(KeyCode.DownArrow);
        rig.host.Step(2);
        Assert.False(GameController.isfrontLiftActive);
        Assert.True(GameController.isBrakeUsed);
    }
}
