using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>The daily-race ladder. Closing it lets the menu's start-up queue open its next popup.</summary>
// LATER(daily-races): the six-step ladder and its claims; a labelled panel stands in.
public sealed class DailyBonusController : StandInScreen<DailyBonusController>
{
    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    public static void show() => Open();

    public static void hide()
    {
        Close();
        MenuController.executeNextStartupAction();
    }

    /// <summary>Today's ladder step can be collected (never, until the ladder comes).</summary>
    public static bool canClaimBonus => false;
}
