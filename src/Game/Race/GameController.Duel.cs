using LaneRush.Game.Core;
using LaneRush.Game.Menus;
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
        duelOrigin = rollOutDistance;
        MultiplayerConnection.GameData?.MultiplayerData?.ResetIndexes();
        opponentController?.resetOpponentReplay();
        instance?.resetOpponentEvents();
        multiplayerDataCar.Clear();
        multiplayerDataEvents.Clear();
        // Room for five minutes of samples (five floats every 0.1 s) and a few hundred events, made
        // at the start so the recording does not grow its lists in the middle of the duel.
        multiplayerDataCar.EnsureCapacity(5 * 10 * 300);
        multiplayerDataEvents.EnsureCapacity(256);
    }

    /// <summary>
    /// Where the ride began on the road: both bikes roll out together during the countdown, and the
    /// recorded runs, the rival's replay and the duel traffic all count from the point the bikes had
    /// reached at "go", so a rival recorded on another countdown still starts level with the player.
    /// </summary>
    public static float duelOrigin;

    /// <summary>How far the player's bike has rolled from the start line so far.</summary>
    public static float rollOutDistance => carController is { } bike ? bike.transform.position.z + bike.totalDistance : 0f;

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
        if (connectionLostLabel is null)
        {
            var label = UiBuilder.Label(Hud.RaceHud.ensureIngame(), "connectionLost", term("connectionlost"), new Vector2(0f, 200f), new Vector2(600f, 60f), 34, TextAnchor.MiddleCenter, new Color(1f, 0.35f, 0.3f, 1f));
            connectionLostLabel = label.gameObject;
            connectionLostLabel.SetActive(false);
        }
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

    /// <summary>The rematch's handshake under way, and the one the rival's offer started.</summary>
    public Coroutine? rematchEnumerator, opponentRematchEnumerator;
    /// <summary>The connection-lost wait under way.</summary>
    public Coroutine? connectionLostEnumerator;
    /// <summary>"Connection lost", shown while the connection is gone.</summary>
    public GameObject? connectionLostLabel;
    /// <summary>The race clock when the game went to the background.</summary>
    public static float gameTimePaused;

    /// <summary>Seconds in the background after which the duel ends as a disconnect.</summary>
    public const float BackgroundLimit = 3f;
    /// <summary>Game seconds the connection may stay lost before the duel ends.</summary>
    public const float ConnectionGrace = 4f;

    /// <summary>
    /// The duel cannot pause: a short stay away shifts its clock so it stays with the rival's
    /// recording, a longer one ends it. The desktop keeps ticking in the background, so the shift is
    /// the time away less the race clock that ran meanwhile (else the rival would jump ahead).
    /// </summary>
    private void duelBackground(bool isClosed)
    {
        if (gameStatus == GameStatus.GAMEOVER) return;
        float now = Time.realtimeSinceStartup;
        if (isClosed)
        {
            timePaused = now;
            gameTimePaused = gameTime;
            return;
        }
        if (!(timePaused > 0f)) return;
        float away = now - timePaused;
        float ran = gameTime - gameTimePaused;
        timePaused = 0f;
        if (away > BackgroundLimit)
        {
            endMultiplayerGameWithDisconnect();
            return;
        }
        gameStartTime -= away - ran;
    }

    /// <summary>The platform's connectivity report, in a duel.</summary>
    public void connectivityChanged(bool nowConnected)
    {
        if (ApplicationController.currentGameType != GameType.Multiplayer) return;
        if (nowConnected) hideConnectionLost();
        else displayConnectionLostAndEndGame();
    }

    /// <summary>Shows the lost connection and ends the duel 4 s of game time later, unless it comes back.</summary>
    public void displayConnectionLostAndEndGame()
    {
        if (connectionLostEnumerator is not null) return;
        Debug.Log("duel: connection lost");
        connectionLostEnumerator = StartCoroutine(connectionLost());
    }

    private System.Collections.IEnumerator connectionLost()
    {
        connectionLostLabel?.SetActive(true);
        yield return new WaitForSeconds(ConnectionGrace);
        connectionLostLabel?.SetActive(false);
        connectionLostEnumerator = null;
        endMultiplayerGameWithDisconnect();
    }

    public void hideConnectionLost()
    {
        if (connectionLostEnumerator is null) return;
        StopCoroutine(connectionLostEnumerator);
        connectionLostEnumerator = null;
        connectionLostLabel?.SetActive(false);
        Debug.Log("duel: connection back");
    }

    /// <summary>The duel is over as a disconnect: the scene stands still under the popup until the player leaves.</summary>
    public void endMultiplayerGameWithDisconnect()
    {
        gameStatus = GameStatus.GAMEOVER;
        Time.timeScale = 0f;
        Debug.Log("duel: disconnected");
        PopupController.display(term("connectionlost"), term("youaredisconnected"));
        PopupController.addButton(term("ok"), homeButtonClicked, PopupButtonColor.YELLOW);
    }

    /// <summary>At the end of a countdown: a connection already lost ends the duel (LANERUSH_DUEL=offline reports it lost here).</summary>
    private void duelCountdownCheck()
    {
        if (string.Equals(Environment.GetEnvironmentVariable("LANERUSH_DUEL"), "offline", StringComparison.OrdinalIgnoreCase) && MultiplayerConnection.isConnected)
        {
            MultiplayerConnection.isConnected = false;
            Platform.Plugin.VossarinManager.raiseConnectivityChanged(false);
        }
        if (!MultiplayerConnection.isConnected) displayConnectionLostAndEndGame();
    }
}
