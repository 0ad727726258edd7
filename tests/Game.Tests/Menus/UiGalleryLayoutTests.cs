/*
 * Loads the widget gallery scene in a headless host and checks that its texts fit their boxes and
 * its widgets react to clicks. Both tests step ten frames after loading, so that layout and
 * start-up are done before anything is measured or clicked. The host is a field: it lives for one
 * test and is disposed after it.
 */
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Widgets;

namespace LaneRush.Game.Tests.Menus;

/// <summary>The UI gallery laid out headless: every widget's text fits the box it is drawn in.</summary>
public sealed class UiGalleryLayoutTests : IDisposable
{
    private readonly GameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void No_text_of_the_gallery_is_cut_by_its_box()
    {
        _host.LoadScene(UiGalleryScene.SceneName);
        _host.Step(10);
        var texts = Object.FindObjectsOfType<Text>();
        // Guards the loop below, which would pass without checking anything if the scene had
        // produced no texts.
        Assert.Contains(texts, static t => t.name == "Wrapped");
        foreach (var t in texts)
        {
            // Empty texts have nothing to cut, best-fit texts resize themselves, and overflowing
            // ones may leave their box on purpose.
            if (t.text.Length == 0 || t.resizeTextForBestFit || t.verticalOverflow == VerticalWrapMode.Overflow) continue;
            // Half a unit is allowed for rounding: in a box 30 high, a text needing 30.4 passes
            // and one needing 31 fails.
            Assert.True(t.preferredHeight <= t.rectTransform.rect.height + 0.5f,
                $"'{t.name}' needs {t.preferredHeight} units but its box is {t.rectTransform.rect.height} high");
        }
    }

    [Fact]
    public void The_widget_column_opens_with_its_list_down_and_every_widget_answers_a_click()
    {
        _host.LoadScene(UiGalleryScene.SceneName);
        _host.Step(10);
        var open = GameObject.Find(UiGalleryScene.GalleryOpenBox)!.GetComponent<SelectBox>()!;
        Assert.True(open.isOpen);
        // Single throws if the option is missing or listed twice, so the click can't go to the
        // wrong row.
        var row = open.selectBoxOptions.Single(o => o.value == "Deutsch").gameObject;
        _host.ClickControl(row);
        _host.Step(2);
        // Choosing a row must both close the list and put its value on the label.
        Assert.False(open.isOpen);
        Assert.Equal("Deutsch", open.label!.text);

        var sw = GameObject.Find(UiGalleryScene.GallerySwitch)!.GetComponent<Checkbox>()!;
        _host.ClickControl(UiGalleryScene.GallerySwitch);
        _host.Step(2);
        // The switch starts on, so one click turns it off.
        Assert.False(sw.isChecked);
        _host.ClickControl(GameObject.Find(UiGalleryScene.GalleryStepper)!.GetComponent<Numerator>()!.buttonPlus!.gameObject);
        _host.Step(2);
        // One press of plus has to bring the stepper to exactly 4.
        Assert.Equal(4f, GameObject.Find(UiGalleryScene.GalleryStepper)!.GetComponent<Numerator>()!.value);
        // Clicked last, as its opened list may lie over other widgets.
        _host.ClickControl(UiGalleryScene.GalleryClosedBox);
        _host.Step(2);
        Assert.True(GameObject.Find(UiGalleryScene.GalleryClosedBox)!.GetComponent<SelectBox>()!.isOpen);
        Assert.Empty(_host.Errors);
    }
}
