/*
 * Starts a race on a given map and weather, then samples RenderSettings.fogDensity every half
 * second for 20 s and counts the distinct values to tell drifting fog from steady fog.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Race;

public sealed class FogDriftTests
{
    [Theory]
    [InlineData(LevelType.Winter, WeatherType.Day, true)]
    [InlineData(LevelType.Winter, WeatherType.Evening, false)]
    [InlineData(LevelType.Winter, WeatherType.Night, false)]
    [InlineData(LevelType.Village, WeatherType.Day, false)]
    public void Only_the_snowy_map_by_day_has_fog_that_thickens_and_thins(LevelType map, WeatherType weather, bool drifts)
    {
        using var host = RaceHost.Start(map: map, weather: weather);
        float start = RenderSettings.fogDensity;
        // Holds the starting density too, so one differing sample is enough to count as drift.
        var seen = new HashSet<float> { start };
        for (int i = 0; i < 40; i++)
        {
            host.StepSeconds(0.5f);
            seen.Add(RenderSettings.fogDensity);
            // Around the weather's own density, never more than 0.05 above it.
            Assert.InRange(RenderSettings.fogDensity, 0f, 0.015f + 0.05f + 1e-4f);
        }
        Assert.Equal(drifts, seen.Count > 1);
    }
}
