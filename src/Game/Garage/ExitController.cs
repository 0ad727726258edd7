using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>The exit dialog of the home screen's Back: Quit ends the game, Cancel closes it.</summary>
public sealed class ExitController : StandInScreen<ExitController>
{
    public static ExitController? instance => Instance;

    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    public static void Show() => Open();

    public static void hide()
    {
        Close();
    }

    public static void buttonQuitClicked()
    {
        Sound(LaneRush.Game.Race.AudioType.UI_CLICK);
        Application.Quit();
    }

    public static void buttonCancelClicked()
    {
        Sound(LaneRush.Game.Race.AudioType.UI_CLICK);
        Close();
    }
}
