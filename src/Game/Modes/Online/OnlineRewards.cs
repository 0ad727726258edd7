using System.Text.Json;

namespace LaneRush.Game.Modes.Online;

/// <summary>
/// The twelve rewards of the win-count track, three a map in LevelType order (Village, Desert, City,
/// Winter), read from data/online_rewards.json. A file that is missing or wrong in any entry gives
/// the shipped list with one warning, so the track never pays what a broken file says.
/// </summary>
public static class OnlineRewards
{
    public const string File = "online_rewards.json";
    public const int Count = 12;
    public const int MaxCoins = 1_000_000;

    private sealed class Entry
    {
        public string? type { get; set; }
        public int count { get; set; }
    }

    private static List<MultiPlayerReward>? _loaded;

    static OnlineRewards() => StaticState.Register(static () => _loaded = null);

    /// <summary>The list the tracks pay from, loaded once.</summary>
    public static List<MultiPlayerReward> Current => _loaded ??= Load(Path.Combine(AppContext.BaseDirectory, "data", File));

    /// <summary>The shipped rewards: 4 × the room's bet in coins at 10 wins, a silver case at 25, a gold case at 50.</summary>
    public static List<MultiPlayerReward> Defaults()
    {
        var list = new List<MultiPlayerReward>();
        foreach (int coins in new[] { 2000, 4000, 10000, 20000 })
        {
            list.Add(new MultiPlayerReward { type = (int)MultiPlayerRewardTypes.COIN, count = coins });
            list.Add(new MultiPlayerReward { type = (int)MultiPlayerRewardTypes.SILVER_CASE });
            list.Add(new MultiPlayerReward { type = (int)MultiPlayerRewardTypes.GOLD_CASE });
        }
        return list;
    }

    public static List<MultiPlayerReward> Load(string path)
    {
        try
        {
            return Parse(System.IO.File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            Debug.LogWarning($"{File}: {e.Message}; the shipped rewards are used");
            return Defaults();
        }
    }

    /// <summary>The list from its text; a FormatException names the first wrong entry.</summary>
    public static List<MultiPlayerReward> Parse(string json)
    {
        var entries = JsonSerializer.Deserialize<List<Entry?>>(json) ?? throw new FormatException("not a list");
        if (entries.Count != Count) throw new FormatException($"{entries.Count} entries, {Count} expected");
        var list = new List<MultiPlayerReward>();
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i] ?? throw new FormatException($"entry {i} is empty");
            if (!Enum.TryParse<MultiPlayerRewardTypes>(e.type, ignoreCase: false, out var type) || !Enum.IsDefined(type) || int.TryParse(e.type, out _))
                throw new FormatException($"entry {i}: type '{e.type}' is not COIN, SILVER_CASE or GOLD_CASE");
            if (type == MultiPlayerRewardTypes.COIN && (e.count < 1 || e.count > MaxCoins))
                throw new FormatException($"entry {i}: {e.count} coins is outside 1 to {MaxCoins}");
            list.Add(new MultiPlayerReward { type = (int)type, count = e.count });
        }
        return list;
    }
}
