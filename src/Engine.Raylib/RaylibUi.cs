using LaneRush.Engine;

namespace LaneRush.Engine.Raylib;

/// <summary>Draws the screen-overlay canvases on top of the 3D view.</summary>
public static class RaylibUi
{
    public static void Draw(EngineContext context)
    {
    }
}
