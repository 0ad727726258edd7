using System.Text;

namespace LaneRush.Engine;

/// <summary>
/// Makes text safe to put in a log line. <see cref="Outside"/> is for text the game did not write
/// itself (payloads, stored values, environment variables): every control character is shown as an
/// escape, so such text can never start a line of its own, and long text is shortened.
/// </summary>
public static class LogText
{
    /// <summary>How many characters of outside text a log line keeps.</summary>
    public const int MaxOutsideLength = 120;

    /// <summary>The text with its control characters escaped (<c>\n</c>, <c>\u001b</c> …), unpaired
    /// surrogates replaced, and cut to <paramref name="max"/> characters with an ellipsis.</summary>
    public static string Outside(string? text, int max = MaxOutsideLength)
    {
        if (text is null) return "null";
        var sb = new StringBuilder(Math.Min(text.Length, max) + 8);
        for (int i = 0; i < text.Length; i++)
        {
            if (sb.Length >= max)
            {
                sb.Append('…');
                break;
            }
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            AppendEscaped(sb, c, escapeNewLines: true);
        }
        return sb.ToString();
    }

    /// <summary>The engine's own clean-up of every message: unpaired surrogates become U+FFFD and
    /// control characters other than new lines and tabs are escaped. New lines stay (exception traces
    /// span lines); the sink indents the lines after the first.</summary>
    internal static string Clean(string text)
    {
        int i = 0;
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsSurrogate(c) || (IsControl(c) && c is not '\n' and not '\t')) break;
        }
        if (i == text.Length) return text;
        var sb = new StringBuilder(text.Length + 16).Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            AppendEscaped(sb, c, escapeNewLines: false);
        }
        return sb.ToString();
    }

    // The line and paragraph separators end a line in some viewers, so they count as control characters.
    private static bool IsControl(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    private static void AppendEscaped(StringBuilder sb, char c, bool escapeNewLines)
    {
        if (char.IsSurrogate(c)) { sb.Append('\uFFFD'); return; }
        if (!IsControl(c) || (!escapeNewLines && c is '\n' or '\t')) { sb.Append(c); return; }
        switch (c)
        {
            case '\n': sb.Append("\\n"); break;
            case '\r': sb.Append("\\r"); break;
            case '\t': sb.Append("\\t"); break;
            default: sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
