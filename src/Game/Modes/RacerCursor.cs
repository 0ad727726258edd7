using LaneRush.Game.Ride;

namespace LaneRush.Game.Modes;

/// <summary>
/// One racer of the current race on the race HUD: its row of the racer list, its point on the
/// progress bar, the floating cursor over its bike, and its outcome. Index 0 is always the player.
/// </summary>
public sealed class RacerCursor
{
    public int id;
    public int label;
    public CanvasGroup? cursorGroup;
    public RectTransform? cursorRect;
    public RectTransform? listRect;
    public GameObject? listFlag;
    public GameObject? listCross;
    public Text? listPos;
    public Text? racerPos;
    public RectTransform? progressPoint;
    /// <summary>The racer's computer-driven vehicle; none for the player and in the duel.</summary>
    public AIController? aiController;
    public float finalTime;
    /// <summary>Final place, 0 while none.</summary>
    public int finalPos;
    public bool eliminated;
    public bool raceEnded;
    public string name = "";

    /// <summary>Distance ridden in kilometres, refreshed every frame.</summary>
    public float distance;
    /// <summary>The place last written on the widgets, so a label is written only when it changes.</summary>
    internal int shownPos = -1;

    public bool onRoad => !raceEnded && !eliminated;
}
