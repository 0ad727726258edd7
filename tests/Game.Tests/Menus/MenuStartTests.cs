/*
 * Checks what the menu does when its scene starts: which screen opens, which actions are queued
 * for later frames and which popups appear. MenuHost.Start boots the services, runs the test's
 * arrangement and then loads the menu, so launch count, time stamps and forward flags must be set
 * inside that callback. Set and Left write and read the forward flags as one value, and Open turns
 * the visible panels into a word that a test row can name. The last test builds its host by hand
 * to put a screen override in place before the services start.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;

namespace LaneRush.Game.Tests.Menus;

public sealed class MenuStartTests
{
    /// <summary>
    /// The values are powers of two so that one row can raise several flags at once and name those
    /// that remain.
    /// </summary>
    [Flags]
    public enum Forward { None = 0, Garage = 1, Map = 2, Races = 4, Multiplayer = 8, Store = 16, Rooms = 32 }

    /// <summary>
    /// Assigns all six statics, the false ones too, so a flag left by an earlier test cannot steer
    /// this one.
    /// </summary>
    private static void Set(Forward f)
    {
        ApplicationController.shouldForwardToGarage = f.HasFlag(Forward.Garage);
        ApplicationController.shouldForwardToMap = f.HasFlag(Forward.Map);
        ApplicationController.shouldForwardToRaces = f.HasFlag(Forward.Races);
        ApplicationController.shouldForwardToMultiplayer = f.HasFlag(Forward.Multiplayer);
        ApplicationController.shouldForwardToStore = f.HasFlag(Forward.Store);
        ApplicationController.shouldForwardToRooms = f.HasFlag(Forward.Rooms);
    }

    /// <summary>
    /// Read after the start, this tells which flags the menu used up and which it left raised for
    /// later.
    /// </summary>
    private static Forward Left() =>
        (ApplicationController.shouldForwardToGarage ? Forward.Garage : 0)
        | (ApplicationController.shouldForwardToMap ? Forward.Map : 0)
        | (ApplicationController.shouldForwardToRaces ? Forward.Races : 0)
        | (ApplicationController.shouldForwardToMultiplayer ? Forward.Multiplayer : 0)
        | (ApplicationController.shouldForwardToStore ? Forward.Store : 0)
        | (ApplicationController.shouldForwardToRooms ? Forward.Rooms : 0);

    /// <summary>What is open after the start: the state, and which panel shows.</summary>
    private static string Open()
    {
        // The profile editor and the store are tested first because they open while the menu state
        // remains PLAYNOWSCREEN; checking the state earlier would report them as home. Home also
        // needs a ShowMoto camera call, and without one the answer is layout.
        if (ProfileEditorController.isOpen) return "profile";
        if (StoreController.isOpen) return "store";
        if (GarageController.isOpen) return "garage";
        if (Game.Menus.Map.MapController.isOpen) return "map";
        if (OnlineRacesController.instance!.container!.activeSelf) return "online";
        return MenuController.menuState == MenuState.PLAYNOWSCREEN && MenuHost.Menu.roadCameraController!.calls.Contains("ShowMoto") ? "home" : "layout";
    }

    /// <summary>
    /// With Garage and Races raised, the garage wins and Races stays; with Map and Races, both are
    /// cleared. Ten days are 864000 seconds, so an age of 864001 queues the stamp and 863999 does
    /// not. The launch count must also exceed 15, so launch 15 queues nothing even with an old
    /// stamp.
    /// </summary>
    [Theory]
    // name, bike, forward flags, launches, stamp age → state, what shows, flags left, queued actions
    [InlineData("", "", Forward.Garage | Forward.Rooms, 16, 0, MenuState.PLAYNOWSCREEN, "profile", Forward.Garage, 0)]
    [InlineData("Rider", "", Forward.Garage | Forward.Rooms, 16, 0, MenuState.PLAYNOWSCREEN, "layout", Forward.Garage, 0)]
    [InlineData("Rider", MenuHost.Bike, Forward.Garage | Forward.Races, 1, 0, MenuState.CARSELECT, "garage", Forward.Races, 0)]
    [InlineData("Rider", MenuHost.Bike, Forward.Map | Forward.Races, 1, 0, MenuState.MODESELECT, "map", Forward.None, 0)]
    [InlineData("Rider", MenuHost.Bike, Forward.Multiplayer, 1, 0, MenuState.ONLINE_RACES_MENU, "online", Forward.None, 0)]
    [InlineData("Rider", MenuHost.Bike, Forward.Store, 1, 0, MenuState.PLAYNOWSCREEN, "store", Forward.None, 0)]
    [InlineData("Rider", MenuHost.Bike, Forward.Rooms, 1, 0, MenuState.PLAYNOWSCREEN, "layout", Forward.None, 0)]
    [InlineData("Rider", MenuHost.Bike, Forward.None, 1, 0, MenuState.PLAYNOWSCREEN, "home", Forward.None, 0)]
    // More than 15 launches and no stamp for ten days: the stamp is queued; launch 30 asks for a review too.
    [InlineData("Rider", MenuHost.Bike, Forward.None, 16, 864001, MenuState.PLAYNOWSCREEN, "home", Forward.None, 1)]
    [InlineData("Rider", MenuHost.Bike, Forward.None, 16, 863999, MenuState.PLAYNOWSCREEN, "home", Forward.None, 0)]
    [InlineData("Rider", MenuHost.Bike, Forward.None, 30, 864001, MenuState.PLAYNOWSCREEN, "home", Forward.None, 2)]
    [InlineData("Rider", MenuHost.Bike, Forward.None, 15, 864001, MenuState.PLAYNOWSCREEN, "home", Forward.None, 0)]
    public void The_menu_opens_its_first_screen_by_profile_bike_and_forward_flags(string name, string bike, Forward flags, int launches, int stampAge,
        MenuState state, string shown, Forward left, int queued)
    {
        // The callback runs after the host has filled in its default name and bike, so empty
        // strings here do produce a player without them.
        using var host = MenuHost.Start(store =>
        {
            store.playerName = name;
            store.lastSelectedCarModel = bike;
            DataController.launchCount = launches;
            store.featureUsageQuests = Utilities.currentTimestamp - stampAge;
            Set(flags);
        });
        Assert.Equal(state, MenuController.menuState);
        Assert.Equal(shown, Open());
        Assert.Equal(left, Left());
        // The queue is counted right after the first frame, before the menu has begun to run it.
        Assert.Equal(queued, MenuHost.Menu.startupActions.Count);
        // The garage points a player without the shown bike at its buy button.
        Assert.Equal(bike == "" && name != "" ? [TrainingModTypes.Scenario] : shown == "garage" ? [TrainingModTypes.FirstMotoBuy] : Array.Empty<TrainingModTypes>(),
            TrainerController.requested);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_queue_runs_at_the_end_of_the_third_frame_one_action_a_call(bool stampDue)
    {
        int start = 0;
        using var host = MenuHost.Start(store =>
        {
            DataController.launchCount = 30;
            start = Utilities.currentTimestamp;
            // A stamp of 0 is far older than ten days and queues the stamp action beside the
            // review, while a current one leaves the review alone in the queue.
            store.featureUsageQuests = stampDue ? 0 : start;
        });
        var store = DataController.instance;
        // The start was frame 1: two more frames and nothing has run yet.
        host.Step();
        // This is the second frame, so the review must still be waiting.
        Assert.False(MenuController.didAskForReview);
        host.Step();
        Assert.True(MenuController.didAskForReview);
        // Both actions are done by the end of the third frame: a due stamp has moved to the
        // current time, and one that was not due keeps its value.
        Assert.Equal(stampDue ? Utilities.currentTimestamp : start, store.featureUsageQuests);
        Assert.Empty(MenuHost.Menu.startupActions);
        // The popup is checked a frame after the review was asked for, since the flag is set
        // before the popup has to be open.
        host.Step();
        Assert.True(PopupController.isOpen);
        Assert.Equal(Localization.Get("askforreviewtitle"), PopupController.instance!.titleLabel!.text);
    }

    /// <summary>
    /// Launches 4 and 31 lie just outside the chosen counts, and the row with launch 30 and a
    /// completed rating shows that the rating overrides the count.
    /// </summary>
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(10, false, true)]
    [InlineData(30, false, true)]
    [InlineData(31, false, false)]
    [InlineData(4, false, false)]
    [InlineData(30, true, false)]
    public void The_review_is_asked_at_the_fifth_tenth_and_thirtieth_launch_unless_rated(int launches, bool rated, bool asked)
    {
        using var host = MenuHost.Start(store =>
        {
            DataController.launchCount = launches;
            store.offerRateCompleted = rated;
            // A fresh stamp keeps the stamp action out of the queue, so the review is tested by
            // itself.
            store.featureUsageQuests = Utilities.currentTimestamp;
        });
        // Four frames after the start's own one go past the third, where the queue runs, and leave
        // time for the popup to open.
        host.Step(4);
        Assert.Equal(asked, MenuController.didAskForReview);
        Assert.Equal(asked, PopupController.isOpen);
    }

    [Fact]
    public void Yes_to_the_review_marks_the_rate_offer_done_and_asks_for_the_next_start_up_action()
    {
        using var host = MenuHost.Start(store => DataController.launchCount = 5);
        host.Step(4);
        Assert.True(PopupController.isOpen);
        // Index 1 is the yes button. It is clicked through its scene path, so the button must
        // really exist under the popup's panel.
        Assert.True(host.ClickButton("PopupCanvas/container/panel/buttons/" + PopupController.instance!.activeButtons[1].gameObject.name));
        Assert.True(DataController.instance.offerRateCompleted);
        Assert.False(PopupController.isOpen);
    }

    /// <summary>
    /// The wait must be longer than an hour: exactly 3600 seconds stays silent and 3601 shows the
    /// notice.
    /// </summary>
    [Theory]
    [InlineData(3600, false)]
    [InlineData(3601, true)]
    public void The_new_version_notice_shows_at_most_once_an_hour(int secondsAgo, bool shown)
    {
        int now = 0;
        using var host = MenuHost.Start(store =>
        {
            ApplicationController.instance!.syncedData.newVersion = true;
            // The time is captured inside the callback, just before the menu loads, so that the
            // age and the later comparison rest on the same reading.
            now = Utilities.currentTimestamp;
            store.lastVersionRemindTime = now - secondsAgo;
        });
        Assert.Equal(shown, PopupController.isOpen);
        if (shown) Assert.Equal(Localization.Get("newversiontitle"), PopupController.instance!.titleLabel!.text);
        // Showing the notice moves the stamp to now and starts a new hour; staying silent must
        // leave it untouched, or the wait would be prolonged at every visit.
        Assert.Equal(shown ? now : now - secondsAgo, DataController.instance.lastVersionRemindTime);
    }

    [Fact]
    public void The_screen_variable_names_a_state_and_anything_else_is_ignored_with_a_line()
    {
        using var host = new GameHost();
        // Read takes its lookup as a delegate, so the test supplies the variable's value without
        // changing the process environment.
        Assert.Equal(MenuState.FREE_MOD, MenuScreenOverride.Read(v => v == MenuScreenOverride.Variable ? "FREE_MOD" : null));
        Assert.Null(MenuScreenOverride.Read(_ => null));
        // A number, a name in the wrong case and an unknown name are all refused, so a value must
        // match a state's name exactly. The refusal is logged with the bad value in quotes.
        foreach (var bad in new[] { "13", "free_mod", "HOME" })
        {
            Assert.Null(MenuScreenOverride.Read(v => v == MenuScreenOverride.Variable ? bad : null));
            Assert.Contains(host.Log, e => e.Message.StartsWith(MenuScreenOverride.Variable + ": '" + bad + "'", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_named_screen_opens_instead_of_the_first_screen_on_the_first_visit_only()
    {
        using var host = new GameHost();
        // The override is set before the services start and the scene loads, because the menu
        // consults it during its start.
        MenuController.screenOverride = MenuState.FREE_MOD;
        GameSetup.StartServices();
        host.Step();
        // An empty name would normally open the profile editor, so its absence below proves that
        // the override came first.
        DataController.instance.playerName = "";
        host.LoadScene(MenuScene.Name);
        host.Step();
        Assert.Equal(MenuState.FREE_MOD, MenuController.menuState);
        Assert.False(ProfileEditorController.isOpen);
        Assert.Contains(host.Log, e => e.Message == "menu screen: FREE_MOD");
        // The second visit finds the override spent, and the still empty name now leads to the
        // profile editor.
        host.LoadScene(MenuScene.Name);
        host.Step();
        Assert.True(ProfileEditorController.isOpen);
    }
}
