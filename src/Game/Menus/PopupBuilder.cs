using LaneRush.Game.Core;

namespace LaneRush.Game.Menus;

/// <summary>
/// Builds the game's popup: a dimmed screen that blocks the scene behind it, a dark rounded panel
/// with the title, the message, a close control and a row of pooled buttons. It lives for the whole
/// process, on its own canvas above every screen.
/// </summary>
public static class PopupBuilder
{
    /// <summary>Above every screen and overlay of the game.</summary>
    public const int SortingOrder = 900;

    public const int PooledButtons = 3;

    private static readonly Vector2 PanelSize = new(640f, 360f);
    private static readonly Vector2 ButtonSize = new(230f, 68f);

    // Set while the boot screen has promised a popup that is not built yet.
    private static bool _due;

    static PopupBuilder() => StaticState.Register(static () => _due = false);

    /// <summary>
    /// Promises the popup without building it now: the boot screen's first frame is not kept waiting
    /// on it. It is built by <see cref="CreateIfDue"/>, on the boot's next frame or the moment
    /// anything shows, fills or closes a popup before then.
    /// </summary>
    public static void CreateLater()
    {
        if (PopupController.instance is null) _due = true;
    }

    /// <summary>Builds the promised popup now, if one is promised and not built yet; else null.</summary>
    public static PopupController? CreateIfDue()
    {
        if (!_due) return null;
        _due = false;
        return Create();
    }

    public static PopupController Create()
    {
        _due = false;
        if (PopupController.instance is { } existing) return existing;
        var canvas = UiBuilder.Canvas("PopupCanvas", SortingOrder);
        Object.DontDestroyOnLoad(canvas.gameObject);

        var panel = Frame(canvas.transform, PanelSize, out var container, out var title, out var close);
        var message = UiBuilder.Label(panel.transform, "message", "", new Vector2(0f, 22f), new Vector2(PanelSize.x - 80f, 130f), 24, TextAnchor.MiddleCenter, UiTheme.TextDim);
        message.lineSpacing = 1.15f;

        var go = new GameObject(PopupController.ObjectName);
        go.transform.SetParent(canvas.transform, false);
        var popup = go.AddComponent<PopupController>();
        popup.container = container;
        popup.titleLabel = title;
        popup.messageLabel = message;
        popup.yellowSprite = Sprite.RoundedRectangle(UiTheme.ButtonRadius);
        popup.yellowSprite.name = "popup_yellow";
        popup.graySprite = Sprite.RoundedRectangle(UiTheme.ButtonRadius);
        popup.graySprite.name = "popup_gray";

        close.onClick.AddListener(popup.buttonCloseClicked);

        var row = UiBuilder.Rect(panel.transform, "buttons", new Vector2(0f, -118f), new Vector2(PanelSize.x - 60f, ButtonSize.y));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 24f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childControlWidth = false;
        layout.childControlHeight = false;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        for (int i = 0; i < PooledButtons; i++)
        {
            var b = UiBuilder.Button(row, "button" + i, "", Vector2.zero, ButtonSize);
            var label = b.transform.Find("Text")!.GetComponent<Text>()!;
            label.fontSize = 26;
            label.fontStyle = FontStyle.Bold;
            b.gameObject.SetActive(false);
            popup.usableButtons.Add(new PopupButton(b.gameObject, b.GetComponent<Image>()!, label));
        }

        container.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The popup's frame for other modal panels of the same look: a full-screen dim named
    /// "container" that keeps clicks off the scene, the dark rounded "panel" with its "title",
    /// the accent line under it and a round "close" control in the top right corner (no action).
    /// </summary>
    public static Image Frame(Transform parent, Vector2 size, out GameObject container, out Text title, out Button close)
    {
        container = UiBuilder.Stretch(parent, "container").gameObject;
        var dim = container.AddComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.62f);
        var panel = UiBuilder.Panel(container.transform, "panel", new Vector2(0f, 10f), size, new Color(0.08f, 0.09f, 0.13f, 0.97f));
        title = UiBuilder.Label(panel.transform, "title", "", new Vector2(0f, size.y / 2f - 60f), new Vector2(size.x - 120f, 56f), UiTheme.TitleSize);
        title.fontStyle = FontStyle.Bold;
        var accent = UiBuilder.Image(panel.transform, "accent", new Vector2(0f, size.y / 2f - 94f), new Vector2(72f, 4f), UiTheme.PillSprite, UiTheme.Accent);
        accent.raycastTarget = false;
        close = UiBuilder.Button(panel.transform, "close", "×", new Vector2(size.x / 2f - 34f, size.y / 2f - 34f), new Vector2(44f, 44f));
        close.GetComponent<Image>()!.sprite = UiTheme.CircleSprite;
        close.GetComponent<Image>()!.color = new Color(1f, 1f, 1f, 0.1f);
        return panel;
    }
}
