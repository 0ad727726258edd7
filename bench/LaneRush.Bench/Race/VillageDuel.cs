/*
 * Prepares a duel without a live opponent by filling the shared state a multiplayer race is
 * described by. The rival's whole ride is computed up front, then stored in the static
 * MultiplayerConnection together with the room, seed and opponent details, so each call replaces
 * the previous duel.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Duel;

namespace LaneRush.Bench.Race;

/// <summary>
/// The duel the benches ride: the village room against its first shipped rival, on the rival's seeded
/// traffic, with a target far enough that nobody finishes while it is timed.
/// </summary>
public static class VillageDuel
{
    /// <summary>
    /// Needs a catalogue that holds a Village room, a Village rival and that rival's bike model;
    /// First throws when the room or rival is missing. The same target goes to the computed ride
    /// and to the room, so both describe one distance.
    /// </summary>
    public static LevelType SetUp(DataController store)
    {
        store.selectedGameType = GameType.Multiplayer;
        store.selectedLevel = LevelType.Village;
        var room = GameCatalogue.Current.settings.gameTypes!.First(static r => r.Level == (int)LevelType.Village);
        var rival = GameCatalogue.Current.duelOpponents.First(static o => o.map == nameof(LevelType.Village));
        var bike = GameCatalogue.Current.cars.Find(c => c.model == rival.bike)!;
        const int target = 100_000;
        var ride = DuelPaceRider.ride(rival, bike.maxSpeed, target, -1.75f, LocalDuelService.duelRows());
        MultiplayerConnection.SelectedRoomType = new MultiPlayerGameType { RoomID = room.RoomID, Name = room.Name, Level = room.Level, TargetDistance = target };
        MultiplayerConnection.GameData = new GameData
        {
            GameID = 1,
            RoomID = room.RoomID,
            IsPlayer1 = true,
            Seed = rival.seed,
            Speed = rival.speed,
            MultiplayerData = new MultiplayerData(ride.Positions, ride.Events),
            Opponent = new GameUserData { Name = rival.name, Country = rival.country, Level = rival.level, CarData = new MultiPlayerCarData(rival.bike, bike.currentPR, rival.items.color, rival.items.decal, rival.items.tire, bike.maxSpeed, 1f, 1f, 1f, 0f) },
        };
        // Matches the level stored above, so a caller can use it without reading the store.
        return LevelType.Village;
    }
}
