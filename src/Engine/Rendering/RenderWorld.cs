namespace LaneRush.Engine;

/// <summary>
/// What one running context draws: its renderers, cameras, lights, particle systems and 3D texts,
/// the render settings and the global shader values. Components enter when made (or cloned); dead
/// ones leave the lists lazily, so a steady scene walks its lists without allocating.
/// </summary>
internal sealed class RenderWorld : EngineSystem
{
    public readonly ComponentList<Renderer> Renderers = new();
    public readonly ComponentList<Camera> Cameras = new();
    public readonly ComponentList<Light> Lights = new();
    public readonly ComponentList<ParticleSystem> Particles = new();

    private uint _particleSeeds;

    /// <summary>The next particle system's own seed: counted per world, so a scene built the same way
    /// throws the same particles whatever other worlds in the process have made.</summary>
    internal uint NextParticleSeed() => ++_particleSeeds * 2654435761u | 1u;
    public readonly ComponentList<TextMesh> Texts = new();
    public readonly ShaderGlobals Globals = new();
    public readonly RenderSettingsState Settings = new();

    /// <summary>Cameras asked to draw once with <see cref="Camera.Render"/> since the last drawn frame.</summary>
    public readonly List<Camera> ManualRenders = new();

    /// <summary>Templates to ready before their copies are drawn (<see cref="RenderWarmUp"/>).</summary>
    public readonly Queue<GameObject> ToWarm = new();

    /// <summary>Set by a renderer that readies <see cref="ToWarm"/>; left false headless, where nothing is queued.</summary>
    public bool WarmsTemplates;

    /// <summary>Screenshots asked for with <see cref="ScreenCapture"/>, written by the window after the next
    /// drawn frame, oldest first.</summary>
    public readonly List<PictureRequest> PendingCaptures = new();

    /// <summary>Read-backs asked for with <see cref="RenderTexture.ReadBackToPng"/>, written by the window once
    /// the texture's camera drew into it.</summary>
    public readonly List<PictureRequest> PendingReadBacks = new();

    /// <summary>Every path a screenshot was asked for (also headless, where nothing is written).</summary>
    public readonly List<string> CaptureRequests = new();

    /// <summary>Every path a render texture's read-back was asked for (also headless).</summary>
    public readonly List<string> ReadBackRequests = new();

    /// <summary>The loop is about to draw this tick: read-backs asked for until now are due in it.</summary>
    public void BeginDraw()
    {
        foreach (var r in PendingReadBacks) r.DueInDraw = true;
    }

    public int QualityLevel = 2;

    /// <summary>The light grey lit material of new primitives and of renderers without one, shared
    /// within this context as the classic default material is.</summary>
    public readonly Material DefaultMaterial = new(Shader.standard) { name = "Default-Material", color = new Color(0.8f, 0.8f, 0.8f, 1f) };

    public static RenderWorld Current => EngineContext.Current.RenderWorld;

    /// <summary>Simulates the particle systems once all behaviours moved.</summary>
    public override int Order => 100;

    public override void OnLateTick() => ParticleSimulation.Step(this, Time.deltaTime);

    /// <summary>
    /// Hands each finished picture its result. Without a window nothing is ever drawn, so every request
    /// fails at the end of the tick it was asked in; in a window a screenshot is written by the next
    /// drawn frame, and a read-back whose camera did not draw in a drawn frame fails there.
    /// </summary>
    public override void OnEndOfFrame()
    {
        bool headless = EngineContext.Current.Headless;
        Settle(PendingCaptures, headless);
        Settle(PendingReadBacks, headless);
    }

    private static void Settle(List<PictureRequest> pending, bool headless)
    {
        if (pending.Count == 0) return;
        var ready = new List<PictureRequest>();
        for (int i = 0; i < pending.Count; i++)
        {
            var r = pending[i];
            if (r.Result is null && headless) r.Result = new ScreenCaptureResult(r.Path, false, "there is no window to draw the picture");
            else if (r.Result is null && r.DueInDraw) r.Result = new ScreenCaptureResult(r.Path, false, "its camera did not draw into it");
            if (r.Result is not null) ready.Add(r);
        }
        pending.RemoveAll(static r => r.Result is not null);
        foreach (var r in ready)
        {
            try { r.Done?.Invoke(r.Result!.Value); }
            catch (Exception e) { EngineContext.Current.Log.Exception(e, null); }
        }
    }
}

/// <summary>One picture to write: the screen's next drawn frame, or a render texture once its camera drew.</summary>
internal sealed class PictureRequest
{
    public required string Path;
    /// <summary>The texture to read back; null for the screen.</summary>
    public RenderTexture? Source;
    /// <summary>Written as 8-bit red, green and blue without alpha.</summary>
    public bool Rgb;
    public Action<ScreenCaptureResult>? Done;
    /// <summary>A frame was drawn since it was asked for (a read-back not served by then failed).</summary>
    public bool DueInDraw;
    /// <summary>Set by whoever wrote (or failed to write) the picture; handed on at the end of the tick.</summary>
    public ScreenCaptureResult? Result;
}

/// <summary>A list of components that forgets destroyed entries while it is walked.</summary>
internal sealed class ComponentList<T> where T : Component
{
    private readonly List<T> _items = new();

    public void Add(T item) => _items.Add(item);

    public int Count => _items.Count;

    /// <summary>The live entries; destroyed ones are dropped here, keeping the order of the rest.</summary>
    public List<T> Live()
    {
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var c = _items[r];
            if (c.destroyed) continue;
            // Only entries that move are written: a list with nothing destroyed is read, not rewritten.
            if (w != r) _items[w] = c;
            w++;
        }
        if (w < _items.Count) _items.RemoveRange(w, _items.Count - w);
        return _items;
    }
}
