namespace LaneRush.Game.Menus;

/// <summary>The intro scene's story. Starting it does nothing yet.</summary>
// LATER(intro): the story's scenes.
public static class ScenarioController
{
    public static void startScenario() { }
}
