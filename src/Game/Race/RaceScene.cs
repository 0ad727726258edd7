using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race.Hud;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

/// <summary>
/// The race scene "game": the director, the controls, the HUD's countdowns and the race camera.
/// Reached without the loading scene (straight from the command line), it loads the next race's
/// bike, theme and traffic itself, as the loading scene does, from the selection in the store.
/// </summary>
public static class RaceScene
{
    public const string Name = "game";

    public static void Register()
    {
        // Only this scene asks the pre-run switch; the development scenes build the race themselves.
        SceneManager.Register(Name, static () => Build(PreRun.forGameScene()));
        RaceAssets.Register();
        TutorialBuilder.Register();
    }

    /// <summary>The developer's map and weather for this process (see <see cref="RaceSelectionOverride"/>).</summary>
    public static RaceSelectionOverride? selectionOverride;
    private static bool _overrideRead;

    /// <summary>Builds the race; <paramref name="preRun"/> stops it on the skill box (and, on a first
    /// race, the controls tutorial) before its start.</summary>
    internal static void Build(bool preRun = false)
    {
        PreRun.begin(preRun);
        if (!_overrideRead)
        {
            _overrideRead = true;
            selectionOverride ??= RaceSelectionOverride.Read(Environment.GetEnvironmentVariable);
        }
        // Started straight from the command line, the race still gets what the boot scene makes.
        GameSetup.StartServices();
        RaceAssets.RegisterBikes();
        var racing = RacingController.getOrCreate();
        if (selectionOverride is { mode: GameType.Multiplayer } duel) pickDuel(duel, racing);
        if (racing.MOTO is null || racing.SCENCE is null || racing.TRAFFIC is null) LoadNextRace(racing);

        LoadingBuilder.Create();
        // The HUD and the camera first: the director takes their instances when it is created.
        ControlsHud.Build();
        var hud = new GameObject("InGame").AddComponent<InGameController>();
        RaceHud.Build(hud);
        var canvas = hud.container!.transform.parent!;
        PauseScreen.Build(canvas);
        ResultsScreen.Build(canvas);
        CameraController.BuildRaceCamera();
        new GameObject("Sound").AddComponent<SoundController>();
        Garage.ExtraLifeBuilder.Build();
        var director = new GameObject("GameController").AddComponent<GameController>();
        director.finishLineTemplate = Resources.Load<GameObject>(RaceAssets.FinishLinePath);
        if (DataController.instance.selectedGameType == GameType.Relaxation || selectionOverride is { mode: GameType.Relaxation })
        {
            director.Petrolstation = Resources.Load<GameObject>(RaceAssets.PetrolStationPath);
            director.AccelerationS = Enumerable.Range(0, RaceAssets.BoostPadCount)
                .Select(static i => Resources.Load<GameObject>(RaceAssets.BoostPadPrefix + i))
                .OfType<GameObject>().ToArray();
        }
        director.waitingOpponentGO = ResultsScreen.BuildRematchWait(canvas);
        SkillBoxScreen.Build(director);
        // After the director, whose first frame decides the game type the HUDs set themselves up for.
        RacingHudBuilder.Build();
        MultiPlayerUIController.Build();
        director.missionsUIController = MissionsUIController.Build(canvas);
        PoliceHudBuilder.Build();
        // The race's own settings, last so they draw over the pause screen; the progress buttons stay on the menu's.
        Menus.SettingsBuilder.Build(canvas, offersProgress: false);
    }

    /// <summary>A duel from the command line: the service's pick at once, in the room of the chosen map.</summary>
    private static void pickDuel(RaceSelectionOverride pick, RacingController racing)
    {
        var store = DataController.instance;
        store.selectedGameType = GameType.Multiplayer;
        ApplicationController.currentGameType = GameType.Multiplayer;
        if (MultiplayerConnection.GameData is { GameID: not 0 }) return;
        var map = pick.mapOr(store.selectedLevel);
        var rooms = ApplicationController.instance?.syncedData.gameTypes ?? GameCatalogue.Current.settings.gameTypes ?? [];
        var room = rooms.Find(r => r.Level == (int)map) ?? rooms.FirstOrDefault();
        if (room is null || MultiplayerConnection.PickNow(room) is null)
        {
            Debug.Log("duel: nobody to race");
            return;
        }
        store.selectedLevel = (LevelType)room.Level;
        ApplicationController.currentLevelType = (LevelType)room.Level;
        // Another mode's traffic may be loaded already: the duel brings its own.
        racing.TRAFFIC = null;
    }

    /// <summary>Loads the bike, the theme and the traffic of the next race into the race table, as the loading scene does.</summary>
    public static void LoadNextRace(RacingController racing)
    {
        var store = DataController.instance;
        string model = !string.IsNullOrEmpty(ApplicationController.playerCar) ? ApplicationController.playerCar! : store.lastSelectedCarModel;
        var bike = ApplicationController.getCarWithModel(model);
        ApplicationController.playerCar = bike.model;
        // A career race and a composed ride are on the map their start chose.
        var map = store.selectedGameType is GameType.Racing or GameType.Customizable ? ApplicationController.currentLevelType : store.selectedLevel;
        if (selectionOverride is { mode: GameType.Relaxation }) map = LevelType.Village;
        if (selectionOverride is { } pick) map = pick.mapOr(map);
        racing.MOTO = Resources.Load<GameObject>("Cars/" + bike.model);
        racing.SCENCE = Resources.Load<GameObject>("Theme/" + map);
        racing.TRAFFIC = Resources.Load<GameObject>(ApplicationController.currentGameType == GameType.Multiplayer || store.selectedGameType == GameType.Multiplayer ? RaceAssets.DuelTrafficPath : RaceAssets.TrafficPath);
        if (racing.SCENCE is null) Debug.LogError($"The theme of the map '{map}' could not be built");
        LoadTraffic(racing);
    }

    /// <summary>The loading scene's traffic step: every vehicle of the spawn table and every rival of the race.</summary>
    public static void LoadTraffic(RacingController racing)
    {
        ensureRacers(racing);
        RaceAssets.RegisterTraffic();
        racing.trafficDic.Clear();
        var table = racing.TRAFFIC?.GetComponent<TrafficController>()?.trafficCars ?? Array.Empty<TrafficCar>();
        foreach (var row in table) addTraffic(racing, row.name);
        if (racing.currentRace is { } race)
            foreach (var label in race.racers)
                if (racing.getRacerDataFromName(label) is { } rival) addTraffic(racing, rival.vehicleName);
    }

    /// <summary>The computer riders of the traffic catalogue in the race table, until the career brings its own.</summary>
    public static void ensureRacers(RacingController racing)
    {
        if (racing.racers.Length == 0)
            racing.racers = TrafficCatalogue.racers.Select(static (r, i) => new RacerData
            {
                id = i + 1,
                label = Enum.Parse<RacerLabels>(r.label),
                vehicleName = r.name,
                vehiclePR = ApplicationController.getCarWithModel(r.bike).currentPR,
            }).ToArray();
    }

    private static void addTraffic(RacingController racing, string name)
    {
        if (racing.trafficDic.ContainsKey(name)) return;
        var template = Resources.Load<GameObject>(RaceAssets.TrafficPrefix + name);
        if (template is null) Debug.LogError($"The vehicle '{name}' could not be built");
        else racing.trafficDic[name] = template;
    }

    static RaceScene() => StaticState.Register(static () =>
    {
        selectionOverride = null;
        _overrideRead = false;
    });
}
