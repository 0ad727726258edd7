using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Modes;

// The search for a rival in the chosen room, its end (a match starts the duel, none says so) and Back.
public sealed partial class OnlineRacesController
{
    private Text? findLabel => buttonSearchOpponentGO?.transform.Find("button/label")?.GetComponent<Text>();
    private Image? findImage => buttonSearchOpponentGO?.transform.Find("button")?.GetComponent<Image>();

    /// <summary>Find: starts a search in the chosen room, or cancels the running one.</summary>
    public void buttonFindClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        store.shouldDisplayTutorialForOnlineModeMap = false;
        if (MultiplayerConnection.isSearching)
        {
            cancelFindOpponent();
            return;
        }
        if (findLabel is { } label) label.text = Localization.Get("cancel");
        if (findImage is { } img && buttonGray is not null) img.sprite = buttonGray;
        setControlsInteractable(false);
        searchingGO?.SetActive(true);
        MultiplayerConnection.FindRandomOpponent();
    }

    /// <summary>Stops a running search; Find, garage and back are usable again.</summary>
    public static void cancelFindOpponent()
    {
        MultiplayerConnection.CancelFindRandomOpponent();
        instance?.restoreFind();
    }

    /// <summary>Every end of a search comes back to the same ready Find.</summary>
    private void restoreFind()
    {
        if (findLabel is { } label) label.text = Localization.Get("findopponent");
        if (findImage is { } img && buttonRed is not null) img.sprite = buttonRed;
        setControlsInteractable(true);
        searchingGO?.SetActive(false);
        if (isOpen) Debug.Log("online races: Find ready");
    }

    private void setControlsInteractable(bool on)
    {
        var menu = MenuController.instance;
        if (menu?.garageButtonGO?.GetComponentInChildren<Button>(true) is { } garage) garage.interactable = on;
        if (menu?.backButtonGO?.GetComponentInChildren<Button>(true) is { } back) back.interactable = on;
        if (buttonBack is not null) buttonBack.interactable = on;
    }

    private void onMultiPlayerGameReady(GameData game)
    {
        if (!isOpen) return;
        StoreController.hide(true);
        searchingGO?.SetActive(false);
        MenuSoundController.stopMenuMusic();
        ApplicationController.currentGameType = GameType.Multiplayer;
        store.selectedGameType = GameType.Multiplayer;
        ApplicationController.currentLevelType = lastSelectedMap;
        store.selectedLevel = lastSelectedMap;
        hide();
        MenuController.instance?.containerGO?.SetActive(false);
        SharedMenusController.hide();
        LoadingController.displayScence(true, true);
        Debug.Log($"online races: match in room {MultiplayerConnection.SelectedRoomType?.RoomID}");
        Invoke(nameof(loadSceneDelayed), StartDelay);
    }

    /// <summary>The duel loads through the loading scene, as every start does, so its own traffic is ready.</summary>
    public void loadSceneDelayed() => RaceStart.loadNow();

    private void onMultiPlayerGameNotFound()
    {
        if (!isOpen) return;
        restoreFind();
        PopupController.display(Localization.Get("error"), Localization.Get("multiplayer_servererror"));
        PopupController.addButton(Localization.Get("ok"), () => searchingGO?.SetActive(false), PopupButtonColor.YELLOW);
    }

    private void onMultiPlayerSettingsReceived() { }

    public static void OnButtonBackClicked()
    {
        MenuSoundController.Play(AudioType.UI_BACK);
        if (MultiplayerConnection.isSearching) cancelFindOpponent();
        hide();
        MenuController.menuState = MenuState.PLAYNOWSCREEN;
        var menu = MenuController.instance;
        menu?.ActiveScreenDisplay();
        menu?.onlinePanelGO?.SetActive(false);
        menu?.searchOpponentButtonGO?.SetActive(false);
        menu?.settingsButtonGO?.SetActive(true);
    }
}
