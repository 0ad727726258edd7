using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus.Map;

/// <summary>
/// The career map (menu state MODESELECT): one map at a time as a wide scrolling picture with its
/// race points, its boss card and its progress, the map tabs, the race info panel of the chosen point
/// and every race start launched from it.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed partial class MapController : Controller<MapController?>
{
    /// <summary>The career position of a map, indexed by its LevelType value.</summary>
    public static readonly int[] CareerPosition = [0, 1, 3, 2, 4, 5, 6];

    /// <summary>The catalogue index of the bike offered for a try-out.</summary>
    public int carIndex;
    public GameObject? containerGO;
    public LevelData[] levels = Array.Empty<LevelData>();
    public ScrollRect? mapScroll;
    public RectTransform? mapRing;
    public Image? mapImage;
    public Text? mapTitle;
    public Image? mapBossPhoto;
    public Image? mapBossBg;
    public Image? mapBossCar;
    public Text? mapBossRP;
    public Slider? mapRacesProgress;
    public Toggle[] mapTabs = Array.Empty<Toggle>();
    public GameObject? racesContainer;
    public GameObject? weathersContainer;
    public GameObject? onlineContainer;
    public GameObject? dailyContainer;
    public GameObject? customizableContainer;
    public Image? racesBossPhoto;
    public Image? racesBossBg;
    public Text? racesTitle;
    public Text? racesProgress;

    // Race-type pictures
    public Sprite? raceNormalSprite;
    public Sprite? raceNoNitroSprite;
    public Sprite? raceNoTrafficSprite;
    public Sprite? raceNoCrashSprite;
    public Sprite? raceTimedSprite;
    public Sprite? raceEliminationSprite;
    public Sprite? raceBossSprite;

    public int currentMapId;
    public LevelType currentMap;
    /// <summary>The scroll target; -1 while there is none.</summary>
    public float mapScrollPos = -1f;
    public bool isInit;

    public int dessertUnlockLevel = 8;
    public int winterUnlockLevel = 13;
    public int cityUnlockLevel = 17;
    public int winter2UnlockLevel = 20;
    public int city2UnlockLevel = 22;
    public int desert2UnlockLevel = 25;
    public int policeModeUnlockLevel = 3;
    public int dailyRaceModeUnlockLevel = 9;
    public int freeModeUnlockLevel = 5;
    public int onlineModeUnlockLevel = 7;
    public int customModeUnlockLevel = 11;

    /// <summary>The try-out offer and the level-up box shown before an under-rated race.</summary>
    public GameObject? TryOutCarBox;
    public RawImage? TryOutcar;
    public Image? rate;
    public Text? winRate;
    public GameObject? lvUpBox;

    private static DataController store => DataController.instance;

    protected override void OnAwake()
    {
        isGangSelected = false;
    }

    public override void Start()
    {
        if (!isInit) Init();
    }

    public void Init()
    {
        RacingController.getOrCreate();
        currentMap = store.selectedLevel;
        lookUpIcons();
        ApplicationController.currentGameType = store.selectedGameType;
        refreshVipLockLabel();
        isInit = true;
        // Installs older than the map locks see every map and mode open.
        if (ApplicationController.GetFirstLaunchBuildVersionIntValue() <= 144)
            dessertUnlockLevel = winterUnlockLevel = cityUnlockLevel = winter2UnlockLevel = city2UnlockLevel = desert2UnlockLevel =
                policeModeUnlockLevel = dailyRaceModeUnlockLevel = freeModeUnlockLevel = onlineModeUnlockLevel = customModeUnlockLevel = 0;
    }

    /// <summary>The unlock level of a map; Village has none.</summary>
    public int unlockLevel(LevelType map) => map switch
    {
        LevelType.Desert => dessertUnlockLevel,
        LevelType.Winter => winterUnlockLevel,
        LevelType.City => cityUnlockLevel,
        LevelType.Winter2 => winter2UnlockLevel,
        LevelType.City2 => city2UnlockLevel,
        LevelType.Desert2 => desert2UnlockLevel,
        _ => 0,
    };

    /// <summary>Opens the screen; with <paramref name="gotoRaces"/> it jumps to the race to win next.</summary>
    public void show(bool gotoRaces)
    {
        if (store.shouldDisplayFirstRaceFromMap)
        {
            // A first-race hint left pending closes the map tour for good.
            store.shouldDisplayFirstRaceFromMap = false;
            store.shouldDisplayTrainerForMap = false;
        }
        MenuController.menuState = MenuState.MODESELECT;
        containerGO?.SetActive(true);
        if (!isInit) Init();
        bool jump;
        if (!gotoRaces) jump = false;
        else if (isGangSelected) jump = true;
        else
        {
            jump = unlockChain();
            store.selectedLevel = currentMap;
        }
        currentMapId = CareerPosition[(int)currentMap];
        displayCurrentMap();
        isGangSelected = true;
        refreshTabLocks();
        refreshMapTabLocks();
        if (jump)
        {
            buttonGoRaceList();
            if (mapScroll is not null && mapScrollPos > -1f) mapScroll.horizontalNormalizedPosition = mapScrollPos;
            mapScrollPos = -1f;
        }
        else if (store.shouldDisplayTrainerForMap)
        {
            store.shouldDisplayFirstRaceFromMap = true;
            startTour("Map");
        }
        showTopBarMaps(true);
    }

    /// <summary>After a finished map the screen moves on to the next one once the player's level passes its lock.</summary>
    private bool unlockChain()
    {
        var racing = RacingController.instance;
        if (racing is null || racing.maps.Length == 0) return true;
        var played = racing.currentMap;
        if (played.lastRaceId < played.races.Length || played.levelType == LevelType.Desert2) return true;
        var next = RacingController.nextInChain(played.levelType)!.Value;
        if (store.level <= unlockLevel(next)) return false;
        currentMap = next;
        if ((racing.getMapFromLevelType(next)?.lastRaceId ?? -1) < 0)
        {
            startTour("NewMap");
            return false;
        }
        return true;
    }

    public void hide()
    {
        if (Modes.MultiplayerConnection.isSearching) buttonCancelSearchClicked();
        // A box open when the map is left does not come back with it.
        TryOutCarBox?.SetActive(false);
        lvUpBox?.SetActive(false);
        dailyRewardBox?.SetActive(false);
        containerGO?.SetActive(false);
        showTopBarMaps(false);
    }

    /// <summary>Closes the topmost open box of the map (the back key's first step); false when none is open.</summary>
    public bool closeTopBox()
    {
        if (TryOutCarBox is { activeInHierarchy: true }) TryOutCarBox.SetActive(false);
        else if (lvUpBox is { activeInHierarchy: true }) lvUpBox.SetActive(false);
        else if (dailyRewardBox is { activeInHierarchy: true }) dailyRewardBoxhide();
        else return false;
        return true;
    }

    public void buttonBackClicked()
    {
        playSound(AudioType.UI_BACK);
        hide();
        MenuController.menuState = MenuState.GANGS_MENU;
        displayMenuScreen();
    }

    /// <summary>The map's drag starts: the glide stops.</summary>
    public void scrollBeginDrag() => mapScrollPos = -1f;

    public static LevelType levelTypeFromName(string levelName) => Enum.Parse<LevelType>(levelName, ignoreCase: true);

    /// <summary>The map picture of the map the area select chose.</summary>
    public void setCurrMapId(LevelType id)
    {
        currentMap = id;
        currentMapId = CareerPosition[(int)id];
        if (mapImage is not null && level(id) is { } data) mapImage.sprite = data.mapSprite;
    }

    public LevelData? level(LevelType type) => Array.Find(levels, l => l.type == type);

    public override void Update()
    {
        tickDailyCountdown();
        if (mapScrollPos <= -1f || mapScroll is null) return;
        float pos = mapScroll.horizontalNormalizedPosition;
        pos = Mathf.Lerp(pos, mapScrollPos, 5f * Time.deltaTime);
        mapScroll.horizontalNormalizedPosition = pos;
        if (MathF.Abs(pos - mapScrollPos) < 0.001f) mapScrollPos = -1f;
    }

    /// <summary>Set once a map was chosen in this menu scene; a new menu scene starts without.</summary>
    public static bool isGangSelected;

    static MapController() => StaticState.Register(static () => isGangSelected = false);
}
