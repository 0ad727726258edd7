using LaneRush.Game.Core;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Ride;

/// <summary>
/// What a rider sees in the mirrors, in a real window (skipped without a display): the same frozen
/// moment of a race drawn with the mirrors' pictures at a fixed 256 texels square, culled by their
/// world boxes alone, and at the glass's own size on the screen with turned boxes culled too gives
/// the same picture in each glass.
/// </summary>
public sealed class MirrorPictureWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("mirror-picture");

    public void Dispose() => _dir.Dispose();

    /// <summary>The glass's place on the screen, in pixels from the top left of a 1280x720 picture.</summary>
    private static (int x0, int y0, int x1, int y1) OnScreen(MirrorView m)
    {
        var eye = Camera.main!;
        var t = m.glass!.transform;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (u, v) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
        {
            var s = eye.WorldToScreenPoint(t.TransformPoint(u, v, 0f));
            minX = MathF.Min(minX, s.x); maxX = MathF.Max(maxX, s.x);
            minY = MathF.Min(minY, 720f - s.y); maxY = MathF.Max(maxY, 720f - s.y);
        }
        return ((int)MathF.Ceiling(minX), (int)MathF.Ceiling(minY), (int)maxX, (int)maxY);
    }

    private static void Show(MirrorView[] mirrors, int size)
    {
        foreach (var m in mirrors)
        {
            m.m_TextureSize = size;
            m.gameObject.SetActive(false);
            m.gameObject.SetActive(true);
            // The mirrors as they were: the world box test alone.
            if (size > 0) m.cam!.cullsTurnedBoxes = false;
        }
    }

    [SkippableTheory]
    [InlineData(LevelType.City, WeatherType.Night, CameraPos.HOOD)]
    [InlineData(LevelType.Winter, WeatherType.Day, CameraPos.HOOD)]
    public void The_mirrors_show_the_same_picture_at_the_glass_size_as_at_256_texels(LevelType map, WeatherType weather, CameraPos view)
    {
        WindowTest.RequireDisplay();
        using var run = WindowRun.Open(dataDir: _dir[$"data-{map}"], seed: 11);
        RideFixtures.StartFreeRide(run, map, weather, view);
        // Up to speed, steering round the traffic by the gaps ahead as the race bench's rider does.
        run.Host.PressKey(KeyCode.UpArrow);
        var made = new HashSet<RenderTexture>();
        run.Ticks(480, () =>
        {
            foreach (var m in GameController.carController?.mirrors?.GetComponentsInChildren<MirrorView>() ?? [])
                if (m.m_ReflectionTexture is { } t) made.Add(t);
            CarController.mistakeNum = 1000;
            if (TrafficController.instance is { } traffic && LaneGapRider.Toward(traffic) is { } toward)
            {
                if (toward < -0.3f) run.Host.PressKey(KeyCode.LeftArrow); else run.Host.ReleaseKey(KeyCode.LeftArrow);
                if (toward > 0.3f) run.Host.PressKey(KeyCode.RightArrow); else run.Host.ReleaseKey(KeyCode.RightArrow);
            }
        });
        Time.timeScale = 0f;
        var mirrors = GameController.carController!.mirrors!.GetComponentsInChildren<MirrorView>();
        Assert.Equal(2, mirrors.Length);
        // Leaning through the traffic moves the glass nearer the lens and back: the pictures are not
        // made again for each lean.
        Console.WriteLine($"made {made.Count}");
        Assert.True(made.Count <= 2 * 3, $"{made.Count} mirror pictures made in eight seconds");

        string fixedShot = Path.Combine(_dir.ShotDir, $"mirrors-256-{map}.png"), fittedShot = Path.Combine(_dir.ShotDir, $"mirrors-fitted-{map}.png");
        Show(mirrors, 256);
        run.Shoot(fixedShot, frames: 3);
        Assert.All(mirrors, static m => Assert.Equal((256, 256), (m.m_ReflectionTexture!.width, m.m_ReflectionTexture.height)));
        Show(mirrors, 0);
        run.Shoot(fittedShot, frames: 3);
        var a = Picture.Load(fixedShot);
        var b = Picture.Load(fittedShot);
        int compared = 0;
        foreach (var m in mirrors)
        {
            // A texel for each pixel of the glass each way and more, far fewer than 256 squared.
            var tex = m.m_ReflectionTexture!;
            var seen = m.GlassSize()!.Value;
            Assert.True(tex.width >= seen.Width * MirrorView.TexelsPerPixel && tex.height >= seen.Height * MirrorView.TexelsPerPixel, $"{tex.width}x{tex.height} for a glass of {seen}");
            Assert.True(tex.width * tex.height < 256 * 256 / 2, $"{tex.width}x{tex.height}");
            var (x0, y0, x1, y1) = OnScreen(m);
            x0 = Math.Max(0, x0); y0 = Math.Max(0, y0); x1 = Math.Min(a.Width, x1); y1 = Math.Min(a.Height, y1);
            int n = Math.Max(0, x1 - x0) * Math.Max(0, y1 - y0);
            // A lean can carry a glass off the bottom of the screen.
            if (n < 500) continue;
            compared++;
            long sumA = 0, sumB = 0;
            int apart = 0;
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                {
                    Raylib_cs.Color p = a[x, y], q = b[x, y];
                    sumA += p.R + p.G + p.B;
                    sumB += q.R + q.G + q.B;
                    if (Math.Abs(p.R - q.R) > 48 || Math.Abs(p.G - q.G) > 48 || Math.Abs(p.B - q.B) > 48) apart++;
                }
            // The same scene in the glass: as bright on the whole, the same bright things in it (lit
            // windows, the sky, snow), and only the odd pixel of an edge read a little apart.
            Assert.True(Math.Abs(sumA - sumB) / (3.0 * n) < 2.0, $"{m.name}: {sumA / (3.0 * n):F1} against {sumB / (3.0 * n):F1} on average");
            Assert.True(apart < n / 25, $"{m.name}: {apart} of {n} pixels apart");
            int brightA = a.CountPixels(x0, y0, x1, y1, static c => c.R + c.G + c.B > 300), brightB = b.CountPixels(x0, y0, x1, y1, static c => c.R + c.G + c.B > 300);
            Assert.True(Math.Abs(brightA - brightB) <= n / 100 + 5, $"{m.name}: {brightA} against {brightB} bright pixels");
        }
        Assert.True(compared > 0, "no mirror glass was on the screen");
    }
}
