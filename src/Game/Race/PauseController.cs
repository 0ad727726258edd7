namespace LaneRush.Game.Race;

/// <summary>The pause screen's open state, shown and hidden with its panel. Its rows and buttons come with the pause screen.</summary>
public sealed class PauseController : Behaviour
{
    private static PauseController? _instance;

    public static PauseController? instance
    {
        get => Object.IsAlive(_instance) ? _instance : _instance = Object.FindObjectOfType<PauseController>();
        private set => _instance = value;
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

    internal static void ResetStatics()
    {
        _instance = null;
        isOpen = false;
    }
}
