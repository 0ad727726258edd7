using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

public sealed partial class MenuController
{
    public delegate void StartupActions();

    /// <summary>The start-up popups still to open, first in first out.</summary>
    public readonly List<StartupActions> startupActions = new();

    /// <summary>The review prompt was shown in this process.</summary>
    public static bool didAskForReview;

    /// <summary>The developer's first screen for this process (see <see cref="MenuScreenOverride"/>).</summary>
    public static MenuState? screenOverride;
    private static bool _overrideRead;

    public override void Start()
    {
        // A race left from its pause screen leaves the master volume faded out.
        AudioListener.volume = 1f;
        MenuSoundController.startMenuMusic();
        var store = DataController.instance;
        MenuSoundController.instance?.sfxVolumeChanged(store.sfxVolume);
        // A sign-in kept from an earlier run counts from the first menu frame.
        Platform.GamesService.LocalGamesService.resumeRememberedSignIn();

        if (!_overrideRead)
        {
            _overrideRead = true;
            if (screenOverride is null && MenuScreenOverride.OpensStore(Environment.GetEnvironmentVariable))
            {
                // As a race that asked for the store: the store over the home layout the scene starts with.
                menuState = MenuState.PLAYNOWSCREEN;
                StoreController.display(MenuScreenOverride.StoreTab(Environment.GetEnvironmentVariable));
                ApplicationController.shouldForwardToRooms = false;
                return;
            }
            if (screenOverride is null && CustomSetupOverride.Opens(Environment.GetEnvironmentVariable))
            {
                CustomSetupOverride.Apply(this, Environment.GetEnvironmentVariable);
                ApplicationController.shouldForwardToRooms = false;
                return;
            }
            if (screenOverride is null && MenuScreenOverride.OpensSettings(Environment.GetEnvironmentVariable, out bool savedGames))
            {
                // The settings over the home layout the scene starts with, as the top bar's button opens them.
                menuState = MenuState.PLAYNOWSCREEN;
                SettingsController.display();
                if (savedGames) SettingsController.instance?.openSavedGamesForVariable(Environment.GetEnvironmentVariable(SettingsController.SavedGameVariable));
                ApplicationController.shouldForwardToRooms = false;
                return;
            }
            if (screenOverride is null && MenuScreenOverride.Overlay(Environment.GetEnvironmentVariable) is { } overlay)
            {
                openOverlay(overlay);
                ApplicationController.shouldForwardToRooms = false;
                return;
            }
            if (screenOverride is null && DailyScreenOverride.Read(Environment.GetEnvironmentVariable) is { } daily)
            {
                DailyScreenOverride.Apply(this, daily);
                ApplicationController.shouldForwardToRooms = false;
                return;
            }
            screenOverride ??= MenuScreenOverride.Read(Environment.GetEnvironmentVariable);
            if (screenOverride is { } state)
            {
                // Once per process: a later visit (back from a race) follows the usual rule.
                ActiveScreenHide();
                menuState = state;
                ActiveScreenDisplay();
                if (MenuScreenOverride.OpensPicture(Environment.GetEnvironmentVariable)) openPictureMode();
                ApplicationController.shouldForwardToRooms = false;
                return;
            }
        }

        if (store.playerName == "")
        {
            buttonProfileClicked();
        }
        else if (store.lastSelectedCarModel == "")
        {
            TrainerController.display(TrainingModTypes.Scenario, null, 60f, true, 0f, 0f);
        }
        else
        {
            openFirstScreen(store);
        }
        ApplicationController.shouldForwardToRooms = false;
    }

    private static void openPictureMode()
    {
        ShareController.buttonPictureClicked();
        if (MenuScreenOverride.PressesShutter(Environment.GetEnvironmentVariable)) ShareController.instance?.pressShutterAfter(1f);
    }

    // A developer's look at a panel: over the home screen, or the garage with its figure box.
    private void openOverlay(string overlay)
    {
        ActiveScreenHide();
        if (overlay == MenuScreenOverride.Figures)
        {
            menuState = MenuState.CARSELECT;
            ActiveScreenDisplay();
            Figurebox.instance?.showBox();
            return;
        }
        menuState = MenuState.PLAYNOWSCREEN;
        ActiveScreenDisplay();
        if (overlay == MenuScreenOverride.Profile)
        {
            ProfileEditorController.show();
            return;
        }
        if (overlay == MenuScreenOverride.Cases)
        {
            MiniGameController.display();
            return;
        }
        if (overlay == MenuScreenOverride.LoginCalendar)
        {
            DailyLoginBonusController.display();
            return;
        }
        PlayCenterController.show();
        if (PlayCenterController.instance is not { } panel) return;
        switch (Environment.GetEnvironmentVariable(MenuScreenOverride.GamesServiceButton)?.Trim())
        {
            case null or "": break;
            case "signin": panel.buttonLoginClicked(); break;
            case "leaderboards": panel.buttonHighScoresClicked(); break;
            case "achievements": panel.buttonAchievementsClicked(); break;
            case "quests": panel.buttonQuestsClicked(); break;
            case { } other:
                Debug.Log($"{MenuScreenOverride.GamesServiceButton}: '{(other.Length > 16 ? other[..16] + "…" : other)}' is not one of signin, leaderboards, achievements, quests; ignored");
                break;
        }
    }

    private void openFirstScreen(DataController store)
    {
        if (ApplicationController.shouldForwardToGarage)
        {
            ActiveScreenHide();
            menuState = MenuState.CARSELECT;
            ActiveScreenDisplay();
            ApplicationController.shouldForwardToGarage = false;
            var hub = ApplicationController.instance;
            if (hub is { isGoTryOutCar: true })
            {
                garageController?.ChangeShowCar(hub.TryOutCarIndex);
                hub.TryOutCarIndex = -1;
                hub.isGoTryOutCar = false;
            }
        }
        else if (ApplicationController.shouldForwardToMap || ApplicationController.shouldForwardToRaces)
        {
            ActiveScreenHide();
            menuState = MenuState.MODESELECT;
            Map.MapController.instance?.show(ApplicationController.shouldForwardToRaces);
            garageController?.hide();
            ApplicationController.shouldForwardToMap = false;
            ApplicationController.shouldForwardToRaces = false;
        }
        else if (ApplicationController.shouldForwardToMultiplayer)
        {
            ActiveScreenHide();
            gameOfferIconGO?.SetActive(false);
            settingsButtonGO?.SetActive(false);
            rateIconGO?.SetActive(false);
            likeIconGO?.SetActive(false);
            menuState = MenuState.ONLINE_RACES_MENU;
            ActiveScreenDisplay();
            ApplicationController.shouldForwardToMultiplayer = false;
        }
        else if (ApplicationController.shouldForwardToStore)
        {
            menuState = MenuState.PLAYNOWSCREEN;
            StoreController.display(StoreMods.Coin);
            ApplicationController.shouldForwardToStore = false;
        }
        else if (ApplicationController.shouldForwardToRooms && MultiplayerConnection.isConnected)
        {
            // The rooms open over the home layout the scene starts with.
            ApplicationController.shouldForwardToRooms = false;
        }
        else
        {
            menuState = MenuState.PLAYNOWSCREEN;
            ActiveScreenDisplay();
            checkNewVersion();
            if (DataController.launchCount > 15) checkHighlights();
            executeNextStartupAction();
            checkIfReviewShouldBeAsked();
            checkIfDailyLoginBonusShouldBeDisplayed();
        }
    }

    /// <summary>Runs the head of the start-up queue three end-of-frames from now (one action a call).</summary>
    public static void executeNextStartupAction()
    {
        if (instance is { } menu) menu.StartCoroutine(menu.RunNextStartupAction());
    }

    private IEnumerator RunNextStartupAction()
    {
        for (int i = 0; i < 3; i++) yield return new WaitForEndOfFrame();
        if (startupActions.Count == 0) yield break;
        startupActions[0]();
        if (startupActions.Count > 0) startupActions.RemoveAt(0);
    }

    /// <summary>Queues the feature-highlight stamp once ten days have passed since the last one.</summary>
    public void checkHighlights()
    {
        var store = DataController.instance;
        if (store.featureUsageQuests < Utilities.currentTimestamp - 864000)
            startupActions.Add(() => store.featureUsageQuests = Utilities.currentTimestamp);
    }

    public bool checkIfReviewShouldBeAsked()
    {
        int launches = DataController.launchCount;
        if (didAskForReview || (launches != 5 && launches != 10 && launches != 30) || DataController.instance.offerRateCompleted) return false;
        startupActions.Add(askForReview);
        return true;
    }

    public bool checkIfDailyLoginBonusShouldBeDisplayed()
    {
        if (!DailyLoginBonusController.canClaimBonus) return false;
        startupActions.Add(DailyLoginBonusController.display);
        return true;
    }

    /// <summary>Not part of the start: the ladder is never queued when the menu opens.</summary>
    public bool checkIfDailyBonusShouldBeDisplayed()
    {
        if (!DailyBonusController.canClaimBonus) return false;
        startupActions.Add(DailyBonusController.show);
        return true;
    }

    /// <summary>The new-version notice, at most once an hour; it is not one of the queued popups.</summary>
    private void checkNewVersion()
    {
        if (ApplicationController.instance?.syncedData is not { newVersion: true }) return;
        var store = DataController.instance;
        int now = Utilities.currentTimestamp;
        if (store.lastVersionRemindTime >= now - 3600) return;
        store.lastVersionRemindTime = now;
        PopupController.display(Localization.Get("newversiontitle"), Localization.Get("newversiondescription"));
        PopupController.addButton(Localization.Get("cancel"), null, PopupButtonColor.GRAY);
        PopupController.addButton(Localization.Get("ok"), static () => { }, PopupButtonColor.YELLOW);
    }

    /// <summary>Asks for a review once a process; either answer moves on to the next start-up popup.
    /// On a desktop "yes" opens no store page.</summary>
    private void askForReview()
    {
        didAskForReview = true;
        PopupController.display(Localization.Get("askforreviewtitle"), Localization.Get("askforreview"));
        PopupController.addButton(Localization.Get("no"), executeNextStartupAction, PopupButtonColor.GRAY);
        PopupController.addButton(Localization.Get("yes"), static () =>
        {
            DataController.instance.offerRateCompleted = true;
            executeNextStartupAction();
        }, PopupButtonColor.YELLOW);
    }
}
