/*
 * Runs the built game on the garage preview scene, saves a screenshot and judges it by counting
 * pixels of a colour within a region. Shoot does the work for the tests: it passes the garage's
 * environment variables, runs 150 frames and returns the picture with the game's log. Regions are
 * fractions of the frame given as left, top, right and bottom, so they do not depend on its size.
 */
using LaneRush.Game.Garage;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The garage in a real window: a bike not owned, an owned one, and one trying on a decal.</summary>
public sealed class GarageWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("garage");

    public void Dispose() => _dir.Dispose();

    private (Picture picture, string log) Shoot(string name, Dictionary<string, string?> variables)
    {
        WindowTest.RequireDisplay();
        string data = _dir[name];
        string shot = Path.Combine(_dir.ShotDir, "garage-" + name + ".png");
        var environment = new Dictionary<string, string?>(variables) { ["DISPLAY"] = WindowTest.Display };
        // Garage variables the test did not set are entered as null; TryAdd keeps those it did
        // set.
        foreach (var v in new[] { "LANERUSH_GARAGE_BIKE", "LANERUSH_GARAGE_OWN", "LANERUSH_GARAGE_REFIT", "LANERUSH_GARAGE_DECAL" })
            environment.TryAdd(v, null);
        var (code, output) = GameProcess.Run(["--scene", GaragePreviewScene.SceneName, "--frames", "150", "--screenshot", shot, "--data-dir", data], environment);
        Assert.True(code == 0, output);
        var bytes = File.ReadAllBytes(shot);
        // A nearly uniform frame compresses to a small PNG, so the file size catches an empty
        // scene before any colour is counted.
        Assert.True(bytes.Length > 40_000, $"the frame is nearly blank ({bytes.Length} bytes)");
        return (Picture.Load(shot), File.ReadAllText(Path.Combine(data, "log.txt")));
    }

    /// <summary>
    /// Green from 161 to 214 keeps this apart from Flame, whose green stays below 150, so no pixel
    /// counts as both.
    /// </summary>
    private static bool Yellow(Raylib_cs.Color c) => c.R > 220 && c.G > 160 && c.G < 215 && c.B < 90;

    private static bool Flame(Raylib_cs.Color c) => c.R > 170 && c.G > 60 && c.G < 150 && c.B < 70;

    [SkippableFact]
    public void A_bike_not_owned_stands_lit_with_its_price_and_buy_button()
    {
        var (p, log) = Shoot("unowned", new() { ["LANERUSH_GARAGE_BIKE"] = "7" });
        Assert.Contains("garage: showing arrow_400", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        // The yellow buy button at the bottom centre; the lit stand's rim around the middle.
        Assert.True(p.Count(0.4f, 0.85f, 0.6f, 0.97f, Yellow) > 2000, "no buy button");
        Assert.True(p.Count(0.3f, 0.5f, 0.8f, 0.85f, Yellow) > 300, "no lit stand");
    }

    [SkippableFact]
    public void An_owned_bike_shows_its_upgrade_panel_and_no_buy_button()
    {
        var (p, log) = Shoot("owned", new() { ["LANERUSH_GARAGE_BIKE"] = "7", ["LANERUSH_GARAGE_OWN"] = "1" });
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        // The same region must hold over 2000 yellow pixels for a bike not owned. Up to 199 are
        // allowed here, so a few stray ones do not fail the test.
        Assert.True(p.Count(0.4f, 0.85f, 0.6f, 0.97f, Yellow) < 200, "a buy button on an owned bike");
        // The panel's green preview arrows show next levels.
        Assert.True(p.Count(0.6f, 0.25f, 1f, 0.75f, static c => c.G > 150 && c.R < 80 && c.B < 80) > 20, "no upgrade previews");
    }

    [SkippableFact]
    public void A_decal_tried_on_shows_on_the_bike_of_the_refit_screen()
    {
        var plain = new Dictionary<string, string?> { ["LANERUSH_GARAGE_BIKE"] = "5", ["LANERUSH_GARAGE_OWN"] = "1", ["LANERUSH_GARAGE_REFIT"] = "1" };
        var (bare, _) = Shoot("refit", plain);
        // The second run copies the first one's variables and adds the decal, so the decal is the
        // one setting that differs between the two pictures.
        var decal = new Dictionary<string, string?>(plain) { ["LANERUSH_GARAGE_DECAL"] = "3" };
        var (flamed, log) = Shoot("decal", decal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        // The flames are orange on a dark bike; without them the bike has none.
        int with = flamed.Count(0.35f, 0.15f, 0.75f, 0.58f, Flame);
        int without = bare.Count(0.35f, 0.15f, 0.75f, 0.58f, Flame);
        // Orange is compared with the bare picture rather than with zero, which cancels what the
        // scene itself contributes; the decal must add more than 150 pixels.
        Assert.True(with > without + 150, $"no decal on the bike ({with} orange pixels, {without} without it)");
    }
}
