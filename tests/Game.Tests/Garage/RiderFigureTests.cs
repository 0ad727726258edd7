/*
 * Follows a rider figure from the catalogue through buying and choosing to the body that sits on
 * the bike. Most tests open the figure box over the garage with OpenBox, click controls by their
 * path, and compare the catalogue entry, the coin balance, the saved PlayerPrefs key and the
 * buttons shown. The body tests need only a booted store host. Numbering is the trap here: cards,
 * saved keys and currentFigure use riderModel, which starts at 1, while the catalogue list starts
 * at 0, so model 3 is Figures[2]. A currentFigure of 0 means that no figure is chosen.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Data;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Core;
using LaneRush.Game.Tests.Ride;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The rider figures: their bodies, the figure box over the garage, its cards and its tip strip.</summary>
public sealed class RiderFigureTests
{
    private const string Riders = "MenuCanvas/Garage/info/ridersBtn";
    private const string Box = "MenuCanvas/Garage/Figurebox";
    private const string Tip = Box + "/panel/fiurgTip";

    /// <summary>
    /// Takes the figure's riderModel, not its place in the list: Card(3) belongs to Figures[2].
    /// </summary>
    private static string Card(int riderModel) => Box + "/panel/box/card" + riderModel;

    private static List<FigureData> Figures => ApplicationController.instance!.figures;

    /// <summary>
    /// Changes to prices or ownership go into arrange, so they are in place before the cards are
    /// filled. The check on isOpen makes a failed opening show up here and not as a missing card
    /// later on. The caller disposes the host.
    /// </summary>
    private static GarageHost OpenBox(Action? arrange = null)
    {
        var g = new GarageHost(arrange);
        g.Host.ClickControl(Riders);
        g.Host.Step(2);
        Assert.True(Figurebox.isOpen, "RIDERS opens the figure box");
        return g;
    }

    /// <summary>
    /// The two steps let the click take effect, so the lines after it can read the result.
    /// </summary>
    private static void Click(GarageHost g, string path)
    {
        g.Host.ClickControl(path);
        g.Host.Step(2);
    }

    /// <summary>
    /// A control that is switched off counts as not found, which is how a card's buy, use and
    /// in-use states are told apart.
    /// </summary>
    private static bool Shown(GarageHost g, string path) => g.Host.FindUi(path) is not null;

    /// <summary>
    /// Works on a loaded template as well as on a mounted rider, so both can be compared with the
    /// catalogue's suitColor.
    /// </summary>
    private static Color SuitOf(RiderController rider)
        => rider.torso!.GetComponent<MeshRenderer>()!.sharedMaterial!.color;

    [Fact]
    public void Every_figure_has_its_own_body_in_its_suit_and_helmet_colours()
    {
        using var host = StoreHost.Boot();
        Assert.Equal(6, Figures.Count);
        foreach (var figure in Figures)
        {
            // The colours are read from the template itself; no rider has to be placed in a scene
            // for this.
            var template = Resources.Load<GameObject>(RaceAssets.RiderPathOf(figure.riderModel));
            Assert.NotNull(template);
            var rider = template!.GetComponent<RiderController>()!;
            Assert.Equal(figure.suitColor, SuitOf(rider));
            var helmet = rider.head!.Find("rider_helm")!.GetComponent<MeshRenderer>()!.sharedMaterial!.color;
            Assert.Equal(figure.helmetColor, helmet);
        }
        // The default rider is still there for a player with no figure.
        Assert.NotNull(Resources.Load<GameObject>(RaceAssets.RiderPath));
    }

    [Fact]
    public void The_box_shows_six_cards_with_their_prices_and_only_the_perks_a_figure_has()
    {
        using var g = OpenBox();
        var box = Figurebox.instance!;
        Assert.Equal(6, box.figureList.Count);
        var rookie = box.figureList[0];
        Assert.Equal("20,000\u00A9", rookie.price!.text);
        // Rookie forgives no collision and gives no ticket: those rows are hidden; its 5 % coins shows.
        Assert.False(rookie.mistakeNum!.activeSelf);
        Assert.False(rookie.winAddTicket!.activeSelf);
        Assert.Equal("5%", rookie.winAddCion_Text!.text);
        var nova = box.figureList[1];
        Assert.Equal("10%", nova.winAddCion_Text!.text);
        // The label is the count followed by a translated word, so the expected text is built
        // through Localization and holds in whichever language is set.
        Assert.Equal("1" + Localization.Get("duoshaoci"), nova.mistakeNum_Text!.text);
        // Nova sits at index 1, and the name object at that index is the one showing.
        Assert.True(nova.name[1].activeSelf);
        Assert.False(nova.name[0].activeSelf);
        Assert.All(box.figureList, c => Assert.True(c.buyBtn!.activeSelf));
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    [InlineData(1001, true)]
    public void A_card_buys_when_the_balance_covers_the_price_and_otherwise_opens_the_coin_store(int coins, bool bought)
    {
        // The price is fixed at 1000 so that the three balances sit around it: 999 is one short,
        // 1000 leaves 0 and 1001 leaves 1.
        using var g = OpenBox(() => Figures[2].price = 1000);
        g.SetCoins(coins);
        Click(g, Card(3) + "/buyBtn");
        Assert.Equal(bought, Figures[2].isOwned);
        Assert.Equal(bought ? coins - 1000 : coins, GarageHost.Store.coins);
        // Ownership is saved under the riderModel number. A refused purchase must leave no key
        // behind, not even one holding 0.
        Assert.Equal(bought, PlayerPrefs.HasKey("figures_3"));
        Assert.Equal(!bought, StoreController.isOpen);
        if (!bought) return;
        Assert.Equal(1, PlayerPrefs.GetInt("figures_3"));
        Assert.Equal(1, g.Events("buy_role", "3"));
        // Buying does not choose the figure: the card now offers it.
        Assert.Equal(0, GarageHost.Store.currentFigure);
        Assert.True(Shown(g, Card(3) + "/useBtn"));
        Assert.False(Shown(g, Card(3) + "/buyBtn"));
    }

    [Fact]
    public void Using_a_figure_moves_the_in_use_mark_on_every_card_and_the_garage_rider_wears_its_suit()
    {
        // Both figures are owned before the box opens, so their cards offer use without a
        // purchase.
        using var g = OpenBox(() => { Figures[2].isOwned = true; Figures[4].isOwned = true; });
        Click(g, Card(3) + "/useBtn");
        Assert.Equal(3, GarageHost.Store.currentFigure);
        Assert.True(Shown(g, Card(3) + "/usingText"));
        Assert.False(Shown(g, Card(3) + "/useBtn"));
        Assert.True(Shown(g, Card(5) + "/useBtn"));
        // The rider is reached through currentCar again after the choice, so the check sees
        // whichever body the bike carries now.
        Assert.Equal(Figures[2].suitColor, SuitOf(g.Garage.currentCar!.riderController!));

        // A second choice shows that the mark leaves the old card, which then offers its figure
        // again.
        Click(g, Card(5) + "/useBtn");
        Assert.Equal(5, GarageHost.Store.currentFigure);
        Assert.False(Shown(g, Card(3) + "/usingText"));
        Assert.True(Shown(g, Card(3) + "/useBtn"));
        Assert.Equal(Figures[4].suitColor, SuitOf(g.Garage.currentCar!.riderController!));
    }

    [Fact]
    public void The_tip_charges_once_however_often_it_is_tapped_and_owns_the_catalogue_figure_at_once()
    {
        using var g = OpenBox();
        g.SetCoins(100_000);
        var tip = Figurebox.instance!.FigureTips!;
        g.Host.ClickControl(Tip + "/buy");
        // The second tap comes before anything else runs.
        Figurebox.instance!.buyBtnOnClick();
        g.Host.Step(2);
        // Two taps take the price once. The amount comes from the tip itself, not from the
        // figure's card.
        Assert.Equal(100_000 - tip.price, GarageHost.Store.coins);
        Assert.True(Figures[0].isOwned);
        Assert.Equal(1, PlayerPrefs.GetInt("figures_1"));
        Assert.True(Shown(g, Card(1) + "/useBtn"));
        Assert.False(Shown(g, Tip));
    }

    [Fact]
    public void The_tip_charges_nothing_for_a_figure_its_card_already_bought()
    {
        // A price of 500 makes the card's purchase easy to tell: 10,000 - 500 = 9,500, and the tip
        // must leave it there.
        using var g = OpenBox(() => Figures[0].price = 500);
        g.SetCoins(10_000);
        Click(g, Card(1) + "/buyBtn");
        Assert.Equal(9_500, GarageHost.Store.coins);
        // The handler is called directly, so the check does not depend on the strip still being
        // clickable.
        Figurebox.instance!.buyBtnOnClick();
        g.Host.Step();
        Assert.Equal(9_500, GarageHost.Store.coins);
    }

    [Fact]
    public void The_open_box_follows_the_login_calendar_and_the_language_and_escape_closes_it_first()
    {
        using var g = OpenBox();
        var card = Figurebox.instance!.figureList[1];
        // The ownership flag is set without telling the box; the raised event is what makes the
        // open card look again. No step runs in between, so the refresh has to happen within the
        // call.
        Figures[1].isOwned = true;
        DailyLoginBonusController.raiseFigureInfoUpadte();
        Assert.True(card.useBtn!.activeSelf, "a granted figure's card offers it at once");

        string english = card.mistakeNum_Text!.text;
        Localization.CurrentLanguage = "Chinese";
        SettingsController.languageChanged();
        Assert.NotEqual(english, card.mistakeNum_Text.text);
        // The translated word changes while the label keeps its form, with the word at the end.
        Assert.EndsWith(Localization.Get("duoshaoci"), card.mistakeNum_Text.text, StringComparison.Ordinal);

        g.Host.TapKey(KeyCode.Escape);
        g.Host.Step(2);
        Assert.False(Figurebox.isOpen);
        // The garage is still the current menu state, so the one key press closed the box and went
        // no further.
        Assert.Equal(MenuState.CARSELECT, MenuController.menuState);
    }

    [Fact]
    public void A_race_mounts_the_chosen_figure()
    {
        using var host = StoreHost.Boot();
        // The figure is chosen before the bike is made, because the test expects the bike to come
        // with its rider. Model 4 is Figures[3].
        DataController.instance.currentFigure = 4;
        var bike = RideFixtures.Bike();
        Assert.Equal(Figures[3].suitColor, SuitOf(bike.riderController!));
    }
}
