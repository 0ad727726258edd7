/*
 * Takes pictures of the running game and looks for what a rider should see: a varied view in the
 * mirrors, white speed digits, and lamp glows at dusk. A test opens a window on a scratch folder,
 * loads a scene, runs some ticks, shoots a picture to disk and loads it back. OnScreen turns an
 * object's world position into the picture's pixels, and the checks count colours or pixels around
 * that point. The camera must therefore not move between the shot and the lookup.
 */
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Ride;

/// <summary>The dashboard, the mirrors and the lamp glows in a real window (skipped without a display).</summary>
public sealed class GaugeMirrorWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("gauges");

    public void Dispose() => _dir.Dispose();

    /// <summary>Where a world point lands in the picture, in pixels from the top left.</summary>
    private static (int x, int y) OnScreen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        // Screen points count y from the bottom and pictures from the top, so y is flipped against
        // the 720 pixel height: 700 becomes 20.
        return ((int)s.x, 720 - (int)s.y);
    }

    private static int Colours(Picture p, (int x, int y) c, int half)
    {
        // Channels are cut to 16 levels so that slight shading does not count as a new colour. A
        // pixel of 200, 100, 50 becomes 12, 6, 3. The square is clipped to the picture, and one
        // wholly outside it yields 0.
        var seen = new HashSet<int>();
        for (int y = Math.Max(0, c.y - half); y < Math.Min(p.Height, c.y + half); y++)
            for (int x = Math.Max(0, c.x - half); x < Math.Min(p.Width, c.x + half); x++)
            {
                var k = p[x, y];
                seen.Add((k.R / 16) << 8 | (k.G / 16) << 4 | (k.B / 16));
            }
        return seen.Count;
    }

    [SkippableFact]
    public void From_the_hood_the_mirrors_show_the_road_behind_and_the_dashboard_reads_the_speed()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "bike-gauges.png");
        using var run = WindowRun.Open(dataDir: _dir["data"], seed: 5);
        run.Context.LoadSceneNow(BikeGaugesScene.SceneName);
        // Waits for the race proper, giving up after 600 steps so that a stuck countdown fails
        // here and not as a puzzling picture later.
        Assert.True(run.Host.StepUntil(static () => GameController.gameStatus == GameStatus.INGAME, 60 * 10), "the countdown never ended");
        // Rides on for a while before the shot, so the mirrors have a road behind them and the
        // gauge has a speed to show.
        run.Ticks(120);
        run.Shoot(shot);
        var picture = Picture.Load(shot);
        var bike = GameController.carController!;
        foreach (var mirror in bike.mirrors!.GetComponentsInChildren<MirrorView>())
        {
            // Tells a mirror that was never drawn apart from one that was drawn but came out flat,
            // which the next check covers.
            Assert.True(mirror.cam!.renderCount > 0);
            // A picture of the road and the land behind, not a flat pane.
            Assert.True(Colours(picture, OnScreen(mirror.transform.position), 14) >= 6, "a mirror shows a flat colour");
        }
        var speed = bike.dashboardTransform!.GetComponentsInChildren<Dashboard>().Single(g => g.dashboardType == DashboardType.Speed);
        var at = OnScreen(speed.transform.position);
        // Searches a box of 80 by 50 pixels centred on the gauge. More than 20 near-white pixels
        // stand for digits, whatever the number reads.
        int white = picture.CountPixels(at.x - 40, at.y - 25, at.x + 40, at.y + 25, Picture.Near(255, 255, 255, 40));
        Assert.True(white > 20, $"the speed's digits are missing ({white} white pixels)");
    }

    [SkippableFact]
    public void At_dusk_the_riders_lamps_glow_white_ahead_and_red_behind()
    {
        WindowTest.RequireDisplay();
        string shot = Path.Combine(_dir.ShotDir, "rider-preview.png");
        using var run = WindowRun.Open(dataDir: _dir["data"], seed: 5);
        run.Context.LoadSceneNow(RiderPreviewScene.SceneName);
        run.Ticks(3);
        run.Shoot(shot);
        var picture = Picture.Load(shot);
        var bike = Object.FindObjectsOfType<CarController>()[0];
        // Single insists on exactly one flare with that container name, so a missing or doubled
        // lamp fails before the pixels are counted.
        var head = OnScreen(bike.flareController!.flares.Single(f => f.container!.name == "headlight").flare!.position);
        var tail = OnScreen(bike.flareController.flares.Single(f => f.container!.name == "tail_lamp").flare!.position);
        Assert.True(picture.CountPixels(head.x - 6, head.y - 6, head.x + 6, head.y + 6, static c => c.R > 230 && c.G > 220 && c.B > 190) > 10, "no white glow on the head lamp");
        // Red is judged by ratio, as a glow fades outwards: R 200 with G 90 counts, R 200 with G
        // 110 does not. The box is twice as wide as the one for the head lamp.
        Assert.True(picture.CountPixels(tail.x - 12, tail.y - 12, tail.x + 12, tail.y + 12, static c => c.R > 150 && c.R > c.G * 2) > 10, "no red glow on the tail lamp");
        // Dusk, not a flat sky: the picture holds the lit bike, the dark road and the glowing horizon.
        Assert.True(Colours(picture, (640, 360), 360) > 40);
    }
}
