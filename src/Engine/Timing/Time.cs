namespace LaneRush.Engine;

/// <summary>
/// The frame's time. The simulation runs fixed ticks of 1/60 s: <see cref="deltaTime"/> is
/// (1/60) × <see cref="timeScale"/> and <see cref="unscaledDeltaTime"/> is 1/60, in the window and headless alike.
/// </summary>
public static class Time
{
    public const float TickSeconds = 1f / 60f;

    private static FrameClocks C => EngineContext.Current.Clocks;

    public static float deltaTime => C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float smoothDeltaTime => C.deltaTime;
    public static float fixedDeltaTime => TickSeconds;
    public static float fixedUnscaledDeltaTime => TickSeconds;
    /// <summary>Scaled seconds since start; stands still while the time scale is 0 or the app is suspended.</summary>
    public static float time => C.time;
    public static float unscaledTime => C.unscaledTime;
    public static float timeSinceLevelLoad => C.time - C.sceneLoadTime;
    /// <summary>Seconds since start on the real clock of the simulation (advances even at time scale 0).</summary>
    public static float realtimeSinceStartup => (float)C.realtime;
    public static double realtimeSinceStartupAsDouble => C.realtime;
    public static int frameCount => C.frameCount;

    /// <summary>
    /// Above 0, the game's time advances by exactly 1/N s per tick and a window draws every tick, whatever
    /// the real time, so a recording of the drawn frames plays back at N pictures a second. 0 (the
    /// default) is real time; a negative value counts as 0.
    /// </summary>
    public static int captureFramerate
    {
        get => C.captureFramerate;
        set => C.captureFramerate = Math.Max(0, value);
    }

    public static float timeScale
    {
        get => C.timeScale;
        set => C.timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }
}

/// <summary>The clocks of one engine context.</summary>
internal sealed class FrameClocks
{
    public float deltaTime;
    public float unscaledDeltaTime;
    public float time;
    public float unscaledTime;
    public double realtime;
    public int frameCount;
    public float timeScale = 1f;
    public float sceneLoadTime;
    public int captureFramerate;

    public void Advance(bool suspended)
    {
        frameCount++;
        float tick = captureFramerate > 0 ? 1f / captureFramerate : Time.TickSeconds;
        unscaledDeltaTime = tick;
        unscaledTime += tick;
        realtime += Time.TickSeconds;
        deltaTime = suspended ? 0f : tick * timeScale;
        time += deltaTime;
    }
}
