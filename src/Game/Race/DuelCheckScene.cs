using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Race;

/// <summary>
/// A development scene that rides one duel the same way every time: the first shipped opponent of
/// the room of LANERUSH_MAP (the village without it) against the lane-gap rider, from a fixed seed of
/// the engine's generator. At the race end (or the last <c>--frames</c> tick) it logs
/// "duel check: &lt;ticks&gt; ticks, digest &lt;16 hex&gt;", a digest of where the rival and every duel
/// vehicle were on every tick, and quits. Two runs print one digest. Run with "--scene duel-check".
/// </summary>
public static class DuelCheckScene
{
    public const string SceneName = "duel-check";

    public static void Register() => SceneManager.Register(SceneName, Build);

    private static void Build()
    {
        GameSetup.StartServices();
        Random.InitState(1);
        var store = DataController.instance;
        store.selectedGameType = GameType.Multiplayer;
        // Seen from behind the bike unless LANERUSH_CRASH_CAMERA names another view.
        store.cameraMode = CrashCheckScene.cameraOf(Environment.GetEnvironmentVariable(CrashCheckScene.CameraVariable));
        var map = RaceSelectionOverride.Read(Environment.GetEnvironmentVariable)?.mapOr(LevelType.Village) ?? LevelType.Village;
        var rooms = GameCatalogue.Current.settings.gameTypes ?? [];
        var room = rooms.Find(r => r.Level == (int)map) ?? rooms[0];
        map = (LevelType)room.Level;
        store.selectedLevel = map;
        ApplicationController.currentLevelType = map;
        MultiplayerConnection.SelectedRoomType = room;
        var opponent = GameCatalogue.Current.duelOpponents.First(o => o.map == map.ToString());
        var game = LocalDuelService.shipped(opponent, room);
        if (game is not null) game.GameID = 1;
        MultiplayerConnection.GameData = game;
        RaceScene.Build();
        new GameObject("DuelCheck").AddComponent<DuelCheck>();
    }
}
