/*
 * Checks the theme catalogue and the scenes built from it. The data tests copy a good theme, break
 * one part and expect Themes.Validate to return an error with the theme name or JSON path; null
 * means the theme is valid. The scene tests open a GameHost and call DataController.Create before
 * they load a theme or wake a level, then measure the meshes or the road that result. The last
 * test joins both sides: a tile chain that is broken at run time must be reported and still give a
 * road without gaps.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class ThemeDataTests
{
    [Fact]
    public void Every_map_has_a_sound_theme_and_every_bike_style_a_look()
    {
        // Both lists are sorted, so order does not matter, but a map without a theme and a theme
        // without a map both fail.
        Assert.Equal(Enum.GetNames<LevelType>().Order(), Themes.all.Keys.Order());
        foreach (var t in Themes.all.Values) Assert.Null(Themes.Validate(t));
        using var host = new GameHost();
        var hub = ApplicationController.Create(GameCatalogue.Load());
        foreach (var car in hub.cars)
            Assert.True(BikeLooks.all.ContainsKey(car.style), $"bike {car.model} has the style '{car.style}', which has no look");
    }

    [Fact]
    public void A_broken_tile_chain_in_a_theme_fails_with_the_theme_name()
    {
        var good = Themes.For("Winter2")!;
        // Tile 0 leads to tile 1, and tile 1 leads back to itself, so the chain can't return to
        // tile 0. The with expressions build copies, which leaves the catalogue's own theme whole
        // for other tests.
        var broken = good with { tiles = new[] { good.tiles[0] with { next = new[] { 1 } }, good.tiles[1] with { next = new[] { 1 } } } };
        var error = Themes.Validate(broken, "$.themes[3]");
        Assert.NotNull(error);
        Assert.Contains("Winter2", error.Message);
        Assert.Equal("$.themes[3].tiles", error.JsonPath);
        // Validate returns its error, while Load throws it as a CatalogueException that also names
        // the file.
        var thrown = Assert.Throws<CatalogueException>(() => Themes.Load(new[] { broken }));
        Assert.Equal(Themes.File, thrown.File);
    }

    /// <summary>
    /// Enum parsing in .NET takes numbers such as "3", and lower case when told to ignore case, so
    /// the check has to be stricter than a parse.
    /// </summary>
    [Theory]
    [InlineData("Day, Night")] // would read as a combined value
    [InlineData("3")]
    [InlineData("day")]
    public void A_weather_type_must_be_one_exact_name(string type)
    {
        var good = Themes.For("City")!;
        // Replaces the first weather and keeps the rest, so the error path must point to index 0.
        var broken = good with { weathers = [good.weathers[0] with { type = type }, .. good.weathers[1..]] };
        var error = Themes.Validate(broken);
        Assert.NotNull(error);
        Assert.Contains("unknown type", error.Message);
        Assert.Equal("$.weathers[0].type", error.JsonPath);
    }

    /// <summary>
    /// Every row breaks one value. NaN has its own row because comparisons such as speed &lt;= 0
    /// are false for it, so a simple range test would let it through.
    /// </summary>
    [Theory]
    [InlineData("rocket", 10f, 0f, 3, "unknown kind")]
    [InlineData("train", 0f, 0f, 3, "speed")]
    [InlineData("train", float.NaN, 0f, 3, "speed")]
    [InlineData("train", 10f, -1f, 3, "delay")]
    [InlineData("train", 10f, 0f, 2, "[x, y, z]")]
    [InlineData("train", 10f, 0f, 0, "same")]
    public void Broken_moving_scenery_fails_with_the_theme_name(string kind, float speed, float delay, int points, string says)
    {
        var good = Themes.For("Desert")!;
        var m = good.movers[0];
        // 2 gives a point with a coordinate missing, and 0 copies the start so that the mover
        // would go nowhere. Other numbers keep the good end point, so those rows fail on kind,
        // speed or delay alone.
        float[] to = points switch { 2 => new[] { 1f, 2f }, 0 => (float[])m.from.Clone(), _ => m.to };
        var broken = good with { movers = new[] { m with { kind = kind, speed = speed, delay = delay, to = to } } };
        var error = Themes.Validate(broken);
        Assert.NotNull(error);
        Assert.Contains("Desert", error.Message);
        Assert.Contains(says, error.Message);
        Assert.StartsWith("$.movers[0].", error.JsonPath);
    }

    [Theory]
    [InlineData("City", "scenery_m3F6E2A", "scenery_mB4B0A8")]
    [InlineData("Village", "scenery_m5A4030", "scenery_m6F9458")]
    public void Small_round_scenery_gets_a_coarser_mesh_for_far_away_and_wide_shapes_keep_theirs(string map, string coarse, string kept)
    {
        using var host = new GameHost();
        DataController.Create();
        var theme = Object.Instantiate(Resources.Load<GameObject>("Theme/" + map)!);
        var scenery = theme.GetComponentsInChildren<MeshRenderer>(true).Where(static r => r.gameObject.name.StartsWith("scenery_", StringComparison.Ordinal)).ToList();
        // Crowns or trunks: the same places with fewer triangles, inside the same bounds, from 60 m.
        var round = scenery.Where(r => r.gameObject.name == coarse).ToList();
        Assert.NotEmpty(round);
        foreach (var r in round)
        {
            var own = r.GetComponent<MeshFilter>()!.sharedMesh!;
            var far = Assert.IsType<Mesh>(r.farMesh);
            Assert.Equal(60f, r.farFrom);
            // The array holds three indices per triangle, which leaves the ratio the same: a mesh
            // of 1200 indices needs a far mesh of 300 to 900.
            Assert.InRange(far.triangles.Length, own.triangles.Length / 4, own.triangles.Length * 3 / 4);
            var (a, b) = (own.bounds, far.bounds);
            // Taking the maximum with zero keeps just the overshoot on each axis. If the own mesh
            // ends at 2.0, a far mesh ending at 1.9 counts as 0, and one ending at 2.1 counts as
            // 0.1 and fails.
            Assert.True(Vector3.Max(b.max - a.max, Vector3.zero).magnitude < 1e-3f && Vector3.Max(a.min - b.min, Vector3.zero).magnitude < 1e-3f, $"{r.gameObject.name}: {b} outside {a}");
        }
        // Flat shapes (a sidewalk) and wide round ones (the hills far out) are drawn the same at every distance.
        var wide = scenery.Where(r => r.gameObject.name == kept).ToList();
        Assert.NotEmpty(wide);
        Assert.All(wide, static r => Assert.Null(r.farMesh));
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("Village")]
    [InlineData("Desert2")]
    public void A_theme_lays_road_from_behind_the_start_to_past_the_wrap_point(string map)
    {
        using var host = new GameHost();
        DataController.Create();
        var template = Resources.Load<GameObject>("Theme/" + map)!;
        var level = Object.Instantiate(template).GetComponent<LevelController>()!;
        Assert.True(level.levelLength > 300f);
        // The wrap point lies 20 past levelLength and the view needs 380 more, so a level 400 long
        // must have road up to at least 800.
        Assert.True(level.roadEnd >= level.levelLength + 20f + 380f, "the road runs past what the camera sees after a wrap");
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_broken_tile_chain_met_in_a_race_is_an_error_naming_the_theme_and_the_road_still_has_no_hole()
    {
        using var host = new GameHost();
        DataController.Create();
        var root = new GameObject("Theme");
        // The root stays inactive while it is filled, because Awake on an inactive object waits
        // for activation. The level then finds its tiles, name and weather in place when
        // SetActive(true) wakes it.
        root.SetActive(false);
        float[] lengths = { 50f, 30f, 20f };
        int[][] next = { new[] { 1 }, new[] { 2 }, new[] { 1 } }; // 1 → 2 → 1 …: never back to the first tile
        for (int i = 0; i < lengths.Length; i++)
        {
            var tile = new GameObject("tile" + i).AddComponent<LevelTile>();
            tile.transform.SetParent(root.transform, false);
            tile.authoredLength = lengths[i];
            tile.nextTileTypes = next[i];
        }
        var level = root.AddComponent<LevelController>();
        level.themeName = "Desert2";
        level.weatherDatas = new[] { new WeatherData() };
        root.SetActive(true);

        Assert.Contains(host.Errors, e => e.Message.Contains("Desert2", StringComparison.Ordinal));
        // One row of every tile up to the wrap point and one more past it, from one tile behind the start.
        Assert.Equal(100f, level.levelLength);
        Assert.Equal(200f, level.roadEnd);
        // Sorted by position, since hierarchy order need not be road order. Without the
        // include-inactive argument, just the active tiles are collected.
        var laid = root.GetComponentsInChildren<LevelTile>().OrderBy(t => t.transform.position.z).ToList();
        Assert.Equal(-50f, laid[0].transform.position.z);
        // A tile has to start exactly where the one before it ends, so a gap and an overlap both
        // fail.
        for (int i = 1; i < laid.Count; i++)
            Assert.Equal(laid[i - 1].transform.position.z + laid[i - 1].tileLength, laid[i].transform.position.z, 3);
        Assert.Equal(level.roadEnd, laid[^1].transform.position.z + laid[^1].tileLength, 3);
    }
}
