namespace LaneRush.Game.Race;

/// <summary>The pause screen's open state, shown and hidden with its panel. Its rows and buttons come with the pause screen.</summary>
public sealed class PauseController : Behaviour
{
    public static PauseController? instance
    {
        get => InstanceSlot<PauseController>.Find();
        private set => InstanceSlot<PauseController>.Set(value);
    }

    public static bool isOpen;

    public GameObject? container;

    public override void Awake() => instance = this;

    public override void OnDisable() => isOpen = false;

    public void display()
    {
        isOpen = true;
        container?.SetActive(true);
    }

    public void hide()
    {
        isOpen = false;
        container?.SetActive(false);
    }

    static PauseController() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        isOpen = false;
    }
}
