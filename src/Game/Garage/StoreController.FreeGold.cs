using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

// The coin tab's free coins for an advert, and the handlers of the watch-and-earn tile (which is not
// placed: the hub's rewarded entry shows nothing, so it could never pay).
public sealed partial class StoreController
{
    /// <summary>Coins one free-gold advert pays, here and in the garage.</summary>
    public const int FreeGoldCoins = 1000;

    /// <summary>The advert placement of the free-gold boxes.</summary>
    public const int FreeGoldPlacement = -14;

    public GameObject? freeGoldBox;
    /// <summary>The coin tab's free-coins tile, which opens <see cref="freeGoldBox"/>.</summary>
    public GameObject? FreeGoldObj;

    /// <summary>The free-coins tile.</summary>
    public void OpenFreeGlodBox()
    {
        Sound(AudioType.UI_CLICK);
        freeGoldBox?.SetActive(true);
    }

    public void ShowFreeGlodAD()
    {
        AdTools.commLog("no_gold_video", "");
        if (AdTools.instace is { } ads) ads.showAD(FreeGoldPlacement, addCion, null);
        else Debug.LogWarning("store: there is no advert module for the free coins");
    }

    public void CloseFreeGlodBox() => freeGoldBox?.SetActive(false);

    /// <summary>The free coins, once the advert has played; a garage on show sees the new balance at once.</summary>
    public void addCion()
    {
        DataController.instance.addCoins(FreeGoldCoins, CoinChangeType.PURCHASE);
        if (MenuController.menuState == MenuState.CARSELECT && GarageController.instance is { } garage)
        {
            garage.updateBtns(true);
            garage.showTryOutCar();
        }
        freeGoldBox?.SetActive(false);
    }

    public void buttonWatchAndEarnClicked()
    {
        Sound(AudioType.UI_CLICK);
        ApplicationController.displayRewarded(AdMenu.BonusCoinStore);
        updateOffers();
    }

    public void rewardedCompleted(string message)
    {
        DataController.instance.addCoins(ApplicationController.instance?.syncedData.watchAndEarnReward ?? 0, CoinChangeType.DAILYBONUS);
        ApplicationController.cacheInterstitial();
        updateOffers();
    }

    public void rewardedCanceled() { }

    public void enableRewardedVideoButton() => updateOffers();
}
