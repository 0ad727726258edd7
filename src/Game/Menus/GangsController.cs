using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

/// <summary>The area select, between the garage and the career map.</summary>
public sealed class GangsController : StandInScreen<GangsController>
{
    public static GangsController? instance => Instance;

    public static void display()
    {
        MenuController.menuState = MenuState.GANGS_MENU;
        Open();
    }

    public static void hide() => Close();

    public static void OnButtonBackClicked()
    {
        Sound(AudioType.UI_BACK);
        hide();
        MenuController.menuState = MenuState.CARSELECT;
        DisplayCurrent();
    }

    /// <summary>On to the career map, which opens on its race list.</summary>
    public static void OnButtonMapClicked()
    {
        Sound(AudioType.UI_CLICK);
        hide();
        MenuController.menuState = MenuState.MODESELECT;
        DisplayCurrent();
    }
}
