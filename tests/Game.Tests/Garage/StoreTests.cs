/*
 * Drives the store panel in a running menu scene through its static display and hide calls and
 * through clicks on its controls, then reads back the controller's fields, the log, the sounds and
 * the player's data. Tests of the panel start their own host with MenuHost.Start, which may first
 * arrange the player's data; the last one needs only a bare GameHost, since it reads screen
 * variables. The host must be running before the panel is touched, and a click is followed by a
 * step before its effect is checked. The store instance, the data controller, the time scale and
 * the sound log are static, so checks on them set or clear them first where earlier actions could
 * blur the result.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Race;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Garage;

/// <summary>The store panel in the menu scene: which tab opens, the VIP comment and panel, closing, and
/// what stays shut.</summary>
public sealed class StoreTests
{
    private const string Panel = "MenuCanvas/Store/container/panel/";

    /// <summary>
    /// Looked up at each use and not kept, since each test builds its own scene. Read it only after
    /// the host has started.
    /// </summary>
    private static StoreController Store => StoreController.instance!;

    /// <summary>
    /// In the order of the tab numbers 0 to 3, so that the index of an entry, its toggle in the
    /// first test and the expected content number all agree.
    /// </summary>
    private static GameObject?[] Contents => [Store.coinsTabGO, Store.ticketsTabGO, Store.freeTabGO, Store.vipTabGO];

    /// <summary>
    /// 0 to 3 are the real tabs; 5 and -1 lie above and below them and must both end on the free
    /// tab, content 2.
    /// </summary>
    [Theory]
    [InlineData(0, StoreMods.Coin, 0)]
    [InlineData(1, StoreMods.Ticket, 1)]
    [InlineData(3, StoreMods.Vip, 3)]
    [InlineData(2, StoreMods.Free, 2)]
    [InlineData(5, StoreMods.Free, 2)]
    [InlineData(-1, StoreMods.Free, 2)]
    public void A_tab_number_opens_its_tab_and_any_other_number_the_free_tab(int number, StoreMods shown, int content)
    {
        using var host = MenuHost.Start();
        // C# lets an enum hold a number it has no name for, so 5 and -1 reach display unchanged
        // and the fallback has to happen inside it.
        StoreController.display((StoreMods)number);
        Assert.True(StoreController.isOpen);
        Assert.Equal(shown, Store.shownTab);
        Toggle[] toggles = [Store.coinsToggle!, Store.ticketsToggle!, Store.freeToggle!, Store.vipToggle!];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(i == content, toggles[i].isOn);
            Assert.Equal(i == content, Contents[i]!.activeSelf);
        }
        // The log names the tab that was really opened: number 5 is logged as Free, not as 5.
        Assert.Contains(host.Log, e => e.Message == "store: open on " + shown);
    }

    /// <summary>
    /// The gain follows the level, not the points: 10 points earn 5 percent, 100 earn 20, and 9999,
    /// far past the last threshold of 500, stays at 40. With no points there is no gain, and both
    /// tabs share one plain term.
    /// </summary>
    [Theory]
    [InlineData(0, "storevipcomment", "storevipcomment", null)]
    [InlineData(10, "storevipgaincomment", "storevipgaincomment2", "5")]
    [InlineData(100, "storevipgaincomment", "storevipgaincomment2", "20")]
    [InlineData(9999, "storevipgaincomment", "storevipgaincomment2", "40")]
    public void The_coin_and_ticket_tabs_name_the_bonus_of_the_players_vip_level(int points, string coinTerm, string ticketTerm, string? gain)
    {
        using var host = MenuHost.Start(store => store.vipPoint = points);
        // A null gain stands for a player without a VIP level, whose term is shown as it is;
        // otherwise the number replaces the {0} in the term.
        string Expected(string term) => gain is null ? Localization.Get(term) : Localization.Get(term).Replace("{0}", gain, StringComparison.Ordinal);
        StoreController.display(StoreMods.Coin);
        Assert.True(Store.vipComment!.gameObject.activeSelf);
        Assert.Equal(Expected(coinTerm), Store.vipComment.text);
        Assert.True(host.ClickButton(Panel + "tabs/ticketsToggle"));
        host.Step();
        Assert.Equal(StoreMods.Ticket, Store.shownTab);
        Assert.Equal(Expected(ticketTerm), Store.vipComment.text);
        // Replace leaves a term without {0} untouched, and the comparison above would still pass
        // then. This makes sure that the number really appears, with its percent sign.
        if (gain is not null) Assert.Contains(gain + "%", Store.vipComment.text, StringComparison.Ordinal);
        // The free and VIP tabs have no comment.
        Assert.True(host.ClickButton(Panel + "tabs/vipToggle"));
        host.Step();
        Assert.False(Store.vipComment.gameObject.activeSelf);
    }

    [Fact]
    public void The_shown_tab_labels_its_toggle_in_the_coin_colour_and_the_free_tab_notes_the_visit()
    {
        using var host = MenuHost.Start();
        Text Label(Toggle t) => t.transform.Find("label")!.GetComponent<Text>()!;
        StoreController.display(StoreMods.Coin);
        Assert.Equal(GameColors.coinColor, Label(Store.coinsToggle!).color);
        Assert.Equal(Color.white, Label(Store.freeToggle!).color);
        // The VIP label is not assumed to be white: its colour is noted while another tab shows
        // and must be the same once its own tab is open.
        var vipColour = Label(Store.vipToggle!).color;
        // Drops what the opening may have played, so that the single sound found below belongs to
        // the click on the tab.
        LaneRush.Game.Tests.Race.SoundLog.Clear();
        Assert.True(host.ClickButton(Panel + "tabs/freeToggle"));
        host.Step();
        Assert.Equal(AudioType.UI_CLICK, Assert.Single(MenuHost.Sounds));
        Assert.Equal(Color.white, Label(Store.coinsToggle!).color);
        Assert.Equal(GameColors.coinColor, Label(Store.freeToggle!).color);
        Assert.Equal(Utilities.currentTimestamp, DataController.instance.lastFreeStoreVisitTime);
        Assert.True(host.ClickButton(Panel + "tabs/vipToggle"));
        host.Step();
        Assert.True(Store.vipTabGO!.activeSelf);
        Assert.Equal(Color.white, Label(Store.freeToggle!).color);
        Assert.Equal(vipColour, Label(Store.vipToggle!).color);
    }

    [Fact]
    public void Reopened_on_the_tab_it_shows_the_comment_follows_a_vip_level_gained_meanwhile()
    {
        using var host = MenuHost.Start();
        StoreController.display(StoreMods.Coin);
        StoreController.hide(true);
        // The points arrive while the store is shut, and it then reopens on the same tab. No tab
        // change can refresh the comment, so the opening itself has to: 50 points give 10 percent.
        DataController.instance.VipAddPoint(50);
        StoreController.display(StoreMods.Coin);
        Assert.Equal(Localization.Get("storevipgaincomment").Replace("{0}", "10", StringComparison.Ordinal), Store.vipComment!.text);
    }

    /// <summary>
    /// The bar has five equal parts, one for each level, however far apart their points are. 30
    /// points fill the first part (0.2) and half of the second, being midway between 10 and 50: 0.3
    /// in all. Past 500 the bar stays full.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(30, 1, 0.3f)]
    [InlineData(500, 5, 1f)]
    [InlineData(1200, 5, 1f)]
    public void The_vip_panel_shows_the_points_and_marks_the_level_reached(int points, int level, float progress)
    {
        using var host = MenuHost.Start(store => store.vipPoint = points);
        StoreController.display(StoreMods.Vip);
        Assert.Equal(points.ToString(System.Globalization.CultureInfo.InvariantCulture), Store.vipPoint!.text);
        Assert.Equal(new[] { "10", "50", "100", "250", "500" },
            new[] { Store.vipLevel1Point, Store.vipLevel2Point, Store.vipLevel3Point, Store.vipLevel4Point, Store.vipLevel5Point }.Select(t => t!.text));
        // The fill is measured against its background, so the check holds for whatever width the
        // layout gives the bar.
        Assert.Equal(Store.vipBarBg!.rect.width * progress, Store.vipBarFg!.sizeDelta.x, 2);
        Assert.Equal(Store.vipBarBg.rect.height, Store.vipBarFg.sizeDelta.y, 2);
        var boxes = new[] { Store.vipLevel1Bg, Store.vipLevel2Bg, Store.vipLevel3Bg, Store.vipLevel4Bg, Store.vipLevel5Bg };
        // At level 0 the index sought is -1, which no box has, so all five must stay white.
        for (int i = 0; i < 5; i++)
            Assert.Equal(i == level - 1 ? GameColors.vipBgColor : Color.white, boxes[i]!.color);
        Assert.Equal(level > 0, Store.vipSelected!.gameObject.activeSelf);
        Assert.Equal(level > 0, Store.vipBarTick!.gameObject.activeSelf);
        // Without a level the marks are hidden and have no box to sit on; boxes[-1] would throw.
        if (level > 0)
        {
            var at = boxes[level - 1]!.rectTransform.anchoredPosition;
            Assert.Equal(at, Store.vipSelected.anchoredPosition);
            Assert.Equal(at, Store.vipBarTick.anchoredPosition);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Closing_restores_the_time_scale_and_sounds_only_when_not_forced(bool force, bool sound)
    {
        using var host = MenuHost.Start();
        StoreController.display(StoreMods.Coin);
        // Opens the free-gold box first, so that closing has something to undo.
        Store.OpenFreeGlodBox();
        // Stopped by hand, so that the value of 1 found after the close must come from hide.
        Time.timeScale = 0f;
        LaneRush.Game.Tests.Race.SoundLog.Clear();
        StoreController.hide(force);
        Assert.False(StoreController.isOpen);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(sound, MenuHost.Sounds.Contains(AudioType.UI_BACK));
        // The close alone brings this object back, before any reopening.
        Assert.True(Store.FreeGoldObj!.activeSelf);
        // The free-gold box does not come back with the next opening.
        StoreController.display(StoreMods.Coin);
        Assert.False(Store.freeGoldBox!.activeSelf);
    }

    [Fact]
    public void The_close_cross_and_escape_close_the_store_and_the_home_screen_stays()
    {
        using var host = MenuHost.Start();
        StoreController.display(StoreMods.Vip);
        host.Step();
        Assert.True(host.ClickButton(Panel + "close"));
        host.Step();
        Assert.False(StoreController.isOpen);
        StoreController.display(StoreMods.Ticket);
        host.Step();
        host.TapKey(KeyCode.Escape);
        Assert.False(StoreController.isOpen);
        // Escape is spent on the store: had it reached the home screen too, the menu state could
        // have changed.
        Assert.Equal(MenuState.PLAYNOWSCREEN, MenuController.menuState);
    }

    [Fact]
    public void While_a_case_decides_its_prize_the_store_stays_shut_and_a_turning_case_is_left_first()
    {
        using var host = MenuHost.Start();
        MiniGameController.display();
        // Both flags are set by hand in place of a real spin. While isBusy is set the store
        // refuses to open; with only isSpining left, it opens and the case closes.
        MiniGameController.isSpining = true;
        MiniGameController.isBusy = true;
        StoreController.display(StoreMods.Coin);
        Assert.False(StoreController.isOpen);
        Assert.True(MiniGameController.isOpen);
        Assert.DoesNotContain(host.Log, e => e.Message.StartsWith("store: open", StringComparison.Ordinal));

        MiniGameController.isBusy = false;
        StoreController.display(StoreMods.Coin);
        Assert.True(StoreController.isOpen);
        Assert.False(MiniGameController.isOpen);
    }

    [Fact]
    public void The_top_bar_coin_button_opens_the_coin_tab_whose_packs_cannot_be_bought()
    {
        using var host = MenuHost.Start();
        Assert.True(host.ClickButton("MenuCanvas/SharedMenus/container/Coins"));
        host.Step();
        Assert.Equal(StoreMods.Coin, Store.shownTab);
        var coinsTab = Store.coinsTabGO!.transform;
        var amounts = Enumerable.Range(1, 6).Select(i => coinsTab.Find("coinPack" + i + "/amount")!.GetComponent<Text>()!.text);
        Assert.Equal(new[] { "20,000", "60,000", "150,000", "400,000", "1,000,000", "2,500,000" }, amounts);
        Assert.Equal(Localization.Get("store_unavailable"), coinsTab.Find("unavailable")!.GetComponent<Text>()!.text);
        // The check before this compares the label with the same lookup and would accept any
        // wording; this one pins the English text.
        Assert.Equal("Purchases are not available in this version", Localization.Get("store_unavailable"));
        // Balance and transaction record are both kept, so a purchase that touched only one of
        // them would still show.
        int coins = DataController.instance.coins;
        string log = DataController.instance.latestCointransactions;
        for (int i = 1; i <= 6; i++)
        {
            Assert.False(coinsTab.Find("coinPack" + i + "/buy")!.GetComponent<Button>()!.interactable);
            // The click is sent although the button is disabled, and its result is not checked:
            // what counts is that the balance and the record are unchanged afterwards.
            host.ClickButton(Panel + "coinsTab/coinPack" + i + "/buy");
        }
        host.Step(3);
        Assert.Equal(coins, DataController.instance.coins);
        Assert.Equal(log, DataController.instance.latestCointransactions);
        Assert.True(StoreController.isOpen);
    }

    [Fact]
    public void The_ticket_tab_shows_four_packs_that_cannot_be_bought()
    {
        using var host = MenuHost.Start();
        StoreController.display(StoreMods.Ticket);
        host.Step();
        var tab = Store.ticketsTabGO!.transform;
        Assert.Equal(new[] { "\u00D7 5", "\u00D7 12", "\u00D7 30", "\u00D7 80" }, Enumerable.Range(1, 4).Select(i => tab.Find("ticketPack" + i + "/amount")!.GetComponent<Text>()!.text));
        int tickets = DataController.instance.tickets;
        for (int i = 1; i <= 4; i++)
        {
            Assert.False(tab.Find("ticketPack" + i + "/buy")!.GetComponent<Button>()!.interactable);
            host.ClickButton(Panel + "ticketsTab/ticketPack" + i + "/buy");
        }
        host.Step(2);
        Assert.Equal(tickets, DataController.instance.tickets);
        Assert.True(tab.Find("unavailable")!.gameObject.activeSelf);
    }

    [Fact]
    public void The_screen_variable_store_names_no_menu_state_and_its_tab_variable_falls_back_to_coins()
    {
        using var host = new GameHost();
        // Stands in for the process environment, which stays untouched. The padded capitals show
        // that the word for the store is accepted whatever its case and surrounding spaces.
        Func<string, string?> Env(string? tab) => v => v == MenuScreenOverride.Variable ? " STORE " : v == MenuScreenOverride.StoreTabVariable ? tab : null;
        Assert.True(MenuScreenOverride.OpensStore(Env(null)));
        // The store is a panel and not a menu state, so the reader gives null, and the next check
        // makes sure that it does not report the word as a mistake.
        Assert.Null(MenuScreenOverride.Read(Env(null)));
        Assert.DoesNotContain(host.Log, e => e.Message.StartsWith(MenuScreenOverride.Variable, StringComparison.Ordinal));
        Assert.Equal(StoreMods.Coin, MenuScreenOverride.StoreTab(Env(null)));
        Assert.Equal(StoreMods.Vip, MenuScreenOverride.StoreTab(Env("Vip")));
        // Tab names are stricter than the screen word: "vip" fails on its case, and "3" fails
        // although it is the number of the VIP tab. Each falls back to coins and is reported in
        // the log.
        foreach (var bad in new[] { "vip", "3", "Everything" })
        {
            Assert.Equal(StoreMods.Coin, MenuScreenOverride.StoreTab(Env(bad)));
            Assert.Contains(host.Log, e => e.Message.StartsWith(MenuScreenOverride.StoreTabVariable + ": '" + bad + "'", StringComparison.Ordinal));
        }
    }
}
