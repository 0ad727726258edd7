namespace LaneRush.Game.Menus;

/// <summary>
/// The intro scene "scenario", where a reset or a restored saved game starts again. For now it goes
/// straight on to the menu.
/// </summary>
// LATER(intro): the intro's story and its tour; the scene only passes on to the menu.
public static class ScenarioScene
{
    public const string Name = SettingsController.ScenarioScene;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        new GameObject("Scenario").AddComponent<ScenarioPassOn>();
    }
}
