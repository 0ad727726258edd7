namespace LaneRush.Engine;

/// <summary>
/// A label. Lays out with the font's real metrics (the same headless and in the window), wraps at
/// spaces and between CJK characters, and understands the colour, bold and size tags of
/// <see cref="RichText"/>. Characters registered with <see cref="TextIcons"/> are drawn as their pictures. Best fit is off unless asked.
/// </summary>
public class Text : Graphic
{
    // Characters set through SetNumber/SetChars: the label shows them without making a string, and
    // only a read of `text` makes one (once per change).
    private TextChars _chars = new("");
    private int _contentVersion;
    // Held while the label is shown: a hidden label hands its layout to the next label shown, so a
    // popup first shown mid-race lays out into lists another label already grew.
    private TextLayout? _layout;
    private TextLayout.Settings _laidOut;
    private bool _hasLayout;

    public virtual string text
    {
        get => _chars.Text;
        set
        {
            value ??= "";
            // The same string again lays out nothing new (the layout caches by content version).
            if (!_chars.Shows(value)) _contentVersion++;
            _chars.Text = value;
            dirtyVersion++;
        }
    }

    /// <summary>The characters the label shows, without making a string.</summary>
    public ReadOnlySpan<char> content => _chars.Content;

    private ReadOnlyMemory<char> ContentMemory => _chars.Memory;

    /// <summary>Shows these characters (no rich-text difference from setting <see cref="text"/>), copying
    /// them into the label's own buffer: a label that changes every frame (a speed, a score, a
    /// countdown) allocates nothing. The same characters again change nothing.</summary>
    public void SetChars(ReadOnlySpan<char> chars)
    {
        if (!_chars.Set(chars)) return;
        _contentVersion++;
        dirtyVersion++;
    }

    /// <summary>Shows a whole number in the invariant culture ("1234", "-5"), allocating nothing.</summary>
    public void SetNumber(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        SetChars(digits[..n]);
    }

    public Font font { get; set; } = Font.Default;
    public int fontSize { get; set; } = 14;
    public FontStyle fontStyle { get; set; } = FontStyle.Normal;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public bool alignByGeometry { get; set; }
    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;
    public float lineSpacing { get; set; } = 1f;
    public bool supportRichText { get; set; } = true;
    public bool resizeTextForBestFit { get; set; }
    public int resizeTextMinSize { get; set; } = 10;
    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>How many characters (tags excluded) are drawn; -1 draws all. The typewriter drives it.</summary>
    public int maxVisibleCharacters { get; set; } = -1;

    /// <summary>Width of the text on one line per paragraph (no wrapping), in canvas units.</summary>
    public float preferredWidth
    {
        get
        {
            var s = Settings(float.PositiveInfinity, float.PositiveInfinity);
            s.horizontal = HorizontalWrapMode.Overflow;
            s.bestFit = false;
            return Measured(s, ref _prefW, horizontal: true);
        }
    }

    /// <summary>Height of the text wrapped at the current width, in canvas units.</summary>
    public float preferredHeight
    {
        get
        {
            var s = Settings(rectTransform.rect.width, float.PositiveInfinity);
            s.bestFit = false;
            return Measured(s, ref _prefH, horizontal: false);
        }
    }

    // Layout groups ask for the preferred sizes every pass; they change only with the text's settings.
    private (TextLayout.Settings key, float value, bool valid) _prefW, _prefH;

    private static float Measured(TextLayout.Settings s, ref (TextLayout.Settings key, float value, bool valid) cache, bool horizontal)
    {
        s.maxVisible = -1;
        if (cache.valid && Same(s, cache.key)) return cache.value;
        var l = Scratch;
        l.Run(s);
        cache = (s, horizontal ? l.contentWidth : l.contentHeight, true);
        return cache.value;
    }

    /// <summary>Characters shown, tags excluded.</summary>
    public int characterCount => RichTextLength();

    [ThreadStatic] private static TextLayout? _scratch;
    private static TextLayout Scratch => _scratch ??= new TextLayout();

    private TextLayout.Settings Settings(float width, float height) => new()
    {
        text = ContentMemory,
        textVersion = _contentVersion,
        font = font ?? Font.Default,
        fontSize = fontSize,
        style = fontStyle,
        alignment = alignment,
        horizontal = horizontalOverflow,
        vertical = verticalOverflow,
        lineSpacing = lineSpacing,
        rich = supportRichText,
        bestFit = resizeTextForBestFit,
        bestFitMin = resizeTextMinSize,
        bestFitMax = resizeTextMaxSize,
        width = width,
        height = height,
        maxVisible = maxVisibleCharacters,
    };

    /// <summary>The layout for the current rectangle, recomputed only when something it depends on changed.</summary>
    internal TextLayout GetLayout()
    {
        var r = rectTransform.rect;
        var s = Settings(r.width, r.height);
        if (_hasLayout && Same(s, _laidOut) && _layout is not null) return _layout;
        _layout ??= TakeLayout();
        _layout.Run(s);
        _laidOut = s;
        _hasLayout = true;
        return _layout;
    }

    [ThreadStatic] private static Stack<TextLayout>? t_spareLayouts;

    /// <summary>Layouts handed back are kept up to this many; more are left to the collector.</summary>
    private const int SpareLayouts = 128;

    private static TextLayout TakeLayout()
        => t_spareLayouts is { Count: > 0 } spare ? spare.Pop() : new TextLayout();

    public override void OnDisable()
    {
        base.OnDisable();
        if (_layout is null) return;
        var spare = t_spareLayouts ??= new Stack<TextLayout>(SpareLayouts);
        if (spare.Count < SpareLayouts) spare.Push(_layout);
        _layout = null;
        _hasLayout = false;
    }

    private static bool Same(in TextLayout.Settings a, in TextLayout.Settings b)
        => a.textVersion == b.textVersion && ReferenceEquals(a.font, b.font) && a.fontSize == b.fontSize && a.style == b.style
           && a.alignment == b.alignment && a.horizontal == b.horizontal && a.vertical == b.vertical
           && a.lineSpacing == b.lineSpacing && a.rich == b.rich && a.bestFit == b.bestFit && a.bestFitMin == b.bestFitMin
           && a.bestFitMax == b.bestFitMax && a.width == b.width && a.height == b.height && a.maxVisible == b.maxVisible;

    private int RichTextLength()
    {
        var l = Scratch;
        var s = Settings(float.PositiveInfinity, float.PositiveInfinity);
        s.bestFit = false;
        l.Run(s);
        return l.characterCount;
    }

    internal override Vector2 PreferredSize(int axisMask)
        => new((axisMask & 1) != 0 ? preferredWidth : 0f, (axisMask & 2) != 0 ? preferredHeight : 0f);

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        // The layout cache and the character buffer belong to the original; the copy keeps the text
        // as a string and builds its own.
        _chars.Detach();
        _layout = null;
        _hasLayout = false;
        _prefW.valid = _prefH.valid = false;
    }
}
