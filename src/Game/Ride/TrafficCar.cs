namespace LaneRush.Game.Ride;

/// <summary>One row of the spawn table: which vehicle template, how many copies, and their role.</summary>
public sealed class TrafficCar
{
    public string name = "";
    public int count;
    public AIType type;
}
