using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The executable opened on the store: headless on its coin tab, and in a real window on the
/// coin and VIP tabs.</summary>
public sealed class StoreWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("store");

    public void Dispose() => _dir.Dispose();

    private static Dictionary<string, string?> Variables(string? tab, string? display)
        => new() { [MenuScreenOverride.Variable] = MenuScreenOverride.Store, [MenuScreenOverride.StoreTabVariable] = tab, ["DISPLAY"] = display };

    [Fact]
    public void The_screen_variable_store_opens_the_coin_tab_over_the_home_screen_and_exits_cleanly()
    {
        string data = _dir["headless"];
        var (code, output) = GameProcess.Run(["--headless", "--scene", MenuScene.Name, "--frames", "300", "--data-dir", data], Variables(null, null));
        Assert.True(code == 0, output);
        string log = File.ReadAllText(Path.Combine(data, "log.txt"));
        Assert.Contains("store: open on Coin", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        Assert.DoesNotContain("missing term", log, StringComparison.Ordinal);
    }

    private (Picture picture, string log) Shoot(string tab, int vipPoints)
    {
        WindowTest.RequireDisplay();
        string data = _dir[tab];
        using (var host = new GameHost(data))
        {
            var store = DataController.Create();
            store.playerName = "Rider";
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            store.vipPoint = vipPoints;
            host.Step();
        }
        string shot = Path.Combine(_dir.ShotDir, "store-" + tab + ".png");
        var (code, output) = GameProcess.Run(["--scene", MenuScene.Name, "--frames", "90", "--screenshot", shot, "--data-dir", data], Variables(tab, WindowTest.Display));
        Assert.True(code == 0, output);
        return (Picture.Load(shot), File.ReadAllText(Path.Combine(data, "log.txt")));
    }

    private static bool Gold(Raylib_cs.Color c) => c.R > 220 && c.G > 150 && c.G < 215 && c.B < 90;

    private static bool Violet(Raylib_cs.Color c) => c.R > 170 && c.G < 140 && c.B > 220;

    private static bool Green(Raylib_cs.Color c) => c.G > 170 && c.R < 120 && c.B < 130;

    [SkippableFact]
    public void The_coin_tab_shows_the_free_coins_tile_and_six_gold_packs()
    {
        var (p, log) = Shoot("Coin", 0);
        Assert.Contains("store: open on Coin", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        // The big coin of the free tile on the left; gold amounts in both rows of packs on the right.
        Assert.True(p.Count(0.14f, 0.3f, 0.3f, 0.65f, Gold) > 1500, "no free-coins tile");
        Assert.True(p.Count(0.33f, 0.3f, 0.87f, 0.45f, Gold) > 800, "no packs in the first row");
        Assert.True(p.Count(0.33f, 0.58f, 0.87f, 0.72f, Gold) > 800, "no packs in the second row");
    }

    [SkippableFact]
    public void The_vip_tab_marks_the_level_reached_with_its_glow_and_tick()
    {
        var (p, log) = Shoot("Vip", 120);
        Assert.Contains("store: open on Vip", log, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", log, StringComparison.Ordinal);
        // 120 points: VIP 3, the middle box, glows violet and carries the green tick; the others do not.
        // The glow shows above the box, clear of the bar that runs through the boxes.
        Assert.True(p.Count(0.53f, 0.485f, 0.59f, 0.505f, Violet) > 200, "the third level is not marked");
        Assert.True(p.Count(0.58f, 0.47f, 0.62f, 0.54f, Green) > 60, "no tick on the third level");
        Assert.True(p.Count(0.28f, 0.485f, 0.34f, 0.505f, Violet) < 20, "the first level is marked");
    }
}
