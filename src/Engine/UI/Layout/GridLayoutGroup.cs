/*
 * Reports the size a grid of equal cells needs and places the children in it; their own preferred
 * sizes are not read. The layout pass handles widths before heights, and placement waits for the
 * second step, because in a flexible grid the number of columns follows from the final width.
 * CalcAlongAxis answers size queries from fitters and parent groups, while SetAlongAxis works out
 * the cell counts again and sets both axes of each child. Both refill rectChildren first, so that
 * list holds nothing between calls.
 */
namespace LaneRush.Engine;

/// <summary>Lays the children out in a grid of equal cells, filling rows (or columns) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    public Vector2 cellSize { get; set; } = new(100f, 100f);
    public Vector2 spacing { get; set; }
    public Corner startCorner { get; set; } = Corner.UpperLeft;
    public Axis startAxis { get; set; } = Axis.Horizontal;
    public Constraint constraint { get; set; } = Constraint.Flexible;
    private int _constraintCount = 2;
    /// <summary>
    /// At least 1, since the cell counts are divided by it.
    /// </summary>
    public int constraintCount { get => _constraintCount; set => _constraintCount = Math.Max(1, value); }

    internal override void CalcAlongAxis(int axis, out float min, out float preferred, out float flexible)
    {
        CollectChildren();
        int n = rectChildren.Count;
        flexible = 0f;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            // The small subtraction keeps rounding from adding a column: 6 children in 3 rows give
            // 1.999, so 2; 7 give 2.332, so 3. A flexible grid can shrink to one column and
            // prefers a near square, 3 columns for 7 children.
            if (constraint == Constraint.FixedColumnCount) minColumns = preferredColumns = constraintCount;
            else if (constraint == Constraint.FixedRowCount) minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
            else { minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n)); }
            // Each column brings a gap and the last gap is taken off: 3 columns of 100 with
            // spacing 10 make 330 - 10 = 320, plus padding.
            min = padding.horizontal + (cellSize.x + spacing.x) * minColumns - spacing.x;
            preferred = padding.horizontal + (cellSize.x + spacing.x) * preferredColumns - spacing.x;
            return;
        }
        int minRows;
        if (constraint == Constraint.FixedColumnCount) minRows = (int)MathF.Ceiling(n / (float)constraintCount - 0.001f);
        else if (constraint == Constraint.FixedRowCount) minRows = constraintCount;
        else
        {
            float width = rectTransform.RectSize().x;
            // Adding one spacing makes up for the last column having no gap after it: a width of
            // 320 with cells of 100 and spacing 10 gives 330.001 / 110, so 3 columns. The 0.001
            // absorbs rounding.
            int cellCountX = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
            minRows = (int)MathF.Ceiling(n / (float)cellCountX);
        }
        min = preferred = padding.vertical + (cellSize.y + spacing.y) * minRows - spacing.y;
    }

    internal override void SetAlongAxis(int axis)
    {
        if (axis == 0) return; // both axes are placed together once the width is known
        CollectChildren();
        int n = rectChildren.Count;
        if (n == 0) return;
        var size = rectTransform.RectSize();
        int cellCountX, cellCountY;
        if (constraint == Constraint.FixedColumnCount)
        {
            cellCountX = constraintCount;
            // Integer division rounded up: 7 children in 3 columns give 9 / 3 = 3 rows.
            cellCountY = n > cellCountX ? (n + cellCountX - 1) / cellCountX : 1;
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            cellCountY = constraintCount;
            cellCountX = n > cellCountY ? (n + cellCountY - 1) / cellCountY : 1;
        }
        else
        {
            // A step of zero or less cannot be divided by, so the count is unlimited here and the
            // number of children bounds it below.
            cellCountX = cellSize.x + spacing.x <= 0f ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.x - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
            cellCountY = cellSize.y + spacing.y <= 0f ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.y - padding.vertical + spacing.y + 0.001f) / (cellSize.y + spacing.y)));
        }
        // Splits the corner value into right (1) and lower (1): LowerLeft is 2, so cornerX is 0
        // and cornerY is 1.
        int cornerX = (int)startCorner % 2, cornerY = (int)startCorner / 2;
        int cellsPerMainAxis, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            // Limited to the cells in use, so the alignment moves the occupied block: 2 children
            // where 3 fit count as 2 columns.
            cellsPerMainAxis = Math.Min(cellCountX, n);
            actualX = cellsPerMainAxis;
            actualY = Math.Clamp(cellCountY, 1, (n + cellsPerMainAxis - 1) / cellsPerMainAxis);
        }
        else
        {
            cellsPerMainAxis = Math.Min(cellCountY, n);
            actualY = cellsPerMainAxis;
            actualX = Math.Clamp(cellCountX, 1, (n + cellsPerMainAxis - 1) / cellsPerMainAxis);
        }
        // Size of the block without padding, because GetStartOffset adds the padding itself.
        var required = new Vector2(actualX * cellSize.x + (actualX - 1) * spacing.x, actualY * cellSize.y + (actualY - 1) * spacing.y);
        var start = new Vector2(GetStartOffset(0, required.x), GetStartOffset(1, required.y));
        for (int i = 0; i < n; i++)
        {
            int px, py;
            // With 3 cells to a row, child 4 lands in column 1 of row 1.
            if (startAxis == Axis.Horizontal) { px = i % cellsPerMainAxis; py = i / cellsPerMainAxis; }
            else { px = i / cellsPerMainAxis; py = i % cellsPerMainAxis; }
            // Starting from the right or the bottom mirrors the index: of 3 columns, 0 becomes 2.
            if (cornerX == 1) px = actualX - 1 - px;
            if (cornerY == 1) py = actualY - 1 - py;
            SetChildAlongAxis(rectChildren[i], 0, start.x + (cellSize.x + spacing.x) * px, cellSize.x);
            SetChildAlongAxis(rectChildren[i], 1, start.y + (cellSize.y + spacing.y) * py, cellSize.y);
        }
    }
}
