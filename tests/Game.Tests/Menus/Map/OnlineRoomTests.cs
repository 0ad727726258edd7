/*
 * Covers the career map's online rooms, from the points drawn on a map to the panel, the search
 * for a rival and the win rewards. Tapping a room point or the online tab opens the panel, Find
 * starts a search, and stepping the host lets it end in a duel or in an error popup. The search
 * state, selected room and service are static in MultiplayerConnection, while the map shows either
 * the room view or the searching view. Tests therefore check both sides, since a stopped
 * connection with the searching view still up would strand the player.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Modes;
using static LaneRush.Game.Tests.Menus.Map.MapSceneHost;

namespace LaneRush.Game.Tests.Menus.Map;

public sealed class OnlineRoomTests
{
    /// <summary>
    /// Room points sit under the same parent as the race points and are named by number from
    /// FirstRoomPoint upward. The result is null on a map without that point.
    /// </summary>
    private static GameObject? RoomPoint(MapController map, LevelType type, int k = 0)
        => map.level(type)!.racePoints!.transform.Find((MapController.FirstRoomPoint + k).ToString(System.Globalization.CultureInfo.InvariantCulture))?.gameObject;

    private static Color Bg(GameObject point) => GetChild.Image(point, "bg")!.color;

    /// <summary>The hub's rooms replaced by a list of its own (the authored list stays untouched).</summary>
    private static void Rooms(params MultiPlayerGameType[] rooms) => ApplicationController.instance!.syncedData.gameTypes = rooms.ToList();

    /// <summary>
    /// The map is stored as its number in Level. The bet of 500 and the 12 online are the figures
    /// the panel tests expect to read back.
    /// </summary>
    private static MultiPlayerGameType Room(int id, LevelType map, int vip = 0, int km = 2)
        => new() { RoomID = id, Name = "room_" + map.ToString().ToLowerInvariant(), Level = (int)map, VipLevel = vip, TargetDistance = km, Bet = 500, Online = 12, Color = new Color32(200, 40, 40, 255) };

    [Theory]
    [InlineData(LevelType.Village, true)]
    [InlineData(LevelType.Desert, true)]
    [InlineData(LevelType.Winter, true)]
    [InlineData(LevelType.City, true)]
    [InlineData(LevelType.Winter2, false)]
    [InlineData(LevelType.City2, false)]
    [InlineData(LevelType.Desert2, false)]
    public void Only_the_first_four_maps_have_a_room_point(LevelType type, bool has)
    {
        var (host, map) = Open();
        using var _ = host;
        Assert.Equal(has, RoomPoint(map, type) is not null);
        // The map's own answer must agree with the points really built.
        Assert.Equal(has, MapController.hasRoomPoints(type));
    }

    /// <summary>
    /// Level 9 opens the online mode, but no race on Desert has been reached, and that alone locks
    /// its room. The locked point keeps the race points' line colour, and its panel shows the lock
    /// in place of Find.
    /// </summary>
    [Fact]
    public void On_a_map_with_no_race_reached_the_room_point_is_locked_and_its_panel_shows_the_lock()
    {
        var (host, map) = Open(static s => s.level = 9f);
        using var _ = host;
        Tap(map.mapTabs.First(static t => t.name == "Desert"));
        var point = RoomPoint(map, LevelType.Desert)!;
        Assert.Equal(GameColors.onlinePointLocked, Bg(point));
        Assert.Equal(GameColors.racePointLine, GetChild.Image(point, "line")!.color);
        Tap(point.GetComponent<Toggle>()!);
        Assert.True(map.roomInfoContainer!.activeSelf);
        Assert.True(map.roomLockGO!.activeSelf);
        Assert.False(map.findButtonGO!.activeSelf);
        Assert.Equal(Localization.Get("room_desert"), map.roomTitle!.text);
    }

    /// <summary>
    /// VIP affects only how the point is drawn: the panel still offers Find and shows neither lock.
    /// </summary>
    [Fact]
    public void A_VIP_room_above_the_player_is_drawn_locked_yet_offers_Find_with_its_name_tinted()
    {
        var (host, map) = Open();
        using var _ = host;
        Rooms(Room(1, LevelType.Village, vip: 3));
        // The points were drawn from the old room list when the map opened, so they are drawn
        // again after the swap.
        map.displayCurrentMap();
        var point = RoomPoint(map, LevelType.Village)!;
        Assert.Equal(GameColors.onlinePointLocked, Bg(point));
        Tap(point.GetComponent<Toggle>()!);
        Assert.True(map.findButtonGO!.activeSelf);
        Assert.False(map.roomLockGO!.activeSelf);
        Assert.False(map.vipLockGO!.activeSelf);
        Assert.Equal(Localization.Get("room_village"), map.roomTitle!.text);
        Assert.Equal((Color)new Color32(200, 40, 40, 255), map.roomTitle.color);
        Assert.Equal("12", map.roomOnline!.text);
        Assert.Equal("500" + MapController.Coin, map.roomPrize!.text);

        // 100 points are enough for this VIP 3 room, and the point must recolour without another
        // redraw call.
        Store.VipAddPoint(100);
        Assert.Equal(GameColors.onlinePointActive, Bg(point));
        Assert.Equal(GameColors.onlinePointLine, GetChild.Image(point, "line")!.color);
    }

    /// <summary>
    /// Miles are the kilometres times 0.6213712, unrounded: 5 gives 3.106856 and 2 gives 1.242742.
    /// </summary>
    [Theory]
    [InlineData(5, false, "3.106856 MI")]
    [InlineData(5, true, "5 KM")]
    [InlineData(2, false, "1.242742 MI")]
    public void A_rooms_distance_reads_in_the_players_unit(int km, bool kmh, string text)
        => Assert.Equal(text, MapController.roomDistanceText(km, kmh));

    [Fact]
    public void Choosing_a_room_of_another_id_during_a_search_stops_it_and_the_same_room_does_not()
    {
        var (host, map) = Open();
        using var _ = host;
        Rooms(Room(1, LevelType.Village), Room(9, LevelType.Village, km: 5));
        var points = map.level(LevelType.Village)!.racePoints!;
        // A second point is built by hand for the second Village room. Points pair with a map's
        // rooms in list order, so point 0 is room 1 and point 1 is room 9.
        RoomPanelBuilder.RoomPoint(points.transform, 1, new Vector2(3100f, 120f), points.GetComponent<ToggleGroup>()!, map);
        var first = RoomPoint(map, LevelType.Village)!.GetComponent<Toggle>()!;
        var second = RoomPoint(map, LevelType.Village, 1)!.GetComponent<Toggle>()!;
        Tap(first);
        map.buttonFindClicked();
        Assert.True(map.searchingGO!.activeSelf);
        // Tap switches the toggle off and on again, so the room really is chosen a second time and
        // the search must survive it.
        Tap(first);
        Assert.True(MultiplayerConnection.isSearching);
        Assert.True(map.searchingGO.activeSelf);
        // Calling the multiplayer handler directly also keeps the search, whereas a tap on the
        // online tab stops it.
        map.buttonMultiplayerClicked();
        Assert.True(MultiplayerConnection.isSearching);

        Tap(second);
        Assert.False(MultiplayerConnection.isSearching);
        Assert.Equal(9, MultiplayerConnection.SelectedRoomType!.RoomID);
        Assert.True(map.roomGO!.activeSelf);
        Assert.False(map.searchingGO.activeSelf);
    }

    [Fact]
    public void A_search_finds_nobody_after_2_seconds_when_the_service_has_nobody_the_popup_says_so_and_the_room_view_returns()
    {
        var (host, map) = Open(static s => s.level = 7f);
        using var _ = host;
        // The service is replaced after the map has opened and before Find, so the search runs
        // against one that has nobody.
        MultiplayerConnection.Service = new Game.Platform.LocalDuelService(host.DataDir, "nobody");
        Tap(map.onlineToggle!);
        Assert.True(map.roomGO!.activeSelf);
        map.buttonFindClicked();
        Assert.True(MultiplayerConnection.isSearching);
        Assert.True(map.searchingGO!.activeSelf);
        Assert.False(map.roomGO.activeSelf);
        // The two waits straddle the limit: still searching at 1.9 seconds, over at 2.1.
        host.StepSeconds(1.9f);
        Assert.True(MultiplayerConnection.isSearching);
        host.StepSeconds(0.2f);
        Assert.False(MultiplayerConnection.isSearching);
        // The popup is looked for one frame after the search has ended.
        host.Step();
        Assert.True(PopupController.isOpen);
        var popup = PopupController.instance!;
        Assert.Equal((Localization.Get("error"), Localization.Get("multiplayer_servererror")), (popup.titleLabel!.text, popup.messageLabel!.text));
        Assert.True(map.roomGO.activeSelf);
        Assert.False(map.searchingGO.activeSelf);
        // Single proves the popup has one button. Closing it must leave the room view as it was.
        popup.activeButtons.Single().button.onClick.Invoke();
        Assert.True(map.roomGO.activeSelf);
        Assert.False(PopupController.isOpen);
    }

    [Fact]
    public void Find_finds_a_recorded_rival_of_the_room_after_about_2_seconds_and_the_duel_starts_on_the_rooms_map()
    {
        var (host, map) = Open(static s => s.level = 7f);
        using var _ = host;
        Tap(map.onlineToggle!);
        map.buttonFindClicked();
        // The limit of 180 frames leaves room beyond the roughly 2 seconds a search takes.
        Assert.True(host.StepUntil(() => !MultiplayerConnection.isSearching, 60 * 3));
        var game = MultiplayerConnection.GameData;
        Assert.NotNull(game);
        Assert.NotEqual(0, game!.GameID);
        Assert.Equal(MultiplayerConnection.SelectedRoomType!.RoomID, game.RoomID);
        Assert.False(PopupController.isOpen);
        Assert.Equal(GameType.Multiplayer, ApplicationController.currentGameType);
        // The duel's map comes from the room's Level, not from the map the player happened to be
        // viewing.
        Assert.Equal((LevelType)MultiplayerConnection.SelectedRoomType.Level, Store.selectedLevel);
        // The scene load is only scheduled at this point, so the test ends before the race scene
        // opens.
        Assert.True(map.IsInvoking(nameof(MapController.loadSceneDelayed)));
    }

    [Fact]
    public void Every_way_off_the_panel_stops_the_search_and_a_reopened_panel_shows_its_room()
    {
        var (host, map) = Open(static s => s.level = 7f);
        using var _ = host;
        // Each way out needs a running search of its own, and the check inside proves there was
        // one to stop.
        var start = () =>
        {
            Tap(map.onlineToggle!);
            map.buttonFindClicked();
            Assert.True(MultiplayerConnection.isSearching);
        };

        // Hiding the panels stops at the connection only; opening the room again shows its room.
        start();
        map.hideAllModeInfo();
        Assert.False(MultiplayerConnection.isSearching);
        Tap(map.onlineToggle!);
        Assert.True(map.roomGO!.activeSelf);
        Assert.False(map.searchingGO!.activeSelf);

        start();
        map.buttonCancelSearchClicked();
        Assert.False(MultiplayerConnection.isSearching);
        Assert.True(map.roomGO.activeSelf);

        start();
        // A race point on the same map counts as leaving the room.
        Tap(map.level(LevelType.Village)!.racePoints!.transform.Find("0")!.GetComponent<Toggle>()!);
        Assert.False(MultiplayerConnection.isSearching);

        start();
        // Village is already the shown map, so even choosing the same map again must end the
        // search.
        Tap(map.mapTabs.First(static t => t.name == "Village"));
        Assert.False(MultiplayerConnection.isSearching);

        // Leaving the map stops the search, and a closed map hears no search result.
        start();
        map.hide();
        Assert.False(MultiplayerConnection.isSearching);
        // This search starts with the map already closed. It must run out within 5.5 seconds
        // without the map raising its popup.
        MultiplayerConnection.FindRandomOpponent();
        host.StepSeconds(5.5f);
        Assert.False(MultiplayerConnection.isSearching);
        Assert.False(PopupController.isOpen);
    }

    /// <summary>
    /// The menu is needed here because Escape could also leave mode select. During a search it must
    /// cancel only the search, so the menu state and the open map stay as they were.
    /// </summary>
    [Fact]
    public void Escape_during_a_search_on_the_menu_map_stops_it_and_the_room_view_returns()
    {
        using var host = MenuHost.Start(static s => s.level = 7f);
        host.Step(3);
        MenuHost.Show(MenuState.MODESELECT);
        host.Step();
        var map = MapController.instance!;
        Tap(map.onlineToggle!);
        map.buttonFindClicked();
        host.TapKey(KeyCode.Escape);
        host.Step();
        Assert.False(MultiplayerConnection.isSearching);
        Assert.True(map.roomGO!.activeSelf);
        Assert.False(map.searchingGO!.activeSelf);
        Assert.Equal(MenuState.MODESELECT, MenuController.menuState);
        Assert.True(MapController.isOpen);
    }

    /// <summary>
    /// Reward keys join a map number and a reward number, so "0_0" is Village's first reward and
    /// "0_1" its second. With 25 wins the first is already collected, the second can be claimed and
    /// the third is out of reach.
    /// </summary>
    [Fact]
    public void The_room_panels_win_track_shows_the_maps_wins_and_its_case_button_opens_the_silver_case()
    {
        var (host, map) = Open(static s =>
        {
            s.level = 7f;
            s.multiplayerMap1WonCount = 25;
            s.SetMultiPlayerRewardCollected("0_0", true);
        });
        using var _ = host;
        Tap(map.onlineToggle!);
        host.Step();
        var twin = map.multiplayerController!;
        Assert.Equal((LevelType.Village, 25), (twin.map, twin.track.currentMapWinCount));
        Assert.Contains(host.Log, static e => e.Message == "reward track: Village 25 wins, fill 0.54");
        // A collected reward is drawn half transparent.
        Assert.Equal(0.5f, twin.track.rewardButton1!.GetComponent<Image>()!.color.a);
        // A reason for not being clickable is expected here: the third reward must refuse the tap.
        Assert.NotNull(host.WhyNotClickable(twin.track.rewardButton3!.gameObject));
        host.ClickControl(twin.track.rewardButton2!.gameObject);
        host.Step(2);
        // The map alone has no case screen: the silver case is kept among the free cases held.
        Assert.Contains(host.Log, static e => e.Message == "mini-game: the standard case is kept for later (1 held)");
        Assert.Equal(1, PlayerPrefs.GetInt(Game.Garage.MiniGameController.SilverCaseKey));
        // Opening the case also marks the reward as collected, so it cannot be claimed twice.
        Assert.True(Store.isMultiPlayerRewardCollected("0_1"));
    }
}
