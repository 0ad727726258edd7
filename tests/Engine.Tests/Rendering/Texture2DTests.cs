namespace LaneRush.Engine.Tests.Rendering;

/// <summary>A texture made over pixels that exist shows those very pixels, and refuses an array of the wrong size.</summary>
public class Texture2DTests
{
    [Fact]
    public void A_texture_over_given_pixels_shows_them_without_a_copy()
    {
        var pixels = new Color32[3 * 2];
        pixels[4] = new Color32(10, 20, 30, 255);
        var tex = new Texture2D(3, 2, pixels);
        Assert.Same(pixels, tex.RawPixels);
        Assert.Equal((3, 2), (tex.width, tex.height));
        Assert.Equal((Color)new Color32(10, 20, 30, 255), tex.GetPixel(1, 1));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(0)]
    public void Pixels_of_another_size_are_refused(int count)
    {
        Assert.Throws<ArgumentException>(() => new Texture2D(3, 2, new Color32[count]));
    }
}
