namespace LaneRush.Engine.Raylib;

/// <summary>
/// Draws the screen-overlay canvases on top of the 3D view: canvases by sorting order, elements in
/// hierarchy order, with canvas-group alpha, clipping by scissor, the procedural sprites and fill
/// modes, textures, rich text and text icons.
/// </summary>
public static class RaylibUi
{
    private static RaylibUiBatch? _batch;
    private static RaylibUiShapes? _shapes;
    private static RaylibUiFonts? _fonts;

    public static void Draw(EngineContext context)
    {
        var es = context.FindSystem<EventSystem>();
        if (es is null || es.canvases.Count == 0) return;
        var tree = es.PrepareDraw();
        if (tree.items.Count == 0) return;
        _batch ??= new RaylibUiBatch();
        _shapes ??= new RaylibUiShapes(_batch);
        _fonts ??= new RaylibUiFonts();
        RaylibUiPainter.DrawItems(tree, _batch, _shapes, _fonts, context.ScreenWidth, context.ScreenHeight);
        _fonts.EndFrame();
    }

    /// <summary>Frees the UI's GPU resources (glyph atlases, shaders) before the window closes.</summary>
    public static void Shutdown()
    {
        _fonts?.Dispose();
        RaylibUiPainter.Shutdown();
        _fonts = null;
    }
}
