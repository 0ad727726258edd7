using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// A development scene for looking at crashes by eye: a free ride seen from behind the bike, which
/// rides at 150 into a slow car in its lane twice. The first crash throws sparks and the bike comes
/// back blinking; the second offers the second chance, whose advert is watched and continues the
/// run. Then the finish flag waves. A small camera beside the
/// bike keeps the crash in view. Run the executable with "--scene crash-check".
/// </summary>
public static class CrashCheckScene
{
    public const string SceneName = "crash-check";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        var store = DataController.instance;
        store.selectedGameType = GameType.FreeRide;
        store.selectedLaneType = WayType.Oneway;
        store.cameraMode = CameraPos.BACK;
        // Sparks, debris and smoke: the crash effect in full.
        store.qualityLevel = 3;
        RaceScene.Build();
        new GameObject("CrashCheck").AddComponent<CrashCheck>();
    }
}
