using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;

namespace LaneRush.Game.Menus.Map;

public sealed partial class MapController
{
    /// <summary>The scene the map's own races load through.</summary>
    public const string LoadingScene = "loading";
    /// <summary>Seconds the loading overlay shows before the next scene loads.</summary>
    public const float StartDelay = 2f;
    /// <summary>The strongest bike a try-out may offer.</summary>
    public const int LastTryOutBike = 25;

    /// <summary>Go: a bike below the race's recommendation without a try-out first gets an offer.</summary>
    public void openGameSeconds()
    {
        var race = RacingController.instance?.currentRace;
        int rating = shownBike()?.currentPR ?? 0;
        if (race is not null && rating < race.RecommendRP && store.tryoutcar == -1) showMapADBox();
        else gotoRace();
    }

    /// <summary>The offers in turn: the level-up box, the race at once, a try-out of a stronger bike.</summary>
    public void showMapADBox()
    {
        var hub = ApplicationController.instance;
        if (hub is null)
        {
            gotoRace();
            return;
        }
        int k = hub.showTryOutNum % 3;
        if (k == 1) lvUpBox?.SetActive(true);
        else if (k == 2) gotoRace();
        else if (shownBike()?.index == LastTryOutBike) gotoRace();
        else
        {
            int n = Random.Range(0, 10) % 2 == 1 ? 1 : 5;
            int i = hub.findboxCar(n);
            if (i > LastTryOutBike - 1) i = LastTryOutBike;
            showTryOutCar(i);
        }
        hub.showTryOutNum += 1;
    }

    /// <summary>The offered bike's name and its rating as lent (a lent bike rides fully upgraded).</summary>
    public Text? tryOutCarName;
    public Text? tryOutCarRP;

    public void showTryOutCar(int index)
    {
        TryOutCarBox?.SetActive(true);
        var hub = ApplicationController.instance;
        var bike = hub is not null && index >= 0 && index < hub.cars.Count ? hub.cars[index] : null;
        if (TryOutcar is not null && bike is not null) TryOutcar.texture = bikePicture(bike.model);
        if (bike is not null)
        {
            setText(tryOutCarName, Localization.HasTerm(bike.carName) ? Localization.Get(bike.carName) : bike.displayName);
            setText(tryOutCarRP, Localization.Get("PR") + ":" + bike.maxPR.ToString(CultureInfo.InvariantCulture));
        }
        if (rate is not null && bike is not null && hub!.rate.Count > 0)
        {
            rate.sprite = hub.rate[Math.Clamp(bike.carStars, 1, hub.rate.Count) - 1];
            rate.SetNativeSize();
        }
        if (winRate is not null) winRate.text = Localization.Get("winRate") + Random.Range(93, 98).ToString(CultureInfo.InvariantCulture) + "%";
        carIndex = index;
    }

    /// <summary>The try-out's advert: only a played advert lends the bike and starts the race.</summary>
    public void showTryOutAD()
    {
        AdTools.instace?.showAD(-8, setTryOutCar, null);
        AdTools.commLog("try_button", "");
    }

    public void setTryOutCar()
    {
        store.tryoutcar = carIndex;
        gotoRace();
    }

    /// <summary>The career race of the chosen point.</summary>
    public void gotoRace()
    {
        var racing = RacingController.instance;
        if (racing?.currentRace is not { } race) return;
        AdTools.commLog("account_stage_" + currentMap, (race.id + 1).ToString(CultureInfo.InvariantCulture));
        hideMenu(true);
        racing.currentRacingType = RacingType.NormalRacing;
        store.selectedGameType = GameType.Racing;
        ApplicationController.currentGameType = GameType.Racing;
        ApplicationController.currentLevelType = racing.currentMap.levelType;
        ApplicationController.currentWeatherType = race.weatherType;
        ApplicationController.currentLaneType = WayType.Oneway;
        Invoke(nameof(loadSceneDelayed), StartDelay);
    }

    /// <summary>The daily race of the ladder's current step, on the shown map.</summary>
    public void gotoDailyRace()
    {
        var racing = RacingController.instance;
        if (racing is null) return;
        racing.currentRacingType = RacingType.DailyRacing;
        store.selectedGameType = GameType.Racing;
        hideMenu(true);
        ApplicationController.currentGameType = GameType.Racing;
        ApplicationController.currentLevelType = racing.currentMap.levelType;
        ApplicationController.currentWeatherType = racing.currentRace?.weatherType ?? WeatherType.Day;
        ApplicationController.currentLaneType = WayType.Oneway;
        Invoke(nameof(loadSceneDelayed), StartDelay);
    }

    /// <summary>The casual fuel-station run; nothing happens without a play left today.</summary>
    public void gotoTestMod()
    {
        // The count would go below zero and the plays never come back.
        if (store.xxTimes <= 0) return;
        AdTools.commLog("casual_start", "");
        store.xxTimes -= 1;
        store.xxTimeDate = Clock.LocalNow.ToString(CultureInfo.CurrentCulture);
        hideMenu(true);
        if (RacingController.instance is { } racing) racing.currentRacingType = RacingType.Relaxation;
        store.selectedGameType = GameType.Relaxation;
        ApplicationController.currentGameType = GameType.Relaxation;
        ApplicationController.currentLevelType = LevelType.Village;
        ApplicationController.currentWeatherType = (WeatherType)Random.Range(0, 3);
        ApplicationController.currentLaneType = WayType.Oneway;
        showLoading(false, false);
        hideLoadingRace();
        Invoke(nameof(loadSceneDelayed), StartDelay);
    }

    /// <summary>The online duel against a found opponent's run; nothing without a match.</summary>
    public void startMultiPlayerGame()
    {
        if (!hasMatch())
        {
            Debug.Log("online race: no match to start");
            return;
        }
        stopMenuMusic();
        ApplicationController.currentGameType = GameType.Multiplayer;
        store.selectedGameType = GameType.Multiplayer;
        // The duel rides on the room's map.
        if (MultiplayerConnection.SelectedRoomType is { } room && Enum.IsDefined((LevelType)room.Level))
        {
            ApplicationController.currentLevelType = (LevelType)room.Level;
            store.selectedLevel = (LevelType)room.Level;
        }
        hide();
        hideTopBar();
        showLoading(true, true);
        Invoke(nameof(loadSceneDelayed), StartDelay);
    }

    /// <summary>The weather panel's play: free mode and police load their run at once (through the loading scene, as every race); the customizable mode opens its setup.</summary>
    public void gotoGame()
    {
        // After the last mission there is none to ride: never a mission run without a mission.
        var mission = ApplicationController.currentGameType == GameType.Missions ? MissionsManager.GetCurrentMission() : null;
        if (ApplicationController.currentGameType == GameType.Missions && mission is null)
        {
            Debug.Log("map start: all missions are done");
            return;
        }
        store.selectedGameType = ApplicationController.currentGameType;
        switch (ApplicationController.currentGameType)
        {
            case GameType.Missions: store.shouldDisplayTrainerForFreeMode = false; break;
            case GameType.Police: store.shouldDisplayTrainerForPoliceMode = false; break;
            case GameType.Multiplayer: store.shouldDisplayTrainerForOnlineMode = false; break;
            case GameType.Customizable:
                tryCustomizableMode();
                return;
        }
        hideMenu(false);
        // Wrong-lane time grows only on a two-way road.
        ApplicationController.currentLaneType = mission is not null && mission.rules.IsRuleExist(MissionsManager.RuleType.WrongLaneTime) ? WayType.Twoway : WayType.Oneway;
        showLoading(false, false);
        Debug.Log("map start: " + ApplicationController.currentGameType + " " + ApplicationController.currentLevelType + " " + ApplicationController.currentWeatherType);
        RaceStart.loadNow();
    }

    public const string GameScene = "game";

    /// <summary>The menus give way to the loading overlay; the music stops.</summary>
    public void hideMenu(bool isRace)
    {
        hide();
        hideTopBar();
        showLoading(isRace, false);
        stopMenuMusic();
    }

    public void loadSceneDelayed() => RaceStart.loadNow();
}
