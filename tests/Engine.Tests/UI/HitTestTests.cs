/*
 * Checks which graphic receives the pointer when several overlap, and which events it gets.
 * Targets made by UiTestScene write their names to the shared log when clicked, so the log shows
 * who was hit and in what order. Positions given to Pixel are offsets from the middle of the
 * canvas, like those given to the targets. The batch test compares the two forms of RaycastTop
 * directly, without clicks.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class HitTestTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    /// <summary>
    /// Every target of a test writes here, so the entries keep the order of events across objects.
    /// </summary>
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    public enum Case { FrontWins, GroupNotBlocking, FrontInactive, FrontNotRaycastTarget, InvisibleFrontStillHits, LaterCanvasWins, HigherSortingOrderWins, DisabledFrontGraphic }

    [Theory]
    [InlineData(Case.FrontWins, "Front")]
    [InlineData(Case.GroupNotBlocking, "Back")]
    [InlineData(Case.FrontInactive, "Back")]
    [InlineData(Case.FrontNotRaycastTarget, "Back")]
    [InlineData(Case.InvisibleFrontStillHits, "Front")]
    [InlineData(Case.LaterCanvasWins, "Overlay")]
    [InlineData(Case.HigherSortingOrderWins, "Back")]
    [InlineData(Case.DisabledFrontGraphic, "Back")]
    public void The_top_most_raycast_target_under_the_pointer_takes_the_click(Case @case, string expected)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        // Back reaches 200 units each way from the centre, and Front covers x from -50 to 150. The
        // click at (60, 10) lies in both, so only the case decides who gets it.
        UiTestScene.Target(canvas.transform, "Back", Vector2.zero, new Vector2(400f, 400f), _log);
        var front = UiTestScene.Target(canvas.transform, "Front", new Vector2(50f, 0f), new Vector2(200f, 200f), _log);
        switch (@case)
        {
            case Case.GroupNotBlocking:
                // The group is on Front itself, so the pointer passes through to Back.
                front.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
                break;
            case Case.FrontInactive:
                front.gameObject.SetActive(false);
                break;
            case Case.FrontNotRaycastTarget:
                front.raycastTarget = false;
                break;
            case Case.InvisibleFrontStillHits:
                // Zero alpha hides the graphic but does not stop it from taking the click.
                front.color = new Color(1f, 1f, 1f, 0f);
                break;
            case Case.DisabledFrontGraphic:
                front.enabled = false;
                break;
            case Case.LaterCanvasWins:
            case Case.HigherSortingOrderWins:
                // The overlay covers x from 0 to 100, so the click lies inside it as well. With
                // equal sorting orders the canvas created later is in front.
                var overlay = UiBuilder.Canvas("OverlayCanvas");
                UiTestScene.Target(overlay.transform, "Overlay", new Vector2(50f, 0f), new Vector2(100f, 100f), _log);
                // Order 5 puts the first canvas before the overlay. Front is hidden just below, so
                // the click lands on Back.
                if (@case == Case.HigherSortingOrderWins) canvas.sortingOrder = 5;
                front.gameObject.SetActive(false);
                break;
        }
        _host.Click(UiTestScene.Pixel(60f, 10f));
        Assert.Equal(new[] { expected }, _log);
    }

    [Fact]
    public void A_full_screen_blocker_stops_clicks_to_what_is_under_it_and_a_parent_group_passes_through()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        UiTestScene.Target(canvas.transform, "Button", Vector2.zero, new Vector2(200f, 100f), _log);
        // Modal is a later sibling of Button and covers the whole canvas. It has no click handler,
        // so it swallows the click without logging anything.
        var modal = UiBuilder.Stretch(canvas.transform, "Modal").gameObject.AddComponent<Image>();
        modal.color = new Color(0f, 0f, 0f, 0f);
        _host.Click(UiTestScene.Pixel(0f, 0f));
        Assert.Empty(_log);

        // A group without raycast blocking higher up lets the whole subtree pass the pointer on.
        var group = modal.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        _host.Click(UiTestScene.Pixel(0f, 0f));
        Assert.Equal(new[] { "Button" }, _log);
        // The pointer is still over Button, which counts even though the modal in front lets it
        // through.
        Assert.True(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void Many_points_at_once_get_the_answers_of_one_point_at_a_time()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        UiTestScene.Target(canvas.transform, "Back", Vector2.zero, new Vector2(400f, 400f), _log);
        UiTestScene.Target(canvas.transform, "Front", new Vector2(50f, 0f), new Vector2(200f, 200f), _log);
        var overlay = UiBuilder.Canvas("OverlayCanvas");
        // Covers x from -180 to -120 and y from 120 to 180, so only the grid point (-150, 150)
        // falls on it.
        UiTestScene.Target(overlay.transform, "Overlay", new Vector2(-150f, 150f), new Vector2(60f, 60f), _log);
        _host.Step();
        var points = new List<Vector2>();
        // 13 × 13 points reach 300 units each way, past Back's edge at 200, so some hit nothing.
        // Others fall exactly on edges, such as x = 150 for Front, where both forms must also
        // agree.
        for (int x = -300; x <= 300; x += 50)
            for (int y = -300; y <= 300; y += 50)
                points.Add(new Vector2(640f + x, 360f + y));
        var batch = new List<GameObject?>();
        EventSystem.current.RaycastTop(points, batch);
        // The batch holds one answer per point in the order of the points, with null where nothing
        // was hit.
        Assert.Equal(points.Select(static p => EventSystem.current.RaycastTop(p)), batch);
        // Shows that the grid touched all three targets; without this, two lists full of nulls
        // would pass the comparison.
        Assert.Equal(new[] { "Back", "Front", "Overlay" }, batch.Where(static g => g is not null).Select(static g => g!.name).Distinct().Order());
        Assert.Contains(null, batch);
    }

    [Fact]
    public void Clipping_by_a_mask_removes_the_hidden_part_from_hit_testing()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var viewport = UiTestScene.Rect(canvas.transform, "Viewport", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 100f));
        viewport.gameObject.AddComponent<RectMask2D>();
        // Inside is 300 wide but the viewport shows only 50 units each way, so x = 120 is on the
        // target yet clipped, while x = 20 is on both.
        UiTestScene.Target(viewport, "Inside", new Vector2(0f, 0f), new Vector2(300f, 40f), _log);
        _host.Click(UiTestScene.Pixel(120f, 0f));
        Assert.Empty(_log);
        _host.Click(UiTestScene.Pixel(20f, 0f));
        Assert.Equal(new[] { "Inside" }, _log);
    }

    [Fact]
    public void Pointer_events_come_in_order_and_a_release_elsewhere_is_no_click()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var a = UiTestScene.Target(canvas.transform, "A", new Vector2(-200f, 0f), new Vector2(100f, 100f), _log);
        var b = UiTestScene.Target(canvas.transform, "B", new Vector2(200f, 0f), new Vector2(100f, 100f), _log);
        // Without this flag a target logs only its click, as the other tests rely on.
        a.GetComponent<UiTestScene.ClickLog>()!.recordAll = true;
        b.GetComponent<UiTestScene.ClickLog>()!.recordAll = true;

        _host.Click(UiTestScene.Pixel(-200f, 0f));
        // The entry without a suffix is the click, which comes after the release.
        Assert.Equal(new[] { "A.enter", "A.down", "A.up", "A" }, _log);

        _log.Clear();
        // The pointer still rests on A from the click above, so this press logs no second enter.
        _host.PointerDown();
        _host.Step();
        _host.MovePointer(UiTestScene.Pixel(200f, 0f));
        _host.Step();
        _host.PointerUp();
        _host.Step();
        // The release goes to A, which took the press, even though the pointer is now over B.
        // Neither target logs a click, since press and release were on different objects.
        Assert.Equal(new[] { "A.down", "A.exit", "B.enter", "A.up" }, _log);
    }
}
