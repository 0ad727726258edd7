/*
 * Loads the city once per weather and checks that halos, light pools and the bike's beam are off
 * by day and on in the evening and at night. The race is left in its start countdown, as the
 * lights do not need a ride.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class NightLightsTests
{
    [Theory]
    [InlineData(WeatherType.Day, false)]
    [InlineData(WeatherType.Evening, true)]
    [InlineData(WeatherType.Night, true)]
    public void Lamp_halos_pools_and_the_head_light_beam_show_only_after_day(WeatherType weather, bool lit)
    {
        using var host = RaceHost.Start(map: LevelType.City, weather: weather, toGo: false);
        host.Step(2);
        var level = LevelController.instance!;
        // Inactive objects are included, or the day case would find no halos to check.
        var halos = level.GetComponentsInChildren<GlowSprites>(includeInactive: true);
        Assert.NotEmpty(halos);
        foreach (var h in halos)
        {
            Assert.Equal(lit, h.gameObject.activeInHierarchy);
            // A copied tile's halos are filled as well as the authored ones'.
            if (lit) Assert.Equal(h.spots.Length, h.GetComponent<ParticleSystem>()!.particleCount);
        }
        // Pools are known by their material's name; a renderer without a material gives null and
        // drops out.
        var pools = level.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r.sharedMaterial?.name.StartsWith("pool") == true).ToList();
        Assert.NotEmpty(pools);
        Assert.All(pools, p => Assert.Equal(lit, p.gameObject.activeInHierarchy));
        var beam = RaceHost.Bike.transform.Find("headlight_beam")!;
        Assert.Equal(lit, beam.gameObject.activeSelf);
    }
}
