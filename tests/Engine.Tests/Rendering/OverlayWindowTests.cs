using LaneRush.Tests.Shared;

namespace LaneRush.Engine.Tests.Rendering;

/// <summary>A translucent full-screen image (a modal's dim) in a real window: everything drawn before it darkens alike.</summary>
public sealed class OverlayWindowTests : IDisposable
{
    private readonly ScratchFolder _dir = new("overlay");

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void A_dim_darkens_texts_and_images_under_it_alike_after_a_flushed_batch_a_clip_and_a_grey_material()
    {
        WindowTest.RequireDisplay();
        var px = WindowRenderTests.RenderToPixels(() =>
        {
            var root = UiBuilder.Canvas("Canvas").transform;
            // A row of small texts and shapes taking turns: every turn changes the texture, so the
            // batch is flushed part way through the frame before the dim is drawn.
            for (int i = 0; i < 160; i++)
            {
                UiBuilder.Label(root, "t" + i, "x", new Vector2(-600f + i * 7.5f, 330f), new Vector2(10f, 20f), 12, TextAnchor.MiddleCenter, Color.white);
                UiBuilder.Image(root, "d" + i, new Vector2(-600f + i * 7.5f, 300f), new Vector2(5f, 5f), Sprite.Circle(), Color.white);
            }
            UiBuilder.Image(root, "block", new Vector2(-400f, 0f), new Vector2(200f, 200f), null, Color.white);
            UiBuilder.Label(root, "text", "HHH", new Vector2(-100f, 0f), new Vector2(300f, 200f), 96, TextAnchor.MiddleCenter, Color.white).fontStyle = FontStyle.Bold;
            var clip = UiBuilder.Rect(root, "clip", new Vector2(220f, 0f), new Vector2(240f, 200f));
            clip.gameObject.AddComponent<RectMask2D>();
            UiBuilder.Label(clip, "clipped", "HHH", Vector2.zero, new Vector2(300f, 200f), 96, TextAnchor.MiddleCenter, Color.white).fontStyle = FontStyle.Bold;
            var grey = UiBuilder.Label(root, "grey", "HH", new Vector2(480f, 0f), new Vector2(200f, 200f), 96, TextAnchor.MiddleCenter, Color.white);
            grey.fontStyle = FontStyle.Bold;
            grey.material = UIMaterials.Desaturate;
            UiBuilder.Stretch(root, "dim").gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.66f);
        }, _dir["dim.png"], frames: 3, width: 1280, height: 720);

        // White under 66 % black is about 87 everywhere; a part drawn over the dim would be near 255.
        var parts = new (string name, int x0, int y0, int x1, int y1)[]
        {
            ("the row of small texts", 20, 10, 1260, 50),
            ("the block", 200, 300, 400, 420),
            ("the text", 440, 300, 640, 420),
            ("the clipped text", 770, 300, 970, 420),
            ("the grey text", 1040, 300, 1240, 420),
        };
        foreach (var (name, x0, y0, x1, y1) in parts)
        {
            int b = px.Brightest(x0 / 1280f, y0 / 720f, x1 / 1280f, y1 / 720f);
            Assert.True(b is >= 70 and <= 100, $"{name} under the dim peaks at {b}, not about 87");
        }
    }
}
