namespace LaneRush.Game.Ride;

/// <summary>How much rain and snow falls at each quality level, and whether drops show on the camera.</summary>
public static class WeatherAmounts
{
    /// <summary>Rain particles and splashes per second, snow particles per second, drops on the lens;
    /// level 0 and any unknown level get the lightest.</summary>
    public static (float rain, float splashes, float snow, bool drops) ForQuality(int level) => level switch
    {
        1 => (1500f, 300f, 1500f, true),
        2 => (2000f, 500f, 1000f, true),
        3 => (3000f, 1000f, 3000f, true),
        _ => (500f, 200f, 500f, false),
    };

    /// <summary>Where the rain or snow hangs: 10 m up, ahead of the bike by more the faster it goes.</summary>
    public static Vector3 Anchor(float bikeZ, float bikeSpeed) => new(0f, 10f, bikeZ + 10f + bikeSpeed * 0.12f);
}
