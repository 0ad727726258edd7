namespace LaneRush.Game.Menus;

/// <summary>
/// A developer's way to look at the daily race: LANERUSH_SCREEN=DAILY_LADDER opens the ladder and
/// DAILY_RACES the daily races screen over the home screen on the first menu visit.
/// </summary>
public static class DailyScreenOverride
{
    public const string Ladder = "DAILY_LADDER", Races = "DAILY_RACES";

    /// <summary>The panel the variable asks for, or null.</summary>
    public static string? Read(Func<string, string?> variable)
        => variable(MenuScreenOverride.Variable)?.Trim() is Ladder or Races ? variable(MenuScreenOverride.Variable)!.Trim() : null;

    /// <summary>The home screen, then the panel over it.</summary>
    public static void Apply(MenuController menu, string panel)
    {
        menu.ActiveScreenHide();
        MenuController.menuState = MenuState.PLAYNOWSCREEN;
        menu.ActiveScreenDisplay();
        if (panel == Ladder) Garage.DailyBonusController.show();
        else Garage.DailyRacesController.show();
    }
}
