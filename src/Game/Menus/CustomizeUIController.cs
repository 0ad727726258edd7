namespace LaneRush.Game.Menus;

/// <summary>The customizable-mode setup, opened from the free-mode panel.</summary>
// LATER(custom-mode): the ride kind, lane or race settings, prize and start; a labelled panel stands in.
public sealed class CustomizeUIController : StandInScreen<CustomizeUIController>
{
    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    public static void Show() => Open();

    public static void hide()
    {
        Close();
    }
}
