/*
 * Checks the planner that turns tile lengths and each tile's list of allowed successors into
 * placements along the road. Validate and TryPlan both return null on success; for a broken chain
 * Validate returns a message naming the theme. Planned roads are tested for exact positions in one
 * small case and for gapless cover in the others, through a shared helper.
 */
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Ride;

public sealed class RoadLayoutTests
{
    [Fact]
    public void Two_tiles_lay_a_level_of_240_and_road_up_to_320()
    {
        Assert.Null(RoadLayout.TryPlan("Test", new[] { 50f, 30f }, new[] { new[] { 1 }, new[] { 0 } }, out var plan));
        Assert.Equal(240f, plan.levelLength);
        Assert.Equal(320f, plan.roadEnd);
        // Each z is the previous z plus the previous tile's length: 0 + 50 = 50, 50 + 50 = 100,
        // then 100 + 30 = 130. The last tile starts at 290 and is 30 long, which gives the road
        // end of 320. The first tile lies behind the start, at minus its own length.
        var expected = new (int, float, bool)[]
        {
            (0, -50f, false), (0, 0f, true), (0, 50f, false), (1, 100f, false),
            (1, 130f, true), (0, 160f, false), (1, 210f, false), (0, 240f, false), (1, 290f, false),
        };
        Assert.Equal(expected, plan.placements.Select(p => (p.tile, p.z, p.authored)));
    }

    [Fact]
    public void A_first_tile_without_successors_leaves_no_hole_at_the_start()
    {
        // An empty successor list is accepted for tile 0, while the same gap on tile 2 is rejected
        // as a dead end in the broken-chain test.
        Assert.Null(RoadLayout.Validate("Test", new[] { 40f, 20f }, new[] { Array.Empty<int>(), new[] { 0 } }));
        Assert.Null(RoadLayout.TryPlan("Test", new[] { 40f, 20f }, new[] { Array.Empty<int>(), new[] { 0 } }, out var plan));
        AssertCovered(plan, new[] { 40f, 20f });
        Assert.Single(plan.placements, p => p.authored && p.tile == 0);
        Assert.Equal(0f, plan.placements.Single(p => p.authored && p.tile == 0).z);
    }

    [Fact]
    public void Every_laid_road_is_gapless_from_behind_the_start_to_its_end()
    {
        float[] lengths = { 60f, 45f, 30f };
        int[][] next = { new[] { 1, 2 }, new[] { 2, 0 }, new[] { 0, 1 } };
        Assert.Null(RoadLayout.TryPlan("Test", lengths, next, out var plan));
        AssertCovered(plan, lengths);
        // The road must run at least 20 units past the level's end.
        Assert.True(plan.roadEnd >= plan.levelLength + 20f);
    }

    [Theory]
    [InlineData("loop", "never lead back")]        // 0 -> 1 -> 2 -> 1 -> ... never returns
    [InlineData("range", "not one of its")]
    [InlineData("dead end", "has no successor")]
    [InlineData("flat", "has no length")]
    public void A_broken_tile_chain_fails_with_the_theme_name(string fault, string words)
    {
        // A sound chain to begin with, 0 -> 1 -> 2 -> 0. Each case spoils a single entry, so the
        // message can only come from that fault.
        float[] lengths = { 50f, 30f, 20f };
        int[][] next = { new[] { 1 }, new[] { 2 }, new[] { 0 } };
        switch (fault)
        {
            case "loop": next[2] = new[] { 1 }; break;
            // With three tiles the valid indexes are 0 to 2, so 7 points outside the set.
            case "range": next[1] = new[] { 7 }; break;
            case "dead end": next[2] = Array.Empty<int>(); break;
            case "flat": lengths[1] = 0f; break;
        }
        string? error = RoadLayout.Validate("Desert2", lengths, next);
        Assert.NotNull(error);
        Assert.Contains("Desert2", error);
        Assert.Contains(words, error);
    }

    /// <summary>Every tile starts exactly where the one before it ends, from behind the start to the road's end.</summary>
    private static void AssertCovered(RoadLayout.Plan plan, float[] lengths)
    {
        // Sorted by position first, so the check does not depend on the order in which the plan
        // lists its tiles.
        var byZ = plan.placements.OrderBy(p => p.z).ToList();
        Assert.Equal(-lengths[0], byZ[0].z);
        // Compared to three decimals, which leaves room for float rounding in the summed lengths.
        // An overlap fails just as a gap does.
        for (int i = 1; i < byZ.Count; i++) Assert.Equal(byZ[i - 1].z + lengths[byZ[i - 1].tile], byZ[i].z, 3);
        Assert.Equal(plan.roadEnd, byZ[^1].z + lengths[byZ[^1].tile], 3);
    }
}
