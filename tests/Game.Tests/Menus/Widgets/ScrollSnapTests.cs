/*
 * Drives the area carousel with a simulated pointer and checks which page it settles on. Build
 * lays out seven pages and opens on a chosen area, Drag presses, moves and releases over a set
 * number of ticks, and Settle waits until the glide is over. Distance and speed are thus chosen
 * separately: long slow drags test the nearest-page rule, short fast ones the flick rule. Page
 * numbers in the test rows are indexes into Areas, so reordering that array changes the expected
 * results.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Tests.Menus.Widgets;

/// <summary>The paged carousel dragged with the pointer: slow drags, flicks, ties, dots and scales.</summary>
public sealed class ScrollSnapTests : IDisposable
{
    private const float Step = 460f, PageWidth = 400f;
    private static readonly LevelType[] Areas = [LevelType.Village, LevelType.Desert, LevelType.Winter, LevelType.City, LevelType.Winter2, LevelType.City2, LevelType.Desert2];

    private readonly GameHost _host = new();
    private ScrollSnap _snap = null!;
    private Transform? _dots;

    public ScrollSnapTests() => DataController.Create();

    public void Dispose() => _host.Dispose();

    private void Build(LevelType selected, bool dots = true, float active = 1f, float inactive = 0.85f)
    {
        // The choice must be stored before the carousel is created, because it opens on the stored
        // area.
        DataController.instance.selectedLevel = selected;
        var canvas = UiBuilder.Canvas("C");
        var view = UiBuilder.Stretch(canvas.transform, "view");
        view.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.01f);
        view.gameObject.AddComponent<RectMask2D>();
        // Half the view's width in canvas units. Used as the margin at both ends, it lets the
        // first and last pages sit in the centre of the view.
        float half = Canvas.ReferenceHeight * Screen.width / Screen.height / 2f;
        // The content is one view wide plus six steps, so the scrollable distance is 6 × 460 =
        // 2760 and page i is centred at position i / 6; Winter, index 2, lies at one third.
        var content = UiBuilder.Rect(view, "pages", new Vector2(0f, 0f), new Vector2(0f, 1f), Vector2.zero, new Vector2(2f * half + Step * (Areas.Length - 1), 0f), new Vector2(0f, 0.5f));
        for (int i = 0; i < Areas.Length; i++)
        {
            var page = UiBuilder.Image(content, Areas[i].ToString(), Vector2.zero, new Vector2(PageWidth, 300f), null, Color.white);
            var rt = page.rectTransform;
            rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
            rt.anchoredPosition = new Vector2(half + i * Step, 0f);
            page.gameObject.AddComponent<ScrollElement>().levelType = Areas[i];
        }
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = view;
        scroll.content = content;
        scroll.vertical = false;
        scroll.inertia = false;
        _snap = view.gameObject.AddComponent<ScrollSnap>();
        _snap.snapInV = false;
        _snap.activeElementScale = active;
        _snap.inactiveElementScale = inactive;
        if (dots)
        {
            _dots = UiBuilder.Rect(canvas.transform, "dots", new Vector2(0f, -320f), new Vector2(200f, 20f));
            for (int i = 0; i < Areas.Length; i++) UiBuilder.Toggle(_dots, "dot" + i, "", new Vector2(i * 24f, 0f), new Vector2(20f, 20f));
            _snap.pagination = _dots;
        }
        // Gives the carousel time to work out its points and move to the opening page before a
        // test reads or drags it.
        _host.StepSeconds(0.2f);
    }

    /// <summary>
    /// Runs from 0 at the first page to 1 at the last, the same scale as the carousel's points.
    /// </summary>
    private float Position => _snap.scroll!.horizontalNormalizedPosition;

    /// <summary>Drags the view across the screen by dx window pixels in the given number of ticks, then releases.</summary>
    private void Drag(float dx, int ticks)
    {
        var start = new Vector2(Screen.width / 2f, Screen.height / 2f);
        _host.MovePointer(start);
        _host.PointerDown();
        // The press gets a tick of its own, so it is handled at the start position before the
        // pointer moves.
        _host.Step();
        for (int i = 1; i <= ticks; i++)
        {
            _host.MovePointer(start + new Vector2(dx * i / ticks, 0f));
            _host.Step();
        }
        _host.PointerUp();
        _host.Step();
    }

    /// <summary>
    /// The limit of 600 ticks turns a glide that never ends into a failure instead of a hang.
    /// </summary>
    private void Settle() => Assert.True(_host.StepUntil(() => !_snap.LerpH, 600), "the glide never ends");

    [Fact]
    public void The_carousel_opens_on_the_area_selected_last_with_its_dot_and_scale()
    {
        Build(LevelType.Winter);
        Assert.Equal(2, _snap.currentElement);
        Assert.Equal(_snap.points[2], Position, 3);
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == 2), _dots!.Cast<Transform>().Select(t => t.GetComponent<Toggle>()!.isOn));
        Assert.Equal(1f, _snap.elements[2].transform.localScale.x);
        Assert.Equal(0.85f, _snap.elements[3].transform.localScale.x);
        Assert.All(_snap.points, p => Assert.InRange(p, 0f, 1f));
        Assert.Equal(0f, _snap.points[0]);
        Assert.Equal(1f, _snap.points[6], 4);
    }

    /// <summary>
    /// Pages are 460 apart, so a drag of 300 covers about 0.65 of a page and reaches the neighbour,
    /// while 120 covers about 0.26 and falls back. Dragging left moves to a higher index.
    /// </summary>
    [Theory]
    [InlineData(-300f, 3)] // past half a page: the next one
    [InlineData(-120f, 2)] // not far enough: back to its own
    [InlineData(300f, 1)]
    public void A_slow_drag_glides_to_the_page_nearest_where_it_was_let_go(float dx, int page)
    {
        Build(LevelType.Winter);
        // Scales the distance from a 720-high layout to the real window, so the rows hold at other
        // window sizes.
        Drag(dx * Screen.height / 720f, 60);
        Settle();
        Assert.Equal(page, _snap.currentElement);
        Assert.Equal(_snap.points[page], Position, 2);
        Assert.True(_dots!.GetChild(page).GetComponent<Toggle>()!.isOn);
        Assert.Equal(1f, _snap.elements[page].transform.localScale.x, 2);
    }

    /// <summary>
    /// A distance of 100 is only about 0.22 of a page, so nearest-page snapping alone would stay
    /// put. Spread over two ticks it is fast enough to turn the page, and the ends clamp the result
    /// to 0 and 6.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Village, -100f, 1)]
    [InlineData(LevelType.Village, 100f, 0)] // never beyond the first page
    [InlineData(LevelType.City, -100f, 4)]
    [InlineData(LevelType.City, 100f, 2)]
    [InlineData(LevelType.Desert2, -100f, 6)] // never beyond the last page
    [InlineData(LevelType.Desert2, 100f, 5)]
    public void A_fast_flick_that_stays_on_its_page_turns_one_page_the_way_it_went(LevelType start, float dx, int page)
    {
        Build(start);
        Drag(dx * Screen.height / 720f, 2);
        Settle();
        Assert.Equal(page, _snap.currentElement);
    }

    /// <summary>
    /// Negative sideways velocity means the content moves left, which leads from page 3 to page 4.
    /// </summary>
    [Theory]
    [InlineData(-5f, 4)]
    [InlineData(0.5f, 3)] // between 0 and 1: the page stays
    [InlineData(5f, 2)]
    public void The_flick_rule_reads_the_release_velocity_sideways(float vx, int page)
    {
        Build(LevelType.City);
        // A release with a speed above the cut-off whose sideways part is this small can only be set.
        _snap.scroll!.velocity = new Vector2(vx, 300f);
        _snap.OnDrag(new PointerEventData(EventSystem.current));
        // No tick runs between setting the velocity and this release, so the scroll view cannot
        // replace the value. The target page is known at once, without waiting for the glide.
        _snap.OnEndDrag(new PointerEventData(EventSystem.current));
        Assert.Equal(page, _snap.currentElement);
    }

    /// <summary>
    /// For example, 0.75 is 0.25 away from both 0.5 and 1, so index 1 wins. An empty array gives 0
    /// rather than failing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, new[] { 0f, 1f }, 0)]
    [InlineData(0.25f, new[] { 0f, 0.5f, 1f }, 0)]
    [InlineData(0.75f, new[] { 0f, 0.5f, 1f }, 1)]
    [InlineData(0.9f, new[] { 0f, 0.5f, 1f }, 2)]
    [InlineData(0.3f, new float[0], 0)]
    public void The_nearest_page_wins_and_a_tie_goes_to_the_lower_index(float f, float[] points, int expected)
        => Assert.Equal(expected, ScrollSnap.FindNearest(f, points));

    [Fact]
    public void Without_dots_and_with_equal_scales_paging_works_and_every_page_keeps_scale_one()
    {
        Build(LevelType.Desert, dots: false, active: 1f, inactive: 1f);
        Drag(-300f * Screen.height / 720f, 60);
        Settle();
        Assert.Equal(2, _snap.currentElement);
        Assert.All(_snap.elements, e => Assert.Equal(1f, e.transform.localScale.x));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Going_to_an_area_glides_there_and_an_area_no_page_shows_is_ignored()
    {
        Build(LevelType.Village);
        _snap.GotoLevel(LevelType.City2);
        Settle();
        Assert.Equal(5, _snap.currentElement);
        Assert.Equal(_snap.points[5], Position, 2);
        // No page carries this value, so the current page must stay as it was.
        _snap.GotoLevel((LevelType)99);
        Assert.Equal(5, _snap.currentElement);
    }
}
