namespace LaneRush.Engine;

/// <summary>
/// Makes UI objects in code in the running context's look (<see cref="Style"/>): canvases, panels,
/// labels, images and buttons. Every maker returns the new object's component; the object is named as
/// given, so screens can find their parts by name later.
/// </summary>
public static class UiBuilder
{
    /// <summary>The look of what is made from now on in the running context; <see cref="UiStyle.Plain"/> until set.</summary>
    public static UiStyle Style
    {
        get => EngineContext.Current.GetSystem<StyleSlot>().Value;
        set => EngineContext.Current.GetSystem<StyleSlot>().Value = value ?? UiStyle.Plain;
    }

    private sealed class StyleSlot : EngineSystem
    {
        public UiStyle Value = UiStyle.Plain;
    }

    private static UiStyle S => Style;

    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A child rectangle with anchors, pivot, position and size (canvas units).</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 anchoredPosition, Vector2 sizeDelta, Vector2? pivot = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.sizeDelta = sizeDelta;
        rt.anchoredPosition = anchoredPosition;
        return rt;
    }

    /// <summary>A rectangle of a given size centred on a point relative to the parent's centre.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size)
        => Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);

    /// <summary>A rectangle stretched over the parent, inset by a margin on every side.</summary>
    public static RectTransform Stretch(Transform parent, string name, float margin = 0f)
    {
        var rt = Rect(parent, name, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
        rt.offsetMin = new Vector2(margin, margin);
        rt.offsetMax = new Vector2(-margin, -margin);
        return rt;
    }

    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size, Sprite? sprite, Color color)
    {
        var img = Rect(parent, name, position, size).gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        return img;
    }

    /// <summary>A dark rounded panel.</summary>
    public static Image Panel(Transform parent, string name, Vector2 position, Vector2 size, Color? color = null)
    {
        var img = Image(parent, name, position, size, S.PanelSprite, color ?? S.Panel);
        img.type = Engine.Image.Type.Sliced;
        return img;
    }

    /// <summary>A label in the style's text colour with its shadow, filling its rectangle; a font size of 0 takes the style's.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 position, Vector2 size, int fontSize = 0, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
        => StyledText(Rect(parent, name, position, size), text, fontSize, alignment, color);

    /// <summary>A label stretched over its parent (a button's caption).</summary>
    public static Text FillLabel(Transform parent, string name, string text, int fontSize = 0, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
        => StyledText(Stretch(parent, name, 4f), text, fontSize, alignment, color);

    private static Text StyledText(RectTransform rt, string text, int fontSize, TextAnchor alignment, Color? color)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize > 0 ? fontSize : S.FontSize;
        t.alignment = alignment;
        t.color = color ?? S.Text;
        t.raycastTarget = false;
        AddShadow(t.gameObject);
        return t;
    }

    public static Shadow AddShadow(GameObject go)
    {
        var s = go.AddComponent<Shadow>();
        s.effectColor = S.TextShadow;
        s.effectDistance = S.TextShadowOffset;
        return s;
    }

    /// <summary>A rounded button with a caption child named "Text"; yellow when accented, grey otherwise.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 position, Vector2 size, bool accent = false, Action? onClick = null)
    {
        var img = Image(parent, name, position, size, S.ButtonSprite, accent ? S.Accent : S.Button);
        img.type = Engine.Image.Type.Sliced;
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        var label = FillLabel(img.transform, "Text", caption, S.FontSize, accent ? S.TextOnAccent : S.Text);
        if (accent) label.GetComponent<Shadow>()!.effectColor = new Color(1f, 1f, 1f, 0.25f);
        if (onClick is not null) b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>A check box with a caption to its right; the box is the toggle's graphic child "Checkmark".</summary>
    public static Toggle Toggle(Transform parent, string name, string caption, Vector2 position, Vector2 size, bool isOn = false, ToggleGroup? group = null)
    {
        var root = Rect(parent, name, position, size);
        var hit = root.gameObject.AddComponent<Image>();
        hit.color = new Color(1f, 1f, 1f, 0f); // the whole row takes the click
        var box = Image(root, "Background", Vector2.zero, new Vector2(size.y * 0.8f, size.y * 0.8f), S.ButtonSprite, S.PanelLight);
        var brt = box.rectTransform;
        brt.anchorMin = brt.anchorMax = new Vector2(0f, 0.5f);
        brt.pivot = new Vector2(0f, 0.5f);
        brt.anchoredPosition = Vector2.zero;
        var mark = Image(box.transform, "Checkmark", Vector2.zero, new Vector2(size.y * 0.48f, size.y * 0.48f), Sprite.RoundedRectangle(6f), S.Accent);
        mark.raycastTarget = false;
        var label = Label(root, "Label", caption, Vector2.zero, size, S.FontSize, TextAnchor.MiddleLeft);
        var lrt = label.rectTransform;
        lrt.anchorMin = Vector2.zero;
        lrt.anchorMax = Vector2.one;
        lrt.offsetMin = new Vector2(size.y * 0.8f + 8f, 0f);
        lrt.offsetMax = Vector2.zero;
        var t = root.gameObject.AddComponent<Toggle>();
        t.targetGraphic = box;
        t.graphic = mark;
        if (group is not null) t.group = group;
        t.SetIsOnWithoutNotify(isOn);
        mark.CrossFadeAlpha(isOn ? 1f : 0f, 0f, true);
        return t;
    }

    /// <summary>A horizontal slider: a pill track, a yellow fill ("Fill Area/Fill") and a round handle ("Handle Slide Area/Handle").</summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, Vector2 size, float min = 0f, float max = 1f, float value = 0f, bool wholeNumbers = false)
    {
        var root = Rect(parent, name, position, size);
        var track = Stretch(root, "Background").gameObject.AddComponent<Image>();
        var trt = track.rectTransform;
        trt.anchorMin = new Vector2(0f, 0.5f);
        trt.anchorMax = new Vector2(1f, 0.5f);
        trt.sizeDelta = new Vector2(0f, size.y * 0.4f);
        track.sprite = S.PillSprite;
        track.color = S.PanelLight;
        var fillArea = Stretch(root, "Fill Area");
        fillArea.anchorMin = new Vector2(0f, 0.5f);
        fillArea.anchorMax = new Vector2(1f, 0.5f);
        fillArea.sizeDelta = new Vector2(0f, size.y * 0.4f);
        var fill = Stretch(fillArea, "Fill").gameObject.AddComponent<Image>();
        fill.sprite = S.PillSprite;
        fill.color = S.Accent;
        fill.raycastTarget = false;
        var handleArea = Stretch(root, "Handle Slide Area");
        handleArea.offsetMin = new Vector2(size.y * 0.5f, 0f);
        handleArea.offsetMax = new Vector2(-size.y * 0.5f, 0f);
        var handle = Rect(handleArea, "Handle", Vector2.zero, new Vector2(size.y, 0f)).gameObject.AddComponent<Image>();
        handle.sprite = S.CircleSprite;
        handle.color = S.Text;
        AddShadow(handle.gameObject).effectDistance = new Vector2(0f, -2f);
        var s = root.gameObject.AddComponent<Slider>();
        s.targetGraphic = handle;
        s.fillRect = fill.rectTransform;
        s.handleRect = handle.rectTransform;
        s.minValue = min;
        s.maxValue = max;
        s.wholeNumbers = wholeNumbers;
        s.SetValueWithoutNotify(value);
        // The track takes the pointer so a press anywhere on it moves the handle.
        root.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        return s;
    }

    /// <summary>A scroll view: a panel, a clipping "Viewport" and a "Content" that grows with its children
    /// (laid out in a column, or a row when horizontal).</summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 position, Vector2 size, bool vertical = true, float spacing = 8f)
    {
        var bg = Panel(parent, name, position, size, S.PanelLight);
        var viewport = Stretch(bg.transform, "Viewport", 6f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Rect(viewport, "Content",
            vertical ? new Vector2(0f, 1f) : new Vector2(0f, 0f),
            vertical ? new Vector2(1f, 1f) : new Vector2(0f, 1f),
            Vector2.zero, Vector2.zero, vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f));
        HorizontalOrVerticalLayoutGroup group = vertical ? content.gameObject.AddComponent<VerticalLayoutGroup>() : content.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = spacing;
        group.padding = new RectOffset(6, 6, 6, 6);
        // Rows take their preferred length along the list and the full width across it.
        group.childForceExpandWidth = vertical;
        group.childForceExpandHeight = !vertical;
        group.childControlWidth = true;
        group.childControlHeight = true;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        if (vertical) fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        else fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var sr = bg.gameObject.AddComponent<ScrollRect>();
        sr.viewport = viewport;
        sr.content = content;
        sr.horizontal = !vertical;
        sr.vertical = vertical;
        return sr;
    }

    /// <summary>A text entry: a rounded field with a "Text" child and a dim "Placeholder".</summary>
    public static InputField InputField(Transform parent, string name, Vector2 position, Vector2 size, string placeholder = "")
    {
        var bg = Image(parent, name, position, size, S.ButtonSprite, S.PanelLight);
        bg.type = Engine.Image.Type.Sliced;
        var text = Stretch(bg.transform, "Text", 0f).gameObject.AddComponent<Text>();
        text.rectTransform.offsetMin = new Vector2(14f, 4f);
        text.rectTransform.offsetMax = new Vector2(-14f, -4f);
        text.fontSize = S.FontSize;
        text.alignment = TextAnchor.MiddleLeft;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.raycastTarget = false;
        var ph = Stretch(bg.transform, "Placeholder", 0f).gameObject.AddComponent<Text>();
        ph.rectTransform.offsetMin = new Vector2(14f, 4f);
        ph.rectTransform.offsetMax = new Vector2(-14f, -4f);
        ph.text = placeholder;
        ph.fontSize = S.FontSize;
        ph.fontStyle = FontStyle.Italic;
        ph.alignment = TextAnchor.MiddleLeft;
        ph.color = new Color(S.TextDim.r, S.TextDim.g, S.TextDim.b, 0.7f);
        ph.raycastTarget = false;
        var field = bg.gameObject.AddComponent<InputField>();
        field.targetGraphic = bg;
        field.textComponent = text;
        field.placeholder = ph;
        return field;
    }
}
