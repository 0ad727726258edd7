using System.Globalization;
using System.Text;

namespace LaneRush.Game.Core;

/// <summary>
/// The player's name as it is stored, drawn and logged: no control characters, no line breaks, no
/// marks that turn the text's direction (which would turn every line it is drawn or logged in), no
/// half characters, trimmed, at most <see cref="MaxCodePoints"/> characters.
/// </summary>
public static class PlayerNames
{
    public const int MaxCodePoints = 16;

    /// <summary>What the field holds at most, in UTF-16 units (a little room for what cleaning drops).</summary>
    public const int FieldLimit = 64;

    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var kept = new StringBuilder(name.Length);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < name.Length && char.IsLowSurrogate(name[i + 1]))
                {
                    kept.Append(c).Append(name[i + 1]);
                    i++;
                }
                continue;
            }
            if (char.IsLowSurrogate(c) || dropped(c)) continue;
            kept.Append(c);
        }
        string text = kept.ToString().Trim();
        int units = 0, points = 0;
        while (units < text.Length && points < MaxCodePoints)
        {
            units += char.IsHighSurrogate(text[units]) ? 2 : 1;
            points++;
        }
        return text[..units].Trim();
    }

    private static bool dropped(char c)
        => c < 0x20 || c is >= '\u007F' and <= '\u009F'
           || c is '\u2028' or '\u2029' or '\u200E' or '\u200F' or '\u061C'
           || c is >= '\u202A' and <= '\u202E'
           || c is >= '\u2066' and <= '\u2069';

    /// <summary>A name for a player who has none yet: "Rider " and a number from 1000 to 99999.</summary>
    public static string Generated() => "Rider " + Random.Range(1000, 100000).ToString(CultureInfo.InvariantCulture);
}
