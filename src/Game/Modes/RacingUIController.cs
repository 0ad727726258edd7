namespace LaneRush.Game.Modes;

/// <summary>The career race-end panel's open state and its continue button. The race logic comes with career races.</summary>
public sealed class RacingUIController : Behaviour
{
    public static RacingUIController? instance
    {
        get => InstanceSlot<RacingUIController>.Find();
        private set => InstanceSlot<RacingUIController>.Set(value);
    }

    /// <summary>The race-end panel is active.</summary>
    public static bool isOpen;

    public GameObject? raceEndPanel;

    public override void Awake() => instance = this;

    public void buttonContinueClicked()
    {
        isOpen = false;
        raceEndPanel?.SetActive(false);
    }

    static RacingUIController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        isOpen = false;
    }
}
