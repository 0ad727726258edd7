using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Modes.Online;

/// <summary>
/// The win-count reward track: online wins of a map count up in three-day cycles and 10, 25 and 50
/// wins each open a reward the player collects once. The online races screen and the career map's
/// room panel each show one; both read and write the same stored counts and marks, and differ only
/// in how a case is opened (<see cref="OpenCase"/>).
/// </summary>
public sealed class RewardTrack
{
    public const int FirstRewardCount = 10, SecondRewardCount = 25, ThirdRewardCount = 50;
    public static readonly int[] Counts = [FirstRewardCount, SecondRewardCount, ThirdRewardCount];

    public Text? remainingTimeText;
    public Image? rewardLine;
    public GameObject? rewardPoint1, rewardPoint2, rewardPoint3;
    public Button? rewardButton1, rewardButton2, rewardButton3;
    public List<MultiPlayerReward> multiplayerRewards = OnlineRewards.Current;
    public int currentMapWinCount;

    /// <summary>Opens a case of the given kind (silver or gold) for the copy that owns the track.</summary>
    public Action<MultiPlayerRewardTypes>? OpenCase;

    private static DataController store => DataController.instance;

    public GameObject?[] points => [rewardPoint1, rewardPoint2, rewardPoint3];
    public Button?[] buttons => [rewardButton1, rewardButton2, rewardButton3];

    /// <summary>The line's fill for a win count: the gaps 0.107–0.273 and 0.54–0.698 are where the points sit.</summary>
    public static float Fill(int wins) => wins switch
    {
        <= 10 => 0.107f * wins / 10f,
        <= 25 => 0.273f + 0.267f * (wins - 10) / 15f,
        _ => 0.698f + 0.302f * (wins - 25) / 25f,
    };

    /// <summary>The track's maps: the first four; any other shows no wins and pays nothing.</summary>
    public static bool HasTrack(LevelType map) => map is LevelType.Village or LevelType.Desert or LevelType.City or LevelType.Winter;

    /// <summary>The stored wins of a map in this cycle.</summary>
    public static int Wins(LevelType map) => map switch
    {
        LevelType.Village => store.multiplayerMap1WonCount,
        LevelType.Desert => store.multiplayerMap2WonCount,
        LevelType.Winter => store.multiplayerMap3WonCount,
        // The duel counts City's wins here.
        LevelType.City => store.multiplayerMap4WonCount,
        _ => 0,
    };

    public static string Mark(LevelType map, int reward) => ((int)map).ToString(CultureInfo.InvariantCulture) + "_" + reward.ToString(CultureInfo.InvariantCulture);

    /// <summary>Each point's count under its mark.</summary>
    public void ShowCounts()
    {
        var p = points;
        for (int k = 0; k < 3; k++)
            if (p[k]?.transform.Find("active/Text")?.GetComponent<Text>() is { } t) t.text = Counts[k].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The cycle check: once now is past the stored last-participation day, every count and mark is
    /// cleared and the day moves on to the next reset. True when it cleared.
    /// </summary>
    public static bool CalculateReset()
    {
        var s = store;
        if (Clock.LocalNow <= s.multiplayerLastParticipateDate) return false;
        s.multiplayerMap1WonCount = 0;
        s.multiplayerMap2WonCount = 0;
        s.multiplayerMap3WonCount = 0;
        s.multiplayerMap4WonCount = 0;
        for (int m = 0; m < 4; m++)
            for (int j = 0; j < 3; j++) s.SetMultiPlayerRewardCollected(Mark((LevelType)m, j), false);
        s.multiplayerLastParticipateDate = s.multiplayerResetDate.Date;
        Debug.Log("reward track: a new cycle");
        return true;
    }

    /// <summary>The time left to the reset day's midnight, hours including whole days.</summary>
    public static string Remaining()
    {
        var left = store.multiplayerResetDate.Date - Clock.LocalNow;
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    /// <summary>The countdown of each frame, then the cycle check (which redraws the track of <paramref name="map"/> when it clears).</summary>
    public void Tick(LevelType map)
    {
        if (remainingTimeText is not null) remainingTimeText.text = Remaining();
        if (CalculateReset()) Redraw(map);
    }

    public void Check(LevelType map)
    {
        if (CalculateReset()) Redraw(map);
    }

    /// <summary>Draws the map's wins: the line's fill, each reached point lit with its button active, a collected one at half alpha.</summary>
    public void Redraw(LevelType map)
    {
        var p = points;
        var b = buttons;
        if (rewardLine is not null) rewardLine.fillAmount = 0f;
        for (int k = 0; k < 3; k++)
        {
            if (b[k] is { } button)
            {
                button.interactable = false;
                setAlpha(button, 1f);
            }
            p[k]?.transform.Find("active")?.gameObject.SetActive(false);
        }
        currentMapWinCount = HasTrack(map) ? Wins(map) : 0;
        float fill = Fill(currentMapWinCount);
        if (rewardLine is not null) rewardLine.fillAmount = fill;
        for (int k = 0; k < 3; k++)
        {
            if (currentMapWinCount < Counts[k]) continue;
            p[k]?.transform.Find("active")?.gameObject.SetActive(true);
            if (b[k] is not { } button) continue;
            button.interactable = true;
            if (store.isMultiPlayerRewardCollected(Mark(map, k))) setAlpha(button, 0.5f);
        }
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "reward track: {0} {1} wins, fill {2:0.###}", map, currentMapWinCount, fill));
    }

    /// <summary>Pays reward <paramref name="reward"/> (0 to 2) of the map once; a collected one pays nothing.</summary>
    public void Collect(LevelType map, int reward)
    {
        if (reward is < 0 or > 2) return;
        string mark = Mark(map, reward);
        if (!HasTrack(map))
        {
            Debug.Log($"reward track: {map} has no rewards");
            return;
        }
        if (!store.isMultiPlayerRewardCollected(mark))
        {
            int index = reward + 3 * (int)map;
            if (index >= multiplayerRewards.Count)
            {
                Debug.Log($"reward track: no reward {index} in the list");
                return;
            }
            var r = multiplayerRewards[index];
            var type = (MultiPlayerRewardTypes)r.type;
            if (type == MultiPlayerRewardTypes.COIN) store.addCoins(r.count, CoinChangeType.MULTIPLAYERBET);
            else OpenCase?.Invoke(type);
            Debug.Log($"reward track: collected {mark} {type}");
        }
        store.SetMultiPlayerRewardCollected(mark, true);
        Redraw(map);
    }

    private static void setAlpha(Button button, float a)
    {
        if (button.GetComponent<Image>() is { } img) img.color = img.color with { a = a };
        if (button.transform.Find("icon")?.GetComponent<Image>() is { } icon) icon.color = icon.color with { a = a };
    }
}
