/*
 * Checks how an image takes its size and drawn area from its sprite, and how its fill amount is
 * limited. The results are read straight from the image after each setter, without a host step.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Native_size_aspect_fit_and_fill_amount_follow_the_sprite()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var tex = new Texture2D(64, 32);
        var img = UiBuilder.Image(canvas.transform, "Pic", Vector2.zero, new Vector2(10f, 10f), Sprite.Create(tex, new Rect(0f, 0f, 40f, 20f), new Vector2(0.5f, 0.5f)), Color.white);
        img.SetNativeSize();
        // The size comes from the sprite's 40 × 20 rectangle, not from the 64 × 32 texture behind
        // it.
        Assert.Equal(new Vector2(40f, 20f), img.rectTransform.sizeDelta);

        img.rectTransform.sizeDelta = new Vector2(100f, 100f);
        img.preserveAspect = true;
        var fit = img.DrawRect();
        Assert.Equal(new Rect(-50f, -25f, 100f, 50f), fit); // 2:1 picture centred in a square

        // Values outside 0 to 1 are clamped, so 1.7 reads back as 1 and -1 as 0.
        img.fillAmount = 1.7f;
        Assert.Equal(1f, img.fillAmount);
        img.fillAmount = -1f;
        Assert.Equal(0f, img.fillAmount);

        var ring = UiBuilder.Image(canvas.transform, "Ring", Vector2.zero, Vector2.zero, Sprite.Ring(0.25f, 64f), Color.white);
        ring.SetNativeSize();
        Assert.Equal(new Vector2(64f, 64f), ring.rectTransform.sizeDelta);
        Assert.Equal(SpriteShape.Ring, ring.sprite!.shape);
    }
}
