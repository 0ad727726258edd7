namespace LaneRush.Engine;

/// <summary>
/// The wall clock as the game reads it. By default the machine's clock; a host may fix it to a
/// start instant that then advances with the simulation's unscaled time, so tests are repeatable.
/// </summary>
public static class Clock
{
    private static ClockState S => EngineContext.Current.Wall;

    public static DateTime UtcNow => S.UtcNow();
    public static DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, S.Zone);
    public static TimeZoneInfo LocalZone => S.Zone;

    /// <summary>Fixes the clock: from now on it reads <paramref name="utc"/> plus the simulated time since this call.</summary>
    public static void Set(DateTime utc, TimeZoneInfo? zone = null)
    {
        var s = S;
        s.FixedStart = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        s.FixedAt = EngineContext.Current.Clocks.realtime;
        if (zone is not null) s.Zone = zone;
    }

    /// <summary>Moves a fixed clock by an offset (a day passing in a test).</summary>
    public static void Advance(TimeSpan by)
    {
        var s = S;
        if (s.FixedStart is { } start) s.FixedStart = start + by;
        else s.Offset += by;
    }

    public static void UseSystemClock()
    {
        S.FixedStart = null;
        S.Offset = TimeSpan.Zero;
        S.Zone = TimeZoneInfo.Local;
    }
}

internal sealed class ClockState
{
    public DateTime? FixedStart;
    public double FixedAt;
    public TimeSpan Offset;
    public TimeZoneInfo Zone = TimeZoneInfo.Local;

    public DateTime UtcNow()
    {
        if (FixedStart is { } start)
            return start.AddSeconds(EngineContext.Current.Clocks.realtime - FixedAt);
        return DateTime.UtcNow + Offset;
    }
}
