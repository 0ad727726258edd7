namespace LaneRush.Engine;

/// <summary>UI helpers for headless tests: find a UI object and click it with a real pointer click.</summary>
public static class GameHostUi
{
    /// <summary>An active object by name, or by a "/" path from a root ("Canvas/Menu/Play").</summary>
    public static GameObject? FindUi(this GameHost host, string nameOrPath)
    {
        host.Context.MakeCurrent();
        return GameObject.Find(nameOrPath);
    }

    /// <summary>
    /// Clicks the centre of an active UI object through the event system (pointer moved there, down for a
    /// tick, up the next), so whatever covers the object takes the click instead, as on screen. Returns
    /// whether the pointer reached the object (or one of its children); throws when no such active
    /// object exists or it is not a UI element.
    /// </summary>
    public static bool ClickButton(this GameHost host, string nameOrPath)
    {
        host.Context.MakeCurrent();
        var go = GameObject.Find(nameOrPath)
                 ?? throw new InvalidOperationException($"No active UI object '{nameOrPath}' to click");
        if (go.transform is not RectTransform rt)
            throw new InvalidOperationException($"'{nameOrPath}' is not a UI element (it has no RectTransform)");
        var es = EventSystem.current;
        es.RunLayout(force: true);
        var centre = rt.ScreenCenter();
        var hit = es.RaycastTop(centre);
        bool reaches = hit is not null && hit.transform.IsChildOf(go.transform);
        host.Click(new Vector2(centre.x, Screen.height - centre.y));
        return reaches;
    }

    /// <summary>
    /// Why a player could not click a control now, or null when a click at its centre would reach it.
    /// The control is the <see cref="Selectable"/> on the named active object or, for a holder, the
    /// first one under it. It is refused when no such object is active (hidden), when it is not
    /// interactable (its own flag or a canvas group's), when its centre lies off the window, or when
    /// something else takes the pointer there: a modal's dim, another screen drawn over it.
    /// </summary>
    public static string? WhyNotClickable(this GameHost host, string nameOrPath)
    {
        host.Context.MakeCurrent();
        var go = GameObject.Find(nameOrPath);
        if (go is null) return $"'{nameOrPath}' is hidden: no active object has that name";
        var control = go.GetComponent<Selectable>() ?? go.GetComponentInChildren<Selectable>();
        if (control is null) return $"'{nameOrPath}' is no control: nothing on it or under it can be clicked";
        if (!control.IsInteractable()) return $"'{PathOf(control.gameObject)}' is not interactable";
        if (control.transform is not RectTransform rt) return $"'{PathOf(control.gameObject)}' is not a UI element";
        var es = EventSystem.current;
        es.RunLayout(force: true);
        var centre = rt.ScreenCenter();
        if (centre.x < 0f || centre.y < 0f || centre.x >= Screen.width || centre.y >= Screen.height)
            return $"'{PathOf(control.gameObject)}' has its centre off the window";
        var hit = es.RaycastTop(centre);
        if (hit is null) return $"'{PathOf(control.gameObject)}' takes no pointer at its centre";
        if (!hit.transform.IsChildOf(control.transform)) return $"'{PathOf(control.gameObject)}' is covered by '{PathOf(hit)}'";
        return null;
    }

    /// <summary>
    /// Clicks a control as a player does, at its centre through the pointer, and throws instead when
    /// the player could not (see <see cref="WhyNotClickable"/>): a hidden, covered or disabled control
    /// is a failure of the path, not a click that silently lands elsewhere.
    /// </summary>
    public static void ClickControl(this GameHost host, string nameOrPath)
    {
        if (host.WhyNotClickable(nameOrPath) is { } why) throw new InvalidOperationException("cannot click: " + why);
        var go = GameObject.Find(nameOrPath)!;
        var control = go.GetComponent<Selectable>() ?? go.GetComponentInChildren<Selectable>()!;
        var centre = ((RectTransform)control.transform).ScreenCenter();
        host.Click(new Vector2(centre.x, Screen.height - centre.y));
    }

    private static string PathOf(GameObject go)
    {
        var path = go.name;
        for (var t = go.transform.parent; t is not null; t = t.parent) path = t.gameObject.name + "/" + path;
        return path;
    }

    /// <summary>The window pixel (origin top left) at the centre of a UI object, for scripted pointer moves.</summary>
    public static Vector2 ScreenPointOf(this GameHost host, string nameOrPath)
    {
        host.Context.MakeCurrent();
        var go = GameObject.Find(nameOrPath) ?? throw new InvalidOperationException($"No active UI object '{nameOrPath}'");
        if (go.transform is not RectTransform rt) throw new InvalidOperationException($"'{nameOrPath}' is not a UI element");
        EventSystem.current.RunLayout(force: true);
        var c = rt.ScreenCenter();
        return new Vector2(c.x, Screen.height - c.y);
    }
}
