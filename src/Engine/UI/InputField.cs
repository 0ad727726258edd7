/*
 * Turns polled keys and pointer or selection events into edits of one string, shown through a text
 * component and a caret image created on demand. Focus gates the keyboard: ActivateInputField
 * opens an edit, Update then reads the keys, and LateUpdate places the caret. Typed characters go
 * through Insert, deletions through Remove and assignments through SetText; these settle text and
 * caret first, refresh the label, then raise onValueChanged, so listeners see finished state.
 * Ending an edit clears the focus flag before onEndEdit is raised, so a nested or later call to
 * end it does nothing.
 */
namespace LaneRush.Engine;

/// <summary>
/// A one-line (or multi-line) text entry. A click focuses it; typed characters (any Unicode, from
/// <see cref="Input.inputString"/>) go in at the caret up to <see cref="characterLimit"/>; Backspace and
/// Delete remove, the arrows, Home and End move the caret; Return ends a single-line edit, as do Escape
/// and a click elsewhere. <see cref="onValueChanged"/> follows every change of the text,
/// <see cref="onEndEdit"/> the end of an edit. The placeholder shows while the text is empty.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    public enum ContentType { Standard = 0, Autocorrected = 1, IntegerNumber = 2, DecimalNumber = 3, Alphanumeric = 4, Name = 5, EmailAddress = 6, Password = 7, Pin = 8, Custom = 9 }
    public enum LineType { SingleLine = 0, MultiLineSubmit = 1, MultiLineNewline = 2 }
    public sealed class OnChangeEvent : UIEvent<string> { }
    public sealed class SubmitEvent : UIEvent<string> { }

    /// <summary>
    /// Seconds of unscaled time: a held key acts again 0.45 s after the press, then at most 25
    /// times a second.
    /// </summary>
    private const float RepeatDelay = 0.45f, RepeatInterval = 0.04f;

    private string _text = "";
    /// <summary>
    /// Index into _text in UTF-16 units, from 0 to its length; a character outside the basic plane
    /// takes two of them.
    /// </summary>
    private int _caret;
    private bool _focused;
    private Text? _textComponent;
    private Image? _caretImage;
    /// <summary>
    /// _focusTime is where the blink cycle starts counting; _repeatAt is the earliest time a held
    /// key may act again.
    /// </summary>
    private float _focusTime, _repeatAt;
    private KeyCode _repeatKey;

    public OnChangeEvent onValueChanged { get; private set; } = new();
    public SubmitEvent onEndEdit { get; private set; } = new();
    public SubmitEvent onSubmit { get; private set; } = new();

    public Text? textComponent { get => _textComponent; set { _textComponent = value; UpdateLabel(); } }
    public Graphic? placeholder { get; set; }
    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int characterLimit { get; set; }
    public ContentType contentType { get; set; } = ContentType.Standard;
    public LineType lineType { get; set; } = LineType.SingleLine;
    public bool readOnly { get; set; }
    public float caretBlinkRate { get; set; } = 0.85f;
    public int caretWidth { get; set; } = 2;
    public Color caretColor { get; set; } = new(1f, 0.76f, 0.18f, 1f);
    public char asteriskChar { get; set; } = '*';
    public bool isFocused => _focused;
    public bool multiLine => lineType != LineType.SingleLine;

    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        // With a limit of 3, "ab" followed by an emoji has length 4; the cut at 3 would split the
        // pair, so it moves to 2 and leaves "ab".
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            // The limit counts UTF-16 units; a cut between the halves of a pair would leave half a character.
            int cut = characterLimit;
            if (char.IsHighSurrogate(value[cut - 1]) && char.IsLowSurrogate(value[cut])) cut--;
            value = value[..cut];
        }
        // Assigning the same text ends here, so a listener that writes an unchanged value back
        // does not set off another event.
        if (value == _text) return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        UpdateLabel();
        if (notify) onValueChanged.Invoke(_text);
    }

    public override void Start() => UpdateLabel();

    public void ActivateInputField()
    {
        // A second call during an edit must do nothing, since a click may arrive both as a
        // selection and as a click and would otherwise reset the caret and the blink.
        if (!IsActive() || !IsInteractable() || _focused) return;
        _focused = true;
        _caret = _text.Length;
        _focusTime = Time.unscaledTime;
        UpdateLabel();
    }

    public void DeactivateInputField()
    {
        if (!_focused) return;
        // Cleared before the label refresh, which reads it to decide on the placeholder, and
        // before the event, whose listeners may call back in here.
        _focused = false;
        UpdateLabel();
        onEndEdit.Invoke(_text);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        ActivateInputField();
    }

    public override void OnDisable()
    {
        // Ends the edit without going through DeactivateInputField, so onEndEdit is still raised
        // but the label and placeholder are not refreshed.
        if (_focused) { _focused = false; onEndEdit.Invoke(_text); }
        base.OnDisable();
    }

    public override void Update()
    {
        base.Update();
        if (!_focused)
        {
            if (_caretImage is not null) _caretImage.enabled = false;
            return;
        }
        // A field that stops being interactable in the middle of an edit ends it with onEndEdit
        // but without onSubmit.
        if (!IsInteractable()) { DeactivateInputField(); return; }
        if (Input.GetKeyDown(KeyCode.Escape)) { EndEditFromKey(submit: false); return; }
        if (!readOnly)
        {
            // Runes join surrogate pairs, so an emoji reaches Insert as one string of length 2 and
            // is taken or refused whole.
            foreach (var rune in Input.inputString.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\b') { Backspace(); continue; }
                if (cp is '\n' or '\r')
                {
                    if (lineType == LineType.MultiLineNewline) { Insert("\n"); continue; }
                    EndEditFromKey(submit: true);
                    // Leaves the whole update: characters typed after the line break are dropped,
                    // and the Return check below cannot end the edit a second time.
                    return;
                }
                // Other control characters, such as tab (0x09) and 0x7F, do not become text.
                if (cp < 0x20 || cp == 0x7F) continue;
                Insert(rune.ToString());
            }
            if (Pressed(KeyCode.Backspace)) Backspace();
            if (Pressed(KeyCode.Delete) && _caret < _text.Length) Remove(_caret, CharLengthAt(_caret));
        }
        if (Pressed(KeyCode.LeftArrow) && _caret > 0) _caret -= char.IsLowSurrogate(_text[_caret - 1]) && _caret > 1 ? 2 : 1;
        if (Pressed(KeyCode.RightArrow) && _caret < _text.Length) _caret += CharLengthAt(_caret);
        if (Input.GetKeyDown(KeyCode.Home)) _caret = 0;
        if (Input.GetKeyDown(KeyCode.End)) _caret = _text.Length;
        // In an editable field the loop above has already handled a line break among the typed
        // characters; without this test one press would insert two.
        if ((Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)) && !Input.inputString.Contains('\n') && !Input.inputString.Contains('\r'))
        {
            if (lineType == LineType.MultiLineNewline) { if (!readOnly) Insert("\n"); }
            else { EndEditFromKey(submit: true); return; }
        }
    }

    public override void LateUpdate() => PlaceCaret();

    private void EndEditFromKey(bool submit)
    {
        // onEndEdit comes before onSubmit, and onSubmit passes the text as it stands after the
        // onEndEdit listeners have run.
        DeactivateInputField();
        if (submit) onSubmit.Invoke(_text);
        // The selection is cleared only if it is still this object, so a listener that moved it to
        // another field keeps its choice.
        if (EventSystem.current.currentSelectedGameObject == gameObject) EventSystem.current.SetSelectedGameObject(null);
    }

    private int CharLengthAt(int i) => i + 1 < _text.Length && char.IsHighSurrogate(_text[i]) && char.IsLowSurrogate(_text[i + 1]) ? 2 : 1;

    /// <summary>A key press, repeating while held.</summary>
    private bool Pressed(KeyCode key)
    {
        // One key at a time repeats, and a new press of another key takes the repeat over. Pressed
        // at 10.00 and held, a key returns true at once, again at the first call from 10.45 on,
        // then no sooner than 0.04 s after each repeat.
        float now = Time.unscaledTime;
        if (Input.GetKeyDown(key)) { _repeatKey = key; _repeatAt = now + RepeatDelay; return true; }
        if (_repeatKey == key && Input.GetKey(key) && now >= _repeatAt) { _repeatAt = now + RepeatInterval; return true; }
        return false;
    }

    private void Insert(string s)
    {
        // Needs a non-empty string, because Accepts reads its first unit. Text that is refused or
        // would pass the limit is dropped whole; with one unit left, an emoji of two does not go
        // in.
        if (!Accepts(s)) return;
        if (characterLimit > 0 && _text.Length + s.Length > characterLimit) return;
        string next = _text.Insert(_caret, s);
        _caret += s.Length;
        _text = next;
        UpdateLabel();
        onValueChanged.Invoke(_text);
    }

    private void Backspace()
    {
        if (_caret <= 0) return;
        // Steps over a whole pair: with "a" and an emoji before a caret at 3, len is 2 and the
        // caret goes to 1.
        int len = _caret > 1 && char.IsLowSurrogate(_text[_caret - 1]) && char.IsHighSurrogate(_text[_caret - 2]) ? 2 : 1;
        int at = _caret - len;
        // The caret moves before Remove, because Remove only clamps it to the new length and then
        // raises the event.
        _caret = at;
        Remove(at, len);
    }

    private void Remove(int at, int len)
    {
        _text = _text.Remove(at, len);
        _caret = Math.Min(_caret, _text.Length);
        UpdateLabel();
        onValueChanged.Invoke(_text);
    }

    /// <summary>Whether the content type lets a character in at the caret.</summary>
    private bool Accepts(string s)
    {
        // Judges typed input by its first unit; text set through the property does not come here.
        // A minus needs the caret at 0 and no minus in front: "12" can become "-12", but a minus
        // typed after the 1 is refused.
        char c = s[0];
        switch (contentType)
        {
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && _caret == 0 && !_text.StartsWith('-'));
            case ContentType.DecimalNumber:
                return char.IsAsciiDigit(c) || (c == '-' && _caret == 0 && !_text.StartsWith('-')) || (c == '.' && !_text.Contains('.'));
            case ContentType.Pin:
                return char.IsAsciiDigit(c);
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c);
            case ContentType.Name:
                // Half of a pair cannot be tested as a letter on its own, so any character outside
                // the basic plane is let in.
                return char.IsLetter(c) || c == ' ' || c == '\'' || c == '-' || char.IsSurrogate(c);
            case ContentType.EmailAddress:
                return char.IsAsciiLetterOrDigit(c) || "@.!#$%&'*+-/=?^_`{|}~".Contains(c);
            default:
                return true;
        }
    }

    private void UpdateLabel()
    {
        if (_textComponent is not null && Object.IsAlive(_textComponent))
        {
            // With rich text off, tags that a user types appear as plain characters.
            _textComponent.supportRichText = false;
            _textComponent.text = contentType == ContentType.Password ? new string(asteriskChar, _text.Length) : _text;
        }
        // The placeholder also hides while an empty field has the focus, which is why starting and
        // ending an edit both refresh the label.
        if (placeholder is not null && Object.IsAlive(placeholder)) placeholder.enabled = _text.Length == 0 && !_focused;
    }

    private void PlaceCaret()
    {
        var tc = _textComponent;
        if (tc is null || !Object.IsAlive(tc)) return;
        if (_caretImage is null || !Object.IsAlive(_caretImage))
        {
            if (!_focused) return;
            var go = new GameObject("Caret", typeof(RectTransform));
            go.transform.SetParent(tc.transform, false);
            _caretImage = go.AddComponent<Image>();
            // The caret lies over the text, so it must not catch clicks meant for the field.
            _caretImage.raycastTarget = false;
        }
        // Each cycle is half on, half off, starting lit at focus. At a rate of 0.85, 0.7 s gives
        // 1.19, cut to 1, which is odd and so off; 1.2 s gives 2.04, cut to 2, and on again. A
        // rate of 0 or less keeps it lit.
        bool blinkOn = caretBlinkRate <= 0f || ((int)((Time.unscaledTime - _focusTime) * caretBlinkRate * 2f) & 1) == 0;
        _caretImage.enabled = _focused && blinkOn;
        if (!_focused) return;
        _caretImage.color = caretColor;
        var layout = tc.GetLayout();
        // The inner Max keeps the upper bound from being -1 on an empty list, which would make
        // Clamp throw.
        int index = Math.Clamp(ShownIndex(), 0, Math.Max(0, layout.carets.Count - 1));
        if (layout.carets.Count == 0) return;
        var (x, baseline, size) = layout.carets[index];
        var r = tc.rectTransform.rect;
        var crt = _caretImage.rectTransform;
        crt.sizeDelta = new Vector2(caretWidth, size * 1.15f);
        // The baseline is measured down from the top edge. For size 20 the bar is 23 high and its
        // pivot sits 6 above the baseline.
        crt.localPosition = new Vector3(r.xMin + x + caretWidth * 0.5f, r.yMax - baseline + size * 0.3f, 0f);
    }

    /// <summary>The caret as a character index of the shown text (surrogate pairs count once).</summary>
    private int ShownIndex()
    {
        int n = 0;
        // Counts each unit except low halves: "a", an emoji and "b" with the caret at 3 give 2.
        for (int i = 0; i < _caret && i < _text.Length; i++)
            if (!char.IsLowSurrogate(_text[i])) n++;
        return n;
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        var o = (InputField)original;
        // The clone gets event objects of its own with the same listeners, so adding one to it
        // later does not touch the source field.
        var change = new OnChangeEvent(); change.CopyListenersFrom(o.onValueChanged); onValueChanged = change;
        var end = new SubmitEvent(); end.CopyListenersFrom(o.onEndEdit); onEndEdit = end;
        var submit = new SubmitEvent(); submit.CopyListenersFrom(o.onSubmit); onSubmit = submit;
        // Dropping the reference makes PlaceCaret create a caret for the clone instead of driving
        // the source field's.
        _caretImage = null;
        _focused = false;
    }
}
