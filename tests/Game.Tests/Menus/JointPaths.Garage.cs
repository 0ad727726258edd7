/*
 * Walks the garage's exits, its boxes and its upgrade rows with the class's shared helpers. A path
 * calls Start, whose callback arranges the store before the menu scene loads, then IntoGarage,
 * then clicks and Escapes. After a move it checks the menu state, which screen roots show and
 * whether particular controls take a click. State and visible roots are checked separately because
 * one can be right while the other is wrong. The box tests pick their box partly through the
 * starting balance, so the coin amounts matter.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus;

// The garage's ways out and its boxes.
public sealed partial class JointPaths
{
    /// <summary>Sets the balance a path starts with (the store's own entries, each with its log line).</summary>
    private static void Coins(DataController store, int coins)
    {
        // Moves the balance by the difference only: from 500 to 8,000 it adds 7,500, and an equal
        // balance makes no entry.
        if (store.coins > coins) store.removeCoins(store.coins - coins, CoinChangeType.PURCHASE);
        else if (store.coins < coins) store.addCoins(coins - store.coins, CoinChangeType.PURCHASE);
    }

    [Fact]
    public void The_refit_screen_offers_no_next_and_escape_browse_escape_reaches_home()
    {
        Start();
        IntoGarage();
        Click(GaragePaint);
        Assert.Equal(MenuState.CAR_REFIT, MenuController.menuState);
        // Next from here once left the player on a black screen whose Escape flipped between two states.
        AssertNotClickable(GarageNext, "on the refit screen");
        // The button that opened the refit screen must be dead there too, so the screen cannot be
        // entered twice.
        AssertNotClickable(GaragePaint, "on the refit screen");
        Escape();
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        AssertOnly("garage");
        AssertClickable(GarageNext);
        // Browsing between the two Escapes shows that the garage really works again, beyond merely
        // having the right state.
        Click(NextBike);
        Escape();
        AssertHome();
    }

    [Fact]
    public void After_next_and_back_escape_from_the_garage_reaches_home()
    {
        Start();
        IntoGarage();
        Click(GarageNext);
        Assert.Equal(MenuState.GANGS_MENU, MenuController.menuState);
        AssertOnly("areas");
        Click(AreasBack);
        AssertOnly("garage");
        Escape();
        AssertHome();
        // One more press on the home screen must open the exit box, which shows that no leftover
        // garage or area step swallows it.
        Escape();
        Assert.True(ExitController.isOpen);
    }

    [Fact]
    public void The_garage_has_its_own_back_button_which_leads_home_as_escape_does()
    {
        Start();
        IntoGarage();
        Click(GarageBack);
        AssertHome();
        // The second round goes through the area select first, so Back is also tried after a
        // return to the garage.
        IntoGarage();
        Click(GarageNext);
        Click(AreasBack);
        Click(GarageBack);
        AssertHome();
        // On the refit screen the menu's own Back stands in its place and leads back to the garage.
        IntoGarage();
        Click(GaragePaint);
        AssertNotClickable(GarageBack, "on the refit screen");
        Click(SharedBack);
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        AssertClickable(GarageBack);
    }

    [Theory]
    [InlineData("BtnPolice", "MenuCanvas/Police/container/Back/button", "police")]
    [InlineData("BtnMissions", "MenuCanvas/Missions/container/back", "missions")]
    public void A_mode_card_and_its_back_return_to_the_game_modes_alone(string card, string back, string screen)
    {
        Start(static s => s.level = 10f);
        IntoGarage();
        Click(GarageModes);
        Assert.Equal(MenuState.FREE_MOD, MenuController.menuState);
        AssertOnly("modes");
        Click("MenuCanvas/FreeMod/" + card);
        AssertOnly(screen);
        AssertNotClickable(HomePlayNow, "on the " + screen + " screen");
        Click(back);
        Assert.Equal(MenuState.FREE_MOD, MenuController.menuState);
        AssertOnly("modes");
        // The game modes are back, but the home screen's buttons beneath them must stay out of
        // reach.
        AssertNotClickable(HomePlayNow, "under the game modes");
        AssertNotClickable(HomeGarage, "under the game modes");
        Escape();
        AssertOnly("garage");
        Escape();
        AssertHome();
    }

    [Fact]
    public void The_online_card_and_its_back_lead_home_with_no_game_modes_over_it()
    {
        Start(static s => s.level = 10f);
        IntoGarage();
        Click(GarageModes);
        Click("MenuCanvas/FreeMod/BtnOnlineRaces");
        Assert.Equal(MenuState.ONLINE_RACES_MENU, MenuController.menuState);
        AssertOnly("online");
        // Unlike the police and missions screens, this Back skips the game modes and the garage
        // and ends at home.
        Click("MenuCanvas/OnlineRaces/container/panel/buttons/Back");
        AssertHome();
    }

    [Fact]
    public void The_showroom_arrows_show_on_the_garage_only_not_over_the_modes_free_rides_or_mode_screens()
    {
        Start(static s => s.level = 10f);
        IntoGarage();
        AssertClickable(NextBike);
        AssertClickable(PreviousBike);
        Click(GarageModes);
        AssertNotClickable(NextBike, "over the game modes");
        AssertNotClickable(PreviousBike, "over the game modes");
        Click("MenuCanvas/FreeMod/BtnFreeRide");
        AssertOnly("freeride");
        AssertNotClickable(NextBike, "over the free-ride setup");
        Escape();
        Click("MenuCanvas/FreeMod/BtnPolice");
        AssertNotClickable(NextBike, "over the police screen");
        // The first Escape closes the police screen and the second the game modes, which leaves
        // the garage and its arrows.
        Escape();
        Escape();
        AssertOnly("garage");
        AssertClickable(NextBike);
    }

    /// <summary>Opens one of the garage's boxes the way a player does; the bike shown is the second one, not owned.</summary>
    private GameObject OpenBox(string box)
    {
        // Moves off the owned first bike, since the buy button is needed for two of the boxes.
        Click(NextBike);
        Assert.False(Garage.currentCar!.carData.isPurchased);
        switch (box)
        {
            case "casual":
                Click(GarageCasual);
                return Garage.xxBox!;
            case "discount":
                // The same button opens different boxes by balance: with 9,000 coins it offers the
                // discount, while with 20,000 it buys the bike at once and shows GetBox, the
                // default case below.
                Click(GarageBuy);
                return Garage.disCountBox!;
            case "freegold":
                Click("MenuCanvas/Garage/freeGoldBtn/button");
                return Garage.freeGoldBox!;
            default:
                Click(GarageBuy);
                Assert.True(Garage.currentCar!.carData.isPurchased);
                return Garage.GetBox!;
        }
    }

    [Theory]
    [InlineData("casual", 9_000)]
    [InlineData("discount", 9_000)]
    [InlineData("freegold", 9_000)]
    [InlineData("key", 20_000)]
    public void A_garage_box_takes_all_input_and_escape_closes_it_before_anything_else(string kind, int coins)
    {
        Start(s => Coins(s, coins));
        IntoGarage();
        var box = OpenBox(kind);
        Assert.True(box.activeInHierarchy, kind + " box not open");
        // Kept to prove after the Escape that the shown bike did not change under the box.
        int shown = Garage.currentCarIndex;
        // Browsing under the discount box once lowered the price of a bike the player could afford.
        AssertNotClickable(NextBike, "under the " + kind + " box");
        AssertNotClickable(PreviousBike, "under the " + kind + " box");
        AssertNotClickable(GarageNext, "under the " + kind + " box");
        AssertNotClickable(GarageModes, "under the " + kind + " box");
        AssertNotClickable(TopBarCoins, "under the " + kind + " box");
        Escape();
        // Looks at the box's own switch, because activeInHierarchy would also be false if only a
        // parent had been hidden.
        Assert.False(box.activeSelf, "Escape left the " + kind + " box open");
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
        Assert.Equal(shown, Garage.currentCarIndex);
        AssertClickable(NextBike);
        Escape();
        AssertHome();
        IntoGarage();
        // Re-entering the garage would show a box that had merely been hidden along with its
        // screen.
        Assert.False(box.activeInHierarchy, "the " + kind + " box came back with the garage");
    }

    [Fact]
    public void After_a_discounted_purchase_the_upgrade_rows_show_the_prices_they_charge()
    {
        Start(static s =>
        {
            // Takes the first bike away again so that it can be bought here. The sums are 8,000
            // coins against a price of 10,000, then 7,000 after the advert, which leaves 1,000 for
            // the upgrades.
            s.setCarPurchased(OwnedBike, false);
            Coins(s, 8_000);
        });
        IntoGarage();
        Assert.Equal(10_000, Garage.currentCar!.carData.price);
        // The discount is earned by watching an advert, so one has to be ready before the watch
        // button is clicked.
        WaitForAdverts();
        Click(GarageBuy);
        Click("MenuCanvas/Garage/disCountBox/panel/watch");
        WatchAdvert();
        Assert.Equal(7_000, Garage.currentCar!.carData.price);
        Click(GarageBuy);
        Assert.True(Garage.currentCar!.carData.isPurchased);
        Click("MenuCanvas/Garage/GetBox/OKbtn");
        Assert.Equal(1_000, Store.coins);
        foreach (var track in GarageController.TrackNames)
        {
            string buy = "MenuCanvas/Garage/upgrades/row_" + track + "/buy/button";
            if (GameObject.Find(buy) is null) continue;
            // Label and balance are read before the click, because a purchase may change both.
            string price = GameObject.Find(buy)!.GetComponentInChildren<Text>()!.text;
            int before = Store.coins;
            Click(buy);
            // A click that took no coins has no charge to compare. The check after the loop makes
            // sure that at least one upgrade was bought, or the test could pass without comparing
            // anything.
            if (before == Store.coins) continue;
            // The label must be the coin sign and the amount taken, with thousands separated: a
            // fall from 1,000 to 750 has to read 250 after the sign.
            Assert.Equal(price, "\u00A9" + (before - Store.coins).ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.True(Store.coins < 1_000, "no upgrade was bought");
    }

    [Fact]
    public void An_upgrade_rows_advert_button_and_rest_sit_clear_of_its_value_level_and_bar()
    {
        // With no coins the rows offer their advert button, which is the layout under test.
        Start(static s => Coins(s, 0));
        IntoGarage();
        foreach (var track in GarageController.TrackNames)
        {
            // A bike without nitro has no nitro row.
            if (GameObject.Find("MenuCanvas/Garage/upgrades/row_" + track) is not { } row) continue;
            var advert = row.transform.Find("advert")!.gameObject;
            Assert.True(advert.activeSelf, track + ": no advert button with the coins short");
            // The rest display is measured without asking whether it is showing, since it takes
            // its turn in the same row.
            var rest = row.transform.Find("cooldown")!.gameObject;
            foreach (var part in new[] { "value", "level", "track", "buy" })
            {
                var other = row.transform.Find(part)!.gameObject;
                Assert.False(Overlap(advert, other), track + ": the advert button is drawn over its " + part);
                Assert.False(Overlap(rest, other), track + ": the advert's rest is drawn over its " + part);
            }
        }
    }

    private static bool Overlap(GameObject a, GameObject b)
    {
        var ra = ScreenRect(a);
        var rb = ScreenRect(b);
        // Needs more than half a unit of overlap on both axes, so edges that touch or round into
        // each other pass. If a ends at 100, a b starting at 99.7 is clear (99.7 < 99.5 is false),
        // while one starting at 99 overlaps in x.
        return ra.xMin < rb.xMax - 0.5f && rb.xMin < ra.xMax - 0.5f && ra.yMin < rb.yMax - 0.5f && rb.yMin < ra.yMax - 0.5f;
    }

    private static Rect ScreenRect(GameObject go)
    {
        var corners = new Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(corners);
        // Smallest and largest corner values give the upright box around the control, whatever
        // order the corners come in. The values are world coordinates, which serves here because
        // they are only compared with each other.
        return Rect.MinMaxRect(corners.Min(c => c.x), corners.Min(c => c.y), corners.Max(c => c.x), corners.Max(c => c.y));
    }
}
