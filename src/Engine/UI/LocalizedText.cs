namespace LaneRush.Engine;

/// <summary>
/// Binds a <see cref="Text"/> on the same object to a localization term: the text is the term's text
/// in the current language, read again whenever the language changes. An empty term leaves the text alone.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    private string _term = "";
    private bool _listening;

    /// <summary>The term shown; setting it applies it at once.</summary>
    public string term
    {
        get => _term;
        set { _term = value ?? ""; Apply(); }
    }

    /// <summary>Optional: turns the term's text into the shown text (a prefix, a number put in).</summary>
    public Func<string, string>? format { get; set; }

    public Text? target { get; set; }

    public void SetTerm(string newTerm) => term = newTerm;

    /// <summary>Reads the term again and writes the text.</summary>
    public void OnLocalize() => Apply();

    public override void Awake() => target ??= GetComponent<Text>();

    public override void OnEnable()
    {
        if (!_listening) { Localization.LanguageChanged += Apply; _listening = true; }
        Apply();
    }

    public override void OnDisable()
    {
        if (_listening) { Localization.LanguageChanged -= Apply; _listening = false; }
    }

    public override void OnDestroy() => OnDisable();

    private void Apply()
    {
        if (_term.Length == 0 || destroyed) return;
        target ??= GetComponent<Text>();
        if (target is null || !Object.IsAlive(target)) return;
        string s = Localization.Get(_term);
        target.text = format is null ? s : format(s);
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        _listening = false;
    }
}
