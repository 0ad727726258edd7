using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus.Map;

// The mode tabs under the map: races, missions, police, customizable, online and daily. Each opens
// one panel of the panel area; five of them wait for a level, and the customizable one also for VIP 5.
public sealed partial class MapController
{
    public Toggle? racesToggle;
    public Toggle? dailyToggle;
    public Toggle? missionsToggle;
    public Toggle? policeToggle;
    public Toggle? onlineToggle;
    public Toggle? customizableToggle;
    /// <summary>The VIP requirement of the customizable lock panel.</summary>
    public Text? customizableVipLock;

    /// <summary>The VIP level that opens the customizable mode.</summary>
    public const int CustomizableVipLevel = 5;

    public override void OnEnable()
    {
        Localization.LanguageChanged += refreshVipLockLabel;
        DataController.vipLevelChanged += vipLvChanged;
        MultiplayerConnection.GameReady += onPlayerGameReady;
        MultiplayerConnection.GameNotFound += onPlayerGameNotFound;
        MultiplayerConnection.MultiPlayerSettingsReceived += onPlayerSettingsReceived;
    }

    public override void OnDisable()
    {
        Localization.LanguageChanged -= refreshVipLockLabel;
        DataController.vipLevelChanged -= vipLvChanged;
        MultiplayerConnection.GameReady -= onPlayerGameReady;
        MultiplayerConnection.GameNotFound -= onPlayerGameNotFound;
        MultiplayerConnection.MultiPlayerSettingsReceived -= onPlayerSettingsReceived;
    }

    /// <summary>The padlocks of the five locked tabs, from the player's fractional level.</summary>
    private void refreshTabLocks()
    {
        float lv = store.level;
        SetGameModeState(policeToggle, lv >= policeModeUnlockLevel, policeModeUnlockLevel);
        SetGameModeState(dailyToggle, lv >= dailyRaceModeUnlockLevel, dailyRaceModeUnlockLevel);
        SetGameModeState(missionsToggle, lv >= freeModeUnlockLevel, freeModeUnlockLevel);
        SetGameModeState(onlineToggle, lv >= onlineModeUnlockLevel, onlineModeUnlockLevel);
        SetGameModeState(customizableToggle, lv >= customModeUnlockLevel, customModeUnlockLevel);
    }

    /// <summary>An open tab takes taps and shows its arrow; a locked one shows its padlock with the level.</summary>
    public static void SetGameModeState(Toggle? mode, bool state, int lockLevel)
    {
        if (mode is null) return;
        mode.interactable = state;
        mode.transform.Find("arrow")?.gameObject.SetActive(state);
        var padlock = mode.transform.Find("Lock")?.gameObject;
        padlock?.SetActive(!state);
        if (!state && padlock is not null && GetChild.Text(padlock, "Text") is { } text)
            text.text = lockLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The unlock level a padlock stands for, by the name of its tab; 0 for any other name.</summary>
    public int modeUnlockLevel(string tabName) => tabName switch
    {
        "Daily" => dailyRaceModeUnlockLevel,
        "Police" => policeModeUnlockLevel,
        "Customizable" => customModeUnlockLevel,
        "Multiplayer" => onlineModeUnlockLevel,
        "Missions" => freeModeUnlockLevel,
        _ => 0,
    };

    public void buttonModeLockClicked(GameObject modeLock)
    {
        int lv = modeUnlockLevel(modeLock.transform.parent?.name ?? "");
        PopupController.display(Localization.Get("warning"),
            Localization.Get("reachtounlockmode").Replace("{0}", lv.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
    }

    /// <summary>A tab's toggle changed; only turning on does anything.</summary>
    public void buttonModeClicked(GameObject modeButtonObj)
    {
        if (modeButtonObj.GetComponent<Toggle>() is { isOn: false }) return;
        playSound(AudioType.UI_CLICK);
        if (MultiplayerConnection.isSearching) buttonCancelSearchClicked();
        hideAllModeInfo();
        string mode = modeButtonObj.name;
        showModeInfo(mode);
        if (mode != "Daily" && Enum.TryParse<GameType>(mode, ignoreCase: true, out var type)) ApplicationController.currentGameType = type;
        if (mode == "Police" && store.shouldDisplayTrainerForPoliceMode) store.shouldDisplayRaceForPoliceMode = true;
        if (store.shouldDisplayFirstRaceFromMap) startTour("FirstRaceFromMap");
        else if (store.shouldDisplayRaceForPoliceMode)
        {
            store.shouldDisplayRaceForPoliceMode = false;
            store.shouldDisplayTrainerForPoliceMode = false;
            startTour("FirstRaceFromMap");
        }
    }

    /// <summary>Hides every panel of the panel area; a running search stops at the connection only.</summary>
    public void hideAllModeInfo()
    {
        if (MultiplayerConnection.isSearching) cancelFindOpponent();
        racesContainer?.SetActive(false);
        weathersContainer?.SetActive(false);
        customizableContainer?.SetActive(false);
        onlineContainer?.SetActive(false);
        dailyContainer?.SetActive(false);
        raceInfoContainer?.SetActive(false);
        roomInfoContainer?.SetActive(false);
    }

    /// <summary>
    /// Opens a tab's panel by the tab's name; with no name, the tab of the stored game type comes on
    /// and its own handler opens the panel. The selection always ends on the stored game type.
    /// </summary>
    public void showModeInfo(string mode)
    {
        switch (mode)
        {
            case "":
                var tab = store.selectedGameType switch
                {
                    GameType.Missions => missionsToggle,
                    GameType.Police => policeToggle,
                    GameType.Customizable => customizableToggle,
                    GameType.Multiplayer => onlineToggle,
                    _ => racesToggle,
                };
                // A tab already on would not run its handler again.
                if (tab is { isOn: true }) buttonModeClicked(tab.gameObject);
                else if (tab is not null) tab.isOn = true;
                break;
            case "Racing":
                racesContainer?.SetActive(true);
                store.selectedGameType = GameType.Racing;
                break;
            case "Missions" or "Police":
            case "Customizable" when !store.customizableModeLocked:
                showWeatherPanel(Enum.Parse<GameType>(mode));
                break;
            case "Customizable":
                customizableContainer?.SetActive(true);
                break;
            case "Multiplayer":
                onlineContainer?.SetActive(true);
                store.selectedGameType = GameType.Multiplayer;
                buttonMultiplayerClicked();
                break;
            case "Daily":
                dailyContainer?.SetActive(true);
                refreshDailyPanel();
                break;
        }
        ApplicationController.currentGameType = store.selectedGameType;
    }

    private void showWeatherPanel(GameType type)
    {
        weathersContainer?.SetActive(true);
        store.selectedGameType = type;
        string key = "mode" + type.ToString().ToLowerInvariant();
        setText(weatherTitle, Localization.Get(key + "title"));
        setText(weatherComment, type == GameType.Missions && Modes.MissionsManager.GetCurrentMission() is null
            ? Localization.Get("missions_all_done")
            : Localization.Get(key + "comment"));
        var map = store.selectedLevel;
        ApplicationController.currentLevelType = map;
        ApplicationController.currentWeatherType = store.getSelectedWeatherForLevel(map);
        ApplicationController.currentLaneType = store.selectedLaneType;
        refreshWeathers();
    }

    /// <summary>After a map change: the map glides to its start and the races or online tab runs again.</summary>
    public void scrollToModes(bool comeBack)
    {
        _ = comeBack;
        mapScrollPos = 0f;
        var tab = ApplicationController.currentGameType switch
        {
            GameType.Racing => racesToggle,
            GameType.Multiplayer => onlineToggle,
            _ => null,
        };
        if (tab is { isOn: true }) buttonModeClicked(tab.gameObject);
        else if (tab is not null) tab.isOn = true;
        if (dailyToggle is { isOn: true }) dailyToggle.isOn = false;
    }

    public void refreshVipLockLabel()
        => setText(customizableVipLock, Localization.Get("requirevip").Replace("{0}", CustomizableVipLevel.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));

    /// <summary>A new VIP level may open the customizable mode and the VIP rooms.</summary>
    public void vipLvChanged()
    {
        if (ApplicationController.currentGameType == GameType.Customizable)
        {
            hideAllModeInfo();
            showModeInfo("Customizable");
        }
        refreshMapRaces();
    }

    /// <summary>The customizable lock panel's button: the store on its VIP tab.</summary>
    public void goToVIPPanel()
    {
        playSound(AudioType.UI_CLICK);
        StoreController.display(StoreMods.Vip);
    }

    /// <summary>Today's daily race and its Go while the daily ladder allows it; else the ladder's countdown to the next one.</summary>
    public void refreshDailyPanel()
    {
        var racing = RacingController.instance;
        var race = racing is not null && racing.currentBonusDay >= 1 && racing.currentBonusDay <= racing.dailyRaces.Length
            ? racing.dailyRaces[racing.currentBonusDay - 1]
            : null;
        bool open = DailyBonusController.canClaimBonus && race is not null;
        dailyRaceGO?.SetActive(open);
        dailyClosedGO?.SetActive(!open);
        if (!open)
        {
            _dailyTickAt = Time.realtimeSinceStartup;
            setText(dailyClosed, DailyBonusController.countdown(store.nextBonusDate - Clock.LocalNow));
            return;
        }
        setText(dailyMode, Localization.Get("race_opt_" + race!.raceMode.ToString().ToLowerInvariant()));
        setText(dailyDistance, distanceText(race.distance, store.speedUnitKMH));
        setText(dailyPrize, FloatText.N0(race.prizeCoin) + Coin);
    }

    private float _dailyTickAt;

    /// <summary>Once a second while the countdown shows: the next second, or today's race once it opens.</summary>
    private void tickDailyCountdown()
    {
        if (dailyClosedGO is not { activeInHierarchy: true } || Time.realtimeSinceStartup - _dailyTickAt < 1f) return;
        _dailyTickAt = Time.realtimeSinceStartup;
        if (DailyBonusController.isTodaysStepOpen(store)) refreshDailyPanel();
        else setText(dailyClosed, DailyBonusController.countdown(store.nextBonusDate - Clock.LocalNow));
    }

    // The daily panel's parts.
    public GameObject? dailyRaceGO;
    public GameObject? dailyClosedGO;
    /// <summary>The countdown to the next daily race, while today's is won.</summary>
    public Text? dailyClosed;
    public Text? dailyMode;
    public Text? dailyDistance;
    public Text? dailyPrize;
}
