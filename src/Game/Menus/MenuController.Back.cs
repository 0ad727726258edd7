using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

public sealed partial class MenuController
{
    /// <summary>
    /// The back key (Escape, game-pad button 9) and the menu's back button: the topmost open panel
    /// closes, else the current screen goes back. One press, one step.
    /// </summary>
    public void buttonBackClicked()
    {
        if (LoadingController.isOpen) return;
        if (TrainerController.isOpen)
        {
            TrainerController.backPressed();
            return;
        }
        if (MultiplayerConnection.isSearching)
        {
            OnlineRacesController.cancelFindOpponent();
            Map.MapController.instance?.showRoomView();
            return;
        }
        // An open drop-down lies over every panel: it closes first.
        if (Widgets.SelectBoxBase.closeOpenLists()) return;
        if (closeTopPanel())
        {
            MenuSoundController.Play(AudioType.UI_BACK);
            return;
        }
        switch (menuState)
        {
            case MenuState.PLAYNOWSCREEN:
                ExitController.Show();
                break;
            case MenuState.CARSELECT:
                if (ShareController.isOpen) ShareController.buttonPictureCloseClicked();
                else buttonGarageBackClicked();
                break;
            case MenuState.MODESELECT:
                // The map's boxes closed above: one press is one step.
                Map.MapController.instance?.buttonBackClicked();
                break;
            case MenuState.GANGS_MENU:
                GangsController.OnButtonBackClicked();
                break;
            case MenuState.FREERIDE_MENU:
                FreeRideController.OnButtonBackClicked();
                break;
            case MenuState.ONLINE_RACES_MENU:
                OnlineRacesController.OnButtonBackClicked();
                break;
            case MenuState.POLICE_MODE_MENU:
                PoliceController.OnButtonBackClicked();
                break;
            case MenuState.MISSIONS_MENU:
                MissionsController.instance?.OnButtonBackClicked();
                break;
            case MenuState.CAR_REFIT:
                garageController?.gzBack();
                break;
            case MenuState.FREE_MOD:
                garageController?.FreeModBack();
                break;
        }
    }

    /// <summary>Closes the first open panel, in the order they stack; false when none is open.</summary>
    private static bool closeTopPanel()
    {
        if (Platform.GamesService.GamesServiceOverlay.isOpen) Platform.GamesService.GamesServiceOverlay.Close();
        else if (PopupController.isOpen) PopupController.hide();
        // The home screen's own popups, which the shared popup's list predates, close next.
        else if (FreeCarPopupController.isOpen) FreeCarPopupController.hide();
        else if (AdboxPanle.isOpen) AdboxPanle.instance?.CloseBox();
        else if (FlyBox.closeOpenPanel()) { }
        else if (StoreController.isOpen) StoreController.hide(false);
        else if (ExitController.isOpen) ExitController.hide();
        else if (SettingsController.isOpen) SettingsController.instance?.backKey();
        else if (PlayCenterController.isOpen) PlayCenterController.hide();
        else if (ProfileEditorController.isOpen) ProfileEditorController.hide();
        // An open list of ride kinds closes first; the setup then closes without storing.
        else if (CustomizeUIController.closeModeList()) { }
        else if (CustomizeUIController.isOpen) CustomizeUIController.hide();
        else if (DailyRacesController.isOpen) DailyRacesController.hide();
        else if (MiniGameController.isOpen) MiniGameController.hide();
        else if (DailyLoginBonusController.backPressed()) { }
        // The ladder opens over home after the calendar (its own button, or the queue): it closes
        // after it, rather than leave the exit dialog to open behind it.
        else if (DailyBonusController.isOpen) DailyBonusController.hide();
        // Then the boxes of the screen itself, which take all its input while they are open.
        else if (GarageController.instance?.closeTopBox() == true) { }
        else if (Map.MapController.instance?.closeTopBox() == true) { }
        else return false;
        return true;
    }
}
