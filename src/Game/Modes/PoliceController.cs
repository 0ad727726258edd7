using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

/// <summary>The police-mode screen, one of the free-mode panel's modes.</summary>
// LATER(police): the four area buttons with their records and locks; a labelled panel stands in.
public sealed class PoliceController : StandInScreen<PoliceController>
{
    public static void display()
    {
        MenuController.menuState = MenuState.POLICE_MODE_MENU;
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
