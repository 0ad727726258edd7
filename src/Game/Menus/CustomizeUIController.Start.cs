/*
 * Works out what a composed ride pays, stores its values and hands them to the race scene. The
 * change handlers call calPrize after setting a ride value, so prizeCoin is current by the time
 * saveValues copies it into the race record; saveValues does not recompute it. Both the close
 * button and the start button save. Starting then closes the menu screens, publishes the game type
 * and the map, and loads the scene last.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

// What the ride pays, the stored choices and the race record, and the start.
public sealed partial class CustomizeUIController
{
    public const float MetresPerMile = 1609.344f;

    /// <summary>Recomputes the prize and shows it: coins for a race, the gain multiplier for a free ride.</summary>
    public void calPrize()
    {
        // Read afresh on every call, and saveValues puts the same static into the record, so a new
        // time of day needs another calPrize to be paid for.
        var timeOfDay = ApplicationController.currentWeatherType;
        if (isRacing)
        {
            float p = racePrize(timeOfDay);
            prizeCoin = (int)p;
            setText(prizeText, FloatText.N0(prizeCoin) + MapController.Coin);
            setText(prizeTitle, Localization.Get("bigprize"));
        }
        else
        {
            float m = gainMultiplier(timeOfDay);
            // The label rounds while this truncates: a multiplier of 0.949 shows as 0.95c and is
            // kept as 94.
            prizeCoin = (int)(m * 100f);
            setText(prizeText, m.ToString("0.00", CultureInfo.InvariantCulture) + "c");
            setText(prizeTitle, Localization.Get("gainmultiplier"));
        }
    }

    /// <summary>
    /// Base by rule, scaled by traffic, plus rivals and distance, then scaled by difficulty,
    /// police, time of day and weather. A Normal race with all traffic values and difficulty at
    /// 0.5, one rival, distance 5, no police and neutral conditions gives 3000 * 1 * 1 * 1.25 =
    /// 3750, plus 500 and 500, times 1.5 = 7125.
    /// </summary>
    private float racePrize(WeatherType timeOfDay)
    {
        float b = raceMode switch
        {
            RaceType.Normal => 3000f,
            RaceType.NoTraffic => 5000f,
            RaceType.NoNitro => 4000f,
            RaceType.NoCrash => 5000f,
            RaceType.Elimination => raceTime * 0.01f * 6000f,
            RaceType.Timed => (6000f + raceDistance / 10f * 1000f) * (1.5f - raceTime / 450f),
            _ => 0f,
        };
        // NoTraffic holds its traffic sliders at 0, which would cut the base to 0.7125 of itself,
        // so it skips these factors.
        float p = raceMode == RaceType.NoTraffic
            ? b
            : b * (trafficRate + 0.5f) * (0.95f + trafficMobility * 0.1f) * (1.5f - trafficSpeed * 0.5f);
        // A Timed base already contains the distance, and that rule has no rivals, so adding these
        // would pay the distance twice.
        if (raceMode != RaceType.Timed) p = p + racerCount * 500f + raceDistance / 10f * 1000f;
        p = p * (raceDifficulty + 1f) * (1f + policeRate * 0.1f);
        if (timeOfDay == WeatherType.Evening) p *= 1.1f;
        else if (timeOfDay == WeatherType.Night) p *= 1.2f;
        if (weatherMode == "rain") p *= 1.1f;
        else if (weatherMode == "snow") p *= 1.2f;
        return p;
    }

    /// <summary>
    /// With the three traffic values at 0.5, one-way, this is 0.75 * 1.125 * 1.125 = 0.949. At a
    /// traffic rate of 0 that product is 0, and only police, rain or snow still pay.
    /// </summary>
    private float gainMultiplier(WeatherType timeOfDay)
    {
        float m = trafficRate * 1.5f * (1.25f - trafficSpeed * 0.25f) * (1f + trafficMobility * 0.25f);
        if (laneType == WayType.Twoway) m *= 1.1f;
        // Added after the two-way factor but before the time of day, so only the latter scales it.
        // The rate runs from 0 to 1, the stepper value divided by maxPolice.
        m += policeRate;
        if (weatherMode == "rain") m += 0.1f;
        else if (weatherMode == "snow") m += 0.2f;
        if (timeOfDay == WeatherType.Evening) m *= 1.1f;
        else if (timeOfDay == WeatherType.Night) m *= 1.2f;
        return m;
    }

    /// <summary>Stores the twelve ride values and builds the race record the race scene plays.</summary>
    public void saveValues()
    {
        var store = DataController.instance;
        ApplicationController.currentGameType = GameType.Customizable;
        store.selectedGameType = GameType.Customizable;
        // Whole seconds go to both the store and the record, so 45.9 becomes 45 in each.
        float wholeTime = MathF.Floor(raceTime);
        store.customizableModeIsRacing = isRacing;
        store.customizableModeWeatherMode = weatherMode;
        store.customizableModeTrafficRate = trafficRate;
        store.customizableModeTrafficSpeed = trafficSpeed;
        store.customizableModeTrafficMobility = trafficMobility;
        store.customizableModePoliceRate = policeRate;
        store.customizableModeRaceMode = raceMode;
        store.customizableModeRaceDifficulty = raceDifficulty;
        store.customizableModeRaceDistance = raceDistance;
        store.customizableModeRacerCount = racerCount;
        store.customizableModeRaceTime = wholeTime;
        store.selectedLaneType = laneType;

        var racing = RacingController.getOrCreate();
        // Must run before the record is built, because pickRacers reads the racer table.
        RaceScene.ensureRacers(racing);
        racing.currentRacingType = RacingType.Customized;
        // Built for a free ride too, where prizeCoin is the multiplier times 100. The distance
        // becomes metres: 5 is 5000 in kilometres and about 8047 in miles. XP is an integer
        // division, so 7125 coins give 712.
        racing.customizedRace = new RaceData
        {
            id = 1,
            bonusType = RaceAwardType.None,
            racingType = RacingType.Customized,
            raceMode = raceMode,
            // The time of day the prize was reckoned with is the one ridden.
            weatherType = ApplicationController.currentWeatherType,
            difficulty = raceDifficulty,
            policeRate = policeRate,
            trafficMobility = trafficMobility,
            trafficRate = trafficRate,
            time = wholeTime,
            distance = raceDistance * (store.speedUnitKMH ? 1000f : MetresPerMile),
            rain = store.customizableModeWeatherMode == "rain",
            snow = store.customizableModeWeatherMode == "snow",
            racers = pickRacers(racing.racers, racerCount, raceDifficulty),
            prizeCoin = prizeCoin,
            prizeXP = prizeCoin / 10,
        };
    }

    /// <summary>
    /// The rivals of a composed race: n racers in table order from a start the difficulty moves up
    /// the table, skipping the first entry. n is held to what the table has room for.
    /// </summary>
    public static RacerLabels[] pickRacers(RacerData[] table, float count, float difficulty)
    {
        // Two entries stay out of reach, the first and the last; a table of two or fewer yields no
        // rivals.
        int room = Math.Max(0, table.Length - 2);
        int n = Math.Clamp((int)count, 0, room);
        if (n == 0) return [];
        // For 10 entries, 3 rivals and difficulty 0.5, start is floor(0.5 * 5) = 2, giving entries
        // 3 to 5. Difficulty 1 gives 6 to 8, still short of the last entry, 9.
        int start = Math.Clamp((int)MathF.Floor(Math.Clamp(difficulty, 0f, 1f) * (table.Length - n - 2)), 0, table.Length - n - 1);
        var racers = new RacerLabels[n];
        for (int k = 0; k < n; k++) racers[k] = table[start + 1 + k].label;
        return racers;
    }

    /// <summary>Stores the ride and goes straight to the loading screen, on the map drawn at opening.</summary>
    public void buttonStartClicked()
    {
        // Comes first because the racer count logged below is read from the record this builds.
        saveValues();
        hide();
        MenuController.instance?.ActiveScreenHide();
        MenuController.instance?.containerGO?.SetActive(false);
        SharedMenusController.hide();
        LoadingController.displayScence(isRacing, false);
        MenuSoundController.stopMenuMusic();
        var store = DataController.instance;
        store.customizableModeTried = true;
        store.shouldDisplayTrainerForCustomizableMode = false;
        ApplicationController.currentGameType = GameType.Customizable;
        store.selectedGameType = GameType.Customizable;
        // Has to be set before loadNow, so the load starts with the map that was drawn and
        // labelled when the panel opened.
        ApplicationController.currentLevelType = rideMap;
        int racers = isRacing ? RacingController.instance?.customizedRace?.racers.Length ?? 0 : 0;
        Debug.Log($"custom start: {kind} on {rideMap}, {racers.ToString(CultureInfo.InvariantCulture)} racers");
        RaceStart.loadNow();
    }
}
