/*
 * Drives the career map's mode tabs and checks which panel each opens, which game type it stores
 * and what its padlock says. Tests arrange a player level and stored type before the map opens,
 * then tap toggles or call the map's own methods. Two values are compared throughout: the game
 * type in the store, which decides the tab an empty mode opens, and the current one in the
 * application controller. Tabs also share the online search, which a tap on a tab must stop.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using static LaneRush.Game.Tests.Menus.Map.MapSceneHost;

namespace LaneRush.Game.Tests.Menus.Map;

public sealed class ModeTabsTests
{
    private static string LockText(Toggle tab) => GetChild.Text(tab.gameObject, "Lock", "Text")!.text;

    /// <summary>
    /// The child must exist under the tab; a missing one throws here instead of reading as hidden.
    /// </summary>
    private static bool Shows(Toggle tab, string child) => tab.transform.Find(child)!.gameObject.activeSelf;

    /// <summary>
    /// Level 4 falls between the police tab's 3 and the missions tab's 5, so one is open and the
    /// next is shut. The remaining padlocks read 7, 9 and 11.
    /// </summary>
    [Fact]
    public void At_level_4_police_is_open_and_missions_wears_its_padlock_which_names_level_5()
    {
        var (host, map) = Open(static s => s.level = 4f);
        using var _ = host;
        Assert.True(map.policeToggle!.interactable);
        Assert.True(Shows(map.policeToggle, "arrow"));
        Assert.False(Shows(map.policeToggle, "Lock"));
        Assert.False(map.missionsToggle!.interactable);
        Assert.False(Shows(map.missionsToggle, "arrow"));
        Assert.True(Shows(map.missionsToggle, "Lock"));
        Assert.Equal("5", LockText(map.missionsToggle));
        Assert.Equal("7", LockText(map.onlineToggle!));
        Assert.Equal("9", LockText(map.dailyToggle!));
        Assert.Equal("11", LockText(map.customizableToggle!));

        // A click on the locked tab lands on its padlock.
        Assert.True(host.ClickButton("MapCanvas/careerMap/modeTabs/Missions/Lock"));
        host.Step(2);
        Assert.True(PopupController.isOpen);
        Assert.Equal(Localization.Get("reachtounlockmode").Replace("{0}", "5", StringComparison.Ordinal), PopupController.instance!.messageLabel!.text);
        // The refused click must leave the toggle off and the stored type as it was, or the next
        // opening would land on a locked mode.
        Assert.False(map.missionsToggle.isOn);
        Assert.Equal(GameType.Racing, Store.selectedGameType);
    }

    /// <summary>
    /// The level comes from the name of the padlock's parent, so a loose object with the right
    /// parent name is enough. Racing has no lock level and gives 0, the same as an unknown name.
    /// </summary>
    [Theory]
    [InlineData("Daily", 9)]
    [InlineData("Police", 3)]
    [InlineData("Customizable", 11)]
    [InlineData("Multiplayer", 7)]
    [InlineData("Missions", 5)]
    [InlineData("Racing", 0)]
    [InlineData("Elsewhere", 0)]
    public void A_padlock_names_the_level_of_its_parent_tab_and_0_for_any_other_parent(string parent, int level)
    {
        var (host, map) = Open();
        using var _ = host;
        var padlock = new GameObject("Lock");
        padlock.transform.SetParent(new GameObject(parent).transform, false);
        map.buttonModeLockClicked(padlock);
        // The popup is read after two frames, as in the padlock click test.
        host.Step(2);
        Assert.Equal(Localization.Get("reachtounlockmode").Replace("{0}", level.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
            PopupController.instance!.messageLabel!.text);
    }

    /// <summary>
    /// Level 11 satisfies the tab's level lock, which leaves VIP as the only bar. 250 points give
    /// VIP 4 and another 250 give VIP 5.
    /// </summary>
    [Fact]
    public void At_VIP_4_the_customizable_tab_shows_the_VIP_lock_and_reaching_VIP_5_there_opens_its_weather_panel()
    {
        var (host, map) = Open(static s =>
        {
            s.level = 11f;
            s.VipAddPoint(250);
        });
        using var _ = host;
        Assert.Equal(4, Store.playerVipLevel);
        Tap(map.customizableToggle!);
        Assert.True(map.customizableContainer!.activeSelf);
        Assert.False(map.weathersContainer!.activeSelf);
        Assert.Equal(Localization.Get("requirevip").Replace("{0}", "5", StringComparison.Ordinal), map.customizableVipLock!.text);
        Assert.Equal(GameType.Customizable, ApplicationController.currentGameType);
        // The label already on screen must follow a language change without the tab being opened
        // again. The language is static, so it is set back to English before the test goes on.
        Localization.CurrentLanguage = "Chinese";
        Assert.Equal("需要 VIP 5", map.customizableVipLock.text);
        Localization.CurrentLanguage = "English";

        // The points arrive while the tab is open: the lock must give way to the weather panel,
        // and the game type be stored, without another tap.
        Store.VipAddPoint(250);
        Assert.False(map.customizableContainer.activeSelf);
        Assert.True(map.weathersContainer.activeSelf);
        Assert.Equal(Localization.Get("modecustomizabletitle"), map.weatherTitle!.text);
        Assert.Equal(GameType.Customizable, Store.selectedGameType);
    }

    [Fact]
    public void The_daily_tab_keeps_the_stored_game_type_and_waits_for_the_daily_ladder()
    {
        var (host, map) = Open(static s =>
        {
            s.level = 12f;
            // A type other than the default shows that the daily tab leaves both the stored and
            // the current type alone.
            s.selectedGameType = GameType.Police;
            // Today's race is won: the next one is tomorrow.
            s.lastClaimedDailyBonusDayNumber = 1;
            s.nextBonusDate = Clock.LocalNow.Date.AddDays(1);
        });
        using var _ = host;
        Tap(map.dailyToggle!);
        Assert.True(map.dailyContainer!.activeSelf);
        Assert.Equal(GameType.Police, Store.selectedGameType);
        Assert.Equal(GameType.Police, ApplicationController.currentGameType);
        // The ladder does not allow today's race yet: its countdown to midnight, no Go.
        Assert.True(map.dailyClosedGO!.activeSelf);
        Assert.False(map.dailyRaceGO!.activeSelf);
        // The countdown runs to midnight, so the test clock stands just past 10:00. Stepping 2.5
        // seconds takes two off the whole seconds shown, from 59 to 57.
        Assert.Equal("13:59:59", map.dailyClosed!.text);
        host.StepSeconds(2.5f);
        Assert.Equal("13:59:57", map.dailyClosed.text);
        Assert.False(map.racesContainer!.activeSelf);
    }

    /// <summary>
    /// The multiplayer tab is in the list too: tapping it again while it is on also ends the
    /// search. Level 12 is above the highest padlock, 11, so no tab is locked.
    /// </summary>
    [Theory]
    [InlineData("Racing")]
    [InlineData("Missions")]
    [InlineData("Police")]
    [InlineData("Customizable")]
    [InlineData("Multiplayer")]
    [InlineData("Daily")]
    public void Every_tab_stops_a_running_search_and_shows_the_room_again(string tab)
    {
        var (host, map) = Open(static s => s.level = 12f);
        using var _ = host;
        Tap(map.onlineToggle!);
        map.buttonFindClicked();
        Assert.True(MultiplayerConnection.isSearching);
        // The toggle is found by object name, which for the online tab is "Multiplayer".
        Tap(new[] { map.racesToggle, map.missionsToggle, map.policeToggle, map.customizableToggle, map.onlineToggle, map.dailyToggle }.First(t => t!.name == tab)!);
        Assert.False(MultiplayerConnection.isSearching);
        Assert.True(map.roomGO!.activeSelf);
        Assert.False(map.searchingGO!.activeSelf);
    }

    /// <summary>
    /// Relaxation has no tab of its own: it falls back to the races, and the stored type is
    /// rewritten to Racing.
    /// </summary>
    [Theory]
    [InlineData(GameType.Missions, "Missions", GameType.Missions)]
    [InlineData(GameType.Police, "Police", GameType.Police)]
    [InlineData(GameType.Multiplayer, "Multiplayer", GameType.Multiplayer)]
    [InlineData(GameType.Racing, "Racing", GameType.Racing)]
    [InlineData(GameType.Relaxation, "Racing", GameType.Racing)]
    public void An_empty_mode_opens_the_tab_of_the_stored_type_even_when_it_is_already_on(GameType stored, string tab, GameType ends)
    {
        var (host, map) = Open(s =>
        {
            s.level = 12f;
            s.selectedGameType = stored;
        });
        using var _ = host;
        // The second pass repeats the call after the tab has been opened once, when a toggle that
        // is already on might report no change and leave its panel hidden.
        for (int i = 0; i < 2; i++)
        {
            map.hideAllModeInfo();
            map.showModeInfo("");
            // Single also fails when two tabs are on at once or none is.
            var on = new[] { map.racesToggle, map.missionsToggle, map.policeToggle, map.customizableToggle, map.onlineToggle, map.dailyToggle }.Single(t => t!.isOn)!;
            Assert.Equal(tab, on.name);
            var panel = tab switch
            {
                "Racing" => map.racesContainer,
                "Multiplayer" => map.roomInfoContainer,
                _ => map.weathersContainer,
            };
            Assert.True(panel!.activeSelf);
            Assert.Equal(ends, Store.selectedGameType);
            Assert.Equal(ends, ApplicationController.currentGameType);
        }
    }

    [Fact]
    public void A_map_change_reruns_the_races_tab_glides_to_the_start_and_switches_the_daily_tab_off()
    {
        var (host, map) = Open(static s => s.level = 12f);
        using var _ = host;
        Tap(map.dailyToggle!);
        // The daily tab does not set the current type, so Racing is set here as the mode that the
        // map change reruns.
        ApplicationController.currentGameType = GameType.Racing;
        Tap(map.mapTabs.First(static t => t.name == "Desert"));
        Assert.Equal(LevelType.Desert, map.currentMap);
        Assert.True(map.racesToggle!.isOn);
        Assert.False(map.dailyToggle!.isOn);
        Assert.True(map.racesContainer!.activeSelf);
        Assert.False(map.dailyContainer!.activeSelf);
        // Position 0 is the start of the map's scroll.
        Assert.Equal(0f, map.mapScrollPos);
    }
}
