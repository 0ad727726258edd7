/*
 * The ways out of a race are followed from the button to the scene or popup they lead to. A test
 * starts a race through RaceHost, sets the static state the exit depends on, calls the director
 * and then reads the forward flags, lastExitScene and the active scene. Forward flags are how the
 * race tells the menu which page to open, since they outlive the change of scene. Restart is the
 * exception: it stays in the scene and must reset the counters itself, or ask for a rematch after
 * a duel.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Plugin;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;

namespace LaneRush.Game.Tests.Race;

public sealed class ExitsTests
{
    /// <summary>
    /// The before callback changes the store ahead of the race's set-up, which is the place for a
    /// mission or a figure that the set-up has to see.
    /// </summary>
    private static GameHost Race(GameType type = GameType.FreeRide, Action<DataController>? before = null)
    {
        var host = RaceHost.Start(type: type, before: before);
        return host;
    }

    /// <summary>
    /// Joins the names of the flags that are set in a fixed order, or gives an empty text when none
    /// is. Comparing the whole text therefore also shows that no other of these flags was set.
    /// </summary>
    private static string flags() => string.Join(",", new[]
    {
        ApplicationController.shouldForwardToRooms ? "rooms" : null,
        ApplicationController.shouldForwardToGarage ? "garage" : null,
        ApplicationController.shouldForwardToMultiplayer ? "multiplayer" : null,
        ApplicationController.shouldForwardToRaces ? "races" : null,
        ApplicationController.shouldForwardToStore ? "store" : null,
    }.Where(f => f is not null));

    // exit, game type of the run, forward flags the menu reads
    [Theory]
    [InlineData("home", GameType.FreeRide, "")]
    [InlineData("home", GameType.Multiplayer, "rooms")]
    [InlineData("garage", GameType.FreeRide, "garage")]
    [InlineData("garage", GameType.Racing, "garage")]
    [InlineData("next", GameType.Multiplayer, "multiplayer")]
    [InlineData("next", GameType.Racing, "races")]
    [InlineData("next", GameType.Police, "")]
    public void An_exit_sets_the_flag_the_menu_reads_and_loads_the_menu_with_time_running(string exit, GameType type, string expected)
    {
        using var host = Race();
        // Changed after a free ride has started, so the exit has to go by the type current at the
        // click.
        ApplicationController.currentGameType = type;
        // Exits can be pressed while the game is paused; without the reset to 1 the menu would
        // load with its time standing still.
        Time.timeScale = 0f;
        var director = GameController.instance!;
        switch (exit)
        {
            case "home": director.homeButtonClicked(); break;
            case "garage": director.garageClicked(); break;
            default: director.nextButtonClicked(); break;
        }
        Assert.Equal(expected, flags());
        Assert.Equal(1f, Time.timeScale);
        // The scene is recorded at once, while the load itself needs the frames stepped below.
        Assert.Equal(GameController.MenuSceneName, director.lastExitScene);
        host.Step(2);
        Assert.Equal(GameController.MenuSceneName, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Escape depends on the state of the run, so the run is ended first to have the results take
    /// the key.
    /// </summary>
    [Fact]
    public void Escape_on_the_results_goes_home()
    {
        using var host = Race();
        RaceHost.EndRun();
        var director = GameController.instance!;
        host.TapKey(KeyCode.Escape);
        Assert.Equal(GameController.MenuSceneName, director.lastExitScene);
    }

    /// <summary>
    /// A mission's Next bypasses the menu: it chooses map, lanes and weather itself and goes
    /// straight to the loading scene. The choices are checked before the load and again in the new
    /// race, to show that they survive the change of scene.
    /// </summary>
    [Fact]
    public void Next_after_a_mission_loads_the_race_again_through_the_loading_scene_as_a_mission_with_a_random_weather()
    {
        // Mission 5 rides against the traffic: whatever map was selected, its own map on a two-way road.
        using var host = Race(GameType.Missions, s => { s.selectedLevel = LevelType.Desert; s.currentMissionId = 5; });
        var director = GameController.instance!;
        director.nextButtonClicked();
        var store = DataController.instance;
        Assert.Equal(LaneRush.Game.Menus.RaceStart.LoadingScene, director.lastExitScene);
        Assert.Equal(GameType.Missions, store.selectedGameType);
        Assert.Equal(LevelType.Village, ApplicationController.currentLevelType);
        Assert.Equal(WayType.Twoway, store.selectedLaneType);
        // The weather is random, so membership is checked here, and the next line checks that the
        // same choice was stored for the map.
        Assert.Contains(ApplicationController.currentWeatherType, new[] { WeatherType.Day, WeatherType.Evening, WeatherType.Night });
        Assert.Equal(ApplicationController.currentWeatherType, store.getSelectedWeatherForLevel(LevelType.Village));
        // No forward flag may stay behind, since the menu is not visited on this path and would
        // act on it later.
        Assert.False(ApplicationController.shouldForwardToRaces);
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == RaceScene.Name, 60 * 20), "the loading scene never handed over to the race");
        Assert.Equal(GameType.Missions, ApplicationController.currentGameType);
        Assert.Equal(WayType.Twoway, ApplicationController.currentLaneType);
        Assert.Equal(LevelType.Village, ApplicationController.currentLevelType);
    }

    /// <summary>
    /// Restart reuses the loaded scene, so whatever it forgets to reset leaks into the next run.
    /// The test first spoils the counters, then restarts and compares them with their starting
    /// values.
    /// </summary>
    [Fact]
    public void Restart_from_the_results_plays_the_race_again_with_fresh_counters_and_the_rider_perks()
    {
        using var host = Race(before: s => s.currentFigure = 4);
        var bike = RaceHost.Bike;
        var hud = InGameController.instance!;
        host.StepSeconds(2f);
        bike.fuel = 3f;
        // The spoiled values differ from the expected ones, and these three counters start again
        // at 1, not at 0.
        GameController.godNum = GameController.godtimeNum = GameController.speedupNum = 4;
        GameController.carSum = 6;
        hud.ChangeScore(7);
        CarController.speedupTime = 0f;
        CarController.mistakeNum = 0;
        RaceHost.EndRun();
        Assert.True(GameOverController.isOpen);
        // Counted with inactive objects included, and compared again once the new run is going, so
        // a restart that leaves objects behind or builds a second set is noticed.
        int objects = Object.FindObjectsOfType<Transform>(includeInactive: true).Length;
        int restarted = 0, began = 0;
        GameController.gameRestarted += () => restarted++;
        InGameController.screenTimerBegan += () => began++;

        GameController.instance!.restartButtonClicked();
        Assert.False(GameOverController.isOpen);
        // The run goes through STARTING and its countdown before INGAME; the handler above counts
        // that the countdown began once.
        Assert.Equal(GameStatus.STARTING, GameController.gameStatus);
        Assert.Equal(1, restarted);
        Assert.Equal(25f, bike.fuel);
        Assert.Equal(1, GameController.godNum);
        Assert.Equal(1, GameController.godtimeNum);
        Assert.Equal(1, GameController.speedupNum);
        Assert.Equal(0, GameController.carSum);
        Assert.Equal(0, InGameController.coinNum);
        Assert.Equal(3f, CarController.speedupTime); // figure 4's perks
        Assert.Equal(2, CarController.mistakeNum);
        Assert.True(hud.isUIShown);
        Assert.False(hud.isFrist);

        Assert.True(host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 600));
        Assert.Equal(1, began);
        Assert.Equal(objects, Object.FindObjectsOfType<Transform>(includeInactive: true).Length);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The request is remembered in taskAfterSignIn and cleared when the sign-in is handled, so a
    /// later sign-in does not show the scores again.
    /// </summary>
    [Fact]
    public void High_scores_without_a_games_service_ask_for_a_sign_in_and_a_later_sign_in_shows_them_once()
    {
        using var host = Race();
        // No games service at all: the local one would answer the sign-in by itself a frame later.
        PlatformClasses.Unregister(PGS.GamesServiceName);
        var director = GameController.instance!;
        director.highScoresClicked();
        Assert.Equal(GameController.TaskAfterSignIn.DISPLAYLEADERBOARDS, director.taskAfterSignIn);
        // The sign-in arrives as the plug-in's message, which the director hears while it is enabled.
        var receiver = Object.FindObjectOfType<VossarinManager>(includeInactive: true)!;
        receiver.authenticationSucceeded("player");
        Assert.Equal(GameController.TaskAfterSignIn.NONE, director.taskAfterSignIn);

        // The task is set by hand to see whether a disabled director takes the message; a task
        // left unchanged means it was not listening.
        director.taskAfterSignIn = GameController.TaskAfterSignIn.DISPLAYLEADERBOARDS;
        director.gameObject.SetActive(false);
        receiver.authenticationSucceeded("player");
        Assert.Equal(GameController.TaskAfterSignIn.DISPLAYLEADERBOARDS, director.taskAfterSignIn);
        director.gameObject.SetActive(true);
        // It is switched on again first, so that this shows a director destroyed while listening
        // also stops. Destroy takes effect at the end of the frame, hence the step before the next
        // message.
        Object.Destroy(director.gameObject);
        host.Step();
        receiver.authenticationSucceeded("player");
        Assert.Equal(GameController.TaskAfterSignIn.DISPLAYLEADERBOARDS, director.taskAfterSignIn);
        Assert.Empty(host.Errors);
    }

    // coins against the stake of 500, seconds since the player's finish, what the rematch shows
    [Theory]
    [InlineData(400, 2f, "notenoughcoinsforroom")]
    [InlineData(600, 9f, "waiting")]
    [InlineData(600, 11f, "opponentrejected")]
    public void Restart_after_a_finished_duel_asks_for_a_rematch(int coins, float since, string shown)
    {
        // The checks run in order: coins against the stake first, then the time since the finish.
        // With 400 coins the player is sent to the store after 2 s already; with 600 the wait is
        // still on at 9 s and counts as a rejection at 11 s.
        using var host = Race();
        ApplicationController.currentGameType = GameType.Multiplayer;
        var store = DataController.instance;
        // Brings the purse to exactly the row's amount from whatever the store held, by adding or
        // removing the difference.
        if (store.coins > coins) store.removeCoins(store.coins - coins, CoinChangeType.SINGLEPLAYER);
        else store.addCoins(coins - store.coins, CoinChangeType.SINGLEPLAYER);
        var director = GameController.instance!;
        MultiplayerConnection.GameData = new GameData();
        MultiplayerConnection.SelectedRoomType = new MultiPlayerGameType { Bet = 500 };
        GameController.multiplayerOpponentFinishTime = 60f;
        // The time since the finish is measured in real time, so the clock is noted here and moved
        // on by the step below.
        GameController.multiplayerRealFinishTime = Time.realtimeSinceStartup;
        host.StepSeconds(since);
        director.restartButtonClicked();
        host.Step();
        var popup = PopupController.instance!;
        if (shown == "waiting")
        {
            Assert.True(director.waitingOpponentGO!.activeSelf);
            Assert.False(PopupController.isOpen);
            director.rematchCancelButtonClicked();
            Assert.False(director.waitingOpponentGO.activeSelf);
            return;
        }
        Assert.True(PopupController.isOpen);
        Assert.Equal(Localization.Get(shown), popup.messageLabel!.text);
        Assert.False(director.waitingOpponentGO!.activeSelf);
        if (shown == "notenoughcoinsforroom")
        {
            Assert.Equal(2, popup.activeButtons.Count);
            popup.activeButtons[1].button.onClick.Invoke(); // yes: to the store
            Assert.True(ApplicationController.shouldForwardToStore);
            Assert.Equal(GameController.MenuSceneName, director.lastExitScene);
        }
    }

    /// <summary>
    /// GameData is not set, so there is no match to repeat: the click leaves a log line and neither
    /// a popup nor the waiting sign, and the run's status stays as it was.
    /// </summary>
    [Fact]
    public void A_rematch_without_a_match_record_only_says_so()
    {
        using var host = Race();
        ApplicationController.currentGameType = GameType.Multiplayer;
        GameController.multiplayerOpponentFinishTime = 60f;
        var director = GameController.instance!;
        director.restartButtonClicked();
        host.Step();
        Assert.False(PopupController.isOpen);
        Assert.False(director.waitingOpponentGO!.activeSelf);
        Assert.Contains(host.Log, static e => e.Message == "rematch: no match to play again");
        Assert.Equal(GameStatus.INGAME, GameController.gameStatus);
    }

    /// <summary>
    /// Plays a whole run through the real screens: ride, crash, refused offer, paid results and
    /// restart.
    /// </summary>
    [Fact]
    public void A_crash_with_the_second_chance_refused_opens_the_results_which_pay_and_Restart_rides_again()
    {
        using var rig = new ContactRig();
        var store = DataController.instance;
        rig.Ride(120f);
        // Riding for a while gives the run something to be paid for besides the near pass.
        rig.host.StepSeconds(2f);
        GameController.playerMadeNearPass(1f, "sedan_blue");
        // Taken before the crash, so the difference at the end is exactly what the results paid.
        int coins = store.coins;
        rig.bike.hasExtraLife = false;
        rig.director.playerMadeCrash(CollisionType.FRONT);
        Assert.True(LaneRush.Game.Garage.ExtraLifeUIController.isOpen);
        LaneRush.Game.Garage.ExtraLifeUIController.instance!.buttonCancelClicked();
        rig.host.StepSeconds(0.5f);
        var results = GameOverController.instance!;
        Assert.True(GameOverController.isOpen);
        Assert.Equal(1, results.displayCount);
        Assert.True(results.totalCoins > 0);
        // The coins are in the store while the labels are still counting up, so leaving the
        // results early loses nothing.
        Assert.Equal(coins + results.totalCoins, store.coins);
        // The near pass label still reads 0 half a second after the refusal and reaches its 20
        // coins during the two seconds that follow.
        Assert.Equal("+0C", results.nearpassCoinsLabel!.text);
        rig.host.StepSeconds(2f);
        Assert.Equal("+20C", results.nearpassCoinsLabel.text);

        InputController.instance!.restartClicked();
        Assert.False(GameOverController.isOpen);
        Assert.True(rig.host.StepUntil(() => GameController.gameStatus == GameStatus.INGAME, 600));
        Assert.Equal(0f, GameController.selfScore);
        Assert.True(InGameController.instance!.isUIShown);
        Assert.Equal(CarState.NORMAL, rig.bike.carStatus);
        Assert.Empty(rig.host.Errors);
    }
}
