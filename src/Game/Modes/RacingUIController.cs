namespace LaneRush.Game.Modes;

/// <summary>The career race-end panel's open state and its continue button. The race logic comes with career races.</summary>
public sealed class RacingUIController : Behaviour
{
    private static RacingUIController? _instance;

    public static RacingUIController? instance
    {
        get => Object.IsAlive(_instance) ? _instance : _instance = Object.FindObjectOfType<RacingUIController>();
        private set => _instance = value;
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

    internal static void ResetStatics()
    {
        _instance = null;
        isOpen = false;
    }
}
