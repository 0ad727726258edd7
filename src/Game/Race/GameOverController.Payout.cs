using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Race;

// What a run pays: the game type's reward, the gain multiplier, the rider's and skill's gains.
public sealed partial class GameOverController
{
    /// <summary>
    /// The race whose prize a share of pays a free run: the race at the current map's furthest open race
    /// (at least the second), or the map's last race once the map is finished. None without a race table.
    /// </summary>
    public static RaceData? referenceRace()
    {
        var racing = RacingController.instance;
        if (racing is null || racing.maps.Length == 0) return null;
        var map = racing.currentMap;
        if (map.races.Length == 0) return null;
        return map.lastRaceId < map.races.Length ? map.races[Math.Min(Math.Max(map.lastRaceId, 1), map.races.Length - 1)] : map.races[^1];
    }

    /// <summary>
    /// The mission whose prize a finished mission pays: the one before the current (a finished mission has
    /// already moved on), the current itself at the first, mission 100 without a current one.
    /// </summary>
    public static MissionsManager.Mission? referenceMission()
    {
        var current = MissionsManager.GetCurrentMission();
        int id = current is null ? 100 : current.id > 1 ? current.id - 1 : current.id;
        return current is not null && id == current.id ? current : MissionsManager.GetMissionById(id);
    }

    /// <summary>The reference mission's prize, which this payout collects.</summary>
    private int referenceMissionPrize()
    {
        if (referenceMission() is not { } mission) return 0;
        mission.isCollected = true;
        return mission.prizeValue;
    }

    public static string coinText(float amount) => ((int)MathF.Round(amount)).ToString(CultureInfo.InvariantCulture) + "C";

    /// <summary>The gain multiplier: the customizable free ride's traffic and weather, then evening and night.</summary>
    public static float gainFor(GameType type, bool customized, DataController store, WeatherType weather)
    {
        float a = 1f;
        if (customized && !store.customizableModeIsRacing)
        {
            a = store.customizableModeTrafficRate * 1.5f * (1.25f - 0.25f * store.customizableModeTrafficSpeed) * (1f + 0.25f * store.customizableModeTrafficMobility);
            if (store.selectedLaneType == WayType.Twoway) a *= 1.1f;
            a += store.customizableModePoliceRate;
            if (store.customizableModeWeatherMode == "rain") a += 0.1f;
            else if (store.customizableModeWeatherMode == "snow") a += 0.2f;
        }
        if (type != GameType.Racing && type != GameType.Multiplayer)
        {
            if (weather == WeatherType.Evening) a *= 1.1f;
            else if (weather == WeatherType.Night) a *= 1.2f;
        }
        return a;
    }

    /// <summary>The gain row: "+20%", "+05%", "-25%". The percentage is rounded once, then written: a
    /// float formatted with "00" rounds a second time (146.49998 came out as "+147%").</summary>
    public static string gainText(float a)
    {
        float p = a * 100f - 100f;
        int whole = (int)MathF.Round(p);
        return (p > 0f ? "+" : "") + whole.ToString("00", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>The XP row: "+630 XP" (XP is not coins: it has no coin letter).</summary>
    public static string xpText(int xp) => "+" + xp.ToString(CultureInfo.InvariantCulture) + " " + XpUnit;

    public const string XpUnit = "XP";

    /// <summary>What the run pays: the rows and rewards times the gain, times the rider's and skill's gains.</summary>
    public static int totalFor(float riderAndSkillGain, float a, int rows, int reward, int bonus)
        => (int)(riderAndSkillGain * (a * (float)(rows + reward + bonus)));

    /// <summary>
    /// A won race pays its prize and XP when it was a daily race or the map's newest race (a replay of an
    /// older one pays neither), and its bonus the first time the bonus condition is met.
    /// </summary>
    private void payWonRace()
    {
        var racing = RacingController.instance;
        if (racing?.currentRace is not { } race) return;
        // A daily race pays its prize with the ladder's step, never for a second win the same day.
        if (race.racingType == RacingType.DailyRacing)
        {
            if (RacingUIController.isDailyStepPaid)
            {
                scoreCoins = race.prizeCoin;
                earnedXP = race.prizeXP;
            }
        }
        // A composed race pays the prize its setup promised.
        else if (race.racingType == RacingType.Customized || race.id == racing.lastPlayedRaceID)
        {
            scoreCoins = race.prizeCoin;
            earnedXP = race.prizeXP;
        }
        if (race.bonusType == RaceAwardType.None || !RacingUIController.isBonusWin || racing.maps.Length == 0) return;
        var store = DataController.instance;
        var level = racing.currentMap.levelType;
        if (store.getRaceBonusState(level, race.id)) return;
        store.setRaceBonusState(level, race.id, true);
        raceBonusCoins = race.bonusCoin;
    }

    public void prepareValues()
    {
        var store = DataController.instance;
        var hub = ApplicationController.instance;
        var type = ApplicationController.currentGameType;
        bool won = runWon();
        scoreCoins = earnedXP = raceBonusCoins = 0;
        switch (type)
        {
            case GameType.Racing:
                set(scorePointsLabel, term("REWAED"));
                if (won) payWonRace();
                break;
            case GameType.Multiplayer:
                set(scorePointsLabel, term("race_prize"));
                if (won)
                {
                    scoreCoins = MultiplayerConnection.SelectedRoomType?.Bet ?? 0;
                    earnedXP = GameController.finalXP;
                }
                break;
            case GameType.Missions:
                set(scorePointsLabel, GameController.finalScore.ToString("N0", CultureInfo.InvariantCulture));
                if (isMissionCompleted) scoreCoins = referenceMissionPrize();
                earnedXP = GameController.finalXP;
                break;
            default:
                set(scorePointsLabel, GameController.finalScore.ToString("N0", CultureInfo.InvariantCulture));
                var reference = referenceRace();
                scoreCoins = GameController.getFinalScoreCoins() + (int)((reference?.prizeCoin ?? 0) * 0.1f);
                earnedXP = GameController.finalXP + (int)((reference?.prizeXP ?? 0) * 0.3f);
                break;
        }
        gainMultiplier = gainFor(type, GameController.customizedGame, store, ApplicationController.currentWeatherType);

        string secondsTerm = term("seconds");
        set(distancePointsLabel, GameController.finalDistance.ToString("0.0", CultureInfo.InvariantCulture) + " KM");
        set(nearpassPointsLabel, GameController.finalNearPassCount.ToString("0", CultureInfo.InvariantCulture));
        set(highspeedPointsLabel, GameController.getFinalHighSpeed() + " " + secondsTerm);
        set(frontliftPointsLabel, GameController.getFinalFrontLift() + " " + secondsTerm);
        set(wronglanePointsLabel, GameController.getFinalWrongLane() + " " + secondsTerm);
        set(eliminatePointsLabel, GameController.finalEliminatedPolice.ToString(CultureInfo.InvariantCulture));

        var map = ApplicationController.currentLevelType;
        if (type == GameType.FreeRide && store.getCustomRaceMaxDistance(map) < GameController.finalDistance)
            store.setCustomRaceMaxDistance(map, GameController.finalDistance);
        if (type == GameType.Police)
        {
            if (store.getPoliceRaceMaxDistance(map) < GameController.finalDistance) store.setPoliceRaceMaxDistance(map, GameController.finalDistance);
            if (store.getPoliceRaceMaxEliminated(map) < GameController.finalEliminatedPolice) store.setPoliceRaceMaxEliminated(map, GameController.finalEliminatedPolice);
        }
        if (type == GameType.Racing)
        {
            bool paid = raceBonusCoins >= 1;
            set(raceBonusCoinsLabel, paid ? "+" + coinText(raceBonusCoins) : "0C");
            if (raceBonusIcon is not null)
            {
                raceBonusIcon.sprite = paid ? tickIcon : crossIcon;
                raceBonusIcon.SetNativeSize();
            }
            StartCoroutine(raceBonusAnimation(paid));
        }

        store.addXP(earnedXP);
        set(levelXPLabel, xpText(0));
        set(levelLabel, store.playerLevel.ToString(CultureInfo.InvariantCulture));
        if (levelBar is not null) levelBar.fillAmount = store.xpPercent;
        foreach (var label in new[] { scoreCoinsLabel, distanceCoinsLabel, nearpassCoinsLabel, highspeedCoinsLabel, frontliftCoinsLabel,
            raceBonusCoinsLabel, wronglaneCoinsLabel, eliminateCoinsLabel, carsumCoinsLabel, oilnumCoinsLabel, coinCoinsLabel })
            if (label != raceBonusCoinsLabel || type != GameType.Racing) set(label, "+0C");

        if (gainMultiplier != 1f)
        {
            gainMultiplierGO?.SetActive(true);
            set(gainMultiplierLabel, gainText(gainMultiplier));
        }
        var figure = hub?.GetFigureData();
        if (figure is not null && figure.winAddCion != 0f)
        {
            figureCion?.gameObject.SetActive(true);
            set(figureCion, "+" + (figure.winAddCion * 100f).ToString(CultureInfo.InvariantCulture) + "%");
        }
        else figureCion?.gameObject.SetActive(false);

        distanceCoins = GameController.getFinalDistanceCoins();
        nearpassCoins = GameController.getFinalNearPassCoins();
        highspeedCoins = GameController.getFinalHighSpeedCoins();
        frontliftCoins = GameController.getFinalFrontLiftCoins();
        wronglaneCoins = GameController.getFinalWrongLaneCoins();
        eliminateCoins = GameController.getFinalEliminateCoins();
        set(carsumCoinsLabel, "+" + coinText(GameController.carSum * 10));
        set(carsumPointsLabel, GameController.carSum.ToString(CultureInfo.InvariantCulture));
        if (type == GameType.Relaxation)
        {
            int oil = RacingController.instance?.oilNum ?? 0;
            set(oilnumPointsLabel, oil.ToString(CultureInfo.InvariantCulture));
            // The row shows what the total pays for the stations.
            set(oilnumCoinsLabel, "+" + coinText(oil * 1000));
            set(coinCoinsLabel, "+" + coinText(InGameController.coinNum));
            set(coinPointsLabel, InGameController.coinNum.ToString(CultureInfo.InvariantCulture));
            AdTools.commLog("casual_site", oil.ToString(CultureInfo.InvariantCulture));
        }

        float g = 1f + (figure?.winAddCion ?? 0f) + (hub?.SkillCoinGain ?? 0f);
        totalCoins = totalFor(g, gainMultiplier, GameController.getFinalTotalCoins(), scoreCoins, raceBonusCoins);
    }
}
