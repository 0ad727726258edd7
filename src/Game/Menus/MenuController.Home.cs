/*
 * Runs the home screen's side of the menu: its display, the logo animations, the rewarded adverts
 * and the offer icons. displayHome switches the scene on and starts homeAnimation, while
 * buttonPlaynowClicked stops that and starts playNowAnimation, which switches the scene off and
 * opens the next screen. Both coroutines move the same logo and share playNowAnimationEnumerator,
 * so one must be stopped before the other starts. Offer buttons act through StoreController, and
 * refreshOffers works out the icons again from the current offers and the stored completion flags.
 */
using System.Collections;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Telemetry;
using LaneRush.Game.Race;

namespace LaneRush.Game.Menus;

public sealed partial class MenuController
{
    /// <summary>Seconds the logo takes to slide in on the home screen, and out on Play now.</summary>
    public const float HomeAnimationSeconds = 0.4f;
    public const float PlayNowAnimationSeconds = 0.2f;

    public override void OnEnable()
    {
        // These events belong to the classes, not to an instance, so each subscription here needs
        // its match in OnDisable. Without it a disabled menu would still be called, and enabling
        // it again would make the handlers run twice.
        DataController.ticketsChanged += ticketsChanged;
        StoreController.offersChanged += refreshOffers;
        // The same formula pays out in buttonWatchAndEarnClicked, so the two must change together.
        // Level 5 gives 5 * 50 + 500 = 750.
        int reward = DataController.instance.playerLevel * 50 + 500;
        if (watchAndEarnReward is not null) watchAndEarnReward.text = reward.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        // The button appears from level 5 on.
        expBtn?.SetActive(DataController.instance.playerLevel > 4);
    }

    public override void OnDisable()
    {
        DataController.ticketsChanged -= ticketsChanged;
        StoreController.offersChanged -= refreshOffers;
    }

    private void ticketsChanged() => freeTicketGO?.SetActive(true);

    /// <summary>The home screen's display: icons, rewards, the start-up queue, the showcase and the logo.</summary>
    private void displayHome()
    {
        refreshOffers();
        miniGameIconGO?.SetActive(true);
        adFreeCar?.SetActive(true);
        var store = DataController.instance;
        // The text is rewritten only when the synced settings exist and enable the advert and the
        // player is not ad-free. Otherwise the amount set in OnEnable stays.
        if (ApplicationController.instance?.syncedData is { isWatchAndEarnEnable: true } && !store.adFree && watchAndEarnReward is not null)
            watchAndEarnReward.text = (store.playerLevel * 50 + 500).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        executeNextStartupAction();
        freeTicketGO?.SetActive(true);
        roadCam?.SetActive(true);
        roadCameraController?.ShowMoto();
        // What the home hide switched off comes back with the home screen.
        containerGO?.SetActive(true);
        logoGO?.SetActive(true);
        SharedMenusController.DisplayMainMenu();
        MainMenuController.reenable();
        // The handle is kept so that Play now can stop the slide halfway.
        playNowAnimationEnumerator = StartCoroutine(homeAnimation());
    }

    private void stopHomeAnimation()
    {
        // A stopped coroutine never reaches its own last line, so the field is cleared here as
        // well.
        if (playNowAnimationEnumerator is { } running) StopCoroutine(running);
        playNowAnimationEnumerator = null;
    }

    private IEnumerator homeAnimation()
    {
        float start = Time.time;
        while (Time.time < start + HomeAnimationSeconds)
        {
            // Runs from 0 towards 1 over the animation. The logo eases from its stored x to -52
            // while its alpha rises, and halfway, at 0.2 seconds, the alpha is 0.5.
            float t = (Time.time - start) / HomeAnimationSeconds;
            if (logoRect is not null) logoRect.anchoredPosition = new Vector2(Mathf.SmoothStep(logoRectPos.x, -52f, t), logoRectPos.y);
            if (logoGroup is not null) logoGroup.alpha = Mathf.SmoothStep(0f, 1f, t);
            yield return new WaitForEndOfFrame();
        }
        playNowAnimationEnumerator = null;
    }

    private IEnumerator playNowAnimation(bool goToGarage)
    {
        // The bike starts moving before the logo slides, and HideMoto waits until the loop has
        // ended, so the ride-off plays during the slide.
        roadCameraController?.GoMoto();
        float start = Time.time;
        while (Time.time < start + PlayNowAnimationSeconds)
        {
            float t = (Time.time - start) / PlayNowAnimationSeconds;
            if (logoRect is not null) logoRect.anchoredPosition = new Vector2(Mathf.SmoothStep(logoRectPos.x, 20f, t), logoRectPos.y);
            if (logoGroup is not null) logoGroup.alpha = Mathf.SmoothStep(1f, 0f, t);
            yield return new WaitForEndOfFrame();
        }
        // The home objects go off only after the slide, as they are what is being animated, and
        // before the next screen opens. displayHome switches the logo, camera and container on
        // again.
        roadCameraController?.HideMoto();
        logoGO?.SetActive(false);
        roadCam?.SetActive(false);
        containerGO?.SetActive(false);
        // The flag picks the destination: true opens the garage, false the career map.
        if (goToGarage) garageController?.display();
        else Map.MapController.instance?.show(false);
        playNowAnimationEnumerator = null;
    }

    /// <summary>Play now: the logo slides away and the career map opens; with no bike yet the garage opens instead.</summary>
    public void buttonPlaynowClicked()
    {
        if (DataController.instance.lastSelectedCarModel == "")
        {
            buttonGarageClicked("");
            return;
        }
        MenuSoundController.Play(AudioType.UI_PASSBY);
        // Both coroutines write the logo's position and alpha each frame, so the slide-in must end
        // first. Left running, it would also clear the handle of the new animation when it
        // finished.
        stopHomeAnimation();
        miniGameIconGO?.SetActive(false);
        adFreeCar?.SetActive(false);
        playNowAnimationEnumerator = StartCoroutine(playNowAnimation(false));
    }

    /// <summary>The mini-game's view-prize buttons: the bike in the garage, then on as Play now.</summary>
    public void displaySelectedCarModelInGarage(string model)
    {
        garageController?.displayCarModel(model);
        buttonPlaynowClicked();
    }

    public void buttonWatchAndEarnClicked()
    {
        AdTools.commLog("gold_video", "");
        // The amount is worked out when the reward runs, not when the button is pressed, so a
        // level gained in between counts.
        showRewardedAdvert(-4, static () =>
        {
            var store = DataController.instance;
            store.addCoins(store.playerLevel * 50 + 500, CoinChangeType.PURCHASE);
        });
    }

    public void addExpAD()
    {
        // addexp is passed as the reward and not called here, so the experience is added only once
        // HomeAdverts runs it.
        showRewardedAdvert(-15, addexp);
        AdTools.commLog("id_exp", "");
    }

    /// <summary>The experience advert's reward: 2000 XP, then the area select.</summary>
    public void addexp()
    {
        DataController.instance.addXP(2000);
        GangsController.hide();
        garageController?.buttonCancelClicked();
        // Set after the area select and garage have been closed, so that anything those calls do
        // to the state is overwritten before the screen is displayed.
        menuState = MenuState.GANGS_MENU;
        ActiveScreenDisplay();
    }

    /// <summary>The home screen's rewarded adverts go out here (the reward runs once the advert has played).</summary>
    private static void showRewardedAdvert(int placement, Action reward) => HomeAdverts.show(placement, reward);

    public void buttonGameOfferClicked()
    {
        // Without an app offer the press does nothing. After a press the icons are worked out
        // again, as the offer may no longer be there.
        if (StoreController.getOfferWithType(FreeOfferType.APP) is not { } offer) return;
        StoreController.buttonOfferClicked(offer);
        refreshOffers();
    }

    public void buttonRateUsClicked()
    {
        // With no rate offer to open, the step is marked as done, which lets refreshOffers move on
        // past its rate branch.
        if (StoreController.getOfferWithType(FreeOfferType.RATE) is { } offer) StoreController.buttonOfferClicked(offer);
        else DataController.instance.offerRateCompleted = true;
    }

    public void buttonLikeClicked()
    {
        // An existing offer is handed to the store and the completion flag is left alone here.
        // Without one, the flag is set at once and the page is opened directly.
        if (StoreController.getOfferWithType(FreeOfferType.FBLIKE) is { } offer)
        {
            StoreController.buttonOfferClicked(offer);
            return;
        }
        DataController.instance.offerFacebookCompleted = true;
        StoreController.displayFacebookPage();
    }

    /// <summary>The offer icons: the app offer when there is one, else the rate and like badges.</summary>
    public void refreshOffers()
    {
        // Everything goes off first, so an icon from an earlier state cannot linger when one of
        // the early returns below is taken.
        likeIconGO?.SetActive(false);
        rateIconGO?.SetActive(false);
        gameOfferIconGO?.SetActive(false);
        if (gameOfferCoinsLabel is not null) gameOfferCoinsLabel.transform.parent?.gameObject.SetActive(false);
        var like = StoreController.getOfferWithType(FreeOfferType.FBLIKE);
        var app = StoreController.getOfferWithType(FreeOfferType.APP);
        var store = DataController.instance;
        // The app offer takes precedence: the return leaves the rate and like icons off while one
        // exists.
        if (app is not null)
        {
            Utilities.loadImageWithCache(app.offerData?.appIcon ?? "", this, texture =>
            {
                // The check sits inside the callback because the image is touched only when the
                // texture arrives.
                if (gameOfferImageGO is not null) gameOfferImageGO.texture = texture;
            });
            gameOfferIconGO?.SetActive(true);
            return;
        }
        // An unfinished rating ends the method here, so the like part is reached only once the
        // rating is completed and the like is not.
        if (!store.offerRateCompleted)
        {
            rateIconCoinsGO?.SetActive(false);
            return;
        }
        if (store.offerFacebookCompleted) return;
        // Missing offer data counts as 0 coins, and 1500 is written as "1,500" in every language.
        // With no like offer or no label, the coin badge is hidden.
        if (like is not null && likeIconCoinsLabel is not null) likeIconCoinsLabel.text = (like.offerData?.coins ?? 0).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
        else likeIconCoinsGO?.SetActive(false);
    }

    /// <summary>The answer of a watch-and-earn advert (nothing sends it).</summary>
    public void OnAdFinished(bool isCompleted)
    {
        Debug.Log("Ad Finished Resul: " + isCompleted);
        var parameters = new Dictionary<string, object> { ["menu"] = AdMenu.BonusCoin.ToString() };
        if (isCompleted)
        {
            // This amount comes from the synced settings, not from the level formula used above,
            // and is 0 when there is no ApplicationController.
            DataController.instance.addCoins(ApplicationController.instance?.syncedData.watchAndEarnReward ?? 0, CoinChangeType.DAILYBONUS);
            Analytics.LogEvent("Rewarded_Ad_Completed", parameters);
        }
        else
        {
            Analytics.LogEvent("Rewarded_Ad_Closed", parameters);
        }
    }

    public void EnableWatchAndEarndButton(bool result) { }
}
