namespace LaneRush.Game.Race;

/// <summary>The results screen's open state: its container is active. The results themselves come with the results screen.</summary>
public sealed class GameOverController : Behaviour
{
    public static GameOverController? instance
    {
        get => InstanceSlot<GameOverController>.Find();
        private set => InstanceSlot<GameOverController>.Set(value);
    }

    public GameObject? container;

    public static bool isOpen => instance?.container is { } c && c.activeSelf;

    public override void Awake() => instance = this;
}
