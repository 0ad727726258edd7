/*
 * Checks the store's free offers from the settings list to the coins paid. The usual path puts
 * fixture records in the remote settings, has the store build its tiles from them, clicks a tile
 * and then triggers the event that settles the offer: a return to the game for like and follow, a
 * profile change for sign-in, a second click for an app. Results are read from the player's coins,
 * the popup and the rebuilt list. Started flags on OfferFreeData and the login state are static,
 * so a test arranges them after its host has started.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The store's free offers on fixture lists: which are listed, what a click does and the
/// payments that follow a sign-in or a return to the game.</summary>
public sealed class FreeOfferTests
{
    private const string App = "com.example.racing";

    /// <summary>
    /// Looked up again on each use, so the helpers reach the store of the host that is running,
    /// also after a second host or a restart has replaced the first.
    /// </summary>
    private static StoreController Store => StoreController.instance!;

    /// <summary>
    /// The app name is filled in when a package is given, so an offer made without one carries
    /// empty strings in both fields.
    /// </summary>
    private static OfferFreeData Offer(FreeOfferType type, int coins, string package = "")
        => new() { offerType = type, coins = coins, appName = package.Length > 0 ? "Example Racing" : "", appPackage = package };

    /// <summary>Puts a list in the remote settings and builds the store's list from it.</summary>
    private static void Use(params OfferFreeData[] list)
    {
        // Setting the list by itself does not raise offersChanged; the explicit updateOffers call
        // builds the tiles. The change counts in the order test rest on this, with one change for
        // each call of this helper.
        ApplicationController.instance!.syncedData.freeOffers = [.. list];
        Store.updateOffers();
    }

    /// <summary>
    /// Reads the built tiles, not the settings, so the order seen here is the one the store shows.
    /// The list must have been built before.
    /// </summary>
    private static List<FreeOfferType> Listed => Store.offers!.Select(o => o.offerData!.offerType).ToList();

    /// <summary>
    /// Throws when the kind has no tile, so a click test stops at the missing tile. Tests that
    /// expect a tile to be gone call getOfferWithType themselves and look for null.
    /// </summary>
    private static FreeOffer Tile(FreeOfferType type) => StoreController.getOfferWithType(type) ?? throw new InvalidOperationException("no " + type + " tile");

    /// <summary>Leaves the game (focus lost) for some real seconds and comes back.</summary>
    private static void Away(GameHost host, float seconds)
    {
        // The order matters: the time has to pass between the loss and the return of focus, since
        // the payment depends on how long the player was away. The two steps at the end let the
        // game handle the return before the test looks at coins or popups.
        host.Backend.SetFocus(false);
        host.StepSeconds(seconds);
        host.Backend.SetFocus(true);
        host.Step(2);
    }

    private static string PopupTitle => PopupController.instance!.titleLabel!.text;

    /// <summary>
    /// Proves that the popup has a single button labelled ok before pressing it. The steps
    /// afterwards give the popup time to close and a waiting one time to open, which the test with
    /// two thank-yous needs.
    /// </summary>
    private static void PressOk(GameHost host)
    {
        var popup = PopupController.instance!;
        Assert.Equal(Localization.Get("ok"), Assert.Single(popup.activeButtons).buttonLabel.text);
        popup.activeButtons[0].button.onClick.Invoke();
        host.Step(3);
    }

    /// <summary>
    /// The columns after the kind are started, installed, completed, iOS and the expected answer.
    /// An installed app is listed if its offer was started, since the player may still come to
    /// collect: started false gives false, started true gives true. Completed or iOS turns the same
    /// kinds off, and mail and video are unlisted even with all flags false.
    /// </summary>
    [Theory]
    [InlineData(FreeOfferType.FBLIKE, false, false, false, false, true)]
    [InlineData(FreeOfferType.SIGNIN, false, false, false, false, true)]
    [InlineData(FreeOfferType.RATE, false, false, false, false, true)]
    [InlineData(FreeOfferType.TWITTER, true, false, false, false, true)]
    [InlineData(FreeOfferType.APP, false, false, false, false, true)]
    [InlineData(FreeOfferType.MAIL, false, false, false, false, false)]
    [InlineData(FreeOfferType.VIDEO, false, false, false, false, false)]
    [InlineData(FreeOfferType.APP, false, true, false, false, false)]
    [InlineData(FreeOfferType.APP, true, true, false, false, true)]
    [InlineData(FreeOfferType.FBLIKE, false, false, true, false, false)]
    [InlineData(FreeOfferType.APP, true, true, true, false, false)]
    [InlineData(FreeOfferType.FBLIKE, false, false, false, true, false)]
    [InlineData(FreeOfferType.APP, true, false, false, true, false)]
    public void A_record_is_listed_by_kind_start_install_payment_and_platform(FreeOfferType type, bool started, bool installed, bool completed, bool iOS, bool listed)
        => Assert.Equal(listed, StoreController.isListed(type, started, installed, completed, iOS));

    [Fact]
    public void The_list_keeps_the_order_of_the_settings_and_leaves_out_unlisted_and_paid_offers()
    {
        // The follow is marked as paid before the menu loads, so its record below is dropped for
        // being completed and not for its kind.
        using var host = MenuHost.Start(store => store.offerTwitterCompleted = true);
        int changes = 0;
        StoreController.offersChanged += () => changes++;
        Use(Offer(FreeOfferType.MAIL, 100), Offer(FreeOfferType.RATE, 200), Offer(FreeOfferType.VIDEO, 300), Offer(FreeOfferType.TWITTER, 400),
            Offer(FreeOfferType.APP, 500, App), Offer(FreeOfferType.SIGNIN, 600), Offer(FreeOfferType.FBLIKE, 700));
        // Of seven records, mail and video fall out by kind and the follow as paid, which leaves
        // four in their settings order.
        Assert.Equal([FreeOfferType.RATE, FreeOfferType.APP, FreeOfferType.SIGNIN, FreeOfferType.FBLIKE], Listed);
        Assert.Equal(1, changes);
        Assert.False(Store.noOffersLeftGO!.activeSelf);
        var container = Store.freeOffersContainer!;
        Assert.Equal(4, container.childCount);
        // The container's children must match the list one by one, because the list order alone
        // would not show that the tiles are laid out that way.
        Assert.Equal(Store.offers!.Select(o => o.gameObject), Enumerable.Range(0, 4).Select(i => container.GetChild(i).gameObject));
        Assert.Equal(700, StoreController.getCoinsForOfferType(FreeOfferType.FBLIKE));
        // The amount comes from the listed tiles: the follow's record says 400, but without a tile
        // the answer is 0.
        Assert.Equal(0, StoreController.getCoinsForOfferType(FreeOfferType.TWITTER));

        // A rebuild replaces the tiles; an empty list says so.
        Use();
        Assert.Empty(Store.offers!);
        Assert.True(Store.noOffersLeftGO.activeSelf);
        // Checked without a frame in between, so the old tiles must leave the container during the
        // rebuild itself.
        Assert.Equal(0, container.childCount);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void New_offers_in_the_remote_settings_rebuild_the_list_and_the_authored_ones_are_like_and_follow()
    {
        using var host = MenuHost.Start();
        StoreController.display(StoreMods.Free);
        // No list has been put in yet, so these two come from the settings the game starts with.
        Assert.Equal([FreeOfferType.FBLIKE, FreeOfferType.TWITTER], Listed);
        var hub = ApplicationController.instance!;
        // A separate object made through JSON keeps the other settings equal and leaves the live
        // list untouched until the values are handed over. The store is not told to update here;
        // taking in the values must do that.
        var copy = Json.Deserialize<SyncedData>(Json.Serialize(hub.syncedData))!;
        copy.freeOffers = [Offer(FreeOfferType.RATE, 250)];
        hub.syncedData.SetValuesWithObject(copy);
        Assert.Equal([FreeOfferType.RATE], Listed);
    }

    [Theory]
    [InlineData(FreeOfferType.FBLIKE, "likeus", "followpage", false)]
    [InlineData(FreeOfferType.SIGNIN, "signin", "signin", false)]
    [InlineData(FreeOfferType.RATE, "rateus", "rateusonstore", true)]
    [InlineData(FreeOfferType.TWITTER, "follow", "followtwitter", true)]
    public void A_tile_is_dressed_for_its_kind(FreeOfferType type, string buttonTerm, string descriptionTerm, bool darkText)
    {
        using var host = MenuHost.Start();
        Use(Offer(type, 12345));
        var tile = Tile(type);
        string button = Localization.Get(buttonTerm);
        // The follow button shows its term in capitals, unlike the other three kinds in this
        // table.
        if (type == FreeOfferType.TWITTER) button = button.ToUpperInvariant();
        Assert.Equal(button, tile.buttonText!.text);
        Assert.Equal(darkText ? Color.black : Color.white, tile.buttonText.color);
        Assert.Equal(Localization.Get(descriptionTerm), tile.description!.text);
        Assert.Equal("12,345", tile.coinText!.text);
        // The button takes its colour from the tile's container, so the two are compared with each
        // other and not with a fixed colour.
        Assert.Equal(tile.containerImage!.color, tile.buttonImage!.color);
        Assert.True(tile.iconImage!.gameObject.activeSelf);
        Assert.False(tile.appIcon!.gameObject.activeSelf);
    }

    [Fact]
    public void A_like_pays_once_after_more_than_five_seconds_away_and_not_after_four()
    {
        using var host = MenuHost.Start();
        Use(Offer(FreeOfferType.FBLIKE, 1000));
        int coins = DataController.instance.coins;
        StoreController.buttonOfferClicked(Tile(FreeOfferType.FBLIKE));
        Assert.True(Tile(FreeOfferType.FBLIKE).offerData!.offerStarted);

        Away(host, 4f);
        Assert.Equal(coins, DataController.instance.coins);
        // A return that is too early leaves the offer started, so the longer absence below can pay
        // without another click.
        Assert.True(Tile(FreeOfferType.FBLIKE).offerData!.offerStarted);
        Assert.False(PopupController.isOpen);

        Away(host, 6f);
        Assert.Equal(coins + 1000, DataController.instance.coins);
        Assert.True(DataController.instance.offerFacebookCompleted);
        Assert.True(PopupController.isOpen);
        Assert.Equal(Localization.Get("thankyou"), PopupTitle);
        Assert.Null(StoreController.getOfferWithType(FreeOfferType.FBLIKE));
        PressOk(host);

        // The offer has been paid and its tile is gone, so the same absence adds no coins and
        // opens no popup.
        Away(host, 6f);
        Assert.Equal(coins + 1000, DataController.instance.coins);
        Assert.False(PopupController.isOpen);
    }

    [Fact]
    public void A_like_and_a_follow_paid_by_one_return_show_one_thank_you_each_in_list_order()
    {
        using var host = MenuHost.Start();
        Use(Offer(FreeOfferType.TWITTER, 300), Offer(FreeOfferType.FBLIKE, 700));
        int coins = DataController.instance.coins;
        // Clicked in the reverse of the list order, so that the 300 and 700 in the coin log below
        // can come from the list order alone.
        StoreController.buttonOfferClicked(Tile(FreeOfferType.FBLIKE));
        StoreController.buttonOfferClicked(Tile(FreeOfferType.TWITTER));
        // Each popup plays one sound on opening. Counting from here shows that the second
        // thank-you waits: one more sound after the return, two more after the first is closed.
        int popups = MenuHost.Sounds.Count(s => s == LaneRush.Game.Race.AudioType.UI_POPUP);
        Away(host, 6f);
        // Both offers are paid on the return, 300 + 700, before either thank-you is closed.
        Assert.Equal(coins + 1000, DataController.instance.coins);
        Assert.True(PopupController.isOpen);
        Assert.Equal(Localization.Get("thankyou"), PopupTitle);
        Assert.Equal(popups + 1, MenuHost.Sounds.Count(s => s == LaneRush.Game.Race.AudioType.UI_POPUP));
        PressOk(host);
        Assert.True(PopupController.isOpen);
        Assert.Equal(popups + 2, MenuHost.Sounds.Count(s => s == LaneRush.Game.Race.AudioType.UI_POPUP));
        // Escape closes the second as well; no third follows.
        host.TapKey(KeyCode.Escape);
        host.Step(3);
        Assert.False(PopupController.isOpen);
        var log = Json.Deserialize<List<StoredTransaction>>(DataController.instance.latestCointransactions)!;
        Assert.Equal([300, 700], log.TakeLast(2).Select(t => t.coins));
        Assert.All(log.TakeLast(2), t => Assert.Equal((int)CoinChangeType.FREEOFFER, t.transactionType));
    }

    [Fact]
    public void A_return_before_the_list_was_built_pays_nothing_and_builds_it()
    {
        using var host = MenuHost.Start();
        ApplicationController.instance!.syncedData.freeOffers = [Offer(FreeOfferType.FBLIKE, 1000)];
        Store.offers = null;
        // The flag is set directly because there is no tile to click. Started and six seconds away
        // would be enough for a payment, so the missing list is what holds it back.
        OfferFreeData.offerFacebookStarted = true;
        int coins = DataController.instance.coins;
        Away(host, 6f);
        Assert.Equal(coins, DataController.instance.coins);
        Assert.NotNull(Store.offers);
    }

    [Fact]
    public void Sign_in_pays_at_once_when_signed_in_and_on_the_profile_change_when_not()
    {
        using (var host = MenuHost.Start())
        {
            Use(Offer(FreeOfferType.SIGNIN, 1500));
            int coins = DataController.instance.coins;
            ApplicationController.isLoggedIn = true;
            StoreController.buttonOfferClicked(Tile(FreeOfferType.SIGNIN));
            Assert.Equal(coins + 1500, DataController.instance.coins);
            Assert.True(DataController.instance.offerSigninCompleted);
            // The coins are there as soon as the click returns, while the popup needs a frame to
            // open.
            host.Step();
            Assert.Equal(Localization.Get("congratulations"), PopupTitle);
            Assert.Empty(Store.offers!);
            // The profile change of the same sign-in pays nothing more.
            ApplicationController.userProfileChanged();
            Assert.Equal(coins + 1500, DataController.instance.coins);
        }
        using (var host = MenuHost.Start())
        {
            Use(Offer(FreeOfferType.SIGNIN, 1500));
            int coins = DataController.instance.coins;
            StoreController.buttonOfferClicked(Tile(FreeOfferType.SIGNIN));
            Assert.True(OfferFreeData.offerSigninStarted);
            Assert.Equal(coins, DataController.instance.coins);
            // A profile change of a player still signed out pays nothing.
            ApplicationController.userProfileChanged();
            Assert.Equal(coins, DataController.instance.coins);
            ApplicationController.isLoggedIn = true;
            ApplicationController.userProfileChanged();
            Assert.Equal(coins + 1500, DataController.instance.coins);
            // Clearing the flag ends the wait for a sign-in, so a later profile change finds
            // nothing to pay.
            Assert.False(OfferFreeData.offerSigninStarted);
            host.Step();
            Assert.Equal(Localization.Get("congratulations"), PopupTitle);
            Assert.Null(StoreController.getOfferWithType(FreeOfferType.SIGNIN));
        }
    }

    [Fact]
    public void An_app_offer_once_clicked_reads_check_after_a_restart_and_only_reminds_while_not_installed()
    {
        // Not held by a using, because Restart below ends this host and hands back the next one.
        var first = MenuHost.Start();
        Use(Offer(FreeOfferType.APP, 800, App));
        var tile = Tile(FreeOfferType.APP);
        Assert.Equal(Localization.Get("download").ToUpperInvariant(), tile.buttonText!.text);
        Assert.Equal(Localization.Get("downloadgame").Replace("%1", "Example Racing", StringComparison.Ordinal), tile.description!.text);
        Assert.True(tile.appIcon!.gameObject.activeSelf);
        Assert.False(tile.iconImage!.gameObject.activeSelf);
        StoreController.buttonOfferClicked(tile);
        Assert.Equal(Localization.Get("check").ToUpperInvariant(), Tile(FreeOfferType.APP).buttonText!.text);

        // The restart ends the first host and keeps its folder.
        using var host = first.Restart();
        GameSetup.StartServices();
        host.Step();
        host.LoadScene(MenuScene.Name);
        host.Step();
        Use(Offer(FreeOfferType.APP, 800, App));
        // The settings list was put in afresh, so the label can come only from the started state
        // kept in the folder.
        Assert.Equal(Localization.Get("check").ToUpperInvariant(), Tile(FreeOfferType.APP).buttonText!.text);
        int coins = DataController.instance.coins;
        // The second click is the check. The package is not installed, so a warning appears, no
        // coins are paid and the offer stays listed for another try.
        StoreController.buttonOfferClicked(Tile(FreeOfferType.APP));
        host.Step();
        Assert.Equal(coins, DataController.instance.coins);
        Assert.Equal(Localization.Get("warning"), PopupTitle);
        Assert.NotNull(StoreController.getOfferWithType(FreeOfferType.APP));
        // An app offer is never paid for coming back: only its own check pays it.
        Away(host, 6f);
        Assert.Equal(coins, DataController.instance.coins);
    }

    [Fact]
    public void The_home_like_icon_starts_the_like_offer_and_a_kind_without_a_flow_does_nothing()
    {
        using var host = MenuHost.Start();
        // The like stands second, so the home icon has to find it by kind and not by position.
        Use(Offer(FreeOfferType.RATE, 200), Offer(FreeOfferType.FBLIKE, 700));
        MenuHost.Menu.buttonLikeClicked();
        Assert.True(OfferFreeData.offerFacebookStarted);
        int coins = DataController.instance.coins;
        StoreController.buttonOfferClicked(Tile(FreeOfferType.RATE));
        // Clicking the rating tile neither starts nor pays the offer, and the tile stays listed.
        Assert.False(OfferFreeData.offerRateStarted);
        Assert.Equal(coins, DataController.instance.coins);
        Assert.NotNull(StoreController.getOfferWithType(FreeOfferType.RATE));
    }
}
