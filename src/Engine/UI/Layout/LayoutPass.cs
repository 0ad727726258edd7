namespace LaneRush.Engine;

/// <summary>
/// One layout pass over a canvas: widths first (fitters, then groups, top down), then heights, because
/// a wrapped text's height depends on the width it was given. Sizes of elements are computed on demand
/// and kept for the pass.
/// </summary>
internal static class LayoutPass
{
    private static int _stamp;

    public static void Run(RectTransform root)
    {
        _stamp++;
        SetAxis(root, 0);
        _stamp++;
        SetAxis(root, 1);
    }

    private static void SetAxis(RectTransform rt, int axis)
    {
        var go = rt.gameObject;
        if (go.destroyed || !go.activeSelf || !rt.LaysOutBelow()) return;
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        foreach (var c in go.components)
        {
            if (c.destroyed) continue;
            if (c is ContentSizeFitter f && f.enabled) fitter = f;
            else if (c is LayoutGroup g && g.enabled) group = g;
        }
        if (fitter is not null)
        {
            var mode = axis == 0 ? fitter.horizontalFit : fitter.verticalFit;
            if (mode != ContentSizeFitter.FitMode.Unconstrained)
            {
                GetSizes(rt, axis, out float min, out float preferred, out _, ignoreOwnElement: false);
                float target = mode == ContentSizeFitter.FitMode.MinSize ? min : preferred;
                if (!rt.RectSize()[axis].Equals(target)) rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, target);
            }
        }
        group?.SetAlongAxis(axis);
        foreach (var child in rt.children)
            if (child is RectTransform crt) SetAxis(crt, axis);
    }

    [ThreadStatic] private static Dictionary<RectTransform, (int stamp, float min, float pref, float flex)>? _memo;

    /// <summary>The element's minimum, preferred and flexible size along an axis, as a layout group reads them.</summary>
    public static void GetSizes(RectTransform rt, int axis, out float min, out float preferred, out float flexible, bool ignoreOwnElement = false)
    {
        var memo = _memo ??= new Dictionary<RectTransform, (int, float, float, float)>(ReferenceEqualityComparer.Instance);
        if (memo.TryGetValue(rt, out var m) && m.stamp == _stamp) { min = m.min; preferred = m.pref; flexible = m.flex; return; }
        min = 0f; preferred = 0f; flexible = 0f;
        LayoutElement? element = null;
        foreach (var c in rt.gameObject.components)
        {
            if (c.destroyed) continue;
            switch (c)
            {
                case LayoutGroup g when g.enabled:
                    g.CalcAlongAxis(axis, out float gmin, out float gpref, out float gflex);
                    min = MathF.Max(min, gmin); preferred = MathF.Max(preferred, gpref); flexible = MathF.Max(flexible, gflex);
                    break;
                case Graphic gr when gr.enabled:
                    float p = gr.PreferredSize(axis == 0 ? 1 : 2)[axis];
                    preferred = MathF.Max(preferred, p);
                    break;
                case LayoutElement le when le.enabled:
                    element = le;
                    break;
            }
        }
        if (element is not null && !ignoreOwnElement)
        {
            float emin = axis == 0 ? element.minWidth : element.minHeight;
            float epref = axis == 0 ? element.preferredWidth : element.preferredHeight;
            float eflex = axis == 0 ? element.flexibleWidth : element.flexibleHeight;
            if (emin >= 0f) min = emin;
            if (epref >= 0f) preferred = epref;
            if (eflex >= 0f) flexible = eflex;
        }
        preferred = MathF.Max(min, preferred);
        memo[rt] = (_stamp, min, preferred, flexible);
        if (memo.Count > 4096) memo.Clear();
    }
}
