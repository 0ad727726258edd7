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

    public void Advance(bool suspended)
    {
        frameCount++;
        unscaledDeltaTime = Time.TickSeconds;
        unscaledTime += Time.TickSeconds;
        realtime += Time.TickSeconds;
        deltaTime = suspended ? 0f : Time.TickSeconds * timeScale;
        time += deltaTime;
    }
}
