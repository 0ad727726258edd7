/*
 * Runs the menu scene with its area select open and checks which areas are unlocked, how their
 * cards look, how the carousel moves and where a click leads: to the career map, a police run or
 * back to the garage. Most tests go through Open, which arranges the player's data before the
 * screen is shown, because the cards are judged by what the data says at that point. Cards are
 * found by the name of their LevelType, both in paths and in the controller's list. The carousel
 * needs a moment to find its pages, so tests that drag it or read its page first let time pass.
 * Results are read from the cards, the static controllers, the sounds and the log.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;
using LaneRush.Game.Menus.Widgets;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Menus;

public sealed class AreaSelectTests
{
    /// <summary>
    /// Path of the row of cards. Adding a LevelType name gives the card, and a longer path reaches
    /// its police button.
    /// </summary>
    private const string Cards = "MenuCanvas/Gangs/container/scroll/areas/";

    /// <summary>The menu scene on an arranged store, the area select shown as the garage's Next shows it.</summary>
    private static GameHost Open(Action<DataController>? arrange = null)
    {
        var host = MenuHost.Start(s =>
        {
            // The tour is turned off before the test's own arrangement runs, so that it does not
            // cut in; an arrange action can still turn it on again.
            s.shouldDisplayTutorialForGangSelect = false;
            arrange?.Invoke(s);
        });
        MenuHost.Show(MenuState.GANGS_MENU);
        host.Step();
        return host;
    }

    /// <summary>Drags the carousel one page on (to the left) with the pointer and waits for its glide.</summary>
    private static void DragOnePage(GameHost host)
    {
        // Expects the page positions to be known already, so callers let the carousel settle
        // before the first drag.
        var start = host.ScreenPointOf("MenuCanvas/Gangs/container/scroll");
        // The page step is in canvas units, which scale with the screen's height: on a screen half
        // as high as the reference, one page is half as many pixels.
        float pixels = AreaSelectBuilder.PageStep * Screen.height / Canvas.ReferenceHeight;
        host.MovePointer(start);
        host.PointerDown();
        host.Step();
        // Sixty equal moves, one a frame; the last, 60/60, ends exactly one page away.
        for (int i = 1; i <= 60; i++)
        {
            host.MovePointer(start - new Vector2(pixels * i / 60f, 0f));
            host.Step();
        }
        host.PointerUp();
        var snap = GangsController.instance!.GetComponentInChildren<ScrollSnap>()!;
        // The release needs a frame to start the glide. Without it LerpH could still be false, and
        // the wait below would end at once.
        host.Step();
        Assert.True(host.StepUntil(() => !snap.LerpH, 600), "the carousel never came to rest");
    }

    /// <summary>
    /// Single throws when no card, or more than one, bears the name, so a missing card fails here
    /// and not in a later check.
    /// </summary>
    private static GameObject Card(LevelType map) => GangsController.instance!.mapButtons.Single(b => b.name == map.ToString());

    private static string Percent(LevelType map) => GetChild.Text(Card(map), "percentBack", "percent")!.text;

    /// <summary>
    /// Ten races count twice each, once for the win and once for the bonus, so 20 makes the whole:
    /// ten wins alone give 10/20, or 50. A last race of -1 counts as nothing won and must not give
    /// a negative figure. The sign stands before the number.
    /// </summary>
    [Theory]
    // 10 races, 4 won and 2 bonuses: (2 + 4) of 2 × 10.
    [InlineData(4, new[] { 1, 2 }, "%30")]
    // Nothing won yet: a bonus on record does not count.
    [InlineData(0, new[] { 0 }, "%0")]
    [InlineData(-1, new int[0], "%0")]
    [InlineData(10, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, "%100")]
    [InlineData(10, new int[0], "%50")]
    public void An_area_shows_its_races_won_and_bonuses_earned_as_a_percentage(int lastRaceId, int[] bonuses, string shown)
    {
        using var host = Open(s =>
        {
            s.setCurrentRaceIdForLevel(LevelType.Village, lastRaceId);
            foreach (int id in bonuses) s.setRaceBonusState(LevelType.Village, id, true);
        });
        Assert.Equal(shown, Percent(LevelType.Village));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The pairs sit just below and right on a threshold: 7.99 keeps one area open and 8 opens the
    /// second, 12.5 and 13 do the same for the third, 24.9 and 25 for the seventh. The threshold
    /// itself already opens the area.
    /// </summary>
    [Theory]
    [InlineData(1f, 1)]
    [InlineData(7.99f, 1)]
    [InlineData(8f, 2)]
    [InlineData(12.5f, 2)]
    [InlineData(13f, 3)]
    [InlineData(24.9f, 6)]
    [InlineData(25f, 7)]
    public void Areas_open_from_their_level_on_and_the_screen_says_how_many(float level, int open)
    {
        using var host = Open(s => s.level = level);
        Assert.Contains(host.Log, e => e.Message == $"area select: {open}/7 open");
        var states = GangsController.instance!.mapButtons.Select(b => b.GetComponent<Button>()!.interactable).ToArray();
        // Compares the whole row in order, so the open areas must be the first ones and not just
        // the right number: with 2 open, two true values and then five false.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i < open), states);
    }

    [Fact]
    public void At_level_12_5_Winter_is_locked_greyed_and_asks_for_level_13_while_Desert_offers_its_police_run()
    {
        // 12.5 lies between Desert's 8 and Winter's 13, so one scene holds both an open and a
        // locked card.
        using var host = Open(s => s.level = 12.5f);
        var winter = Card(LevelType.Winter);
        Assert.False(winter.GetComponent<Button>()!.interactable);
        var caption = GetChild.Text(winter, "bottomBar", "lockTitle")!;
        Assert.True(caption.gameObject.activeSelf);
        Assert.Equal("Level 13", caption.text);
        Assert.True(GetChild.Object(winter, "bottomBar", "lock")!.activeSelf);
        Assert.False(GetChild.Object(winter, "bottomBar", "title")!.activeSelf);
        Assert.False(GetChild.Object(winter, "percentBack")!.activeSelf);
        // The two shades swap: a locked card wears the bw one, an open card the other.
        Assert.True(GetChild.Object(winter, "half_transparent_bw")!.activeSelf);
        Assert.False(GetChild.Object(winter, "half_transparent")!.activeSelf);
        // Greying is done by the material, so each part has to carry it for itself; on an open
        // card the material is null.
        foreach (var grey in new[] { winter, GetChild.Object(winter, "titleBack")!, GetChild.Object(winter, "bottomBar")!, GetChild.Object(winter, "leader")! })
            Assert.True(UIMaterials.IsDesaturate(grey.GetComponent<Image>()!.material), grey.name);
        // City's leader is a silhouette until reached: it keeps its own look when locked.
        var city = Card(LevelType.City);
        Assert.True(UIMaterials.IsDesaturate(city.GetComponent<Image>()!.material));
        Assert.Null(GetChild.Image(city, "leader")!.material);

        var desert = Card(LevelType.Desert);
        Assert.True(desert.GetComponent<Button>()!.interactable);
        Assert.Null(desert.GetComponent<Image>()!.material);
        // The button hangs under the title, which is switched off on a locked card. Only
        // activeInHierarchy takes such a parent into account, so it is used here and for Winter
        // below.
        Assert.True(GetChild.Object(desert, "bottomBar/title", "Desert")!.activeInHierarchy);
        Assert.False(GetChild.Object(desert, "bottomBar", "lockTitle")!.activeSelf);
        Assert.True(GetChild.Object(desert, "half_transparent")!.activeSelf);
        // The police button is reachable only on open areas.
        Assert.False(GetChild.Object(winter, "bottomBar/title", "Winter")!.activeInHierarchy);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("1.4.4", 7)]
    [InlineData("1.4.5", 1)]
    public void Installs_first_launched_by_build_144_or_older_see_every_area_open(string firstBuild, int open)
    {
        // The build is written to the preferences before the screen is shown. The level is left
        // alone, so all seven open areas in the first case come from the old build and not from
        // progress.
        using var host = Open(_ => ObscuredPrefs.SetString("firstlaunch_check_version", firstBuild));
        Assert.Contains(host.Log, e => e.Message == $"area select: {open}/7 open");
        Assert.Equal(open == 7, Card(LevelType.Desert2).GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void A_fresh_install_whose_first_scene_is_the_menu_keeps_the_later_areas_locked()
    {
        // No boot frame: the menu is the first scene the process builds, as `--scene mainmenu` does.
        using var host = new GameHost();
        host.LoadScene(MenuScene.Name);
        host.Step();
        MenuHost.Show(MenuState.GANGS_MENU);
        host.Step();
        // Shows that the first launch was noticed in this scene too. The count below then shows
        // that a new install is not taken for an old build, which would open 7 of 7.
        Assert.Contains(host.Log, e => e.Message == "FIRST_LAUNCH");
        Assert.Contains(host.Log, e => e.Message == "area select: 1/7 open");
        Assert.False(Card(LevelType.Desert).GetComponent<Button>()!.interactable);
    }

    /// <summary>
    /// The switch lies between 10 and 11: at 10 the boss race is not reached yet, at 11 the leader
    /// shows his colours.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(12, false)]
    public void Citys_leader_stays_a_black_silhouette_until_its_boss_race_is_reached(int cityLastRace, bool black)
    {
        using var host = Open(s =>
        {
            // Opens every area, so that the look of a locked card plays no part.
            s.level = 30f;
            s.setCurrentRaceIdForLevel(LevelType.City, cityLastRace);
        });
        var leader = GetChild.Image(Card(LevelType.City), "leader")!;
        Assert.Equal("avatar20", leader.sprite!.name);
        // An image's colour multiplies its sprite: black leaves only the outline, white leaves the
        // picture as it is.
        Assert.Equal(black ? Color.black : Color.white, leader.color);
        // Every other leader shows its colours, reached or not.
        foreach (var map in new[] { LevelType.Village, LevelType.Desert, LevelType.Desert2 })
        {
            var other = GetChild.Image(Card(map), "leader")!;
            Assert.True(other.enabled);
            Assert.Equal(Color.white, other.color);
        }
    }

    [Fact]
    public void A_language_change_rewrites_the_lock_captions_and_the_names()
    {
        using var host = Open(s => s.level = 12.5f);
        var winter = Card(LevelType.Winter);
        Localization.CurrentLanguage = "Chinese";
        // Setting the language does not by itself promise new texts on a screen already built;
        // this call announces the change. The card found before it must then carry the new words,
        // so it is rewritten in place.
        SettingsController.languageChanged();
        Assert.Equal(Localization.GetInLanguage("Level", "Chinese") + " 13", GetChild.Text(winter, "bottomBar", "lockTitle")!.text);
        Assert.Equal(Localization.GetInLanguage("winter", "Chinese"), GetChild.Text(winter, "titleBack", "name")!.text);
        Assert.Equal(Localization.GetInLanguage("police", "Chinese"), GetChild.Text(Card(LevelType.Village), "bottomBar/title/Village", "Text")!.text);
        Assert.Equal(Localization.GetInLanguage("areaselect", "Chinese"), GangsController.instance!.titleLabel!.text);
    }

    [Fact]
    public void An_open_area_opens_the_career_map_on_its_race_list_and_a_locked_one_takes_no_click()
    {
        using var host = Open(s =>
        {
            // Level 9 opens Village and Desert (from 8) but not Winter (from 13), so one drag
            // brings both cases within reach.
            s.level = 9f;
            s.setCurrentRaceIdForLevel(LevelType.Desert, 3);
            s.shouldDisplayTrainerForMap = false;
        });
        // Longer than the tenth of a second the carousel takes to find its pages; a drag before
        // that would have nothing to snap to.
        host.StepSeconds(0.2f);
        // Winter lies two pages on: one drag brings it beside the middle page, Desert.
        Assert.NotNull(host.WhyNotClickable(Cards + "Winter"));
        DragOnePage(host);
        Assert.Contains(host.Log, static e => e.Message == "area select: page 2/7 (Desert)");
        // The click does land on the locked card, so true is expected; the proof that it does
        // nothing is the unchanged menu state and the screen still being open.
        Assert.True(host.ClickButton(Cards + "Winter"));
        Assert.Equal(MenuState.GANGS_MENU, MenuController.menuState);
        Assert.True(GangsController.isOpen);

        Assert.True(host.ClickButton(Cards + "Desert"));
        Assert.Equal(MenuState.MODESELECT, MenuController.menuState);
        Assert.False(GangsController.isOpen);
        Assert.True(MapController.isOpen);
        Assert.True(GangsController.isGangSelected);
        Assert.True(GangsController.instance!.mask!.activeSelf);
        Assert.Equal(LevelType.Desert, GangsController.instance.currentMap);
        // The choice has to reach the saved data, the application's current level and the map
        // controller alike, since each is read separately.
        Assert.Equal(LevelType.Desert, DataController.instance.selectedLevel);
        Assert.Equal(LevelType.Desert, ApplicationController.currentLevelType);
        var map = MapController.instance!;
        Assert.Equal(LevelType.Desert, map.currentMap);
        Assert.Contains(host.Log, static e => e.Message == "career map: Desert 3/10");
        // The race list: the race to win next is chosen and its info shows.
        Assert.Equal(3, RacingController.instance!.currentMap.currentRaceId);
        Assert.True(map.level(LevelType.Desert)!.racePoints!.transform.Find("3")!.GetComponent<Toggle>()!.isOn);
        Assert.Equal(AudioType.UI_CLICK, MenuHost.Sounds[^1]);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void The_police_button_starts_a_police_run_on_its_area_through_the_loading_scene_two_seconds_later()
    {
        using var host = Open(s => s.level = 9f);
        var police = GetChild.Object(Card(LevelType.Desert), "bottomBar/title", "Desert")!;
        // Draws the weather in advance and then rewinds to the same seed, so the handler must draw
        // the same one. This holds only while the weather is the handler's first draw: another
        // random call before it would break the test.
        Random.InitState(11);
        var expected = (WeatherType)Random.Range(0, 3);
        Random.InitState(11);
        // Calls the handler directly with the button's object, leaving no click or frame between
        // the seeding and the draw.
        GangsController.instance!.OnButtonStartRace(police);

        var store = DataController.instance;
        Assert.Equal(GameType.Police, store.selectedGameType);
        Assert.Equal(LevelType.Desert, store.selectedLevel);
        Assert.Equal(expected, store.getSelectedWeatherForLevel(LevelType.Desert));
        Assert.Equal(GameType.Police, ApplicationController.currentGameType);
        Assert.Equal(LevelType.Desert, ApplicationController.currentLevelType);
        Assert.Equal(expected, ApplicationController.currentWeatherType);
        Assert.Equal(WayType.Oneway, ApplicationController.currentLaneType);
        Assert.False(GangsController.isOpen);
        Assert.True(LoadingController.isOpen);
        Assert.False(MenuController.instance!.containerGO!.activeSelf);

        // Just short of the two seconds nothing may have loaded; the next wait allows 60 more
        // frames, so the start is pinned from both sides.
        host.StepSeconds(1.9f);
        Assert.DoesNotContain(host.Log, static e => e.Message == "scene: loading");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: loading"), 60), "the loading scene never came");
        // Up to 1800 frames, because the loading scene takes its own time before the race follows.
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: game"), 30 * 60), "the race never came");
        host.Step();
        // Checked again in the race scene: the choice must survive two scene changes and not only
        // be set at the press.
        Assert.Equal(GameType.Police, ApplicationController.currentGameType);
        Assert.Equal(LevelType.Desert, ApplicationController.currentLevelType);
        Assert.Equal(expected, ApplicationController.currentWeatherType);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_click_on_the_police_button_starts_the_run_and_not_the_map()
    {
        using var host = Open(s => s.level = 9f);
        // The police button lies inside the card, which is a button too. The click must go to the
        // inner one alone, or the map would open as well.
        Assert.True(host.ClickButton(Cards + "Desert/bottomBar/title/Desert"));
        Assert.Equal(GameType.Police, ApplicationController.currentGameType);
        Assert.False(MapController.isOpen);
        Assert.Contains(host.Log, static e => e.Message.StartsWith("police run: Desert ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(LevelType.Village, "area select: page 1/7 (Village)")]
    [InlineData(LevelType.City, "area select: page 4/7 (City)")]
    public void The_carousel_opens_on_the_area_selected_last_the_others_smaller_beside_it(LevelType selected, string line)
    {
        // At level 30 every area is open, so the page depends on the last selection and not on
        // what is unlocked.
        using var host = Open(s => { s.level = 30f; s.selectedLevel = selected; });
        host.StepSeconds(0.2f);
        Assert.Contains(host.Log, e => e.Message == line);
        // Scales are compared exactly: the carousel must already stand on its page after 0.2
        // seconds, not be gliding towards it.
        Assert.Equal(1f, Card(selected).transform.localScale.x);
        Assert.All(GangsController.instance!.mapButtons.Where(b => b.name != selected.ToString()), b => Assert.Equal(AreaSelectBuilder.InactiveScale, b.transform.localScale.x));
        // The middle card is clicked as a player would: it opens its map.
        host.ClickControl(Cards + selected);
        Assert.Equal(MenuState.MODESELECT, MenuController.menuState);
    }

    [Fact]
    public void The_carousel_finds_its_pages_a_tenth_of_a_second_after_it_starts_once_the_cards_are_laid_out()
    {
        using var host = Open(static s => { s.level = 30f; s.selectedLevel = LevelType.City; });
        // Its first frame has run; the page positions wait for the layout.
        host.Step(3);
        // Open ran one frame and this test three more: 4/60 is about 0.07 seconds, still short of
        // the tenth.
        Assert.DoesNotContain(host.Log, static e => e.Message.StartsWith("area select: page", StringComparison.Ordinal));
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "area select: page 4/7 (City)"), 30));
        // The opening page is reported once, not again on each frame that follows.
        Assert.Single(host.Log, static e => e.Message.StartsWith("area select: page", StringComparison.Ordinal));
        var snap = GangsController.instance!.GetComponentInChildren<ScrollSnap>(true)!;
        Assert.Equal(7, snap.points.Length);
    }

    [Fact]
    public void Back_returns_to_the_garage()
    {
        using var host = Open();
        Assert.True(host.ClickButton("MenuCanvas/Gangs/container/Back/button"));
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Assert.False(GangsController.isOpen);
        Assert.Equal(AudioType.UI_BACK, MenuHost.Sounds[^1]);
    }

    [Fact]
    public void The_first_visit_points_the_tour_at_the_first_area_after_a_short_wait_once()
    {
        // Starts without Open, which would turn the tour off and run a frame before the first
        // check.
        using var host = MenuHost.Start(static s => s.shouldDisplayTutorialForGangSelect = true);
        MenuHost.Show(MenuState.GANGS_MENU);
        // Cleared as soon as the screen is shown, before any frame runs, so leaving early does not
        // bring the tour back.
        Assert.False(DataController.instance.shouldDisplayTutorialForGangSelect);
        host.StepSeconds(0.2f);
        // No request after 0.2 seconds, one after 0.4: the wait ends somewhere between.
        Assert.DoesNotContain(TrainingModTypes.ShowFirstRaceFromRaceSelect, TrainerController.requested);
        host.StepSeconds(0.2f);
        Assert.Equal(TrainingModTypes.ShowFirstRaceFromRaceSelect, TrainerController.currentType);
        // Shows the screen again and waits longer than the first time; still only one request may
        // be on record.
        MenuHost.Show(MenuState.GANGS_MENU);
        host.StepSeconds(0.5f);
        Assert.Single(TrainerController.requested, TrainingModTypes.ShowFirstRaceFromRaceSelect);
    }
}
