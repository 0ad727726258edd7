/*
 * Tests the home screen in a MenuHost: level locks, the experience advert, the logo animation, the
 * hints and the coins for watching an advert. Each test prepares the store in the callback to
 * MenuHost.Start, calls the menu's handlers directly, and steps the host so that animations and
 * popups can run. Results are read from the controllers' static state, from the menu's objects and
 * from the recorded sounds and camera calls.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Menus;

public sealed class HomeScreenTests
{
    /// <summary>
    /// Reads the padlock child's own active flag, so the answer does not depend on whether the
    /// panel around the button is showing.
    /// </summary>
    private static bool Locked(Button? b) => b!.transform.Find("Lock")!.gameObject.activeSelf;

    /// <summary>
    /// The rows sit on both edges: level 2.99 against 3.0, and first build 1.4.5 against 1.4.4.
    /// </summary>
    [Theory]
    [InlineData(2.99f, "1.4.11", true)]
    [InlineData(3.0f, "1.4.11", false)]
    [InlineData(1f, "1.4.5", true)]
    [InlineData(1f, "1.4.4", false)]
    public void The_missions_button_opens_at_level_three_unless_the_install_is_older_than_the_locks(float level, string firstBuild, bool locked)
    {
        // "1.4.4" reads as 144, an install before the locks; "1.4.5" as 145.
        using var host = MenuHost.Start(store =>
        {
            store.level = level;
            ObscuredPrefs.SetString("firstlaunch_check_version", firstBuild);
        });
        var modes = MainMenuController.instance!;
        bool oldInstall = firstBuild == "1.4.4";
        Assert.Equal(locked, Locked(modes.btnMissions));
        // No row comes near the custom race's level 13, so its padlock depends only on the age of
        // the install.
        Assert.Equal(!oldInstall, Locked(modes.btnCustomRace));
        if (!oldInstall) Assert.Equal("13" + Localization.Get("lvOpen"), modes.btnCustomRace!.transform.Find("Lock/Text")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData("BtnMissions", 3)]
    [InlineData("BtnPolice", 5)]
    [InlineData("BtnFreeRide", 7)]
    [InlineData("BtnOnlineRaces", 9)]
    [InlineData("BtnDailyRaces", 11)]
    [InlineData("BtnCustomRace", 13)]
    [InlineData("BtnGarage", 0)]
    public void A_padlock_names_the_level_of_the_button_it_covers_and_zero_for_any_other(string parent, int level)
    {
        using var host = MenuHost.Start(store => ObscuredPrefs.SetString("firstlaunch_check_version", "1.4.11"));
        var modes = MainMenuController.instance!;
        Assert.Equal(level, modes.lockLevelFor(parent));
        // A padlock made up under an object with the button's name is enough, because the handler
        // finds the level through the parent's name. For BtnGarage the popup still opens, with 0
        // in its message.
        var padlock = new GameObject("Lock");
        padlock.transform.SetParent(new GameObject(parent).transform, false);
        modes.buttonLockClicked(padlock);
        host.Step();
        Assert.True(PopupController.isOpen);
        Assert.Contains(level.ToString(System.Globalization.CultureInfo.InvariantCulture), PopupController.instance!.messageLabel!.text);
    }

    [Theory]
    [InlineData(4f, false)]
    [InlineData(5f, true)]
    public void The_experience_advert_shows_from_level_five(float level, bool shown)
    {
        using var host = MenuHost.Start(store => store.level = level);
        Assert.Equal(shown, MenuHost.Menu.expBtn!.activeSelf);
    }

    [Fact]
    public void At_level_twelve_watch_and_earn_offers_eleven_hundred_coins()
    {
        using var host = MenuHost.Start(store => store.level = 12f);
        Assert.Equal("1,100", MenuHost.Menu.watchAndEarnReward!.text);
    }

    [Fact]
    public void Play_now_slides_the_logo_away_and_opens_the_career_map()
    {
        using var host = MenuHost.Start();
        // Lets the logo's opening fade end first, so that the alpha read below belongs to the
        // slide away.
        host.StepSeconds(0.5f);
        var menu = MenuHost.Menu;
        menu.buttonPlaynowClicked();
        Assert.Equal(AudioType.UI_PASSBY, MenuHost.Sounds[^1]);
        Assert.False(menu.miniGameIconGO!.activeSelf);
        Assert.Equal("GoMoto", menu.roadCameraController!.calls[^1]);
        // After 0.1 s the logo must be partly faded, and after 0.3 s in all the map must be open
        // and the animation's enumerator cleared.
        host.StepSeconds(0.1f);
        Assert.InRange(menu.logoGroup!.alpha, 0.01f, 0.99f);
        host.StepSeconds(0.2f);
        Assert.Equal(MenuState.MODESELECT, MenuController.menuState);
        Assert.True(Game.Menus.Map.MapController.isOpen);
        Assert.False(menu.containerGO!.activeSelf);
        Assert.False(menu.logoGO!.activeSelf);
        Assert.Null(menu.playNowAnimationEnumerator);
    }

    [Fact]
    public void Play_now_without_a_bike_opens_the_garage()
    {
        // An empty model name stands for having no bike, and the same button then leads to the
        // garage instead of the map.
        using var host = MenuHost.Start(store => store.lastSelectedCarModel = "");
        MenuHost.Menu.buttonPlaynowClicked();
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Assert.True(GarageController.isOpen);
    }

    [Fact]
    public void The_home_logo_fades_in_sliding_to_its_place()
    {
        using var host = MenuHost.Start();
        var menu = MenuHost.Menu;
        // A non-null enumerator means the animation is still running; it goes back to null at the
        // end.
        Assert.NotNull(menu.playNowAnimationEnumerator);
        host.StepSeconds(0.5f);
        Assert.Null(menu.playNowAnimationEnumerator);
        Assert.True(menu.logoGroup!.alpha > 0.95f);
        // The logo may rest within 8 units of x = -52, that is between -60 and -44. Its y must
        // match exactly, as the slide is only sideways.
        Assert.True(MathF.Abs(menu.logoRect!.anchoredPosition.x + 52f) < 8f);
        Assert.Equal(menu.logoRectPos.y, menu.logoRect.anchoredPosition.y);
    }

    [Fact]
    public void The_case_open_hint_comes_on_the_home_screen_after_four_races_and_the_free_ride_hint_on_the_free_mode_panel()
    {
        using var host = MenuHost.Start(store =>
        {
            DataController.playCount = 4;
            // Level 8 is past the 7 that free ride needs, so its button is open on this newer
            // install and can be pointed at.
            store.level = 8f;
            ObscuredPrefs.SetString("firstlaunch_check_version", "1.4.11");
        });
        Assert.Equal(TrainingModTypes.CaseOpen, TrainerController.currentType);
        // The first hint is switched off before the panel opens, so that the free mode hint can
        // take its turn.
        DataController.instance.shouldDisplayTrainerForCaseOpen = false;
        GarageController.instance!.FreeModBtn();
        Assert.Equal(TrainingModTypes.FreeMode, TrainerController.currentType);
    }

    [Fact]
    public void Watch_and_earn_at_level_twelve_pays_eleven_hundred_coins_only_once_the_advert_has_played()
    {
        using var host = MenuHost.Start(store => store.level = 12f);
        var store = DataController.instance;
        // The advert has to be ready before the click, so the test steps until the loader offers a
        // video, within a limit of 3,600.
        Assert.True(host.StepUntil(() => LaneRush.Game.Platform.Ads.LoaderManager.getReadyAd(LaneRush.Game.Platform.Ads.AdType.Video) is not null, 60 * 60), "no advert became ready");
        // The payment is checked as a difference from this balance, so the starting coins do not
        // matter.
        int before = store.coins;
        MenuHost.Menu.buttonWatchAndEarnClicked();
        host.Step(2);
        Assert.NotNull(LaneRush.Game.Platform.Ads.Local.AdOverlay.open);
        Assert.Equal(before, store.coins);
        // The Close caption marks the end of the advert, yet the coins must still be unchanged;
        // the 1,100 arrive only after Escape closes it.
        Assert.True(host.StepUntil(() => LaneRush.Game.Platform.Ads.Local.AdOverlay.open?.buttonCaption == "Close", 60 * 60));
        Assert.Equal(before, store.coins);
        host.TapKey(KeyCode.Escape);
        host.Step(2);
        Assert.Null(LaneRush.Game.Platform.Ads.Local.AdOverlay.open);
        Assert.Equal(before + 1100, store.coins);
        // The advert's own Escape never reached the menu's back key.
        Assert.False(ExitController.isOpen);
    }
}
