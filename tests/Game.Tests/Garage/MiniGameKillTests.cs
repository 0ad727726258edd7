/*
 * Simulates a process killed just after a case started and checks what the next start makes of the
 * saved data. A first host opens a case, its data folder is copied one step later, and a new host
 * is started on the copy, where the pending record is paid during startup. Purse snapshots from
 * before the case and after the payment are compared field by field through record equality. The
 * store and the pending record are reached through statics, so values from one host must be read
 * before the next one starts.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Garage;
using LaneRush.Game.Menus;
using LaneRush.Game.Tests.Menus;
using static LaneRush.Game.Tests.Garage.MiniGameHost;

namespace LaneRush.Game.Tests.Garage;

/// <summary>A kill a frame after a case started: the next start pays its prize once, and its cost was spent once.</summary>
public sealed class MiniGameKillTests
{
    /// <summary>
    /// The expected date of the next free premium case is worked out from this clock value.
    /// </summary>
    private static readonly DateTime Start = GameHost.DefaultClockUtc;

    /// <summary>The data folder as a kill leaves it: the files as they are, nothing written after.</summary>
    private static string CopyOf(GameHost host)
    {
        // The unique name keeps parallel or repeated runs apart. The loop copies the files
        // directly in the data folder and does not descend into subfolders.
        string killed = Path.Combine(Path.GetTempPath(), "lanerush-case-killed-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(killed);
        foreach (var f in Directory.GetFiles(host.DataDir)) File.Copy(f, Path.Combine(killed, Path.GetFileName(f)));
        return killed;
    }

    /// <summary>What the store holds, to compare a killed run's copy with what it should hold.</summary>
    private sealed record Purse(int coins, int tickets, int silver, int gold, int spins, string bike, DateTime vipDue)
    {
        /// <summary>
        /// The bike field is filled only when the pending prize is a bike the store now owns; with
        /// a null record, as before the case, it stays empty.
        /// </summary>
        public static Purse Read(MiniGamePending? pending)
        {
            var s = DataController.instance;
            return new Purse(s.coins, s.tickets, Held(MiniGameController.SilverCaseKey), Held(MiniGameController.GoldCaseKey), s.miniGameSpinCount,
                pending is { type: MiniGamePieceType.CAR } p && s.isCarPurchased(p.model) ? p.model : "", s.nextFreePremiumCaseDate);
        }
    }

    public static TheoryData<string> Openers => new() { "ticket", "held standard", "held premium", "vip" };

    [Theory]
    [MemberData(nameof(Openers))]
    public void A_case_killed_mid_spin_pays_its_prize_at_the_next_start_once_and_spends_once(string opener)
    {
        string killed;
        MiniGamePending drawn;
        Purse before;
        using (var first = Open(s =>
        {
            // Starting from two of each leaves one after a single spend, so a second spend would
            // show as a different count instead of stopping at zero.
            s.tickets = 2;
            PlayerPrefs.SetInt(MiniGameController.SilverCaseKey, 2);
            PlayerPrefs.SetInt(MiniGameController.GoldCaseKey, 2);
            if (opener == "vip") s.VipAddPoint(20);
        }))
        {
            first.StepSeconds(1.2f);
            before = Purse.Read(null);
            string button = opener switch
            {
                "ticket" => "buttonStandartCase",
                "held standard" => "sFreeBtn",
                "held premium" => "gFreeBtn",
                _ => "premiumCaseFreeButton",
            };
            Assert.True(first.ClickButton(Cases + button));
            // The record is already there right after the click, before another step runs: the
            // prize is settled when the case opens, not when the strip stops.
            drawn = MiniGamePending.Read()!;
            first.Step();
            // The copy is taken while the host is still open, so anything written when it is
            // disposed does not reach the copy.
            killed = CopyOf(first);
        }
        try
        {
            // One opener lowers one count at most, and the free VIP case lowers none, but the spin
            // counter goes up by one in each case.
            Purse spent = before with
            {
                tickets = before.tickets - (opener == "ticket" ? 1 : 0),
                silver = before.silver - (opener == "held standard" ? 1 : 0),
                gold = before.gold - (opener == "held premium" ? 1 : 0),
                spins = before.spins + 1,
            };
            using var next = new GameHost(killed);
            Open(onHost: next);
            var paid = Purse.Read(drawn);
            // The prize goes on top of the spent purse. Opening with a ticket and drawing 2
            // tickets gives 2 - 1 + 2 = 3. For the VIP opener the date is taken from the result,
            // because it needs a tolerance and is checked on its own below: 1440 minutes, or one
            // day, after the start.
            var expected = spent with
            {
                coins = spent.coins + (drawn.type == MiniGamePieceType.COIN ? drawn.amount : 0),
                tickets = spent.tickets + (drawn.type == MiniGamePieceType.TICKET ? drawn.amount : 0),
                bike = drawn.type == MiniGamePieceType.CAR ? drawn.model : "",
                vipDue = opener == "vip" ? paid.vipDue : before.vipDue,
            };
            Assert.Equal(expected, paid);
            if (opener == "vip") Assert.Equal(Start.ToLocalTime().AddMinutes(1440), paid.vipDue, TimeSpan.FromSeconds(5));
            Assert.Single(next.Log, e => e.Message == $"mini-game: interrupted case paid {drawn.Describe()} ({drawn.kind} case)");
            Assert.Null(MiniGamePending.Read());
            next.Step(2);
            Assert.True(PopupController.isOpen);
            Assert.Contains(drawn.type == MiniGamePieceType.COIN ? drawn.amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) : "",
                PopupController.instance!.messageLabel!.text, StringComparison.Ordinal);

            // A further restart on the same data must leave the purse as it was and log no
            // interrupted case. The date is blanked on both sides, so it takes no part in this
            // comparison.
            using var later = next.Restart();
            Open(onHost: later);
            Assert.Equal(paid with { vipDue = default }, Purse.Read(drawn) with { vipDue = default });
            Assert.DoesNotContain(later.Log, static e => e.Message.StartsWith("mini-game: interrupted", StringComparison.Ordinal));
        }
        finally
        {
            // The hosts declared inside the try block are disposed before this runs, so the folder
            // is no longer in use by them when it is deleted.
            Directory.Delete(killed, true);
        }
    }

    [Fact]
    public void A_case_collected_on_the_online_reward_track_and_killed_is_paid_once_and_not_collected_again()
    {
        string killed;
        using (var first = MenuHost.Start(static s =>
        {
            ObscuredPrefs.SetString(ApplicationController.FirstLaunchVersionKey, "1.5.0");
            s.level = 20f;
            s.multiplayerMap2WonCount = 25;
        }))
        {
            MenuHost.Show(MenuState.ONLINE_RACES_MENU);
            first.Step(2);
            first.ClickControl("MenuCanvas/OnlineRaces/container/panel/rooms/Desert/button");
            first.Step(2);
            first.ClickControl("MenuCanvas/OnlineRaces/container/panel/trackBack/track/rewardButton2");
            Assert.True(MiniGameController.isBusy);
            first.Step();
            killed = CopyOf(first);
        }
        try
        {
            using var next = new GameHost(killed);
            MenuHost.Start(onHost: next);
            // The collected flag has to survive the kill together with the pending case; otherwise
            // the reward could be collected a second time after its prize was paid.
            Assert.True(DataController.instance.isMultiPlayerRewardCollected("1_1"));
            Assert.Single(next.Log, static e => e.Message.StartsWith("mini-game: interrupted case paid ", StringComparison.Ordinal) && e.Message.EndsWith("(standard case)", StringComparison.Ordinal));
            Assert.Null(MiniGamePending.Read());
        }
        finally
        {
            Directory.Delete(killed, true);
        }
    }
}
