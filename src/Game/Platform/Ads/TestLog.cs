namespace LaneRush.Game.Platform.Ads;

/// <summary>Tracing hooks of the module; they do nothing.</summary>
public static class TestLog
{
    public static void onMethodStart(string name, object? value) { }

    public static void onMethodEnd(string name, object? value) { }

    public static void onLoop(string name, object? value) { }
}
