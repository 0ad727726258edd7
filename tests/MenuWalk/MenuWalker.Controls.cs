namespace LaneRush.Tests.MenuWalk;

/// <summary>A control the pointer reaches: what it is, where its centre is (window pixels, origin bottom left) and its path.</summary>
internal sealed record WalkControl(Behaviour Component, Vector2 Centre, string Path, bool IsScroll)
{
    public string Kind => IsScroll ? "scroll" : Component.GetType().Name.ToLowerInvariant();
}

public sealed partial class MenuWalker
{
    /// <summary>The path of an object from its root, "/"-separated, as <see cref="GameObject.Find"/> takes it.</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (Transform? t = go.transform; t is not null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>Brings every canvas's layout up to date, as the next pointer tick will see it.</summary>
    private void RunLayout()
    {
        _host.Context.MakeCurrent();
        foreach (var canvas in Object.FindObjectsOfType<Canvas>())
            if (canvas.isRootCanvas)
            {
                // The host's helper forces the layout pass before it measures.
                _host.ScreenPointOf(PathOf(canvas.gameObject));
                return;
            }
    }

    private static bool OnScreen(Vector2 p) => p.x >= 0f && p.y >= 0f && p.x < Screen.width && p.y < Screen.height;

    /// <summary>
    /// Every control the pointer would reach at its centre: an active, interactable selectable (button,
    /// toggle, tab, card, slider) whose centre is on the screen and whose press the top-most graphic there
    /// hands to it, and every scroll view a drag from its centre would move. What another graphic covers
    /// is left out, as a player cannot click it.
    /// </summary>
    private List<WalkControl> ReachableControls()
    {
        RunLayout();
        var candidates = new List<(Behaviour component, Vector2 centre, bool scroll)>();
        foreach (var s in Object.FindObjectsOfType<Selectable>())
        {
            if (!s.isActiveAndEnabled || !s.IsInteractable()) continue;
            // A text field takes typing; a click only puts the caret in it, which changes nothing the walk sees.
            if (s is InputField) continue;
            var c = s.rectTransform.ScreenCenter();
            if (OnScreen(c)) candidates.Add((s, c, false));
        }
        foreach (var sr in Object.FindObjectsOfType<ScrollRect>())
        {
            if (!sr.isActiveAndEnabled || sr.content is null) continue;
            var c = sr.viewRect.ScreenCenter();
            if (OnScreen(c)) candidates.Add((sr, c, true));
        }
        var hits = new List<GameObject?>();
        EventSystem.current.RaycastTop(candidates.Select(static c => c.centre).ToList(), hits);
        var found = new List<WalkControl>();
        for (int i = 0; i < candidates.Count; i++)
        {
            var (component, centre, scroll) = candidates[i];
            var receiver = scroll ? ExecuteEvents.GetEventHandler<IDragHandler>(hits[i]) : ReceiverOf(hits[i]);
            if (receiver == component.gameObject) found.Add(new WalkControl(component, centre, PathOf(component.gameObject), scroll));
        }
        return found;
    }

    /// <summary>The object a press at a point goes to: the first handler of a press (or of a click) from the top-most graphic there upward.</summary>
    private static GameObject? Receiver(Vector2 p) => ReceiverOf(EventSystem.current.RaycastTop(p));

    private static GameObject? ReceiverOf(GameObject? hit)
        => ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit) ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);

    /// <summary>The path of the top-most raycast graphic at a point, or null over nothing.</summary>
    private static string? HitPath(Vector2 p) => EventSystem.current.RaycastTop(p) is { } hit ? PathOf(hit) : null;

    private Vector2 Window(Vector2 bottomLeft) => new(bottomLeft.x, Screen.height - bottomLeft.y);

    /// <summary>A click at a control's centre through the pointer: there, down for a tick, up the next.</summary>
    private void ClickAt(Vector2 centre) => _host.Click(Window(centre));

    /// <summary>A drag from a scroll view's centre a third of its width (or height) to one side, in six moves.</summary>
    private void DragFrom(WalkControl control)
    {
        var view = ((ScrollRect)control.Component).viewRect;
        var size = view.rect.size;
        var sr = (ScrollRect)control.Component;
        var delta = sr.horizontal ? new Vector2((_rng.Chance(0.5) ? 1f : -1f) * size.x / 3f, 0f) : new Vector2(0f, (_rng.Chance(0.5) ? 1f : -1f) * size.y / 3f);
        _host.MovePointer(Window(control.Centre));
        _host.Step();
        _host.PointerDown();
        _host.Step();
        for (int i = 1; i <= 6; i++)
        {
            _host.MovePointer(Window(control.Centre + delta * (i / 6f)));
            _host.Step();
        }
        _host.PointerUp();
        _host.Step();
    }
}
