namespace LaneRush.Game.Menus;

/// <summary>The settings screen's open state and its close.</summary>
// LATER(settings): the screen's widgets; a labelled panel stands in.
public sealed class SettingsController : StandInScreen<SettingsController>
{
    /// <summary>Raised after the player changes the language; screens with texts built in code refresh them.</summary>
    public static event Action? changeLanguageAcrion;

    /// <summary>Tells the screens that the language changed.</summary>
    public static void languageChanged()
    {
        Modes.MissionsManager.RetranslateMissions();
        changeLanguageAcrion?.Invoke();
    }

    static SettingsController() => StaticState.Register(static () => changeLanguageAcrion = null);

    /// <summary>The settings container is shown.</summary>
    public static bool isOpen => Shown;

    public void display() => container?.SetActive(true);

    public void hide() => container?.SetActive(false);
}
