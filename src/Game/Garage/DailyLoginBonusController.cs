using LaneRush.Game.Menus;

namespace LaneRush.Game.Garage;

/// <summary>The seven-day login calendar. Closing it lets the menu's start-up queue open its next popup.</summary>
// LATER(login-calendar): the seven days, their grants and the claim; a labelled panel stands in.
public sealed class DailyLoginBonusController : StandInScreen<DailyLoginBonusController>
{
    /// <summary>The panel is open.</summary>
    public static bool isOpen => Shown;

    public static void display() => Open();

    public static void hide()
    {
        Close();
        MenuController.executeNextStartupAction();
    }

    /// <summary>A day of the calendar granted a rider figure; the open figure box shows its cards again.</summary>
    public static event Action? figureInfoUpadte;

    static DailyLoginBonusController() => StaticState.Register(static () => figureInfoUpadte = null);

    /// <summary>Tells the figure box that a figure was granted.</summary>
    public static void raiseFigureInfoUpadte() => figureInfoUpadte?.Invoke();

    /// <summary>Today's reward can be collected (never, until the calendar comes).</summary>
    public static bool canClaimBonus => false;
}
