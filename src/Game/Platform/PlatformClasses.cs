using LaneRush.Game.Platform.Ads.Local;

namespace LaneRush.Game.Platform;

/// <summary>
/// The platform classes and plug-in objects this machine has, by name. The local advertising service
/// is made on first use and kept for the run; the other local services register themselves. A name
/// nothing answers to gives the do-nothing <see cref="NoClass"/> through <see cref="Get"/>.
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

    /// <summary>The class of that name, or a do-nothing one that answers zero values.</summary>
    public static IPlatformClass Get(string name) => Find(name) ?? new NoClass();

    /// <summary>Whether an object that answers is registered under that name.</summary>
    public static bool Has(string name) => Find(name) is not null;

    /// <summary>Registers a local service under a name (replacing an earlier one) for the rest of the run.</summary>
    public static void Register(string name, IPlatformClass service) => _made[name] = service;

    /// <summary>Takes a registered service away; its facade calls do nothing again.</summary>
    public static void Unregister(string name) => _made.Remove(name);

    static PlatformClasses() => StaticState.Register(ResetStatics);

    private static void ResetStatics() => _made = new Dictionary<string, IPlatformClass>(StringComparer.Ordinal);
}
