namespace LaneRush.Game.Modes;

/// <summary>One row of the duel's race-end list: the rider, the place, the time, the level, the bike's rating and the verdict.</summary>
public sealed class RaceEndRow
{
    public GameObject? root;
    public Image? numberbg;
    public GameObject? frame;
    public GameObject? glow;
    public Text? name;
    public Text? number;
    public Text? time;
    public Text? level;
    public Text? flag;
    public Text? pr;
    public Text? result;
}
