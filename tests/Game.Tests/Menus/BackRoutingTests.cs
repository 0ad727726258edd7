/*
 * Drives the menu through MenuHost with key taps and button clicks and checks where Back leads
 * from each screen and panel. State is read from statics: MenuController holds the current and
 * previous screen, and each panel's controller has its own isOpen. Together the tests fix an order
 * of precedence, in which a loading overlay blocks Back, an opponent search takes it before the
 * store, and a popup takes it before the store. With no panel open the screen changes, and on the
 * home screen the exit dialog opens. Each test starts its own host, which begins on PLAYNOWSCREEN.
 */
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Menus;

public sealed class BackRoutingTests
{
    /// <summary>
    /// Each row puts the menu straight on a screen and presses Back once. The target goes with the
    /// screen itself: GANGS_MENU leads to CARSELECT although no garage was visited on the way. Rows
    /// with the same state twice mean that the press is ignored.
    /// </summary>
    [Theory]
    [InlineData(MenuState.CARSELECT, MenuState.PLAYNOWSCREEN)]
    [InlineData(MenuState.MODESELECT, MenuState.GANGS_MENU)]
    [InlineData(MenuState.GANGS_MENU, MenuState.CARSELECT)]
    [InlineData(MenuState.FREERIDE_MENU, MenuState.FREE_MOD)]
    [InlineData(MenuState.ONLINE_RACES_MENU, MenuState.PLAYNOWSCREEN)]
    [InlineData(MenuState.POLICE_MODE_MENU, MenuState.FREE_MOD)]
    [InlineData(MenuState.MISSIONS_MENU, MenuState.FREE_MOD)]
    [InlineData(MenuState.FREE_MOD, MenuState.CARSELECT)]
    [InlineData(MenuState.CAR_REFIT, MenuState.CARSELECT)]
    // The race's state and the states nothing assigns: Back does nothing.
    [InlineData(MenuState.INGAME, MenuState.INGAME)]
    [InlineData(MenuState.CUSTOMIZE, MenuState.CUSTOMIZE)]
    [InlineData(MenuState.MAIN_MENU, MenuState.MAIN_MENU)]
    [InlineData(MenuState.DAILY_RACES_MENU, MenuState.DAILY_RACES_MENU)]
    public void Back_on_each_screen_goes_to_the_screen_before_it(MenuState from, MenuState to)
    {
        using var host = MenuHost.Start();
        MenuHost.Show(from);
        host.TapKey(KeyCode.Escape);
        Assert.Equal(to, MenuController.menuState);
        // Tells a press that did nothing from one that opened the exit dialog, since the dialog
        // leaves menuState as it is.
        Assert.False(ExitController.isOpen);
    }

    [Fact]
    public void Back_on_the_home_screen_opens_the_exit_dialog_and_back_again_closes_it()
    {
        using var host = MenuHost.Start();
        host.TapKey(KeyCode.Escape);
        Assert.True(ExitController.isOpen);
        // The joystick button counts as Back just as Escape does, so the dialog that one opened is
        // closed by the other.
        host.TapKey(KeyCode.JoystickButton9);
        Assert.False(ExitController.isOpen);
        Assert.Equal(AudioType.UI_BACK, MenuHost.Sounds[^1]);
        Assert.Equal(MenuState.PLAYNOWSCREEN, MenuController.menuState);
        host.TapKey(KeyCode.Escape);
        // Opening the dialog doesn't ask to quit; the request comes from its Exit button, clicked
        // next.
        Assert.False(host.Context.QuitRequested);
        Assert.True(host.ClickButton("MenuCanvas/Exit/container/panel/Exit"));
        Assert.True(host.Context.QuitRequested);
    }

    /// <summary>
    /// Three presses take three layers off in turn: the popup, the store, and then, with nothing
    /// left to close, the home screen's own answer, the exit dialog. The checks between them catch
    /// a press that reaches two layers.
    /// </summary>
    [Fact]
    public void One_press_closes_the_topmost_panel_only_the_popup_before_the_store()
    {
        using var host = MenuHost.Start();
        StoreController.display(StoreMods.Ticket);
        PopupController.display("Title", "Message");
        host.Step();
        host.TapKey(KeyCode.Escape);
        Assert.False(PopupController.isOpen);
        Assert.True(StoreController.isOpen);
        Assert.False(ExitController.isOpen);
        host.TapKey(KeyCode.Escape);
        Assert.False(StoreController.isOpen);
        Assert.False(ExitController.isOpen);
        host.TapKey(KeyCode.Escape);
        Assert.True(ExitController.isOpen);
    }

    /// <summary>
    /// The same press would close the popup if the overlay were not there, so the open popup shows
    /// that the key was ignored and not merely without a target.
    /// </summary>
    [Fact]
    public void While_the_loading_overlay_shows_back_is_ignored_even_with_the_popup_open()
    {
        using var host = MenuHost.Start();
        PopupController.display("Title", "Message");
        LoadingController.displayScence(false, false);
        host.Step();
        host.TapKey(KeyCode.Escape);
        Assert.True(PopupController.isOpen);
        Assert.True(LoadingController.isOpen);
        Assert.Equal(MenuState.PLAYNOWSCREEN, MenuController.menuState);
    }

    [Fact]
    public void Back_during_an_opponent_search_cancels_the_search_and_nothing_else()
    {
        using var host = MenuHost.Start();
        // The store is opened as a witness: had the press gone past the search, the store would
        // have closed.
        StoreController.display(StoreMods.Coin);
        MultiplayerConnection.isSearching = true;
        host.TapKey(KeyCode.Escape);
        Assert.False(MultiplayerConnection.isSearching);
        Assert.True(StoreController.isOpen);
    }

    /// <summary>
    /// MenuController has one remembered screen, prevMenuState, and Next overwrites it with
    /// CARSELECT. Were Back from the garage to follow that field, it would lead from the garage to
    /// the garage and the player could never get home, so the second press must give PLAYNOWSCREEN
    /// whatever was recorded.
    /// </summary>
    [Fact]
    public void Garage_then_next_then_back_twice_ends_at_home_not_in_the_garage_that_next_recorded()
    {
        using var host = MenuHost.Start(static s => s.setCarPurchased(MenuHost.Bike, true));
        host.Step(30);
        MenuHost.Menu.buttonGarageClicked("");
        Assert.Equal((MenuState.CARSELECT, MenuState.PLAYNOWSCREEN), (MenuController.menuState, MenuController.prevMenuState));
        Assert.True(GarageController.isOpen);
        Assert.True(host.ClickButton("MenuCanvas/Garage/nextButton/button"));
        Assert.Equal((MenuState.GANGS_MENU, MenuState.CARSELECT), (MenuController.menuState, MenuController.prevMenuState));
        Assert.False(GarageController.isOpen);
        host.TapKey(KeyCode.Escape);
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Assert.True(GarageController.isOpen);
        // The screen Next recorded is the garage itself: Back from the garage goes home all the same.
        host.TapKey(KeyCode.Escape);
        Assert.Equal(MenuState.PLAYNOWSCREEN, MenuController.menuState);
        Assert.False(GarageController.isOpen);
    }

    [Fact]
    public void Home_after_a_return_shows_its_container_logo_and_header_again()
    {
        using var host = MenuHost.Start();
        var menu = MenuHost.Menu;
        menu.buttonGarageClicked("");
        // The hidden state is checked first, or the checks after Back would also pass if the
        // garage had never hidden the home screen.
        Assert.False(menu.containerGO!.activeSelf);
        Assert.False(menu.logoGO!.activeSelf);
        host.TapKey(KeyCode.Escape);
        Assert.Equal(MenuState.PLAYNOWSCREEN, MenuController.menuState);
        Assert.True(menu.containerGO.activeSelf);
        Assert.True(menu.logoGO.activeSelf);
        Assert.True(SharedMenusController.instance!.mainMenu!.activeSelf);
        Assert.False(GarageController.isOpen);
    }

    /// <summary>
    /// The icon takes the same route as the garage button: the same pair of states, an open garage
    /// and a hidden home container.
    /// </summary>
    [Fact]
    public void The_free_bike_icon_opens_the_garage_screen()
    {
        using var host = MenuHost.Start();
        MenuHost.Menu.adCarBtn();
        Assert.Equal((MenuState.CARSELECT, MenuState.PLAYNOWSCREEN), (MenuController.menuState, MenuController.prevMenuState));
        Assert.True(GarageController.isOpen);
        Assert.False(MenuHost.Menu.containerGO!.activeSelf);
    }

    [Fact]
    public void The_garage_shows_the_chosen_bike_or_the_first_catalogue_bike_and_its_modes_button_opens_the_free_mode_panel()
    {
        using var host = MenuHost.Start(store => store.lastSelectedCarModel = "");
        var garage = GarageController.instance!;
        garage.display();
        // Assert.Same compares references: the garage must hold the catalogue's own record, not an
        // equal copy.
        Assert.Same(LaneRush.Game.Core.ApplicationController.instance!.cars[0], garage.currentCar!.carData);
        Assert.Contains(garage.currentCar.carData.currentPR.ToString(System.Globalization.CultureInfo.InvariantCulture), garage.carPRValue!.text);
        Assert.True(host.ClickButton("MenuCanvas/Garage/otherObj/freemodBtn/button"));
        // FREE_MOD is a state of its own but is drawn as a panel inside the garage, so Back has to
        // hide the panel while the garage itself stays open.
        Assert.Equal(MenuState.FREE_MOD, MenuController.menuState);
        Assert.True(garage.FreeMod!.activeSelf);
        Assert.True(MenuHost.Menu.backButtonGO!.activeSelf);
        // The button on the screen leads back to CARSELECT, just as Escape does in the table of
        // screens above.
        Assert.True(host.ClickButton("MenuCanvas/SharedMenus/BtnBack/button"));
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Assert.False(garage.FreeMod.activeSelf);
        Assert.True(GarageController.isOpen);
    }
}
