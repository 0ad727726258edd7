/*
 * Follows the newspaper gift from its timer to its payment. A screen's box waits 20 seconds after
 * the screen is shown, then reveals an icon; clicking that opens a panel which pays either the
 * plain offer or five times as much for a watched advert. Tests step the host's clock to just
 * before and just after each limit, and compare the balance in DataController. Those with adverts
 * start the host with short advert timings and call Reshow once the adverts are ready, so that the
 * 20 seconds count from a known moment.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Platform.Ads.Local;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The newspaper gift on home and in the garage: when its icon flies in, what its panel
/// offers and pays, and that re-showing a screen or a late advert never pays or shows it early.</summary>
public sealed class FlyBoxTests
{
    private const string HomeBox = "MenuCanvas/container/FlyBox";
    private const string GarageBox = "MenuCanvas/Garage/GarageFlyBox";
    private const string HomePanel = "MenuCanvas/FlyBoxPanel/container";

    /// <summary>
    /// Fails with a null reference if the path finds nothing, so call it only while the screen
    /// holding the box is up.
    /// </summary>
    private static FlyBox Box(string path) => GameObject.Find(path)!.GetComponent<FlyBox>()!;

    /// <summary>
    /// A missing icon and an inactive one both give false. Since activeInHierarchy also depends on
    /// the parents, a hidden screen makes this false whatever the icon's own state.
    /// </summary>
    private static bool IconShown(string path) => GameObject.Find(path + "/icon") is { activeInHierarchy: true };

    private static GameHost Start(int level = 1, bool adverts = false)
    {
        // The host is created here, not by MenuHost, because the advert settings must be in its
        // data folder before the menu starts. Equal minimum and maximum load delays make loading
        // time predictable, and a rewarded advert lasts 1 second.
        var host = new GameHost();
        if (adverts)
            File.WriteAllText(Path.Combine(host.DataDir, AdServiceSettings.FileName),
                "{\"configDelay\":0.1,\"loadDelayMin\":0.2,\"loadDelayMax\":0.2,\"rewardedSeconds\":1}");
        return MenuHost.Start(s => s.level = level, onHost: host);
    }

    /// <summary>Hides and shows the home screen again, as a visit to another screen does.</summary>
    private static void Reshow(GameHost host)
    {
        // A frame is stepped after each change so that the hiding takes effect before home is
        // shown again.
        MenuHost.Show(MenuState.CARSELECT);
        host.Step();
        MenuHost.Show(MenuState.PLAYNOWSCREEN);
        host.Step();
    }

    // level, the draw → the plain offer, and the two labels
    [Theory]
    [InlineData(1, 0, 497, "©497", "©2,485")]
    [InlineData(1, 1, 995, "©995", "©4,975")]
    [InlineData(20, 0, 9950, "©9,950", "©49,750")]
    [InlineData(20, 1, 19900, "©19,900", "©99,500")]
    public void The_offer_grows_with_the_level(int level, int draw, int offer, string plain, string five)
    {
        // The lower draw is half the upper one with the fraction cut: 995 / 2 gives 497. At level
        // 20 it is 19,900 / 2 = 9950 and not 20 × 497 = 9940, so rounding must come after the
        // level is applied. The fivefold label multiplies the already rounded offer: 497 × 5 =
        // 2485.
        Assert.Equal(offer, FlyBox.offer(level, draw));
        Assert.Equal(plain, FlyBox.coins(offer));
        Assert.Equal(five, FlyBox.coins(offer * FlyBox.AdvertFactor));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void The_icon_flies_in_20_s_after_home_shows_and_its_panel_pays_the_level_s_offer_once(int level)
    {
        using var host = Start(level);
        Reshow(host);
        // 19.9 and then 0.2 seconds straddle the 20 second limit without depending on the exact
        // frame.
        host.StepSeconds(19.9f);
        Assert.False(IconShown(HomeBox));
        host.StepSeconds(0.2f);
        Assert.True(IconShown(HomeBox));
        Assert.Single(host.Context.LogEntries, e => e.Message == "fly box: icon shown");

        int coins = DataController.instance.coins;
        host.StepSeconds(1f);
        Assert.True(host.ClickButton(HomeBox + "/icon"));
        var box = Box(HomeBox);
        Assert.True(box.isPanelOpen);
        Assert.False(IconShown(HomeBox));
        // Which of the two draws was made isn't fixed here, so either is accepted, and later
        // checks use the value the box actually holds.
        Assert.Contains(box.num, new[] { FlyBox.offer(level, 0), FlyBox.offer(level, 1) });
        Assert.Equal(FlyBox.coins(box.num), GameObject.Find(HomePanel + "/panel/collect/num")!.GetComponent<Text>()!.text);
        Assert.Equal(FlyBox.coins(box.num * 5), GameObject.Find(HomePanel + "/panel/adBtn/num")!.GetComponent<Text>()!.text);

        Assert.True(host.ClickButton(HomePanel + "/panel/collect"));
        Assert.Equal(coins + box.num, DataController.instance.coins);
        Assert.False(box.isPanelOpen);
        // A second press reaches a closed panel: nothing more.
        box.CommonReward();
        Assert.Equal(coins + box.num, DataController.instance.coins);

        // After a collection the wait is 60 seconds instead of 20, again checked on both sides of
        // the limit.
        host.StepSeconds(59.9f);
        Assert.False(IconShown(HomeBox));
        host.StepSeconds(0.2f);
        Assert.True(IconShown(HomeBox));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Showing_home_again_and_again_never_brings_the_icon_before_20_s_of_the_last_showing()
    {
        using var host = Start();
        // Eight rounds of 5 seconds add up to 40, twice the wait, so a timer that kept running
        // across showings would have revealed the icon by now. Each Reshow must start the count
        // again.
        for (int i = 0; i < 8; i++)
        {
            host.StepSeconds(5f);
            Reshow(host);
        }
        host.StepSeconds(19.8f);
        Assert.False(IconShown(HomeBox));
        Assert.DoesNotContain(host.Context.LogEntries, e => e.Message == "fly box: icon shown");
        host.StepSeconds(0.3f);
        Assert.True(IconShown(HomeBox));
        // An icon nobody clicks stays as it is: two more minutes don't log a second arrival.
        host.StepSeconds(120f);
        Assert.Single(host.Context.LogEntries, e => e.Message == "fly box: icon shown");
    }

    [Fact]
    public void A_shown_icon_hides_with_its_screen_and_the_garage_has_its_own()
    {
        using var host = Start();
        host.StepSeconds(21f);
        Assert.True(IconShown(HomeBox));
        // Held as a reference so that the icon's own activeSelf can be read after home is hidden.
        // IconShown would be false then merely because the parent is inactive.
        var homeIcon = GameObject.Find(HomeBox + "/icon")!;
        MenuHost.Show(MenuState.CARSELECT);
        host.Step();
        Assert.False(homeIcon.activeSelf);
        // The garage box counts from its own showing, so the 21 seconds already spent on home
        // don't shorten its wait.
        host.StepSeconds(19.8f);
        Assert.False(IconShown(GarageBox));
        host.StepSeconds(0.3f);
        Assert.True(IconShown(GarageBox));
    }

    [Fact]
    public void The_advert_pays_five_times_while_the_panel_is_open_and_nothing_after_it_closed()
    {
        using var host = Start(level: 20, adverts: true);
        Tests.Menus.Map.MapSceneHost.AdvertsReady(host);
        Reshow(host);
        host.StepSeconds(21f);
        var box = Box(HomeBox);
        Assert.True(host.ClickButton(HomeBox + "/icon"));
        int coins = DataController.instance.coins;
        int offer = box.num;

        Assert.True(host.ClickButton(HomePanel + "/panel/adBtn"));
        host.Step(2);
        Assert.NotNull(AdOverlay.open);
        // Longer than the advert's 1 second, so Escape now closes an advert that has earned its
        // reward. The skipped-advert test presses Escape after only two frames.
        host.StepSeconds(1.3f);
        host.TapKey(KeyCode.Escape);
        // Waits for the overlay to close, giving up after 300 steps; the two steps that follow let
        // the result reach the panel.
        Assert.True(host.StepUntil(() => AdOverlay.open is null, 60 * 5));
        host.Step(2);
        Assert.Equal(coins + offer * 5, DataController.instance.coins);
        Assert.False(box.isPanelOpen);

        // A success that arrives for a panel no longer open (twice, or after a close) pays nothing.
        box.AdReward();
        Assert.Equal(coins + offer * 5, DataController.instance.coins);
        // Past the 60 second wait that follows a payment, so the icon is back and can be clicked.
        host.StepSeconds(61f);
        Assert.True(host.ClickButton(HomeBox + "/icon"));
        host.TapKey(KeyCode.Escape);
        host.Step(2);
        Assert.False(box.isPanelOpen);
        // One press of Back closes only the panel and must not also open the exit dialog.
        Assert.False(ExitController.isOpen);
        // The offer was never collected this time, so it is the closed panel alone that must stop
        // the payment.
        box.AdReward();
        Assert.Equal(coins + offer * 5, DataController.instance.coins);
    }

    [Fact]
    public void A_skipped_advert_leaves_the_panel_open_for_the_plain_collection()
    {
        using var host = Start(adverts: true);
        Tests.Menus.Map.MapSceneHost.AdvertsReady(host);
        Reshow(host);
        host.StepSeconds(21f);
        var box = Box(HomeBox);
        Assert.True(host.ClickButton(HomeBox + "/icon"));
        int coins = DataController.instance.coins;
        Assert.True(host.ClickButton(HomePanel + "/panel/adBtn"));
        host.Step(2);
        host.TapKey(KeyCode.Escape);
        Assert.True(host.StepUntil(() => AdOverlay.open is null, 60 * 5));
        host.Step(2);
        Assert.True(box.isPanelOpen);
        Assert.Equal(coins, DataController.instance.coins);
        // The same offer is still there to collect, at its plain value and not the fivefold one.
        Assert.True(host.ClickButton(HomePanel + "/panel/collect"));
        Assert.Equal(coins + box.num, DataController.instance.coins);
    }
}
