/*
 * Reads and writes what is stored about race selection, career progress per map, the custom mode
 * and online wins. Members go straight to a key object from Keys, built from the map, race,
 * weather or lane where a value is kept separately for each. Setters store what they are given, so
 * limits are applied on reading: the career race id passes through storedInRange, and the custom
 * mode's lock is combined with playerVipLevel. Selecting a bike also notifies listeners through
 * carChanged.
 */
namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    // Selection of the next race, kept across launches

    public GameType selectedGameType { get => Keys.lastSelectedGameMode.Get(); set => Keys.lastSelectedGameMode.Set(value); }
    public LevelType selectedLevel { get => Keys.lastSelectedLevel.Get(); set => Keys.lastSelectedLevel.Set(value); }
    public WayType selectedLaneType { get => Keys.lastSelectedLaneType.Get(); set => Keys.lastSelectedLaneType.Set(value); }

    /// <summary>
    /// The weather choice is kept per map, so changing it for one map leaves the choice made for
    /// another.
    /// </summary>
    public WeatherType getSelectedWeatherForLevel(LevelType level) => Keys.lastSelectedWeather(level).Get();
    public void setSelectedWeatherForLevel(LevelType level, WeatherType weatherName) => Keys.lastSelectedWeather(level).Set(weatherName);

    /// <summary>Model of the selected bike, "" until one was chosen; setting it raises <see cref="carChanged"/>.</summary>
    public string lastSelectedCarModel
    {
        get => Keys.lastSelectedCarModel.Get();
        // The value is stored before the event, so a handler that reads the property back sees the
        // new model. Setting the same model again raises the event too, and handlers get "" in
        // place of null.
        set { Keys.lastSelectedCarModel.Set(value); carChanged?.Invoke(value ?? ""); }
    }

    /// <summary>Catalogue index of the bike lent for one try-out race, -1 when none.</summary>
    public int tryoutcar { get => Keys.tryoutcar.Get(); set => Keys.tryoutcar.Set(value); }

    // Maps and career

    /// <summary>Current career race of a map; -1 while the map is locked (every map but Village at first),
    /// the map's race count once all are won.</summary>
    public int getCurrentRaceIdForLevel(LevelType level)
    {
        // The key object is kept in a local because both its name, for the out-of-range warning,
        // and its value are needed.
        var key = Keys.currentRace(level);
        // With 10 races in the map, a stored 14 reads as 10 and a stored -5 as -1. A map without a
        // known race count has no upper limit, so its progress is not cut down.
        return storedInRange(key.key, key.Get(), -1, raceCount(level) ?? int.MaxValue);
    }
    /// <summary>
    /// The id is stored unchecked; the getter brings it into range.
    /// </summary>
    public void setCurrentRaceIdForLevel(LevelType level, int id) => Keys.currentRace(level).Set(id);

    public bool getRaceBonusState(LevelType level, int raceId) => Keys.raceBonus(level, raceId).Get();
    public void setRaceBonusState(LevelType level, int raceId, bool state) => Keys.raceBonus(level, raceId).Set(state);

    public int getLoseRaceCountForRace(LevelType levelType, int raceId) => Keys.loseRaceCount(levelType, raceId).Get();

    public void addLoseRaceForRace(LevelType levelType, int raceId)
    {
        // One key object serves the read and the write, so both address the same map and race.
        var key = Keys.loseRaceCount(levelType, raceId);
        key.Set(key.Get() + 1);
    }

    public bool isWeatherUnlockedForLevel(LevelType level, WeatherType weather) => Keys.weatherUnlocked(level, weather).Get();
    /// <summary>
    /// Only true is written here; the flag goes back to its default when clearAll or LoadGame wipes
    /// the store.
    /// </summary>
    public void unlockWeatherForLevel(LevelType level, WeatherType weather) => Keys.weatherUnlocked(level, weather).Set(true);

    public int getHighScore(LevelType level, WeatherType weatherName, WayType laneType) => Keys.highScore(level, weatherName, laneType).Get();
    /// <summary>
    /// Replaces the stored score even with a lower one, unlike highscore, which keeps the greater.
    /// A caller that wants a record must compare with getHighScore first.
    /// </summary>
    public void setHighScore(LevelType level, WeatherType weatherName, WayType laneType, int score) => Keys.highScore(level, weatherName, laneType).Set(score);

    // Customizable mode

    public string customizableModeWeatherMode { get => Keys.customizableModeWeatherMode.Get(); set => Keys.customizableModeWeatherMode.Set(value); }
    public float customizableModeTrafficRate { get => Keys.customizableModeTrafficRate.Get(); set => Keys.customizableModeTrafficRate.Set(value); }
    public float customizableModeTrafficSpeed { get => Keys.customizableModeTrafficSpeed.Get(); set => Keys.customizableModeTrafficSpeed.Set(value); }
    public float customizableModeTrafficMobility { get => Keys.customizableModeTrafficMobility.Get(); set => Keys.customizableModeTrafficMobility.Set(value); }
    public float customizableModePoliceRate { get => Keys.customizableModePoliceRate.Get(); set => Keys.customizableModePoliceRate.Set(value); }
    public bool customizableModeIsRacing { get => Keys.customizableModeIsRacing.Get(); set => Keys.customizableModeIsRacing.Set(value); }
    /// <summary>
    /// Stored under customizableModeRaceType, a key named differently from the property.
    /// </summary>
    public RaceType customizableModeRaceMode { get => Keys.customizableModeRaceType.Get(); set => Keys.customizableModeRaceType.Set(value); }
    public float customizableModeRaceDifficulty { get => Keys.customizableModeRaceDifficulty.Get(); set => Keys.customizableModeRaceDifficulty.Set(value); }
    public float customizableModeRaceDistance { get => Keys.customizableModeRaceDistance.Get(); set => Keys.customizableModeRaceDistance.Set(value); }
    public float customizableModeRacerCount { get => Keys.customizableModeRacerCount.Get(); set => Keys.customizableModeRacerCount.Set(value); }
    public float customizableModeRaceTime { get => Keys.customizableModeRaceTime.Get(); set => Keys.customizableModeRaceTime.Set(value); }
    public bool customizableModeTried { get => Keys.customizableModeIsTried.Get(); set => Keys.customizableModeIsTried.Set(value); }

    /// <summary>Locked until VIP level 5, or until the stored lock is lifted.</summary>
    public bool customizableModeLocked
    {
        // With the default thresholds, 500 VIP points give level 5 and the mode is open whatever
        // is stored, while at 499 the level is 4 and the stored flag decides. The setter changes
        // only that flag, so writing true at level 5 still reads false.
        get => playerVipLevel < 5 && Keys.customizableModeIsLocked.Get();
        set => Keys.customizableModeIsLocked.Set(value);
    }

    // Online races

    public int multiplayerMap1WonCount { get => Keys.multiplayerMapWonCount(1).Get(); set => Keys.multiplayerMapWonCount(1).Set(value); }
    /// <summary>
    /// The map number in the property name is the number passed to the key, counted from 1.
    /// </summary>
    public int multiplayerMap2WonCount { get => Keys.multiplayerMapWonCount(2).Get(); set => Keys.multiplayerMapWonCount(2).Set(value); }
    public int multiplayerMap3WonCount { get => Keys.multiplayerMapWonCount(3).Get(); set => Keys.multiplayerMapWonCount(3).Set(value); }
    public int multiplayerMap4WonCount { get => Keys.multiplayerMapWonCount(4).Get(); set => Keys.multiplayerMapWonCount(4).Set(value); }

    public bool isMultiPlayerRewardCollected(string reward) => Keys.reward(reward).Get();
    public void SetMultiPlayerRewardCollected(string reward, bool isCollected) => Keys.reward(reward).Set(isCollected);

    /// <summary>
    /// clearAll does not write this flag back after its wipe, as it does for the rate, sign-in and
    /// social offers.
    /// </summary>
    public bool offerMultiplayerCompleted { get => Keys.offerMultiplayerCompleted.Get(); set => Keys.offerMultiplayerCompleted.Set(value); }
}
