using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Telemetry;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

public sealed partial class DailyLoginBonusController
{
    /// <summary>The rewarded advert of the doubled claim.</summary>
    public const int DoubleAdvertPlacement = -6;

    /// <summary>The plain-preference counters of free cases a doubled case reward keeps.</summary>
    public const string SilverCaseKey = "DT_SILVERCASE", GoldCaseKey = "DT_GOLDCASE";

    /// <summary>The claim button of today's row.</summary>
    public void OnClickdailyLoginBonus() => buttonClaimNowClicked();

    public void buttonClaimNowClicked()
    {
        AdTools.commLog("login_get", nextBonusDayNumber.ToString(CultureInfo.InvariantCulture));
        if (!canClaim) return;
        MenuSoundController.Play(AudioType.UI_MEDIUM_WIN);
        claim(doubled: false);
    }

    /// <summary>Opens the doubling panel with the icon and the amount of the waiting reward.</summary>
    public void showADobj()
    {
        if (!canClaim) return;
        MenuSoundController.Play(AudioType.UI_CLICK);
        containerMultiply?.SetActive(true);
        var bonus = bonusForDay(nextBonusDayNumber - 1);
        if (ss is not null && spriteFor(bonus.rewardType) is { } entry) ss.sprite = entry.icon;
        if (num is not null)
        {
            num.text = "X" + bonus.rewardAmount.ToString(CultureInfo.InvariantCulture);
            num.gameObject.SetActive(bonus.rewardAmount > 0);
        }
    }

    /// <summary>The doubling panel's advert button.</summary>
    public void adButton()
    {
        AdTools.commLog("login_double_get", "");
        AdTools.instace?.showAD(DoubleAdvertPlacement, DoubleClaimNowClicked, null);
    }

    /// <summary>The advert played: the waiting reward, doubled where it is coins, tickets or a case.</summary>
    public void DoubleClaimNowClicked()
    {
        if (!canClaim) return;
        MenuSoundController.Play(AudioType.UI_BIG_WIN);
        claim(doubled: true);
    }

    public void closeMultiply() => containerMultiply?.SetActive(false);

    // The day, its date and its grant change in the same frame, so the store's one write at the
    // frame's end holds all three: a kill can lose the whole claim but never pay it twice.
    private void claim(bool doubled)
    {
        var store = DataController.instance;
        int day = nextBonusDayNumber;
        string collected = "Day " + (day - 1).ToString(CultureInfo.InvariantCulture);
        store.lastClaimedDailyLoginBonusDayNumber = day;
        store.nextLoginBonusDate = Clock.LocalNow.Date.AddDays(1);
        store.loginBonusClaimUtc = Clock.UtcNow;
        var bonus = bonusForDay(day - 1);
        calculateBonus();
        grant(bonus, doubled);
        Analytics.LogEvent("DailyLoginBonus", new Dictionary<string, object> { ["Collected"] = collected });
        Debug.Log($"login calendar: day {shownDay(day).ToString(CultureInfo.InvariantCulture)} claimed{(doubled ? " doubled" : "")}: {bonus.rewardType} {bonus.rewardAmount.ToString(CultureInfo.InvariantCulture)}");
        updateDays();
        hide();
        containerMultiply?.SetActive(false);
    }

    private void grant(DailyLoginBonus bonus, bool doubled)
    {
        var store = DataController.instance;
        int times = doubled ? 2 : 1;
        switch (bonus.rewardType)
        {
            case <= RewardDailyType.DT_BIGCOIN:
                store.addCoins(bonus.rewardAmount * times, CoinChangeType.DAILYBONUS);
                break;
            case <= RewardDailyType.DT_BIGGOLD:
                store.tickets += bonus.rewardAmount * times;
                break;
            case RewardDailyType.DT_SILVERCASE or RewardDailyType.DT_GOLDCASE:
                grantCase(bonus.rewardType == RewardDailyType.DT_GOLDCASE, times);
                break;
            case RewardDailyType.DT_FIGURE:
                grantFigure(bonus.id);
                break;
            case RewardDailyType.DT_MOTO:
                ShowCarPlan(1);
                break;
            case RewardDailyType.DT_MOTO1:
                ShowCarPlan(2);
                break;
        }
    }

    // The cases are held in the counter in the claim's frame; the case that opens now spends one.
    private static void grantCase(bool premium, int count)
    {
        string key = premium ? GoldCaseKey : SilverCaseKey;
        PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key, 0) + count);
        MiniGameController.display();
        MiniGameController.openHeldCase(premium);
    }

    private static void grantFigure(int id)
    {
        var figures = ApplicationController.instance?.figures;
        if (figures is null || id < 1 || id > figures.Count)
        {
            Debug.LogWarning($"login calendar: there is no figure {id.ToString(CultureInfo.InvariantCulture)} to grant");
            return;
        }
        Figurebox.markOwned(figures[id - 1]);
        raiseFigureInfoUpadte();
    }

    /// <summary>
    /// Bike plan <paramref name="n"/>: the n-th bike after the last one owned becomes owned and shows
    /// in its panel and in the garage. Past the last bike a plan can reach it grants that one, and
    /// with that one owned it pays <see cref="PlanCoins"/> coins instead.
    /// </summary>
    public void ShowCarPlan(int n)
    {
        if (ApplicationController.instance is not { } hub || hub.cars.Count == 0) return;
        var cars = hub.cars;
        int top = Math.Min(LastPlanBike, cars.Count - 1);
        int k = hub.findboxCar(n);
        if (k > top)
        {
            if (cars[top].isPurchased)
            {
                DataController.instance.addCoins(PlanCoins, CoinChangeType.DAILYBONUS);
                return;
            }
            k = top;
        }
        var bike = cars[k];
        bike.isPurchased = true;
        GetCarPlan?.SetActive(true);
        if (CarName is not null) CarName.text = Localization.HasTerm(bike.carName) ? Localization.Get(bike.carName) : bike.displayName;
        if (rate is not null && hub.rate.Count > 0)
        {
            rate.sprite = hub.rate[Math.Clamp(bike.carStars, 1, hub.rate.Count) - 1];
            rate.SetNativeSize();
        }
        if (carTexture is not null) carTexture.texture = (MultiPlayerRenderCamera.instance ?? MultiPlayerRenderCamera.Create()).getCarTexture(bike.model);
        Debug.Log($"login calendar: bike plan {n.ToString(CultureInfo.InvariantCulture)} grants {bike.model}");
        GarageController.instance?.ChangeShowCar(k);
    }

    public void HideCarPlan()
    {
        MenuSoundController.Play(AudioType.UI_CLICK);
        GetCarPlan?.SetActive(false);
    }

    private DailyBonusSprites? spriteFor(RewardDailyType type)
        => (int)type < bonusRewardSprites.Length ? bonusRewardSprites[(int)type] : null;
}
