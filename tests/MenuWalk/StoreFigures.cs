using LaneRush.Game.Core;

namespace LaneRush.Tests.MenuWalk;

/// <summary>The store's purse and experience with its coin log, read between two steps.</summary>
internal sealed record StoreFigures(int Coins, int Tickets, float Level, IReadOnlyList<StoredTransaction> CoinLog)
{
    public static StoreFigures Read()
    {
        var store = DataController.instance;
        var log = Json.TryDeserialize(store.latestCointransactions, out List<StoredTransaction>? entries) && entries is not null ? entries : new List<StoredTransaction>();
        return new StoreFigures(store.coins, store.tickets, store.level, log);
    }

    /// <summary>The entries <paramref name="now"/> has beyond <paramref name="before"/>'s: the log keeps its
    /// newest entries, so the old ones may have dropped off its front.</summary>
    public static List<StoredTransaction> NewEntries(StoreFigures before, StoreFigures now)
    {
        var a = before.CoinLog;
        var b = now.CoinLog;
        // The longest end of the old log that begins the new one is what both share.
        for (int drop = 0; drop <= a.Count; drop++)
        {
            int shared = a.Count - drop;
            if (shared > b.Count) continue;
            bool same = true;
            for (int i = 0; i < shared && same; i++) same = Same(a[drop + i], b[i]);
            if (same) return b.Skip(shared).ToList();
        }
        return b.ToList();
    }

    private static bool Same(StoredTransaction x, StoredTransaction y) => x.coins == y.coins && x.transactionType == y.transactionType && x.date == y.date;
}
