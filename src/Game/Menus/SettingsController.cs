namespace LaneRush.Game.Menus;

/// <summary>The settings screen's open state and its close. The screen's widgets come with the settings screen.</summary>
public sealed class SettingsController : StandInScreen<SettingsController>
{
    public static SettingsController? instance => Instance;

    /// <summary>The settings container is shown.</summary>
    public static bool isOpen => Shown;

    public void display() => container?.SetActive(true);

    public void hide() => container?.SetActive(false);
}
