using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

/// <summary>
/// The police mode's map menu (menu state POLICE_MODE_MENU), one of the free-mode panel's modes: a
/// button per map with the player's best police distance and most police eliminated there; an open
/// button starts a police chase on its map.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class PoliceController : Controller<PoliceController?>
{
    /// <summary>The menu is open.</summary>
    public static bool isOpen => instance?.container is { } c && c.activeSelf;

    public GameObject? container;
    /// <summary>The map buttons: Village, Desert, Winter, City, each named after its map.</summary>
    public GameObject[] mapButtons = Array.Empty<GameObject>();
    public int dessertUnlockLevel = 8;
    public int winterUnlockLevel = 13;
    public int cityUnlockLevel = 17;

    /// <summary>The seconds before the first-map tour step shows.</summary>
    public const float TourDelay = 0.3f;

    private static DataController store => DataController.instance;

    protected override void OnAwake()
    {
        // Players who started on an early build found every map open; they keep them.
        if (ApplicationController.GetFirstLaunchBuildVersionIntValue() <= 144)
            dessertUnlockLevel = winterUnlockLevel = cityUnlockLevel = 0;
    }

    public static void display() => instance?.open();

    public static void hide() => instance?.container?.SetActive(false);

    public static void OnButtonBackClicked()
    {
        MenuSoundController.Play(AudioType.UI_BACK);
        hide();
        MenuController.menuState = MenuState.FREE_MOD;
        MenuController.instance?.ActiveScreenDisplay();
    }

    /// <summary>"{0} KM" with one decimal.</summary>
    public static string distanceText(float km) => string.Format(CultureInfo.InvariantCulture, "{0} KM", km.ToString("0.0", CultureInfo.InvariantCulture));

    private void open()
    {
        MenuController.menuState = MenuState.POLICE_MODE_MENU;
        container?.SetActive(true);
        foreach (var button in mapButtons)
        {
            if (!Enum.TryParse<LevelType>(button.name, ignoreCase: false, out var map)) continue;
            if (GetChild.Text(button, "bottomBar", "distance") is { } distance) distance.text = distanceText(store.getPoliceRaceMaxDistance(map));
            if (GetChild.Text(button, "bottomBar", "police") is { } police) police.text = store.getPoliceRaceMaxEliminated(map).ToString(CultureInfo.InvariantCulture);
            if (GetChild.Text(button, "bottomBar", "labelDistance") is { } labelDistance) labelDistance.text = Localization.Get("Distance");
            if (GetChild.Text(button, "bottomBar", "labelPolice") is { } labelPolice) labelPolice.text = Localization.Get("Police");
            if (GetChild.Text(button, "titleBack", "name") is { } name) name.text = AreaCards.mapName(map);
        }
        int open = mapButtons.Length;
        for (int i = 1; i < Math.Min(4, mapButtons.Length); i++)
        {
            int lockLevel = i switch { 1 => dessertUnlockLevel, 2 => winterUnlockLevel, _ => cityUnlockLevel };
            bool state = store.level >= lockLevel;
            SetMenuButtonState(mapButtons[i], state, lockLevel);
            if (!state) open--;
        }
        Debug.Log($"police menu: {open}/{mapButtons.Length} open");
        if (store.shouldDisplayTrainerForPoliceMode)
        {
            store.shouldDisplayTrainerForPoliceMode = false;
            Invoke(nameof(showFirstMapStep), TourDelay);
        }
    }

    private static readonly string[] Records = ["labelDistance", "distance", "labelPolice", "police"];

    public static void SetMenuButtonState(GameObject button, bool state, int lockLevel)
        => AreaCards.setLocked(button, state, lockLevel, "bottomBar", Records);

    /// <summary>A map button: a one-way police chase there at a random time of day, through the loading scene 2 s later.</summary>
    public void OnButtonStartRace(GameObject buttonMap)
    {
        AdTools.commLog("Police_mode", buttonMap.name);
        MenuSoundController.Play(AudioType.UI_CLICK);
        if (!Enum.TryParse<LevelType>(buttonMap.name, ignoreCase: true, out var map)) return;
        var weather = AreaCards.startRun(GameType.Police, map);
        Debug.Log($"police start: {map} {weather}");
        Invoke(nameof(loadSceneDelayed), RaceStart.Delay);
    }

    /// <summary>Starts the chase through the loading scene, which loads its map, bike and traffic before "game".</summary>
    public void loadSceneDelayed() => RaceStart.loadNow();

    private void showFirstMapStep() => AreaCards.showFirstMapStep(mapButtons);
}
