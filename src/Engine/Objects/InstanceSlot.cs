namespace LaneRush.Engine;

/// <summary>
/// The one place a controller keeps its <c>instance</c>. The slot belongs to the running
/// <see cref="EngineContext"/>: a new host starts with every slot empty, two hosts never see each
/// other's instances, and no game type resets its instance by hand.
/// <para>A controller's instance property (the search answers while nothing registered yet, and
/// registers what it found):</para>
/// <code>
/// public static GameController? instance
/// {
///     get => InstanceSlot&lt;GameController&gt;.Find();
///     private set => InstanceSlot&lt;GameController&gt;.Set(value);
/// }
/// public override void Awake() => instance = this;
/// </code>
/// <para>A persistent controller keeps the first copy and destroys a second one at creation:</para>
/// <code>
/// public override void Awake()
/// {
///     if (!InstanceSlot&lt;MenuSoundController&gt;.Claim(this)) { Destroy(gameObject); return; }
///     DontDestroyOnLoad(gameObject);
/// }
/// </code>
/// Other static state (events, flags, counters) registers its reset with <see cref="StaticState"/>.
/// </summary>
public static class InstanceSlot<T> where T : Object
{
    private static readonly int Index = InstanceTable.NextIndex();

    /// <summary>The registered instance while it is alive; null otherwise. Never searches the scene,
    /// so it is cheap enough for per-frame checks.</summary>
    public static T? Registered
    {
        get
        {
            var o = EngineContext.Current.Instances.Get(Index);
            return Object.IsAlive(o) ? (T)o! : null;
        }
    }

    /// <summary>The registered instance while it is alive, else the first live object of the type in
    /// the running scenes (active ones unless <paramref name="includeInactive"/>), which is then
    /// registered. Null when there is none.</summary>
    public static T? Find(bool includeInactive = false)
    {
        var ctx = EngineContext.Current;
        var o = ctx.Instances.Get(Index);
        if (Object.IsAlive(o)) return (T)o!;
        var found = Object.FindObjectOfType<T>(includeInactive);
        ctx.Instances.Set(Index, found);
        return found;
    }

    /// <summary>Registers <paramref name="value"/> (null empties the slot), replacing any other.</summary>
    public static void Set(T? value) => EngineContext.Current.Instances.Set(Index, value);

    /// <summary>Registers <paramref name="self"/> unless another live instance holds the slot. False
    /// means <paramref name="self"/> is a second copy, which the caller destroys.</summary>
    public static bool Claim(T self)
    {
        var ctx = EngineContext.Current;
        var o = ctx.Instances.Get(Index);
        if (Object.IsAlive(o) && !ReferenceEquals(o, self)) return false;
        ctx.Instances.Set(Index, self);
        return true;
    }

    /// <summary>Empties the slot when <paramref name="self"/> holds it (from OnDestroy); another
    /// registered instance stays.</summary>
    public static void Release(T self)
    {
        var ctx = EngineContext.Current;
        if (ReferenceEquals(ctx.Instances.Get(Index), self)) ctx.Instances.Set(Index, null);
    }

    /// <summary>True when <paramref name="self"/> is the registered instance.</summary>
    public static bool Holds(T self) => ReferenceEquals(EngineContext.Current.Instances.Get(Index), self);
}
