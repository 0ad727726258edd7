using LaneRush.Engine.Raylib;
using LaneRush.Tests.Shared;

namespace LaneRush.Engine.Tests.Rendering;

/// <summary>A screenshot is read back after it is written: only a whole PNG counts, and what a failed
/// write left (an empty or cut-off file) is removed.</summary>
public sealed class ScreenshotFileTests : IDisposable
{
    private readonly ScratchFolder _dir = new("screenshot-file");

    public void Dispose() => _dir.Dispose();

    /// <summary>A small whole PNG: signature, a 1 × 1 header, its pixel and the end chunk.</summary>
    private static readonly byte[] WholePng = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mNk+M9QDwADhgGAWjR9awAAAABJRU5ErkJggg==");

    [Theory]
    // what the write left → why it is not a picture (null: it is one); then whether it stays
    [InlineData("whole", null)]
    [InlineData("empty", "nothing was written")]
    [InlineData("a few bytes", "only 8 bytes were written")]
    [InlineData("cut off", "the picture was cut off after 40 bytes")]
    [InlineData("not a png", "what was written is not a PNG")]
    [InlineData("missing", "no file was written")]
    public void Only_a_whole_png_is_a_screenshot_and_a_broken_one_is_removed(string left, string? problem)
    {
        string path = _dir["shot.png"];
        switch (left)
        {
            case "whole": File.WriteAllBytes(path, WholePng); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "a few bytes": File.WriteAllBytes(path, WholePng[..8]); break;
            case "cut off": File.WriteAllBytes(path, WholePng[..40]); break;
            case "not a png": File.WriteAllBytes(path, [.. "GIF89a"u8, .. WholePng[6..]]); break;
        }
        string? found = PngFile.Problem(path);
        if (problem is null) Assert.Null(found);
        else Assert.StartsWith(problem, found);

        if (found is not null) PngFile.RemoveBroken(path);
        Assert.Equal(problem is null, File.Exists(path));
    }

    [SkippableFact]
    public void A_screenshot_linked_to_a_full_device_is_broken_and_the_link_stays()
    {
        Skip.IfNot(File.Exists("/dev/full"), "needs /dev/full");
        string path = _dir["shot.png"];
        File.CreateSymbolicLink(path, "/dev/full");
        Assert.StartsWith("nothing was written", PngFile.Problem(path));
        PngFile.RemoveBroken(path);
        Assert.NotNull(new FileInfo(path).LinkTarget);
    }
}
