namespace LaneRush.Engine;

public static class SleepTimeout
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}

public enum ScreenOrientation { Portrait = 1, PortraitUpsideDown = 2, LandscapeLeft = 3, LandscapeRight = 4, AutoRotation = 5 }

/// <summary>The window's size in pixels. Screen sleep and orientation have no effect on a desktop.</summary>
public static class Screen
{
    public static int width => EngineContext.Current.ScreenWidth;
    public static int height => EngineContext.Current.ScreenHeight;
    public static float dpi => 96f;
    public static int sleepTimeout { get => EngineContext.Current.App.sleepTimeout; set => EngineContext.Current.App.sleepTimeout = value; }
    public static ScreenOrientation orientation { get => EngineContext.Current.App.orientation; set => EngineContext.Current.App.orientation = value; }
    /// <summary>Asked-for full-screen state; the window backend applies it.</summary>
    public static bool fullScreen { get => EngineContext.Current.App.fullScreen; set => EngineContext.Current.App.fullScreen = value; }
}
