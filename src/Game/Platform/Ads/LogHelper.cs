namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// The advert module's log switch. Info lines and plain error lines print only while
/// <see cref="openLog"/> is on; formatted error lines always print. A printed line goes to the
/// platform's log when <see cref="useSDKLog"/> is on, else to the engine's log.
/// </summary>
public static class LogHelper
{
    public static bool openLog;
    public static bool useSDKLog;

    public static void logI(string format, params object?[] args)
    {
        if (openLog) Print(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), error: false);
    }

    public static void logI(string message)
    {
        if (openLog) Print(message, error: false);
    }

    public static void logE(string message)
    {
        if (openLog) Print(message, error: true);
    }

    public static void logE(string format, params object?[] args)
        => Print(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), error: true);

    private static void Print(string message, bool error)
    {
        if (useSDKLog) PlatManager.CurrentPlat.log(message);
        else if (error) Debug.LogError(message);
        else Debug.Log(message);
    }

    static LogHelper() => StaticState.Register(ResetStatics);

    private static void ResetStatics()
    {
        openLog = false;
        useSDKLog = false;
    }
}
