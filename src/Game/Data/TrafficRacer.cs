namespace LaneRush.Game.Data;

/// <summary>A computer rival of data/traffic.json: the racer label, its vehicle's name, the catalogue
/// bike it rides and its speed range as factors of that bike's top speed.</summary>
public sealed record TrafficRacer
{
    public string label = "";
    public string name = "";
    public string bike = "";
    public float minFactor;
    public float maxFactor;
    public string rider = "";
}
