/*
 * Boots a host for each case, has RideFixtures build a bike, calls the bike's own look methods and
 * reads the outcome from active flags, material slots and particle counts. What a test wants in
 * place while the bike is built, such as the chosen figure or the quality level, goes into
 * DataController or Resources before RideFixtures.Bike runs; the race director is added later,
 * just ahead of the quality change. The using declaration disposes the host when the test ends,
 * also after a failed assertion.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The ridden bike's looks: stop light, mirrors, decal, the mounted rider and its hidden head, the gear-change flash.</summary>
public sealed class BikeLooksTests
{
    [Fact]
    public void The_stop_light_switches_only_on_a_bike_prepared_for_a_race()
    {
        using var host = StoreHost.Boot();
        var prepared = RideFixtures.Bike();
        // A showcase copy of the same template, never prepared.
        var showcase = Object.Instantiate(Resources.Load<GameObject>("Cars/" + RideFixtures.NitroBike)!).GetComponent<CarController>()!;
        // Disabling a component stops its per-frame updates, but direct calls such as turnStopsOn
        // still reach it.
        showcase.enabled = false;
        Assert.False(showcase.inGame);

        showcase.turnStopsOn();
        prepared.turnStopsOn();
        Assert.False(showcase.stoplight!.activeSelf);
        Assert.True(prepared.stoplight!.activeSelf);
        prepared.turnStopsOff();
        Assert.False(prepared.stoplight.activeSelf);
    }

    [Theory]
    // director in the scene, the opponent's bike, quality level → mirrors shown (null: left as they were)
    [InlineData(false, false, 3, null)]
    [InlineData(true, false, 1, false)]
    [InlineData(true, false, 2, true)]
    [InlineData(true, true, 3, false)]
    public void Mirrors_show_on_the_players_bike_above_quality_one_and_only_in_a_race(bool director, bool opponent, int level, bool? shown)
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        if (director) new GameObject("GameController").AddComponent<GameController>();
        bike.carType = opponent ? CarType.OPPONENT : CarType.PLAYER;
        // Shown beforehand, so that the row without a director, whose expected value is null, can
        // tell that qualityChanged(3) left them alone: null falls back to true in the check below.
        bike.mirrors!.SetActive(true);
        bike.qualityChanged(level);
        Assert.Equal(shown ?? true, bike.mirrors.activeSelf);
    }

    [Fact]
    public void Decal_zero_clears_the_decal_and_any_other_folder_paints_its_picture_in_black()
    {
        using var host = StoreHost.Boot();
        var picture = new Texture2D(4, 4) { name = "stripe" };
        Resources.Register("Decals/stripe/decal", () => picture);
        var bike = RideFixtures.Bike();
        var body = bike.bodyColorMat!;

        // Red goes in and black is expected: the colour in CarDecal does not reach _DetailColor.
        bike.setDecal(new CarDecal { folder = "stripe", color = Color.red });
        Assert.Same(picture, body.GetTexture("_DetailTex"));
        Assert.Equal(Color.black, body.GetColor("_DetailColor"));
        // The stripe is still on the material here, so a null texture shows that folder "0"
        // removes a decal rather than merely adding none.
        bike.setDecal(new CarDecal { folder = "0" });
        Assert.Null(body.GetTexture("_DetailTex"));
    }

    /// <summary>
    /// Figure 2 reads figures[1], figure 3 reads figures[2], and 99 ends at figures[5]. Figure 0
    /// expects a name that begins with "Rider", which none of the marked figures has.
    /// </summary>
    [Theory]
    [InlineData(0, "Rider")]
    [InlineData(2, "FigureOfEntryOne")]
    [InlineData(3, "FigureOfEntryTwo")]
    [InlineData(99, "FigureOfEntrySix")] // a stored figure past the list reads as the last one
    public void Figure_k_mounts_the_rider_of_list_entry_k_minus_one(int figure, string rider)
    {
        using var host = StoreHost.Boot();
        var figures = ApplicationController.instance!.figures;
        Resources.Register("Driver/Rider" + figures[1].riderModel, () => Marked("FigureOfEntryOne"));
        Resources.Register("Driver/Rider" + figures[2].riderModel, () => Marked("FigureOfEntryTwo"));
        Resources.Register("Driver/Rider" + figures[5].riderModel, () => Marked("FigureOfEntrySix"));
        DataController.instance.currentFigure = figure;
        var bike = RideFixtures.Bike();
        Assert.StartsWith(rider, bike.riderController!.gameObject.name);
        Assert.Same(bike.bodyTransform, bike.riderController.transform.parent);
        Assert.Same(bike, bike.riderController.carController);
    }

    /// <summary>
    /// The name tells the test which figure was mounted, and the RiderController is there for the
    /// bike to hold as its riderController.
    /// </summary>
    private static GameObject Marked(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<RiderController>();
        return go;
    }

    [Fact]
    public void The_hidden_head_stays_hidden_through_a_blink_while_the_body_toggles()
    {
        using var host = StoreHost.Boot();
        var bike = RideFixtures.Bike();
        var rider = bike.riderController!;
        var head = rider.renderers.Where(p => p.name.Contains("_helm")).ToArray();
        var body = rider.renderers.Except(head).ToArray();
        // Assert.All passes on an empty list, so the head must have parts before the checks on it
        // mean anything.
        Assert.NotEmpty(head);

        bike.hideRider(true);
        Assert.All(head, p => Assert.False(p.activeSelf));
        Assert.All(body, p => Assert.True(p.activeSelf));
        Assert.True(bike.dashboardTransform!.gameObject.activeSelf);

        // The first toggle hides all parts and the second brings back the body only: the choice
        // made by hideRider outlasts the blink.
        rider.ToggleRenderers();
        Assert.All(rider.renderers, p => Assert.False(p.activeSelf));
        rider.ToggleRenderers();
        Assert.All(head, p => Assert.False(p.activeSelf));
        Assert.All(body, p => Assert.True(p.activeSelf));

        bike.hideRider(false);
        Assert.All(rider.renderers, p => Assert.True(p.activeSelf));
        Assert.False(bike.dashboardTransform.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void A_gear_change_flashes_at_every_exhaust_outlet_except_at_quality_zero(int quality, bool flash)
    {
        using var host = StoreHost.Boot();
        DataController.instance.qualityLevel = quality;
        var bike = RideFixtures.Bike();
        Assert.NotEmpty(bike.muzzleContainers);
        Assert.All(bike.muzzleParticleSystems, Assert.NotNull);
        // One step before the gear change gives a baseline of zero particles, so a later count
        // comes from playMuzzle.
        host.Step();
        Assert.All(bike.muzzleParticleSystems, p => Assert.Equal(0, p!.particleCount));

        bike.playMuzzle();
        host.Step();
        Assert.All(bike.muzzleParticleSystems, p => Assert.Equal(flash, p!.particleCount > 0));
        // A short flash: gone a quarter of a second later.
        host.StepSeconds(0.25f);
        Assert.All(bike.muzzleParticleSystems, p => Assert.Equal(0, p!.particleCount));
    }
}
