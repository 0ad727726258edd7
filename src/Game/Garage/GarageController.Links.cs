using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

// The garage's few calls into the menus, the tour, the store, the online bike and the adverts.
public sealed partial class GarageController
{
    private static void playCue(AudioType cue) => MenuSoundController.instance?.playFromPool(cue);

    private static void commLog(string name, string value) => AdTools.commLog(name, value);

    private static void showTour(TrainingModTypes step, Graphic? target, float radius)
        => TrainerController.display(step, target, radius, true, 0f, 0f);

    private static void showBackButton(bool show) => MenuController.instance?.backButtonGO?.SetActive(show);

    /// <summary>The store on its coin tab (the tab's click once more for a large amount).</summary>
    private static void openCoinStore(bool twice)
    {
        var bar = SharedMenusController.instance;
        if (bar is null) return;
        bar.buttonCoinClicked();
        if (twice) bar.buttonCoinClicked();
    }

    /// <summary>The online race's bike record, in its constructor's order (braking before handling and acceleration).</summary>
    private void publishOnlineCar(CarData car)
        => MultiplayerConnection.CarData = new MultiPlayerCarData(car.model, car.currentPR, lastSelectedUsableColor?.index ?? 0,
            lastSelectedUsableDecal?.index ?? 0, lastSelectedUsableTires?.index ?? 0,
            car.upgradedMaxSpeed, car.upgradedBraking, car.upgradedHandling, car.upgradedAcceleration, car.upgradedNitro);

    // A rewarded advert through the advert module; without one the offer counts as not watched.
    private static void showAdvert(int position, Action success, Action? fail)
    {
        if (AdTools.instace is { } ads) ads.showAD(position, success, fail);
        else fail?.Invoke();
    }

    // The advert upgrades' rest stamps, one per track and shared by every bike.
    private static long getStamp(UpgradeTrack t)
    {
        if (AdTools.instace is not { } ads) return 0;
        return t switch
        {
            UpgradeTrack.MaxSpeed => ads.maxSpeedBegainTime,
            UpgradeTrack.Acceleration => ads.accelerationBegainTime,
            UpgradeTrack.Handling => ads.handlingBegainTime,
            UpgradeTrack.Braking => ads.brakingBegainTime,
            _ => ads.nitroBegainTime,
        };
    }

    private static void setStamp(UpgradeTrack t, long value)
    {
        if (AdTools.instace is not { } ads) return;
        switch (t)
        {
            case UpgradeTrack.MaxSpeed: ads.maxSpeedBegainTime = value; break;
            case UpgradeTrack.Acceleration: ads.accelerationBegainTime = value; break;
            case UpgradeTrack.Handling: ads.handlingBegainTime = value; break;
            case UpgradeTrack.Braking: ads.brakingBegainTime = value; break;
            default: ads.nitroBegainTime = value; break;
        }
    }

    private static long AdvertNow() => AdTools.nowStamp;

    private static long AdvertRemaining(long stamp) => AdTools.checkCDTime(stamp, AdTools.ADBox1CD);

    private void IsGotoFreeMod()
    {
        var store = DataController.instance;
        FreeModeNew?.SetActive(!PlayerPrefs.HasKey("firstmissions") && store.level >= missionsModeUnlockLevel);
        if (MenuController.menuState != MenuState.PLAYNOWSCREEN) return;
        if (store.shouldDisplayTrainerForCaseOpen && DataController.playCount >= 4)
            showTour(TrainingModTypes.CaseOpen, caseOpenBtn?.GetComponent<Image>(), 60f);
        else if ((store.shouldDisplayTrainerForFreeMode && store.level >= freeModeUnlockLevel)
            || (store.shouldDisplayTrainerForCustomizableMode && store.level >= customModeUnlockLevel)
            || (store.shouldDisplayTrainerForPoliceMode && store.level >= policeModeUnlockLevel))
            showTour(TrainingModTypes.freeModBtn, freemodBtn?.GetComponent<Image>(), 60f);
    }

    public void buttonNextClicked()
    {
        // A race needs a bike of the player's own, or the one lent for it.
        if (currentCar is { } shown && !shown.carData.isPurchased && DataController.instance.tryoutcar != currentCarIndex)
        {
            playCue(AudioType.UI_CLICK);
            PopupController.display(Localization.Get("warning"), Localization.Get("nextneedsownbike"));
            PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
            return;
        }
        // The area select and the map each have a Back of their own: the menu's stays hidden.
        showBackButton(false);
        containerGO?.SetActive(false);
        playCue(AudioType.UI_CLICK);
        var menu = MenuController.instance;
        menu?.ActiveScreenHide();
        MenuController.prevMenuState = MenuController.menuState;
        MenuController.menuState = MenuState.GANGS_MENU;
        menu?.ActiveScreenDisplay();
    }

    public void FreeModBtn()
    {
        MenuController.menuState = MenuState.FREE_MOD;
        closeBoxes();
        containerGO?.SetActive(false);
        FreeMod?.SetActive(true);
        showBackButton(true);
        MainMenuController.reenable();
    }

    public void FreeModBack()
    {
        MenuController.menuState = MenuState.CARSELECT;
        FreeMod?.SetActive(false);
        // The whole garage again: after a mode screen its showroom and arrows were hidden too.
        display();
        PoliceController.instance?.container?.SetActive(false);
        FreeRideController.instance?.container?.SetActive(false);
        IsGotoFreeMod();
        showBackButton(false);
    }

    public void openxxBOX()
    {
        PlayerPrefs.SetInt("FirstXxMod", 1);
        xxNew?.SetActive(false);
        xxBox?.SetActive(true);
    }

    public void closexxBOX() => xxBox?.SetActive(false);

    /// <summary>The casual box's Go: the box closes and the casual fuel run starts.</summary>
    public void casualGo()
    {
        closexxBOX();
        Menus.Map.MapController.instance?.gotoTestMod();
    }

    /// <summary>Closes the topmost open box of the garage (the back key's first step); false when none is open.</summary>
    public bool closeTopBox()
    {
        if (figureBoxGO is { activeInHierarchy: true }) Figurebox.instance?.closeBox();
        else if (freeGoldBox is { activeInHierarchy: true }) CloseFreeGlodBox();
        else if (xxBox is { activeInHierarchy: true }) closexxBOX();
        else if (GetBox is { activeInHierarchy: true }) hideCarKey();
        else if (disCountBox is { activeInHierarchy: true }) closeBox();
        else return false;
        return true;
    }

    private void closeBoxes()
    {
        figureBoxGO?.SetActive(false);
        freeGoldBox?.SetActive(false);
        xxBox?.SetActive(false);
        GetBox?.SetActive(false);
        disCountBox?.SetActive(false);
    }
}
