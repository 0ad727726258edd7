using LaneRush.Tests.MenuWalk;
using Xunit.Abstractions;

namespace LaneRush.Game.Tests.Menus;

/// <summary>
/// The seeded walk through every screen, from a fresh store and two played ones: it clicks what a
/// player can click, presses Escape, lets time run and rides the races it enters (leaving them
/// through pause, and restarting from the pause screen and the results), and after every step
/// checks that one screen shows, an open panel takes all input, Escape leads home, no button is
/// dead, no coin moves without its line in the coin log and nothing logs an error. A failure prints
/// the seed and the path. The walker is shared with the benchmark program, which walks for longer
/// (--menu-walk --steps N --seed N).
/// </summary>
public sealed class MenuWalkTests(ITestOutputHelper output)
{
    private const int Steps = 150;

    [Theory]
    [InlineData(WalkStart.Fresh, 1)]
    [InlineData(WalkStart.Fresh, 2)]
    [InlineData(WalkStart.Fresh, 3)]
    [InlineData(WalkStart.MidCareer, 1)]
    [InlineData(WalkStart.MidCareer, 2)]
    [InlineData(WalkStart.MidCareer, 3)]
    [InlineData(WalkStart.Level21Vip, 1)]
    [InlineData(WalkStart.Level21Vip, 2)]
    [InlineData(WalkStart.Level21Vip, 3)]
    public void A_walk_through_the_menus_keeps_every_rule(WalkStart start, int seed)
    {
        var result = MenuWalker.Run(new MenuWalkOptions(seed, start, Steps));
        output.WriteLine(result.Summary);
        Assert.True(result.Passed, result.Report());
    }
}
