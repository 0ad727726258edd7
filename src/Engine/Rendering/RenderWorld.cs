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
    public readonly ComponentList<TextMesh> Texts = new();
    public readonly ShaderGlobals Globals = new();
    public readonly RenderSettingsState Settings = new();

    /// <summary>Cameras asked to draw once with <see cref="Camera.Render"/> since the last drawn frame.</summary>
    public readonly List<Camera> ManualRenders = new();

    /// <summary>A screenshot asked for with <see cref="ScreenCapture.CaptureScreenshot(string, int)"/>, written by
    /// the window after the next drawn frame.</summary>
    public string? PendingCapture;

    /// <summary>Every path a screenshot was asked for (also headless, where nothing is written).</summary>
    public readonly List<string> CaptureRequests = new();

    public int QualityLevel = 2;

    /// <summary>The light grey lit material of new primitives and of renderers without one, shared
    /// within this context as the classic default material is.</summary>
    public readonly Material DefaultMaterial = new(Shader.standard) { name = "Default-Material", color = new Color(0.8f, 0.8f, 0.8f, 1f) };

    public static RenderWorld Current => EngineContext.Current.GetSystem<RenderWorld>();

    /// <summary>Simulates the particle systems once all behaviours moved.</summary>
    public override int Order => 100;

    public override void OnLateTick() => ParticleSimulation.Step(this, Time.deltaTime);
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
            _items[w++] = c;
        }
        if (w < _items.Count) _items.RemoveRange(w, _items.Count - w);
        return _items;
    }
}
