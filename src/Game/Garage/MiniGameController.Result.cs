using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Garage;

public sealed partial class MiniGameController
{
    /// <summary>The spin has stopped: darken the screen, pay the drawn prize and let its tile present it.</summary>
    public IEnumerator displayResult()
    {
        MenuSoundController.stopMiniGameMusic(true);
        hasStartedSpinning = 0f;
        yield return new WaitForSeconds(0.1f);

        if (fadeSprite is not null)
        {
            fadeSprite.gameObject.SetActive(true);
            fadeSprite.color = new Color(1f, 1f, 1f, 0f);
        }
        // The drawn tile is the prize; the layout keeps it under the pointer, so it is also the one touched.
        var piece = winningPiece ?? activePiece;
        // The top bar counts the coins up while the prize is on show.
        if (piece is not null) SharedMenusController.coinChangeAnimationDuration = piece.data.waitDuration;
        var paid = payPending(_pending ?? MiniGamePending.Read(), interrupted: false);
        _pending = null;
        if (piece is not null)
        {
            piece.scaleAndDisplay(paid is { type: MiniGamePieceType.COIN } && piece.data.type == MiniGamePieceType.CAR ? paid.amount : null);
            piece.data.particleGO?.SetActive(true);
        }
        else
        {
            fadeOutBG(true);
        }
        float start = Time.time;
        while (Time.time - start < 0.5f)
        {
            yield return new WaitForEndOfFrame();
            if (fadeSprite is not null) fadeSprite.color = new Color(0f, 0f, 0f, Mathf.Clamp(Time.time - start, 0f, 0.5f));
        }
    }

    /// <summary>Starts the closing on the screen (the tiles call it when their presentation ends).</summary>
    public static void fadeOutBG(bool startMusic)
    {
        if (instance is { } me && me.isActiveAndEnabled) me.StartCoroutine(me.fadeOutBGAnimation(startMusic));
    }

    public IEnumerator fadeOutBGAnimation(bool startMusic)
    {
        float start = Time.time;
        while (Time.time - start < 0.5f)
        {
            yield return new WaitForEndOfFrame();
            if (fadeSprite is not null) fadeSprite.color = new Color(0f, 0f, 0f, Mathf.Clamp(0.5f - (Time.time - start), 0f, 0.5f));
        }
        fadeSprite?.gameObject.SetActive(false);

        if (currentPieces is { } strip)
            Tween.Vector2(() => strip.anchoredPosition, v =>
            {
                strip.anchoredPosition = v;
                placeTiles();
            }, Vector2.zero, 0.5f, Ease.InOutCirc, strip);
        yield return new WaitForSeconds(0.5f);

        coinRain7Seconds?.SetActive(false);
        coinRain3Seconds?.SetActive(false);
        confettiRain2Seconds?.SetActive(false);
        if (isPremiumCase)
        {
            wheelAnimator?.Play("premiumCaseClose");
            updatePremiumCaseBtns();
        }
        else
        {
            wheelAnimator?.Play("standartCaseClose");
        }
        yield return new WaitForSeconds(0.5f);

        isBusy = false;
        isSpining = false;
        if (_hideWhenIdle) hide();
        else if (startMusic) MenuSoundController.startMiniGameMusic();
    }

    /// <summary>
    /// Pays a stored prize and deletes its record in the same frame, so it is paid once whatever comes
    /// after. A bike prize whose bike is owned already (every bike owned) pays coins instead. The
    /// paid prize, or null when there was none.
    /// </summary>
    private static MiniGamePending? payPending(MiniGamePending? record, bool interrupted)
    {
        if (record is null) return null;
        var store = DataController.instance;
        var paid = record;
        switch (record.type)
        {
            case MiniGamePieceType.COIN:
                store.addCoins(record.amount, CoinChangeType.MINIGAME);
                break;
            case MiniGamePieceType.TICKET:
                store.tickets += record.amount;
                break;
            case MiniGamePieceType.CAR:
                var car = ApplicationController.instance?.cars.Find(c => c.model == record.model);
                if (car is null || store.isCarPurchased(car.model))
                {
                    paid = new MiniGamePending { kind = record.kind, type = MiniGamePieceType.COIN, amount = AllBikesOwnedCoins };
                    store.addCoins(AllBikesOwnedCoins, CoinChangeType.MINIGAME);
                    break;
                }
                unlockedCarModel = car;
                store.setCarPurchased(car.model, true);
                store.lastSelectedCarModel = car.model;
                break;
        }
        MiniGamePending.Delete();
        Debug.Log($"mini-game: {(interrupted ? "interrupted case paid" : "paid")} {paid.Describe()} ({record.kind} case)");
        return paid;
    }

    /// <summary>A case cut short by a quit or a kill: its prize is paid now, with a popup that says what it was.</summary>
    private void payInterrupted()
    {
        if (MiniGamePending.Read() is not { } record) return;
        var paid = payPending(record, interrupted: true);
        if (paid is null) return;
        string prize = paid.type switch
        {
            MiniGamePieceType.COIN => paid.amount.ToString("N0", CultureInfo.InvariantCulture) + " ©",
            MiniGamePieceType.TICKET => Localization.Get("casepaidtickets", paid.amount.ToString(CultureInfo.InvariantCulture)),
            _ => Localization.Get(unlockedCarModel?.carName ?? "freecar"),
        };
        PopupController.display(Localization.Get("congratulations"), Localization.Get("caseinterrupted", prize));
        PopupController.addButton(Localization.Get("ok"), null, PopupButtonColor.YELLOW);
    }

    /// <summary>The VIP's free premium case: the countdown to it, and the button once it is ready.</summary>
    public void updateFreeTimer()
    {
        var left = DataController.instance.nextFreePremiumCaseDate - Clock.LocalNow;
        if (premiumCaseTimeLabel is not null) premiumCaseTimeLabel.text = Countdown(left);
        if (left <= TimeSpan.Zero)
        {
            freePremiumCaseReady = true;
            updatePremiumCaseBtns();
        }
    }

    public void updatePremiumCaseBtns()
    {
        bool vip = DataController.instance.playerVipLevel > 0;
        if (freePremiumCaseReady && vip)
        {
            premiumCaseFreeButton?.SetActive(true);
            premiumCaseTimer?.SetActive(false);
            return;
        }
        if (premiumCaseTimeLabel is not null && !vip) premiumCaseTimeLabel.text = "";
        premiumCaseFreeButton?.SetActive(false);
        premiumCaseTimer?.SetActive(vip);
    }

    /// <summary>The advert case's countdown; nothing places its advert, so nothing calls it.</summary>
    public void updateFreeFremiumCaseTimer()
    {
        var left = DataController.instance.nextFremiumCaseWithAdDate - Clock.LocalNow;
        if (fremiumCaseTimeLabel is not null) fremiumCaseTimeLabel.text = Countdown(left);
        if (left <= TimeSpan.Zero)
        {
            freeFremiumCaseReady = true;
            updateFremiumCaseButtons();
        }
    }

    public void updateFremiumCaseButtons()
    {
        fremiumCaseFreeButton?.SetActive(freeFremiumCaseReady);
        fremiumCaseBuyButton?.SetActive(!freeFremiumCaseReady);
        if (!freeFremiumCaseReady && fremiumCaseTimeLabel is not null) fremiumCaseTimeLabel.text = "";
    }

    /// <summary>The advert case's advert played: a standard case, and the next one a day later.</summary>
    public void rewardedCompleted(string message)
    {
        if (!openCase(premium: false, () => DataController.instance.nextFremiumCaseWithAdDate = Clock.LocalNow.AddMinutes(1440))) return;
        freeFremiumCaseReady = false;
        fremiumCaseFreeButton?.SetActive(false);
        fremiumCaseBuyButton?.SetActive(true);
    }

    public void rewardedCanceled()
    {
        fremiumCaseFreeButton?.SetActive(false);
        fremiumCaseBuyButton?.SetActive(true);
    }

    /// <summary>"{0:00}:{1:00}:{2:00}" with the hours counting whole days; 00:00:00 once due.</summary>
    public static string Countdown(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }
}
