/*
 * Checks the mapping from version text to dimension on its own, then the VqAnalytics component in
 * a running host, where repeated creation must still leave one object and one logged line.
 */
using LaneRush.Game.Platform.Telemetry;

namespace LaneRush.Game.Tests.Platform.Telemetry;

/// <summary>The analytics SDK's first dimension names the graphics generation, whatever the version text.</summary>
public sealed class VqAnalyticsTests
{
    /// <summary>
    /// Later digits do not count: "OpenGL ES 3.2 v1.r32p1" gives 3. A text without a digit, an
    /// empty one and null share the "opengl?" fallback.
    /// </summary>
    [Theory]
    [InlineData("OpenGL ES 2.0 Mesa", "opengl2")]
    [InlineData("OpenGL ES 3.2 v1.r32p1", "opengl3")]
    [InlineData("3.3.0 NVIDIA", "opengl3")]
    [InlineData("GL", "opengl?")]
    [InlineData("", "opengl?")]
    [InlineData(null, "opengl?")]
    public void The_first_digit_of_the_version_text_is_the_generation(string? version, string dimension)
        => Assert.Equal(dimension, VqAnalytics.DimensionFor(version));

    [Fact]
    public void Every_start_logs_the_dimension_once_and_a_second_copy_goes()
    {
        using var host = new GameHost();
        GameSetup.StartServices();
        VqAnalytics.Create();
        new GameObject("copy").AddComponent<VqAnalytics>();
        // The frames give surplus copies time to go before objects and log lines are counted.
        host.Step(2);
        Assert.Single(Object.FindObjectsOfType<VqAnalytics>(includeInactive: true));
        var line = Assert.Single(host.Log, static e => e.Message.StartsWith("analytics sdk: dimension 1 = ", StringComparison.Ordinal));
        Assert.Equal("analytics sdk: dimension 1 = " + VqAnalytics.DimensionFor(SystemInfo.graphicsDeviceVersion), line.Message);
        Assert.Equal(VqAnalytics.DimensionFor(SystemInfo.graphicsDeviceVersion), VqAnalytics.dimensions[0]);
    }
}
