namespace LaneRush.Engine.Tests.Rendering;

/// <summary>A texture made over pixels that exist shows those very pixels, and refuses an array of the wrong size;
/// a deferred texture paints once, when first read, and then holds what it painted.</summary>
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

    [Fact]
    public void A_deferred_texture_paints_once_when_its_pixels_are_first_read()
    {
        int painted = 0;
        var pixels = new Color32[4 * 2];
        pixels[5] = new Color32(1, 2, 3, 255);
        var tex = Texture2D.Deferred(4, 2, () => { painted++; return pixels; });
        Assert.Equal((4, 2, 0), (tex.width, tex.height, painted));
        Assert.False(tex.isPainted);
        Assert.True(tex.version > 0, "applied, so the renderer uploads it when it is drawn");

        // Any read paints it: the renderer's upload reads the raw pixels, a game reads a pixel.
        Assert.Equal((Color)new Color32(1, 2, 3, 255), tex.GetPixel(1, 1));
        Assert.True(tex.isPainted);
        Assert.Same(pixels, tex.RawPixels);
        tex.SetPixel(0, 0, Color.red);
        Assert.Equal(Color.red, tex.GetPixel(0, 0));
        Assert.Equal(1, painted);

        var other = Texture2D.Deferred(2, 2, () => { painted++; return new Color32[4]; });
        Assert.Equal(4, other.GetPixels32().Length);
        Assert.Equal(2, painted);
    }

    [Fact]
    public void A_deferred_texture_painted_at_the_wrong_size_fails_loudly()
    {
        var tex = Texture2D.Deferred(3, 2, () => new Color32[5]);
        Assert.Throws<InvalidOperationException>(() => tex.RawPixels);
    }
}
