namespace LaneRush.Game.Garage;

/// <summary>One step of the daily-race ladder as the panel shows it.</summary>
public sealed class DailyBonus
{
    /// <summary>Marks the step of today's race.</summary>
    public GameObject? selection;
    public Text? dayLabel;
    public Text? coinLabel;
    public Text? ticketLabel;
    /// <summary>The tag over the framed step: today's race, or the next one while today's is won.</summary>
    public Text? selectionTag;
    /// <summary>The tick on a step already climbed in the current run of days.</summary>
    public GameObject? doneMark;
}
