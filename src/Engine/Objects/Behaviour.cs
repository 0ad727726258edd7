using System.Collections;

namespace LaneRush.Engine;

/// <summary>
/// A component with an enabled flag and the engine's callbacks. Override only what you need: the
/// engine calls Update and LateUpdate only on types that override them.
/// Order of calls: Awake when the object is first active (even while disabled), OnEnable when it
/// becomes active and enabled, Start once before its first Update, OnDisable when it stops being
/// active and enabled, OnDestroy at the end of the frame that destroyed it.
/// </summary>
public class Behaviour : Component
{
    private bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool enableDelivered;
    internal long creationOrder;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (attachedObject is { } go) Transform.TreeChangedAt(go.transform);
            Lifecycle.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && !destroyed && gameObject.activeInHierarchy;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationPause(bool pauseStatus) { }
    public virtual void OnApplicationFocus(bool hasFocus) { }
    public virtual void OnApplicationQuit() { }

    /// <summary>Starts a coroutine; it runs at once up to its first yield. Null when the object is inactive.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => EngineContext.Current.Coroutines.Start(this, routine);

    /// <summary>Starts a coroutine from a method name with no arguments.</summary>
    public Coroutine? StartCoroutine(string methodName)
    {
        var m = MethodCache.Find(GetType(), methodName, 0);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType))
        {
            Debug.LogError($"Coroutine '{methodName}' couldn't be started: no such method on {GetType().Name}");
            return null;
        }
        return StartCoroutine((IEnumerator)m.Invoke(this, null)!);
    }

    /// <summary>
    /// Starts a coroutine as <see cref="StartCoroutine(IEnumerator)"/> does, without a handle: stop it
    /// with <see cref="StopCoroutine(IEnumerator)"/> or <see cref="StopAllCoroutines"/>. Its record is
    /// reused once it has ended, so with a <see cref="ReusableRoutine"/> a start allocates nothing.
    /// </summary>
    public void RunCoroutine(IEnumerator routine) => EngineContext.Current.Coroutines.Run(this, routine);

    public void StopCoroutine(Coroutine? routine) { if (routine is not null) EngineContext.Current.Coroutines.Stop(routine); }
    public void StopCoroutine(IEnumerator? routine) { if (routine is not null) EngineContext.Current.Coroutines.Stop(this, routine); }
    public void StopAllCoroutines() => EngineContext.Current.Coroutines.StopAll(this);

    /// <summary>Calls a method of this behaviour by name after <paramref name="time"/> seconds of scaled time.
    /// A zero delay still waits for a later frame.</summary>
    public void Invoke(string methodName, float time) => EngineContext.Current.Invokes.Schedule(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate)
        => EngineContext.Current.Invokes.Schedule(this, methodName, time, repeatRate);

    public void CancelInvoke() => EngineContext.Current.Invokes.Cancel(this, null);
    public void CancelInvoke(string methodName) => EngineContext.Current.Invokes.Cancel(this, methodName);
    public bool IsInvoking() => EngineContext.Current.Invokes.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => EngineContext.Current.Invokes.IsInvoking(this, methodName);

    public static void print(object? message) => Debug.Log(message);
}
