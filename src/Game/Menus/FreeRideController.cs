using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The free-ride setup (menu state FREERIDE_MENU), one of the free-mode panel's modes: a card per map
/// with the player's best free-ride distance there; an open card starts a free ride on its map.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class FreeRideController : Controller<FreeRideController?>
{
    /// <summary>The screen is shown.</summary>
    public static bool isOpen => instance?.container is { } c && c.activeSelf;

    public GameObject? container;
    /// <summary>The map cards: Village, Desert, Winter, City, each named after its map.</summary>
    public GameObject[] mapButtons = Array.Empty<GameObject>();
    public int dessertUnlockLevel = 8;
    public int winterUnlockLevel = 13;
    public int cityUnlockLevel = 17;
    /// <summary>Texts the screen writes itself, written again each time it opens.</summary>
    public Text? titleLabel;
    public Text? backLabel;

    /// <summary>The seconds before the first-map tour step shows.</summary>
    public const float TourDelay = 0.3f;

    private static DataController store => DataController.instance;

    protected override void OnAwake()
    {
        if (ApplicationController.GetFirstLaunchBuildVersionIntValue() <= 144)
            dessertUnlockLevel = winterUnlockLevel = cityUnlockLevel = 0;
    }

    public static void show() => instance?.open();

    public static void hide() => instance?.container?.SetActive(false);

    public static void OnButtonBackClicked()
    {
        MenuSoundController.Play(AudioType.UI_BACK);
        hide();
        MenuController.menuState = MenuState.FREE_MOD;
        MenuController.instance?.ActiveScreenDisplay();
    }

    /// <summary>"{0} KM" with one decimal: the best distance is kilometres whatever the speed unit.</summary>
    public static string distanceText(float km) => string.Format(CultureInfo.InvariantCulture, "{0} KM", km.ToString("0.0", CultureInfo.InvariantCulture));

    private void open()
    {
        MenuController.menuState = MenuState.FREERIDE_MENU;
        container?.SetActive(true);
        if (titleLabel is not null) titleLabel.text = Localization.Get("freeride");
        if (backLabel is not null) backLabel.text = AreaCards.backCaption();
        foreach (var button in mapButtons)
        {
            if (!Enum.TryParse<LevelType>(button.name, ignoreCase: false, out var map)) continue;
            if (GetChild.Text(button, "titleBack", "title") is { } title) title.text = distanceText(store.getCustomRaceMaxDistance(map));
            if (GetChild.Text(button, "titleBack/title", "best") is { } best) best.text = Localization.Get("freeride_best");
            if (GetChild.Text(button, "name") is { } name) name.text = AreaCards.mapName(map);
            if (GetChild.Text(button, "bottomBar", "go") is { } go) go.text = Localization.Get("freeride_go") + "  ▶";
        }
        int open = mapButtons.Length;
        for (int i = 1; i < Math.Min(4, mapButtons.Length); i++)
        {
            int lockLevel = i switch { 1 => dessertUnlockLevel, 2 => winterUnlockLevel, _ => cityUnlockLevel };
            bool state = store.level >= lockLevel;
            SetMenuButtonState(mapButtons[i], state, lockLevel);
            if (!state) open--;
        }
        Debug.Log($"free ride: {open}/{mapButtons.Length} open");
        if (store.shouldDisplayTrainerForFreeMode)
        {
            store.shouldDisplayTrainerForFreeMode = false;
            Invoke(nameof(showFirstMapStep), TourDelay);
        }
    }


    public static void SetMenuButtonState(GameObject button, bool state, int lockLevel)
        => AreaCards.setLocked(button, state, lockLevel, "titleBack", "title");

    /// <summary>A map card: a free ride there at a random time of day, through the loading scene 2 s later.</summary>
    public void OnButtonStartRace(GameObject buttonMap)
    {
        AdTools.commLog("FREE_MOD", buttonMap.name);
        MenuSoundController.Play(AudioType.UI_CLICK);
        if (!Enum.TryParse<LevelType>(buttonMap.name, ignoreCase: true, out var map)) return;
        var weather = AreaCards.startRun(GameType.FreeRide, map);
        Debug.Log($"free ride start: {map} {weather}");
        Invoke(nameof(loadSceneDelayed), RaceStart.Delay);
    }

    public void loadSceneDelayed() => RaceStart.loadNow();

    private void showFirstMapStep() => AreaCards.showFirstMapStep(mapButtons);
}
