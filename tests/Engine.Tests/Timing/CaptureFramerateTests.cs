namespace LaneRush.Engine.Tests.Timing;

/// <summary>A capture frame rate fixes the game's time per tick at 1/N s; 0 is the ordinary tick.</summary>
public sealed class CaptureFramerateTests
{
    [Theory]
    // rate asked → rate kept, seconds per tick
    [InlineData(0, 0, 1f / 60f)]
    [InlineData(30, 30, 1f / 30f)]
    [InlineData(120, 120, 1f / 120f)]
    [InlineData(-5, 0, 1f / 60f)]
    public void The_rate_sets_the_length_of_each_tick(int asked, int kept, float tick)
    {
        using var host = new GameHost();
        Time.captureFramerate = asked;
        Assert.Equal(kept, Time.captureFramerate);
        float start = Time.time, real = Time.realtimeSinceStartup;
        host.Step(30);
        Assert.Equal(30 * tick, Time.time - start, 4);
        Assert.Equal(tick, Time.deltaTime, 6);
        Assert.Equal(tick, Time.unscaledDeltaTime, 6);
        // The real clock of the simulation keeps its own pace.
        Assert.Equal(30f / 60f, Time.realtimeSinceStartup - real, 4);
        Time.timeScale = 0.5f;
        host.Step();
        Assert.Equal(tick * 0.5f, Time.deltaTime, 6);
    }

    [Fact]
    public void A_new_host_starts_at_real_time()
    {
        using (var first = new GameHost()) Time.captureFramerate = 60;
        using var second = new GameHost();
        Assert.Equal(0, Time.captureFramerate);
    }
}
