namespace LaneRush.Game.Race;

/// <summary>The results screen's open state: its container is active. The results themselves come with the results screen.</summary>
public sealed class GameOverController : Behaviour
{
    private static GameOverController? _instance;

    public static GameOverController? instance
    {
        get => Object.IsAlive(_instance) ? _instance : _instance = Object.FindObjectOfType<GameOverController>();
        private set => _instance = value;
    }

    public GameObject? container;

    public static bool isOpen => instance?.container is { } c && c.activeSelf;

    public override void Awake() => instance = this;

    internal static void ResetStatics() => _instance = null;
}
