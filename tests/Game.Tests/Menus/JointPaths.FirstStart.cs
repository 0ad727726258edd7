using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus;

// A first start: the profile panel, the first bike and the way back from the first race.
public sealed partial class JointPaths
{
    private const string GarageKeyOk = "MenuCanvas/Garage/GetBox/OKbtn";

    /// <summary>A fresh install: the first menu opens the profile panel, closed here by Escape or its own button.</summary>
    private void StartFresh(bool escape)
    {
        Start(fresh: true);
        Host.Step();
        Assert.True(ProfileEditorController.isOpen, "a first start opens the profile panel");
        if (escape) Escape();
        else Click("MenuCanvas/ProfileEditor/container/panel/Cancel");
        Assert.False(ProfileEditorController.isOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_first_start_profile_panel_keeps_a_name_so_the_menus_come_back_where_the_race_asks(bool escape)
    {
        StartFresh(escape);
        Assert.Matches(@"^Rider \d{4,5}$", Store.playerName);
        AssertHome();
        // Play now with no bike yet opens the garage on the first one; it is bought there.
        Click(HomePlayNow);
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Click(GarageBuy);
        Click(GarageKeyOk);
        Assert.Equal(OwnedBike, Store.lastSelectedCarModel);
        string name = Store.playerName;

        // The race ends asking for the career map.
        ApplicationController.shouldForwardToMap = true;
        Host.LoadScene(MenuScene.Name);
        Host.Step(30);
        Assert.False(ProfileEditorController.isOpen, "the profile panel opened again after the race");
        Assert.Equal(MenuState.MODESELECT, MenuController.menuState);
        AssertOnly("map");
        Assert.Equal(name, Store.playerName);
    }

    [Fact]
    public void On_a_fresh_store_next_asks_for_a_bike_the_player_owns_and_goes_on_once_it_is_bought()
    {
        StartFresh(escape: true);
        Click(HomePlayNow);
        Assert.False(Garage.currentCar!.carData.isPurchased);
        Click(GarageNext);
        AssertPopup(Localization.Get("nextneedsownbike"));
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Click(PopupChoice(0));
        AssertOnly("garage");
        Click(GarageBuy);
        Click(GarageKeyOk);
        Click(GarageNext);
        Assert.Equal(MenuState.GANGS_MENU, MenuController.menuState);
        AssertOnly("areas");
    }

    [Fact]
    public void A_bike_browsed_to_and_not_owned_is_not_taken_to_a_race_but_a_lent_one_is()
    {
        Start(static s => s.tryoutcar = 5);
        IntoGarage();
        Assert.Equal(5, Garage.currentCarIndex);
        Assert.False(Garage.currentCar!.carData.isPurchased);
        Click(GarageNext);
        Assert.Equal(MenuState.GANGS_MENU, MenuController.menuState);
        Assert.False(PopupController.isOpen);

        Click(AreasBack);
        Store.tryoutcar = -1;
        Click(NextBike);
        Assert.False(Garage.currentCar!.carData.isPurchased);
        Click(GarageNext);
        AssertPopup(Localization.Get("nextneedsownbike"));
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
    }
}
