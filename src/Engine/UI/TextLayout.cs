namespace LaneRush.Engine;

/// <summary>
/// Lays text out in its rectangle: parses the rich text, measures with the font's metrics, wraps at
/// spaces (and between CJK characters), aligns, truncates and best-fits. Positions are in "draw space":
/// canvas units from the rectangle's top-left corner, x right and y down, each glyph at its baseline.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>The face of a character drawn as its <see cref="TextIcons"/> picture.</summary>
    public const byte FaceIcon = 255;

    internal struct Glyph
    {
        public float x, baseline, size;
        public int cp;
        public byte face;
        public bool fakeBold;
        public bool hasColor;
        public Color color;
        public int charIndex;
    }

    private struct Line { public int start, end; public float width, size; }

    public readonly List<Glyph> glyphs = new();
    /// <summary>Pen position (x, baseline) and size before each shown character, plus one entry after the last.</summary>
    public readonly List<(float x, float baseline, float size)> carets = new();
    // The characters, advances and lines are only worked on inside Run: every layout of a thread
    // shares one set, so a label laid out for the first time (a popup shown mid-race) finds them grown.
    private sealed class Work
    {
        public readonly List<RichText.Char> chars = new(64);
        public readonly List<float> adv = new(64);
        public readonly List<Line> lines = new(8);
    }

    [ThreadStatic] private static Work? t_work;
    private List<RichText.Char> _chars = null!;
    private List<float> _adv = null!;
    private List<Line> _lines = null!;

    public float contentWidth, contentHeight;
    public int lineCount;
    public float usedFontSize;
    /// <summary>Characters shown (tags excluded), before any visible-character limit.</summary>
    public int characterCount;

    public struct Settings
    {
        /// <summary>The characters, from the label's string or its own buffer.</summary>
        public ReadOnlyMemory<char> text;
        /// <summary>The label's content version: a layout cache compares it instead of the characters.</summary>
        public int textVersion;
        public Font font;
        public float fontSize;
        public FontStyle style;
        public TextAnchor alignment;
        public HorizontalWrapMode horizontal;
        public VerticalWrapMode vertical;
        public float lineSpacing;
        public bool rich;
        public bool bestFit;
        public int bestFitMin, bestFitMax;
        public float width, height;
        public int maxVisible;
    }

    public void Run(in Settings s)
    {
        var work = t_work ??= new Work();
        _chars = work.chars;
        _adv = work.adv;
        _lines = work.lines;
        bool bold = s.style is FontStyle.Bold or FontStyle.BoldAndItalic;
        bool italic = s.style is FontStyle.Italic or FontStyle.BoldAndItalic;
        RichText.Parse(s.text.Span, s.rich, bold, italic, _chars);
        characterCount = _chars.Count;
        float size = s.fontSize;
        bool wrap = s.horizontal == HorizontalWrapMode.Wrap;
        if (s.bestFit)
        {
            int lo = Math.Max(1, s.bestFitMin), hi = Math.Max(lo, s.bestFitMax);
            while (lo < hi)
            {
                int mid = (lo + hi + 1) / 2;
                Measure(s, mid, wrap);
                bool fits = contentHeight <= s.height + 0.01f && (wrap ? !_overlongWord : contentWidth <= s.width + 0.01f);
                if (fits) lo = mid; else hi = mid - 1;
            }
            size = lo;
        }
        Measure(s, size, wrap);
        usedFontSize = size;
        Emit(s, size);
    }

    private bool _overlongWord;

    private void Measure(in Settings s, float size, bool wrap)
    {
        var font = s.font;
        var latin = font.faces[Font.FaceRegular];
        _adv.Clear();
        _lines.Clear();
        _overlongWord = false;
        float limit = wrap ? MathF.Max(0f, s.width) : float.PositiveInfinity;
        for (int i = 0; i < _chars.Count; i++)
        {
            var c = _chars[i];
            float sz = c.size > 0f ? c.size : size;
            float em = TextIcons.IsIcon(c.cp) ? 1.0f : c.cp == '\n' ? 0f : font.faces[font.FaceFor(c.cp, c.bold)].AdvanceEm(c.cp);
            _adv.Add(em * sz);
        }
        int lineStart = 0, lastBreak = -1;
        float x = 0f;
        for (int i = 0; i < _chars.Count; i++)
        {
            int cp = _chars[i].cp;
            if (cp == '\n')
            {
                AddLine(lineStart, i, size);
                lineStart = i + 1;
                x = 0f;
                lastBreak = -1;
                continue;
            }
            float a = _adv[i];
            if (x + a > limit + 0.001f && i > lineStart && !IsSpace(cp))
            {
                if (lastBreak > lineStart)
                {
                    AddLine(lineStart, lastBreak, size);
                    lineStart = lastBreak;
                    x = 0f;
                    for (int k = lineStart; k < i; k++) x += _adv[k];
                }
                else
                {
                    _overlongWord = true;
                    AddLine(lineStart, i, size);
                    lineStart = i;
                    x = 0f;
                }
                lastBreak = -1;
            }
            x += a;
            if (IsSpace(cp) || IsCjk(cp)) lastBreak = i + 1;
        }
        AddLine(lineStart, _chars.Count, size);

        float lineEm = latin.LineHeightEm;
        contentWidth = 0f;
        contentHeight = 0f;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            contentWidth = MathF.Max(contentWidth, line.width);
            contentHeight += line.size * lineEm * (l == _lines.Count - 1 ? 1f : s.lineSpacing);
        }
        lineCount = _lines.Count;
    }

    private void AddLine(int start, int end, float baseSize)
    {
        // Spaces at the start of a wrapped line and at its end take no room.
        int trimmedEnd = end;
        while (trimmedEnd > start && IsSpace(_chars[trimmedEnd - 1].cp)) trimmedEnd--;
        float w = 0f, size = 0f;
        for (int k = start; k < trimmedEnd; k++) w += _adv[k];
        for (int k = start; k < end; k++) size = MathF.Max(size, _chars[k].size > 0f ? _chars[k].size : baseSize);
        if (size == 0f) size = baseSize;
        _lines.Add(new Line { start = start, end = end, width = w, size = size });
    }

    private void Emit(in Settings s, float size)
    {
        glyphs.Clear();
        carets.Clear();
        var font = s.font;
        var latin = font.faces[Font.FaceRegular];
        float lineEm = latin.LineHeightEm, ascEm = latin.AscenderEm;
        int col = (int)s.alignment % 3, row = (int)s.alignment / 3;
        int shownLines = _lines.Count;
        float shownHeight = contentHeight;
        if (s.vertical == VerticalWrapMode.Truncate && contentHeight > s.height + 0.01f)
        {
            // Drop the lines that do not fit (the first line always stays).
            float h = 0f;
            shownLines = 0;
            for (int l = 0; l < _lines.Count; l++)
            {
                float lh = _lines[l].size * lineEm;
                if (l > 0 && h + lh > s.height + 0.01f) break;
                h += lh * (l < _lines.Count - 1 ? s.lineSpacing : 1f);
                shownLines++;
            }
            shownHeight = h;
        }
        float y = (s.height - shownHeight) * (row * 0.5f);
        int visible = s.maxVisible < 0 ? int.MaxValue : s.maxVisible;
        for (int l = 0; l < shownLines; l++)
        {
            var line = _lines[l];
            float baseline = y + line.size * ascEm;
            float x = (s.width - line.width) * (col * 0.5f);
            for (int k = line.start; k < line.end; k++)
            {
                var c = _chars[k];
                float a = _adv[k];
                carets.Add((x, baseline, c.size > 0f ? c.size : size));
                if (k < visible && !IsSpace(c.cp) && c.cp != '\n')
                {
                    byte face = TextIcons.IsIcon(c.cp) ? FaceIcon : (byte)font.FaceFor(c.cp, c.bold);
                    glyphs.Add(new Glyph
                    {
                        x = x,
                        baseline = baseline,
                        size = c.size > 0f ? c.size : size,
                        cp = c.cp,
                        face = face,
                        fakeBold = c.bold && face == Font.FaceCjk,
                        hasColor = c.hasColor,
                        color = c.color,
                        charIndex = k,
                    });
                }
                x += a;
            }
            if (line.end < _chars.Count && _chars[line.end].cp == '\n') carets.Add((x, baseline, line.size));
            else if (l == shownLines - 1) carets.Add((x, baseline, line.size));
            y += line.size * lineEm * s.lineSpacing;
        }
    }

    private static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000;

    private static bool IsCjk(int cp) => cp is >= 0x2E80 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;
}
