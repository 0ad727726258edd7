using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// A development scene for looking at crashes by eye: a free ride seen from behind the bike, which
/// rides at 150 into a slow car in its lane twice. The first crash throws sparks and the bike comes
/// back blinking; the second offers the second chance, whose advert is watched and continues the
/// run. Then the finish flag waves. A small camera beside the
/// bike keeps the crash in view. Run the executable with "--scene crash-check";
/// LANERUSH_CRASH_VEHICLE names the vehicle ridden into (a traffic catalogue name such as daf_xf)
/// and LANERUSH_CRASH_CAMERA the race camera's position (TOP, BACK, FRONT or HOOD; BACK without it).
/// </summary>
public static class CrashCheckScene
{
    public const string SceneName = "crash-check";
    public const string VehicleVariable = "LANERUSH_CRASH_VEHICLE";
    public const string CameraVariable = "LANERUSH_CRASH_CAMERA";
    private static readonly CameraPos[] Cameras = { CameraPos.TOP, CameraPos.BACK, CameraPos.FRONT, CameraPos.HOOD };

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        var store = DataController.instance;
        store.selectedGameType = GameType.FreeRide;
        store.selectedLaneType = WayType.Oneway;
        store.cameraMode = cameraOf(Environment.GetEnvironmentVariable(CameraVariable));
        // Sparks, debris and smoke: the crash effect in full.
        store.qualityLevel = 3;
        RaceScene.Build();
        new GameObject("CrashCheck").AddComponent<CrashCheck>();
    }

    /// <summary>The camera position a variable's text names, BACK when it names none (with a line when it names something else).</summary>
    public static CameraPos cameraOf(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return CameraPos.BACK;
        foreach (var c in Cameras)
            if (string.Equals(c.ToString(), text.Trim(), StringComparison.OrdinalIgnoreCase)) return c;
        Debug.Log($"{CameraVariable}: '{LogText.Outside(text.Trim(), 32)}' is not one of {string.Join(", ", Cameras)}; ignored");
        return CameraPos.BACK;
    }
}
