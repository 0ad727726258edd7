using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The bike's glows and shadow read as soft light, and the head-light's beam lies on the road ahead, not round the rider.</summary>
public sealed class BikeLightTests
{
    private static Transform Part(CarController bike, string name)
        => bike.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.name == name)
            ?? throw new InvalidOperationException("no part " + name);

    private static Texture2D PictureOf(Transform part)
        => part.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture as Texture2D
            ?? throw new InvalidOperationException(part.name + " has no picture: it draws as a hard-edged quad");

    [Theory]
    [InlineData("honda_pcx_125", "shadow")]
    [InlineData("honda_pcx_125", "stoplight")]
    // The lamps' glow (the flare each lamp gets when the bike is prepared).
    [InlineData("honda_pcx_125", "flare_template")]
    [InlineData(RideFixtures.NitroBike, "shadow")]
    [InlineData(RideFixtures.NitroBike, "stoplight")]
    [InlineData("ironhorse_900", "flare_template")]
    public void Glows_and_the_shadow_are_soft_brightest_in_the_middle_and_gone_at_the_rim(string model, string part)
    {
        using var host = StoreHost.Boot();
        var picture = PictureOf(Part(RideFixtures.Bike(model), part));
        int w = picture.width, h = picture.height;
        Assert.True(picture.GetPixel(w / 2, h / 2).a > 0.8f, "the middle is lit");
        foreach (var (x, y) in new[] { (0, 0), (w - 1, 0), (0, h - 1), (w - 1, h - 1), (w / 2, 0), (w / 2, h - 1), (0, h / 2), (w - 1, h / 2) })
            Assert.True(picture.GetPixel(x, y).a < 0.02f, $"{part} has a visible edge at ({x}, {y})");
    }

    [Theory]
    [InlineData("honda_pcx_125")]
    [InlineData(RideFixtures.NitroBike)]
    public void The_beam_starts_ahead_of_the_front_wheel_and_is_dark_at_its_near_end(string model)
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike(model);
        var beam = Part(bike, "headlight_beam");
        float frontWheel = Part(bike, "wheel_front").position.z;
        Assert.True(beam.GetComponent<MeshRenderer>()!.bounds.min.z > frontWheel + 1.5f, "the beam reaches back under the bike");
        var picture = PictureOf(beam);
        // Row 0 lies at the lamp's end: the road at the foot of the lamp stays dark.
        for (int x = 0; x < picture.width; x++) Assert.True(picture.GetPixel(x, 0).a < 0.02f);
        Assert.True(picture.GetPixel(picture.width / 2, picture.height / 4).a > 0.5f, "the pool a few metres out is lit");
    }
}
