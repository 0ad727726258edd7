/*
 * Checks how the store adds and removes coins and how it records those changes as a JSON list
 * under the "cointransactions" key. Each test boots its own host, changes the balance through
 * addCoins or removeCoins, then compares the return value, the stored number and the log, which
 * most tests read back through Log(). The expected numbers start from a fresh balance of 28000.
 * The last test covers the ticket count, whose setter announces even when the value stays the
 * same.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Core;

public sealed class CoinLogTests
{
    /// <summary>
    /// The 250 ms appear in the expected JSON as ".25", without the trailing zero, and the UTC kind
    /// gives the "Z".
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 12, 12, 30, 5, 250, DateTimeKind.Utc);

    [Fact]
    public void Adding_coins_on_a_fresh_store_stores_the_balance_announces_once_and_logs_one_entry()
    {
        using var host = StoreHost.Boot();
        var store = StoreHost.Store;
        int announced = 0;
        DataController.coinsChanged += () => announced++;
        Clock.Set(Noon);

        Assert.Equal(28500, store.addCoins(500, CoinChangeType.SINGLEPLAYER));

        Assert.Equal(28500, store.coins);
        Assert.Equal(28500, ObscuredPrefs.GetInt("coins"));
        Assert.Equal(1, announced);
        Assert.Equal("[{\"transactionType\":7,\"date\":\"2026-03-12T12:30:05.25Z\",\"coins\":500}]", store.latestCointransactions);
    }

    [Fact]
    public void Removing_more_than_the_balance_reads_as_an_empty_purse_and_logs_the_negated_amount()
    {
        using var host = StoreHost.Boot();
        var store = StoreHost.Store;

        // 28000 - 30000 leaves -2000 in storage. The result and the getter both show 0, and the
        // log keeps the full -30000 asked for, not the 28000 that were there.
        Assert.Equal(0, store.removeCoins(30000, CoinChangeType.CARPURCHASE));

        Assert.Equal(0, store.coins);
        Assert.Single(host.Log, e => e.Type == LogType.Warning && e.Message == "Stored value 'coins' = -2000 is below 0; it reads as 0");
        var entry = Assert.Single(Log());
        Assert.Equal(-30000, entry.coins);
        Assert.Equal((int)CoinChangeType.CARPURCHASE, entry.transactionType);
        Assert.Equal(DateTimeKind.Utc, entry.date.Kind);
    }

    [Fact]
    public void The_log_keeps_the_newest_thirty_changes_oldest_first()
    {
        using var host = StoreHost.Boot();
        var store = StoreHost.Store;

        // Thirty-one additions push out the first entry, so amounts 2 to 31 remain, while the
        // balance still counts all 31: 28000 + 496.
        for (int i = 1; i <= 31; i++) store.addCoins(i, CoinChangeType.MINIGAME);

        var log = Log();
        Assert.Equal(30, log.Count);
        Assert.Equal(Enumerable.Range(2, 30), log.Select(e => e.coins));
        Assert.Equal(28000 + 31 * 32 / 2, store.coins);
    }

    /// <summary>
    /// The rows are broken JSON, a bad date inside a valid list, a value of the wrong type, and a
    /// JSON null, which parses without giving a list.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[{\"transactionType\":7,\"date\":\"yesterday\",\"coins\":1}]")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    public void An_unreadable_log_is_started_again_and_keeps_the_new_entry(string stored)
    {
        using var host = StoreHost.Boot();
        ObscuredPrefs.SetString("cointransactions", stored);

        StoreHost.Store.addCoins(5, CoinChangeType.PUSH);

        var entry = Assert.Single(Log());
        Assert.Equal(5, entry.coins);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(-2_000_000_000, 100, 100)] // a damaged negative balance counts as an empty purse
    public void Adding_saturates_at_the_int_range(int balance, int amount, int expected)
    {
        using var host = StoreHost.Boot();
        ObscuredPrefs.SetInt("coins", balance);

        Assert.Equal(expected, StoreHost.Store.addCoins(amount, CoinChangeType.QUEST));
        Assert.Equal(expected, ObscuredPrefs.GetInt("coins"));
    }

    [Fact]
    public void Removing_saturates_and_logs_a_negated_minimum_as_the_maximum()
    {
        using var host = StoreHost.Boot();
        ObscuredPrefs.SetInt("coins", 5);

        // Removing int.MinValue adds 2147483648 to 5, which exceeds int, so the balance stops at
        // int.MaxValue. The negated amount does not fit either and is logged as int.MaxValue.
        Assert.Equal(int.MaxValue, StoreHost.Store.removeCoins(int.MinValue, CoinChangeType.UPGRADE));

        Assert.Equal(int.MaxValue, Log()[^1].coins);
    }

    [Fact]
    public void Setting_tickets_to_the_same_value_still_writes_and_announces()
    {
        using var host = StoreHost.Boot();
        var store = StoreHost.Store;
        int announced = 0;
        DataController.ticketsChanged += () => announced++;

        store.tickets = 1;
        store.tickets = 1;

        Assert.Equal(2, announced);
        Assert.Equal(1, ObscuredPrefs.GetInt("ticketCount", -1));
    }

    /// <summary>
    /// Fails the calling test if the stored text is not a readable list.
    /// </summary>
    private static List<StoredTransaction> Log()
    {
        Assert.True(Json.TryDeserialize<List<StoredTransaction>>(StoreHost.Store.latestCointransactions, out var log));
        return log;
    }
}
