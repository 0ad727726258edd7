/*
 * Checks the sizes and places that layout groups, fitters and grids give their children. Children
 * are made with zero size, so whatever width or height they show must come from a layout pass, and
 * a host step is needed before the results can be read. The theory makes one change after a first
 * pass and expects the second pass to pick it up. Expected values are written out as sums, so the
 * share of padding, spacing and cell size stays visible.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_row_shares_spare_room_by_flexible_size_and_a_fitter_sizes_a_column_to_its_children()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var row = UiBuilder.Rect(canvas.transform, "Row", Vector2.zero, new Vector2(400f, 50f));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.padding = new RectOffset(10, 10, 5, 5);
        h.spacing = 20f;
        // With forced expansion off, spare width goes only to children with a flexible width, here
        // B.
        h.childForceExpandWidth = false;
        var a = UiBuilder.Rect(row, "A", Vector2.zero, Vector2.zero);
        a.gameObject.AddComponent<LayoutElement>().preferredWidth = 100f;
        var b = UiBuilder.Rect(row, "B", Vector2.zero, Vector2.zero);
        var be = b.gameObject.AddComponent<LayoutElement>();
        be.preferredWidth = 50f;
        be.flexibleWidth = 1f;
        _host.Step();
        Assert.Equal(100f, a.rect.width, 3);
        // Padding, spacing and A take 140 of the 400, so B gets 260: its preferred 50 and the
        // whole 210 left over.
        Assert.Equal(400f - 20f - 20f - 100f, b.rect.width, 3);
        // The row's height of 50 less 5 of padding above and below.
        Assert.Equal(40f, a.rect.height, 3);
        Assert.Equal(-200f + 10f + 50f, a.localPosition.x, 3); // left padding, pivot in the middle
        // B's centre lies half its width, 130, past the padding, A and the gap, which comes to 60.
        Assert.Equal(-200f + 10f + 100f + 20f + b.rect.width * 0.5f, b.localPosition.x, 3);

        // The height of 10 is only a start value; the fitter replaces it with three lines of 30
        // and two gaps of 4, 98 in all.
        var col = UiBuilder.Rect(canvas.transform, "Column", Vector2.zero, new Vector2(200f, 10f));
        var v = col.gameObject.AddComponent<VerticalLayoutGroup>();
        v.spacing = 4f;
        v.childForceExpandHeight = false;
        col.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < 3; i++)
        {
            var t = UiBuilder.Label(col, "L" + i, "line " + i, Vector2.zero, Vector2.zero, 20);
            t.gameObject.AddComponent<LayoutElement>().preferredHeight = 30f;
        }
        _host.Step();
        Assert.Equal(3 * 30f + 2 * 4f, col.rect.height, 3);
        var last = (RectTransform)col.Find("L2")!;
        // The column's full width goes to the label, although it was made with zero size.
        Assert.Equal(200f, last.rect.width, 3);
    }

    // A pass visits only the rectangles that hold a fitter or group, found again whenever a child or
    // component comes, goes or is reordered; whether each is active is read on every pass.
    [Theory]
    [InlineData("a group added after a pass")]
    [InlineData("a child added after a pass")]
    [InlineData("a panel shown after a pass")]
    [InlineData("a row moved onto the canvas")]
    [InlineData("a change made while hidden")]
    [InlineData("the row reordered before its sibling")]
    public void A_row_is_laid_out_by_the_next_pass_after_the_change_and_never_while_hidden(string change)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var panel = UiBuilder.Rect(canvas.transform, "Panel", Vector2.zero, new Vector2(600f, 100f));
        var sibling = UiBuilder.Rect(canvas.transform, "Sibling", Vector2.zero, new Vector2(50f, 50f));
        // Away has no canvas above it, so a row under it stays without layout until it is moved.
        var away = new GameObject("Away").AddComponent<RectTransform>();
        var row = UiBuilder.Rect(change == "a row moved onto the canvas" ? away : panel, "Row", Vector2.zero, new Vector2(400f, 50f));
        // Called before the first pass or from the switch after it, depending on the case.
        HorizontalLayoutGroup Group()
        {
            var g = row.gameObject.AddComponent<HorizontalLayoutGroup>();
            g.childForceExpandWidth = false;
            return g;
        }
        if (change != "a group added after a pass") Group();
        // Stays null in the late-child case until the switch fills it in, which is why the check
        // after the first pass tests for null.
        RectTransform? a = change == "a child added after a pass" ? null : Element(row, 100f);
        if (change == "a panel shown after a pass") panel.gameObject.SetActive(false);
        _host.Step();
        // In these cases something needed for layout was still missing, so the child keeps its
        // zero width. The two excluded cases start with a complete row, which the first pass has
        // already laid out.
        if (a is not null && change != "a change made while hidden" && change != "the row reordered before its sibling") Assert.Equal(0f, a.rect.width, 3);

        switch (change)
        {
            case "a group added after a pass": Group(); break;
            case "a child added after a pass": a = Element(row, 100f); break;
            case "a panel shown after a pass": panel.gameObject.SetActive(true); break;
            // Panel is under the canvas, so this move brings the row into reach of the next pass.
            case "a row moved onto the canvas": row.SetParent(panel, false); break;
            case "a change made while hidden":
                Assert.Equal(100f, a!.rect.width, 3);
                panel.gameObject.SetActive(false);
                // The new width is set while the panel is hidden. The step that follows must leave
                // the child at 100, and only the step after showing the panel may bring it to 60.
                a.GetComponent<LayoutElement>()!.preferredWidth = 60f;
                _host.Step();
                Assert.Equal(100f, a.rect.width, 3);
                panel.gameObject.SetActive(true);
                _host.Step();
                Assert.Equal(60f, a.rect.width, 3);
                // Leaves early because the child ends at 60, not at the 100 that the shared check
                // below expects.
                return;
            case "the row reordered before its sibling":
                // Puts Panel behind Sibling in the canvas's child order. The new preferred width
                // then shows whether the row is still visited after the move.
                panel.SetAsLastSibling();
                a!.GetComponent<LayoutElement>()!.preferredWidth = 70f;
                _host.Step();
                Assert.Equal(70f, a.rect.width, 3);
                return;
        }
        _host.Step();
        Assert.Equal(100f, a!.rect.width, 3);
    }

    /// <summary>
    /// The rectangle itself has zero size; the given width is only a preference, which takes effect
    /// when a group lays out the row.
    /// </summary>
    private static RectTransform Element(RectTransform row, float width)
    {
        var e = UiBuilder.Rect(row, "A", Vector2.zero, Vector2.zero);
        e.gameObject.AddComponent<LayoutElement>().preferredWidth = width;
        return e;
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        var grid = UiBuilder.Rect(canvas.transform, "Grid", Vector2.zero, new Vector2(220f, 300f));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(50f, 40f);
        g.spacing = new Vector2(10f, 10f);
        var cells = new List<RectTransform>();
        for (int i = 0; i < 7; i++) cells.Add(UiBuilder.Rect(grid, "C" + i, Vector2.zero, Vector2.zero));
        _host.Step();
        // 220 wide fits three 50-unit cells with 10 between, not four.
        Assert.Equal(new Vector2(-110f + 25f, 150f - 20f), (Vector2)cells[0].localPosition);
        // The third cell is two strides of 50 + 10 to the right of the first.
        Assert.Equal(new Vector2(-110f + 25f + 120f, 150f - 20f), (Vector2)cells[2].localPosition);
        // The fourth cell starts the second row, one stride of 40 + 10 lower.
        Assert.Equal(new Vector2(-110f + 25f, 150f - 70f), (Vector2)cells[3].localPosition);
        // The seventh cell is alone in the third row and still gets the full cell size.
        Assert.Equal(new Vector2(50f, 40f), cells[6].rect.size);
    }
}
