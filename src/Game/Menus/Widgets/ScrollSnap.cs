/*
 * Pages a horizontal scroll view by turning page positions into normalized scroll targets and
 * easing towards the chosen one. Start collects the pages and schedules setPositions, which fills
 * points, jumps to the selected area and raises pageChanged; until then points is empty, so jumps
 * and releases do nothing. A drag cancels a running glide, its release picks currentElement and
 * sets the glide flags and targets, and Update moves the view until it arrives. GotoTarget jumps
 * and GotoLevel glides, and neither raises pageChanged. The dots and page scales follow
 * currentElement.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Menus.Widgets;

/// <summary>
/// Turns a horizontal scroll view into a paged carousel: after a drag it glides to the nearest page,
/// or to the neighbour after a fast flick that stayed on its page; the current page gets its own
/// scale and its page dot, and on opening the carousel starts at the area selected last.
/// </summary>
public sealed class ScrollSnap : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Seconds between Start and measuring, which gives the layout time to size the content and
    /// place the pages that setPositions reads.
    /// </summary>
    public const float PositionsDelay = 0.1f;

    /// <summary>
    /// Share of the remaining distance covered per second of frame time: at 60 frames a second, 10
    /// / 60, about a sixth per frame.
    /// </summary>
    public float snapSpeed { get; set; } = 10f;
    /// <summary>
    /// Release speed above which a drag counts as a flick; compared as a square to spare a root.
    /// </summary>
    public float inertiaCutoffMagnitude { get; set; } = 200f;
    public float activeElementScale { get; set; } = 1f;
    public float inactiveElementScale { get; set; } = 1f;
    public Transform? pagination { get; set; }
    public float totalWidth { get; private set; }
    public int pageCount { get; private set; } = 1;
    public ScrollElement[] elements { get; private set; } = Array.Empty<ScrollElement>();
    public float[] points { get; private set; } = Array.Empty<float>();
    public ScrollRect? scroll { get; private set; }
    public bool LerpH { get; private set; }
    public float targetH { get; private set; }
    public bool snapInH { get; set; } = true;
    public bool LerpV { get; private set; }
    public float targetV { get; private set; }
    public bool snapInV { get; set; } = true;
    public int currentElement { get; private set; }
    /// <summary>
    /// True between drags; tells OnDrag that the next event is the first of a new gesture.
    /// </summary>
    public bool dragInit { get; private set; } = true;
    public int dragStartNearest { get; private set; }
    public float screenRate { get; private set; }

    /// <summary>Raised after the first page is set and after each release, with the page chosen.</summary>
    public event Action<int>? pageChanged;

    public override void Start()
    {
        scroll = GetComponent<ScrollRect>();
        if (scroll is null || scroll.content is null) return;
        scroll.inertia = true;
        var content = scroll.content;
        pageCount = content.childCount;
        var found = new List<ScrollElement>();
        // Inactive elements are found too. Elements and points are paired by index, so every page
        // needs its own ScrollElement; a page without one would shift those after it.
        for (int i = 0; i < content.childCount && found.Count < pageCount; i++)
            if (content.GetChild(i).GetComponentInChildren<ScrollElement>(true) is { } e) found.Add(e);
        elements = found.ToArray();
        screenRate = Screen.height > 0 ? (float)Screen.width / Screen.height : 16f / 9f;
        Invoke(nameof(setPositions), PositionsDelay);
    }

    /// <summary>The scroll position that centres each page, then a jump to the area selected last.</summary>
    public void setPositions()
    {
        if (scroll?.content is not { } content) return;
        totalWidth = content.rect.width;
        float view = Canvas.ReferenceHeight * screenRate;
        float span = totalWidth - view;
        points = new float[pageCount];
        for (int i = 0; i < pageCount; i++)
        {
            // Read as the page's centre measured from the content's left edge. With content 3000
            // wide and a view of 1000 the span is 2000, and a page at 1500 gets (1500 - 500) /
            // 2000 = 0.5.
            float x = ((RectTransform)content.GetChild(i)).anchoredPosition.x;
            // Edge pages may ask for a position beyond the ends, and a content no wider than the view
            // has none to move to: keep the targets where a glide can reach them.
            points[i] = span <= 0f ? 0f : Mathf.Clamp01((x - view / 2f) / span);
        }
        for (int i = 0; i < elements.Length; i++)
        {
            if (elements[i].levelType != DataController.instance.selectedLevel) continue;
            GotoTarget(i);
            break;
        }
        // Raised even when no page matches the selected area; currentElement is then reported
        // unchanged.
        pageChanged?.Invoke(currentElement);
    }

    /// <summary>
    /// Moves at once, without a glide. An index outside points is ignored, which covers calls made
    /// before setPositions has run.
    /// </summary>
    public void GotoTarget(int target)
    {
        if (scroll is null || target < 0 || target >= points.Length) return;
        currentElement = target;
        if (snapInH) scroll.horizontalNormalizedPosition = points[target];
        if (snapInV) scroll.verticalNormalizedPosition = points[target];
        RescaleElements();
        CheckPages();
    }

    /// <summary>
    /// The page and its dot change immediately while the view follows in Update. A level that no
    /// page shows leaves everything as it is.
    /// </summary>
    public void GotoLevel(LevelType levelType)
    {
        for (int i = 0; i < elements.Length && i < points.Length; i++)
        {
            if (elements[i].levelType != levelType) continue;
            currentElement = i;
            if (snapInH) { LerpH = true; targetH = points[i]; }
            if (snapInV) { LerpV = true; targetV = points[i]; }
            CheckPages();
            // With both axes' snapping off no glide will run to ease the scales, so they are set
            // here.
            if (!LerpH && !LerpV) RescaleElements();
            dragInit = true;
            return;
        }
    }

    /// <summary>The index of the nearest value; the lower index on a tie; 0 for none.</summary>
    public static int FindNearest(float f, float[] array)
    {
        int best = 0;
        float distance = float.PositiveInfinity;
        for (int i = 0; i < array.Length; i++)
        {
            float d = MathF.Abs(array[i] - f);
            // The strict comparison keeps the earlier index on a tie: 0.25 among 0, 0.5 and 1
            // gives index 0.
            if (d < distance) { distance = d; best = i; }
        }
        return best;
    }

    /// <summary>
    /// Dots are matched to pages by child index; a child without a Toggle is skipped but still uses
    /// up its index.
    /// </summary>
    public void CheckPages()
    {
        if (pagination is null) return;
        for (int i = 0; i < pagination.childCount; i++)
            if (pagination.GetChild(i).GetComponent<Toggle>() is { } dot) dot.isOn = i == currentElement;
    }

    public void RescaleElements()
    {
        if (scroll?.content is not { } content) return;
        for (int i = 0; i < content.childCount; i++)
        {
            float s = i == currentElement ? activeElementScale : inactiveElementScale;
            content.GetChild(i).localScale = new Vector3(s, s, s);
        }
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (scroll is null) return;
        if (dragInit)
        {
            // Taken from the view's position, not currentElement, so a drag that interrupts a
            // glide counts from the page nearest at that moment.
            dragStartNearest = FindNearest(scroll.horizontalNormalizedPosition, points);
            dragInit = false;
        }
        // Stops the glide, or Update would keep pulling the view against the pointer.
        LerpH = false;
        LerpV = false;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (scroll is null || points.Length == 0) return;
        currentElement = FindNearest(scroll.horizontalNormalizedPosition, points);
        var v = scroll.velocity;
        // A flick matters only if the nearest page is still the starting one; a longer drag has
        // already changed page. A velocity of (-300, 0) gives 90000, above 200 * 200 = 40000, and
        // since the content moves left the next page is chosen. The clamp keeps a flick at either
        // end on its page.
        if (currentElement == dragStartNearest && v.sqrMagnitude > inertiaCutoffMagnitude * inertiaCutoffMagnitude)
        {
            if (v.x < 0f) currentElement = dragStartNearest + 1;
            else if (v.x > 1f) currentElement = dragStartNearest - 1;
            currentElement = Math.Clamp(currentElement, 0, points.Length - 1);
        }
        if (scroll.horizontal && snapInH) { LerpH = true; targetH = points[currentElement]; }
        if (scroll.vertical && snapInV) { LerpV = true; targetV = points[currentElement]; }
        CheckPages();
        // A glide would ease the scales; without one they are applied directly.
        if (!LerpH && !LerpV) RescaleElements();
        dragInit = true;
        pageChanged?.Invoke(currentElement);
    }

    public override void Update()
    {
        if (scroll?.content is not { } content) return;
        float t = snapSpeed * Time.deltaTime;
        if (LerpH)
        {
            // Eases by a share of what is left, so the step shrinks near the target: from 0 to 0.5
            // with t at 0.1 the first frame reaches 0.05, the second 0.095. It would approach
            // endlessly, hence the 0.001 cutoff below.
            scroll.horizontalNormalizedPosition = Mathf.Lerp(scroll.horizontalNormalizedPosition, targetH, t);
            glideScales(content, t);
            if (MathF.Abs(scroll.horizontalNormalizedPosition - targetH) < 0.001f) LerpH = false;
        }
        if (LerpV)
        {
            scroll.verticalNormalizedPosition = Mathf.Lerp(scroll.verticalNormalizedPosition, targetV, t);
            glideScales(content, t);
            if (MathF.Abs(scroll.verticalNormalizedPosition - targetV) < 0.001f) LerpV = false;
        }
    }

    /// <summary>
    /// Uses the glide's own t, so page sizes settle in step with the movement. It runs only during
    /// a glide, which is why the paths without one call RescaleElements.
    /// </summary>
    private void glideScales(RectTransform content, float t)
    {
        for (int i = 0; i < content.childCount; i++)
        {
            float s = i == currentElement ? activeElementScale : inactiveElementScale;
            var child = content.GetChild(i);
            child.localScale = Vector3.Lerp(child.localScale, new Vector3(s, s, s), t);
        }
    }
}
