using System.Globalization;

namespace LaneRush.Engine;

/// <summary>
/// Number texts as the game shows them, in the invariant culture whatever the machine's locale.
/// A float prints with at most 7 significant digits, so float noise disappears:
/// 0.3f * 100 prints "30", 3.1068559f prints "3.106856", -0 prints "0".
/// </summary>
public static class FloatText
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The float's default text: up to 7 significant digits, shortest form, point separator.</summary>
    public static string Of(float value)
    {
        if (value == 0f) return "0";
        return value.ToString("G7", Inv);
    }

    /// <summary>The float formatted with a custom or standard format ("0.0", "F2" …), invariant.</summary>
    public static string Format(float value, string format)
    {
        string s = value.ToString(format, Inv);
        // A value that rounds to zero prints without a sign, as "0.0" and not "-0.0".
        return s.Length > 1 && s[0] == '-' && IsAllZero(s) ? s.Substring(1) : s;
    }

    /// <summary>Thousands separated by commas, no decimals: 28000 → "28,000".</summary>
    public static string N0(int value) => value.ToString("N0", Inv);

    /// <inheritdoc cref="N0(int)"/>
    public static string N0(long value) => value.ToString("N0", Inv);

    private static bool IsAllZero(string s)
    {
        for (int i = 1; i < s.Length; i++)
            if (s[i] is not ('0' or '.' or ',')) return false;
        return true;
    }
}
