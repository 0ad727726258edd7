/*
 * Checks the geometry of rectangles: anchors, offsets, pivots, scale, rotation and re-parenting,
 * and whether a rectangle lies under an enabled canvas. The canvas is 720 units high whatever the
 * window, so tests that resize compare canvas units with pixels through the scale factor.
 * ScreenRect turns world corners into a plain rectangle with y pointing up, and Near allows for
 * rounding. Resize changes the backend and steps the host, after which canvases have the new size.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class RectLayoutTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    // The pointer pass asks this of every rectangle written since the last tick; the answer is kept
    // until the tree changes, so each way a canvas comes or goes must be seen.
    [Fact]
    public void A_rectangle_is_under_an_enabled_canvas_only_while_one_above_it_is_active_and_enabled()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var other = UiBuilder.Canvas("Other");
        var panel = UiBuilder.Rect(canvas.transform, "Panel", Vector2.zero, new Vector2(100f, 100f));
        var leaf = UiBuilder.Rect(panel, "Leaf", Vector2.zero, new Vector2(10f, 10f));
        // Has no canvas above it until it is moved under Other further down.
        var loose = new GameObject("Loose").AddComponent<RectTransform>();
        Assert.True(leaf.UnderEnabledCanvas());
        Assert.False(loose.UnderEnabledCanvas());

        // Turning off the component and deactivating its object must both be noticed, and both
        // must be reversible.
        canvas.enabled = false;
        Assert.False(leaf.UnderEnabledCanvas());
        canvas.enabled = true;
        Assert.True(leaf.UnderEnabledCanvas());
        canvas.gameObject.SetActive(false);
        Assert.False(leaf.UnderEnabledCanvas());
        canvas.gameObject.SetActive(true);
        Assert.True(leaf.UnderEnabledCanvas());

        leaf.SetParent(loose, false);
        Assert.False(leaf.UnderEnabledCanvas());
        // Here the parent moves and not the leaf, so a kept answer must also be dropped when an
        // ancestor changes place.
        loose.SetParent(other.transform, false);
        Assert.True(leaf.UnderEnabledCanvas());
        // Destroys only the Canvas component; the object and the rectangles below it live on.
        Object.DestroyImmediate(other);
        Assert.False(leaf.UnderEnabledCanvas());
    }

    /// <summary>
    /// The step is part of the resize, because the canvas takes its scale from the new size there.
    /// </summary>
    private void Resize(int w, int h)
    {
        _host.Backend.Width = w;
        _host.Backend.Height = h;
        _host.Step();
    }

    /// <summary>
    /// Uses two opposite corners and sorts them, so a flipped rectangle still gives a positive
    /// width. It fits unrotated rectangles; after a slanted turn these two corners no longer bound
    /// the shape.
    /// </summary>
    private static Rect ScreenRect(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        float x0 = MathF.Min(c[0].x, c[2].x), x1 = MathF.Max(c[0].x, c[2].x);
        float y0 = MathF.Min(c[0].y, c[2].y), y1 = MathF.Max(c[0].y, c[2].y);
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>
    /// Pixel results pass through float scaling, so they may differ by 0.01.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.01f, expected + 0.01f);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 900)]
    public void Anchored_rects_follow_the_window_on_a_canvas_720_units_high(int w, int h)
    {
        Resize(w, h);
        var canvas = UiBuilder.Canvas("Canvas");
        var root = canvas.transform;
        // Pixels per canvas unit, taken from the height alone: 1000 × 900 gives 1.25 and a canvas
        // 800 units wide.
        float s = h / 720f;
        var corner = UiTestScene.Rect(root, "TopRight", Vector2.one, Vector2.one, new Vector2(-10f, -20f), new Vector2(100f, 50f), pivot: Vector2.one);
        var stretched = UiBuilder.Stretch(root, "Stretched", 20f);
        // The anchors span a quarter to three quarters of the width and the size adds nothing in
        // x, so the band is always half the window wide. Its pivot is the bottom edge, 30 units
        // up.
        var band = UiTestScene.Rect(root, "Band", new Vector2(0.25f, 0f), new Vector2(0.75f, 0f), new Vector2(0f, 30f), new Vector2(0f, 40f), pivot: new Vector2(0.5f, 0f));
        var child = UiTestScene.Rect(band, "Child", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(5f, 0f), new Vector2(10f, 10f), pivot: new Vector2(0f, 0.5f));
        _host.Step();

        Assert.Equal(s, canvas.scaleFactor, 4);
        Near(w / s, canvas.rectTransform.rect.width);
        Near(720f, canvas.rectTransform.rect.height);

        var r = ScreenRect(corner);
        Near(w - 10f * s, r.xMax);
        Near(h - 20f * s, r.yMax);
        Near(100f * s, r.width);
        Near(50f * s, r.height);

        // An inset of 20 on each side takes 40 from the width and 40 from the height of 720.
        Near(w / s - 40f, stretched.rect.width);
        Near(680f, stretched.rect.height);
        r = ScreenRect(stretched);
        Near(20f * s, r.xMin);
        Near(h - 20f * s, r.yMax);

        r = ScreenRect(band);
        Near(w * 0.25f, r.xMin);
        Near(w * 0.5f, r.width);
        Near(30f * s, r.yMin);

        r = ScreenRect(child);
        Near(w * 0.25f + 5f * s, r.xMin);
        // The child is anchored halfway up the band: 30 units to its bottom edge and half of its
        // 40 units.
        Near(30f * s + 20f * s, r.center.y);
    }

    [Fact]
    public void Anchored_position_survives_a_resize_and_follows_direct_moves()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var rt = UiTestScene.Rect(canvas.transform, "Box", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-50f, 40f), new Vector2(20f, 20f));
        _host.Step();
        // The anchor is the bottom-right corner at (1280, 0), so -50 and 40 lead to this point.
        Assert.Equal(new Vector2(1230f, 40f), rt.ScreenCenter());

        Resize(1920, 1080);
        Assert.Equal(new Vector2(-50f, 40f), rt.anchoredPosition);
        // The scale is now 1.5, so the offsets become 75 and 60 pixels while the anchored position
        // stays the same.
        Assert.Equal(new Vector2(1920f - 75f, 60f), rt.ScreenCenter());

        // Writing the local position directly must show up in the anchored position, here -50 +
        // 10.
        rt.localPosition += new Vector3(10f, 0f, 0f);
        Assert.Equal(new Vector2(-40f, 40f), rt.anchoredPosition);

        // Moving only the right edge by 10 widens the box from 20 to 30 and shifts its centred
        // pivot by half of that, from -40 to -35.
        rt.offsetMax = rt.offsetMax + new Vector2(10f, 0f);
        Assert.Equal(new Vector2(30f, 20f), rt.sizeDelta);
        Assert.Equal(new Vector2(-35f, 40f), rt.anchoredPosition);

        // Re-parenting while keeping the local values keeps the anchored position.
        var other = UiTestScene.Rect(canvas.transform, "Other", Vector2.zero, Vector2.zero, new Vector2(100f, 100f), new Vector2(200f, 200f));
        rt.SetParent(other, false);
        Assert.Equal(new Vector2(-35f, 40f), rt.anchoredPosition);
    }

    [Fact]
    public void Scale_and_z_rotation_flip_and_turn_the_rectangle()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var rt = UiTestScene.Rect(canvas.transform, "Box", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 20f), pivot: new Vector2(0f, 0.5f));
        // The pivot is the left edge, at x = 640, so the flip swings the box to the left of it.
        rt.localScale = new Vector3(-1f, 1f, 1f);
        var r = ScreenRect(rt);
        Near(540f, r.xMin);
        Near(640f, r.xMax);
        rt.localScale = Vector3.one;
        rt.localEulerAngles = new Vector3(0f, 0f, 90f);
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        // Seen from the pivot, the corner (0, -10) turns to (10, 0), and the opposite corner (100,
        // 10) turns to (-10, 100).
        Near(640f + 10f, c[0].x); // bottom-left corner turned a quarter anticlockwise
        Near(360f, c[0].y);
        Near(360f + 100f, c[2].y);
    }

    [Fact]
    public void Moving_under_the_canvas_keeps_the_place_on_screen_and_a_stretch_then_covers_it()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var panel = UiTestScene.Rect(canvas.transform, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(200f, -100f), new Vector2(300f, 300f));
        var list = UiTestScene.Rect(panel, "List", new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(80f, 60f));
        var before = ScreenRect(list);
        // With true the world position is kept, so the anchored values are worked out anew against
        // the canvas.
        list.SetParent(canvas.transform, true);
        var after = ScreenRect(list);
        Near(before.xMin, after.xMin);
        Near(before.yMax, after.yMax);
        Near(before.width, after.width);

        // Offsets are measured from the anchors. With anchors on opposite corners of the canvas,
        // zero offsets make the rectangle cover the full 1280 × 720.
        list.anchorMin = Vector2.zero;
        list.anchorMax = Vector2.one;
        list.offsetMin = Vector2.zero;
        list.offsetMax = Vector2.zero;
        var full = ScreenRect(list);
        Near(0f, full.xMin);
        Near(1280f, full.xMax);
        Near(720f, full.yMax);
    }
}
