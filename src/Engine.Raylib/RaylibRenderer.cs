using LaneRush.Engine;

namespace LaneRush.Engine.Raylib;

/// <summary>Draws one frame of a context: every enabled camera in depth order, then the canvases.</summary>
public static class RaylibRenderer
{
    public static void DrawFrame(EngineContext context)
    {
        RaylibUi.Draw(context);
    }
}
