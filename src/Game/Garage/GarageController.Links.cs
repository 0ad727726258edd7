using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

// The garage's few calls into the menus, the tour, the store, the online bike and the adverts.
public sealed partial class GarageController
{
    // The tour steps the garage starts.
    private enum TourStep { FirstMotoBuy, FirstUpgrade, SelfMoto, ok, FirstRaceFromGarage, CaseOpen, freeModBtn }

    private static void playCue(AudioType cue) => MenuSoundController.instance?.playFromPool(cue);

    private static void commLog(string name, string value) => AdTools.commLog(name, value);

    private static void showTour(TourStep step, Graphic? target, float radius)
        => Debug.Log("garage: tour step " + step + (target is null ? "" : " at " + target.name) + " r" + radius.ToString(CultureInfo.InvariantCulture));

    private static void showBackButton(bool show) { }

    /// <summary>The store on its coin tab (the second time as well for a large amount).</summary>
    private static void openCoinStore(bool twice) => Debug.Log("garage: coins short, the store's coin tab" + (twice ? " (twice)" : ""));

    private static void publishOnlineCar(CarData car) { }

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
            showTour(TourStep.CaseOpen, caseOpenBtn?.GetComponent<Image>(), 60f);
        else if ((store.shouldDisplayTrainerForFreeMode && store.level >= freeModeUnlockLevel)
            || (store.shouldDisplayTrainerForCustomizableMode && store.level >= customModeUnlockLevel)
            || (store.shouldDisplayTrainerForPoliceMode && store.level >= policeModeUnlockLevel))
            showTour(TourStep.freeModBtn, freemodBtn?.GetComponent<Image>(), 60f);
    }

    public void buttonNextClicked()
    {
        showBackButton(true);
        containerGO?.SetActive(false);
        playCue(AudioType.UI_CLICK);
        MenuController.prevMenuState = MenuController.menuState;
        MenuController.menuState = MenuState.GANGS_MENU;
    }

    public void FreeModBtn()
    {
        MenuController.menuState = MenuState.FREE_MOD;
        containerGO?.SetActive(false);
        FreeMod?.SetActive(true);
        showBackButton(true);
    }

    public void FreeModBack()
    {
        MenuController.menuState = MenuState.CARSELECT;
        FreeMod?.SetActive(false);
        containerGO?.SetActive(true);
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
}
