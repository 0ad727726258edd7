using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

// The free coins for an advert, offered beside the purchase bar while the shown bike costs more than
// the player has.
public sealed partial class GarageController
{
    public GameObject? freeGoldBox;
    public GameObject? freeGoldBtn;

    /// <summary>The free-coins button beside the purchase bar.</summary>
    public void openFreeGoldBox()
    {
        playCue(AudioType.UI_CLICK);
        freeGoldBox?.SetActive(true);
    }

    /// <summary>Whether the free-coins button is offered: a bike on sale that the player cannot pay for.</summary>
    public bool coinsShortForShownBike
        => currentCar is { } bike && !bike.carData.isPurchased && buyButtonGO is { activeSelf: true }
            && DataController.instance.coins < bike.carData.price;

    public void ShowFreeGlodAD()
    {
        commLog("no_gold_video", "");
        showAdvert(StoreController.FreeGoldPlacement, addCion, hideBox);
    }

    public void CloseFreeGlodBox() => freeGoldBox?.SetActive(false);

    public void addCion()
    {
        DataController.instance.addCoins(StoreController.FreeGoldCoins, CoinChangeType.PURCHASE);
        // The advert buttons of the upgrades follow the new balance at once, as after the store's free coins.
        updateBtns(true);
        freeGoldBox?.SetActive(false);
    }

    /// <summary>A failed or skipped advert closes the box and pays nothing.</summary>
    public void hideBox() => freeGoldBox?.SetActive(false);
}
