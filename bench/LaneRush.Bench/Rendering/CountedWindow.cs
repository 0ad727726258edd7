/*
 * Wraps a window backend so that a benchmark can read the managed bytes its drawing allocates.
 * Render adds the current thread's allocation difference around each call to a running total,
 * while input polling passes through uncounted.
 */
using LaneRush.Engine;
using LaneRush.Engine.Raylib;

namespace LaneRush.Bench.Rendering;

/// <summary>Forwards to the window; counts the bytes drawing allocates, apart from the ticks'.</summary>
internal class CountedWindow(RaylibBackend window) : IBackend
{
    public long drawAllocated;

    public virtual void PollInput(RawInput input) => window.PollInput(input);

    public void Render(EngineContext context)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        window.Render(context);
        drawAllocated += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public bool CloseRequested => window.CloseRequested;
    public int Width => window.Width;
    public int Height => window.Height;
}
