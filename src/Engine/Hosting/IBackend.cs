namespace LaneRush.Engine;

/// <summary>What runs the engine: a window that draws and reads devices, or the headless stand-in.</summary>
public interface IBackend
{
    /// <summary>Fills the devices' state for this tick.</summary>
    void PollInput(RawInput input);
    /// <summary>Draws the current state of the context (called after LateUpdate).</summary>
    void Render(EngineContext context);
    /// <summary>True when the user asked to close the window.</summary>
    bool CloseRequested { get; }
    int Width { get; }
    int Height { get; }
}
