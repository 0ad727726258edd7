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
            // The online service answers the request; without one the wait lasts until cancelled.
            Debug.Log("rematch: waiting for the opponent");
            return;
        }
        PopupController.display(term("warning"), term("opponentrejected"));
        PopupController.addButton(term("ok"), null, PopupButtonColor.YELLOW);
    }

    /// <summary>The waiting panel's cancel: no rematch any more.</summary>
    public void rematchCancelButtonClicked() => waitingOpponentGO?.SetActive(false);

    // Too few coins for the stake: the menus open on the store.
    private void toStoreForRoom()
    {
        ApplicationController.shouldForwardToStore = true;
        showLoadingOverlay();
        loadScene(MenuSceneName);
    }
}
