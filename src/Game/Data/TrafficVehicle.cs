namespace LaneRush.Game.Data;

/// <summary>One vehicle of data/traffic.json: its driving values, body style, weight and paint.</summary>
public sealed record TrafficVehicle
{
    public required string name { get; init; }
    /// <summary>The body the builder gives it (see <see cref="Builders.VehicleStyles"/>).</summary>
    public required string style { get; init; }
    public required int level { get; init; }
    public required float minSpeed { get; init; }
    public required float maxSpeed { get; init; }
    public required float skidAngle { get; init; }
    public required float accelerationRate { get; init; }
    public required float brakeRate { get; init; }
    public required float halfLength { get; init; }
    public required float halfWidth { get; init; }
    public required float mass { get; init; }
    /// <summary>The horn the bike hears when it hits this vehicle: an <c>AudioType</c> value name.</summary>
    public required string hornType { get; init; }
    /// <summary>Body paint, #RRGGBB.</summary>
    public required string paint { get; init; }
    /// <summary>Second colour (roof, stripes, livery, trailer), #RRGGBB.</summary>
    public required string trim { get; init; }
}
