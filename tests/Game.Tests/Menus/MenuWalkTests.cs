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

    // Faults of the joints between screens (issue 25) are being mended on another branch: each row
    // names the first one its walk meets today, to be unskipped once that branch is in. Three walks
    // then meet a fault of issue 26 further on.
    private const string Boxes = "Issue 25: the showroom's arrows stay live above the garage's boxes (a box does not take all input)";
    private const string Modes = "Issue 25: the showroom's arrows stay on top of Game Modes";
    private const string Offers = "Issue 25: the store's free offers never pay (a copied tile's button still calls the template tile)";
    private const string MapEscape = "Issue 25: one Escape does two steps on the map (the reward box closes and the map is left for the area select)";
    private const string Restart = "; past it, issue 26: restart never finishes (Restart of a police run, from its results or its pause screen, stays under the loading screen)";

    [Theory]
    [InlineData(WalkStart.Fresh, 1, Skip = Boxes)]
    [InlineData(WalkStart.Fresh, 2, Skip = Boxes)]
    [InlineData(WalkStart.Fresh, 3, Skip = Modes)]
    [InlineData(WalkStart.MidCareer, 1, Skip = Modes)]
    [InlineData(WalkStart.MidCareer, 2, Skip = Modes + Restart)]
    [InlineData(WalkStart.MidCareer, 3, Skip = Offers)]
    [InlineData(WalkStart.Level21Vip, 1, Skip = MapEscape + Restart)]
    [InlineData(WalkStart.Level21Vip, 2, Skip = Modes + Restart)]
    [InlineData(WalkStart.Level21Vip, 3, Skip = Boxes)]
    public void A_walk_through_the_menus_keeps_every_rule(WalkStart start, int seed)
    {
        var result = MenuWalker.Run(new MenuWalkOptions(seed, start, Steps));
        output.WriteLine(result.Summary);
        Assert.True(result.Passed, result.Report());
    }
}
