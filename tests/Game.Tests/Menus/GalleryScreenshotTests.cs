using System.Diagnostics;
using LaneRush.Tests.Shared;

namespace LaneRush.Game.Tests.Menus;

public sealed class GalleryScreenshotTests
{
    /// <summary>Runs the executable on the UI gallery in a real window and reads back the PNG it wrote.</summary>
    [SkippableFact]
    public void The_gallery_draws_panels_text_and_the_accent_colour()
    {
        Skip.If(Environment.GetEnvironmentVariable("DISPLAY") is null or "", "no display");
        string dir = Path.Combine(Path.GetTempPath(), "lanerush-gallery-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        string png = Path.Combine(dir, "gallery.png");
        try
        {
            var (code, err) = GameProcess.Run(["--scene", "ui-gallery", "--frames", "20", "--screenshot", png, "--data-dir", dir]);
            Assert.True(code == 0, err);
            Assert.True(File.Exists(png), "no screenshot written: " + err);

            var img = global::Raylib_cs.Raylib.LoadImage(png);
            try
            {
                Assert.True(img.Width >= 640 && img.Height >= 360);
                var colours = new HashSet<int>();
                int accent = 0, white = 0, samples = 0;
                for (int y = 0; y < img.Height; y += 3)
                    for (int x = 0; x < img.Width; x += 3)
                    {
                        var c = global::Raylib_cs.Raylib.GetImageColor(img, x, y);
                        samples++;
                        colours.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
                        if (c.R > 230 && c.G is > 160 and < 215 && c.B < 90) accent++;
                        if (c.R > 235 && c.G > 235 && c.B > 235) white++;
                    }
                Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame looks blank");
                Assert.True(accent > samples / 200, "the yellow accent is missing");
                Assert.True(white > samples / 500, "no white text");
            }
            finally
            {
                global::Raylib_cs.Raylib.UnloadImage(img);
            }
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
