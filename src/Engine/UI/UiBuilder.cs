namespace LaneRush.Engine;

/// <summary>
/// Makes UI objects in code with the shared look (<see cref="UiTheme"/>): canvases, panels, labels,
/// images and buttons. Every maker returns the new object's component; the object is named as given,
/// so screens can find their parts by name later.
/// </summary>
public static class UiBuilder
{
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
        var img = Image(parent, name, position, size, UiTheme.PanelSprite, color ?? UiTheme.Panel);
        img.type = Engine.Image.Type.Sliced;
        return img;
    }

    /// <summary>A white label with the soft shadow, filling its rectangle.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 position, Vector2 size, int fontSize = UiTheme.FontSize, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var t = Rect(parent, name, position, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.color = color ?? UiTheme.Text;
        t.raycastTarget = false;
        AddShadow(t.gameObject);
        return t;
    }

    /// <summary>A label stretched over its parent (a button's caption).</summary>
    public static Text FillLabel(Transform parent, string name, string text, int fontSize = UiTheme.FontSize, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Stretch(parent, name, 4f).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.alignment = alignment;
        t.color = color ?? UiTheme.Text;
        t.raycastTarget = false;
        AddShadow(t.gameObject);
        return t;
    }

    public static Shadow AddShadow(GameObject go)
    {
        var s = go.AddComponent<Shadow>();
        s.effectColor = UiTheme.TextShadow;
        s.effectDistance = UiTheme.TextShadowOffset;
        return s;
    }

    /// <summary>A rounded button with a caption child named "Text"; yellow when accented, grey otherwise.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 position, Vector2 size, bool accent = false, Action? onClick = null)
    {
        var img = Image(parent, name, position, size, UiTheme.ButtonSprite, accent ? UiTheme.Accent : UiTheme.ButtonGray);
        img.type = Engine.Image.Type.Sliced;
        var b = img.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        var label = FillLabel(img.transform, "Text", caption, UiTheme.FontSize, accent ? UiTheme.TextOnAccent : UiTheme.Text);
        if (accent) label.GetComponent<Shadow>()!.effectColor = new Color(1f, 1f, 1f, 0.25f);
        if (onClick is not null) b.onClick.AddListener(onClick);
        return b;
    }
}
