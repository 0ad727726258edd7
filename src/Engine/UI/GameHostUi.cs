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
        return host.ClickButton(go);
    }

    /// <summary>
    /// Clicks the centre of a given UI object as <see cref="ClickButton(GameHost, string)"/> does, for a
    /// control found by what it shows rather than by its name (a popup's buttons share theirs). Throws
    /// when the object is inactive or not a UI element.
    /// </summary>
    public static bool ClickButton(this GameHost host, GameObject go)
    {
        host.Context.MakeCurrent();
        if (!go.activeInHierarchy) throw new InvalidOperationException($"'{go.name}' is not active: nothing to click");
        if (go.transform is not RectTransform rt)
            throw new InvalidOperationException($"'{go.name}' is not a UI element (it has no RectTransform)");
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
    /// something else takes the pointer there: a modal's dim, another screen drawn over it, or a
    /// control inside it (a padlock over a tab).
    /// </summary>
    public static string? WhyNotClickable(this GameHost host, string nameOrPath)
    {
        host.Context.MakeCurrent();
        var go = GameObject.Find(nameOrPath);
        return go is null ? $"'{nameOrPath}' is hidden: no active object has that name" : host.WhyNotClickable(go);
    }

    /// <summary>Why a player could not click this control now, or null (see the overload by name).</summary>
    public static string? WhyNotClickable(this GameHost host, GameObject go)
    {
        host.Context.MakeCurrent();
        if (!Object.IsAlive(go) || !go.activeInHierarchy) return $"'{PathOf(go)}' is hidden";
        var control = ControlOf(go);
        if (control is null) return $"'{PathOf(go)}' is no control: nothing on it or under it can be clicked";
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
        // A control inside it (a padlock over a tab) takes the click first.
        var receiver = hit.transform;
        while (receiver.GetComponent<Selectable>() is null && receiver != control.transform) receiver = receiver.parent!;
        if (receiver != control.transform) return $"'{PathOf(control.gameObject)}' gives its click to '{PathOf(receiver.gameObject)}'";
        return null;
    }

    /// <summary>
    /// Clicks a control as a player does, at its centre through the pointer, and throws instead when
    /// the player could not (see <see cref="WhyNotClickable(GameHost, string)"/>): a hidden, covered or
    /// disabled control is a failure of the path, not a click that silently lands elsewhere.
    /// </summary>
    public static void ClickControl(this GameHost host, string nameOrPath)
    {
        host.Context.MakeCurrent();
        var go = GameObject.Find(nameOrPath) ?? throw new InvalidOperationException($"cannot click: '{nameOrPath}' is hidden: no active object has that name");
        host.ClickControl(go);
    }

    /// <summary>Clicks this control as a player does, or throws when the player could not.</summary>
    public static void ClickControl(this GameHost host, GameObject go)
    {
        if (host.WhyNotClickable(go) is { } why) throw new InvalidOperationException("cannot click: " + why);
        var centre = ((RectTransform)ControlOf(go)!.transform).ScreenCenter();
        host.Click(new Vector2(centre.x, Screen.height - centre.y));
    }

    // The control of an object: its own, or for a holder the first one under it.
    private static Selectable? ControlOf(GameObject go) => go.GetComponent<Selectable>() ?? go.GetComponentInChildren<Selectable>();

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
