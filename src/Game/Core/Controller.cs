using System.Reflection;

namespace LaneRush.Game.Core;

/// <summary>
/// The base of every controller. It keeps the type's one <see cref="instance"/> in the engine's
/// <see cref="InstanceSlot{T}"/>, so every host starts with none, and runs the lifecycle that the
/// type's <see cref="ControllerAttribute"/> names (<see cref="ControllerLifetime.Scene"/> without
/// one): a scene controller takes the slot at creation and gives it up when destroyed; a persistent
/// one claims it, survives scene loads and destroys a second copy.
/// <para>The type argument says what <see cref="instance"/> promises: <c>Controller&lt;X?&gt;</c> for a
/// controller that may be missing, <c>Controller&lt;X&gt;</c> only for the player store, which the
/// boot scene makes before anything reads it.</para>
/// <para><see cref="Awake"/> and <see cref="OnDestroy"/> are sealed, so the slot work cannot be left
/// out: a controller puts its own creation step in <see cref="OnAwake"/> and its teardown in
/// <see cref="OnDestroyed"/>.</para>
/// </summary>
public abstract class Controller<T> : Behaviour where T : Controller<T>?
{
    private static readonly ControllerAttribute Rule = typeof(T).GetCustomAttribute<ControllerAttribute>() ?? new ControllerAttribute();

    private bool _created;

    /// <summary>The registered copy while it is alive; otherwise the first copy that the type's search
    /// finds in the running scenes, which then becomes the registered one. Missing when there is none
    /// (a <c>Controller&lt;X&gt;</c> promises there always is).</summary>
    public static T instance => (T)(Rule.Search switch
    {
        ControllerSearch.Active => InstanceSlot<Controller<T>>.Find(),
        ControllerSearch.IncludeInactive => InstanceSlot<Controller<T>>.Find(includeInactive: true),
        _ => InstanceSlot<Controller<T>>.Registered,
    })!;

    /// <summary>The registered copy while it is alive, without a scene search (cheap enough for every frame).</summary>
    protected static T? Registered => (T?)InstanceSlot<Controller<T>>.Registered;

    /// <summary>How this type's copies share the slot.</summary>
    internal static ControllerLifetime lifetime => Rule.Lifetime;

    /// <summary>Where <see cref="instance"/> looks while no copy holds the slot.</summary>
    internal static ControllerSearch search => Rule.Search;

    /// <summary>This copy holds the slot.</summary>
    protected bool HoldsInstance => InstanceSlot<Controller<T>>.Holds(this);

    public sealed override void Awake()
    {
        switch (Rule.Lifetime)
        {
            case ControllerLifetime.Persistent:
                if (!InstanceSlot<Controller<T>>.Claim(this))
                {
                    OnSecondCopy();
                    Destroy(gameObject);
                    return;
                }
                DontDestroyOnLoad(gameObject);
                break;
            case ControllerLifetime.PersistentNewest:
                InstanceSlot<Controller<T>>.Set(this);
                DontDestroyOnLoad(gameObject);
                break;
            case ControllerLifetime.PersistentFirst:
                InstanceSlot<Controller<T>>.Claim(this);
                DontDestroyOnLoad(gameObject);
                break;
            default:
                InstanceSlot<Controller<T>>.Set(this);
                break;
        }
        _created = true;
        OnAwake();
    }

    public sealed override void OnDestroy()
    {
        InstanceSlot<Controller<T>>.Release(this);
        if (_created) OnDestroyed();
    }

    /// <summary>The controller's own creation step, after the slot work; a second persistent copy,
    /// which destroys itself, never runs it.</summary>
    protected virtual void OnAwake() { }

    /// <summary>The controller's own teardown, after it gave up the slot; runs on every copy that ran
    /// <see cref="OnAwake"/>.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>A second persistent copy is about to destroy itself.</summary>
    protected virtual void OnSecondCopy() { }
}
