namespace LaneRush.Engine;

/// <summary>
/// A per-context engine service that takes part in the frame (UI events, physics, tweens,
/// particles, audio). Created on first use with <see cref="EngineContext.GetSystem{T}"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Systems run in ascending order within each phase.</summary>
    public virtual int Order => 0;
    /// <summary>After the input snapshot, before Start and Update.</summary>
    public virtual void OnInput() { }
    /// <summary>After LateUpdate.</summary>
    public virtual void OnLateTick() { }
    /// <summary>After drawing and the end-of-frame coroutines.</summary>
    public virtual void OnEndOfFrame() { }
    public virtual void OnShutdown() { }
}
