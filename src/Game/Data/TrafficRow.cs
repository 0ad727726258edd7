namespace LaneRush.Game.Data;

/// <summary>One spawn row of data/traffic.json: a vehicle, how many copies the pools get, and their role.</summary>
public sealed record TrafficRow
{
    public string name = "";
    public int count;
    /// <summary>NORMAL, LONG, SPORT, POLICE or RACER.</summary>
    public string type = "";
}
