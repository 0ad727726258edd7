namespace LaneRush.Game.Data;

/// <summary>
/// A piece of moving scenery of a theme: a train on its track, a monorail over the sidewalk, a
/// balloon or an airship drifting along the road, a cable car climbing its cable. It runs from
/// <see cref="from"/> to <see cref="to"/> (level coordinates) at <see cref="speed"/> m/s after
/// <see cref="delay"/> s, then starts over.
/// </summary>
public sealed record ThemeMover
{
    public static readonly string[] Kinds = { "train", "monorail", "balloon", "blimp", "gondola" };

    public required string kind;
    /// <summary>[x, y, z] where it starts and where it is headed.</summary>
    public required float[] from;
    public required float[] to;
    public required float speed;
    public required float delay;
    public required string color;
    /// <summary>Wagons behind a train's engine (or cars of a monorail).</summary>
    [AuthoredOptional] public int cars;

    [System.Text.Json.Serialization.JsonIgnore] public Vector3 start => Point(from);
    [System.Text.Json.Serialization.JsonIgnore] public Vector3 end => Point(to);

    /// <summary>Whether both points are three finite numbers.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public bool hasPoints => from is { Length: 3 } && to is { Length: 3 } && from.Concat(to).All(float.IsFinite);

    private static Vector3 Point(float[] p) => p is { Length: 3 } ? new Vector3(p[0], p[1], p[2]) : Vector3.zero;
}
