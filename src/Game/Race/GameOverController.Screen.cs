/*
 * Shows the results and settles the run in one pass. displayGameOverScreen resets the previous
 * offer, picks the rows for the game type, prepares the amounts, lets layoutButtons set the
 * buttons and mission titles, then pays the coins and updates the records. It also opens the time
 * window in which Update drives countUp frame by frame. Coroutines stamp the high-score badge and
 * the race-bonus mark.
 */
using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Race;

// Opening the results: the rows shown for the game type, the payment, the buttons, the count-up and
// the high-score and race-bonus stamps.
public sealed partial class GameOverController
{
    public void displayGameOverScreen(bool missionCompleted)
    {
        // This object may have been inactive until now, with Start not yet run, so lv is captured
        // here. The guard in firstFrame keeps that first value on later calls.
        firstFrame();
        displayCount += 1;
        var store = DataController.instance;
        var type = ApplicationController.currentGameType;
        bool won = runWon();
        isMissionCompleted = missionCompleted;
        // A lent bike is lent for one race: the results end it, keeping the index for the buy offer.
        int lent = store.tryoutcar;
        // -1 means no bike is lent. The index moves to _lentBike because the store's copy is
        // cleared here, before isOpenTryOutBox needs it.
        if (lent != -1)
        {
            _lentBike = lent;
            store.tryoutcar = -1;
        }
        // A second results screen of the scene runs its offer timer from the start again.
        seconds = 4;
        totalTime = 0f;
        set(TimeLable, "");
        EscBtn?.SetActive(false);
        tryOutBox?.SetActive(false);
        buytryOutBox?.SetActive(false);

        wrongLaneRowGO?.SetActive(ApplicationController.currentLaneType == WayType.Twoway);
        eliminateRowGO?.SetActive(type == GameType.Police);
        prizeGO?.SetActive(type == GameType.Racing);
        cupGO?.SetActive(type != GameType.Racing);
        coinRowGO?.SetActive(type == GameType.Relaxation);
        oilRowGO?.SetActive(type == GameType.Relaxation);
        gameObject.SetActive(true);
        raceBonusGO?.SetActive(false);
        newHighScoreGO?.SetActive(false);
        gainMultiplierGO?.SetActive(false);

        // The labels, addCoins and the coin event below read totalCoins, so nothing that uses it
        // may move above this call.
        prepareValues();

        nextMissionTitle?.gameObject.SetActive(false);
        // A won race or duel is titled as won, in the finished mission's green; every other end is over.
        set(title, term(won ? WinTitleTerm : "gameover"));
        if (title is not null) title.color = won ? new Color32(0, 255, 0, 255) : new Color32(186, 186, 186, 255);
        set(totalCoinsLabel, coinText(totalCoins));
        set(initialRewardLabel, totalCoins.ToString(CultureInfo.InvariantCulture) + "C");
        set(multipliedRewardLabel, totalCoins.ToString(CultureInfo.InvariantCulture) + "C");

        // The double offer needs a won race or duel, the synced switch on and a player who is not
        // ad-free. Otherwise the time label is hidden, which also stops Update from ticking the
        // offer timer.
        if (won && (ApplicationController.instance?.syncedData.isWatchAndMultiplyEnable ?? false) && !store.adFree) showDoubleOffer();
        else
        {
            doublebox?.SetActive(false);
            TimeLable?.gameObject.SetActive(false);
            Homebox?.SetActive(true);
        }
        layoutButtons(type, won);

        // Update passes countUp the seconds since this start, capped at the end time, so the last
        // call lands on the full 1.8 seconds and the rows finish on their exact amounts.
        coinAnimationStartTime = Time.time;
        coinAnimationEndTime = Time.time + CountUpSeconds;
        container?.SetActive(true);
        checkLv();
        store.highscoreForMaxDistance = GameController.finalDistance;
        store.addCoins(totalCoins, CoinChangeType.SINGLEPLAYER);
        extraTicket();
        reportToGamesService(totalCoins, scores: false);
        SoundController.instance?.playFromPool(AudioType.COIN_COUNTING);
        reportToGamesService(totalCoins, scores: true);
        isNewHighScore = false;
        // Only whole points count and a tie is no record: 12000.7 against a stored 12000 casts to
        // 12000 and changes nothing. Career races and duels are left out here, while the speed
        // record below has no such limit.
        if ((int)GameController.finalScore > store.highscore && type != GameType.Racing && type != GameType.Multiplayer)
        {
            store.highscore = (int)GameController.finalScore;
            isNewHighScore = true;
        }
        if ((int)GameController.finalMaxSpeed > store.highscoreForSpeed) store.highscoreForSpeed = (int)GameController.finalMaxSpeed;
        if (store.shouldDisplayInterstitials) ApplicationController.displayInterstitial();
        ApplicationController.displayBanner();
        unlockAchievements();
        if (isNewHighScore) StartCoroutine(highScoreAnimation());
    }

    /// <summary>
    /// Runs after the general title is set, because the mission case replaces its text and colour.
    /// </summary>
    private void layoutButtons(GameType type, bool won)
    {
        switch (type)
        {
            case GameType.Racing:
                nextButton?.SetActive(won);
                restartButton?.SetActive(!won);
                upgradeCarGO?.SetActive(!won);
                buyButton?.SetActive(false);
                break;
            case GameType.Multiplayer:
                nextButton?.SetActive(true);
                restartButton?.SetActive(false);
                upgradeCarGO?.SetActive(!won);
                buyButton?.SetActive(false);
                break;
            case GameType.Missions:
                var mission = MissionsManager.GetCurrentMission();
                // A finished mission has already moved on to the next one; without one there is no next.
                nextButton?.SetActive(isMissionCompleted && mission is not null);
                restartButton?.SetActive(!isMissionCompleted);
                upgradeCarGO?.SetActive(!isMissionCompleted);
                // After a completed mission the current one is already the next, so the number
                // steps back by one: current id 8 shows 7 when completed and 8 when failed. With
                // no current mission it shows 100.
                string number = mission is null ? "100"
                    : (isMissionCompleted ? mission.id - 1 : mission.id).ToString(CultureInfo.InvariantCulture);
                set(title, term(isMissionCompleted ? "missionCompleted" : "missionFailed").Replace("(.)", number, StringComparison.Ordinal));
                if (title is not null) title.color = isMissionCompleted ? new Color32(0, 255, 0, 255) : new Color32(255, 0, 0, 255);
                if (isMissionCompleted && mission is not null)
                {
                    nextMissionTitle?.gameObject.SetActive(true);
                    set(nextMissionTitle, term("xiayiguan") + " " + term("mission") + " : " + mission.title);
                }
                break;
            default:
                nextButton?.SetActive(false);
                restartButton?.SetActive(true);
                buyButton?.SetActive(false);
                break;
        }
    }

    public void hideGameOverScreen()
    {
        container?.SetActive(false);
        GameController.instance?.hideFlagAnimation();
        ApplicationController.hideBanner();
    }

    /// <summary>
    /// e is the seconds since the count-up began. The factor of 2 fills a row in half a second, and
    /// the subtracted offsets start the coin rows 0.2 seconds apart; Lerp clamps, so a waiting row
    /// shows zero. At e = 0.6 the distance row is at (0.6 - 0.4) * 2 = 0.4, or 80 of 200 coins. The
    /// last row ends at 1.7, inside CountUpSeconds.
    /// </summary>
    private void countUp(float e)
    {
        var store = DataController.instance;
        set(levelXPLabel, xpText((int)Mathf.Lerp(0f, earnedXP, e * 2f)));
        set(levelLabel, store.playerLevel.ToString(CultureInfo.InvariantCulture));
        if (levelBar is not null) levelBar.fillAmount = store.xpPercent;
        set(scoreCoinsLabel, coinText(Mathf.Lerp(0f, scoreCoins, e * 2f)));
        set(eliminateCoinsLabel, "+" + coinText(Mathf.Lerp(0f, eliminateCoins, (e - 0.2f) * 2f)));
        set(distanceCoinsLabel, "+" + coinText(Mathf.Lerp(0f, distanceCoins, (e - 0.4f) * 2f)));
        set(nearpassCoinsLabel, "+" + coinText(Mathf.Lerp(0f, nearpassCoins, (e - 0.6f) * 2f)));
        set(highspeedCoinsLabel, "+" + coinText(Mathf.Lerp(0f, highspeedCoins, (e - 0.8f) * 2f)));
        set(frontliftCoinsLabel, "+" + coinText(Mathf.Lerp(0f, frontliftCoins, (e - 1.0f) * 2f)));
        set(wronglaneCoinsLabel, "+" + coinText(Mathf.Lerp(0f, wronglaneCoins, (e - 1.2f) * 2f)));
    }

    private IEnumerator highScoreAnimation()
    {
        yield return new WaitForSeconds(0.5f);
        SoundController.instance?.playFromPool(AudioType.UI_HIGHSCORE);
        if (newHighScoreGO is not null) yield return stamp(newHighScoreGO);
    }

    // The bonus is a row among the others: the row shows flat and its tick or cross is what is stamped
    // (stamping the row itself turned it across the rows under it).
    private IEnumerator raceBonusAnimation(bool isSuccess)
    {
        if (raceBonusGO is null) yield break;
        var mark = raceBonusIcon is not null ? raceBonusIcon.gameObject : null;
        // A missed bonus appears at once, without sound or delay, its mark set directly to the
        // pose in which stamp ends.
        if (!isSuccess)
        {
            raceBonusGO.SetActive(true);
            if (mark is null) yield break;
            mark.transform.localScale = Vector3.one;
            mark.transform.localRotation = Quaternion.Euler(0f, 0f, 30f);
            yield break;
        }
        yield return new WaitForSeconds(0.5f);
        SoundController.instance?.playFromPool(AudioType.UI_HIGHSCORE);
        raceBonusGO.SetActive(true);
        if (mark is not null) yield return stamp(mark);
    }

    /// <summary>
    /// Shrinks the object from four times its size to one while turning it from 60 to 30 degrees
    /// over 0.15 seconds: halfway it stands at 2.5 and 45 degrees.
    /// </summary>
    private static IEnumerator stamp(GameObject go)
    {
        go.SetActive(true);
        var t = go.transform;
        float start = Time.time;
        var from = Quaternion.Euler(0f, 0f, 60f);
        var to = Quaternion.Euler(0f, 0f, 30f);
        while (Time.time - start < 0.15f)
        {
            float f = (Time.time - start) / 0.15f;
            float s = Mathf.Lerp(4f, 1f, f);
            t.localScale = new Vector3(s, s, s);
            t.localRotation = Quaternion.Lerp(from, to, f);
            yield return null;
        }
        // The last frame inside the loop falls short of f = 1, so the final pose is set
        // explicitly.
        t.localScale = Vector3.one;
        t.localRotation = to;
    }
}
