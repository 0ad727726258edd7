namespace LaneRush.Engine;

/// <summary>Small helpers shared by the UI components.</summary>
internal static class UiUtil
{
    /// <summary>The component's rect transform, swapping a plain transform for one the first time.</summary>
    public static RectTransform EnsureRect(Component c)
    {
        if (c.transform is RectTransform rt) return rt;
        return (RectTransform)c.gameObject.AddComponent(typeof(RectTransform));
    }

    /// <summary>Product of the alphas of the canvas groups above (and on) an object, honouring ignoreParentGroups.</summary>
    public static float GroupAlpha(Transform t)
    {
        float a = 1f;
        for (Transform? cur = t; cur is not null; cur = cur.parent)
        {
            var g = cur.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.enabled) continue;
            a *= g.alpha;
            if (g.ignoreParentGroups) break;
        }
        return a;
    }

    /// <summary>False when a canvas group above (or on) the object forbids interaction.</summary>
    public static bool GroupsAllowInteraction(Transform t)
    {
        for (Transform? cur = t; cur is not null; cur = cur.parent)
        {
            var g = cur.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.enabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    public static Color Mul(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
}
