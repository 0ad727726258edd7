namespace LaneRush.Game.Modes;

/// <summary>One racer of the race table: its label and the name of its computer-driven bike in the race scene.</summary>
public sealed class RacerData
{
    public int id;
    public RacerLabels label;
    public string vehicleName = "";
}
