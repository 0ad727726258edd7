namespace LaneRush.Game.Race;

/// <summary>
/// The results screen as the race director opens it: its container is shown and the outcome kept.
/// The results themselves come with the results screen.
/// </summary>
public sealed class GameOverController : Behaviour
{
    public static GameOverController? instance
    {
        get => InstanceSlot<GameOverController>.Find();
        private set => InstanceSlot<GameOverController>.Set(value);
    }

    public GameObject? container;

    /// <summary>How many times the results were opened, and whether the last was a completed mission.</summary>
    public int displayCount;
    public bool missionCompleted;

    public static bool isOpen => instance?.container is { } c && c.activeSelf;

    public override void Awake() => instance = this;

    public void displayGameOverScreen(bool missionCompleted)
    {
        displayCount += 1;
        this.missionCompleted = missionCompleted;
        container?.SetActive(true);
    }
}
