/*
 * Sizes and places children in a single line, with one set of code for rows and columns;
 * isVertical and the axis together tell whether the line runs along that axis or across it.
 * CalcAlongAxis totals the children's sizes for a parent or fitter, adding them up along the line
 * and taking the largest across it. SetAlongAxis uses the same child sizes to hand out the room
 * really available. Sizes of controlled children come from LayoutPass.GetSizes, which calls
 * CalcAlongAxis on nested groups in turn.
 */
namespace LaneRush.Engine;

/// <summary>Lays the children out in a row or a column with <see cref="spacing"/> between them.
/// With child control on, the group sets the children's sizes from their minimum, preferred and
/// flexible sizes; force-expand gives every child a share of the spare room.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    public bool childForceExpandWidth { get; set; } = true;
    public bool childForceExpandHeight { get; set; } = true;
    public bool childControlWidth { get; set; } = true;
    public bool childControlHeight { get; set; } = true;
    public bool reverseArrangement { get; set; }

    protected abstract bool isVertical { get; }

    private void GetChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float preferred, out float flexible)
    {
        if (!control)
        {
            // A child the group does not control counts with its present size as both minimum and
            // preferred, so it is not squeezed.
            min = child.sizeDelta[axis];
            preferred = min;
            flexible = 0f;
        }
        else LayoutPass.GetSizes(child, axis, out min, out preferred, out flexible);
        // Raises the share to at least 1; a child that asks for 3 keeps 3.
        if (expand) flexible = MathF.Max(flexible, 1f);
    }

    internal override void CalcAlongAxis(int axis, out float totalMin, out float totalPreferred, out float totalFlexible)
    {
        CollectChildren();
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool control = axis == 0 ? childControlWidth : childControlHeight;
        bool expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        totalMin = combinedPadding;
        totalPreferred = combinedPadding;
        totalFlexible = 0f;
        // True across the line: a column on axis 0 or a row on axis 1.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        foreach (var child in rectChildren)
        {
            GetChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && rectChildren.Count > 0)
        {
            // The loop added a gap after each child, one too many: widths 50 and 70 with spacing
            // 10 give 60 + 80 - 10 = 130.
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
    }

    internal override void SetAlongAxis(int axis)
    {
        CollectChildren();
        float size = rectTransform.RectSize()[axis];
        bool control = axis == 0 ? childControlWidth : childControlHeight;
        bool expand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = rectChildren.Count;
        if (alongOtherAxis)
        {
            float inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int i = 0; i < count; i++)
            {
                var child = rectChildren[i];
                GetChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                // Across the line a flexible child fills the inner room and others stop at their
                // preferred size, but none goes below its minimum. With 180 inside, minimum 20 and
                // preferred 100, that is 180 or 100.
                float required = Mathf.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.sizeDelta[axis]) * alignment, null);
            }
            return;
        }
        CalcAlongAxis(axis, out float totalMin, out float totalPreferred, out float totalFlexible);
        float pos = axis == 0 ? padding.left : padding.top;
        float itemFlexibleMultiplier = 0f;
        float surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            // With nobody to take the spare room, the whole line is aligned instead; padding is
            // subtracted because GetStartOffset adds it again. Otherwise the room is split by
            // flexible size: 100 spare for shares 1 and 3 gives 25 and 75.
            if (totalFlexible == 0f) pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? padding.horizontal : padding.vertical));
            else itemFlexibleMultiplier = surplus / totalFlexible;
        }
        float minMaxLerp = 0f;
        // Tells how far the children grow from minimum to preferred: 150 available between totals
        // of 100 and 200 gives 0.5. Equal totals are skipped to avoid dividing by zero.
        if (totalMin != totalPreferred) minMaxLerp = Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin));
        for (int n = 0; n < count; n++)
        {
            // Reversing changes only the order of placement; positions still run from the left or
            // top.
            var child = rectChildren[reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            float childSize = Mathf.Lerp(min, preferred, minMaxLerp) + flexible * itemFlexibleMultiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else SetChildAlongAxis(child, axis, pos + (childSize - child.sizeDelta[axis]) * alignment, null);
            // Advances by the slot, not by the child's own size, so an uncontrolled child given
            // spare room leaves a gap around it.
            pos += childSize + spacing;
        }
    }
}
