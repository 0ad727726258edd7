namespace LaneRush.Game.Menus;

/// <summary>
/// A developer's shortcut to look at one menu screen: LANERUSH_SCREEN, a menu state's name
/// (PLAYNOWSCREEN, CARSELECT, MODESELECT, FREE_MOD, ...), makes the first menu visit of this process
/// show that screen instead of the usual first screen. STORE opens the store over the home screen,
/// on the tab LANERUSH_STORE_TAB names (Coin when it names none); SETTINGS opens the settings over it,
/// SAVED_GAMES the settings with their saved-game list. PICTURE opens the garage in picture
/// mode (LANERUSH_SHUTTER=1 presses its shutter a second later). PROFILE and GAMES_SERVICE open the
/// profile editor or the games-service panel over the home screen, FIGURES the garage with its figure
/// box open, CASES the case-opening mini-game and LOGIN_CALENDAR the login calendar over the home screen.
/// DAILY_LADDER and DAILY_RACES open the daily-race ladder or the daily races screen over the home screen
/// (see <see cref="DailyScreenOverride"/>). Nothing is stored; any other value is ignored with a log line.
/// </summary>
public static class MenuScreenOverride
{
    public const string Variable = "LANERUSH_SCREEN";
    public const string Store = "STORE";
    public const string StoreTabVariable = "LANERUSH_STORE_TAB";
    /// <summary>The garage in picture mode.</summary>
    public const string Picture = "PICTURE";
    /// <summary>"1": the picture mode's shutter is pressed a second after the mode opened.</summary>
    public const string ShutterVariable = "LANERUSH_SHUTTER";

    /// <summary>The variable asks for the garage's picture mode.</summary>
    public static bool OpensPicture(Func<string, string?> variable) => variable(Variable)?.Trim() == Picture;

    /// <summary>The shutter is to be pressed by itself.</summary>
    public static bool PressesShutter(Func<string, string?> variable) => variable(ShutterVariable)?.Trim() == "1";

    public const string Settings = "SETTINGS";
    public const string SavedGames = "SAVED_GAMES";

    /// <summary>The variable asks for the settings panel (SETTINGS) or its saved-game list open over it (SAVED_GAMES).</summary>
    public static bool OpensSettings(Func<string, string?> variable, out bool savedGames)
    {
        string? text = variable(Variable)?.Trim();
        savedGames = text == SavedGames;
        return text is Settings or SavedGames;
    }

    public const string Profile = "PROFILE", GamesService = "GAMES_SERVICE", Figures = "FIGURES", Cases = "CASES";

    /// <summary>The login calendar over the home screen.</summary>
    public const string LoginCalendar = "LOGIN_CALENDAR";

    /// <summary>With GAMES_SERVICE: the panel's button to press (signin, leaderboards, achievements, quests).</summary>
    public const string GamesServiceButton = "LANERUSH_GAMES_SERVICE";

    /// <summary>The panel over a screen the variable asks for (PROFILE, GAMES_SERVICE, FIGURES, CASES, LOGIN_CALENDAR), else null.</summary>
    public static string? Overlay(Func<string, string?> variable)
        => variable(Variable)?.Trim() is Profile or GamesService or Figures or Cases or LoginCalendar ? variable(Variable)!.Trim() : null;

    /// <summary>The variable asks for the store.</summary>
    public static bool OpensStore(Func<string, string?> variable) => variable(Variable)?.Trim() == Store;

    /// <summary>The store's tab to open on: a tab's name (Coin, Ticket, Free, Vip), else Coin.</summary>
    public static Garage.StoreMods StoreTab(Func<string, string?> variable)
    {
        string? text = variable(StoreTabVariable)?.Trim();
        if (string.IsNullOrEmpty(text)) return Garage.StoreMods.Coin;
        if (text.Length <= 16 && char.IsLetter(text[0]) && Enum.TryParse<Garage.StoreMods>(text, ignoreCase: false, out var tab) && Enum.IsDefined(tab))
            return tab;
        Debug.Log($"{StoreTabVariable}: '{(text.Length > 16 ? text[..16] + "…" : text)}' is not one of {string.Join(", ", Enum.GetNames<Garage.StoreMods>())}; Coin is opened");
        return Garage.StoreMods.Coin;
    }

    public static MenuState? Read(Func<string, string?> variable)
    {
        string? text = variable(Variable);
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        if (text is Store or Settings or SavedGames or Profile or GamesService or Figures or Cases or LoginCalendar) return null;
        if (text is DailyScreenOverride.Ladder or DailyScreenOverride.Races) return null;
        if (text == Picture) return MenuState.CARSELECT;
        // Names only, as written: a number would pick a state by position, which nobody means.
        if (text.Length <= 32 && char.IsLetter(text[0]) && Enum.TryParse<MenuState>(text, ignoreCase: false, out var state) && Enum.IsDefined(state))
            return state;
        Debug.Log($"{Variable}: '{(text.Length > 32 ? text[..32] + "…" : text)}' is not one of {string.Join(", ", Enum.GetNames<MenuState>())}; ignored");
        return null;
    }
}
