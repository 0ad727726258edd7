using BenchmarkDotNet.Attributes;
using LaneRush.Engine;
using LaneRush.Game;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Bench.Race;

/// <summary>
/// One second (60 headless ticks) of a career race against five rivals on its traffic, with the
/// career HUD ranking the six racers every tick and redrawing their rows, progress points and the
/// cursor over the rival just ahead, against the same ride with the career HUD switched off. The
/// HUD should allocate only when a label's text changes: at most 256 B a tick. The race is made
/// long enough that nobody finishes while it is timed, and the first rival is kept just ahead of
/// the player so its cursor is projected every tick; a timed race's countdown never runs out.
/// </summary>
[MemoryDiagnoser]
public class CareerRaceTickBenchmarks
{
    private GameHost _host = null!;
    private RacingUIController _hud = null!;

    [Params(false, true)]
    public bool RacingHud;

    /// <summary>A plain race, or a timed one whose countdown label changes every tick.</summary>
    [Params(RaceType.Normal, RaceType.Timed)]
    public RaceType Mode;

    [GlobalSetup]
    public void Setup()
    {
        GameSetup.InstallTestHooks();
        _host = new GameHost();
        var store = DataController.Create();
        store.selectedGameType = GameType.Racing;
        store.lastSelectedCarModel = "kawasaki_ninja_zx10r";
        var racing = RacingController.getOrCreate();
        racing.currentRacingType = RacingType.NormalRacing;
        racing.currentMapId = Array.FindIndex(racing.maps, static m => m.levelType == RaceScreensPreview.RivalsMap);
        racing.currentMap.currentRaceId = RaceScreensPreview.RivalsRace;
        var race = racing.currentRace!;
        race.distance = 1_000_000f;
        race.raceMode = Mode;
        race.time = 100_000f;
        ApplicationController.currentLevelType = RaceScreensPreview.RivalsMap;
        ApplicationController.currentWeatherType = race.weatherType;
        ApplicationController.currentLaneType = WayType.Oneway;
        _host.LoadScene(RaceScene.Name);
        _host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME && GameController.carController is not null, 60 * 20);
        _host.PressKey(KeyCode.UpArrow);
        _host.Step(120);
        _hud = RacingUIController.instance!;
        if (_hud.racerCursors is not { Length: 6 }) throw new InvalidOperationException("the race has not six racers");
        RaceTick();
        // The cursor is what the benchmark draws over the rival: it must be shown.
        if (_hud.racerCursors[1].cursorGroup is not { alpha: > 0f }) throw new InvalidOperationException("the first rival's cursor is not shown");
        _hud.enabled = RacingHud;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(OperationsPerInvoke = 60)]
    public void RaceTick()
    {
        for (int i = 0; i < 60; i++)
        {
            if (GameController.carController is { } bike && _hud.racerCursors![1].aiController is { } rival)
            {
                var p = rival.transform.position;
                rival.transform.position = new Vector3(p.x, p.y, bike.transform.position.z + 60f);
            }
            _host.Step();
        }
    }
}
