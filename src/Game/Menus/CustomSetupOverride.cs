namespace LaneRush.Game.Menus;

/// <summary>
/// A developer's way to look at the customizable-mode setup: LANERUSH_SCREEN=CUSTOM_SETUP opens it
/// over the mode cards on the first menu visit; LANERUSH_CUSTOM_KIND (free, normal, nocrash, nonitro,
/// notraffic, elimination, timed) picks a ride kind from its list as a click would, and
/// LANERUSH_CUSTOM_START=1 then presses Start. Any other value is ignored with one line.
/// </summary>
public static class CustomSetupOverride
{
    public const string Screen = "CUSTOM_SETUP";
    public const string KindVariable = "LANERUSH_CUSTOM_KIND";
    public const string StartVariable = "LANERUSH_CUSTOM_START";

    public static bool Opens(Func<string, string?> variable) => variable(MenuScreenOverride.Variable)?.Trim() == Screen;

    /// <summary>The kind asked for, or null (none asked, or one that is not a kind, with a line).</summary>
    public static string? Kind(Func<string, string?> variable)
    {
        string? text = variable(KindVariable)?.Trim();
        if (string.IsNullOrEmpty(text)) return null;
        if (Array.IndexOf(CustomizeUIController.Kinds, text) >= 0) return text;
        Debug.Log($"{KindVariable}: '{(text.Length > 16 ? text[..16] + "…" : text)}' is not one of {string.Join(", ", CustomizeUIController.Kinds)}; ignored");
        return null;
    }

    public static bool Start(Func<string, string?> variable)
    {
        string? text = variable(StartVariable)?.Trim();
        if (string.IsNullOrEmpty(text)) return false;
        if (text == "1") return true;
        Debug.Log($"{StartVariable}: '{(text.Length > 16 ? text[..16] + "…" : text)}' is not 1; ignored");
        return false;
    }

    /// <summary>Opens the setup over the mode cards and does what the variables ask.</summary>
    public static void Apply(MenuController menu, Func<string, string?> variable)
    {
        menu.ActiveScreenHide();
        MenuController.menuState = MenuState.FREE_MOD;
        menu.ActiveScreenDisplay();
        CustomizeUIController.Show();
        if (CustomizeUIController.instance is not { } ui) return;
        if (Kind(variable) is { } kind)
        {
            ui.openModeSelect();
            var toggle = ui.modeList?.transform.Find("list/" + kind)?.GetComponent<Toggle>();
            if (toggle is { isOn: false }) toggle.isOn = true;
            else CustomizeUIController.closeModeList();
        }
        if (Start(variable)) ui.buttonStartClicked();
    }
}
