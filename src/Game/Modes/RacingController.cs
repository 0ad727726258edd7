using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

/// <summary>
/// The race table and career progress: the career maps with their races, the daily races and the
/// racers, which race is selected and which races and maps are open. It also carries the bike, theme
/// and traffic the loading scene prepares for the next race and the fuel-station run's counters.
/// One instance for the whole process, kept across scene loads.
/// </summary>
[Controller(Lifetime = ControllerLifetime.Persistent)]
public sealed class RacingController : Controller<RacingController?>
{
    /// <summary>Stored once the one-time repair of finished maps with a locked successor has run.</summary>
    public const string RacesCorrectedKey = "RacesCorrected";

    /// <summary>The bike template of the next race.</summary>
    public GameObject? MOTO;
    /// <summary>The road level (theme) template of the next race.</summary>
    public GameObject? SCENCE;
    /// <summary>The traffic template of the next race.</summary>
    public GameObject? TRAFFIC;
    /// <summary>Loaded vehicle templates by name.</summary>
    public Dictionary<string, GameObject> trafficDic = new(StringComparer.Ordinal);
    /// <summary>The next god pickup of the fuel-station run may be placed.</summary>
    public bool IsShowGod = true;
    /// <summary>Fuel stations passed in the current fuel-station run.</summary>
    public int oilNum;
    /// <summary>Where the next fuel station stands, in metres along the road.</summary>
    public double oildistance = 1000;
    /// <summary>The career maps in career order, each with its own progress.</summary>
    public LvMaps[] maps = Array.Empty<LvMaps>();
    public RaceData[] rewardRaces = Array.Empty<RaceData>();
    /// <summary>One race per step of the daily-race ladder.</summary>
    public RaceData[] dailyRaces = Array.Empty<RaceData>();
    /// <summary>Every racer, the player included.</summary>
    public RacerData[] racers = Array.Empty<RacerData>();
    public int currentMapId;
    /// <summary>The daily-race ladder's step, from 1.</summary>
    public int currentBonusDay = 1;
    public RacingType currentRacingType;
    /// <summary>The race the customizable-mode screen builds.</summary>
    public RaceData? customizedRace;
    /// <summary>The selected map's furthest open race as it stood when the last race ended, before any advance.</summary>
    public int lastPlayedRaceID;

    protected override void OnAwake()
    {
        var table = GameCatalogue.Current.races;
        maps = Array.ConvertAll(table.maps, static m => m.copy());
        dailyRaces = table.dailyRaces;
        rewardRaces = table.rewardRaces;
        racers = table.racers;
        InitRaceData();
    }

    /// <summary>The hub's instance, made when none exists yet.</summary>
    public static RacingController getOrCreate() => instance ?? new GameObject("RacingController").AddComponent<RacingController>();

    public LvMaps currentMap => maps[currentMapId];

    /// <summary>The race being started or ridden, by the kind of run; none for a reward race.</summary>
    public RaceData? currentRace => currentRacingType switch
    {
        RacingType.DailyRacing => currentBonusDay >= 1 && currentBonusDay <= dailyRaces.Length ? dailyRaces[currentBonusDay - 1] : null,
        RacingType.Customized => customizedRace,
        RacingType.RewardRacing => null,
        _ => maps.Length == 0 ? null : getRaceData(currentMap.currentRaceId),
    };

    /// <summary>Makes a race built in code the current one, as the customizable-mode screen does.</summary>
    public void useRace(RaceData? race)
    {
        currentRacingType = RacingType.Customized;
        customizedRace = race;
    }

    private static DataController store => DataController.instance;

    /// <summary>Loads the progress of every map and repairs progress older versions could leave.</summary>
    public void InitRaceData()
    {
        foreach (var map in maps)
        {
            map.lastRaceId = store.getCurrentRaceIdForLevel(map.levelType);
            map.currentRaceId = clampRace(map, map.lastRaceId);
        }
        if (!ObscuredPrefs.GetBool(RacesCorrectedKey, false))
        {
            // A finished map whose successor stayed locked opens it; the next entry is the next map.
            for (int i = 0; i < maps.Length - 1; i++)
            {
                if (maps[i].lastRaceId >= maps[i].races.Length && maps[i + 1].lastRaceId == -1)
                {
                    open(maps[i + 1]);
                    maps[i + 1].currentRaceId = clampRace(maps[i + 1], 0);
                }
            }
            ObscuredPrefs.SetBool(RacesCorrectedKey, true);
        }
        // Desert2 after a finished City2 is repaired at every start.
        var city2 = getMapFromLevelType(LevelType.City2);
        var desert2 = getMapFromLevelType(LevelType.Desert2);
        if (city2 is not null && desert2 is not null && city2.lastRaceId >= city2.races.Length && desert2.lastRaceId == -1)
            open(desert2);
    }

    public LvMaps? getMapFromLevelType(LevelType type) => Array.Find(maps, m => m.levelType == type);

    /// <summary>Selects a map: its progress is reloaded and its furthest open race selected.</summary>
    public void setCurrentMap(int id)
    {
        currentMapId = id;
        var map = currentMap;
        map.lastRaceId = store.getCurrentRaceIdForLevel(map.levelType);
        map.currentRaceId = clampRace(map, map.lastRaceId);
    }

    /// <summary>
    /// Advances the career after a won career race: winning the newest open race opens the one after
    /// it; the map's last race also opens the next map of the chain. True when the race was not the
    /// map's last.
    /// </summary>
    public bool setToNextRace()
    {
        var map = currentMap;
        if (map.currentRaceId == map.lastRaceId)
        {
            map.lastRaceId++;
            store.setCurrentRaceIdForLevel(map.levelType, map.lastRaceId);
        }
        if (map.currentRaceId < map.races.Length - 1) return true;
        if (nextInChain(map.levelType) is { } next && getMapFromLevelType(next) is { } nextMap && nextMap.lastRaceId < 0)
            open(nextMap);
        return false;
    }

    /// <summary>The map after this one in the career, none after Desert2.</summary>
    public static LevelType? nextInChain(LevelType type)
    {
        int i = Array.IndexOf(RaceTable.Chain, type);
        return i >= 0 && i < RaceTable.Chain.Length - 1 ? RaceTable.Chain[i + 1] : null;
    }

    public RaceData? getRaceData(int id)
    {
        var races = currentMap.races;
        return id >= 0 && id < races.Length ? races[id] : null;
    }

    public RacerData? getRacerDataFromName(RacerLabels label) => Array.Find(racers, r => r.label == label);

    public RacerData? getPlayerData() => getRacerDataFromName(RacerLabels.Player);

    /// <summary>The computer-driven vehicle of a racer among the road's active vehicles, none when not there.</summary>
    public AIController? getAiControllerForRacer(RacerLabels label)
    {
        var racer = getRacerDataFromName(label);
        if (racer is null || TrafficController.instance is not { } traffic) return null;
        foreach (var ai in traffic.activeAI)
            if (Object.IsAlive(ai) && ai.gameObject.name == racer.vehicleName) return ai;
        return null;
    }

    public double oilDistance() => oildistance;

    /// <summary>The bike takes a fuel-station pickup: full tank, and the next station stands further on.</summary>
    public void passOil()
    {
        if (GameController.carController is { } bike) bike.fuel = 25f;
        oilNum++;
        oildistance += 1000 + 100 * oilNum;
        IsShowGod = true;
        showNextStation();
    }

    // The HUD's station counter names the station to reach next.
    private void showNextStation()
    {
        if (InGameController.instance?.oilLable is { } label) label.text = (oilNum + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Back to the start of a fuel-station run: no station passed, the first one at 1000 m.</summary>
    public void Oilrestore()
    {
        oilNum = 0;
        oildistance = 1000;
        GameController.ss = 0;
        if (RacingUIController.instance?.miniMap is { } slider) slider.value = 0f;
        if (GameController.carController is { } bike) bike.totalDistance = 0f;
        IsShowGod = true;
        // A run played again inside the scene starts counting from the first station.
        showNextStation();
    }

    private void open(LvMaps map)
    {
        map.lastRaceId = 0;
        store.setCurrentRaceIdForLevel(map.levelType, 0);
    }

    private static int clampRace(LvMaps map, int id) => Math.Clamp(id, 0, Math.Max(0, map.races.Length - 1));
}
