/*
 * Checks typing into an input field through the host: focus, caret, filters, length limit and the
 * two events. The constructor builds one field and hooks both events to lists, so a test sees
 * every intermediate value as well as the final text. Text reaches the field only after a click
 * has focused it, and Return or a click elsewhere ends the edit.
 */
namespace LaneRush.Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);
    private readonly InputField _field;
    private readonly List<string> _changes = new(), _ends = new();

    public InputFieldTests()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        _field = UiBuilder.InputField(canvas.transform, "Name", Vector2.zero, new Vector2(300f, 48f), "Your name");
        _field.onValueChanged.AddListener(_changes.Add);
        _field.onEndEdit.AddListener(_ends.Add);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The step lets the field take in the text before the test reads it.
    /// </summary>
    private void Type(string s)
    {
        _host.TypeText(s);
        _host.Step();
    }

    [Fact]
    public void Clicking_focuses_typing_inserts_unicode_and_return_ends_the_edit()
    {
        Assert.True(_field.placeholder!.enabled);
        // The field has no focus yet, so this text is dropped and must not turn up later.
        Type("ignored");
        Assert.Equal("", _field.text);

        _host.ClickButton("Name");
        Assert.True(_field.isFocused);
        Type("Li 李");
        Assert.Equal("Li 李", _field.text);
        Assert.Equal("Li 李", _field.textComponent!.text);
        // The change event runs once for each character, not once for the whole typed string.
        Assert.Equal(new[] { "L", "Li", "Li ", "Li 李" }, _changes);
        Assert.False(_field.placeholder.enabled);

        _host.TapKey(KeyCode.Backspace);
        Assert.Equal("Li ", _field.text);
        // Moves the caret between "Li" and the trailing space, so the x goes in before that space.
        _host.TapKey(KeyCode.LeftArrow);
        Type("x");
        Assert.Equal("Lix ", _field.text);

        _host.TapKey(KeyCode.Return);
        Assert.False(_field.isFocused);
        Assert.Equal(new[] { "Lix " }, _ends);
        Type("more");
        Assert.Equal("Lix ", _field.text);
    }

    [Fact]
    public void The_character_limit_and_content_type_filter_what_goes_in()
    {
        _field.characterLimit = 4;
        _field.contentType = InputField.ContentType.IntegerNumber;
        _host.ClickButton("Name");
        // The minus sign, 1 and 2 go in, the letter is refused, and 3 fills the fourth place, so 4
        // and 5 no longer fit.
        Type("-12a345");
        Assert.Equal("-123", _field.text);
        _field.text = "987654";
        Assert.Equal("9876", _field.text);
    }

    [Fact]
    public void The_limit_never_cuts_a_character_in_half_whether_typed_or_set()
    {
        _field.characterLimit = 5;
        _host.ClickButton("Name");
        // Two emoji take four units; a third does not fit in one and is refused whole.
        Type("\U0001F600\U0001F601\U0001F602");
        Assert.Equal("\U0001F600\U0001F601", _field.text);
        // Two letters and one emoji take 4 units, and the second emoji would need 6. Cutting at 5
        // would leave half a surrogate pair at the end, which the last assertion rules out.
        _field.text = "ab\U0001F600\U0001F601";
        Assert.Equal("ab\U0001F600", _field.text);
        Assert.False(char.IsHighSurrogate(_field.text[^1]));
    }

    [Fact]
    public void A_click_elsewhere_ends_the_edit_once_and_a_caret_shows_while_focused()
    {
        _host.ClickButton("Name");
        Type("ab");
        _host.Step();
        var caret = _field.textComponent!.transform.Find("Caret");
        Assert.NotNull(caret);
        Assert.True(caret!.GetComponent<Image>()!.enabled);
        _host.Click(new Vector2(20f, 20f));
        Assert.False(_field.isFocused);
        Assert.Equal(new[] { "ab" }, _ends);
        // Losing focus disables the caret's image; the caret object itself is kept.
        Assert.False(caret.GetComponent<Image>()!.enabled);
    }
}
