namespace LaneRush.Game.Menus;

/// <summary>
/// A developer's shortcut to look at one menu screen: LANERUSH_SCREEN, a menu state's name
/// (PLAYNOWSCREEN, CARSELECT, MODESELECT, FREE_MOD, ...), makes the first menu visit of this process
/// show that screen instead of the usual first screen. Nothing is stored; any other value is
/// ignored with a log line.
/// </summary>
public static class MenuScreenOverride
{
    public const string Variable = "LANERUSH_SCREEN";

    public static MenuState? Read(Func<string, string?> variable)
    {
        string? text = variable(Variable);
        if (string.IsNullOrWhiteSpace(text)) return null;
        text = text.Trim();
        // Names only, as written: a number would pick a state by position, which nobody means.
        if (text.Length <= 32 && char.IsLetter(text[0]) && Enum.TryParse<MenuState>(text, ignoreCase: false, out var state) && Enum.IsDefined(state))
            return state;
        Debug.Log($"{Variable}: '{(text.Length > 32 ? text[..32] + "…" : text)}' is not one of {string.Join(", ", Enum.GetNames<MenuState>())}; ignored");
        return null;
    }
}
