/*
 * Checks the UI gallery by the colours in its screenshot: enough different shades to rule out a
 * blank frame, then enough accent, white and switch green.
 */
using LaneRush.Game.Menus;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

public sealed class GalleryScreenshotTests
{
    /// <summary>Runs the executable on the UI gallery in a real window and reads back the PNG it wrote.</summary>
    [SkippableFact]
    public void The_gallery_draws_panels_text_and_the_accent_colour()
    {
        WindowTest.RequireDisplay();
        using var dir = new ScratchFolder("gallery");
        string png = dir["gallery.png"];
        var (code, err) = GameProcess.Run(["--scene", UiGalleryScene.SceneName, "--frames", "20", "--screenshot", png, "--data-dir", dir.Path]);
        Assert.True(code == 0, err);

        var img = Picture.Load(png);
        Assert.True(img.Width >= 640 && img.Height >= 360);
        var sampled = img.Where(static _ => true, step: 3).Select(p => img[p.x, p.y]).ToList();
        // Keeps the top five bits of each channel and packs them into one number, so that near
        // shades count as one: (255, 190, 40) becomes 31, 23, 5, or 32485.
        var colours = sampled.Select(static c => (c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3)).ToHashSet();
        int samples = sampled.Count;
        int accent = sampled.Count(static c => c.R > 230 && c.G is > 160 and < 215 && c.B < 90);
        int white = sampled.Count(static c => c.R > 235 && c.G > 235 && c.B > 235);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame looks blank");
        // The limits are shares of the samples: with 25,600 of them, more than 128 must be accent
        // and more than 51 white.
        Assert.True(accent > samples / 200, "the yellow accent is missing");
        Assert.True(white > samples / 500, "no white text");

        // The widget column, at the right: the lit switch's green track is drawn there.
        int green = 0;
        // Scans the top half of the right-hand fifth, every second pixel each way, so 40 hits
        // stand for about 160 pixels.
        for (int y = 0; y < img.Height / 2; y += 2)
            for (int x = img.Width * 4 / 5; x < img.Width; x += 2)
            {
                var c = img[x, y];
                if (c.G > 180 && c.R < 120 && c.B < 140) green++;
            }
        Assert.True(green > 40, $"only {green} green pixels: the widget column's switch is missing");
    }
}
