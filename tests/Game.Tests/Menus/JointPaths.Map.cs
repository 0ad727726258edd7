/*
 * Walks the career map from the garage through the area select, then tries its Back, its boxes and
 * its tabs. IntoMap is the common way in and checks the state and the visible screen before a test
 * goes on. Which box opens depends on values set beforehand: the current race in Start's callback,
 * and showTryOutNum after Start, once the application controller is there, but before Go is
 * clicked. Popups are read through AssertPopup, which first steps a frame, and are answered
 * through PopupChoice.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;
using LaneRush.Game.Menus.Map;

namespace LaneRush.Game.Tests.Menus;

// The career map reached through the garage and the area select: one Back, one step an Escape, its tabs
// and its boxes.
public sealed partial class JointPaths
{
    private const string MapGo = "MenuCanvas/careerMap/raceInfo/raceButton";

    /// <summary>Home, garage, Next, the Village card: the career map on its race list.</summary>
    private void IntoMap()
    {
        IntoGarage();
        Click(GarageNext);
        Click(VillageCard);
        Assert.Equal(MenuState.MODESELECT, MenuController.menuState);
        AssertOnly("map");
    }

    /// <summary>
    /// Takes the popup's buttons by position, 0 being the first; a popup must be open, or there is
    /// no button to return.
    /// </summary>
    private static GameObject PopupChoice(int i) => PopupController.instance!.activeButtons[i].gameObject;

    /// <summary>The popup shows (it opens at the end of the frame that asked for it).</summary>
    private void AssertPopup(string message)
    {
        Host.Step();
        Assert.True(PopupController.isOpen, "no popup");
        Assert.Equal(message, PopupController.instance!.messageLabel!.text);
    }

    [Fact]
    public void The_map_reached_by_next_shows_its_own_back_only_and_escape_steps_back_one_screen_a_press()
    {
        Start();
        IntoMap();
        // Both Back buttons could show at once here, so the menu's shared one is checked as hidden
        // and the map's own as clickable.
        Assert.False(Menu.backButtonGO!.activeInHierarchy, "the menu's Back shows over the map's own");
        AssertClickable(MapBack);
        Click(MapBack);
        AssertOnly("areas");
        Click(VillageCard);
        Escape();
        AssertOnly("areas");
        Escape();
        AssertOnly("garage");
        Escape();
        AssertHome();
    }

    /// <summary>Opens one of the map's boxes as a player does: a won race's chest, or Go on a race the bike is too weak for.</summary>
    private GameObject OpenMapBox(string box)
    {
        if (box == "reward")
        {
            var point = Map.level(LevelType.Village)!.racePoints!.transform.Find("2")!;
            // Looks through the direct children of race point 2 for an active one with the reward
            // tag. Single fails the test when there is no chest or more than one, so a wrong setup
            // is not mistaken for a box that fails to open.
            var chest = Enumerable.Range(0, point.childCount).Select(i => point.GetChild(i).gameObject)
                .Single(static c => c.CompareTag(MapController.RewardBoxTag) && c.activeSelf);
            Click(chest);
            return Map.dailyRewardBox!;
        }
        Click(MapGo);
        // The name only picks which object to return. What Go really opens is decided by
        // showTryOutNum, 0 for the try-out offer and 1 for the level-up box, so the caller must
        // set it to match.
        return box == "levelup" ? Map.lvUpBox! : Map.TryOutCarBox!;
    }

    [Theory]
    [InlineData("reward", 1)]
    [InlineData("levelup", 1)]
    [InlineData("tryout", 0)]
    public void One_escape_closes_a_map_box_and_does_nothing_more(string kind, int offerTurn)
    {
        // The third race recommends a rating above the first bike's; the first won race leaves a chest.
        Start(static s => s.setCurrentRaceIdForLevel(LevelType.Village, 3));
        ApplicationController.instance!.showTryOutNum = offerTurn;
        IntoMap();
        var box = OpenMapBox(kind);
        Assert.True(box.activeInHierarchy, kind + " box not open");
        Escape();
        Assert.False(box.activeSelf, "Escape left the " + kind + " box open");
        Assert.Equal(MenuState.MODESELECT, MenuController.menuState);
        AssertOnly("map");
        // The first press was used up by the box; only this second one may leave the map.
        Escape();
        AssertOnly("areas");
    }

    [Theory]
    [InlineData("reward", 1)]
    [InlineData("levelup", 1)]
    [InlineData("tryout", 0)]
    public void A_map_box_dims_the_map_and_the_top_bar_and_takes_all_input(string kind, int offerTurn)
    {
        Start(static s => s.setCurrentRaceIdForLevel(LevelType.Village, 3));
        ApplicationController.instance!.showTryOutNum = offerTurn;
        IntoMap();
        OpenMapBox(kind);
        // Samples the three places input could leak through: the map's Back, the shared top bar
        // and a map tab.
        AssertNotClickable(MapBack, "under the " + kind + " box");
        AssertNotClickable(TopBarCoins, "under the " + kind + " box");
        AssertNotClickable("MenuCanvas/careerMap/mapTabs/Village", "under the " + kind + " box");
    }

    [Fact]
    public void The_try_out_offer_names_the_bike_shows_its_picture_and_its_rating()
    {
        Start(static s => s.setCurrentRaceIdForLevel(LevelType.Village, 3));
        ApplicationController.instance!.showTryOutNum = 0;
        IntoMap();
        OpenMapBox("tryout");
        // Reads the offered bike from the map instead of naming one, so the check follows whatever
        // the offer picks.
        var bike = ApplicationController.instance!.cars[Map.carIndex];
        var texts = Map.TryOutCarBox!.GetComponentsInChildren<Text>().Select(static t => t.text).ToList();
        Assert.Contains(Localization.Get(bike.carName), texts);
        // The rating may stand inside a longer line, so a part match is enough; the invariant
        // culture keeps its decimal point the same on any machine.
        Assert.Contains(texts, t => t.Contains(bike.maxPR.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.NotNull(Map.TryOutcar!.texture);
        Assert.NotNull(Map.rate!.sprite);
    }

    [Fact]
    public void A_locked_map_tab_wears_its_padlock_and_every_click_shows_why_while_the_shown_map_stays_chosen()
    {
        Start();
        IntoMap();
        const string desert = "MenuCanvas/careerMap/mapTabs/Desert";
        Assert.True(GameObject.Find(desert + "/Lock") is not null, "the Desert tab shows no padlock before it is clicked");
        AssertNotClickable("MenuCanvas/careerMap/mapTabs/Winter", "while locked");
        // The second round catches a tab that explains itself once and then goes quiet, for
        // instance because the refused click left it chosen.
        for (int i = 0; i < 2; i++)
        {
            Click(desert + "/Lock");
            // The message has a slot for the level needed, filled with 8 here.
            AssertPopup(Localization.Get("reachtounlockmap").Replace("{0}", "8", StringComparison.Ordinal));
            Assert.True(Map.mapTabs.Single(static t => t.name == "Village").isOn, "the shown map's tab is no longer chosen");
            Assert.False(Map.mapTabs.Single(static t => t.name == "Desert").isOn, "the locked tab stays chosen");
            Assert.Equal(LevelType.Village, Map.currentMap);
            Click(PopupChoice(0));
            Assert.False(PopupController.isOpen);
        }
    }

    [Fact]
    public void An_open_map_tab_has_no_padlock_and_switches_the_map()
    {
        // Level 9 is past the 8 that the locked tab's message asks for, so the Desert tab is open
        // from the start.
        Start(static s => s.level = 9f);
        IntoMap();
        Assert.Null(GameObject.Find("MenuCanvas/careerMap/mapTabs/Desert/Lock"));
        Click("MenuCanvas/careerMap/mapTabs/Desert");
        Assert.Equal(LevelType.Desert, Map.currentMap);
        Assert.False(PopupController.isOpen);
    }
}
