using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The showcase check scene in a real window: the bike rests on the road, the billboard stands in view with its sample app.</summary>
public sealed class ShowcaseWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("showcase-window");

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void The_bike_rests_on_the_evening_road_beside_the_billboard()
    {
        WindowTest.RequireDisplay();
        string data = _dir["data"];
        string shot = Path.Combine(Environment.GetEnvironmentVariable("LANERUSH_SHOTS") is { Length: > 0 } d ? d : _dir["shots"], "menu-showcase.png");
        var (code, output) = GameProcess.Run(["--scene", MenuShowcaseScene.SceneName, "--frames", "240", "--screenshot", shot, "--data-dir", data]);
        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Matches(@"menu showcase: \S+ arrived", log);
        Assert.Contains("billboard: " + MenuShowcaseScene.SampleApps()[0].name, log, StringComparison.Ordinal);

        var img = Picture.Load(shot);
        Assert.Equal((1280, 720), (img.Width, img.Height));
        // The bike and its rider stand in the middle: bright paint and a white helmet over the dark asphalt.
        static bool bright(Raylib_cs.Color c) => c.R > 170 && c.G > 170 && c.B > 170;
        int bike = img.CountPixels(600, 240, 880, 540, bright);
        int road = img.CountPixels(880, 440, 1160, 560, bright);
        Assert.True(bike > 1500, $"no bike on the road ({bike} bright pixels)");
        Assert.True(road < bike / 5, $"the road beside the bike is as bright as the bike ({road} against {bike})");
        // The billboard's painted blue and purple face, up right of the bike, under the top bar.
        static bool face(Raylib_cs.Color c) => c.B > 95 && c.B > c.G + 40;
        int board = img.CountPixels(840, 120, 1100, 260, face);
        int sky = img.CountPixels(80, 100, 340, 260, face);
        Assert.True(board > 3000, $"no billboard ({board} face pixels)");
        Assert.True(sky < 500, $"the sky looks like the billboard ({sky} face pixels)");
    }
}
