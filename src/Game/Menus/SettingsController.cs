namespace LaneRush.Game.Menus;

/// <summary>The settings screen's open state and its close. The screen's widgets come with the settings screen.</summary>
public sealed class SettingsController : Behaviour
{
    public static SettingsController? instance
    {
        get => InstanceSlot<SettingsController>.Find();
        private set => InstanceSlot<SettingsController>.Set(value);
    }

    public GameObject? container;

    /// <summary>The settings container is shown.</summary>
    public static bool isOpen => instance?.container is { } c && c.activeSelf;

    public override void Awake() => instance = this;

    public void display() => container?.SetActive(true);

    public void hide() => container?.SetActive(false);
}
