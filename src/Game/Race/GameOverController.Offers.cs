using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Race;

// The double-coins offer after a won race: its timer, the rewarded advert and its close control.
public sealed partial class GameOverController
{
    /// <summary>The double-coins offer in place of the home panel, its timer running.</summary>
    public void showDoubleOffer()
    {
        set(cionLable, (2 * totalCoins).ToString(CultureInfo.InvariantCulture) + "C");
        doublebox?.SetActive(true);
        watchAndMultiplyButton?.SetActive(true);
        TimeLable?.gameObject.SetActive(true);
        Homebox?.SetActive(false);
    }

    private void tickOfferTimer(float dt)
    {
        totalTime += dt;
        if (totalTime < 1f) return;
        seconds -= 1;
        set(TimeLable, seconds.ToString(CultureInfo.InvariantCulture));
        totalTime = 0f;
        if (seconds <= 0)
        {
            TimeLable?.gameObject.SetActive(false);
            EscBtn?.SetActive(true);
        }
    }

    public void watchRewardedVideo()
    {
        AdTools.commLog("double_gold_video", "");
        showAdvert(-3, OnRewardedAdFinished, OnFailAdFinished);
    }

    /// <summary>A rewarded advert by placement; only one watched to the end runs <paramref name="success"/>.</summary>
    private static void showAdvert(int placement, Action success, Action? fail)
    {
        if (AdTools.instace is { } ads) ads.showAD(placement, success, fail);
        else fail?.Invoke();
    }

    public void OnRewardedAdFinished()
    {
        watchAndMultiplyButton?.SetActive(false);
        set(totalCoinsLabel, coinText(2 * totalCoins));
        DataController.instance.addCoins(totalCoins, CoinChangeType.SINGLEPLAYER);
        ApplicationController.cacheInterstitial();
        isOpenTryOutBox();
    }

    public void OnFailAdFinished()
    {
        watchAndMultiplyButton?.SetActive(false);
        isOpenTryOutBox();
    }

    /// <summary>The offer's close control: no double coins, then the try-out decision.</summary>
    public void CloseWatchAndMultiply()
    {
        watchAndMultiplyButton?.SetActive(false);
        if (ObscuredPrefs.GetInt(InterstitialTimeStampKey, 0) == 0) ObscuredPrefs.SetInt(InterstitialTimeStampKey, DataController.currentTimestamp);
    }

    /// <summary>The close control and the home panel's Continue: no double coins, then the try-out decision.</summary>
    public void continueClicked()
    {
        CloseWatchAndMultiply();
        isOpenTryOutBox();
    }
}
