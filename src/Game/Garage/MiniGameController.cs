using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>The case-opening mini-game, opened from the home screen's case icon.</summary>
public sealed class MiniGameController : StandInScreen<MiniGameController>
{
    public static MiniGameController? instance => Instance;

    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    public static void display() => Open();

    public static void hide()
    {
        Close();
    }

    /// <summary>The mini-game's own Back: closes it and shows the current screen again.</summary>
    public static void buttonBackClicked()
    {
        Sound(LaneRush.Game.Race.AudioType.UI_BACK);
        Close();
        DisplayCurrent();
    }
}
