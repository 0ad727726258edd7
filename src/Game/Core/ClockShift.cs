using System.Globalization;

namespace LaneRush.Game.Core;

/// <summary>
/// LANERUSH_CLOCK_SHIFT: signed hours by which the run's wall clock is moved, once at start, as a
/// player who sets the computer's clock would move it. Every scene reads the moved clock (the login
/// calendar, the daily ladder, the cooldowns). Nothing is stored; a value that is not a number of
/// hours within ten years is ignored with a log line.
/// </summary>
public static class ClockShift
{
    public const string Variable = "LANERUSH_CLOCK_SHIFT";
    public const double MaxHours = 24.0 * 3653.0;

    /// <summary>The shift the variable asks for, or null (unset, or ignored with a log line).</summary>
    public static TimeSpan? Read(Func<string, string?> variable)
    {
        string? text = variable(Variable)?.Trim();
        if (string.IsNullOrEmpty(text)) return null;
        if (text.Length <= 16 && double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double hours)
            && double.IsFinite(hours) && Math.Abs(hours) <= MaxHours)
            return TimeSpan.FromHours(hours);
        Debug.Log($"{Variable}: '{LogText.Outside(text, 16)}' is not a number of hours within ten years; the clock is not moved");
        return null;
    }

    /// <summary>Moves the clock by the variable's hours; call once, when the process starts.</summary>
    public static void Apply(Func<string, string?> variable)
    {
        if (Read(variable) is not { } shift || shift == TimeSpan.Zero) return;
        Clock.Advance(shift);
        Debug.Log($"clock: moved by {shift.TotalHours.ToString(CultureInfo.InvariantCulture)} h, local time {Clock.LocalNow.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture)}");
    }
}
