namespace LaneRush.Game.Data;

/// <summary>A computer rival of data/traffic.json: the racer label, its vehicle's name, the catalogue
/// bike it rides and its speed range as factors of that bike's top speed.</summary>
public sealed record TrafficRacer
{
    public required string label { get; init; }
    public required string name { get; init; }
    public required string bike { get; init; }
    public required float minFactor { get; init; }
    public required float maxFactor { get; init; }
    public required string rider { get; init; }
}
