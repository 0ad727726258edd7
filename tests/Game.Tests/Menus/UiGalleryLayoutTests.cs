using LaneRush.Game.Menus;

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
        Assert.Contains(texts, static t => t.name == "Wrapped");
        foreach (var t in texts)
        {
            if (t.text.Length == 0 || t.resizeTextForBestFit || t.verticalOverflow == VerticalWrapMode.Overflow) continue;
            Assert.True(t.preferredHeight <= t.rectTransform.rect.height + 0.5f,
                $"'{t.name}' needs {t.preferredHeight} units but its box is {t.rectTransform.rect.height} high");
        }
    }
}
