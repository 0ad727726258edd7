namespace LaneRush.Game.Platform;

/// <summary>Push registration of the platform plug-in; a desktop has no push service, so it does nothing.</summary>
public static class Push
{
    public static void init() { }
}
