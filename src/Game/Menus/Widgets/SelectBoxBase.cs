namespace LaneRush.Game.Menus.Widgets;

/// <summary>
/// A box that opens a list when clicked: the list and a backdrop behind it move under the nearest
/// canvas when it opens, so the list draws over the screen's other controls and a click beside it
/// lands on the backdrop. Clicking the box again, or the backdrop, closes it. What the rows are and
/// what a choice does belongs to the derived box.
/// </summary>
public abstract class SelectBoxBase : Selectable, IPointerClickHandler
{
    public const string LabelPath = "label", BackdropPath = "bg", ListPath = "list", ContentsPath = "list/contents";

    /// <summary>The largest height of the open list; longer contents scroll.</summary>
    public float maxHeight { get; set; } = 240f;

    /// <summary>The closed box's caption.</summary>
    public Text? label { get; protected set; }

    /// <summary>The backdrop behind the open list.</summary>
    public RectTransform? bg { get; protected set; }

    /// <summary>The open list.</summary>
    public GameObject? list { get; protected set; }

    /// <summary>The rows' parent inside the list.</summary>
    public RectTransform? listContents { get; protected set; }

    public bool isOpen { get; private set; }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        if (isOpen) close();
        else open();
    }

    /// <summary>Finds the caption, backdrop, list and contents under the box (once found, kept).</summary>
    protected void findParts()
    {
        label ??= transform.Find(LabelPath)?.GetComponent<Text>();
        bg ??= transform.Find(BackdropPath) as RectTransform;
        list ??= transform.Find(ListPath)?.gameObject;
        listContents ??= transform.Find(ContentsPath) as RectTransform;
    }

    public void open()
    {
        findParts();
        if (list is null || bg is null) return;
        var canvas = findCanvasParent();
        if (canvas is not null)
        {
            var root = canvas.transform;
            bg.SetParent(root, true);
            bg.anchorMin = Vector2.zero;
            bg.anchorMax = Vector2.one;
            bg.offsetMin = Vector2.zero;
            bg.offsetMax = Vector2.one;
            bg.SetAsLastSibling();
            list.transform.SetParent(root, true);
            list.transform.SetAsLastSibling();
        }
        isOpen = true;
        list.SetActive(true);
        bg.gameObject.SetActive(true);
        resizeContents();
    }

    public void close()
    {
        isOpen = false;
        list?.SetActive(false);
        bg?.gameObject.SetActive(false);
    }

    /// <summary>The nearest canvas at or above the box's parent.</summary>
    public Canvas? findCanvasParent()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
            if (t.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    /// <summary>Fits the list's height to its contents, never above <see cref="maxHeight"/>.</summary>
    public void resizeContents()
    {
        if (list is null || list.transform is not RectTransform lrt || listContents is null) return;
        lrt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, MathF.Min(listContents.rect.height, maxHeight));
    }

    /// <summary>Closes every open list of the scene; true when one was open (Escape closes a list first).</summary>
    public static bool closeOpenLists()
    {
        bool any = false;
        foreach (var box in Object.FindObjectsOfType<SelectBoxBase>())
        {
            if (!box.isOpen) continue;
            box.close();
            any = true;
        }
        return any;
    }
}
