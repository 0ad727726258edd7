using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Race;

// The duel's rematch, asked from the results' restart button once the opponent has finished: not
// enough coins for the room's stake offers the store, a finish less than 10 s ago waits for the
// opponent, a later one is answered as rejected. The handshake itself is the online service's.
public sealed partial class GameController
{
    /// <summary>The panel that waits for the opponent's answer to a rematch.</summary>
    public GameObject? waitingOpponentGO;

    /// <summary>How long after the player's finish the opponent still takes a rematch, in real seconds.</summary>
    public const float RematchWindowSeconds = 10f;

    public void requestMultiplayerRematch()
    {
        var room = MultiplayerConnection.SelectedRoomType;
        if (MultiplayerConnection.GameData is null || room is null)
        {
            Debug.Log("rematch: no match to play again");
            return;
        }
        if (DataController.instance.coins < room.Bet)
        {
            PopupController.display(term("warning"), term("notenoughcoinsforroom"));
            PopupController.addButton(term("no"), null, PopupButtonColor.GRAY);
            PopupController.addButton(term("yes"), toStoreForRoom, PopupButtonColor.YELLOW);
            return;
        }
        if (multiplayerRealFinishTime > Time.realtimeSinceStartup - RematchWindowSeconds)
        {
            waitingOpponentGO?.SetActive(true);
            MultiplayerConnection.IsRematchRequested = true;
            Debug.Log("rematch: waiting for the opponent");
            rematchEnumerator = StartCoroutine(rematchHandshake(RematchAnswerSeconds));
            return;
        }
        PopupController.display(term("warning"), term("opponentrejected"));
        PopupController.addButton(term("ok"), null, PopupButtonColor.YELLOW);
    }

    /// <summary>The waiting panel's cancel: no rematch any more.</summary>
    public void rematchCancelButtonClicked()
    {
        waitingOpponentGO?.SetActive(false);
        MultiplayerConnection.IsRematchRequested = false;
        if (rematchEnumerator is not null)
        {
            StopCoroutine(rematchEnumerator);
            rematchEnumerator = null;
        }
    }

    /// <summary>Real seconds the recorded rival takes to answer a rematch request.</summary>
    public const float RematchAnswerSeconds = 1.5f;

    /// <summary>The rematch's handshake with the service: a recorded rival always takes it, so after its answer the same run is raced again as a new match.</summary>
    private IEnumerator rematchHandshake(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        rematchEnumerator = opponentRematchEnumerator = null;
        if (!MultiplayerConnection.Rematch())
        {
            waitingOpponentGO?.SetActive(false);
            PopupController.display(term("warning"), term("opponentrejected"));
            PopupController.addButton(term("ok"), null, PopupButtonColor.YELLOW);
            yield break;
        }
        MultiplayerConnection.IsRematchRequested = false;
        Debug.Log($"rematch: match {MultiplayerConnection.GameData!.GameID.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        Time.timeScale = 1f;
        LoadingController.displayScence(true, true);
        loadScene(RaceScene.Name);
    }

    /// <summary>
    /// The rival's side may offer a rematch 2 to 4 s into the race-end list: when it finished, the
    /// two finishes lie within the allowed gap, and the offer's chance comes up.
    /// </summary>
    public IEnumerator ShouldOpponentAskRematch()
    {
        yield return new WaitForSecondsRealtime(Random.Range(2f, 4f));
        if (rematchEnumerator is not null) yield break;
        var settings = ApplicationController.instance?.syncedData;
        float maxDiff = settings?.rematchMaxDiff ?? 0f, percent = settings?.rematchPercent ?? 0f;
        if (!ShouldOffer(multiplayerOpponentFinishTime, multiplayerSelfFinishTime, maxDiff, percent, Random.Range(0f, 100f))) yield break;
        string name = MultiplayerConnection.GameData?.Opponent?.Name ?? "";
        PopupController.display(term("rematch"), term("rematchoffer").Replace("%1", name, StringComparison.Ordinal));
        PopupController.addButton(term("no"), null, PopupButtonColor.GRAY);
        PopupController.addButton(term("yes"), acceptOpponentRematch, PopupButtonColor.YELLOW);
    }

    /// <summary>Whether the rival's side offers a rematch: it finished, the finishes are less than <paramref name="maxDiff"/> s apart, and the roll is below <paramref name="percent"/>.</summary>
    public static bool ShouldOffer(float opponentFinish, float selfFinish, float maxDiff, float percent, float roll)
        => opponentFinish > 0f && MathF.Abs(opponentFinish - selfFinish) < maxDiff && roll < percent;

    private void acceptOpponentRematch()
    {
        var room = MultiplayerConnection.SelectedRoomType;
        if (room is not null && DataController.instance.coins < room.Bet)
        {
            PopupController.display(term("warning"), term("notenoughcoinsforroom"));
            PopupController.addButton(term("no"), null, PopupButtonColor.GRAY);
            PopupController.addButton(term("yes"), toStoreForRoom, PopupButtonColor.YELLOW);
            return;
        }
        LoadingController.displayScence(true, true);
        opponentRematchEnumerator = StartCoroutine(rematchHandshake(0f));
    }

    // Too few coins for the stake: the menus open on the store.
    private void toStoreForRoom()
    {
        ApplicationController.shouldForwardToStore = true;
        showLoadingOverlay();
        loadScene(MenuSceneName);
    }
}
