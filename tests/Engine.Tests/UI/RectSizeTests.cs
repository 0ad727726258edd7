namespace LaneRush.Engine.Tests.UI;

/// <summary>
/// A rectangle's size is kept between the tree's walks: whatever it depends on (a rectangle above it
/// changing size or anchors, a move to another parent, the canvas going, the window resizing) must
/// give the size it would have if nothing were kept.
/// </summary>
public sealed class RectSizeTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Changes => new()
    {
        "panel size", "panel anchors", "panel offsets", "panel inset", "middle size", "reparent", "reparent above", "canvas destroyed", "window resized",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_size_follows_every_change_above_it(string change)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var other = UiTestScene.Rect(canvas.transform, "Other", Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(300f, 200f));
        // Panel (fixed) > middle (stretched half) > leaf (stretched with a margin): the leaf's size
        // depends on every rectangle above it.
        var panel = UiTestScene.Rect(canvas.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 240f));
        var middle = UiTestScene.Rect(panel, "Middle", new Vector2(0f, 0f), new Vector2(0.5f, 1f), Vector2.zero, Vector2.zero);
        var leaf = UiTestScene.Rect(middle, "Leaf", Vector2.zero, Vector2.one, Vector2.zero, new Vector2(-20f, -10f));
        _host.Step();
        Assert.Equal(new Vector2(180f, 230f), leaf.rect.size);

        Vector2 expected;
        void Stretch(RectTransform rt)
        {
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.sizeDelta = Vector2.zero;
            // Read once more, so the change below meets a size that was just kept.
            Assert.Equal(new Vector2(rt == panel ? 620f : 180f, rt == panel ? 710f : 230f), leaf.rect.size);
        }
        switch (change)
        {
            case "panel size": panel.sizeDelta = new Vector2(600f, 100f); expected = new(280f, 90f); break;
            case "panel anchors": panel.anchorMin = new Vector2(0f, 0.5f); panel.anchorMax = new Vector2(1f, 0.5f); expected = new((1280f + 400f) / 2f - 20f, 230f); break;
            case "panel offsets": panel.offsetMax += new Vector2(100f, 0f); expected = new(230f, 230f); break;
            case "panel inset": panel.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 0f, 800f); expected = new(380f, 230f); break;
            case "middle size": middle.sizeDelta = new Vector2(40f, 0f); expected = new(220f, 230f); break;
            case "reparent": middle.SetParent(other, false); expected = new(130f, 190f); break;
            case "reparent above":
                Stretch(panel);
                panel.SetParent(other, false);
                expected = new(130f, 190f);
                break;
            case "canvas destroyed":
                canvas.rectTransform.sizeDelta = new Vector2(100f, 50f);
                Stretch(panel);
                Object.DestroyImmediate(canvas);
                // No canvas: the top rectangle is only its own size.
                expected = new(30f, 40f);
                break;
            default:
                // The canvas is 720 units high whatever the window; a wider window makes it wider.
                Stretch(panel);
                _host.Backend.Width = 1920;
                _host.Backend.Height = 720;
                _host.Step();
                expected = new(1920f / 2f - 20f, 710f);
                break;
        }
        Assert.Equal(expected, leaf.rect.size);
    }
}
