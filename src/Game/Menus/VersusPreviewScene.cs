using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>
/// A development scene that shows the versus panel of the next race, for looking at it by eye:
/// run the executable with "--scene versus-preview". Without a race chosen it shows an
/// elimination race.
/// </summary>
public static class VersusPreviewScene
{
    public const string SceneName = "versus-preview";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        new GameObject("PreviewCamera").AddComponent<Camera>().clearFlags = CameraClearFlags.SolidColor;
        new GameObject("PreviewLight").AddComponent<Light>().transform.rotation = Quaternion.Euler(40f, -30f, 0f);
        LoadingBuilder.Create();
        new GameObject("Preview").AddComponent<Opener>();
    }

    private sealed class Opener : Behaviour
    {
        public override void Start()
        {
            var racing = RacingController.getOrCreate();
            racing.currentRace ??= new RaceData { raceMode = Core.RaceType.Elimination, prizeCoin = 12500 };
            LoadingController.displayScence(true, false);
        }
    }
}
