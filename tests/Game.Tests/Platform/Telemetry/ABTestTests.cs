using LaneRush.Game.Platform.Telemetry;

namespace LaneRush.Game.Tests.Platform.Telemetry;

/// <summary>A/B tests: the group follows from the stored number and the percent alone; the number is
/// drawn once per name and device, kept across starts, and drawn anew after the store is cleared.</summary>
public sealed class ABTestTests
{
    [Theory]
    [InlineData(0.2f, 5, 0.1f, true, 3)]
    [InlineData(0.2f, 5, 0.19f, true, 5)]
    [InlineData(0.2f, 5, 0.2f, false, 0)]
    [InlineData(0.2f, 5, 0.7f, false, 0)]
    [InlineData(1f, 2, 0.5f, true, 1)]
    [InlineData(1f, 2, 0.75f, true, 2)]
    [InlineData(0.5f, 4, 0f, true, 0)]
    [InlineData(0f, 3, 0f, false, 0)]
    public void The_group_follows_from_the_stored_number(float percent, int groups, float stored, bool inTest, int group)
    {
        using var host = new GameHost();
        PlayerPrefs.SetFloat("abr_t", stored);
        var test = new ABTest(percent, "t", groups);
        Assert.Equal(inTest, test.IsInTest);
        Assert.Equal(group, test.GroupID);

        new AnalyticsBuilder().SetAbTests([test]).SetBundleIdentifier("a").SetBundleVersion("1").Build();
        Assert.Equal(inTest, Analytics.eventLog[^1].Contains("\"ab_t\":" + group + "}", StringComparison.Ordinal));
    }

    [Fact]
    public void Numbers_are_drawn_once_per_name_kept_across_starts_and_drawn_again_after_a_clear()
    {
        var host = new GameHost();
        Random.InitState(7);
        float a = new ABTest(0.5f, "one", 2).RandomNumber;
        float b = new ABTest(0.5f, "two", 2).RandomNumber;
        Assert.Equal(a, new ABTest(0.9f, "one", 3).RandomNumber);
        Assert.InRange(a, 0f, 1f);
        Assert.NotEqual(a, b);
        // The game's own sequence is not moved by the draws.
        float next = Random.value;
        Random.InitState(7);
        Assert.Equal(next, Random.value);

        using var again = host.Restart();
        Assert.Equal(a, new ABTest(0.5f, "one", 2).RandomNumber);
        var unread = new ABTest(0.5f, "one", 2);
        PlayerPrefs.DeleteAll();
        float drawn = unread.RandomNumber;
        Assert.Equal(drawn, PlayerPrefs.GetFloat("abr_one", -1f));
    }
}
