using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Tests.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The newspaper in a real window: its icon at the right of the home screen, its panel with the two offers.</summary>
public sealed class FlyBoxWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("flybox");

    public void Dispose() => _dir.Dispose();

    private static bool Paper(Raylib_cs.Color c) => c.R > 225 && c.G > 215 && c.B > 180 && c.B < 235;
    private static bool Yellow(Raylib_cs.Color c) => c.R > 220 && c.G > 160 && c.G < 215 && c.B < 90;

    [SkippableFact]
    public void The_icon_shows_the_newspaper_and_its_panel_offers_the_coins_plain_and_fivefold()
    {
        WindowTest.RequireDisplay();
        string icon = Path.Combine(_dir.ShotDir, "flybox-icon.png");
        string panel = Path.Combine(_dir.ShotDir, "flybox-panel.png");
        using (var run = WindowRun.Open(dataDir: _dir["data"], seed: 3))
        {
            GameSetup.StartServices();
            run.Ticks(1);
            var store = DataController.instance;
            store.playerName = "Rider";
            store.lastSelectedCarModel = MenuHost.Bike;
            store.level = 20;
            TourOff.Skip();
            CalendarTaken.Today(store);
            run.Context.LoadSceneNow(MenuScene.Name);
            run.Ticks(60 * 22);
            run.Shoot(icon);
            Assert.True(run.Host.ClickButton("MenuCanvas/container/FlyBox/icon"));
            run.Ticks(10);
            run.Shoot(panel);
            Assert.DoesNotContain(run.Context.LogEntries, e => e.Type is LogType.Error or LogType.Exception);
        }
        var home = Picture.Load(icon);
        // The folded paper in the icon's disc, right of the home screen above the reward box.
        Assert.True(home.CountPixels(1150, 180, 1220, 245, Paper) > 300, "no newspaper icon");
        var open = Picture.Load(panel);
        Assert.True(open.CountPixels(580, 230, 700, 350, Paper) > 2000, "no newspaper on the panel");
        // The fivefold offer's button in the accent colour, right of the plain one.
        Assert.True(open.CountPixels(680, 470, 900, 540, Yellow) > 4000, "no advert button");
    }
}
