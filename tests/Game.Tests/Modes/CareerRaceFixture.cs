using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;

namespace LaneRush.Game.Tests.Modes;

/// <summary>
/// A race against computer racers without a road: the rivals are bare objects named as their
/// vehicles, standing at their distance, and the player's distance is set by hand.
/// </summary>
internal sealed class CareerRaceFixture : IDisposable
{
    public GameHost host { get; }
    public RacingController table { get; }
    public RacingUIController hud { get; }
    public RaceData race { get; }
    private readonly AIController[] _rivals;

    public AIController rival(int i) => _rivals[i - 1];

    public CareerRaceFixture(RaceType mode = RaceType.Normal, int rivals = 2, float distance = 3000f, float time = 0f,
        RaceAwardType bonus = RaceAwardType.None, float bonusTime = 0f, RacingType kind = RacingType.Customized, Action<RacingController>? before = null,
        bool widgets = false, GameStatus status = GameStatus.INGAME)
    {
        host = StoreHost.Boot();
        table = RacingController.getOrCreate();
        race = new RaceData
        {
            id = 4,
            raceMode = mode,
            distance = distance,
            time = time,
            bonusType = bonus,
            bonusTime = bonusTime,
            racers = Enumerable.Range(1, rivals).Select(static i => (RacerLabels)i).ToArray(),
        };
        table.currentRacingType = RacingType.Customized;
        table.customizedRace = race;
        ApplicationController.currentGameType = GameType.Racing;
        ApplicationController.currentLevelType = LevelType.Village;
        var traffic = new GameObject("Traffic").AddComponent<TrafficController>();
        // Only its list of vehicles on the road is used: it spawns nothing.
        traffic.enabled = false;
        _rivals = new AIController[rivals];
        for (int i = 0; i < rivals; i++)
        {
            _rivals[i] = new GameObject("racer" + (i + 1)).AddComponent<AIController>();
            _rivals[i].topSpeed = 180f;
            traffic.activeAI.Add(_rivals[i]);
        }
        if (widgets)
        {
            // The HUD's own list, bar and cursors, and a camera behind the start to project the cursors with.
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.gameObject.tag = "MainCamera";
            camera.transform.position = new Vector3(0f, 3f, -8f);
            hud = RacingHudBuilder.Build();
        }
        else hud = new GameObject("RacingUIController").AddComponent<RacingUIController>();
        GameController.gameStatus = status;
        GameController.gameStartTime = 0f;
        host.Step();
        // Counted as a career race from here on when asked (the table's own race is never used).
        before?.Invoke(table);
        if (kind != RacingType.Customized) table.currentRacingType = kind;
    }

    public RacerCursor[] racers => hud.racerCursors!;

    /// <summary>Puts the player and the rivals at distances in kilometres (the player first).</summary>
    public void at(params float[] km)
    {
        racers[0].distance = km[0];
        for (int i = 1; i < km.Length; i++)
            _rivals[i - 1].transform.position = new Vector3(0f, 0f, km[i] * 1000f);
        hud.playerDistance = km[0];
    }

    public void Dispose() => host.Dispose();
}
