using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>Shared measures and colours of the menu screens (canvas units, 720 high).</summary>
public static class MenuLayout
{
    public const float TopBarHeight = 84f;
    public static Color Tile => new(0.10f, 0.12f, 0.17f, 0.92f);
    public static Color TileEdge => new(1f, 1f, 1f, 0.10f);
    public static Color Coin => new(1f, 0.77f, 0.1f, 1f);
    public static Color Ticket => new(0.35f, 0.85f, 0.45f, 1f);
    public static Color Vip => new(0.85f, 0.45f, 1f, 1f);

    /// <summary>The canvas order of a box that opens over a screen: above the screens and the top bar.</summary>
    public const int BoxSortingOrder = MenuScene.SortingOrder + 1;

    /// <summary>
    /// Makes a screen's box (a full-screen dim with its panel) take all input while it is open: it
    /// draws over the screens and the top bar, so nothing under it answers a click. It still shows
    /// and hides with its screen.
    /// </summary>
    public static void AsBox(GameObject shade)
    {
        var layer = shade.AddComponent<Canvas>();
        layer.overrideSorting = true;
        layer.sortingOrder = BoxSortingOrder;
    }

    /// <summary>A rectangle anchored at a corner or edge of its parent (anchor and pivot the same point).</summary>
    public static RectTransform At(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
        => UiBuilder.Rect(parent, name, anchor, anchor, position, size, anchor);

    /// <summary>A round icon tile with a glyph and a caption under it, as a button.</summary>
    public static Button IconTile(Transform parent, string name, Vector2 anchor, Vector2 position, string glyph, string caption, Color tint, Action onClick)
    {
        var rt = At(parent, name, anchor, position, new Vector2(104f, 112f));
        var hit = rt.gameObject.AddComponent<Image>();
        hit.color = new Color(1f, 1f, 1f, 0f);
        var button = rt.gameObject.AddComponent<Button>();
        var disc = UiBuilder.Image(rt, "icon", new Vector2(0f, 12f), new Vector2(80f, 80f), UiTheme.CircleSprite, Tile);
        disc.raycastTarget = false;
        button.targetGraphic = disc;
        var ring = UiBuilder.Image(disc.transform, "ring", Vector2.zero, new Vector2(80f, 80f), UiTheme.RingSprite, new Color(tint.r, tint.g, tint.b, 0.9f));
        ring.raycastTarget = false;
        var g = UiBuilder.Label(disc.transform, "glyph", glyph, new Vector2(0f, 1f), new Vector2(80f, 80f), 36, TextAnchor.MiddleCenter, tint);
        g.fontStyle = FontStyle.Bold;
        var c = UiBuilder.Label(rt, "caption", caption, new Vector2(0f, -44f), new Vector2(124f, 26f), 15, TextAnchor.MiddleCenter, UiTheme.Text);
        c.fontStyle = FontStyle.Bold;
        button.onClick.AddListener(onClick);
        return button;
    }
}
