using LaneRush.Game.Modes;

namespace LaneRush.Game.Menus;

/// <summary>
/// A development scene that shows the versus panel of the next race, for looking at it by eye:
/// run the executable with "--scene versus-preview". Without a race chosen it shows an
/// elimination race against four riders.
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
            Race.RaceScene.ensureRacers(racing);
            racing.currentRacingType = RacingType.Customized;
            racing.customizedRace ??= new RaceData
            {
                raceMode = Core.RaceType.Elimination,
                prizeCoin = 12500,
                difficulty = 0.4f,
                racers = [RacerLabels.Racer1, RacerLabels.Racer2, RacerLabels.Racer3, RacerLabels.Racer4],
            };
            LoadingController.displayScence(true, false);
        }
    }
}
