using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Race;

// The duel's two bikes on their sides of the road.
public sealed partial class GameController
{
    /// <summary>
    /// The duel's clock starts with the ride, as the rival's recording did: the replay and the
    /// player's own recording start again from the countdown's end.
    /// </summary>
    private static void startDuelClock()
    {
        gameStartTime = Time.time;
        MultiplayerConnection.GameData?.MultiplayerData?.ResetIndexes();
        opponentController?.resetOpponentReplay();
        instance?.resetOpponentEvents();
        multiplayerDataCar.Clear();
        multiplayerDataEvents.Clear();
    }

    /// <summary>The rival's bike from the match, each rider on its side of the road.</summary>
    private void setUpDuel()
    {
        var game = MultiplayerConnection.GameData;
        if (game is null)
        {
            Debug.Log("duel: the race has no match, so it has no rival");
            return;
        }
        bool right = game.IsPlayer1;
        if (carController is not null) carController.transform.position = new Vector3(right ? 1.75f : -1.75f, 0f, 0f);
        game.MultiplayerData?.ResetIndexes();
        if (MultiplayerConnection.OpponentCarData is { } rival)
        {
            opponentController = CarController.InstantiateOppo(rival);
            opponentController.transform.position = new Vector3(right ? -1.75f : 1.75f, 0f, 0f);
        }
        Debug.Log($"duel: {game.Opponent?.Name} on {ApplicationController.currentLevelType}, room {game.RoomID.ToString(System.Globalization.CultureInfo.InvariantCulture)}, "
            + $"seed {game.Seed.ToString(System.Globalization.CultureInfo.InvariantCulture)}, speed {FloatText.Of(game.Speed)}");
    }

    /// <summary>Forgets the rival's held event, so its events are read again from the start.</summary>
    private void resetOpponentEvents() => nextIngameData = null;
}
