namespace LaneRush.Engine;

/// <summary>The application and screen settings of one context, so a test's changes end with its host.</summary>
internal sealed class AppState
{
    public bool focused = true;
    public bool runInBackground;
    public NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    public Action? quitting;
    public int sleepTimeout = SleepTimeout.SystemSetting;
    public ScreenOrientation orientation = ScreenOrientation.LandscapeLeft;
    public bool fullScreen;
}
