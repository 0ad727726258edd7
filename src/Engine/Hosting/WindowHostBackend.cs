namespace LaneRush.Engine;

/// <summary>
/// A host's window: it draws and sets the screen size, while the input comes from the host's script
/// unless the test asked for the window's own devices. Every drawn frame is counted by the script
/// too, so <see cref="HeadlessBackend.OnRender"/> sees window frames as it sees headless ones.
/// </summary>
internal sealed class WindowHostBackend(IBackend window, HeadlessBackend script, bool windowInput) : IBackend
{
    public bool CloseRequested => window.CloseRequested;
    public int Width => window.Width;
    public int Height => window.Height;

    public void PollInput(RawInput input)
    {
        if (windowInput) window.PollInput(input);
        else script.PollInput(input);
    }

    public void Render(EngineContext context)
    {
        window.Render(context);
        script.Render(context);
    }
}
