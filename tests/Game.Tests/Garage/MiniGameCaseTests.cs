/*
 * Drives the mini-game's cases through a hosted game and checks both halves of an opening: the
 * spend and the stored pending prize right after the press, and the payment once UntilIdle
 * returns. The tests that open a screen pass Open a callback where they need to set tickets, held
 * cases, bikes or VIP points, then press buttons by path or call the handlers directly. Results
 * are read from static state (MiniGame, MiniGameController, DataController.instance, PlayerPrefs)
 * and from the host's log, so balances to compare against have to be read before a case starts.
 */
using System.Globalization;
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using static LaneRush.Game.Tests.Garage.MiniGameHost;

namespace LaneRush.Game.Tests.Garage;

/// <summary>Opening cases as a player does: what each costs, what each pays, and what a busy case refuses.</summary>
public sealed class MiniGameCaseTests
{
    private const string Open1 = Cases + "buttonStandartCase";

    /// <summary>
    /// Parses the stored JSON afresh on each call, so it sees entries added since the last one.
    /// Text that does not parse gives an empty list, on which a caller's [^1] throws and fails the
    /// test.
    /// </summary>
    private static List<StoredTransaction> CoinLog() =>
        Json.TryDeserialize(DataController.instance.latestCointransactions, out List<StoredTransaction>? l) ? l! : [];

    [Fact]
    public void The_last_ticket_opens_a_standard_case_that_stores_its_prize_with_the_spend_and_pays_it_once()
    {
        using var host = Open(static s => s.tickets = 1);
        int coins = DataController.instance.coins;
        Assert.True(host.ClickButton(Open1));
        Assert.True(MiniGameController.isBusy);
        Assert.Equal(0, DataController.instance.tickets);
        Assert.Equal(1, DataController.instance.miniGameSpinCount);
        // Has to be read while the case is still turning: the record is gone once the prize is
        // paid, and the payment checks below need its type and amount.
        var pending = MiniGamePending.Read()!;
        Assert.Equal("standard", pending.kind);
        // A CAR is stored with amount 0 whatever its tile says, while other prizes store the
        // tile's amount. The log line checked next prints the tile's own amount even for a CAR.
        Assert.Equal((MiniGame.winningPiece!.data.type, MiniGame.winningPiece.data.type == MiniGamePieceType.CAR ? 0 : MiniGame.winningPiece.data.amount), (pending.type, pending.amount));
        Assert.Contains(host.Log, e => e.Message == $"mini-game: standard case drew {pending.type} {MiniGame.winningPiece.data.amount.ToString(CultureInfo.InvariantCulture)}");

        UntilIdle(host);
        Assert.Null(MiniGamePending.Read());
        Assert.Single(host.Log, static e => e.Message.StartsWith("mini-game: paid ", StringComparison.Ordinal));
        // The draw is not pinned here, so the check follows the type that came up. The only ticket
        // was spent, so a TICKET prize leaves exactly its own amount.
        if (pending.type == MiniGamePieceType.COIN) Assert.Equal(coins + pending.amount, DataController.instance.coins);
        if (pending.type == MiniGamePieceType.TICKET) Assert.Equal(pending.amount, DataController.instance.tickets);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void With_no_ticket_the_popup_offers_more_and_no_case_starts()
    {
        using var host = Open(static s => s.tickets = 0);
        // Moves the strip off its resting place first, so that finding x at 0 afterwards proves
        // the refused press put it back.
        MiniGame.standartPieces!.anchoredPosition = new Vector2(-300f, 0f);
        Assert.True(host.ClickButton(Open1));
        host.Step();
        Assert.False(MiniGameController.isBusy);
        Assert.True(PopupController.isOpen);
        Assert.Equal(Localization.Get("warning"), PopupController.instance!.titleLabel!.text);
        Assert.Equal(Localization.Get("noticketsleft"), PopupController.instance.messageLabel!.text);
        Assert.Equal(0f, MiniGame.standartPieces.anchoredPosition.x);
        Assert.Equal(0, DataController.instance.miniGameSpinCount);
        Assert.Null(MiniGamePending.Read());
    }

    [Fact]
    public void While_a_case_is_busy_no_button_spends_anything_and_the_screen_cannot_be_left()
    {
        // Stocks everything the three buttons could spend, so a refusal below can only come from
        // the busy state and not from an empty count.
        using var host = Open(static s =>
        {
            s.tickets = 3;
            PlayerPrefs.SetInt(MiniGameController.SilverCaseKey, 2);
            PlayerPrefs.SetInt(MiniGameController.GoldCaseKey, 1);
        });
        host.Step();
        Assert.True(host.ClickButton(Open1));
        var drawn = MiniGame.winningPiece;
        host.StepSeconds(1f);
        // The click results are ignored on purpose: whether a button takes the press does not
        // matter, only that the counts afterwards are unchanged.
        foreach (string button in new[] { Open1, Cases + "sFreeBtn", Cases + "gFreeBtn" })
            host.ClickButton(button);
        // Calls the handlers without going through the buttons, so the busy check must hold inside
        // them and not just in what the screen lets be clicked.
        MiniGame.buttonStandartCaseClicked();
        MiniGame.sBoxFreeBtn();
        MiniGame.gBoxFreeBtn();
        MiniGameController.hide();
        MiniGameController.buttonBackClicked();
        host.TapKey(KeyCode.Escape);
        // Three tickets less the one spent by the first press; any further spend would show as 1
        // or 0.
        Assert.Equal(2, DataController.instance.tickets);
        Assert.Equal((2, 1), (Held(MiniGameController.SilverCaseKey), Held(MiniGameController.GoldCaseKey)));
        Assert.Equal(1, DataController.instance.miniGameSpinCount);
        Assert.Same(drawn, MiniGame.winningPiece);
        Assert.True(MiniGameController.isOpen);
        Assert.Single(host.Log, static e => e.Message.Contains(" case drew ", StringComparison.Ordinal));
        // A free case handed out meanwhile (a reward) is kept among the cases held, never lost.
        MiniGameController.openGoldCase();
        // The one gold case held at the start plus the one just handed out.
        Assert.Equal(2, Held(MiniGameController.GoldCaseKey));
        Assert.Same(drawn, MiniGame.winningPiece);

        // The same hide() that was refused above must work once the case has paid, so the lock is
        // shown to end.
        UntilIdle(host);
        MiniGameController.hide();
        Assert.False(MiniGameController.isOpen);
    }

    /// <summary>
    /// The CAR row carries 0 because its payment is checked by bike model, not by amount.
    /// </summary>
    public static TheoryData<MiniGamePieceType, int> Prizes => new()
    {
        { MiniGamePieceType.COIN, 500 },
        { MiniGamePieceType.COIN, 25000 },
        { MiniGamePieceType.TICKET, 2 },
        { MiniGamePieceType.CAR, 0 },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public void Each_prize_pays_its_kind(MiniGamePieceType type, int amount)
    {
        using var host = Open(static s => s.tickets = 1);
        // Replaces the table the standard case draws from, so the result is certain; it must
        // happen before the press, which makes the draw.
        MiniGame.standartPieceDatas = Only(type, amount);
        var store = DataController.instance;
        // Taken before the case opens, because once paid this bike is no longer locked and the
        // same call would not return it.
        var bike = MiniGameController.getNextLockedCar()!;
        Assert.False(store.isCarPurchased(bike.model));
        int coins = store.coins;
        Assert.True(host.ClickButton(Open1));
        UntilIdle(host);
        switch (type)
        {
            case MiniGamePieceType.COIN:
                Assert.Equal(coins + amount, store.coins);
                Assert.Equal(((int)CoinChangeType.MINIGAME, amount), (CoinLog()[^1].transactionType, CoinLog()[^1].coins));
                Assert.Equal(MiniGame.winningPiece!.data.waitDuration, SharedMenusController.coinChangeAnimationDuration);
                break;
            case MiniGamePieceType.TICKET:
                // One ticket held, one spent and the prize added: 1 - 1 + 2 = 2.
                Assert.Equal(amount, store.tickets);
                Assert.Equal(coins, store.coins);
                break;
            case MiniGamePieceType.CAR:
                Assert.True(store.isCarPurchased(bike.model));
                Assert.Equal(bike.model, store.lastSelectedCarModel);
                Assert.Same(bike, MiniGameController.unlockedCarModel);
                Assert.Equal(coins, store.coins);
                break;
        }
        Assert.Contains(host.Log, static e => e.Message.StartsWith("mini-game: paid ", StringComparison.Ordinal) && e.Message.EndsWith("(standard case)", StringComparison.Ordinal));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_bike_prize_with_every_bike_owned_pays_six_million_coins()
    {
        using var host = Open(static s =>
        {
            foreach (var car in ApplicationController.instance!.cars) s.setCarPurchased(car.model, true);
        });
        var store = DataController.instance;
        string selected = store.lastSelectedCarModel;
        int coins = store.coins;
        // The gold case draws from the premium table, so pinning the standard one would leave this
        // prize to chance.
        MiniGame.premiumPieceDatas = Only(MiniGamePieceType.CAR, 0);
        MiniGameController.openGoldCase();
        UntilIdle(host);
        // Compares with the constant, while the log check below fixes the figure itself, so
        // changing the constant alone fails the test.
        Assert.Equal(coins + MiniGameController.AllBikesOwnedCoins, store.coins);
        Assert.Equal(selected, store.lastSelectedCarModel);
        Assert.Contains(host.Log, static e => e.Message == "mini-game: paid COIN 6000000 (premium case)");
        // The tile shows its own label again once it is back on the strip.
        Assert.Equal(Localization.Get("freecar"), MiniGame.winningPiece!.text!.text);
    }

    [Fact]
    public void Held_free_cases_show_their_count_and_each_press_spends_one()
    {
        using var host = Open(static s =>
        {
            s.tickets = 0;
            PlayerPrefs.SetInt(MiniGameController.SilverCaseKey, 2);
        });
        MiniGameController.display();
        Assert.Equal("X2", MiniGame.sText!.text);
        Assert.False(MiniGame.gFreeBtn!.activeSelf);
        Assert.True(host.ClickButton(Cases + "sFreeBtn"));
        Assert.Equal(1, Held(MiniGameController.SilverCaseKey));
        Assert.Equal("X1", MiniGame.sText.text);
        Assert.False(MiniGame.isPremiumCase);
        // The gold press below would be refused while the silver case is still turning.
        UntilIdle(host);
        PlayerPrefs.SetInt(MiniGameController.GoldCaseKey, 1);
        // The key was written directly, so the button, hidden while the count was 0, is refreshed
        // before it is clicked.
        MiniGame.UpdateFreeBtn();
        Assert.True(host.ClickButton(Cases + "gFreeBtn"));
        Assert.True(MiniGame.isPremiumCase);
        Assert.Equal(0, Held(MiniGameController.GoldCaseKey));
        Assert.False(MiniGame.gFreeBtn.activeSelf);
        // Starting from 0 tickets, whatever is held must equal what the log says was won. A line
        // such as "mini-game: paid TICKET 2 (standard case)" yields 2 from its fourth word, and 2
        // - 2 = 0.
        Assert.Equal(0, DataController.instance.tickets - TicketsWon(host));
        Assert.Equal(2, DataController.instance.miniGameSpinCount);
    }

    // A reward that adds cases to the held count (the login calendar's case days) opens one of them,
    // so the reward's cases are spent once each: one turns now, the rest stay held; a busy screen keeps all.
    [Fact]
    public void A_rewarded_case_opens_from_the_held_count_and_spends_one()
    {
        using var host = Open(static s => s.tickets = 0);
        MiniGameController.display();
        PlayerPrefs.SetInt(MiniGameController.GoldCaseKey, 2);
        MiniGameController.openHeldCase(premium: true);
        Assert.True(MiniGameController.isBusy);
        Assert.True(MiniGame.isPremiumCase);
        Assert.Equal(1, Held(MiniGameController.GoldCaseKey));
        Assert.Equal(1, DataController.instance.miniGameSpinCount);

        // Puts the count back to 2 during the turn, so a wrongly accepted second call would show
        // as 1. Unlike openGoldCase, which adds a case when busy, openHeldCase leaves the count as
        // it is.
        PlayerPrefs.SetInt(MiniGameController.GoldCaseKey, 2);
        MiniGameController.openHeldCase(premium: true);
        Assert.Equal(2, Held(MiniGameController.GoldCaseKey));
        Assert.Equal(1, DataController.instance.miniGameSpinCount);
        UntilIdle(host);
        // A single payment shows that the refused call did not queue a second case for later.
        Assert.Single(host.Log, static e => e.Message.StartsWith("mini-game: paid ", StringComparison.Ordinal));
    }

    // Tickets the cases paid, so that the free cases are seen to spend none.
    private static int TicketsWon(GameHost host) => host.Log
        .Where(static e => e.Message.StartsWith("mini-game: paid TICKET ", StringComparison.Ordinal))
        .Sum(static e => int.Parse(e.Message.Split(' ')[3], CultureInfo.InvariantCulture));

    [Fact]
    public void A_vip_opens_a_free_premium_case_a_day()
    {
        using var host = Open(static s => s.VipAddPoint(20));
        var store = DataController.instance;
        Assert.True(store.playerVipLevel > 0);
        host.StepSeconds(1.2f);
        Assert.True(MiniGame.freePremiumCaseReady);
        Assert.True(MiniGame.premiumCaseFreeButton!.activeSelf);
        Assert.True(host.ClickButton(Cases + "premiumCaseFreeButton"));
        Assert.True(MiniGame.isPremiumCase);
        // 1440 minutes is one day; the second of tolerance covers the time between the press and
        // this reading of the clock.
        Assert.Equal(Clock.LocalNow.AddMinutes(1440), store.nextFreePremiumCaseDate, TimeSpan.FromSeconds(1));
        Assert.False(MiniGame.premiumCaseFreeButton.activeSelf);
        UntilIdle(host);
        host.StepSeconds(1.2f);
        Assert.True(MiniGame.premiumCaseTimer!.activeSelf);
        // Only hours and minutes are matched, as the seconds depend on how long the case turned.
        // The stepped time has already taken the wait below 24:00:00.
        Assert.StartsWith("23:59:", MiniGame.premiumCaseTimeLabel!.text, StringComparison.Ordinal);
        // The button is hidden by now, so the handler is called directly to show that it refuses
        // on its own until the day has passed.
        MiniGame.buttonFreePremiumCaseClicked();
        Assert.False(MiniGameController.isBusy);
    }

    [Fact]
    public void Without_vip_the_free_premium_case_is_neither_shown_nor_counted_down()
    {
        using var host = Open();
        host.StepSeconds(2f);
        Assert.False(MiniGame.premiumCaseFreeButton!.activeSelf);
        Assert.False(MiniGame.premiumCaseTimer!.activeSelf);
        MiniGame.buttonFreePremiumCaseClicked();
        Assert.False(MiniGameController.isBusy);
    }

    [Fact]
    public void Countdowns_print_hours_through_whole_days()
    {
        Assert.Equal("23:05:09", MiniGameController.Countdown(new TimeSpan(23, 5, 9)));
        // Two days and one hour print as 2 × 24 + 1 = 49 hours; the days are not dropped or shown
        // apart.
        Assert.Equal("49:00:01", MiniGameController.Countdown(new TimeSpan(2, 1, 0, 1)));
        // A moment already past prints as zero, without a minus sign.
        Assert.Equal("00:00:00", MiniGameController.Countdown(TimeSpan.FromSeconds(-5)));
    }
}
