/*
 * Checks that UiBuilder takes its defaults from a style tied to the current GameHost. The first
 * host changes the style and builds controls with it; the second, opened after the first is
 * disposed, must see the plain style again.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class UiStyleTests
{
    [Fact]
    public void The_makers_take_the_contexts_style_and_a_new_context_starts_plain()
    {
        var gold = new Color(1f, 0.8f, 0.1f, 1f);
        using (new GameHost(configure: false))
        {
            Assert.Same(UiStyle.Plain, UiBuilder.Style);
            UiBuilder.Style = UiStyle.Plain with { Accent = gold, FontSize = 31 };
            var canvas = UiBuilder.Canvas("Canvas");
            var button = UiBuilder.Button(canvas.transform, "Go", "GO", Vector2.zero, new Vector2(100f, 40f), accent: true);
            Assert.Equal(gold, ((Image)button.targetGraphic!).color);
            Assert.Equal(31, button.GetComponentInChildren<Engine.Text>()!.fontSize);
            // An explicit size of 12 wins over the style's 31.
            Assert.Equal(12, UiBuilder.Label(canvas.transform, "Small", "x", Vector2.zero, Vector2.one * 20f, 12).fontSize);
        }
        using (new GameHost(configure: false))
            Assert.Same(UiStyle.Plain, UiBuilder.Style);
    }
}
