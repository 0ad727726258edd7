using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus.Map;

public sealed partial class MapController
{
    /// <summary>Where the ring waits while no point is current.</summary>
    public static readonly Vector2 RingParked = new(0f, 1000f);

    /// <summary>Shows the current map: its points, title and progress; the race table selects it.</summary>
    public void displayCurrentMap()
    {
        for (int i = 0; i < levels.Length; i++)
        {
            bool shown = levels[i].racePoints is { } points && points.name == currentMap.ToString();
            levels[i].racePoints?.SetActive(shown);
            if (levels[i].type == currentMap) currentMapId = i;
        }
        RacingController.instance?.setCurrentMap(currentMapId);
        foreach (var tab in mapTabs) tab.SetIsOnWithoutNotify(tab.name == currentMap.ToString());
        if (mapImage is not null && level(currentMap) is { } data) mapImage.sprite = data.mapSprite;
        if (mapTitle is not null) mapTitle.text = Localization.Get(currentMap.ToString().ToLowerInvariant());
        Debug.Log($"career map: {currentMap} {RacingController.instance?.currentMap.lastRaceId}/{RacingController.instance?.currentMap.races.Length}");
        refreshMapRaces();
        refreshWeathers();
    }

    /// <summary>Colours every race point of the shown map by its state and draws the boss card.</summary>
    public void refreshMapRaces()
    {
        if (mapRing is not null) mapRing.anchoredPosition = RingParked;
        var data = level(currentMap);
        if (data is null) return;
        if (mapImage is not null)
        {
            var rt = mapImage.rectTransform;
            rt.sizeDelta = new Vector2(data.mapBackgroundLength, rt.sizeDelta.y);
        }
        var racing = RacingController.instance;
        if (racing is null || data.racePoints is null) return;
        var map = racing.currentMap;
        var parent = data.racePoints.transform;
        for (int c = 0; c < parent.childCount; c++)
        {
            var point = parent.GetChild(c).gameObject;
            if (!point.CompareTag(RacePointTag)) continue;
            if (!int.TryParse(point.name, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) continue;
            var race = racing.getRaceData(id);
            if (race is null) continue;
            var state = pointState(map, id, store.getRaceBonusState(map.levelType, id));
            var (bg, line) = pointColours(state);
            tint(point, "bg", bg);
            tint(point, "selected", bg);
            tint(point, "line", line);
            if (state == PointState.Current && mapRing is not null && point.GetComponent<RectTransform>() is { } at)
                mapRing.anchoredPosition = at.anchoredPosition;
            if (GetChild.Image(point, "icon") is { } icon) icon.sprite = raceSprite(race.raceMode);
            if (race.raceMode == RaceType.Boss) drawBossCard(point, race, map);
            if (id < map.lastRaceId) rewardBoxRule(point);
        }
        refreshRoomPoints(parent, map);
    }

    public const string RacePointTag = "Race";

    public enum PointState { Locked, Current, Done, Active }

    public static PointState pointState(LvMaps map, int id, bool bonusEarned)
        => id > map.lastRaceId ? PointState.Locked
        : id == map.lastRaceId ? PointState.Current
        : bonusEarned ? PointState.Done : PointState.Active;

    /// <summary>The colours of a race point's "bg" and "selected", and of its "line".</summary>
    public static (Color bg, Color line) pointColours(PointState state) => state switch
    {
        PointState.Locked => (GameColors.racePointLocked, GameColors.racePointLine),
        PointState.Current => (GameColors.racePointCurrent, GameColors.racePointLine),
        PointState.Done => (GameColors.racePointDone, GameColors.racePointDone),
        _ => (GameColors.racePointActive, GameColors.racePointDone),
    };

    public Sprite? raceSprite(RaceType mode) => mode switch
    {
        RaceType.NoTraffic => raceNoTrafficSprite,
        RaceType.NoNitro => raceNoNitroSprite,
        RaceType.NoCrash => raceNoCrashSprite,
        RaceType.Elimination => raceEliminationSprite,
        RaceType.Timed => raceTimedSprite,
        RaceType.Boss => raceBossSprite,
        _ => raceNormalSprite,
    };

    /// <summary>The boss rider of a map's last race; the player on a finished City.</summary>
    public static RacerData? bossRider(RacingController racing, RaceData race, LvMaps map)
        => map.levelType == LevelType.City && map.lastRaceId == map.races.Length
            ? racing.getPlayerData()
            : race.racers.Length > 0 ? racing.getRacerDataFromName(race.racers[0]) : null;

    /// <summary>A racer's shown bike rating in a race: its bike's rating and 70 times the difficulty, halves to even.</summary>
    public static int shownRating(RacerData rider, float difficulty) => (int)MathF.Round(rider.vehiclePR + difficulty * 70f);

    private void drawBossCard(GameObject point, RaceData race, LvMaps map)
    {
        var racing = RacingController.instance!;
        var rider = bossRider(racing, race, map);
        if (rider is null) return;
        var avatar = rider.avatar.avatar;
        var pointAvatar = GetChild.Image(point, "mask", "avatar");
        foreach (var img in new[] { pointAvatar, mapBossPhoto, racesBossPhoto })
        {
            if (img is null) continue;
            img.sprite = avatar;
            img.SetNativeSize();
            // The boss no one reached yet stays a silhouette.
            img.color = avatar?.name == "avatar20" && map.lastRaceId < map.races.Length - 1 ? Color.black : Color.white;
        }
        if (mapBossCar is not null) mapBossCar.sprite = rider.vehicleSprite;
        // The card shows the rating in the race selected on the map, not the boss race's.
        float d = racing.currentRace?.difficulty ?? race.difficulty;
        if (mapBossRP is not null) mapBossRP.text = Localization.Get("PR") + ":" + shownRating(rider, d).ToString(CultureInfo.InvariantCulture);
        var bossBg = level(map.levelType)?.mapBossBgSprite;
        if (racesBossBg is not null) racesBossBg.sprite = bossBg;
        if (racesTitle is not null) racesTitle.text = Localization.Get(map.levelType.ToString().ToLowerInvariant() + "CrewName");
        float p = map.lastRaceId < 1 ? 0f : (float)map.lastRaceId / map.races.Length;
        if (mapRacesProgress is not null) mapRacesProgress.value = p;
        if (racesProgress is not null) racesProgress.text = progressText(map);
    }

    /// <summary>"%" and the whole percentage of the map's races reached.</summary>
    public static string progressText(LvMaps map)
    {
        if (map.lastRaceId < 1) return "%0";
        float p = (float)map.lastRaceId / map.races.Length;
        return "%" + ((int)(p * 100f)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The normalized scroll position that puts a point in the middle of the view: 0 near the left
    /// end, and never outside 0 to 1 (beyond 1 the glide would never end; a map no wider than the view
    /// does not scroll).
    /// </summary>
    public static float scrollTarget(float x, float mapWidth, float viewWidth)
    {
        if (x < 640f || mapWidth <= viewWidth) return 0f;
        return Mathf.Clamp01((x - viewWidth / 2f) / (mapWidth - viewWidth));
    }

    /// <summary>The visible width of the map in canvas units.</summary>
    public static float viewWidth => 720f * Screen.width / MathF.Max(1f, Screen.height);

    public void scrollToRacePoint(GameObject? racePoint)
    {
        if (racePoint?.GetComponent<RectTransform>() is not { } rt || mapImage is null) return;
        mapScrollPos = scrollTarget(rt.anchoredPosition.x, mapImage.rectTransform.rect.width, viewWidth);
    }

    /// <summary>A race point's toggle turned on: that race is chosen and described.</summary>
    public void buttonRaceClicked(GameObject raceObj)
    {
        if (raceObj.GetComponent<Toggle>() is { isOn: false }) return;
        playSound(AudioType.UI_CLICK);
        var racing = RacingController.instance;
        if (racing is null) return;
        racing.currentRacingType = RacingType.NormalRacing;
        if (int.TryParse(raceObj.name, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) racing.currentMap.currentRaceId = id;
        if (MultiplayerConnection.isSearching) buttonCancelSearchClicked();
        setCurrentRaceInfo();
        scrollToRacePoint(raceObj);
    }

    /// <summary>Jumps to the race to win next.</summary>
    public void buttonGoRaceList()
    {
        store.shouldDisplayFirstRaceFromMap = false;
        var racing = RacingController.instance;
        var points = level(currentMap)?.racePoints;
        if (racing is null || points is null) return;
        var map = racing.currentMap;
        int id = Math.Clamp(map.lastRaceId, 0, Math.Max(0, map.races.Length - 1));
        var point = points.transform.Find(id.ToString(CultureInfo.InvariantCulture))?.gameObject;
        if (point is null) return;
        if (point.GetComponent<Toggle>() is { } toggle && !toggle.isOn) toggle.isOn = true;
        else buttonRaceClicked(point);
        if (store.shouldDisplayTrainerForMap)
        {
            store.shouldDisplayFirstRaceFromMap = true;
            Invoke(nameof(showFirstRaceStep), 0.3f);
        }
    }

    public void showFirstRaceStep() => startTour("ShowFirstRaceFromRaceSelect");

    /// <summary>A map tab turned on: a map the player's level has not reached says so and stays closed.</summary>
    public void buttonMapClicked(GameObject mapButtonObj)
    {
        if (mapButtonObj.GetComponent<Toggle>() is { isOn: false }) return;
        playSound(AudioType.UI_CLICK);
        var map = levelTypeFromName(mapButtonObj.name);
        int needed = unlockLevel(map);
        if (map != LevelType.Village && store.level < needed)
        {
            // The shown map's tab stays the chosen one, so the next click on the locked tab answers again.
            foreach (var tab in mapTabs) tab.SetIsOnWithoutNotify(tab.name == currentMap.ToString());
            showMapLock(needed);
            return;
        }
        currentMap = map;
        ApplicationController.currentLevelType = map;
        store.selectedLevel = map;
        if (MultiplayerConnection.isSearching) buttonCancelSearchClicked();
        displayCurrentMap();
        scrollToModes(false);
    }

    /// <summary>A locked map tab's padlock: the level that opens its map.</summary>
    public void buttonMapLockClicked(GameObject mapButtonObj)
    {
        playSound(AudioType.UI_CLICK);
        showMapLock(unlockLevel(levelTypeFromName(mapButtonObj.name)));
    }

    private static void showMapLock(int level)
    {
        PopupController.display(Localization.Get("warning"), Localization.Get("reachtounlockmap").Replace("{0}", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
    }

    /// <summary>Each map tab below its map's level wears its padlock with the level and takes no taps itself.</summary>
    private void refreshMapTabLocks()
    {
        foreach (var tab in mapTabs)
        {
            if (!Enum.TryParse<LevelType>(tab.name, out var map) || map == LevelType.Village) continue;
            bool open = store.level >= unlockLevel(map);
            tab.interactable = open;
            var padlock = tab.transform.Find("Lock")?.gameObject;
            padlock?.SetActive(!open);
            if (!open && padlock is not null && GetChild.Text(padlock, "Text") is { } text)
                text.text = unlockLevel(map).ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void tint(GameObject point, string part, Color colour)
    {
        if (point.transform.Find(part)?.GetComponent<Graphic>() is { } g) g.color = colour;
    }
}
