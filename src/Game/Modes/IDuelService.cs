using System.Collections;

namespace LaneRush.Game.Modes;

/// <summary>
/// What stands behind <see cref="MultiplayerConnection"/>: finds a recorded rival for a room, takes a
/// finished run, and rides a rematch. A real online service would implement this instead of the local one.
/// </summary>
public interface IDuelService
{
    /// <summary>A search in <paramref name="room"/>, run as a routine; it ends by calling exactly one of the two callbacks, unless stopped.</summary>
    IEnumerator Search(MultiPlayerGameType room, Action<GameData> found, Action notFound);

    /// <summary>A match in <paramref name="room"/> at once, without the search's wait; null when there is nobody.</summary>
    GameData? PickNow(MultiPlayerGameType room);

    /// <summary>Takes the player's run of <paramref name="game"/>: both streams (null when there is no whole run), the win and the finish.</summary>
    void Save(GameData? game, byte[]? carPositions, byte[]? ingameData, bool didWin, bool didFinish);

    /// <summary>A new match against the same recorded run; null when there is none.</summary>
    GameData? Rematch(GameData game);
}
