namespace LaneRush.Engine;

/// <summary>
/// The resets of a game's static run state (static events, flags, counters), so that every host
/// starts as a fresh process does and no game keeps a hand-made list of them.
/// <para>A type registers its own reset from its static constructor, which runs on the type's first
/// use, before any of its statics can change:</para>
/// <code>
/// static CarController() => StaticState.Register(ResetStatics);
/// private static void ResetStatics() { godTime = 0f; mistakeNum = 0; showMistakeTips = null; }
/// </code>
/// <see cref="GameHost"/> runs every registered reset when it is made, before the game configures
/// it; a type not used yet in the process still holds its start values. Instances do not belong
/// here (they live in <see cref="InstanceSlot{T}"/>, which is per context), and a process-wide cache
/// that is right to keep across hosts is marked <see cref="ProcessCacheAttribute"/> instead.
/// </summary>
public static class StaticState
{
    private static readonly List<Action> Resets = new();

    /// <summary>Adds a reset; the same delegate registered again is kept once.</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Resets)
            if (!Resets.Contains(reset)) Resets.Add(reset);
    }

    /// <summary>Runs every registered reset, in registration order. <see cref="GameHost"/> calls it for
    /// every new host, headless or in a window, so tests never call it by hand.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
