namespace LaneRush.Game.Race;

/// <summary>How a process decides whether a race stops on the skill box and teaches the controls.</summary>
public enum PreRunSetting
{
    /// <summary>Races started from the menus do; a race scene started any other way rides at once.</summary>
    FromMenus,
    /// <summary>The race scene "game" does however it was started (LANERUSH_PRERUN=on).</summary>
    On,
    /// <summary>No race does, unless its scene asks for it (the tests' default, LANERUSH_PRERUN=off).</summary>
    Off,
}

/// <summary>
/// The one switch between a race that stops before its start (the skill box, and on a first race the
/// controls tutorial and its popups) and one that rides at once. The menus' way into a race marks the
/// hand-over; the race scene "game" decides from the mark and the setting when it is built; a
/// development scene that builds the race itself rides at once unless it asks for the stop.
/// </summary>
public static class PreRun
{
    public const string Variable = "LANERUSH_PRERUN";

    /// <summary>This process's rule; null until the variable has been read (test hosts set one).</summary>
    public static PreRunSetting? setting;

    /// <summary>The menus started the race that loads next.</summary>
    public static bool handedOver;

    /// <summary>The race being ridden stops on the skill box and may show the tutorial.</summary>
    public static bool active { get; private set; }

    static PreRun() => StaticState.Register(static () =>
    {
        setting = null;
        handedOver = false;
        active = false;
    });

    /// <summary>The setting a variable's text names: on, off, or the menus' rule when empty (with a line when it names something else).</summary>
    public static PreRunSetting settingOf(string? text)
    {
        string t = text?.Trim() ?? "";
        if (t.Length == 0) return PreRunSetting.FromMenus;
        if (t.Equals("on", StringComparison.OrdinalIgnoreCase) || t == "1" || t.Equals("true", StringComparison.OrdinalIgnoreCase)) return PreRunSetting.On;
        if (t.Equals("off", StringComparison.OrdinalIgnoreCase) || t == "0" || t.Equals("false", StringComparison.OrdinalIgnoreCase)) return PreRunSetting.Off;
        Debug.Log($"{Variable}: '{LogText.Outside(t, 32)}' is neither on nor off; ignored");
        return PreRunSetting.FromMenus;
    }

    /// <summary>The menus' way into a race: the next race scene comes from the menus.</summary>
    public static void markFromMenus() => handedOver = true;

    /// <summary>What the race scene "game" does, decided once as it is built (the mark is used up).</summary>
    internal static bool forGameScene()
    {
        setting ??= settingOf(Environment.GetEnvironmentVariable(Variable));
        bool fromMenus = handedOver;
        handedOver = false;
        return setting switch
        {
            PreRunSetting.On => true,
            PreRunSetting.Off => false,
            _ => fromMenus,
        };
    }

    /// <summary>Sets what the race being built does.</summary>
    internal static void begin(bool stops) => active = stops;
}
