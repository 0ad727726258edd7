using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus.Map;

/// <summary>
/// A scene with the career map alone over its own canvas, opened on the race to win next:
/// run the executable with "--scene careermap" to look at it.
/// </summary>
public static class CareerMapScene
{
    public const string SceneName = "careermap";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        RacingController.getOrCreate();
        var canvas = UiBuilder.Canvas("MapCanvas");
        var map = MapScreenBuilder.Build(canvas.transform);
        map.Init();
        map.show(true);
    }
}
