/*
 * Turns marked-up text into characters that each carry their own style. Parse walks the text once
 * and hands each "<" to TryTag, which either updates the open styles and has the tag skipped, or
 * declines so that the "<" stays as text. Open colours and sizes are kept on two per-thread stacks
 * that Parse empties at its start, while bold and italic are plain depth counters. ParseRuns
 * groups the parsed characters into runs of equal style, and Strip joins those runs back into bare
 * text.
 */
namespace LaneRush.Engine;

/// <summary>
/// The rich-text tags of <see cref="Text"/>: &lt;color=#RRGGBB&gt; (or #RRGGBBAA or a colour name) …
/// &lt;/color&gt;, &lt;b&gt;…&lt;/b&gt;, &lt;i&gt;…&lt;/i&gt; and &lt;size=N&gt;…&lt;/size&gt;. Anything else that
/// starts with "&lt;" is ordinary text, so "80&lt;color=#00cd00&gt;&gt;&gt;&lt;/color&gt;82" shows "80", then
/// "&gt;&gt;" in green, then "82".
/// </summary>
public static class RichText
{
    /// <summary>One character of parsed text with its style.</summary>
    internal struct Char
    {
        /// <summary>
        /// Unicode code point, so a surrogate pair takes one entry and indexes here can differ from
        /// indexes in the source text.
        /// </summary>
        public int cp;
        public Color color;
        /// <summary>
        /// Tells an explicit white tag from no colour tag, since color is white in both cases.
        /// </summary>
        public bool hasColor;
        public bool bold;
        public bool italic;
        /// <summary>Absolute size from a size tag, or 0 for the text's own size.</summary>
        public float size;
    }

    /// <summary>A run of characters with one style, for callers that want the parsed text.</summary>
    public readonly record struct Run(string text, Color? color, bool bold, bool italic, float size);

    /// <summary>
    /// Reused between calls so that parsing makes no new lists; the last element is the innermost
    /// open tag.
    /// </summary>
    [ThreadStatic] private static List<Color>? _colors;
    [ThreadStatic] private static List<float>? _sizes;

    /// <summary>
    /// Replaces the contents of output. Tags need not be closed or properly nested: an unclosed one
    /// lasts to the end of the text, and each kind closes independently of the others. With rich
    /// false, tags come out as ordinary characters.
    /// </summary>
    internal static void Parse(ReadOnlySpan<char> text, bool rich, bool baseBold, bool baseItalic, List<Char> output)
    {
        output.Clear();
        var colors = _colors ??= new List<Color>(4);
        var sizes = _sizes ??= new List<float>(2);
        colors.Clear();
        sizes.Clear();
        int boldDepth = 0, italicDepth = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (rich && ch == '<' && TryTag(text, i, colors, sizes, ref boldDepth, ref italicDepth, out int end))
            {
                // Index of the closing ">"; the loop's own increment then steps past it.
                i = end;
                continue;
            }
            int cp = ch;
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            // Dropped so that "\r\n" yields a single line break character.
            if (cp == '\r') continue;
            output.Add(new Char
            {
                cp = cp,
                hasColor = colors.Count > 0,
                color = colors.Count > 0 ? colors[^1] : Color.white,
                bold = baseBold || boldDepth > 0,
                italic = baseItalic || italicDepth > 0,
                size = sizes.Count > 0 ? sizes[^1] : 0f,
            });
        }
    }

    /// <summary>
    /// Returns true when the tag is consumed, with end at its "&gt;". On false no style has changed
    /// and the caller ignores end.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> s, int at, List<Color> colors, List<float> sizes, ref int bold, ref int italic, out int end)
    {
        end = s[(at + 1)..].IndexOf('>');
        if (end < 0) return false;
        // Makes the index absolute: in "a<b>c" with at = 1, ">" is found at 1 in the slice, so end
        // = 3 and the tag is "b".
        end += at + 1;
        var tag = s.Slice(at + 1, end - at - 1);
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { bold++; return true; }
        // A closing tag with nothing open is still swallowed, and the depth stays at zero.
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { if (bold > 0) bold--; return true; }
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase)) { italic++; return true; }
        if (tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) { if (italic > 0) italic--; return true; }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { if (colors.Count > 0) colors.RemoveAt(colors.Count - 1); return true; }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1); return true; }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[6..]);
            if (!TryParseColor(value, out var c)) return false;
            colors.Add(c);
            return true;
        }
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var value = Unquote(tag[5..]);
            // Zero must be refused because a size of 0 means the text's own size.
            if (!float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float size) || size <= 0f) return false;
            sizes.Add(size);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Strips one pair of matching quotes; a lone or mismatched quote stays and becomes part of the
    /// value.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
        => v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    /// <summary>
    /// "green" is a darker shade here, and "lime" is the name that gives Color.green.
    /// </summary>
    private static readonly (string name, Color color)[] ColorNames =
    [
        ("white", Color.white), ("black", Color.black), ("red", Color.red), ("green", new Color(0f, 0.5f, 0f)),
        ("lime", Color.green), ("blue", Color.blue), ("yellow", Color.yellow), ("cyan", Color.cyan), ("aqua", Color.cyan),
        ("magenta", Color.magenta), ("fuchsia", Color.magenta), ("grey", Color.gray), ("gray", Color.gray),
        ("orange", new Color(1f, 0.647f, 0f)), ("purple", new Color(0.5f, 0f, 0.5f)), ("brown", new Color(0.647f, 0.165f, 0.165f)),
    ];

    /// <summary>"#RRGGBB", "#RRGGBBAA" or one of the usual colour names.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        // Read from the characters: a label laid out again with a colour tag makes no string.
        if (value.Length > 0 && value[0] == '#') return Color.TryParseHtml(value, out color);
        color = Color.clear;
        foreach (var (name, named) in ColorNames)
            if (value.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                color = named;
                break;
            }
        // Clear doubles as the "not found" result, so the name "clear" needs its own test to count
        // as a success.
        return color != Color.clear || value.Equals("clear", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Splits a text into runs of one style (tags removed).</summary>
    public static List<Run> ParseRuns(string text)
    {
        var chars = new List<Char>();
        Parse(text, true, false, false, chars);
        var runs = new List<Run>();
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            sb.Append(char.ConvertFromUtf32(c.cp));
            bool last = i == chars.Count - 1;
            // Testing last first keeps the look-ahead at i + 1 inside the list.
            if (last || !SameStyle(c, chars[i + 1]))
            {
                runs.Add(new Run(sb.ToString(), c.hasColor ? c.color : null, c.bold, c.italic, c.size));
                sb.Clear();
            }
        }
        return runs;
    }

    /// <summary>The text as shown, without tags.</summary>
    public static string Strip(string text)
    {
        var sb = new System.Text.StringBuilder();
        foreach (var r in ParseRuns(text)) sb.Append(r.text);
        return sb.ToString();
    }

    private static bool SameStyle(Char a, Char b)
        => a.hasColor == b.hasColor && a.color == b.color && a.bold == b.bold && a.italic == b.italic && a.size.Equals(b.size);
}
