/*
 * Settles what a finished run earns besides coins: a possible extra ticket, achievements, and the
 * events and scores sent to the games service. displayGameOverScreen calls these methods in turn,
 * and they read the run's final figures from GameController, so those figures must still stand
 * when the results open. The level check compares the store's level with lv, which firstFrame
 * captures once.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Plugin;

namespace LaneRush.Game.Race;

// The records, the rider's extra ticket, the achievements and the games service's events and scores.
public sealed partial class GameOverController
{
    private void checkLv()
    {
        int level = DataController.instance.playerLevel;
        if (lv != level) AdTools.commLog("account_lv_" + level.ToString(CultureInfo.InvariantCulture), "");
    }

    public void extraTicket()
    {
        var figure = ApplicationController.instance?.GetFigureData();
        if (figure is null || figure.winAddTicket == 0f) return;
        // winAddTicket is a fraction, scaled to percent and compared strictly with a whole draw
        // from 1 to 100: 0.25 gives 25, which beats draws 1 to 24.
        if (figure.winAddTicket * 100f > Random.Range(1, 101))
        {
            ticket?.SetActive(true);
            DataController.instance.tickets += 1;
        }
        else ticket?.SetActive(false);
    }

    /// <summary>
    /// Tiers are tested independently, so 16000 metres queues the first two distance ids together.
    /// finalDistance is in kilometres, hence the factor of 1000. pend only queues; the closing call
    /// unlocks the batch.
    /// </summary>
    private static void unlockAchievements()
    {
        float gas = GameController.carController?.maxGasDuration ?? 0f;
        pend(GamesServiceIds.AchievementGas, gas > 20f, gas > 50f, gas > 90f);
        float metres = GameController.finalDistance * 1000f;
        pend(GamesServiceIds.AchievementDistance, metres >= 5000f, metres >= 15000f, metres >= 20000f);
        float score = GameController.finalScore;
        pend(GamesServiceIds.AchievementScore, score >= 10000f, score >= 50000f, score >= 100000f);
        int multiplier = GameController.maxScoreMultiplier;
        pend(GamesServiceIds.AchievementMultiplier, multiplier >= 10, multiplier >= 30, multiplier >= 50);
        int passes = GameController.finalNearPassCount;
        pend(GamesServiceIds.AchievementNearPasses, passes >= 30, passes >= 50, passes >= 80);
        if (RacingController.instance?.currentRace?.raceMode == RaceType.Timed)
        {
            float t = GameController.gameTime;
            pend(GamesServiceIds.AchievementTimed, t >= 80f, t >= 120f, t >= 150f);
        }
        Achievements.unlockPendAchievements();
    }

    /// <summary>
    /// Pairs ids with results by position and stops at the shorter list, so a surplus on either
    /// side is ignored.
    /// </summary>
    private static void pend(string[] ids, params bool[] reached)
    {
        for (int i = 0; i < ids.Length && i < reached.Length; i++)
            if (reached[i]) Achievements.prepareAchievementForUnlock(ids[i]);
    }

    // The games service's events and scores of a run (only while signed in).
    private static void reportToGamesService(int totalCoins, bool scores)
    {
        // The results screen calls this twice: first for the events, which return early, then for
        // the scores.
        if (!PGS.IsSignedIn) return;
        if (!scores)
        {
            PGS.IncrementEvent(GamesServiceIds.EventCoinsEarned, totalCoins);
            PGS.IncrementEvent(GamesServiceIds.EventNearPasses, GameController.finalNearPassCount);
            PGS.IncrementEvent(GamesServiceIds.EventDistance, (int)MathF.Round(GameController.finalDistance));
            PGS.IncrementEvent(GamesServiceIds.EventHighSpeedSeconds, (int)MathF.Round(GameController.finalHighspeedDuration));
            PGS.IncrementEvent(GamesServiceIds.EventFrontLiftSeconds, (int)MathF.Round(GameController.finalFrontliftDuration));
            if (ApplicationController.currentGameType == GameType.Police)
                PGS.IncrementEvent(GamesServiceIds.EventPoliceEliminated, GameController.finalEliminatedPolice);
            return;
        }
        // The casts drop fractions, and distance is sent in hundredths of its unit: 2.5 becomes
        // 250.
        PGS.SubmitScore(GamesServiceIds.LeaderboardScore, (long)GameController.finalScore, "");
        PGS.SubmitScore(GamesServiceIds.LeaderboardTopSpeed, (long)GameController.finalMaxSpeed, "");
        PGS.SubmitScore(GamesServiceIds.LeaderboardDistance, (long)(GameController.finalDistance * 100f), "");
    }
}
