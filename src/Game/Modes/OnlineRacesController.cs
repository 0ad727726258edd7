using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

/// <summary>The online races screen, reached from the free-mode panel; its Back returns home.</summary>
// LATER(online-races): the room list, the search and the win-count rewards; a labelled panel stands in.
public sealed class OnlineRacesController : StandInScreen<OnlineRacesController>
{
    public static void display()
    {
        MenuController.menuState = MenuState.ONLINE_RACES_MENU;
        Open();
    }

    public static void hide() => Close();

    public static void OnButtonBackClicked()
    {
        Sound(AudioType.UI_BACK);
        hide();
        MenuController.menuState = MenuState.PLAYNOWSCREEN;
        var menu = MenuController.instance;
        menu?.ActiveScreenDisplay();
        menu?.onlinePanelGO?.SetActive(false);
        menu?.searchOpponentButtonGO?.SetActive(false);
        menu?.settingsButtonGO?.SetActive(true);
    }

    /// <summary>Stops a running opponent search.</summary>
    public static void cancelFindOpponent() => MultiplayerConnection.CancelFindRandomOpponent();
}
