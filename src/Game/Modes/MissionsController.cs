using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

/// <summary>The missions screen, one of the free-mode panel's modes.</summary>
// LATER(missions): the hundred missions' map screen; a labelled panel stands in.
public sealed class MissionsController : StandInScreen<MissionsController>
{
    public static void display() => Open();

    public static void hide() => Close();

    public static void OnButtonBackClicked()
    {
        Sound(AudioType.UI_BACK);
        hide();
        MenuController.menuState = MenuState.FREE_MOD;
        DisplayCurrent();
    }
}
