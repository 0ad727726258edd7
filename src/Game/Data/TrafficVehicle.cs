namespace LaneRush.Game.Data;

/// <summary>One vehicle of data/traffic.json: its driving values, body style, weight and paint.</summary>
public sealed record TrafficVehicle
{
    public string name = "";
    /// <summary>The body the builder gives it (see <see cref="Builders.VehicleStyles"/>).</summary>
    public string style = "";
    public int level;
    public float minSpeed;
    public float maxSpeed;
    public float skidAngle;
    public float accelerationRate;
    public float brakeRate;
    public float halfLength;
    public float halfWidth;
    public float mass;
    /// <summary>The horn the bike hears when it hits this vehicle: an <c>AudioType</c> value name.</summary>
    public string hornType = "";
    /// <summary>Body paint, #RRGGBB.</summary>
    public string paint = "";
    /// <summary>Second colour (roof, stripes, livery, trailer), #RRGGBB.</summary>
    public string trim = "";
}
