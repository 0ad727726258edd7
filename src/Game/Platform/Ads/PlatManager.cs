namespace LaneRush.Game.Platform.Ads;

/// <summary>The bridge in use: the platform's own in a player, the inert one in the editor.</summary>
public static class PlatManager
{
    private static IPlat? _current;

    public static IPlat CurrentPlat => _current ??= Application.isEditor ? new PlatEmpty() : new PlatGP();

    static PlatManager() => StaticState.Register(ResetStatics);

    private static void ResetStatics() => _current = null;
}
