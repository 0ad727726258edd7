using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform.Telemetry;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

public sealed partial class MenuController
{
    /// <summary>Hides the screen of the current state.</summary>
    public void ActiveScreenHide()
    {
        switch (menuState)
        {
            case MenuState.PLAYNOWSCREEN:
                containerGO?.SetActive(false);
                logoGO?.SetActive(false);
                roadCameraController?.HideMoto();
                roadCam?.SetActive(false);
                adFreeCar?.SetActive(false);
                SharedMenusController.HideMainMenu();
                break;
            case MenuState.CARSELECT:
                garageController?.hide();
                break;
            case MenuState.CAR_REFIT:
                // The refit screen is part of the garage: it is left first, then the garage hides.
                garageController?.gzBack();
                garageController?.hide();
                break;
            case MenuState.FREE_MOD:
                garageController?.FreeMod?.SetActive(false);
                garageController?.hide();
                break;
            case MenuState.MODESELECT:
                Map.MapController.instance?.hide();
                break;
            case MenuState.GANGS_MENU:
                GangsController.hide();
                break;
            case MenuState.FREERIDE_MENU:
                FreeRideController.hide();
                break;
            case MenuState.ONLINE_RACES_MENU:
                OnlineRacesController.hide();
                onlinePanelGO?.SetActive(false);
                searchOpponentButtonGO?.SetActive(false);
                settingsButtonGO?.SetActive(true);
                break;
            case MenuState.POLICE_MODE_MENU:
                PoliceController.hide();
                break;
            case MenuState.MISSIONS_MENU:
                MissionsController.instance?.hide();
                break;
        }
    }

    /// <summary>
    /// Shows the screen of the current state. The menu container holds the home screen's own
    /// controls here, so only the home screen shows it: every other screen is a full screen of its
    /// own, and the home controls under it would show and answer through it.
    /// </summary>
    public void ActiveScreenDisplay()
    {
        Debug.Log("menu screen: " + menuState);
        switch (menuState)
        {
            case MenuState.PLAYNOWSCREEN:
                displayHome();
                break;
            case MenuState.CARSELECT:
                garageController?.display();
                mask?.SetActive(true);
                containerGO?.SetActive(false);
                backButtonGO?.SetActive(false);
                break;
            case MenuState.MODESELECT:
                Map.MapController.instance?.show(true);
                containerGO?.SetActive(false);
                backButtonGO?.SetActive(false);
                break;
            case MenuState.GANGS_MENU:
                GangsController.display();
                containerGO?.SetActive(false);
                break;
            case MenuState.FREERIDE_MENU:
                FreeRideController.show();
                containerGO?.SetActive(false);
                break;
            case MenuState.ONLINE_RACES_MENU:
                containerGO?.SetActive(false);
                onlinePanelGO?.SetActive(true);
                searchOpponentButtonGO?.SetActive(true);
                gameOfferIconGO?.SetActive(false);
                settingsButtonGO?.SetActive(false);
                OnlineRacesController.display();
                break;
            case MenuState.POLICE_MODE_MENU:
                PoliceController.display();
                containerGO?.SetActive(false);
                // The menu has a Back of its own in the same place; the shared one would cover it.
                backButtonGO?.SetActive(false);
                break;
            case MenuState.MISSIONS_MENU:
                MissionsController.instance?.display();
                containerGO?.SetActive(false);
                break;
            case MenuState.FREE_MOD:
                garageController?.FreeModBtn();
                break;
        }
    }

    /// <summary>Hide the current screen, remember it, show the new one.</summary>
    private void changeScreen(MenuState state)
    {
        ActiveScreenHide();
        prevMenuState = menuState;
        menuState = state;
        ActiveScreenDisplay();
    }

    public void buttonGarageClicked(string menu)
    {
        stopHomeAnimation();
        MenuSoundController.Play(AudioType.UI_CLICK);
        changeScreen(MenuState.CARSELECT);
        garageController?.FreeMod?.SetActive(false);
        if (Map.MapController.instance?.lvUpBox is { } box) box.SetActive(false);
    }

    public void OnButtonGangsClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        changeScreen(MenuState.GANGS_MENU);
        selectGameType(GameType.Racing);
    }

    public void OnButtonFreeRideClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        changeScreen(MenuState.FREERIDE_MENU);
    }

    public void OnButtonPoliceClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        changeScreen(MenuState.POLICE_MODE_MENU);
    }

    public void OnButtonOnlineRacesClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        changeScreen(MenuState.ONLINE_RACES_MENU);
        selectGameType(GameType.Multiplayer);
    }

    public void OnButtonMissionsClicked()
    {
        PlayerPrefs.SetString("firstmissions", "1");
        MenuSoundController.Play(AudioType.UI_CLICK);
        changeScreen(MenuState.MISSIONS_MENU);
        selectGameType(GameType.Missions);
    }

    private static void selectGameType(GameType type)
    {
        ApplicationController.currentGameType = type;
        DataController.instance.selectedGameType = type;
    }

    /// <summary>
    /// Back from the garage: always to the home screen. The screen that opened it is not where Back
    /// goes: after Next and the area select's Back that screen is the garage itself, and Back would
    /// show the garage again for ever.
    /// </summary>
    public void buttonGarageBackClicked()
    {
        MenuSoundController.Play(AudioType.UI_BACK);
        ActiveScreenHide();
        garageController?.buttonCancelClicked();
        menuState = MenuState.PLAYNOWSCREEN;
        ActiveScreenDisplay();
    }

    /// <summary>The home screen's free-bike icon: into the garage.</summary>
    public void adCarBtn()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        ActiveScreenHide();
        prevMenuState = menuState;
        menuState = MenuState.CARSELECT;
        containerGO?.SetActive(false);
        // The garage shows itself too, so the icon never leaves an empty screen.
        ActiveScreenDisplay();
    }

    public void forwardToRooms()
    {
        containerGO?.SetActive(false);
        if (logoRect is not null) logoRect.anchoredPosition = logoRectPos;
        if (logoGroup is not null) logoGroup.alpha = 0f;
        logoGO?.SetActive(false);
    }

    public void hideAllUI()
    {
        SharedMenusController.hide();
        containerGO?.SetActive(false);
    }

    public void buttonSettingsClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        SettingsController.display();
    }

    public void buttonDailyBonusClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        DailyBonusController.show();
    }

    public void buttonPlayCenterClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        PlayCenterController.show();
    }

    public void buttonProfileClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        ProfileEditorController.show();
        if (MultiplayerConnection.isSearching) Map.MapController.instance?.buttonCancelSearchClicked();
    }

    public void OnButtonCustomRaceClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        CustomizeUIController.Show();
    }

    public void OnButtonDailyRacesClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        DailyRacesController.show();
    }

    /// <summary>Opens the case-opening mini-game (also the "yes" of the free-ticket push popup).</summary>
    public void buttonBonusGameClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        MiniGameController.display();
        Analytics.LogEvent("caseButtonClicked");
        bonusGameRequested?.Invoke();
    }

    public void buttonDailyLoginRewardsClicked()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        DailyLoginBonusController.display();
    }
}
