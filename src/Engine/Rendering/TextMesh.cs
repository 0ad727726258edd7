namespace LaneRush.Engine;

/// <summary>
/// Text drawn in the scene, centred on its object and facing along the object's −z (towards a camera
/// looking along +z), in the transparent pass. One line is <see cref="characterSize"/> ×
/// <see cref="fontSize"/> / 10 metres high (font size 0 counts as 13). A MeshRenderer on the same
/// object switches it off when disabled.
/// </summary>
public sealed class TextMesh : Component
{
    private MeshRenderer? _renderer;
    private bool _rendererLooked;

    public TextMesh() => RenderWorld.Current.Texts.Add(this);

    private TextChars _chars = new("Hello World");

    public string text
    {
        get => _chars.Text;
        set => _chars.Text = value;
    }

    /// <summary>The characters drawn, without making a string.</summary>
    public ReadOnlySpan<char> content => _chars.Content;

    /// <summary>Shows these characters, copied into the object's own buffer, so a reading that changes
    /// every few frames allocates nothing; the same characters again change nothing.</summary>
    public void SetChars(ReadOnlySpan<char> chars) => _chars.Set(chars);

    public int fontSize { get; set; }
    public float characterSize { get; set; } = 1f;
    public float lineSpacing { get; set; } = 1f;
    public Color color { get; set; } = Color.white;
    public TextAlignment alignment { get; set; } = TextAlignment.Center;
    public float offsetZ { get; set; }
    public float tabSize { get; set; } = 4f;
    public bool richText { get; set; }

    /// <summary>World height of one line, before the object's scale.</summary>
    public float lineHeight => characterSize * (fontSize > 0 ? fontSize : 13) / 10f;

    internal bool IsDrawable
    {
        get
        {
            if (destroyed || !gameObject.activeInHierarchy) return false;
            if (!_rendererLooked || (_renderer is not null && _renderer.destroyed))
            {
                _renderer = GetComponent<MeshRenderer>();
                _rendererLooked = true;
            }
            return _renderer is null || _renderer.enabled;
        }
    }

    /// <summary>A box around the text: width guessed from the longest line.</summary>
    internal Bounds LocalBounds
    {
        get
        {
            int lines = 1, longest = 0, run = 0;
            foreach (char c in content)
            {
                if (c == '\n') { lines++; run = 0; continue; }
                longest = Math.Max(longest, ++run);
            }
            float h = lineHeight;
            return new Bounds(new Vector3(0f, 0f, offsetZ), new Vector3(longest * 0.6f * h, lines * h * lineSpacing, 0.01f));
        }
    }

    internal static readonly Material TextMaterial = new(Shader.Find("Unlit/Transparent Text"));

    protected internal override void OnCloned(Component original)
    {
        _renderer = null;
        _rendererLooked = false;
        // The character buffer is the original's: the copy keeps the text as a string.
        _chars.Detach();
        RenderWorld.Current.Texts.Add(this);
    }
}
