using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes.Online;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

/// <summary>
/// The online races screen, reached from the free-mode panel: one room a map, Find to search for a
/// rival in the chosen room, and the chosen map's win-count reward track with its countdown. A
/// match starts the duel on the room's map. The component sits on an object that stays active;
/// <see cref="container"/> is what shows.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed partial class OnlineRacesController : Controller<OnlineRacesController?>
{
    public const float StartDelay = 2f;

    public GameObject? container;
    /// <summary>Room buttons in the order Village, Desert, Winter, City; each parent is named after its map.</summary>
    public GameObject[] mapButtons = [];
    public GameObject? searchingGO;
    public GameObject? buttonSearchOpponentGO;
    public Button? buttonSearch;
    public Image? firstRoomBG;
    public Sprite? buttonRed, buttonGray;
    /// <summary>The screen's own Back, held still with the menu's garage and back while a search runs.</summary>
    public Button? buttonBack;
    /// <summary>The detail card of the chosen room.</summary>
    public Room? roomCard;
    public readonly RewardTrack track = new();

    public int dessertUnlockLevel = 8, cityUnlockLevel = 13, winterUnlockLevel = 17;
    public LevelType lastSelectedMap = LevelType.Village;

    private static DataController store => DataController.instance;

    /// <summary>The panel is shown.</summary>
    public static bool isOpen => instance is { container: { activeSelf: true } };

    public override void Start()
    {
        lastSelectedMap = LevelType.Village;
        if (ApplicationController.GetFirstLaunchBuildVersionIntValue() <= 144)
        {
            dessertUnlockLevel = 0;
            cityUnlockLevel = 0;
            winterUnlockLevel = 0;
        }
        track.OpenCase = type =>
        {
            MiniGameController.display();
            if (type == MultiPlayerRewardTypes.SILVER_CASE) MiniGameController.openFremiumCaseFromDailyLoginBonus();
            else MiniGameController.openPremiumCaseFromDailyLoginBonus();
        };
    }

    public override void OnEnable()
    {
        MultiplayerConnection.GameReady += onMultiPlayerGameReady;
        MultiplayerConnection.GameNotFound += onMultiPlayerGameNotFound;
        MultiplayerConnection.MultiPlayerSettingsReceived += onMultiPlayerSettingsReceived;
    }

    public override void OnDisable()
    {
        MultiplayerConnection.GameReady -= onMultiPlayerGameReady;
        MultiplayerConnection.GameNotFound -= onMultiPlayerGameNotFound;
        MultiplayerConnection.MultiPlayerSettingsReceived -= onMultiPlayerSettingsReceived;
    }

    public override void Update()
    {
        if (container is not { activeSelf: true }) return;
        track.Tick(lastSelectedMap);
        runDeveloperChoice();
    }

    private static List<MultiPlayerGameType> rooms => ApplicationController.instance?.syncedData.gameTypes ?? [];

    private static MultiPlayerGameType? roomOf(LevelType map)
    {
        var list = rooms;
        int i = (int)map;
        return i >= 0 && i < list.Count ? list[i] : null;
    }

    /// <summary>The map a room button stands for: its parent's name.</summary>
    public static LevelType? mapOf(GameObject button)
        => button.transform.parent is { } p && Enum.TryParse<LevelType>(p.gameObject.name, out var m) ? m : null;

    public static void display()
    {
        MenuController.menuState = MenuState.ONLINE_RACES_MENU;
        var s = instance;
        if (s is null) return;
        s.container?.SetActive(true);
        s.searchingGO?.SetActive(false);
        MultiplayerConnection.SelectedRoomType = rooms.FirstOrDefault();
        foreach (var button in s.mapButtons)
        {
            if (mapOf(button) is not { } map || roomOf(map) is not { } room) continue;
            if (GetChild.Text(button, "titleBack", "title") is { } title)
            {
                title.text = Localization.Get(room.Name);
                title.color = room.Color;
            }
            setText(GetChild.Text(button, "titleBack", "userCount"), room.Online.ToString(CultureInfo.InvariantCulture));
            setText(GetChild.Text(button, "bottomBar", "distance"), string.Format(CultureInfo.InvariantCulture, "{0} KM", ((float)room.TargetDistance).ToString("0.0", CultureInfo.InvariantCulture)));
            setText(GetChild.Text(button, "bottomBar", "prize"), "<color=#f2c50f>" + room.Bet.ToString(CultureInfo.InvariantCulture) + "\u00A9</color>");
        }
        s.track.Check(s.lastSelectedMap);
        s.track.Redraw(s.lastSelectedMap);
        s.track.ShowCounts();
        foreach (var button in s.mapButtons)
            if (button.GetComponent<Toggle>() is { } t) t.SetIsOnWithoutNotify(false);
        float level = store.level;
        s.SetMenuButtonState(s.at(1), level >= s.dessertUnlockLevel, s.dessertUnlockLevel);
        s.SetMenuButtonState(s.at(2), level >= s.winterUnlockLevel, s.winterUnlockLevel);
        s.SetMenuButtonState(s.at(3), level >= s.cityUnlockLevel, s.cityUnlockLevel);
        int chosen = s.lastSelectedMap switch
        {
            LevelType.Village => 0,
            LevelType.Desert => 1,
            LevelType.Winter => 2,
            LevelType.City => 3,
            _ => -1,
        };
        // The switched-on room is the chosen one, as a click on it makes it (without its sound and tour step).
        if (s.at(chosen)?.GetComponent<Toggle>() is { } on)
        {
            on.SetIsOnWithoutNotify(true);
            s.selectRoom(s.lastSelectedMap);
        }
        int open = s.mapButtons.Count(static b => b.GetComponent<Toggle>() is not { interactable: false });
        Debug.Log($"online races: {open}/4 rooms open, room {MultiplayerConnection.SelectedRoomType?.RoomID.ToString(CultureInfo.InvariantCulture) ?? "none"}");
        if (store.shouldDisplayTrainerForOnlineMode)
        {
            store.shouldDisplayTrainerForOnlineMode = false;
            s.StartCoroutine(s.firstRaceTour());
        }
    }

    private IEnumerator firstRaceTour()
    {
        yield return new WaitForSeconds(0.3f);
        TrainerController.display(TrainingModTypes.FirstRaceFromMap, firstRoomBG, 100f, true, 150f, 0f);
        store.shouldDisplayTutorialForOnlineModeMap = true;
    }

    private GameObject? at(int i) => i >= 0 && i < mapButtons.Length ? mapButtons[i] : null;

    public static void hide() => instance?.container?.SetActive(false);

    private static readonly string[] Recoloured = ["titleBack", "bottomBar"];

    /// <summary>Shows a room button open or locked (greyed, its level to reach written on it).</summary>
    public void SetMenuButtonState(GameObject? button, bool state, int lockLevel)
    {
        if (button is null) return;
        foreach (string name in new[] { "labelDistance", "distance", "labelPrize", "prize" }) GetChild.Object(button, "bottomBar", name)?.SetActive(state);
        GetChild.Object(button, "bottomBar", "lock")?.SetActive(!state);
        GetChild.Object(button, "bottomBar", "lockTitle")?.SetActive(!state);
        if (button.GetComponent<Toggle>() is { } t) t.interactable = state;
        if (state)
        {
            UIDesaturate.Saturate(button);
            UIDesaturate.SaturateChilds(button, Recoloured);
        }
        else
        {
            UIDesaturate.Desaturate(button);
            UIDesaturate.DesaturateChilds(button, Recoloured);
            setText(GetChild.Text(button, "bottomBar", "lockTitle"), Localization.Get("Level") + " " + lockLevel.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>A room button switched on: its map and room are chosen.</summary>
    public void OnRoomButtonClicked(GameObject buttonMap)
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        if (mapOf(buttonMap) is not { } map) return;
        selectRoom(map);
        if (store.shouldDisplayTutorialForOnlineModeMap)
        {
            TrainerController.display(TrainingModTypes.OnlineRoom, buttonSearch?.GetComponent<Image>(), 100f, true, 0f, 0f);
        }
    }

    private void selectRoom(LevelType map)
    {
        // Another room's search stops: its rival was found for the other room.
        if (MultiplayerConnection.isSearching && lastSelectedMap != map) cancelFindOpponent();
        lastSelectedMap = map;
        MultiplayerConnection.SelectedRoomType = roomOf(map);
        if (roomCard is not null && roomOf(map) is { } room) roomCard.Setup(room);
        track.Redraw(map);
    }

    public void CollectReward(int reward) => track.Collect(lastSelectedMap, reward);

    private static void setText(Text? t, string s)
    {
        if (t is not null) t.text = s;
    }
}
