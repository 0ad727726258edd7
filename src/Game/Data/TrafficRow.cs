namespace LaneRush.Game.Data;

/// <summary>One spawn row of data/traffic.json: a vehicle, how many copies the pools get, and their role.</summary>
public sealed record TrafficRow
{
    public required string name { get; init; }
    public required int count { get; init; }
    /// <summary>NORMAL, LONG, SPORT, POLICE or RACER.</summary>
    public required string type { get; init; }
}
