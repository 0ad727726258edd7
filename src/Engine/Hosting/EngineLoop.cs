namespace LaneRush.Engine;

/// <summary>
/// One engine frame, the same in the window and headless:
/// 1 time advances one fixed tick; 2 input snapshot; 3 Start; 4 Update; 5 coroutines, then delayed
/// calls; 6 LateUpdate and the late systems (physics, tweens …); 7 draw; 8 end-of-frame coroutines
/// (at time scale 0 too, but not while the application is suspended, like the other coroutines);
/// 9 pending destroys, a pending scene load, then the preferences are written if they changed.
/// </summary>
public sealed class EngineLoop
{
    private readonly RawInput _raw = new();
    private bool _focused = true;

    public EngineContext Context { get; }
    public IBackend Backend { get; }

    public EngineLoop(EngineContext context, IBackend backend)
    {
        Context = context;
        Backend = backend;
        context.Headless = backend is HeadlessBackend;
        context.SetScreenSize(backend.Width, backend.Height);
    }

    /// <summary>Runs one tick; <paramref name="draw"/> renders it.</summary>
    public void Tick(bool draw = true)
    {
        var ctx = Context;
        ctx.MakeCurrent();
        bool suspended = ctx.Suspended;

        ctx.Clocks.Advance(suspended);
        ctx.Destroyer.PromoteDue(ctx.Clocks.time);

        if (ctx.ScreenWidth != Backend.Width || ctx.ScreenHeight != Backend.Height)
            ctx.SetScreenSize(Backend.Width, Backend.Height);
        _raw.typed = "";
        Backend.PollInput(_raw);
        ctx.Input.Apply(_raw, Time.TickSeconds);
        if (_raw.hasFocus != _focused)
        {
            _focused = _raw.hasFocus;
            Application.BroadcastFocus(_focused);
        }
        RunSystems(SystemPhase.Input);

        ctx.Behaviours.RunStarts(suspended);
        ctx.Behaviours.RunUpdates(suspended);

        ctx.InCoroutinePhase = true;
        if (!suspended)
        {
            ctx.Coroutines.ResumeFrame(ctx.Clocks);
            ctx.Invokes.RunDue(ctx.Clocks);
        }
        ctx.InCoroutinePhase = false;

        ctx.Behaviours.RunLateUpdates(suspended);
        RunSystems(SystemPhase.LateTick);
        ctx.Scenes.AdvanceAsync();

        if (draw)
        {
            ctx.GetSystem<RenderWorld>().BeginDraw();
            Backend.Render(ctx);
        }

        ctx.InEndOfFrame = true;
        if (!suspended) ctx.Coroutines.ResumeEndOfFrame(ctx.Clocks);
        RunSystems(SystemPhase.EndOfFrame);
        ctx.InEndOfFrame = false;

        ctx.Destroyer.FlushPending();
        ctx.Scenes.RunPendingLoad(ctx);
        ctx.Destroyer.FlushPending();
        ctx.Prefs.FlushIfDirty();
    }

    /// <summary>Ends the run: OnApplicationQuit reaches every behaviour and the stores are written.</summary>
    public void Shutdown()
    {
        var ctx = Context;
        ctx.MakeCurrent();
        foreach (var b in ctx.Behaviours.AllLive().ToArray()) Lifecycle.Guard(b, b.OnApplicationQuit);
        ctx.Prefs.FlushIfDirty();
    }

    private enum SystemPhase { Input, LateTick, EndOfFrame }

    private EngineSystem[] _systemBuffer = new EngineSystem[16];

    // Runs one phase of every system over a reused snapshot (a system may create another mid-phase),
    // so a frame allocates nothing here.
    private void RunSystems(SystemPhase phase)
    {
        var list = Context.Systems;
        int n = list.Count;
        if (n == 0) return;
        if (_systemBuffer.Length < n) _systemBuffer = new EngineSystem[Math.Max(n, _systemBuffer.Length * 2)];
        var batch = _systemBuffer;
        list.CopyTo(batch);
        for (int i = 0; i < n; i++)
        {
            var s = batch[i];
            batch[i] = null!;
            var probe = Context.AllocationProbe;
            var since = probe is null ? default : AllocationProbe.Now();
            try
            {
                switch (phase)
                {
                    case SystemPhase.Input: s.OnInput(); break;
                    case SystemPhase.LateTick: s.OnLateTick(); break;
                    default: s.OnEndOfFrame(); break;
                }
            }
            catch (Exception e) { Context.Log.Exception(e, null); }
            probe?.Add(phase == SystemPhase.Input ? "input" : phase == SystemPhase.LateTick ? "late tick" : "end of frame", s.GetType(), null, since);
        }
    }
}
