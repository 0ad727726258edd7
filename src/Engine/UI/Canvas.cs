namespace LaneRush.Engine;

/// <summary>
/// The root of a UI: drawn over the 3D view as a screen overlay, scaled so that the canvas is
/// <see cref="ReferenceHeight"/> units high whatever the window's height. Canvases draw in ascending
/// <see cref="sortingOrder"/> (ties in the order they were enabled), and their elements in hierarchy
/// order (a later sibling draws over an earlier one and gets the pointer first). A canvas inside
/// another one belongs to it unless it sets <see cref="overrideSorting"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Height of every canvas in its own units.</summary>
    public const float ReferenceHeight = 720f;

    private int _sortingOrder;
    internal long enableStamp;

    public RenderMode renderMode { get; set; } = RenderMode.ScreenSpaceOverlay;
    private bool _overrideSorting;

    public bool overrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value) return;
            _overrideSorting = value;
            Transform.TreeChanged();
        }
    }
    public bool pixelPerfect { get; set; }
    public float referencePixelsPerUnit { get; set; } = 100f;
    public int sortingLayerID { get; set; }
    public string sortingLayerName { get; set; } = "Default";

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            Transform.TreeChanged();
        }
    }

    /// <summary>Window pixels per canvas unit (window height / 720).</summary>
    public float scaleFactor => ScaleForScreen();

    public static float ScaleForScreen() => MathF.Max(1, Screen.height) / ReferenceHeight;

    /// <summary>True when no canvas above this one takes it over (it draws as its own layer).</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && c.isActiveAndEnabled) return false;
            return true;
        }
    }

    /// <summary>The outermost enabled canvas this one is part of.</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas top = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c && c.isActiveAndEnabled) top = c;
            return top;
        }
    }

    /// <summary>The window area the canvas covers, in pixels.</summary>
    public Rect pixelRect => new(0f, 0f, Screen.width, Screen.height);

    public RectTransform rectTransform => UiUtil.EnsureRect(this);

    public override void Awake()
    {
        var rt = UiUtil.EnsureRect(this);
        if (rt.canvasHere != this) Transform.ShapeChanged();
        rt.canvasHere = this;
    }

    public override void OnEnable()
    {
        var rt = UiUtil.EnsureRect(this);
        if (rt.canvasHere != this) Transform.ShapeChanged();
        rt.canvasHere = this;
        EventSystem.current.RegisterCanvas(this);
    }

    public override void OnDisable() => EventSystem.current.UnregisterCanvas(this);

    public static void ForceUpdateCanvases() => EventSystem.current.RunLayout();
}
