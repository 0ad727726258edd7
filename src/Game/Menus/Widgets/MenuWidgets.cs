/*
 * Assembles ready-wired widget hierarchies for the menu screens: drop-downs, ON/OFF switches,
 * steppers and toggle tiles. A drop-down is put together in steps: DropDownFrame makes the box,
 * backdrop and list, ScrollingColumn puts a scrolled column in the list, and ListRow adds the row
 * template that SelectBox works from. The drop-down and the switch are built on an inactive root
 * and activated at the end, so their components first wake with references and values in place.
 * Code that calls DropDownFrame itself gets the box still inactive and has to activate it. Nothing
 * is kept between calls; the caller owns what is returned.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus.Widgets;

/// <summary>
/// Builds the menus' own widgets in the game's look, with the named children each widget looks up,
/// so every screen places the same drop-down, switch and stepper.
/// </summary>
public static class MenuWidgets
{
    /// <summary>
    /// Default row height, also used to work out how tall a drop-down's list must be, so both
    /// follow a change here.
    /// </summary>
    public const float RowHeight = 40f;
    /// <summary>
    /// Applied on all four sides of the column, so widths and heights derived from it count it
    /// twice. It is cast to int for the layout padding; a fractional value would make those sums
    /// disagree with the layout.
    /// </summary>
    private const float ListPadding = 4f;

    /// <summary>
    /// A drop-down: the box ("label", an arrow), the backdrop "bg" (an invisible hit area that closes
    /// the list) and the list "list/contents/item" below the box, scrolled when taller than
    /// <paramref name="maxHeight"/>. The box builds its rows when it is first active.
    /// </summary>
    public static SelectBox SelectBox(Transform parent, string name, Vector2 position, Vector2 size, IEnumerable<string> options,
        string value, string localizationPrefix = "", float maxHeight = 200f, string caption = "")
    {
        // An empty caption falls back to the value as the box's first text. RowHeight is a
        // provisional list height, replaced further down once the options are counted.
        var (box, close, list) = DropDownFrame(parent, name, position, size, caption.Length > 0 ? caption : value, 20, 14f,
            RowHeight, new Color(0.11f, 0.12f, 0.16f, 0.98f));
        var go = box.gameObject;
        var lrt = list.rectTransform;
        // Clips the rows that reach past the list's rectangle; without it a list capped at
        // maxHeight would paint its overflow below itself.
        list.gameObject.AddComponent<RectMask2D>();
        var contents = ScrollingColumn(list, lrt, (int)ListPadding);
        var item = ListRow<SelectBoxOption>(contents, size.x - 2f * ListPadding);
        var rowText = UiBuilder.FillLabel(item.transform, "text", "", 19, UiTheme.Text, TextAnchor.MiddleLeft);
        // Insets the text 12 units from the row's left edge; the pointer passes through the text
        // to the row behind it.
        rowText.rectTransform.offsetMin = new Vector2(12f, 0f);
        rowText.raycastTarget = false;

        // Added while the box is still inactive, so the properties below are set before the
        // component first becomes active.
        var sb = go.AddComponent<SelectBox>();
        sb.targetGraphic = box;
        // Copies the options, so the box keeps its own list and a lazy sequence is enumerated
        // once.
        sb.options = new List<string>(options);
        sb.value = value;
        sb.localizationPrefix = localizationPrefix;
        sb.maxHeight = maxHeight;
        contents.gameObject.AddComponent<SelectBoxContents>().parentSelectBox = sb;
        close.onClick.AddListener(sb.close);
        // Fits the list to its rows and caps it. Three options need 40 * 3 + 8 = 128 units and get
        // them; six need 248, get the default 200 and scroll the remaining 48. The list's pivot is
        // at its top, so it grows downwards and keeps its gap to the box.
        lrt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, MathF.Min(maxHeight, RowHeight * sb.options.Count + 2f * ListPadding));
        // Must stay last: activation is what lets the box build its rows from the options, value
        // and template set above.
        go.SetActive(true);
        return sb;
    }

    /// <summary>
    /// What every drop-down is made of: the box (built inactive) with its label and arrow, the
    /// backdrop "bg" whose button closes an open list, and the list under the box, <paramref name="listHeight"/> high.
    /// </summary>
    internal static (Image box, Button close, Image list) DropDownFrame(Transform parent, string name, Vector2 position, Vector2 size,
        string text, int fontSize, float labelInset, float listHeight, Color listColour)
    {
        var box = UiBuilder.Image(parent, name, position, size, UiTheme.ButtonSprite, UiTheme.ButtonGray);
        box.type = Image.Type.Sliced;
        // Switched off before children and components are added, so that nothing on the box wakes
        // half built.
        box.gameObject.SetActive(false);

        // Child names come from SelectBoxBase constants, which keeps the built hierarchy and the
        // lookups on the same paths.
        var label = UiBuilder.FillLabel(box.transform, SelectBoxBase.LabelPath, text, fontSize, UiTheme.Text, TextAnchor.MiddleLeft);
        label.rectTransform.offsetMin = new Vector2(labelInset, 0f);
        // Ends the label one box height short of the right edge, leaving a square for the arrow.
        label.rectTransform.offsetMax = new Vector2(-size.y, 0f);
        label.raycastTarget = false;
        var arrow = UiBuilder.Image(box.transform, "arrow", Vector2.zero, new Vector2(16f, 11f), Sprite.Triangle(SpriteDirection.Down), UiTheme.Accent);
        var art = arrow.rectTransform;
        // Pinned to the middle of the right edge and moved in by half the box height: in a box 40
        // high the arrow's centre sits 20 units from the edge, the middle of the 40 units the
        // label leaves free.
        art.anchorMin = art.anchorMax = new Vector2(1f, 0.5f);
        art.anchoredPosition = new Vector2(-size.y * 0.5f, 0f);
        arrow.raycastTarget = false;

        var bg = UiBuilder.Stretch(box.transform, SelectBoxBase.BackdropPath);
        // The button needs a graphic to receive clicks; this one paints nothing, so the colour
        // transition is turned off as well.
        var hit = bg.gameObject.AddComponent<Clickable>();
        var close = bg.gameObject.AddComponent<Button>();
        close.targetGraphic = hit;
        close.transition = Selectable.Transition.None;
        // Starts off, because an active backdrop lies over the closed box and would take its
        // clicks.
        bg.gameObject.SetActive(false);

        // Created after the backdrop, so as the later sibling it draws above it and its rows get
        // the pointer first.
        var list = UiBuilder.Image(box.transform, SelectBoxBase.ListPath, Vector2.zero, new Vector2(size.x, listHeight), UiTheme.ButtonSprite, listColour);
        list.type = Image.Type.Sliced;
        var lrt = list.rectTransform;
        // Anchored to the box's bottom edge with the pivot at the list's own top, so it hangs 4
        // units below the box and a change of height moves just its lower edge.
        lrt.anchorMin = lrt.anchorMax = new Vector2(0.5f, 0f);
        lrt.pivot = new Vector2(0.5f, 1f);
        lrt.anchoredPosition = new Vector2(0f, -4f);
        UiBuilder.AddShadow(list.gameObject);
        return (box, close, list);
    }

    /// <summary>The list's "contents": a column of rows as tall as they are, scrolled up and down inside <paramref name="viewport"/>.</summary>
    internal static RectTransform ScrollingColumn(Image list, RectTransform viewport, int padding)
    {
        // Spans the viewport's width and hangs from its top edge, so added rows extend the column
        // downwards.
        var contents = UiBuilder.Rect(viewport, "contents", new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.zero, Vector2.zero, new Vector2(0.5f, 1f));
        var column = contents.gameObject.AddComponent<VerticalLayoutGroup>();
        if (padding > 0) column.padding = new RectOffset(padding, padding, padding, padding);
        column.spacing = 0f;
        // The column sets the rows' sizes itself: width stretched to the list, height taken from
        // the preferred height. Forcing the height to expand would spread a few rows over spare
        // space.
        column.childControlWidth = column.childControlHeight = true;
        column.childForceExpandWidth = true;
        column.childForceExpandHeight = false;
        // Keeps the contents exactly as tall as the rows; the scroll rect compares that height
        // with the viewport to know how far it can move.
        contents.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = list.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = contents;
        scroll.horizontal = false;
        scroll.movementType = ScrollRect.MovementType.Clamped;
        return contents;
    }

    /// <summary>The list's row template "item" with its option component; rows are clear until the pointer is over one.</summary>
    internal static Image ListRow<TOption>(RectTransform contents, float width, float height = RowHeight) where TOption : Selectable, new()
    {
        // White, because the state colours below multiply the image's colour; a darker base would
        // dull the highlight.
        var item = UiBuilder.Image(contents, "item", Vector2.zero, new Vector2(width, height), UiTheme.ButtonSprite, Color.white);
        item.type = Image.Type.Sliced;
        // The column controls child heights, so the row's height has to be given as a preferred
        // height; the rectangle's own size would be overwritten.
        item.gameObject.AddComponent<LayoutElement>().preferredHeight = height;
        var row = item.gameObject.AddComponent<TOption>();
        row.targetGraphic = item;
        // Selected equals normal, so a clicked row does not stay lit once the pointer leaves.
        // Members not listed keep the default block's values.
        row.colors = ColorBlock.defaultColorBlock with
        {
            normalColor = new Color(1f, 1f, 1f, 0f),
            highlightedColor = new Color(1f, 1f, 1f, 0.12f),
            pressedColor = new Color(1f, 0.76f, 0.18f, 0.35f),
            selectedColor = new Color(1f, 1f, 1f, 0f),
        };
        return item;
    }

    /// <summary>An ON/OFF switch: a pill track, the lit track "active", the caption "label" and a round "knob".</summary>
    public static Checkbox Checkbox(Transform parent, string name, Vector2 position, bool isChecked)
    {
        var track = UiBuilder.Image(parent, name, position, new Vector2(140f, 46f), UiTheme.PillSprite, UiTheme.ButtonGray);
        var go = track.gameObject;
        go.SetActive(false);
        // Made before the caption and knob, so the lit track draws beneath both.
        var active = UiBuilder.Stretch(track.transform, "active");
        var lit = active.gameObject.AddComponent<Image>();
        lit.sprite = UiTheme.PillSprite;
        lit.color = UiTheme.Good;
        lit.raycastTarget = false;
        // 48 wide about the centre, it covers -24 to 24. The 40 wide knob rests at 44 or -44 and
        // covers 24 to 64 on its side, so the two touch but never overlap at rest.
        var caption = UiBuilder.Label(track.transform, "label", "OFF", Vector2.zero, new Vector2(48f, 40f), 18, TextAnchor.MiddleCenter, UiTheme.Text);
        caption.fontStyle = FontStyle.Bold;
        caption.raycastTarget = false;
        var knob = UiBuilder.Image(track.transform, "knob", Vector2.zero, new Vector2(40f, 40f), UiTheme.CircleSprite, Color.white);
        knob.raycastTarget = false;
        UiBuilder.AddShadow(knob.gameObject);

        var cb = go.AddComponent<Checkbox>();
        cb.targetGraphic = track;
        cb.toggleTransform = knob.rectTransform;
        cb.activeTransform = active;
        cb.toggleLabel = caption;
        cb.isChecked = isChecked; // no listener yet: this only sets the look
        go.SetActive(true);
        // The isChecked setter returns early for false, the state a new switch already has, and
        // under an inactive parent Awake has not run yet. This call gives the knob, track and
        // caption their look in those cases too.
        cb.refershTogglePosition();
        return cb;
    }

    /// <summary>A stepper: "minus" and "plus" buttons either side of the value "label" (the unit below it).</summary>
    public static Numerator Numerator(Transform parent, string name, Vector2 position, Vector2 size, float value, float minValue, float maxValue,
        float step = 1f, string unitLabel = "")
    {
        var rootImage = UiBuilder.Image(parent, name, position, size, UiTheme.ButtonSprite, UiTheme.PanelLight);
        rootImage.type = Image.Type.Sliced;
        rootImage.raycastTarget = false;
        var root = rootImage.rectTransform;
        // Square buttons with a margin of 4 units above and below. In a 200 by 48 stepper they are
        // 40 wide, the minus button spans 4 to 44, and the label gets 200 - 80 - 16 = 104 units,
        // leaving 4 free beside each button.
        float b = size.y - 8f;
        var minus = UiBuilder.Button(root, "minus", "−", Vector2.zero, new Vector2(b, b));
        var mrt = minus.rectTransform;
        mrt.anchorMin = mrt.anchorMax = new Vector2(0f, 0.5f);
        mrt.anchoredPosition = new Vector2(4f + b * 0.5f, 0f);
        var plus = UiBuilder.Button(root, "plus", "+", Vector2.zero, new Vector2(b, b), accent: true);
        var prt = plus.rectTransform;
        prt.anchorMin = prt.anchorMax = new Vector2(1f, 0.5f);
        prt.anchoredPosition = new Vector2(-4f - b * 0.5f, 0f);
        foreach (var t in new[] { minus, plus }) t.GetComponentInChildren<Text>()!.fontSize = 30;
        var label = UiBuilder.Label(root, "label", "", Vector2.zero, new Vector2(size.x - 2f * b - 16f, size.y), 20, TextAnchor.MiddleCenter, UiTheme.Text);
        label.lineSpacing = 0.9f;
        label.raycastTarget = false;

        var n = root.gameObject.AddComponent<Numerator>();
        // Stored as given, without clamping, so the caller passes a value inside the bounds. The
        // stepper's Start then writes the label and raises the event, so a listener added right
        // after building hears the opening value.
        n.value = value;
        n.minValue = minValue;
        n.maxValue = maxValue;
        n.step = step;
        n.unitLabel = unitLabel;
        n.label = label;
        n.buttonMinus = minus;
        n.buttonPlus = plus;
        minus.onClick.AddListener(n.Decrease);
        plus.onClick.AddListener(n.Increase);
        return n;
    }

    /// <summary>
    /// A tile of a toggle group that shows the accent frame "selection" while on and its plain "icon"
    /// while off (a <see cref="ToggleSelection"/> bound to the toggle).
    /// </summary>
    public static Toggle SelectionTile(Transform parent, string name, string caption, Vector2 position, Vector2 size, ToggleGroup? group, bool isOn)
    {
        var tile = UiBuilder.Image(parent, name, position, size, UiTheme.ButtonSprite, UiTheme.PanelLight);
        tile.type = Image.Type.Sliced;
        // Six units larger than the tile, while the face drawn over it is two smaller, so an
        // accent rim of (6 + 2) / 2 = 4 units shows on each side.
        var selection = UiBuilder.Image(tile.transform, "selection", Vector2.zero, size + new Vector2(6f, 6f), UiTheme.ButtonSprite, UiTheme.Accent);
        selection.type = Image.Type.Sliced;
        selection.raycastTarget = false;
        selection.transform.SetAsFirstSibling();
        var inner = UiBuilder.Image(tile.transform, "face", Vector2.zero, size - new Vector2(2f, 2f), UiTheme.ButtonSprite, new Color(0.2f, 0.22f, 0.28f, 1f));
        inner.type = Image.Type.Sliced;
        inner.raycastTarget = false;
        var icon = UiBuilder.Image(tile.transform, "icon", new Vector2(0f, 10f), new Vector2(22f, 22f), UiTheme.RingSprite, UiTheme.TextDim);
        icon.raycastTarget = false;
        // Shares the icon's place and size; the two are switched in opposition, so the ring gives
        // way to the filled disc when the tile is on.
        var mark = UiBuilder.Image(tile.transform, "mark", new Vector2(0f, 10f), new Vector2(22f, 22f), UiTheme.CircleSprite, UiTheme.Accent);
        mark.raycastTarget = false;
        UiBuilder.Label(tile.transform, "caption", caption, new Vector2(0f, -14f), new Vector2(size.x - 6f, 24f), 16, TextAnchor.MiddleCenter, UiTheme.Text).raycastTarget = false;

        var toggle = tile.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = tile;
        toggle.transition = Selectable.Transition.None;
        var sel = tile.gameObject.AddComponent<ToggleSelection>();
        sel.selection = selection.gameObject;
        sel.defaultIcon = icon.gameObject;
        // Without a group the tile toggles on its own and does not switch others off.
        if (group is not null) toggle.group = group;
        // Set silently and before the listeners are added, so the two calls below must apply the
        // first look by hand.
        toggle.SetIsOnWithoutNotify(isOn);
        mark.gameObject.SetActive(isOn);
        sel.select(isOn);
        toggle.onValueChanged.AddListener(sel.select);
        // The mark is not among the objects given to ToggleSelection, so it needs its own listener
        // to follow the state.
        toggle.onValueChanged.AddListener(mark.gameObject.SetActive);
        return toggle;
    }
}
