namespace LaneRush.Engine;

/// <summary>
/// The characters a text component shows: a string, or characters copied into its own buffer (a
/// reading that changes every few frames) so they can be drawn without making a string; a read of
/// <see cref="Text"/> makes one once per change. A mutable struct: keep it in a plain field.
/// </summary>
internal struct TextChars(string text)
{
    private string _text = text;
    private char[]? _chars;
    private int _charCount;
    private bool _charsNewer;

    public string Text
    {
        get
        {
            if (_charsNewer)
            {
                _text = new string(_chars!, 0, _charCount);
                _charsNewer = false;
            }
            return _text;
        }
        set
        {
            _text = value ?? "";
            _charsNewer = false;
        }
    }

    /// <summary>True when this very string is what is shown (not merely equal characters).</summary>
    public readonly bool Shows(string value) => !_charsNewer && ReferenceEquals(value, _text);

    public readonly ReadOnlySpan<char> Content => _charsNewer ? _chars.AsSpan(0, _charCount) : _text.AsSpan();

    public readonly ReadOnlyMemory<char> Memory => _charsNewer ? _chars.AsMemory(0, _charCount) : _text.AsMemory();

    /// <summary>Copies the characters into the buffer; false (and nothing changed) when they are already shown.</summary>
    public bool Set(ReadOnlySpan<char> chars)
    {
        if (Content.SequenceEqual(chars)) return false;
        if (_chars is null || _chars.Length < chars.Length) _chars = new char[Math.Max(16, chars.Length * 2)];
        chars.CopyTo(_chars);
        _charCount = chars.Length;
        _charsNewer = true;
        return true;
    }

    /// <summary>Lets go of a buffer shared with the component this one was copied from, keeping the text.</summary>
    public void Detach()
    {
        _text = Text;
        _chars = null;
    }
}
