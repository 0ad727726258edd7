/*
 * Sells the bike on the stand for coins, cuts its price or gives it away for an advert, and
 * decides what Buy does when coins fall short. activatePurchaseBar opens the bar, buttonBuyClicked
 * picks the outcome, and PurchaseBarUpdate closes the bar again. The discount runs from disCountAD
 * to CarDisCount, which writes a PlayerPrefs marker and reopens the bar so the price is worked out
 * anew. Ownership sits on the bike's carData and the balance in DataController, while
 * currentGarageItem, shared with the refit screen, tells an item purchase from a bike purchase.
 */
using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Garage;

// The purchase bar: buying the shown bike (or a previewed item), the once-per-bike discount for an
// advert, the free bike for an advert, Cancel, the try-out state and the first purchase's tour.
public sealed partial class GarageController
{
    public GameObject? purchasePriceContainerGO;
    public Text? purchasePrice;
    public GameObject? disCountText;
    /// <summary>
    /// Its active state also gates the free-coins offer: coinsShortForShownBike is false while this
    /// button is hidden.
    /// </summary>
    public GameObject? buyButtonGO;
    public GameObject? disCountBox;
    /// <summary>The rider figures' box (opened by RIDERS beside the rating).</summary>
    public GameObject? figureBoxGO;
    public GameObject? GetBox;
    public GameObject? OKbtn;
    public GameObject? tryOutCarTips;
    public GameObject? adFreeCarBtn;
    public GameObject? maxSpeedObj, accelerationObj, handlingObj, brakingObj, nitroObj;
    public GameObject? RLBtn;
    public GameObject? otherObj;
    public Button? d, c, b, a, s;

    /// <summary>
    /// The model whose purchase moves the tour on; afterPurchase and afterKeyBox end without a hint
    /// for another bike.
    /// </summary>
    public const string TourBike = "honda_pcx_125";

    /// <summary>Catalogue index of the last bike taken for an advert.</summary>
    public static int lastADcarIndex => PlayerPrefs.GetInt("lastADcarIndex", 0);

    /// <summary>The name of the shown bike's object: the key of its discount marker.</summary>
    private string discountKey => currentCarGO?.name ?? "";

    /// <summary>
    /// The marker says a discount was earned; carData.isDiscount says the price in memory has
    /// already been cut. Both are read before the price is touched.
    /// </summary>
    private bool hasDiscountMarker => currentCarGO is not null && PlayerPrefs.HasKey(discountKey);

    /// <summary>Opens the purchase bar for the shown bike (a <see cref="CarController"/>) or for a previewed item.</summary>
    public void activatePurchaseBar(object item)
    {
        if (item is GarageItem garageItem)
        {
            // An item does not open the price bar: it is recorded as the one on trial, and the
            // refit screen's buy button appears unless this bike already owns it.
            currentGarageItem = garageItem;
            if (currentCar is null || !DataController.instance.isGarageItemPurchased(currentCar.carData.model, garageItem))
                gzBuyBtn?.SetActive(true);
            return;
        }
        if (item is not CarController bike) return;
        var car = bike.carData;
        purchasePriceContainerGO?.SetActive(true);
        if (hasDiscountMarker)
        {
            if (!car.isDiscount)
            {
                // The fraction is dropped: 1999 gives 1399.3, stored as 1399. The bar can open
                // many times for one bike, and without the isDiscount check the next opening would
                // cut 1399 again to 979.
                car.price = (int)(car.price * 0.7f);
                car.isDiscount = true;
            }
            disCountText?.SetActive(true);
        }
        else disCountText?.SetActive(false);
        if (purchasePrice is not null) purchasePrice.text = Coins(car.price);
        colorsTab.button?.SetActive(false);
        decalsTab.button?.SetActive(false);
        tiresTab.button?.SetActive(false);
        upgradesTab.button?.SetActive(false);
        buyButtonGO?.SetActive(true);
    }

    /// <summary>Closes the purchase bar and puts the usable items back on the bike.</summary>
    public void PurchaseBarUpdate()
    {
        purchasePriceContainerGO?.SetActive(false);
        colorsTab.button?.SetActive(true);
        decalsTab.button?.SetActive(true);
        tiresTab.button?.SetActive(true);
        buyButtonGO?.SetActive(false);
        // The revert reads currentGarageItem to know which kind of item to put back, so it has to
        // run before the field is cleared.
        revertPreview();
        currentGarageItem = null;
    }

    /// <summary>
    /// Tries the cases in order: an unowned bike the coins cover, then an affordable previewed item
    /// on an owned bike, then nothing to buy. What remains is a shortage: an unowned bike without a
    /// discount marker gets the discount offer, while a discounted bike or a previewed item leads
    /// to the coin store.
    /// </summary>
    public void buttonBuyClicked()
    {
        if (currentCar is null) return;
        var car = currentCar.carData;
        var store = DataController.instance;
        if (!car.isPurchased && store.coins >= car.price)
        {
            // Set from catalogue index 9 upward; buying the bike at index 8 leaves the flag alone.
            if (car.index > 8) PlayerPrefs.SetInt("CloseFreeCar", 1);
            commLog("car_buy", car.index.ToString(CultureInfo.InvariantCulture));
            car.isPurchased = true;
            // The bought bike becomes the one buttonCancelClicked returns to, and its model is
            // stored as the last selected.
            lastSelectedUsableCarIndex = currentCarIndex;
            store.lastSelectedCarModel = car.model;
            store.removeCoins(car.price, CoinChangeType.CARPURCHASE);
            PurchaseBarUpdate();
            // The upgrade prices follow the price paid (a discounted one too).
            updateCarUpgrades();
            playCue(AudioType.UI_PURCHASE);
            if (car.model == "kawasaki_ninja_zx10r") showTour(TrainingModTypes.SelfMoto, null, 60f);
            upgradesTab.container?.SetActive(true);
            carProperties?.SetActive(true);
            openKeyBox(car);
            StartCoroutine(afterPurchase());
            updateBtns(true);
            if (shareIcon is not null) shareIcon.gameObject.SetActive(true);
            return;
        }
        if (car.isPurchased && currentGarageItem is { } item && store.coins >= item.price)
        {
            buyGarageItem(item, false);
            return;
        }
        if (car.isPurchased && currentGarageItem is null) return;
        if (!car.isPurchased && !hasDiscountMarker)
        {
            disCountBox?.SetActive(true);
            return;
        }
        openCoinStore(false);
    }

    /// <summary>
    /// Shows the bought bike's name and grade. The name is translated when the language table has
    /// its term, otherwise displayName is used; a box without these children is still shown.
    /// </summary>
    private void openKeyBox(CarData car)
    {
        if (GetBox is null) return;
        GetBox.SetActive(true);
        var name = GetChild.Text(GetBox, "name");
        if (name is not null) name.text = Localization.HasTerm(car.carName) ? Localization.Get(car.carName) : car.displayName;
        var grade = GetChild.Image(GetBox, "CarLv");
        var grades = ApplicationController.instance?.rate;
        // Stars count from 1 and the sprites from 0, so 3 stars take sprite 2. Zero stars, or more
        // stars than sprites, fall to the first or last sprite; the count check matters because
        // Clamp throws when its upper bound is below the lower.
        if (grade is not null && grades is { Count: > 0 }) grade.sprite = grades[Math.Clamp(car.carStars - 1, 0, grades.Count - 1)];
    }

    /// <summary>
    /// The bike is read after the wait, so a player who has moved to another bike within the half
    /// second gets no hint. shouldOkCar is cleared before its step is shown, which keeps a later
    /// purchase from repeating it.
    /// </summary>
    private IEnumerator afterPurchase()
    {
        yield return new WaitForSeconds(0.5f);
        if (currentCar?.carData.model != TourBike) yield break;
        var store = DataController.instance;
        store.shouldDisplayTrainerForFirstMotoBuy = false;
        if (store.shouldOkCar)
        {
            store.shouldOkCar = false;
            showTour(TrainingModTypes.ok, OKbtn?.GetComponent<Image>(), 100f);
        }
    }

    /// <summary>Closes the key box; after the first purchase the tour points at Next.</summary>
    public void hideCarKey()
    {
        GetBox?.SetActive(false);
        StartCoroutine(afterKeyBox());
    }

    /// <summary>
    /// The same delayed check as afterPurchase, started whenever the key box is closed, by the back
    /// key too. Clearing the flag stops the hint from coming back at the next closing.
    /// </summary>
    private IEnumerator afterKeyBox()
    {
        yield return new WaitForSeconds(0.5f);
        var store = DataController.instance;
        if (currentCar?.carData.model == TourBike && store.shouldDisplayTrainerForback)
        {
            store.shouldDisplayTrainerForback = false;
            showTour(TrainingModTypes.FirstRaceFromGarage, nextButtonGO?.GetComponent<Image>(), 100f);
        }
    }

    /// <summary>
    /// A watched advert leads to CarDisCount, a failed one just closes the box. The event is logged
    /// for the request, whatever the outcome.
    /// </summary>
    public void disCountAD()
    {
        showAdvert(-10, CarDisCount, closeBox);
        commLog("subsidy_video", "");
    }

    public void CarDisCount()
    {
        if (currentCarGO is null) return;
        // The marker must be written before the bar is reopened, since activatePurchaseBar looks
        // it up to decide on the cut.
        PlayerPrefs.SetInt(discountKey, 1);
        if (currentCar is not null) activatePurchaseBar(currentCar);
        closeBox();
    }

    public void closeBox() => disCountBox?.SetActive(false);

    public void FreeBtnAD()
    {
        // With no failure callback, an unwatched advert leaves the garage as it was.
        showAdvert(-12, FreeCar, null);
        commLog("car_video", "");
    }

    /// <summary>The free bike's reward: whichever bike is shown becomes owned.</summary>
    public void FreeCar()
    {
        if (currentCar is null) return;
        var car = currentCar.carData;
        // From here the steps match a coin purchase, but no coins are removed, no key box opens
        // and no tour step starts.
        PlayerPrefs.SetInt("lastADcarIndex", currentCarIndex);
        car.isPurchased = true;
        lastSelectedUsableCarIndex = currentCarIndex;
        DataController.instance.lastSelectedCarModel = car.model;
        PurchaseBarUpdate();
        updateCarUpgrades();
        playCue(AudioType.UI_PURCHASE);
        updateBtns(true);
    }

    /// <summary>Leaving the garage: no unowned bike and no unowned item stays on display.</summary>
    public void buttonCancelClicked()
    {
        if (currentCar is not null && currentCar.carData.isPurchased) revertPreview();
        else if (cars.Count > 0)
        {
            // An unowned bike gives way to the last usable one; the index must change before
            // ShowUsingCar and updateCarInfo are called.
            currentCarIndex = lastSelectedUsableCarIndex;
            ShowUsingCar();
            updateCarInfo();
        }
        PurchaseBarUpdate();
    }

    /// <summary>A bike lent for one race shows with its upgrades full and nothing to buy.</summary>
    public void showTryOutCar()
    {
        int lent = DataController.instance.tryoutcar;
        // -1 means no bike is lent; an index beyond the catalogue is ignored too. The lent bike is
        // not marked as owned: buttonNextClicked lets it race because tryoutcar equals the shown
        // index.
        if (lent == -1 || lent < 0 || lent >= cars.Count) return;
        currentCarIndex = lent;
        ShowUsingCar();
        updateCarInfo();
        carProperties?.SetActive(true);
        buyButtonGO?.SetActive(false);
        purchasePriceContainerGO?.SetActive(false);
        foreach (var o in new[] { maxSpeedObj, accelerationObj, handlingObj, brakingObj, nitroObj, freemodBtn, RLBtn, otherObj })
            o?.SetActive(false);
        tryOutCarTips?.SetActive(true);
        foreach (var button in new[] { d, c, b, a, s })
            if (button is not null) button.interactable = false;
    }

    /// <summary>
    /// Shows at most one hint, and none while a bike is lent. Buying comes first; the upgrade hint
    /// needs a shown bike whose top speed is still at level 0.
    /// </summary>
    private void firstBikeHints()
    {
        var store = DataController.instance;
        if (store.tryoutcar != -1 || currentCar is null) return;
        if (store.shouldDisplayTrainerForFirstMotoBuy && !ownsShown)
            showTour(TrainingModTypes.FirstMotoBuy, buyButtonGO?.GetComponent<Image>(), 100f);
        else if (store.shouldDisplayTrainerForUpgrade && currentCar.carData.maxSpeedUpgradeLevel <= 0)
        {
            Image? target = null;
            if (carProperties is not null && carProperties.transform.childCount > 0)
            {
                var first = carProperties.transform.GetChild(0);
                // The hint points at the sixth child of the first property row. If the layout is
                // shorter the target stays null and the step is shown without one.
                if (first.childCount > 5) target = first.GetChild(5).GetComponent<Image>();
            }
            showTour(TrainingModTypes.FirstUpgrade, target, 80f);
        }
    }
}
