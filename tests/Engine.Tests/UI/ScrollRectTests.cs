/*
 * Checks how a vertical list scrolls: the mapping from normalized position to offset, clamping,
 * the elastic return, the glide after a flick, and a press on a button that turns into a drag. The
 * constructor fills a 200-unit view with ten 50-unit rows, leaving 300 units to scroll. Each test
 * then moves the list by code or with the pointer, mostly through Drag. Time advances only when
 * _host is stepped, so each pointer change is followed by a tick before the next change or
 * reading.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    private readonly ScrollRect _scroll;

    public ScrollRectTests()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        _scroll = UiBuilder.ScrollView(canvas.transform, "List", Vector2.zero, new Vector2(300f, 212f), vertical: true, spacing: 0f);
        var group = _scroll.content!.GetComponent<VerticalLayoutGroup>()!;
        // Without padding or spacing the content is exactly 10 × 50 = 500 high, the figure the
        // expected offsets rest on.
        group.padding = new RectOffset();
        for (int i = 0; i < 10; i++)
        {
            var row = UiBuilder.Image(_scroll.content, "Row" + i, Vector2.zero, Vector2.zero, null, Color.white);
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = 50f;
        }
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Grows as the list is pushed up: 0 shows the first row at the top, 300 the last one at the
    /// bottom.
    /// </summary>
    private float ContentTop => _scroll.content!.anchoredPosition.y;

    [Fact]
    public void Content_grows_with_its_rows_and_the_normalized_position_maps_onto_the_hidden_part()
    {
        Assert.Equal(500f, _scroll.content!.rect.height, 3);
        Assert.Equal(1f, _scroll.verticalNormalizedPosition, 3); // the list starts at its top
        _scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(300f, ContentTop, 2); // 500 content − 200 view
        Assert.Equal(0f, _scroll.verticalNormalizedPosition, 3);
        // 1 is the top and 0 the end, so 0.25 gives (1 − 0.25) × 300 = 225.
        _scroll.verticalNormalizedPosition = 0.25f;
        Assert.Equal(225f, ContentTop, 2);
        Assert.Equal(0.25f, _scroll.verticalNormalizedPosition, 3);
        _scroll.normalizedPosition = new Vector2(0.5f, 1f);
        Assert.Equal(0f, ContentTop, 2);
    }

    /// <summary>
    /// Ticks after every equal move, so the list meets each position on the way and can build up a
    /// velocity. fromY must lie on the list; toY may lie outside it.
    /// </summary>
    private void Drag(float fromY, float toY, int steps)
    {
        _host.MovePointer(UiTestScene.Pixel(0f, fromY));
        _host.Step();
        _host.PointerDown();
        _host.Step();
        for (int i = 1; i <= steps; i++)
        {
            _host.MovePointer(UiTestScene.Pixel(0f, fromY + (toY - fromY) * i / steps));
            _host.Step();
        }
        _host.PointerUp();
        _host.Step();
    }

    [Fact]
    public void A_clamped_list_never_leaves_its_range_and_an_elastic_one_springs_back()
    {
        _scroll.movementType = ScrollRect.MovementType.Clamped;
        Drag(0f, -150f, 5); // pulling down at the top
        Assert.Equal(0f, ContentTop, 2);
        Drag(-80f, 400f, 5); // pushing up past the end
        Assert.Equal(300f, ContentTop, 2);

        _scroll.movementType = ScrollRect.MovementType.Elastic;
        _scroll.verticalNormalizedPosition = 1f;
        _host.MovePointer(UiTestScene.Pixel(0f, 0f));
        _host.Step();
        _host.PointerDown();
        _host.Step();
        _host.MovePointer(UiTestScene.Pixel(0f, -20f)); // past the drag threshold: the drag begins here
        _host.Step();
        _host.MovePointer(UiTestScene.Pixel(0f, -120f));
        _host.Step();
        float stretched = ContentTop;
        // The pointer moved 100 units after the drag began: −99 rules out following it one to one,
        // −5 rules out not moving at all.
        Assert.InRange(stretched, -99f, -5f); // rubber band: less than the pointer moved
        _host.PointerUp();
        _host.StepSeconds(1.5f);
        Assert.Equal(0f, ContentTop, 1);
    }

    private sealed class DragProbe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> log = new();
        public Vector2 releaseVelocity;
        public void OnBeginDrag(PointerEventData e) => log.Add("begin");
        /// <summary>
        /// Repeated drags collapse into one entry, so the log does not depend on the number of
        /// moves.
        /// </summary>
        public void OnDrag(PointerEventData e) { if (log.Count == 0 || log[^1] != "drag") log.Add("drag"); }
        public void OnEndDrag(PointerEventData e) { log.Add("end"); releaseVelocity = GetComponent<ScrollRect>()!.velocity; }
    }

    [Fact]
    public void A_flick_keeps_gliding_after_release_and_slows_down_and_drag_events_reach_the_view()
    {
        var probe = _scroll.gameObject.AddComponent<DragProbe>();
        _scroll.movementType = ScrollRect.MovementType.Clamped;
        Drag(-90f, 90f, 6); // a fast flick upward: 30 units a tick
        Assert.Equal(new[] { "begin", "drag", "end" }, probe.log);
        Assert.True(probe.releaseVelocity.y > 500f, $"release velocity {probe.releaseVelocity.y}");
        float atRelease = ContentTop;
        _host.Step(10);
        float later = ContentTop;
        Assert.True(later > atRelease + 20f, "no glide after release");
        float v1 = _scroll.velocity.y;
        _host.Step(10);
        // A list that has already reached its end counts too, since its speed there proves nothing
        // about slowing down.
        Assert.True(_scroll.velocity.y < v1 || ContentTop >= 299.9f);
        _host.StepSeconds(5f);
        // Exactly zero: the glide has to end, not just fade.
        Assert.Equal(0f, _scroll.velocity.y);
        Assert.InRange(ContentTop, atRelease, 300.01f);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_the_list_scrolls_and_does_not_click()
    {
        int clicks = 0;
        UiBuilder.Button(_scroll.content!, "RowButton", "x", Vector2.zero, Vector2.zero, onClick: () => clicks++)
            .gameObject.AddComponent<LayoutElement>().preferredHeight = 50f;
        // As first row it spans about 100 down to 50, so the press at 80 lands on it.
        _scroll.content!.Find("RowButton")!.SetAsFirstSibling();
        _host.Step();
        Drag(80f, 20f, 3);
        Assert.Equal(0, clicks);
        _host.StepSeconds(1f);
        _host.ClickButton("RowButton");
        // Shows that the button does work, so the zero above came from the drag.
        Assert.Equal(1, clicks);
    }
}
