using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>The free-ride setup, one of the free-mode panel's modes.</summary>
public sealed class FreeRideController : StandInScreen<FreeRideController>
{
    public static FreeRideController? instance => Instance;

    public static void show()
    {
        MenuController.menuState = MenuState.FREERIDE_MENU;
        Open();
    }

    public static void hide() => Close();

    public static void OnButtonBackClicked()
    {
        Sound(AudioType.UI_BACK);
        hide();
        MenuController.menuState = MenuState.FREE_MOD;
        DisplayCurrent();
    }
}
