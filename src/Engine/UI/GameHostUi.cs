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
