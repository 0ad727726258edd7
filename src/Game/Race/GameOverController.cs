using System.Collections;
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Race;

/// <summary>
/// The results screen: computes what the run pays (the game type's reward, the gain multiplier, the
/// rider's and skill's gains), pays it with the XP into the store, keeps the records, then counts the
/// rows up and offers double coins after a won race and a try-out bike after a lost one.
/// </summary>
[Controller(Search = ControllerSearch.IncludeInactive)]
public sealed class GameOverController : Controller<GameOverController?>
{
    public const string InterstitialTimeStampKey = "interstitialTimeStamp";
    public const float CountUpSeconds = 1.8f;

    public GameObject? container;

    public static bool isOpen => instance?.container is { } c && c.activeSelf;

    public GameObject? nextButton, restartButton, buyButton, watchAndMultiplyButton, upgradeCarGO;
    public GameObject? wrongLaneRowGO, eliminateRowGO, coinRowGO, oilRowGO, cupGO, prizeGO, raceBonusGO, newHighScoreGO, gainMultiplierGO;
    public Text? title, nextMissionTitle;
    public Text? scorePointsLabel, distancePointsLabel, nearpassPointsLabel, highspeedPointsLabel, frontliftPointsLabel, wronglanePointsLabel,
        eliminatePointsLabel, carsumPointsLabel, oilnumPointsLabel, coinPointsLabel;
    public Text? scoreCoinsLabel, distanceCoinsLabel, nearpassCoinsLabel, highspeedCoinsLabel, frontliftCoinsLabel, raceBonusCoinsLabel,
        wronglaneCoinsLabel, eliminateCoinsLabel, totalCoinsLabel, carsumCoinsLabel, oilnumCoinsLabel, coinCoinsLabel;
    public Text? levelLabel, levelXPLabel, gainMultiplierLabel, initialRewardLabel, multipliedRewardLabel, figureCion, cionLable, TimeLable;
    public Image? levelBar, raceBonusIcon;
    public Sprite? tickIcon, crossIcon;
    public GameObject? ticket, doublebox, Homebox, EscBtn;
    public GameObject? tryOutBox, buytryOutBox;
    public RawImage? TryOutcar, buyTryOutcar;
    public Image? rate, buyrate;
    public Text? winRate, winRate1;

    public float lv;
    public int scoreCoins, distanceCoins, nearpassCoins, highspeedCoins, frontliftCoins, wronglaneCoins, eliminateCoins, raceBonusCoins;
    public int totalCoins, earnedXP;
    public float coinAnimationStartTime, coinAnimationEndTime;
    public bool isMissionCompleted;
    /// <summary>How many times the results were opened in this scene.</summary>
    public int displayCount;
    /// <summary>The gain multiplier of the last results.</summary>
    public float gainMultiplier { get; private set; } = 1f;
    public bool isNewHighScore { get; private set; }

    public float totalTime;
    public int seconds = 4;
    public int carIndex;

    private bool _firstFrameDone;

    public override void Start() => firstFrame();

    private void firstFrame()
    {
        if (_firstFrameDone) return;
        _firstFrameDone = true;
        lv = DataController.instance.playerLevel;
    }

    /// <summary>This run's outcome: a won career race or a won duel; false elsewhere, whatever an earlier
    /// race left behind.</summary>
    public static bool runWon() => ApplicationController.currentGameType switch
    {
        GameType.Racing => RacingUIController.isWin,
        GameType.Multiplayer => MultiPlayerUIController.isWin,
        _ => false,
    };

    /// <summary>
    /// The race whose prize a share of pays a free run: the race at the current map's furthest open race
    /// (at least the second), or the map's last race once the map is finished. None without a race table.
    /// </summary>
    public static RaceData? referenceRace()
    {
        var racing = RacingController.instance;
        if (racing is null || racing.maps.Length == 0) return null;
        var map = racing.currentMap;
        if (map.races.Length == 0) return null;
        return map.lastRaceId < map.races.Length ? map.races[Math.Min(Math.Max(map.lastRaceId, 1), map.races.Length - 1)] : map.races[^1];
    }

    /// <summary>
    /// The mission whose prize a finished mission pays: the one before the current (a finished mission has
    /// already moved on), the current itself at the first, mission 100 without a current one.
    /// </summary>
    public static MissionsManager.Mission? referenceMission()
    {
        var current = MissionsManager.GetCurrentMission();
        int id = current is null ? 100 : current.id > 1 ? current.id - 1 : current.id;
        return current is not null && id == current.id ? current : MissionsManager.GetMissionById(id);
    }

    /// <summary>The mission's prize; 0 (said once) while there is no mission table to find it in.</summary>
    private int referenceMissionPrize()
    {
        if (referenceMission() is { } mission) return mission.prizeValue;
        if (!_referenceMissionLogged)
        {
            _referenceMissionLogged = true;
            Debug.Log("Results: there is no mission list yet, so the reference mission adds nothing");
        }
        return 0;
    }

    private bool _referenceMissionLogged;

    public static string coinText(float amount) => ((int)MathF.Round(amount)).ToString(CultureInfo.InvariantCulture) + "C";

    /// <summary>The gain multiplier: the customizable free ride's traffic and weather, then evening and night.</summary>
    public static float gainFor(GameType type, bool customized, DataController store, WeatherType weather)
    {
        float a = 1f;
        if (customized && !store.customizableModeIsRacing)
        {
            a = store.customizableModeTrafficRate * 1.5f * (1.25f - 0.25f * store.customizableModeTrafficSpeed) * (1f + 0.25f * store.customizableModeTrafficMobility);
            if (store.selectedLaneType == WayType.Twoway) a *= 1.1f;
            a += store.customizableModePoliceRate;
            if (store.customizableModeWeatherMode == "rain") a += 0.1f;
            else if (store.customizableModeWeatherMode == "snow") a += 0.2f;
        }
        if (type != GameType.Racing && type != GameType.Multiplayer)
        {
            if (weather == WeatherType.Evening) a *= 1.1f;
            else if (weather == WeatherType.Night) a *= 1.2f;
        }
        return a;
    }

    /// <summary>The gain row: "+20%", "+05%", "-25%".</summary>
    public static string gainText(float a)
    {
        float p = a * 100f - 100f;
        return (p > 0f ? "+" : "") + p.ToString("00", CultureInfo.InvariantCulture) + "%";
    }

    /// <summary>What the run pays: the rows and rewards times the gain, times the rider's and skill's gains.</summary>
    public static int totalFor(float riderAndSkillGain, float a, int rows, int reward, int bonus)
        => (int)(riderAndSkillGain * (a * (float)(rows + reward + bonus)));

    /// <summary>
    /// A won race pays its prize and XP when it was a daily race or the map's newest race (a replay of an
    /// older one pays neither), and its bonus the first time the bonus condition is met.
    /// </summary>
    private void payWonRace()
    {
        var racing = RacingController.instance;
        if (racing?.currentRace is not { } race) return;
        if (race.racingType == RacingType.DailyRacing || race.id == racing.lastPlayedRaceID)
        {
            scoreCoins = race.prizeCoin;
            earnedXP = race.prizeXP;
        }
        if (race.bonusType == RaceAwardType.None || !RacingUIController.isBonusWin || racing.maps.Length == 0) return;
        var store = DataController.instance;
        var level = racing.currentMap.levelType;
        if (store.getRaceBonusState(level, race.id)) return;
        store.setRaceBonusState(level, race.id, true);
        raceBonusCoins = race.bonusCoin;
    }

    public void prepareValues()
    {
        var store = DataController.instance;
        var hub = ApplicationController.instance;
        var type = ApplicationController.currentGameType;
        bool won = runWon();
        scoreCoins = earnedXP = raceBonusCoins = 0;
        switch (type)
        {
            case GameType.Racing:
                set(scorePointsLabel, term("REWAED"));
                if (won) payWonRace();
                break;
            case GameType.Multiplayer:
                set(scorePointsLabel, term("race_prize"));
                if (won)
                {
                    scoreCoins = MultiplayerConnection.SelectedRoomType?.Bet ?? 0;
                    earnedXP = GameController.finalXP;
                }
                break;
            case GameType.Missions:
                set(scorePointsLabel, GameController.finalScore.ToString("N0", CultureInfo.InvariantCulture));
                if (isMissionCompleted) scoreCoins = referenceMissionPrize();
                earnedXP = GameController.finalXP;
                break;
            default:
                set(scorePointsLabel, GameController.finalScore.ToString("N0", CultureInfo.InvariantCulture));
                var reference = referenceRace();
                scoreCoins = GameController.getFinalScoreCoins() + (int)((reference?.prizeCoin ?? 0) * 0.1f);
                earnedXP = GameController.finalXP + (int)((reference?.prizeXP ?? 0) * 0.3f);
                break;
        }
        gainMultiplier = gainFor(type, GameController.customizedGame, store, ApplicationController.currentWeatherType);

        string secondsTerm = term("seconds");
        set(distancePointsLabel, GameController.finalDistance.ToString("0.0", CultureInfo.InvariantCulture) + " KM");
        set(nearpassPointsLabel, GameController.finalNearPassCount.ToString("0", CultureInfo.InvariantCulture));
        set(highspeedPointsLabel, GameController.getFinalHighSpeed() + " " + secondsTerm);
        set(frontliftPointsLabel, GameController.getFinalFrontLift() + " " + secondsTerm);
        set(wronglanePointsLabel, GameController.getFinalWrongLane() + " " + secondsTerm);
        set(eliminatePointsLabel, GameController.finalEliminatedPolice.ToString(CultureInfo.InvariantCulture));

        var map = ApplicationController.currentLevelType;
        if (type == GameType.FreeRide && store.getCustomRaceMaxDistance(map) < GameController.finalDistance)
            store.setCustomRaceMaxDistance(map, GameController.finalDistance);
        if (type == GameType.Police)
        {
            if (store.getPoliceRaceMaxDistance(map) < GameController.finalDistance) store.setPoliceRaceMaxDistance(map, GameController.finalDistance);
            if (store.getPoliceRaceMaxEliminated(map) < GameController.finalEliminatedPolice) store.setPoliceRaceMaxEliminated(map, GameController.finalEliminatedPolice);
        }
        if (type == GameType.Racing)
        {
            bool paid = raceBonusCoins >= 1;
            set(raceBonusCoinsLabel, paid ? "+" + coinText(raceBonusCoins) : "0C");
            if (raceBonusIcon is not null)
            {
                raceBonusIcon.sprite = paid ? tickIcon : crossIcon;
                raceBonusIcon.SetNativeSize();
            }
            StartCoroutine(raceBonusAnimation(paid));
        }

        store.addXP(earnedXP);
        set(levelXPLabel, "+0C");
        set(levelLabel, store.playerLevel.ToString(CultureInfo.InvariantCulture));
        if (levelBar is not null) levelBar.fillAmount = store.xpPercent;
        foreach (var label in new[] { scoreCoinsLabel, distanceCoinsLabel, nearpassCoinsLabel, highspeedCoinsLabel, frontliftCoinsLabel,
            raceBonusCoinsLabel, wronglaneCoinsLabel, eliminateCoinsLabel, carsumCoinsLabel, oilnumCoinsLabel, coinCoinsLabel })
            if (label != raceBonusCoinsLabel || type != GameType.Racing) set(label, "+0C");

        if (gainMultiplier != 1f)
        {
            gainMultiplierGO?.SetActive(true);
            set(gainMultiplierLabel, gainText(gainMultiplier));
        }
        var figure = hub?.GetFigureData();
        if (figure is not null && figure.winAddCion != 0f)
        {
            figureCion?.gameObject.SetActive(true);
            set(figureCion, "+" + (figure.winAddCion * 100f).ToString(CultureInfo.InvariantCulture) + "%");
        }
        else figureCion?.gameObject.SetActive(false);

        distanceCoins = GameController.getFinalDistanceCoins();
        nearpassCoins = GameController.getFinalNearPassCoins();
        highspeedCoins = GameController.getFinalHighSpeedCoins();
        frontliftCoins = GameController.getFinalFrontLiftCoins();
        wronglaneCoins = GameController.getFinalWrongLaneCoins();
        eliminateCoins = GameController.getFinalEliminateCoins();
        set(carsumCoinsLabel, "+" + coinText(GameController.carSum * 10));
        set(carsumPointsLabel, GameController.carSum.ToString(CultureInfo.InvariantCulture));
        if (type == GameType.Relaxation)
        {
            int oil = RacingController.instance?.oilNum ?? 0;
            set(oilnumPointsLabel, oil.ToString(CultureInfo.InvariantCulture));
            // The row shows what the total pays for the stations.
            set(oilnumCoinsLabel, "+" + coinText(oil * 1000));
            set(coinCoinsLabel, "+" + coinText(InGameController.coinNum));
            set(coinPointsLabel, InGameController.coinNum.ToString(CultureInfo.InvariantCulture));
            AdTools.commLog("casual_site", oil.ToString(CultureInfo.InvariantCulture));
        }

        float g = 1f + (figure?.winAddCion ?? 0f) + (hub?.SkillCoinGain ?? 0f);
        totalCoins = totalFor(g, gainMultiplier, GameController.getFinalTotalCoins(), scoreCoins, raceBonusCoins);
    }

    public void displayGameOverScreen(bool missionCompleted)
    {
        firstFrame();
        displayCount += 1;
        var store = DataController.instance;
        var type = ApplicationController.currentGameType;
        bool won = runWon();
        isMissionCompleted = missionCompleted;
        // A lent bike is lent for one race: the results end it, keeping the index for the buy offer.
        int lent = store.tryoutcar;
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

        prepareValues();

        nextMissionTitle?.gameObject.SetActive(false);
        set(title, term("gameover"));
        if (title is not null) title.color = new Color32(186, 186, 186, 255);
        set(totalCoinsLabel, coinText(totalCoins));
        set(initialRewardLabel, totalCoins.ToString(CultureInfo.InvariantCulture) + "C");
        set(multipliedRewardLabel, totalCoins.ToString(CultureInfo.InvariantCulture) + "C");

        if (won && (ApplicationController.instance?.syncedData.isWatchAndMultiplyEnable ?? false) && !store.adFree) showDoubleOffer();
        else
        {
            doublebox?.SetActive(false);
            TimeLable?.gameObject.SetActive(false);
            Homebox?.SetActive(true);
        }
        layoutButtons(type, won);

        coinAnimationStartTime = Time.time;
        coinAnimationEndTime = Time.time + CountUpSeconds;
        container?.SetActive(true);
        checkLv();
        store.highscoreForMaxDistance = GameController.finalDistance;
        store.addCoins(totalCoins, CoinChangeType.SINGLEPLAYER);
        extraTicket();
        reportToGamesService(totalCoins, scores: false);
        MenuSoundController.Play(AudioType.COIN_COUNTING);
        reportToGamesService(totalCoins, scores: true);
        isNewHighScore = false;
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

    /// <summary>The double-coins offer in place of the home panel, its timer running.</summary>
    public void showDoubleOffer()
    {
        set(cionLable, (2 * totalCoins).ToString(CultureInfo.InvariantCulture) + "C");
        doublebox?.SetActive(true);
        watchAndMultiplyButton?.SetActive(true);
        TimeLable?.gameObject.SetActive(true);
        Homebox?.SetActive(false);
    }

    // The lent bike of the run the results closed (-1: none), for the buy offer.
    private int _lentBike = -1;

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

    private void checkLv()
    {
        int level = DataController.instance.playerLevel;
        if (lv != level) AdTools.commLog("account_lv_" + level.ToString(CultureInfo.InvariantCulture), "");
    }

    public void extraTicket()
    {
        var figure = ApplicationController.instance?.GetFigureData();
        if (figure is null || figure.winAddTicket == 0f) return;
        if (figure.winAddTicket * 100f > Random.Range(1, 101))
        {
            ticket?.SetActive(true);
            DataController.instance.tickets += 1;
        }
        else ticket?.SetActive(false);
    }

    private static void unlockAchievements()
    {
        float gas = GameController.carController?.maxGasDuration ?? 0f;
        pend(GamesServiceIds.AchievementGas, gas > 20f, gas > 50f, gas > 90f);
        float metres = GameController.finalDistance * 1000f;
        pend(GamesServiceIds.AchievementDistance, metres >= 5000f, metres >= 15000f, metres >= 20000f);
        float score = GameController.finalScore;
        pend(GamesServiceIds.AchievementScore, score >= 10000f, score >= 50000f, score >= 100000f);
        int multiplier = GameController.maxScoreMultiplier;
        pend(GamesServiceIds.AchievementMultiplier, multiplier >= 10, multiplier >= 30, multiplier >= 50);
        int passes = GameController.finalNearPassCount;
        pend(GamesServiceIds.AchievementNearPasses, passes >= 30, passes >= 50, passes >= 80);
        if (RacingController.instance?.currentRace?.raceMode == RaceType.Timed)
        {
            float t = GameController.gameTime;
            pend(GamesServiceIds.AchievementTimed, t >= 80f, t >= 120f, t >= 150f);
        }
        Achievements.unlockPendAchievements();
    }

    private static void pend(string[] ids, params bool[] reached)
    {
        for (int i = 0; i < ids.Length && i < reached.Length; i++)
            if (reached[i]) Achievements.prepareAchievementForUnlock(ids[i]);
    }

    // The games service's events and scores of a run (only while signed in).
    private static void reportToGamesService(int totalCoins, bool scores)
    {
        if (!PGS.IsSignedIn) return;
        if (!scores)
        {
            PGS.IncrementEvent(GamesServiceIds.EventCoinsEarned, totalCoins);
            PGS.IncrementEvent(GamesServiceIds.EventNearPasses, GameController.finalNearPassCount);
            PGS.IncrementEvent(GamesServiceIds.EventDistance, (int)MathF.Round(GameController.finalDistance));
            PGS.IncrementEvent(GamesServiceIds.EventHighSpeedSeconds, (int)MathF.Round(GameController.finalHighspeedDuration));
            PGS.IncrementEvent(GamesServiceIds.EventFrontLiftSeconds, (int)MathF.Round(GameController.finalFrontliftDuration));
            if (ApplicationController.currentGameType == GameType.Police)
                PGS.IncrementEvent(GamesServiceIds.EventPoliceEliminated, GameController.finalEliminatedPolice);
            return;
        }
        PGS.SubmitScore(GamesServiceIds.LeaderboardScore, (long)GameController.finalScore, "");
        PGS.SubmitScore(GamesServiceIds.LeaderboardTopSpeed, (long)GameController.finalMaxSpeed, "");
        PGS.SubmitScore(GamesServiceIds.LeaderboardDistance, (long)(GameController.finalDistance * 100f), "");
    }

    public void hideGameOverScreen()
    {
        container?.SetActive(false);
        GameController.instance?.hideFlagAnimation();
        ApplicationController.hideBanner();
    }

    public override void Update()
    {
        float now = Time.time;
        if (coinAnimationStartTime < now && now < coinAnimationEndTime + Time.deltaTime) countUp(MathF.Min(now, coinAnimationEndTime) - coinAnimationStartTime);
        if (TimeLable is not null && TimeLable.gameObject.activeInHierarchy) tickOfferTimer(Time.deltaTime);
    }

    private void countUp(float e)
    {
        var store = DataController.instance;
        set(levelXPLabel, "+" + ((int)Mathf.Lerp(0f, earnedXP, e * 2f)).ToString(CultureInfo.InvariantCulture) + "C");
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

    public void isOpenTryOutBox()
    {
        var hub = ApplicationController.instance;
        if (runWon())
        {
            if (_lentBike != -1) offerToBuyLentBike();
            else garage();
            return;
        }
        if (lv >= 2f)
        {
            if (_lentBike != -1)
            {
                offerToBuyLentBike();
                return;
            }
            int step = Random.Range(0, 10) % 2 == 1 ? 1 : 5;
            int index = hub?.findboxCar(step) ?? 0;
            if (index > 24) index = 25;
            // An index past the catalogue or a bike already owned has nothing to lend.
            if (hub is null || index >= hub.cars.Count || hub.cars[index].isPurchased)
            {
                garage();
                return;
            }
            showTryOutCar(index);
            return;
        }
        garage();
    }

    private void offerToBuyLentBike()
    {
        showBuyTryOutBox();
        if (ApplicationController.instance is { } hub) hub.TryOutCarIndex = _lentBike;
    }

    private static void garage() => GameController.instance?.garageClicked();

    public void showTryOutCar(int index)
    {
        if (runWon()) return;
        var hub = ApplicationController.instance;
        tryOutBox?.SetActive(true);
        if (hub is not null && index < hub.cars.Count)
        {
            var bike = hub.cars[index];
            showPortrait(TryOutcar, bike);
            if (rate is not null && bike.carStars >= 1 && bike.carStars <= hub.rate.Count) rate.sprite = hub.rate[bike.carStars - 1];
        }
        set(winRate, term("winRate") + Random.Range(93, 98).ToString(CultureInfo.InvariantCulture) + "%");
        carIndex = index;
    }

    /// <summary>The portrait of a bike, drawn by the bike portrait camera.</summary>
    private static Texture? portrait(string model) => (MultiPlayerRenderCamera.instance ?? MultiPlayerRenderCamera.Create()).getCarTexture(model);

    private static void showPortrait(RawImage? picture, CarData bike)
    {
        if (picture is null) return;
        picture.texture = portrait(bike.model);
        picture.enabled = picture.texture is not null;
        if (picture.transform.parent?.Find("name")?.GetComponent<Text>() is { } name) name.text = bike.displayName;
    }

    public void showTryOutAD()
    {
        showAdvert(-8, setTryOutCar, null);
        AdTools.commLog("try_button", "");
    }

    public void setTryOutCar()
    {
        DataController.instance.tryoutcar = carIndex;
        garage();
    }

    public void hidTryOutBox()
    {
        tryOutBox?.SetActive(false);
        garage();
    }

    public void showBuyTryOutBox()
    {
        var hub = ApplicationController.instance;
        buytryOutBox?.SetActive(true);
        if (ApplicationController.playerCar is { } model) showPortrait(buyTryOutcar, ApplicationController.getCarWithModel(model));
        if (hub is not null && _lentBike >= 0 && _lentBike < hub.cars.Count && buyrate is not null)
        {
            int stars = hub.cars[_lentBike].carStars;
            if (stars >= 1 && stars <= hub.rate.Count) buyrate.sprite = hub.rate[stars - 1];
        }
        set(winRate1, term("winRate") + Random.Range(93, 98).ToString(CultureInfo.InvariantCulture) + "%");
    }

    public void BuyTryOutBtn()
    {
        AdTools.commLog("try_buy_button", "");
        if (ApplicationController.instance is { } hub) hub.isGoTryOutCar = true;
        garage();
    }

    public void hideBuyTryOutBox()
    {
        buytryOutBox?.SetActive(false);
        garage();
    }

    private IEnumerator highScoreAnimation()
    {
        yield return new WaitForSeconds(0.5f);
        MenuSoundController.Play(AudioType.UI_HIGHSCORE);
        if (newHighScoreGO is not null) yield return stamp(newHighScoreGO);
    }

    private IEnumerator raceBonusAnimation(bool isSuccess)
    {
        if (raceBonusGO is null) yield break;
        if (!isSuccess)
        {
            raceBonusGO.SetActive(true);
            raceBonusGO.transform.localScale = Vector3.one;
            raceBonusGO.transform.localRotation = Quaternion.Euler(0f, 0f, 30f);
            yield break;
        }
        yield return new WaitForSeconds(0.5f);
        MenuSoundController.Play(AudioType.UI_HIGHSCORE);
        yield return stamp(raceBonusGO);
    }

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
        t.localScale = Vector3.one;
        t.localRotation = to;
    }

    private static void set(Text? label, string text)
    {
        if (label is not null && label.text != text) label.text = text;
    }

    private static string term(string key) => GameController.term(key);
}
