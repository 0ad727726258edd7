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
        var plan = PlanOf(root);
        _stamp++;
        Walk(plan, 0);
        _stamp++;
        Walk(plan, 1);
    }

    /// <summary>
    /// The rectangles of one canvas that hold a size fitter or a layout group, in the order a walk from
    /// the top (each rectangle before its children, children in sibling order) reaches them, each with
    /// the rectangles between it and the one of them above it: the walk stops at a destroyed or
    /// inactive rectangle, so these are checked on every pass. Kept while no child or component is
    /// added, removed or reordered anywhere; a pass then visits only these instead of every rectangle
    /// on the way to them and their siblings.
    /// </summary>
    private sealed class Plan
    {
        public int hierarchy = int.MinValue, tree = int.MinValue;
        public readonly List<RectTransform> nodes = new();
        /// <summary>Each node's nearest node above it (-1: none) and where its own stretch of the path starts in <see cref="path"/>.</summary>
        public readonly List<int> above = new(), pathStart = new();
        public readonly List<RectTransform> path = new();
        public bool[] reached = Array.Empty<bool>();
    }

    [ThreadStatic] private static Dictionary<RectTransform, Plan>? _plans;
    [ThreadStatic] private static List<RectTransform>? _stack;

    private static Plan PlanOf(RectTransform root)
    {
        var plans = _plans ??= new Dictionary<RectTransform, Plan>(ReferenceEqualityComparer.Instance);
        if (!plans.TryGetValue(root, out var plan))
        {
            if (plans.Count > 64) plans.Clear();
            plans[root] = plan = new Plan();
        }
        int hierarchy = Transform.hierarchyStamp, tree = Transform.treeStamp;
        if (plan.hierarchy == hierarchy && plan.tree == tree) return plan;
        plan.hierarchy = hierarchy;
        plan.tree = tree;
        plan.nodes.Clear();
        plan.above.Clear();
        plan.pathStart.Clear();
        plan.path.Clear();
        var stack = _stack ??= new List<RectTransform>();
        stack.Clear();
        Collect(plan, root, -1, 0, stack);
        stack.Clear();
        if (plan.reached.Length < plan.nodes.Count) plan.reached = new bool[plan.nodes.Count];
        return plan;
    }

    // stack: the rectangles from the canvas down to rt's parent; from: where the stretch below the
    // nearest node above starts in it.
    private static void Collect(Plan plan, RectTransform rt, int above, int from, List<RectTransform> stack)
    {
        if (!rt.LaysOutBelow()) return;
        stack.Add(rt);
        int me = above, start = from;
        if (HoldsLayout(rt))
        {
            me = plan.nodes.Count;
            plan.nodes.Add(rt);
            plan.above.Add(above);
            plan.pathStart.Add(plan.path.Count);
            for (int i = from; i < stack.Count; i++) plan.path.Add(stack[i]);
            start = stack.Count;
        }
        foreach (var child in rt.children)
            if (child is RectTransform crt) Collect(plan, crt, me, start, stack);
        stack.RemoveAt(stack.Count - 1);
    }

    private static bool HoldsLayout(RectTransform rt)
    {
        foreach (var c in rt.gameObject.components)
            if (c is ContentSizeFitter or LayoutGroup) return true;
        return false;
    }

    private static void Walk(Plan plan, int axis)
    {
        var nodes = plan.nodes;
        var reached = plan.reached;
        for (int i = 0; i < nodes.Count; i++)
        {
            int up = plan.above[i];
            bool on = up < 0 || reached[up];
            if (on)
            {
                int end = i + 1 < nodes.Count ? plan.pathStart[i + 1] : plan.path.Count;
                for (int k = plan.pathStart[i]; k < end; k++)
                {
                    var go = plan.path[k].gameObject;
                    if (go.destroyed || !go.activeSelf) { on = false; break; }
                }
            }
            reached[i] = on;
            if (on) LayOut(nodes[i], axis);
        }
    }

    // What a rectangle's own fitter and group do along an axis.
    private static void LayOut(RectTransform rt, int axis)
    {
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        foreach (var c in rt.gameObject.components)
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
