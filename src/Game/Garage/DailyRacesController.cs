using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>The daily races screen, opened from the free-mode panel.</summary>
// LATER(daily-races): the day's races and their start; a labelled panel stands in.
public sealed class DailyRacesController : StandInScreen<DailyRacesController>
{
    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    public static void show() => Open();

    public static void hide()
    {
        Close();
    }
}
