namespace LaneRush.Engine;

/// <summary>
/// Types a text into the <see cref="Text"/> on its object one character at a time at
/// <see cref="charactersPerSecond"/> (on unscaled time unless told otherwise). Rich-text tags are kept
/// whole, so a coloured word appears in its colour as it is typed. <see cref="Skip"/> shows the rest at
/// once. <see cref="onCharacterPrinted"/> reports each character shown, <see cref="onPrintCompleted"/>
/// the end of the text (once per text, also after a skip).
/// </summary>
public sealed class Typewriter : Behaviour
{
    public sealed class CharacterEvent : UIEvent<string> { }

    private string _shown = "";
    private int _count, _total;
    private float _accumulated;
    private bool _printing;

    public float charactersPerSecond { get; set; } = 40f;
    public bool useUnscaledTime { get; set; } = true;
    public Text? target { get; set; }
    public CharacterEvent onCharacterPrinted { get; private set; } = new();
    public UIEvent onPrintCompleted { get; private set; } = new();

    public bool isPrinting => _printing;
    public int printedCharacters => _count;

    public override void Awake() => target ??= GetComponent<Text>();

    /// <summary>Starts typing a text from its first character.</summary>
    public void PrintText(string text)
    {
        target ??= GetComponent<Text>();
        if (target is null) return;
        target.text = text ?? "";
        _shown = RichText.Strip(target.text);
        _total = CountChars(_shown);
        _count = 0;
        _accumulated = 0f;
        target.maxVisibleCharacters = 0;
        _printing = true;
        if (_total == 0) Finish();
    }

    public void Play(string text) => PrintText(text);

    /// <summary>Shows the whole text at once and reports completion.</summary>
    public void Skip()
    {
        if (!_printing) return;
        _count = _total;
        Finish();
    }

    public override void Update()
    {
        if (!_printing || target is null) return;
        _accumulated += (useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * charactersPerSecond;
        while (_accumulated >= 1f && _count < _total)
        {
            _accumulated -= 1f;
            _count++;
            target.maxVisibleCharacters = _count;
            onCharacterPrinted.Invoke(CharAt(_count - 1));
            if (!_printing) return; // a listener skipped or restarted
        }
        if (_count >= _total) Finish();
    }

    private void Finish()
    {
        _printing = false;
        if (target is not null) target.maxVisibleCharacters = -1;
        onPrintCompleted.Invoke();
    }

    private static int CountChars(string s)
    {
        int n = 0;
        foreach (var _ in s.EnumerateRunes()) n++;
        return n;
    }

    private string CharAt(int index)
    {
        int i = 0;
        foreach (var r in _shown.EnumerateRunes())
        {
            if (i == index) return r.ToString();
            i++;
        }
        return "";
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        var o = (Typewriter)original;
        var c = new CharacterEvent(); c.CopyListenersFrom(o.onCharacterPrinted); onCharacterPrinted = c;
        var d = new UIEvent(); d.CopyListenersFrom(o.onPrintCompleted); onPrintCompleted = d;
    }
}
