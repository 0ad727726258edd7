/*
 * Changes the UI under a pointer that stays where it is, then checks what a click or hover
 * reaches. The theory runs each case through two switches on the same Change value: the first
 * arranges the scene before the pointer rests, the second makes the change. A press and release
 * follow without another pointer move, so a hit remembered from before the change would show up in
 * _log. The two facts cover hover and a rectangle whose local position is written directly.
 */
namespace LaneRush.Engine.Tests.UI;

/// <summary>
/// The pointer rests while the UI changes under it: whatever changed between two ticks, the next
/// press goes to what is on top now, and hover follows what moves under a pointer that does not.
/// </summary>
public sealed class StillPointerTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    /// <summary>
    /// Shared by the targets of a test, which append their names when clicked, so its order and
    /// length show who was hit and how often.
    /// </summary>
    private readonly List<string> _log = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A new value needs its InlineData row and a case in the second switch; it needs one in the
    /// first only if the common scene is not already the right start, as with Created.
    /// </summary>
    public enum Change
    {
        Activated, MovedIn, ParentMovedIn, WrittenIn, Enabled, RaycastTargetOn, GroupBlocksAgain, Created,
        BroughtToFront, CanvasSortedUp, Grown, MaskMovedAway, LaidOutIn, Destroyed, HolderOfCanvasDeactivated,
        CarriedInByItsParent,
    }

    [Theory]
    [InlineData(Change.Activated, "Front")]
    [InlineData(Change.MovedIn, "Front")]
    [InlineData(Change.ParentMovedIn, "Front")]
    [InlineData(Change.WrittenIn, "Front")]
    [InlineData(Change.Enabled, "Front")]
    [InlineData(Change.RaycastTargetOn, "Front")]
    [InlineData(Change.GroupBlocksAgain, "Front")]
    [InlineData(Change.Created, "New")]
    [InlineData(Change.BroughtToFront, "Back")]
    [InlineData(Change.CanvasSortedUp, "Back")]
    [InlineData(Change.Grown, "Front")]
    [InlineData(Change.MaskMovedAway, "Back")]
    [InlineData(Change.LaidOutIn, "Second")]
    [InlineData(Change.Destroyed, "Back")]
    [InlineData(Change.HolderOfCanvasDeactivated, "Back")]
    [InlineData(Change.CarriedInByItsParent, "Edge")]
    public void A_change_under_a_resting_pointer_is_hit_by_the_next_click(Change change, string expected)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var holder = UiTestScene.Rect(canvas.transform, "Holder", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 400f));
        // Back and Front both cover the pointer at (0, 0). Front wins because its parent, Mover,
        // is the later sibling; Mover only carries the mask, so with Front gone the click falls
        // through to Back.
        var back = UiTestScene.Target(holder, "Back", Vector2.zero, new Vector2(400f, 400f), _log);
        var mover = UiTestScene.Rect(holder, "Mover", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 400f));
        var mask = mover.gameObject.AddComponent<RectMask2D>();
        var front = UiTestScene.Target(mover, "Front", Vector2.zero, new Vector2(100f, 100f), _log);
        Canvas? other = null;
        GameObject? holder3D = null;
        RectTransform? strip = null;
        VerticalLayoutGroup? column = null;
        LayoutElement? first = null;
        switch (change)
        {
            case Change.Activated: front.gameObject.SetActive(false); break;
            // Front is 100 wide, so at 150 it covers 100 to 200: off the pointer, yet still inside
            // the mask.
            case Change.MovedIn: front.rectTransform.anchoredPosition = new Vector2(150f, 150f); break;
            // Front's own anchored position stays at zero here; only its parent is displaced, so
            // the later change never touches Front itself.
            case Change.ParentMovedIn: mask.enabled = false; mover.anchoredPosition = new Vector2(-150f, 150f); break;
            case Change.WrittenIn: front.rectTransform.anchoredPosition = new Vector2(150f, -150f); break;
            case Change.Enabled: front.enabled = false; break;
            case Change.RaycastTargetOn: front.raycastTarget = false; break;
            // The group lets the pointer through to Back although Front stays active and enabled.
            case Change.GroupBlocksAgain: front.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case Change.BroughtToFront: break;
            case Change.CanvasSortedUp:
                // The back target on a canvas of its own, drawn below the front's until it sorts up.
                other = UiBuilder.Canvas("Other");
                back.transform.SetParent(other.transform, false);
                other.sortingOrder = -1;
                break;
            // 10 wide at 30 covers 25 to 35 and misses the pointer; grown to 100 it covers −20 to
            // 80 and includes it.
            case Change.Grown: front.rectTransform.sizeDelta = new Vector2(10f, 10f); front.rectTransform.anchoredPosition = new Vector2(30f, 0f); break;
            case Change.MaskMovedAway: break;
            case Change.CarriedInByItsParent:
                // A target held at the right edge of a strip, away from the pointer until the strip narrows.
                strip = UiTestScene.Rect(canvas.transform, "Strip", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(100f, 40f));
                var edge = UiTestScene.Target(strip, "Edge", Vector2.zero, new Vector2(40f, 40f), _log);
                // Anchored to the right edge, the target spans 30 to 70 while the strip is 100
                // wide. At width 0 that edge lies at 0 and the target spans −20 to 20.
                edge.rectTransform.anchorMin = edge.rectTransform.anchorMax = new Vector2(1f, 0.5f);
                front.gameObject.SetActive(false);
                break;
            case Change.HolderOfCanvasDeactivated:
                // A canvas carried by a plain 3D object covers the front one until its carrier goes.
                holder3D = new GameObject("Carrier");
                var carried = UiBuilder.Canvas("Carried", sortingOrder: 2);
                carried.transform.SetParent(holder3D.transform, false);
                UiTestScene.Target(carried.transform, "Carried", Vector2.zero, new Vector2(50f, 50f), _log);
                front.gameObject.SetActive(false);
                break;
            case Change.LaidOutIn:
                front.gameObject.SetActive(false);
                // The pivot is at the top, so the list hangs down from y = 60. First takes 60 to
                // 40 and Second 40 to 20, just above the pointer; with First at 50 high, Second
                // moves to 10 to −10 and covers it.
                var list = UiTestScene.Rect(canvas.transform, "List", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(100f, 300f), new Vector2(0.5f, 1f));
                column = list.gameObject.AddComponent<VerticalLayoutGroup>();
                column.childControlHeight = true;
                // Rows keep their preferred heights instead of sharing out the 300 units, which
                // the positions above depend on.
                column.childForceExpandHeight = false;
                var a = UiTestScene.Target(list, "First", Vector2.zero, new Vector2(100f, 20f), _log);
                a.raycastTarget = false;
                first = a.gameObject.AddComponent<LayoutElement>();
                first.preferredHeight = 20f;
                UiTestScene.Target(list, "Second", Vector2.zero, new Vector2(100f, 20f), _log).gameObject.AddComponent<LayoutElement>().preferredHeight = 20f;
                break;
        }

        // The pointer comes to rest and the UI is left alone for a while before it changes.
        _host.MovePointer(UiTestScene.Pixel(0f, 0f));
        _host.Step(5);
        // Only what happens from the change onwards counts.
        _log.Clear();
        switch (change)
        {
            case Change.Activated: front.gameObject.SetActive(true); break;
            case Change.MovedIn: front.rectTransform.anchoredPosition = Vector2.zero; break;
            case Change.ParentMovedIn: mover.anchoredPosition = Vector2.zero; break;
            // Goes through the world position rather than the anchored one, so a change made by
            // this route must be noticed as well.
            case Change.WrittenIn: front.transform.position = front.transform.parent!.TransformPoint(Vector3.zero); break;
            case Change.Enabled: front.enabled = true; break;
            case Change.RaycastTargetOn: front.raycastTarget = true; break;
            case Change.GroupBlocksAgain: front.GetComponent<CanvasGroup>()!.blocksRaycasts = true; break;
            case Change.Created: UiTestScene.Target(canvas.transform, "New", Vector2.zero, new Vector2(50f, 50f), _log); break;
            // Moves Back after Mover among the holder's children, and so above the Front inside
            // it.
            case Change.BroughtToFront: back.transform.SetAsLastSibling(); break;
            case Change.CanvasSortedUp: other!.sortingOrder = 1; break;
            case Change.Grown: front.rectTransform.sizeDelta = new Vector2(100f, 100f); break;
            // The mask now covers 100 to 500, while Front is put back at the holder's centre,
            // under the pointer. Clipped there by its own mask, Front must not take the click, and
            // Back gets it.
            case Change.MaskMovedAway: mover.anchoredPosition = new Vector2(300f, 0f); front.transform.position = front.transform.parent!.parent!.TransformPoint(Vector3.zero); break;
            case Change.LaidOutIn: first!.preferredHeight = 50f; break;
            case Change.Destroyed: Object.Destroy(front.gameObject); break;
            case Change.HolderOfCanvasDeactivated: holder3D!.SetActive(false); break;
            case Change.CarriedInByItsParent: strip!.sizeDelta = new Vector2(0f, 40f); break;
        }
        // One tick is all the UI gets to take in the change before the press.
        _host.Step();
        _host.PointerDown();
        _host.Step();
        _host.PointerUp();
        _host.Step();
        // Exactly one entry: a click that reached two targets would fail as surely as one that
        // reached the wrong target.
        Assert.Equal(new[] { expected }, _log);
    }

    [Fact]
    public void Hover_enters_what_moves_under_a_resting_pointer_and_leaves_what_moves_away()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        // At 300 and 100 wide, the target covers 250 to 350, clear of the pointer at 0.
        var target = UiTestScene.Target(canvas.transform, "Target", new Vector2(300f, 0f), new Vector2(100f, 100f), _log);
        // Makes the target log enter and exit too; the theory leaves this off because it expects a
        // single name.
        target.GetComponent<UiTestScene.ClickLog>()!.recordAll = true;
        _host.MovePointer(UiTestScene.Pixel(0f, 0f));
        _host.Step(5);
        Assert.Empty(_log);

        target.rectTransform.anchoredPosition = Vector2.zero;
        _host.Step();
        Assert.Equal(new[] { "Target.enter" }, _log);
        Assert.True(EventSystem.current.IsPointerOverGameObject());

        // The log is not cleared, so the next check also proves that resting on the target does
        // not raise enter again.
        _host.Step(5);
        target.rectTransform.anchoredPosition = new Vector2(0f, 300f);
        _host.Step();
        Assert.Equal(new[] { "Target.enter", "Target.exit" }, _log);
        Assert.False(EventSystem.current.IsPointerOverGameObject());
    }

    [Fact]
    public void A_rectangle_placed_by_hand_follows_its_anchor_when_its_parent_resizes_later()
    {
        // Written straight to its local position, a rectangle keeps that offset from its anchor (read
        // on the tick after the write), so a parent that grows afterwards carries it along.
        var canvas = UiBuilder.Canvas("Canvas");
        var parent = UiTestScene.Rect(canvas.transform, "Parent", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 100f));
        // Anchored to the middle of the parent's right edge, which lies at 200 while the parent is
        // 400 wide.
        var child = UiTestScene.Rect(parent, "Child", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.zero, new Vector2(20f, 20f));
        _host.Step(5);
        child.localPosition = new Vector3(150f, 0f, 0f);
        // This tick must come before the resize: the offset is taken against the 400-wide parent,
        // 150 − 200 = −50.
        _host.Step();
        parent.sizeDelta = new Vector2(600f, 100f);
        _host.Step();
        // At 600 wide the right edge lies at 300, and 300 − 50 = 250; the anchored offset itself
        // stays at −50.
        Assert.Equal(250f, child.localPosition.x, 3);
        Assert.Equal(-50f, child.anchoredPosition.x, 3);
    }
}
