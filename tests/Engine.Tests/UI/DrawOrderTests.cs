/*
 * Checks the draw list that PrepareDraw makes from the canvases: alpha, clip rectangle, order and
 * raycast blocking per graphic. A single scene holds nested groups, a mask and two canvases, and
 * Item prepares the list afresh on each call, so a change between two assertions is seen.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class DrawOrderTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Single throws when a name is missing or drawn twice, so graphic names in the scene must be
    /// unique.
    /// </summary>
    private static UiDrawItem Item(string name) => EventSystem.current.PrepareDraw().items.Single(i => i.graphic.name == name);

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_masks_clip_and_canvases_draw_by_sorting_order()
    {
        var top = UiBuilder.Canvas("Top", sortingOrder: 10);
        UiBuilder.Image(top.transform, "OnTop", Vector2.zero, new Vector2(10f, 10f), null, Color.white);
        var canvas = UiBuilder.Canvas("Canvas");
        var outer = UiBuilder.Rect(canvas.transform, "Outer", Vector2.zero, new Vector2(200f, 200f));
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        outer.gameObject.AddComponent<RectMask2D>();
        var inner = UiBuilder.Image(outer, "Inner", Vector2.zero, new Vector2(400f, 50f), null, Color.white);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var child = UiBuilder.Image(inner.transform, "Child", Vector2.zero, new Vector2(10f, 10f), null, Color.white);
        var own = UiBuilder.Image(outer, "Own", Vector2.zero, new Vector2(10f, 10f), null, Color.white);
        own.gameObject.AddComponent<CanvasGroup>().ignoreParentGroups = true;
        _host.Step();

        // Inner has 0.5 × 0.5 = 0.25, and Child inherits it without a group of its own. Own
        // ignores the groups above it and stays at 1.
        Assert.Equal(0.25f, Item("Inner").alpha, 4);
        Assert.Equal(0.25f, Item("Child").alpha, 4);
        Assert.Equal(1f, Item("Own").alpha, 4);
        var clip = Item("Child").clip;
        Assert.True(Item("Child").clipped);
        // The 200-unit mask is centred on 1280 × 720, so it starts at 640 - 100 and 360 - 100.
        Assert.Equal(new Rect(540f, 260f, 200f, 200f), clip);

        var order = EventSystem.current.PrepareDraw().items.Select(i => i.graphic.name).ToArray();
        // Top was created first but has sorting order 10, so its image is drawn last.
        Assert.Equal(new[] { "Inner", "Child", "Own", "OnTop" }, order);

        top.gameObject.AddComponent<GraphicRaycaster>().enabled = false;
        Assert.False(Item("OnTop").blocksRaycasts);
    }
}
