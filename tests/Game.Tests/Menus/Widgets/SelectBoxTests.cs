/*
 * Tests the drop-down through real clicks, from opening the list to choosing a row or dismissing
 * it. Box builds one on a panel and collects raised values in _raised, and Row finds the row for a
 * value. Opening moves the list and a full-screen backdrop to the canvas, so afterwards clicks
 * meet those first and not the box beneath. The localized tests load their own small term table
 * before building the box, since its caption and rows are translated from it.
 */
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Tests.Menus.Widgets;

/// <summary>The drop-down as a player uses it: click the box, click a row, click beside the list.</summary>
public sealed class SelectBoxTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly Canvas _canvas;
    private readonly List<string> _raised = new();

    public SelectBoxTests() => _canvas = UiBuilder.Canvas("C");

    public void Dispose() => _host.Dispose();

    private SelectBox Box(string[] options, string value, string prefix = "", float maxHeight = 400f, string name = "Box")
    {
        var panel = UiBuilder.Panel(_canvas.transform, "Panel", Vector2.zero, new Vector2(400f, 500f));
        var box = MenuWidgets.SelectBox(panel.transform, name, new Vector2(0f, 150f), new Vector2(260f, 44f), options, value, prefix, maxHeight);
        // The listener is attached before the first step, so an event raised while the box sets
        // itself up would also land in _raised.
        box.eventListener.AddListener(_raised.Add);
        _host.Step(2);
        return box;
    }

    /// <summary>
    /// Single also fails the test if two rows carry the same value.
    /// </summary>
    private GameObject Row(SelectBox box, string value) => box.selectBoxOptions.Single(o => o.value == value).gameObject;

    [Fact]
    public void A_click_opens_the_list_over_the_screen_and_a_row_click_chooses_and_closes()
    {
        var box = Box(["Low", "Medium", "High"], "Medium");
        Assert.Equal(["Low", "Medium", "High"], box.selectBoxOptions.Select(o => o.value));
        Assert.False(box.list!.activeSelf);
        // The row template stays hidden and is not among the options, which hold only the three
        // real rows.
        Assert.False(box.listItem!.activeSelf);

        _host.ClickControl(box.gameObject);
        _host.Step(2);
        Assert.True(box.isOpen);
        // The list and its backdrop now sit under the canvas, drawn above the screen's controls.
        Assert.Same(_canvas.transform, box.list.transform.parent);
        Assert.Same(_canvas.transform, box.bg!.parent);
        Assert.Null(_host.WhyNotClickable(Row(box, "High")));

        _host.ClickControl(Row(box, "High"));
        _host.Step(2);
        Assert.False(box.isOpen);
        Assert.False(box.list.activeSelf);
        Assert.False(box.bg.gameObject.activeSelf);
        Assert.Equal("High", box.value);
        Assert.Equal("High", box.label!.text);
        Assert.Equal(["High"], _raised);
    }

    [Fact]
    public void Choosing_the_current_row_again_or_setting_the_current_value_closes_and_raises_nothing()
    {
        var box = Box(["Low", "Medium", "High"], "Medium");
        _host.ClickControl(box.gameObject);
        _host.Step(2);
        _host.ClickControl(Row(box, "Medium"));
        _host.Step(2);
        Assert.False(box.isOpen);
        box.setValue("Medium");
        box.setValue("Ultra"); // no such row: nothing happens
        Assert.Empty(_raised);
        Assert.Equal("Medium", box.value);

        // The first call changes the value and raises once; the second finds it already set and
        // adds nothing.
        box.setValue("Low");
        box.setValue("Low");
        Assert.Equal(["Low"], _raised);
    }

    [Fact]
    public void The_box_again_or_the_backdrop_beside_the_list_closes_it()
    {
        var box = Box(["Low", "Medium", "High"], "Low");
        _host.ClickControl(box.gameObject);
        _host.Step(2);
        // While open the backdrop lies over the whole canvas, the box included: the same click closes.
        Assert.NotNull(_host.WhyNotClickable(box.gameObject));
        // Clicks the bare screen position, because the box itself is covered and would be refused
        // as a click target.
        _host.Click(_host.ScreenPointOf("Box"));
        _host.Step(2);
        Assert.False(box.isOpen);

        _host.ClickControl(box.gameObject);
        _host.Step(2);
        // Beside the list, low on the screen, the backdrop takes the click.
        _host.Click(new Vector2(20f, Screen.height - 20f));
        _host.Step(2);
        Assert.False(box.isOpen);
        Assert.Empty(_raised);
    }

    /// <summary>
    /// The height is the rows plus 8, capped at the largest height. Three rows and one row fit
    /// under their limits, while twelve would need more than 200 and are cut to it.
    /// </summary>
    [Theory]
    [InlineData(3, 400f, 3 * MenuWidgets.RowHeight + 8f)]
    [InlineData(12, 200f, 200f)]
    [InlineData(1, 200f, MenuWidgets.RowHeight + 8f)]
    public void The_open_list_fits_its_rows_but_never_exceeds_its_largest_height(int rows, float maxHeight, float expected)
    {
        var options = Enumerable.Range(1, rows).Select(i => "Option " + i).ToArray();
        var box = Box(options, options[0], maxHeight: maxHeight);
        _host.ClickControl(box.gameObject);
        // The list's size is read only after a few ticks, once the layout has been worked out.
        _host.Step(3);
        var height = ((RectTransform)box.list!.transform).rect.height;
        Assert.Equal(expected, height, 0.5f);
        Assert.True(height <= maxHeight);
    }

    /// <summary>
    /// A prefix makes the box look up its texts: option "Low" with prefix "q" is the term "q_Low".
    /// Its translations stand in the order of the languages list.
    /// </summary>
    [Fact]
    public void A_localized_box_shows_terms_and_translates_caption_and_rows_when_the_language_changes()
    {
        Localization.LoadTable("""
            { "languages": ["English", "Chinese"],
              "terms": { "q_Low": ["Low", "低"], "q_High": ["High", "高"] } }
            """);
        Localization.CurrentLanguage = "English";
        var box = Box(["Low", "High"], "High", prefix: "q");
        Assert.Equal("High", box.label!.text);
        Assert.Equal(["Low", "High"], box.selectBoxOptions.Select(o => o.text!.text));

        box.setValue("Low");
        Assert.Equal("Low", box.label.text);
        Localization.CurrentLanguage = "Chinese";
        _host.Step(1);
        Assert.Equal("低", box.label.text);
        // The rows are read again when the list is next shown.
        _host.ClickControl(box.gameObject);
        _host.Step(2);
        Assert.Equal(["低", "高"], box.selectBoxOptions.Select(o => o.text!.text));
        // The value remains the untranslated option, so code that stores or compares it does not
        // depend on the language.
        Assert.Equal("Low", box.value);
    }

    /// <summary>
    /// The fallback to the first row changes the value from "Ultra" to "Low" without raising an
    /// event, so a listener hears nothing of the correction.
    /// </summary>
    [Fact]
    public void A_localized_box_whose_value_is_no_option_warns_once_and_shows_its_first_row()
    {
        Localization.LoadTable("""
            { "languages": ["English"], "terms": { "q_Low": ["Low"], "q_High": ["High"] } }
            """);
        var box = Box(["Low", "High"], "Ultra", prefix: "q");
        Assert.Equal("Low", box.value);
        Assert.Equal("Low", box.label!.text);
        Assert.Single(_host.Log, l => l.Message.Contains("'Ultra' is none of its options", StringComparison.Ordinal));
        Assert.Empty(_raised);
    }

    /// <summary>
    /// The result says whether a list was closed. The second call returns false because nothing is
    /// open any more, so a caller can tell whether the key press was used up.
    /// </summary>
    [Fact]
    public void Escape_closes_an_open_list_first()
    {
        var box = Box(["Low", "High"], "Low");
        _host.ClickControl(box.gameObject);
        _host.Step(2);
        Assert.True(SelectBoxBase.closeOpenLists());
        Assert.False(box.isOpen);
        Assert.False(SelectBoxBase.closeOpenLists());
    }
}
