namespace LaneRush.Game.Menus;

/// <summary>The intro scene's story; it comes with the intro. Starting it does nothing yet.</summary>
public static class ScenarioController
{
    public static void startScenario() { }
}
