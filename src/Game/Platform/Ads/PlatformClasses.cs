using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Game.Platform.Ads;

/// <summary>
/// The platform classes this machine has, by their full name. The desktop has one, the local
/// advertising service; each is made on first use and kept for the run.
/// </summary>
public static class PlatformClasses
{
    private static readonly Dictionary<string, Func<IPlatformClass>> Makers = new(StringComparer.Ordinal)
    {
        [LocalAdService.ClassName] = static () => new LocalAdService(),
    };

    private static Dictionary<string, IPlatformClass> _made = new(StringComparer.Ordinal);

    /// <summary>The class of that name, or null when this platform has none.</summary>
    public static IPlatformClass? Find(string name)
    {
        if (_made.TryGetValue(name, out var c)) return c;
        if (!Makers.TryGetValue(name, out var make)) return null;
        c = make();
        _made[name] = c;
        return c;
    }

    static PlatformClasses() => StaticState.Register(ResetStatics);

    private static void ResetStatics() => _made = new Dictionary<string, IPlatformClass>(StringComparer.Ordinal);
}
