/*
 * Scores near passes, freezes a run's final values, turns them into coins and logs the player's
 * duel events. A near pass raises the score, the multiplier, the nitro and the counters at once.
 * At the end prepareValues copies the score, distance and eliminations into the final fields, and
 * the getters and coin rows read from those, so it must run before they are shown. The record
 * methods write to the event log only in a duel whose recording is still on.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

// Near passes, the final values of a run, the coin rows of the pause and results screens, and the
// player's events recorded for the duel.
public sealed partial class GameController
{
    /// <summary>The bike passed a vehicle closely (direction 1: the vehicle was to its right).</summary>
    public static void playerMadeNearPass(float direction, string carName)
    {
        lastSelfNearPassTime = Time.time;
        // The animation and the score both use the multiplier from before this pass, so the raise
        // has to follow them. Three passes in quick succession pay 100, 200 and 300.
        InGameController.instance?.playNearMissAnimation(direction, (int)(selfScoreMultiplier * nearPassScore));
        selfScore += selfScoreMultiplier * nearPassScore;
        selfScoreMultiplier += 1;
        // Called after the raise, so the log carries the new multiplier.
        recordMultiplierChange();
        maxScoreMultiplier = Math.Max(maxScoreMultiplier, selfScoreMultiplier);
        var race = RacingController.instance?.currentRace;
        // Each pass gives back half a second of nitro, up to the bike's total. A total of 0 keeps
        // it at 0, and a no-nitro race gives nothing.
        if (!(ApplicationController.currentGameType == GameType.Racing && race?.raceMode == RaceType.NoNitro))
            nitroTimeLeft = MathF.Min(nitroTimeLeft + 0.5f, nitroTotalTime);
        if (nitroTotalTime > 0f && willDisplayTutorialForNitro) TutorialController.displayNitro();
        // A nitro button still held after the nitro ran out starts it again, which is why this
        // follows the refill.
        if (isNitroDown && !isNitroActive) instance?.nitroPressed();
        finalNearPassCount += 1;
        // The vehicle's kind is told by a case-sensitive part of its name, so renaming these
        // models would stop the bus and truck counts.
        if (carName.Contains("vdl_bus", StringComparison.Ordinal)) nearPassBusCount += 1;
        if (carName.Contains("daf_xf", StringComparison.Ordinal)) nearPassTruckCount += 1;
        if (direction == -1f) nearPassCountInWrongLane += 1;
        if (carController is not null && carController.frontLifted) nearPassWhileWheelieCount += 1;
    }

    /// <summary>Share of the multiplier's 4 s still left (1 while there is no multiplier).</summary>
    public static float getSelfScoreMultiplierTimeLeftPercent()
        => selfScoreMultiplier == 1 ? 1f : (lastSelfNearPassTime + nearPassMaximumDuration - Time.time) * 0.25f;

    /// <summary>
    /// The factor 0.25 is one over the 4 s of nearPassMaximumDuration, so the two must change
    /// together. A pass 3 s ago leaves 0.25.
    /// </summary>
    public static float getOpponentScoreMultiplierTimeLeftPercent()
        => opponentScoreMultiplier == 1 ? 1f : (lastOpponentNearPassTime + nearPassMaximumDuration - Time.time) * 0.25f;

    /// <summary>Freezes the final values of the run.</summary>
    public static void prepareValues()
    {
        // Without a bike the distance is 0. finalNearPassCount needs no copy, as
        // playerMadeNearPass counts straight into it.
        finalDistance = carController?.getDistance() ?? 0f;
        finalScore = selfScore;
        finalEliminatedPolice = eliminatedPolice;
        // The cast drops the fraction: a score of 12000 gives 39.6, so 39 XP.
        finalXP = (int)(selfScore * 0.0033f);
    }

    public static float getFinalScore() => finalScore;
    public static int getFinalXP() => finalXP;
    public static bool getIsBrakeUsed() => isBrakeUsed;
    public static float getElapsedTimeFromStartGame() => elapsedTimeFromStartGame;
    public static bool getNitroUsed() => isNitroUsed;
    public static float getFinalMaxSpeed() => finalMaxSpeed;
    public static float getFinalDistance() => finalDistance;
    public static int getFinalNearPass() => finalNearPassCount;
    public static float getFinalWrongLaneDuration() => finalWrongLaneDuration;
    public static int getNearPassBusCount() => nearPassBusCount;
    public static int getNearPassTruckCount() => nearPassTruckCount;
    public static int getNearPassWhileOnWheelieCount() => nearPassWhileWheelieCount;
    public static int getFinalEliminate() => finalEliminatedPolice;
    /// <summary>
    /// One decimal, written with the player's regional decimal sign, so the text is for display and
    /// not for parsing.
    /// </summary>
    public static string getFinalHighSpeed() => finalHighspeedDuration.ToString("0.0", CultureInfo.CurrentCulture);
    public static string getFinalFrontLift() => finalFrontliftDuration.ToString("0.0", CultureInfo.CurrentCulture);
    public static string getFinalWrongLane() => finalWrongLaneDuration.ToString("0.0", CultureInfo.CurrentCulture);

    /// <summary>
    /// Each row is cut to whole coins by itself, before any sum: a score of 12350 gives 123.5, so
    /// 123.
    /// </summary>
    public static int getFinalScoreCoins() => (int)(finalScore * 0.01f);
    /// <summary>
    /// The distance is in kilometres, so 2.5 pays 250 coins.
    /// </summary>
    public static int getFinalDistanceCoins() => (int)(finalDistance * 100f);
    public static int getFinalNearPassCoins() => finalNearPassCount * 20;
    public static int getFinalHighSpeedCoins() => (int)(finalHighspeedDuration * 10f);
    public static int getFinalFrontLiftCoins() => (int)(finalFrontliftDuration * 10f);
    public static int getFinalWrongLaneCoins() => (int)(finalWrongLaneDuration * 4f);
    public static int getFinalEliminateCoins() => finalEliminatedPolice * 100;

    /// <summary>Everything the run pays except the score coins.</summary>
    public static int getFinalTotalCoins()
        => (RacingController.instance?.oilNum ?? 0) * 1000 + carSum * 10 + InGameController.coinNum
            + getFinalDistanceCoins() + getFinalNearPassCoins() + getFinalHighSpeedCoins() + getFinalFrontLiftCoins()
            + getFinalWrongLaneCoins() + getFinalEliminateCoins();

    /// <summary>
    /// Needs both the duel mode and isRecording, which replayCrash clears once a replayed crash has
    /// changed this run's traffic.
    /// </summary>
    private static bool recording => ApplicationController.currentGameType == GameType.Multiplayer && isRecording;

    /// <summary>The player's bike hit a duel traffic vehicle: a crash of the bike, or a knock of the vehicle.</summary>
    public static void recordCrash(CollisionType collisionType, AIController aiController, bool carCrashed)
    {
        // The vehicle is stored by its index, and replayCrash looks such an index up in
        // duelTraffic, so the order of the duel's traffic must be the same on both sides.
        if (recording) multiplayerDataEvents.AddCrash(gameTime, aiController.multiplayerIndex, collisionType, carCrashed);
    }

    public static void recordMultiplierChange()
    {
        if (recording) multiplayerDataEvents.AddMultiplier(gameTime, selfScoreMultiplier);
    }

    public static void recordTargetFinished()
    {
        // Set outside the recording check, so the finish time is known even after recording has
        // stopped; ShouldOffer compares it with the opponent's.
        multiplayerSelfFinishTime = gameTime;
        if (recording) multiplayerDataEvents.AddFinished(gameTime);
    }

    public static void recordNitroChanged(bool isOn)
    {
        // In replayOpponent a nitro event only switches the opponent's exhaust on or off.
        if (recording) multiplayerDataEvents.AddNitro(gameTime, isOn);
    }

    public static void recordLiftChanged(bool isOn)
    {
        if (recording) multiplayerDataEvents.AddLift(gameTime, isOn);
    }
}
