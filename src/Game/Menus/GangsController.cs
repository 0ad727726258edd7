using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The area select, between the garage and the career map (menu state GANGS_MENU): one card per
/// career map with its leader, its progress and its lock; a card opens the map on its race list, and
/// the police button of an open card starts a police run there.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class GangsController : Controller<GangsController?>
{
    /// <summary>The screen is shown.</summary>
    public static bool isOpen => instance?.container is { } c && c.activeSelf;

    /// <summary>Set once a map was chosen in this menu scene; the career map reads and sets it too.</summary>
    public static bool isGangSelected
    {
        get => MapController.isGangSelected;
        set => MapController.isGangSelected = value;
    }

    public GameObject? container;
    /// <summary>The area cards in career order, each named after its map.</summary>
    public GameObject[] mapButtons = Array.Empty<GameObject>();
    public int desertUnlockLevel = 8;
    public int winterUnlockLevel = 13;
    public int cityUnlockLevel = 17;
    public int winter2UnlockLevel = 20;
    public int city2UnlockLevel = 22;
    public int desert2UnlockLevel = 25;
    public LevelType currentMap;
    public int currentMapId;
    public GameObject? mask;
    /// <summary>Texts the screen writes itself, so a language change can write them again.</summary>
    public Text? titleLabel;
    public Text? backLabel;

    /// <summary>The seconds before the first-area tour step shows.</summary>
    public const float TourDelay = 0.3f;

    private static DataController store => DataController.instance;

    protected override void OnAwake()
    {
        // Installs older than the map locks see every area open.
        if (ApplicationController.GetFirstLaunchBuildVersionIntValue() <= 144)
            desertUnlockLevel = winterUnlockLevel = cityUnlockLevel = winter2UnlockLevel = city2UnlockLevel = desert2UnlockLevel = 0;
    }

    public override void OnEnable() => SettingsController.changeLanguageAcrion += updateText;

    public override void OnDisable() => SettingsController.changeLanguageAcrion -= updateText;

    public static void display() => instance?.open();

    public static void hide() => instance?.container?.SetActive(false);

    public static void OnButtonBackClicked()
    {
        MenuSoundController.Play(AudioType.UI_BACK);
        hide();
        MenuController.menuState = MenuState.CARSELECT;
        MenuController.instance?.ActiveScreenDisplay();
    }

    /// <summary>The unlock level of an area; Village has none.</summary>
    public int unlockLevel(LevelType map) => map switch
    {
        LevelType.Desert => desertUnlockLevel,
        LevelType.Winter => winterUnlockLevel,
        LevelType.City => cityUnlockLevel,
        LevelType.Winter2 => winter2UnlockLevel,
        LevelType.City2 => city2UnlockLevel,
        LevelType.Desert2 => desert2UnlockLevel,
        _ => 0,
    };

    /// <summary>An area is open from its unlock level on (the fractional level counts: 8.0 opens Desert).</summary>
    public bool isOpenArea(LevelType map) => map == LevelType.Village || store.level >= unlockLevel(map);

    private void open()
    {
        MenuController.menuState = MenuState.GANGS_MENU;
        container?.SetActive(true);
        mask?.SetActive(true);
        var racing = RacingController.getOrCreate();
        foreach (var button in mapButtons)
        {
            if (!Enum.TryParse<LevelType>(button.name, ignoreCase: false, out var type)) continue;
            var map = racing.getMapFromLevelType(type);
            var percent = GetChild.Text(button, "percentBack", "percent");
            if (map is null)
            {
                if (percent is not null) percent.text = "%0";
                continue;
            }
            drawLeader(button, map, racing);
            if (percent is not null) percent.text = progressText(map, store);
        }
        setButtonStates();
        int openCount = 0;
        foreach (var button in mapButtons)
            if (Enum.TryParse<LevelType>(button.name, ignoreCase: false, out var type) && isOpenArea(type)) openCount++;
        Debug.Log($"area select: {openCount}/{mapButtons.Length} open");
        if (store.shouldDisplayTutorialForGangSelect)
        {
            store.shouldDisplayTutorialForGangSelect = false;
            Invoke(nameof(showFirstAreaStep), TourDelay);
        }
    }

    /// <summary>"%" and the whole share of the area's races won and bonuses earned, each race counting twice.</summary>
    public static string progressText(LvMaps map, DataController data)
    {
        if (map.lastRaceId <= 0 || map.races.Length == 0) return "%0";
        int bonuses = 0;
        foreach (var race in map.races)
            if (data.getRaceBonusState(map.levelType, race.id)) bonuses++;
        float p = 100f * (bonuses + map.lastRaceId) / (2f * map.races.Length);
        return "%" + p.ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>The boss of the area's last race; the one nobody reached yet stays a black silhouette.</summary>
    private static void drawLeader(GameObject button, LvMaps map, RacingController racing)
    {
        if (GetChild.Image(button, "leader") is not { } leader || map.races.Length == 0) return;
        var last = map.races[^1];
        if (last.raceMode != RaceType.Boss || last.racers.Length == 0) return;
        if (racing.getRacerDataFromName(last.racers[0]) is not { } rider) return;
        var avatar = rider.avatar.avatar;
        leader.sprite = avatar;
        leader.enabled = avatar is not null;
        leader.SetNativeSize();
        leader.color = avatar?.name == "avatar20" && map.lastRaceId < map.races.Length - 1 ? Color.black : Color.white;
    }

    /// <summary>Opens or locks every card; also after a language change, so the lock captions follow it.</summary>
    public void setButtonStates()
    {
        foreach (var button in mapButtons)
        {
            if (!Enum.TryParse<LevelType>(button.name, ignoreCase: false, out var type)) continue;
            // City's leader is a silhouette until reached: it keeps its colours when locked.
            SetMenuButtonState(button, isOpenArea(type), type != LevelType.City, unlockLevel(type));
        }
    }

    private static readonly string[] Recoloured = ["titleBack", "bottomBar"];
    private static readonly string[] RecolouredWithLeader = ["titleBack", "bottomBar", "leader"];

    public static void SetMenuButtonState(GameObject button, bool state, bool saturateLeader, int lockLevel)
    {
        GetChild.Object(button, "percentBack")?.SetActive(state);
        GetChild.Object(button, "bottomBar", "title")?.SetActive(state);
        GetChild.Object(button, "bottomBar", "lock")?.SetActive(!state);
        GetChild.Object(button, "bottomBar", "lockTitle")?.SetActive(!state);
        var names = saturateLeader ? RecolouredWithLeader : Recoloured;
        if (button.GetComponent<Button>() is { } b) b.interactable = state;
        if (state)
        {
            UIDesaturate.Saturate(button);
            UIDesaturate.SaturateChilds(button, names);
        }
        else
        {
            UIDesaturate.Desaturate(button);
            UIDesaturate.DesaturateChilds(button, names);
            if (GetChild.Text(button, "bottomBar", "lockTitle") is { } caption)
                caption.text = Localization.Get("Level") + " " + lockLevel.ToString(CultureInfo.InvariantCulture);
        }
        GetChild.Object(button, "half_transparent")?.SetActive(state);
        GetChild.Object(button, "half_transparent_bw")?.SetActive(!state);
    }

    /// <summary>The screen's texts in the current language, then the button states with their lock captions.</summary>
    public void updateText()
    {
        if (titleLabel is not null) titleLabel.text = Localization.Get("areaselect");
        if (backLabel is not null) backLabel.text = AreaCards.backCaption();
        foreach (var button in mapButtons)
        {
            if (!Enum.TryParse<LevelType>(button.name, ignoreCase: false, out var type)) continue;
            if (GetChild.Text(button, "titleBack", "name") is { } name) name.text = AreaCards.mapName(type);
            if (GetChild.Text(button, "bottomBar/title", "crew") is { } crew) crew.text = Localization.Get(type.ToString().ToLowerInvariant() + "CrewName");
            if (GetChild.Text(button, "bottomBar/title/" + type, "Text") is { } police) police.text = Localization.Get("police");
        }
        setButtonStates();
    }

    /// <summary>An area card: the career map opens on the area's race list.</summary>
    public void OnButtonMapClicked(GameObject mapButtonObj)
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        if (!Enum.TryParse<LevelType>(mapButtonObj.name, ignoreCase: true, out var area)) return;
        currentMap = area;
        ApplicationController.currentLevelType = area;
        store.selectedLevel = area;
        hide();
        MenuController.menuState = MenuState.MODESELECT;
        MapController.instance?.setCurrMapId(area);
        isGangSelected = true;
        MenuController.instance?.ActiveScreenDisplay();
        mask?.SetActive(true);
    }

    /// <summary>An open area's police button: a police run there at a random time of day, through the loading scene 2 s later.</summary>
    public void OnButtonStartRace(GameObject buttonMap)
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        if (!Enum.TryParse<LevelType>(buttonMap.name, ignoreCase: true, out var area)) return;
        var weather = AreaCards.startRun(GameType.Police, area);
        Debug.Log($"police run: {area} {weather}");
        Invoke(nameof(loadSceneDelayed), RaceStart.Delay);
    }

    public void loadSceneDelayed() => RaceStart.loadNow();

    private void showFirstAreaStep()
    {
        var target = mapButtons.Length > 0 ? mapButtons[0].GetComponent<Image>() : null;
        TrainerController.display(TrainingModTypes.ShowFirstRaceFromRaceSelect, target, 100f, true, 150f, 0f);
    }
}
