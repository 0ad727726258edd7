namespace LaneRush.Game.Platform.Plugin;

/// <summary>Vibration through the platform class of that name; a desktop has none, so the call does nothing.</summary>
public static class Vibration
{
    public const string ClassName = "mobi.vossarin.tools.Vibration";

    /// <summary>Vibrates; the class handle is released afterwards, also when the call fails (the failure goes on to the caller).</summary>
    public static void Vibrate(long pulses)
    {
        var platformClass = PlatformClasses.Get(ClassName);
        try
        {
            platformClass.CallStatic("vibrate", pulses);
        }
        finally
        {
            (platformClass as IDisposable)?.Dispose();
        }
    }
}
