namespace LaneRush.Game.Platform.Plugin;

/// <summary>Push registration of the platform plug-in; a desktop has no push service, so it does nothing
/// (push messages reach the game through the platform inbox instead).</summary>
public static class Push
{
    public static void init() { }
}
