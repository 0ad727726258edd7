namespace LaneRush.Engine;

/// <summary>
/// Templates a scene about to start will draw copies of: a window's renderer uploads their meshes
/// and textures a few at a time in the frames before, so the first frame that draws the copies does
/// not pay for it. Headless (no renderer) nothing is kept; a window whose renderer has not drawn
/// yet keeps them for its first frame.
/// </summary>
public static class RenderWarmUp
{
    /// <summary>Asks for a template to be readied; its copies share its meshes and materials.</summary>
    public static void Add(GameObject? template)
    {
        if (template is null) return;
        var world = RenderWorld.Current;
        if (world.WarmsTemplates || !EngineContext.Current.Headless) world.ToWarm.Enqueue(template);
    }
}
