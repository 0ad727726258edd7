/*
 * Raises the shown bike's upgrade levels and keeps the panel's labels, advert buttons and
 * countdowns in step. A coin purchase runs wholly inside buttonUpgradeClicked. An advert upgrade
 * takes two steps: buttonUpgradeAD stores the track's name, bike and increase delegate, and
 * adUpgrade, handed to showAdvert as a callback, applies them later. Both paths then refresh the
 * stats, the prices and the buttons, in that order after the level has changed. Tracks are
 * addressed by number, so the name, event and pending arrays must all follow the numeric order of
 * UpgradeTrack.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

// The upgrade panel: five tracks raised a level at a time with coins, or by an advert when the coins
// are short; an advert upgrade rests that track's advert button for every bike a while.
public sealed partial class GarageController
{
    /// <summary>
    /// Matches the record's parameterless increase methods, so Increase can return them directly.
    /// </summary>
    public delegate void IncreaseUpgradeLevelDelegate();

    public Text? upgradeMaxSpeedPercent, upgradeAccelerationPercent, upgradeHandlingPercent, upgradeBrakingPercent, upgradeNitroPercent;
    public Text? upgradeMaxSpeedCoinLabel, upgradeAccelerationCoinLabel, upgradeHandlingCoinLabel, upgradeBrakingCoinLabel, upgradeNitroCoinLabel;
    /// <summary>
    /// Switched by two methods: updateBtns decides whether an advert is offered, and Update hides
    /// the button again while its track rests.
    /// </summary>
    public GameObject? maxSpeedADGO, accelerationADGO, handlingADGO, brakingADGO, NitroADGO;
    public GameObject? maxSpeedCDObj, accelerationCDObj, handlingCDObj, brakingCDObj, nitroCDObj;
    public Text? maxSpeedText, accelerationText, handlingText, brakingText, nitroText;
    public GameObject? upgradeNitroGO;
    public GameObject? propertiesNitroGO;
    public Text? carPRValue;
    public GameObject? lvUpTX;
    public GameObject? gzBtn;

    /// <summary>
    /// One pending increase per track, written by setPending and read by pending; numbers 1 to 5
    /// follow the track order.
    /// </summary>
    public IncreaseUpgradeLevelDelegate? increaseUpgradeLevelDelegate1, increaseUpgradeLevelDelegate2, increaseUpgradeLevelDelegate3,
        increaseUpgradeLevelDelegate4, increaseUpgradeLevelDelegate5;
    /// <summary>The button argument of the last advert request.</summary>
    public string upType = "";

    // The bike each pending advert increase belongs to: the advert may end after another bike was
    // shown, and the level cap that counts is the cap of the bike being raised.
    private readonly CarData?[] _pendingBike = new CarData?[5];

    /// <summary>
    /// The position of a name is its track number: buttonUpgradeAD and adUpgrade cast the index
    /// found here to UpgradeTrack, so reordering the names would raise the wrong stat.
    /// </summary>
    public static readonly string[] TrackNames = { "maxSpeed", "acceleration", "handling", "braking", "nitro" };

    /// <summary>
    /// Indexed by the track's number, so the order has to stay that of TrackNames.
    /// </summary>
    private static readonly string[] CoinEvents = { "topspeed_gold", "speedup_gold", "control_gold", "brake_gold", "nitrogen_gold" };

    /// <summary>
    /// The last arm answers for nitro and for any value not listed, here and in the other track
    /// lookups; a new track needs its own arm in each.
    /// </summary>
    public static int Level(CarData car, UpgradeTrack t) => t switch
    {
        UpgradeTrack.MaxSpeed => car.maxSpeedUpgradeLevel,
        UpgradeTrack.Acceleration => car.accelerationUpgradeLevel,
        UpgradeTrack.Handling => car.handlingUpgradeLevel,
        UpgradeTrack.Braking => car.brakingUpgradeLevel,
        _ => car.nitroUpgradeLevel,
    };

    public static int MaxLevel(CarData car, UpgradeTrack t) => t switch
    {
        UpgradeTrack.MaxSpeed => car.maxSpeedMaxUpgrades,
        UpgradeTrack.Acceleration => car.accelerationMaxUpgrades,
        UpgradeTrack.Handling => car.handlingMaxUpgrades,
        UpgradeTrack.Braking => car.brakingMaxUpgrades,
        _ => car.nitroMaxUpgrades,
    };

    public static int Price(CarData car, UpgradeTrack t) => t switch
    {
        UpgradeTrack.MaxSpeed => car.upgradeMaxSpeedPrice,
        UpgradeTrack.Acceleration => car.upgradeAccelerationPrice,
        UpgradeTrack.Handling => car.upgradeHandlingPrice,
        UpgradeTrack.Braking => car.upgradeBrakingPrice,
        _ => car.upgradeNitroPrice,
    };

    /// <summary>
    /// The returned delegate is bound to the given record, so calling it later raises that bike
    /// even when another one is on the stand.
    /// </summary>
    private static IncreaseUpgradeLevelDelegate Increase(CarData car, UpgradeTrack t) => t switch
    {
        UpgradeTrack.MaxSpeed => car.increaseMaxSpeedUpgradeLevel,
        UpgradeTrack.Acceleration => car.increaseAccelerationUpgradeLevel,
        UpgradeTrack.Handling => car.increaseHandlingUpgradeLevel,
        UpgradeTrack.Braking => car.increaseBrakingUpgradeLevel,
        _ => car.increaseNitroUpgradeLevel,
    };

    /// <summary>
    /// Gathers a track's controls so the loops can treat the tracks alike; any of them may be null
    /// and callers check before use.
    /// </summary>
    private (Text? level, Text? price, GameObject? ad, GameObject? cd, Text? cdText) Row(UpgradeTrack t) => t switch
    {
        UpgradeTrack.MaxSpeed => (upgradeMaxSpeedPercent, upgradeMaxSpeedCoinLabel, maxSpeedADGO, maxSpeedCDObj, maxSpeedText),
        UpgradeTrack.Acceleration => (upgradeAccelerationPercent, upgradeAccelerationCoinLabel, accelerationADGO, accelerationCDObj, accelerationText),
        UpgradeTrack.Handling => (upgradeHandlingPercent, upgradeHandlingCoinLabel, handlingADGO, handlingCDObj, handlingText),
        UpgradeTrack.Braking => (upgradeBrakingPercent, upgradeBrakingCoinLabel, brakingADGO, brakingCDObj, brakingText),
        _ => (upgradeNitroPercent, upgradeNitroCoinLabel, NitroADGO, nitroCDObj, nitroText),
    };

    private IncreaseUpgradeLevelDelegate? pending(UpgradeTrack t) => t switch
    {
        UpgradeTrack.MaxSpeed => increaseUpgradeLevelDelegate1,
        UpgradeTrack.Acceleration => increaseUpgradeLevelDelegate2,
        UpgradeTrack.Handling => increaseUpgradeLevelDelegate3,
        UpgradeTrack.Braking => increaseUpgradeLevelDelegate4,
        _ => increaseUpgradeLevelDelegate5,
    };

    private void setPending(UpgradeTrack t, IncreaseUpgradeLevelDelegate d)
    {
        // Must mirror the slots in pending, or an advert would pay out another track's increase.
        switch (t)
        {
            case UpgradeTrack.MaxSpeed: increaseUpgradeLevelDelegate1 = d; break;
            case UpgradeTrack.Acceleration: increaseUpgradeLevelDelegate2 = d; break;
            case UpgradeTrack.Handling: increaseUpgradeLevelDelegate3 = d; break;
            case UpgradeTrack.Braking: increaseUpgradeLevelDelegate4 = d; break;
            default: increaseUpgradeLevelDelegate5 = d; break;
        }
    }

    /// <summary>The coin sign and a price with thousands separators.</summary>
    public static string Coins(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture) + "\u00A9";

    /// <summary>
    /// Rewrites the panel from the shown bike's record; it has to run after a level changes, since
    /// the labels do not follow the record by themselves.
    /// </summary>
    public void updateCarUpgrades()
    {
        if (currentCar is null) return;
        var car = currentCar.carData;
        for (int i = 0; i < 5; i++)
        {
            var t = (UpgradeTrack)i;
            var (level, price, _, _, _) = Row(t);
            int l = Level(car, t), m = MaxLevel(car, t);
            Set(level, l.ToString(CultureInfo.InvariantCulture) + "/" + m.ToString(CultureInfo.InvariantCulture));
            // The level text is already set here, so a row without a price label loses only its
            // price and button state.
            if (price is null) continue;
            // A track at its top shows MAX on a button that takes no click any more, as a spent offer does.
            if (price.GetComponentInParent<Button>() is { } buy) buy.interactable = l < m;
            if (l < m)
            {
                // The invariant culture keeps the comma separator on every device: 12500 reads
                // 12,500 after the sign.
                price.text = "\u00A9" + Price(car, t).ToString("N0", CultureInfo.InvariantCulture);
                price.color = GameColors.coinColor;
            }
            else
            {
                price.text = Localization.Get("done");
                price.color = GameColors.grayColor;
            }
        }
        // Decided by the base stat, so a bike with no nitro of its own gets neither the upgrade
        // row nor the properties row.
        upgradeNitroGO?.SetActive(car.nitro > 0f);
        propertiesNitroGO?.SetActive(car.nitro > 0f);
        Set(carPRValue, car.currentPR.ToString(CultureInfo.InvariantCulture) + "/" + car.maxPR.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Any unknown name, null included, falls through to nitro, unlike the TrackNames search of the
    /// advert path, where it gives -1 and no track.
    /// </summary>
    private static UpgradeTrack trackOf(string? upgradeType) => upgradeType switch
    {
        "maxSpeed" => UpgradeTrack.MaxSpeed,
        "acceleration" => UpgradeTrack.Acceleration,
        "handling" => UpgradeTrack.Handling,
        "braking" => UpgradeTrack.Braking,
        _ => UpgradeTrack.Nitro,
    };

    public void buttonUpgradeClicked(string upgradeType)
    {
        // Only an owned bike can be upgraded; for any other the click ends here.
        if (currentCar is null || !ownsShown) return;
        var car = currentCar.carData;
        var t = trackOf(upgradeType);
        bool atMax = Level(car, t) >= MaxLevel(car, t);
        // The order of logging and cap test differs: the first four tracks log a click even at the
        // cap, nitro only below it.
        if (t != UpgradeTrack.Nitro)
        {
            commLog(CoinEvents[(int)t], "");
            if (atMax) return;
        }
        else
        {
            if (atMax) return;
            commLog(CoinEvents[(int)t], "");
        }
        // Read once before anything changes, so the amount tested is the amount taken.
        int price = Price(car, t);
        var increase = Increase(car, t);
        var store = DataController.instance;
        // The first-upgrade tour spans two clicks: one on max speed points the player at the
        // acceleration button, and one on acceleration clears the flag. Neither depends on having
        // enough coins.
        if (t == UpgradeTrack.MaxSpeed && store.shouldDisplayTrainerForUpgrade)
            showTour(TrainingModTypes.FirstUpgrade, upgradeAccelerationCoinLabel?.transform.parent?.GetComponent<Image>(), 60f);
        else if (t == UpgradeTrack.Acceleration && store.shouldDisplayTrainerForUpgrade)
            store.shouldDisplayTrainerForUpgrade = false;
        // Coins equal to the price are enough. When they fall short nothing is bought, and
        // updateBtns below can offer the advert instead.
        if (store.coins >= price)
        {
            store.removeCoins(price, CoinChangeType.CARUPGRADE);
            increase();
            // The refreshes read the record, so they must follow increase().
            updateStatsCars();
            updateCarUpgrades();
            CarChangedCurrent(car.model);
            playCue(AudioType.UI_PURCHASE);
            ShowLvUpTX();
        }
        // Runs after a failed purchase too, because the advert buttons depend on the coin balance.
        updateBtns(true);
    }

    public void buttonUpgradeAD(string upgradeType)
    {
        if (currentCar is null || !ownsShown) return;
        // Kept because adUpgrade takes no argument and has to learn the track from here.
        upType = upgradeType;
        int i = Array.IndexOf(TrackNames, upgradeType);
        if (i >= 0)
        {
            var car = currentCar.carData;
            var t = (UpgradeTrack)i;
            if (Level(car, t) < MaxLevel(car, t))
            {
                // The delegate and the bike are stored together: adUpgrade needs both, the
                // delegate to raise the level and the bike to test its cap.
                setPending(t, Increase(car, t));
                _pendingBike[i] = car;
            }
        }
        showAdvert(-5, adUpgrade, null);
        commLog("up_properties", "");
    }

    /// <summary>The advert upgrade's reward: the pending level of the track asked for, then a refresh.</summary>
    public void adUpgrade()
    {
        // An unknown name gives -1 and skips the level, while the refresh below still runs.
        int i = Array.IndexOf(TrackNames, upType);
        if (i >= 0 && _pendingBike[i] is { } bike && pending((UpgradeTrack)i) is { } increase)
        {
            var t = (UpgradeTrack)i;
            // The cap is tested on the bike the level goes to, not on the bike shown now.
            if (Level(bike, t) < MaxLevel(bike, t) && (t != UpgradeTrack.Nitro || bike.nitro > 0f))
            {
                increase();
                // The stamp is set only when a level was really given, and it is kept by track,
                // which is why the rest applies to every bike.
                setStamp(t, AdvertNow());
            }
        }
        // These redraw the bike on the stand, which may not be the one just raised.
        updateStatsCars();
        updateCarUpgrades();
        if (currentCar is not null) CarChangedCurrent(currentCar.carData.model);
        playCue(AudioType.UI_PURCHASE);
        updateBtns(true);
        ShowLvUpTX();
    }

    /// <summary>
    /// Does nothing when passed false. Call it after the shown bike, its levels or the coins
    /// change, since all three decide which advert buttons show.
    /// </summary>
    public void updateBtns(bool isUpdate)
    {
        if (!isUpdate || currentCar is null) return;
        var car = currentCar.carData;
        bool owned = car.isPurchased;
        // Also reopens the upgrade panel for an owned bike after deactivateAllTabs has closed it
        // along with the item tabs.
        upgradesTab.container?.SetActive(owned);
        gzBtn?.SetActive(owned);
        // Only ever turns the panel on: for a bike not owned it keeps the state it had.
        carProperties?.SetActive(owned || carProperties.activeSelf);
        int coins = DataController.instance.coins;
        for (int i = 0; i < 5; i++)
        {
            var t = (UpgradeTrack)i;
            var ad = Row(t).ad;
            if (ad is null) continue;
            // Strictly less, the reverse of the purchase test: at a price of 500 the advert shows
            // with 499 coins and not with 500.
            bool show = coins < Price(car, t) && (t != UpgradeTrack.Nitro || car.nitro > 0f);
            if (Level(car, t) >= MaxLevel(car, t)) show = false;
            // A resting track's button may be switched on here; the next Update hides it again.
            ad.SetActive(show);
        }
    }

    public override void Update()
    {
        // The rest of each track's advert button, every frame.
        for (int i = 0; i < 5; i++)
        {
            var t = (UpgradeTrack)i;
            var (_, _, ad, cd, cdText) = Row(t);
            // Above zero the track still rests: the countdown replaces the advert button.
            // Otherwise only the countdown is hidden, and the advert button is left to updateBtns.
            long r = AdvertRemaining(getStamp(t));
            if (r > 0)
            {
                cd?.SetActive(true);
                ad?.SetActive(false);
                if (cdText is not null) cdText.text = CooldownText(r);
            }
            else cd?.SetActive(false);
        }
    }

    /// <summary>"mm:ss" of a rest that has <paramref name="r"/> milliseconds left.</summary>
    public static string CooldownText(long r)
    {
        // Minutes within the hour, by integer division: 754000 ms is 754 seconds, which gives 12
        // minutes, 34 seconds and the text 12:34. Part seconds are cut off, so 999 ms reads 00:00.
        long minutes = (r / 1000 - r / 3600000 * 3600) / 60;
        long seconds = r / 1000 - r / 60000 * 60;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", minutes, seconds);
    }

    /// <summary>The not-enough-coins message; no control in this garage binds it.</summary>
    public void displayInsufficentCreditsForUpgradeMessage(int coinsNeeded)
    {
        PopupController.display(Localization.Get("warning"), Localization.Get("notenoughcoinsforupgrade"));
        PopupController.addButton(Localization.Get("no"), null, PopupButtonColor.GRAY);
        // The flag turns true from 20000 coins needed; 19999 still passes false.
        PopupController.addButton(Localization.Get("yes"), () => openCoinStore(coinsNeeded > 19999), PopupButtonColor.YELLOW);
    }

    public void ShowLvUpTX()
    {
        lvUpTX?.SetActive(true);
        // Drops a hide still waiting from an earlier level-up, which would otherwise cut the new
        // effect short; each call thus gets its full second.
        CancelInvoke(nameof(hideLvUpTX));
        Invoke(nameof(hideLvUpTX), 1f);
    }

    /// <summary>
    /// Invoke finds this method by name, so it must stay without parameters.
    /// </summary>
    public void hideLvUpTX() => lvUpTX?.SetActive(false);
}
