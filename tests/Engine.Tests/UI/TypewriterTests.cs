/*
 * Checks how Typewriter reveals text over time and reports its progress. xUnit builds a new
 * instance for each test, so the host, label and counters start fresh; the constructor wires the
 * two events into `_printed` and `_completed`, and the tests then advance the host tick by tick
 * and compare those records with the glyphs laid out.
 */
namespace LaneRush.Engine.Tests.UI;

using Text = LaneRush.Engine.Text;

public sealed class TypewriterTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    private readonly Text _label;
    private readonly Typewriter _tw;
    private readonly List<string> _printed = new();
    private int _completed;

    public TypewriterTests()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        _label = UiBuilder.Label(canvas.transform, "Line", "", Vector2.zero, new Vector2(400f, 60f));
        _tw = _label.gameObject.AddComponent<Typewriter>();
        _tw.charactersPerSecond = 30f; // one character every two ticks
        _tw.onCharacterPrinted.AddListener(_printed.Add);
        _tw.onPrintCompleted.AddListener(() => _completed++);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Characters_appear_at_the_speed_with_tags_kept_whole_then_completion_is_reported_once()
    {
        // Four ticks at two ticks a character print "ab"; the next four print "cd", and the tags
        // use up no ticks.
        _tw.PrintText("ab<color=#FF0000>cd</color>");
        Assert.Empty(_label.GetLayout().glyphs);
        _host.Step(4);
        Assert.Equal(new[] { "a", "b" }, _printed);
        Assert.Equal(2, _label.GetLayout().glyphs.Count);
        _host.Step(4);
        Assert.Equal(new[] { "a", "b", "c", "d" }, _printed);
        Assert.True(_label.GetLayout().glyphs[2].hasColor);
        Assert.Equal(1, _completed);
        Assert.False(_tw.isPrinting);
        // Ten more ticks would expose a completion event that repeats.
        _host.Step(10);
        Assert.Equal(1, _completed);
    }

    [Fact]
    public void Skipping_shows_everything_and_completes_and_time_scale_zero_does_not_stop_it()
    {
        Time.timeScale = 0f;
        _tw.PrintText("hello there");
        _host.Step(4);
        Assert.Equal(2, _printed.Count);
        _tw.Skip();
        Assert.Equal(1, _completed);
        // The text has 11 characters but 10 glyphs, because the space draws none.
        Assert.Equal(10, _label.GetLayout().glyphs.Count);
        _tw.Skip();
        Assert.Equal(1, _completed);
    }
}
