namespace LaneRush.Engine;

/// <summary>
/// Keeps a window's fixed-step simulation in step with real time. Each drawn frame adds the real
/// time since the previous one to a backlog and runs as many whole ticks of
/// <see cref="Time.TickSeconds"/> as the backlog holds, never fewer than one (a frame always shows
/// a new tick) and never more than <see cref="MaxTicksPerFrame"/>. Up to
/// <see cref="MaxTicksPerFrame"/> ticks of backlog are carried to the next frame; a larger backlog
/// (a long stall, a slow machine) is dropped, so the game slows down instead of spiralling into ever
/// longer catch-up frames. A clock that goes backwards counts as no time.
/// <para>The pacer only reads the times it is given, so the same decisions hold in a window, a
/// benchmark and a test. Headless runs do not use it: they step ticks as fast as they can.</para>
/// </summary>
public sealed class FramePacer
{
    /// <summary>The most ticks one drawn frame runs.</summary>
    public const int MaxTicksPerFrame = 4;

    // Frame times that are a whole number of ticks up to rounding count as that many ticks
    // (in ticks; the tick itself is a float).
    private const double Rounding = 1e-6;

    private double _last;

    /// <summary>A pacer whose first frame measures its time from <paramref name="now"/> (seconds).</summary>
    public FramePacer(double now) => _last = now;

    /// <summary>Real time owed to the simulation after the last frame, in seconds.</summary>
    public double Backlog { get; private set; }

    /// <summary>True when the last frame dropped a backlog it could not catch up.</summary>
    public bool DroppedBacklog { get; private set; }

    /// <summary>Drawn frames decided so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Ticks run by <see cref="Run"/> so far.</summary>
    public long TicksRun { get; private set; }

    /// <summary>Ticks per drawn frame so far (0 before the first frame).</summary>
    public double TicksPerFrame => Frames == 0 ? 0 : TicksRun / (double)Frames;

    /// <summary>The number of ticks (1 to <see cref="MaxTicksPerFrame"/>) the frame starting at
    /// <paramref name="now"/> (seconds, same clock as the constructor's) should run.</summary>
    public int NextFrame(double now)
    {
        double elapsed = Math.Max(0.0, now - _last);
        _last = Math.Max(_last, now);
        double tick = Time.TickSeconds;
        double owed = (Backlog + elapsed) / tick;
        int due = (int)Math.Clamp(Math.Floor(owed + Rounding), 1, MaxTicksPerFrame);
        double left = Math.Max(0.0, owed - due);
        DroppedBacklog = left > MaxTicksPerFrame + Rounding;
        Backlog = DroppedBacklog || left < Rounding ? 0.0 : left * tick;
        Frames++;
        return due;
    }

    /// <summary>Runs <paramref name="ticks"/> ticks and draws only the last one; stops early once the
    /// game asked to quit. Returns the ticks run.</summary>
    public int Run(EngineLoop loop, int ticks)
    {
        int ran = 0;
        for (int i = 0; i < ticks && !loop.Context.QuitRequested; i++)
        {
            loop.Tick(draw: i == ticks - 1);
            ran++;
        }
        TicksRun += ran;
        return ran;
    }
}
