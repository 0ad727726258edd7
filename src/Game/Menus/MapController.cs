using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>
/// The career map. Until it comes, its panel starts the next career race of the selected map
/// through the loading screen, so the menus already lead into a ride.
/// </summary>
public sealed class MapController : StandInScreen<MapController>
{
    public static MapController? instance => Instance;

    /// <summary>The level-up offer box, closed when the garage opens.</summary>
    public GameObject? lvUpBox;

    public static bool isOpen => Shown;

    public static void show(bool gotoRaces)
    {
        MenuController.menuState = MenuState.MODESELECT;
        Open();
    }

    public static void hide() => Close();

    public static void buttonBackClicked()
    {
        Sound(AudioType.UI_BACK);
        hide();
        MenuController.menuState = MenuState.GANGS_MENU;
        DisplayCurrent();
    }

    /// <summary>Stops a running opponent search.</summary>
    public static void buttonCancelSearchClicked() => MultiplayerConnection.CancelFindRandomOpponent();

    /// <summary>Go: the race of the selected map, through the versus panel and the loading screen.</summary>
    public static void buttonRaceClicked()
    {
        Sound(AudioType.UI_CLICK);
        RaceStart.startCareerRace();
    }
}
