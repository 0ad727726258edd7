using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The store opened over the home screen in a real window (skipped without a display): its dim
/// darkens the home screen's captions, badge and gift as much as the rest.</summary>
public sealed class ModalDimWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("modal-dim");

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void The_store_dims_the_home_screens_captions_badge_and_gift_under_it()
    {
        WindowTest.RequireDisplay();
        string data = _dir["data"];
        using (var host = new GameHost(data))
        {
            var store = DataController.Create();
            store.playerName = "Rider";
            store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
            host.Step();
        }
        string shot = Path.Combine(_dir.ShotDir, "store-over-home.png");
        var env = new Dictionary<string, string?> { [MenuScreenOverride.Variable] = MenuScreenOverride.Store, ["DISPLAY"] = WindowTest.Display };
        var (code, output) = GameProcess.Run(["--scene", MenuScene.Name, "--frames", "90", "--screenshot", shot, "--data-dir", data], env);
        Assert.True(code == 0, output);
        var p = Picture.Load(shot);
        // The home screen draws these white or in full colour; the store's 66 % black leaves about a third.
        var parts = new (string name, float x0, float y0, float x1, float y1)[]
        {
            ("the Cases caption", 0.03f, 0.935f, 0.08f, 0.96f),
            ("the Daily login caption", 0.29f, 0.935f, 0.36f, 0.96f),
            ("the FREE badge", 0.06f, 0.805f, 0.1f, 0.83f),
            ("the gift", 0.91f, 0.45f, 0.94f, 0.51f),
            ("the Reward box caption", 0.89f, 0.55f, 0.96f, 0.58f),
        };
        foreach (var (name, x0, y0, x1, y1) in parts)
        {
            int b = p.Brightest(x0, y0, x1, y1);
            Assert.True(b is >= 50 and <= 100, $"{name} under the store's dim peaks at {b}");
        }
    }
}
