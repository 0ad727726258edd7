using LaneRush.Game.Core;

namespace LaneRush.Game.Race;

/// <summary>
/// A development scene for hearing (and measuring) the ride's sound: a free ride on Village by day,
/// one-way and cleared of traffic, through fixed phases, each logged with its time in the sound
/// capture. Run the executable with "--scene sound-check --audio-capture FILE.wav".
/// </summary>
public static class SoundCheckScene
{
    public const string SceneName = "sound-check";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        var store = DataController.instance;
        store.selectedGameType = GameType.FreeRide;
        store.selectedLaneType = WayType.Oneway;
        store.selectedLevel = LevelType.Village;
        store.setSelectedWeatherForLevel(LevelType.Village, WeatherType.Day);
        store.cameraMode = CameraPos.BACK;
        RaceScene.Build();
        new GameObject("SoundCheck").AddComponent<SoundCheck>();
    }
}
