/*
 * Plays through the online races screen in a running menu: choosing a room, searching, being
 * matched and collecting track rewards. Open sets the player's level, the first-launch version and
 * any further state before the screen is shown, because locks, wins and tour flags are set up from
 * them. Controls are then clicked by their path in the menu's hierarchy. A chosen room has to
 * reach the screen, its room card and MultiplayerConnection alike, and a search ends by
 * cancelling, by finding no match, or by starting a duel through the loading scene.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Modes.Online;

/// <summary>The online races screen as a player uses it: rooms, Find, the search's ends and the reward track's buttons.</summary>
public sealed class OnlineRacesTests
{
    private const string Panel = "MenuCanvas/OnlineRaces/container/panel";
    private const string Find = Panel + "/buttons/find/button", Back = Panel + "/buttons/Back";
    /// <summary>
    /// The room's object carries the name of its LevelType value, so renaming either one breaks
    /// every lookup here.
    /// </summary>
    private static string RoomButton(LevelType map) => $"{Panel}/rooms/{map}/button";
    /// <summary>
    /// Buttons count from 1, while the stored reward keys count from 0: button 2 on Desert is
    /// stored as 1_1.
    /// </summary>
    private static string RewardButton(int k) => $"{Panel}/trackBack/track/rewardButton{k}";

    private static DataController Store => DataController.instance;
    private static OnlineRacesController Screen => OnlineRacesController.instance!;

    /// <summary>The menu with the screen open; <paramref name="build"/> is the first-launch version (150: rooms lock by level).</summary>
    private static GameHost Open(float level = 20f, string build = "1.5.0", Action<DataController>? arrange = null)
    {
        // The extra arrangement runs last, so it can override the level and version set before it.
        var host = MenuHost.Start(s =>
        {
            ObscuredPrefs.SetString(ApplicationController.FirstLaunchVersionKey, build);
            s.level = level;
            arrange?.Invoke(s);
        });
        MenuHost.Show(MenuState.ONLINE_RACES_MENU);
        host.Step(2);
        // Fails at once if the screen did not open, before a later click fails for a less obvious
        // reason.
        Assert.True(OnlineRacesController.isOpen);
        return host;
    }

    /// <summary>
    /// Steps two frames after the click, so that its effects are in place when the caller checks
    /// them.
    /// </summary>
    private static void Click(GameHost host, string path)
    {
        host.ClickControl(path);
        host.Step(2);
    }

    private static void Click(GameHost host, GameObject control)
    {
        host.ClickControl(control);
        host.Step(2);
    }

    private static GameObject Card(LevelType map) => GameObject.Find(RoomButton(map))!;
    private static Toggle Toggle(LevelType map) => Card(map).GetComponent<Toggle>()!;
    private static string? Caption(GameObject card, string bar, string name) => GetChild.Text(card, bar, name)?.text;
    /// <summary>
    /// Looked up anew on each use, so it reads the label as it is at that moment.
    /// </summary>
    private static Text FindLabel => GameObject.Find(Find + "/label")!.GetComponent<Text>()!;
    /// <summary>
    /// A missing object or button counts as not interactable, and a button on an inactive child is
    /// still found.
    /// </summary>
    private static bool Interactable(GameObject? go) => go?.GetComponentInChildren<Button>(true)?.interactable ?? false;

    /// <summary>
    /// Level 12.5 is enough for Desert but not for City at 13 or Winter at 17. Exactly 17 opens
    /// Winter, so the limit itself is included. With first-launch version 1.4.4 even level 1 has
    /// every room.
    /// </summary>
    [Theory]
    // level, first-launch build → Desert open, Winter open, City open
    [InlineData(12.5f, "1.5.0", true, false, false)]
    [InlineData(7.9f, "1.5.0", false, false, false)]
    [InlineData(17f, "1.5.0", true, true, true)]
    [InlineData(1f, "1.4.4", true, true, true)]
    public void Rooms_open_by_the_players_level_and_an_early_installation_has_them_all_open(float level, string build, bool desert, bool winter, bool city)
    {
        using var host = Open(level, build);
        Assert.True(Toggle(LevelType.Village).interactable);
        Assert.Equal((desert, winter, city), (Toggle(LevelType.Desert).interactable, Toggle(LevelType.Winter).interactable, Toggle(LevelType.City).interactable));
        // Village is open in each case and supplies the 1. At level 12.5 only Desert is added, so
        // the log must say 2/4.
        int open = 1 + (desert ? 1 : 0) + (winter ? 1 : 0) + (city ? 1 : 0);
        Assert.Contains(host.Log, e => e.Message.StartsWith($"online races: {open}/4 rooms open, room ", StringComparison.Ordinal));
        if (!city)
        {
            // A locked card replaces the prize with the lock and the level that is needed.
            Assert.Equal(Localization.Get("Level") + " 13", Caption(Card(LevelType.City), "bottomBar", "lockTitle"));
            Assert.True(GetChild.Object(Card(LevelType.City), "bottomBar", "lock")!.activeSelf);
            Assert.False(GetChild.Object(Card(LevelType.City), "bottomBar", "prize")!.activeSelf);
            // The host refuses to click a control that a player could not press, so the exception
            // proves that the room is really locked.
            Assert.Throws<InvalidOperationException>(() => host.ClickControl(RoomButton(LevelType.City)));
        }
        if (!winter) Assert.Equal(Localization.Get("Level") + " 17", Caption(Card(LevelType.Winter), "bottomBar", "lockTitle"));
    }

    [Fact]
    public void A_card_shows_its_rooms_name_players_distance_with_one_decimal_and_the_gold_prize()
    {
        using var host = Open();
        // The list of game types is indexed by the map's enum value, and the card must show the
        // entry at that index.
        var room = ApplicationController.instance!.syncedData.gameTypes![(int)LevelType.Desert];
        var card = Card(LevelType.Desert);
        Assert.Equal(Localization.Get(room.Name), Caption(card, "titleBack", "title"));
        Assert.Equal((Color)room.Color, GetChild.Text(card, "titleBack", "title")!.color);
        Assert.Equal(room.Online.ToString(System.Globalization.CultureInfo.InvariantCulture), Caption(card, "titleBack", "userCount"));
        // The decimal is appended as text, which matches only while the distance is a whole
        // number: 5 becomes 5.0 KM.
        Assert.Equal(room.TargetDistance.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".0 KM", Caption(card, "bottomBar", "distance"));
        Assert.Equal("<color=#f2c50f>" + room.Bet.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\u00A9</color>", Caption(card, "bottomBar", "prize"));
    }

    [Fact]
    public void Clicking_a_room_chooses_it_and_the_screen_opens_again_on_the_chosen_room()
    {
        using var host = Open();
        Assert.True(Toggle(LevelType.Village).isOn);
        // Opening the screen already selects a room, so a search is possible without clicking any
        // card first.
        Assert.Equal(0, MultiplayerConnection.SelectedRoomType!.Level);
        Click(host, RoomButton(LevelType.Desert));
        Assert.Equal(LevelType.Desert, Screen.lastSelectedMap);
        // The choice is kept by the screen, the connection and the room card. A search uses the
        // connection's copy, so all three must agree.
        Assert.Equal((int)LevelType.Desert, MultiplayerConnection.SelectedRoomType!.Level);
        Assert.Equal((int)LevelType.Desert, Screen.roomCard!.GameType!.Level);
        Assert.Contains(AudioType.UI_CLICK, MenuHost.Sounds);

        Click(host, Back);
        Assert.False(OnlineRacesController.isOpen);
        Assert.Equal(MenuState.PLAYNOWSCREEN, MenuController.menuState);
        MenuHost.Show(MenuState.ONLINE_RACES_MENU);
        host.Step(2);
        // The room of the switched-on card is the one a search would use.
        Assert.True(Toggle(LevelType.Desert).isOn);
        Assert.False(Toggle(LevelType.Village).isOn);
        Assert.Equal((int)LevelType.Desert, MultiplayerConnection.SelectedRoomType!.Level);
    }

    [Fact]
    public void Find_searches_with_cancel_in_grey_and_garage_and_back_held_and_Find_again_Escape_or_no_match_restore_it()
    {
        using var host = Open();
        var menu = MenuHost.Menu;
        // Presses Find and checks everything that has to change together while a search runs. It
        // must be called with no search running, because the same button also cancels.
        void searching()
        {
            Click(host, Find);
            Assert.True(MultiplayerConnection.isSearching);
            Assert.True(Screen.searchingGO!.activeSelf);
            Assert.Equal(Localization.Get("cancel"), FindLabel.text);
            Assert.Same(Screen.buttonGray, GameObject.Find(Find)!.GetComponent<Image>()!.sprite);
            Assert.False(Interactable(menu.garageButtonGO));
            Assert.False(Interactable(menu.backButtonGO));
            // A non-null answer is the reason why a click would be refused, so Back is held during
            // the search.
            Assert.NotNull(host.WhyNotClickable(Back));
        }
        // The exact reverse of the state above; each way of ending a search has to restore all of
        // it.
        void ready()
        {
            Assert.False(MultiplayerConnection.isSearching);
            Assert.False(Screen.searchingGO!.activeSelf);
            Assert.Equal(Localization.Get("findopponent"), FindLabel.text);
            Assert.Same(Screen.buttonRed, GameObject.Find(Find)!.GetComponent<Image>()!.sprite);
            Assert.True(Interactable(menu.garageButtonGO));
            Assert.True(Interactable(menu.backButtonGO));
            Assert.Null(host.WhyNotClickable(Back));
        }
        // Counts the log lines for a finished search. The total must rise by one for each ending,
        // which would reveal a reset that runs twice or not at all.
        int readyLines() => host.Log.Count(static e => e.Message == "online races: Find ready");

        searching();
        Click(host, Find);
        ready();
        Assert.Equal(1, readyLines());

        searching();
        // Escape ends only the search here. The screen itself has to stay open, which is checked
        // below.
        host.TapKey(KeyCode.Escape);
        host.Step(2);
        ready();
        Assert.True(OnlineRacesController.isOpen);
        Assert.Equal(2, readyLines());

        // Replaced before the search begins, so that this one ends without an opponent and takes
        // the path with the error popup.
        MultiplayerConnection.Service = new Game.Platform.LocalDuelService(host.DataDir, "nobody");
        searching();
        Assert.True(host.StepUntil(() => !MultiplayerConnection.isSearching, 60 * 5));
        host.Step();
        Assert.Equal(3, readyLines());
        Assert.True(PopupController.isOpen);
        var popup = PopupController.instance!;
        Assert.Equal((Localization.Get("error"), Localization.Get("multiplayer_servererror")), (popup.titleLabel!.text, popup.messageLabel!.text));
        // Single also checks that the popup offers exactly one button.
        Click(host, popup.activeButtons.Single().button.gameObject);
        Assert.False(PopupController.isOpen);
        ready();
    }

    [Fact]
    public void A_match_starts_the_duel_through_the_loading_scene_on_the_chosen_rooms_map()
    {
        using var host = Open();
        Click(host, RoomButton(LevelType.Desert));
        Click(host, Find);
        // The end of a search alone does not mean success, so the game data is checked next: it
        // must be there after a match.
        Assert.True(host.StepUntil(() => !MultiplayerConnection.isSearching, 60 * 5));
        Assert.NotNull(MultiplayerConnection.GameData);
        Assert.False(OnlineRacesController.isOpen);
        Assert.True(LoadingController.isOpen);
        Assert.Equal(GameType.Multiplayer, ApplicationController.currentGameType);
        Assert.Equal(LevelType.Desert, ApplicationController.currentLevelType);
        Assert.Equal(LevelType.Desert, Store.selectedLevel);
        // The map behind the screen leaves the start to it.
        Assert.False(Game.Menus.Map.MapController.instance!.IsInvoking(nameof(Game.Menus.Map.MapController.loadSceneDelayed)));
        // The delayed load has to be pending on this screen and not on the map, or the start would
        // be run from the wrong place.
        Assert.True(Screen.IsInvoking(nameof(OnlineRacesController.loadSceneDelayed)));
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == RaceScene.Name, 60 * 30), "no duel scene");
        // Checked again after the loading scene, because the duel depends on the game type
        // surviving the scene changes.
        Assert.Equal(GameType.Multiplayer, ApplicationController.currentGameType);
    }

    [Fact]
    public void Collecting_on_Desert_opens_the_silver_case_once_and_Villages_coins_go_in_the_coin_log_as_the_bet()
    {
        // Map 1 is Village and map 2 is Desert, so Desert has 25 wins and Village 12. That reaches
        // Desert's second reward but not its third, and Village's first.
        using var host = Open(arrange: static s =>
        {
            s.multiplayerMap1WonCount = 12;
            s.multiplayerMap2WonCount = 25;
        });
        Click(host, RoomButton(LevelType.Desert));
        Assert.Null(host.WhyNotClickable(RewardButton(2)));
        Assert.NotNull(host.WhyNotClickable(RewardButton(3)));
        Click(host, RewardButton(2));
        // The first number of the key is the map and the second the reward, both from 0.
        Assert.True(Store.isMultiPlayerRewardCollected("1_1"));
        Assert.Contains(host.Log, static e => e.Message.StartsWith("mini-game: standard case drew ", StringComparison.Ordinal));
        Assert.Contains(host.Log, static e => e.Message == "reward track: collected 1_1 SILVER_CASE");
        var button = GameObject.Find(RewardButton(2))!;
        // A collected reward stays visible at half opacity, and its icon has to fade along with
        // the button.
        Assert.Equal(0.5f, button.GetComponent<Image>()!.color.a);
        Assert.Equal(0.5f, GetChild.Image(button, "icon")!.color.a);
        // The case turns and pays before its screen can close.
        Assert.True(host.StepUntil(() =>
        {
            // The close button is clicked from inside the wait condition, because it can be used
            // only once the winning piece has been presented. The wait ends when the mini-game is
            // no longer busy.
            if (Game.Garage.MiniGameController.instance?.winningPiece is { presented: true, iconClose: { } close } && close.gameObject.activeInHierarchy) host.ClickButton(close.gameObject);
            return !Game.Garage.MiniGameController.isBusy;
        }, 60 * 40));
        Game.Garage.MiniGameController.hide();
        host.Step();
        // Clicks the collected reward a second time. The single log line required next shows that
        // nothing was paid again.
        Click(host, RewardButton(2));
        Assert.Single(host.Log, static e => e.Message.StartsWith("reward track: collected", StringComparison.Ordinal));

        Click(host, RoomButton(LevelType.Village));
        // Read after the case has finished, so whatever the case paid is not mixed into the 2000
        // coins checked below.
        int coins = Store.coins;
        Click(host, RewardButton(1));
        Assert.Equal(coins + 2000, Store.coins);
        // An unreadable log becomes an empty list, and taking its last entry then throws, so the
        // test still fails.
        var log = Json.TryDeserialize(Store.latestCointransactions, out List<StoredTransaction>? l) ? l! : [];
        // The newest entry is the last one, and its amount must equal the rise in coins.
        Assert.Equal(((int)CoinChangeType.MULTIPLAYERBET, 2000), (log[^1].transactionType, log[^1].coins));
    }

    [Fact]
    public void The_first_frame_after_a_cycle_boundary_clears_the_open_tracks_wins_and_marks()
    {
        using var host = Open(arrange: static s =>
        {
            // The clock is set before the screen opens, two seconds short of midnight UTC. The
            // date stored below, 4 January, is the moment when this cycle ends.
            Clock.Set(new DateTime(2018, 1, 3, 23, 59, 58, DateTimeKind.Utc), TimeZoneInfo.Utc);
            s.multiplayerMap1WonCount = 30;
            s.multiplayerLastParticipateDate = new DateTime(2018, 1, 4);
            s.SetMultiPlayerRewardCollected("0_0", true);
        });
        Assert.Equal(30, Screen.track.currentMapWinCount);
        // One or two seconds may remain, depending on how much time the frames stepped while
        // opening have used.
        Assert.Matches("^00:00:0[12]$", Screen.track.remainingTimeText!.text);
        // Three seconds carry the clock past midnight while the screen stays open, so the reset
        // has to come from its own frame update and not from reopening.
        Clock.Advance(TimeSpan.FromSeconds(3));
        host.Step(2);
        Assert.Equal(0, Screen.track.currentMapWinCount);
        Assert.Equal(0, Store.multiplayerMap1WonCount);
        Assert.False(Store.isMultiPlayerRewardCollected("0_0"));
        Assert.Equal(new DateTime(2018, 1, 7), Store.multiplayerLastParticipateDate);
        // The next boundary is three days later, on 7 January. That is 72 hours less the few
        // seconds since midnight, hence 71:59:5x.
        Assert.Matches("^71:59:5[0-9]$", Screen.track.remainingTimeText.text);
        // With the wins back at 0, even the first reward can no longer be collected.
        Assert.NotNull(host.WhyNotClickable(RewardButton(1)));
    }

    [Fact]
    public void The_first_visit_points_at_the_first_room_after_a_moment_then_a_room_click_points_at_Find_until_Find_is_pressed()
    {
        using var host = Open(arrange: static s => s.shouldDisplayTrainerForOnlineMode = true);
        // Opening the screen uses up this flag at once, although the hint itself appears only
        // after a short delay.
        Assert.False(Store.shouldDisplayTrainerForOnlineMode);
        Assert.DoesNotContain(TrainingModTypes.FirstRaceFromMap, TrainerController.requested);
        host.StepSeconds(0.35f);
        Assert.Equal(TrainingModTypes.FirstRaceFromMap, TrainerController.currentType);
        Assert.Same(Screen.firstRoomBG, TrainerController.requestedTarget);
        // A second flag takes over and keeps the tour going until Find is pressed.
        Assert.True(Store.shouldDisplayTutorialForOnlineModeMap);

        Click(host, RoomButton(LevelType.Desert));
        Assert.Equal(TrainingModTypes.OnlineRoom, TrainerController.currentType);
        Assert.Same(GameObject.Find(Find)!.GetComponent<Image>(), TrainerController.requestedTarget);
        Click(host, Find);
        Assert.False(Store.shouldDisplayTutorialForOnlineModeMap);
        // This second press cancels the search, so that a room can be clicked again.
        Click(host, Find);
        Click(host, RoomButton(LevelType.Village));
        // The room click after Find must not bring the hint back, so each of the two hints has
        // been requested exactly once.
        Assert.Equal((1, 1), (TrainerController.requested.Count(static t => t == TrainingModTypes.FirstRaceFromMap), TrainerController.requested.Count(static t => t == TrainingModTypes.OnlineRoom)));
    }

    [Fact]
    public void A_locked_card_is_drawn_grey_with_its_title_and_bar_and_an_open_one_in_colour()
    {
        // Level 9 is enough for Desert but not for Winter, which gives one open and one locked
        // card to compare.
        using var host = Open(level: 9f);
        foreach (string part in new[] { "", "titleBack", "bottomBar" })
        {
            // The empty name stands for the card itself, whose background has to turn grey along
            // with its two bars.
            var winter = part == "" ? Card(LevelType.Winter) : GetChild.Object(Card(LevelType.Winter), part)!;
            var desert = part == "" ? Card(LevelType.Desert) : GetChild.Object(Card(LevelType.Desert), part)!;
            // The grey look comes from a material set on the image; an open card has none and is
            // drawn in its own colours.
            Assert.NotNull(winter.GetComponent<Image>()!.material);
            Assert.Null(desert.GetComponent<Image>()!.material);
        }
    }
}
