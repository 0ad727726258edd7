/*
 * Checks how online wins turn into progress, rewards and resets, and what a room card shows. Tests
 * that touch saved state start a GameHost and the services, set the Clock where the date matters,
 * and step a frame before using Store. Static RewardTrack methods give the fill, the reset and the
 * marks, while an instance pays cases out through its OpenCase callback, which the tests point at
 * a list. The room card test runs in the menu host instead.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Modes.Online;
using LaneRush.Game.Tests.Menus;

namespace LaneRush.Game.Tests.Modes.Online;

/// <summary>The win-count track's rules: the fill, the three-day cycle, what each copy pays, the rewards file and the room card.</summary>
public sealed class RewardTrackTests
{
    private static DataController Store => DataController.instance;

    /// <summary>
    /// The fill is not one straight line. Five wins give half of the 0.107 reached at ten, but the
    /// eleventh win jumps by about 0.18 to 0.2908, while a win between 11 and 25 adds about 0.018
    /// on average. That jump is the gap left for a reward point.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(5, 0.0535f)]
    [InlineData(10, 0.107f)]
    [InlineData(11, 0.2908f)]
    [InlineData(25, 0.54f)]
    [InlineData(40, 0.8792f)]
    [InlineData(50, 1f)]
    public void The_line_fills_by_wins_leaving_gaps_for_the_points(int wins, float fill)
        => Assert.Equal(fill, RewardTrack.Fill(wins), 3);

    /// <summary>
    /// The result is not clamped to 1, so a caller can get a value above a full bar.
    /// </summary>
    [Fact]
    public void More_than_fifty_wins_fill_past_the_end() => Assert.True(RewardTrack.Fill(51) > 1f);

    /// <summary>
    /// Reset days lie whole multiples of three days after 1 January 2018, and a date that is itself
    /// a reset day gets the following one. 30 December 2026 is day 3285, or 3 times 1095, so the
    /// answer is day 3288, 2 January 2027.
    /// </summary>
    [Theory]
    [InlineData(2018, 1, 2, 2018, 1, 4)]
    [InlineData(2018, 1, 4, 2018, 1, 7)]
    [InlineData(2018, 1, 1, 2018, 1, 4)]
    [InlineData(2026, 12, 30, 2027, 1, 2)]
    public void The_reset_day_is_the_next_third_day_from_the_start_of_2018(int y, int m, int d, int ry, int rm, int rd)
    {
        using var host = new GameHost();
        GameSetup.StartServices();
        Clock.Set(new DateTime(y, m, d, 9, 30, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        host.Step();
        Assert.Equal(new DateTime(ry, rm, rd), Store.multiplayerResetDate);
        string[] parts = RewardTrack.Remaining().Split(':');
        Assert.InRange(int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), 0, 71);
    }

    [Fact]
    public void An_unset_day_is_stored_as_the_next_reset_and_the_first_check_after_its_midnight_clears_all_counts_and_marks()
    {
        using var host = new GameHost();
        GameSetup.StartServices();
        Clock.Set(new DateTime(2018, 1, 2, 10, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        host.Step();
        // The first call returns false although it changes the store: it fills in the missing day.
        Assert.False(RewardTrack.CalculateReset());
        Assert.Equal(new DateTime(2018, 1, 4), Store.multiplayerLastParticipateDate);
        Store.multiplayerMap1WonCount = 3;
        Store.multiplayerMap2WonCount = 4;
        Store.multiplayerMap3WonCount = 5;
        Store.multiplayerMap4WonCount = 6;
        for (int m = 0; m < 4; m++)
            for (int j = 0; j < 3; j++) Store.SetMultiPlayerRewardCollected(RewardTrack.Mark((LevelType)m, j), true);

        // Midnight itself does not reset yet; the time must be later than the stored day, here by
        // one second.
        Clock.Set(new DateTime(2018, 1, 4, 0, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Utc);
        Assert.False(RewardTrack.CalculateReset());
        Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(RewardTrack.CalculateReset());
        Assert.Equal((0, 0, 0, 0), (Store.multiplayerMap1WonCount, Store.multiplayerMap2WonCount, Store.multiplayerMap3WonCount, Store.multiplayerMap4WonCount));
        for (int m = 0; m < 4; m++)
            for (int j = 0; j < 3; j++) Assert.False(Store.isMultiPlayerRewardCollected(RewardTrack.Mark((LevelType)m, j)));
        // The reset also moves the stored day on to 7 January, so the repeated call returns false
        // and does not wipe newer wins.
        Assert.Equal(new DateTime(2018, 1, 7), Store.multiplayerLastParticipateDate);
        Assert.False(RewardTrack.CalculateReset());
    }

    [Theory]
    [InlineData(LevelType.Desert, 1, "SILVER_CASE")]
    [InlineData(LevelType.Desert, 2, "GOLD_CASE")]
    [InlineData(LevelType.City, 1, "SILVER_CASE")]
    public void Each_copy_opens_its_own_case_and_a_collected_reward_pays_nothing(LevelType map, int reward, string kind)
    {
        using var host = new GameHost();
        GameSetup.StartServices();
        host.Step();
        var opened = new List<MultiPlayerRewardTypes>();
        var track = new RewardTrack { OpenCase = opened.Add };
        // The first call sets the mark that makes the second one pay nothing, so the list ends
        // with one case.
        track.Collect(map, reward);
        track.Collect(map, reward);
        Assert.Equal([Enum.Parse<MultiPlayerRewardTypes>(kind)], opened);
        Assert.True(Store.isMultiPlayerRewardCollected(RewardTrack.Mark(map, reward)));
    }

    [Theory]
    [InlineData(LevelType.Winter2)]
    [InlineData(LevelType.Desert2)]
    public void A_map_without_a_track_shows_no_wins_and_pays_nothing(LevelType map)
    {
        using var host = new GameHost();
        GameSetup.StartServices();
        host.Step();
        // Sixty wins on the first map would show up here if a map without a track fell back to
        // that map's count.
        Store.multiplayerMap1WonCount = 60;
        int coins = Store.coins;
        var opened = new List<MultiPlayerRewardTypes>();
        var track = new RewardTrack { OpenCase = opened.Add };
        track.Redraw(map);
        Assert.Equal(0, track.currentMapWinCount);
        for (int j = 0; j < 3; j++) track.Collect(map, j);
        Assert.Empty(opened);
        Assert.Equal(coins, Store.coins);
        Assert.Contains(host.Log, e => e.Message == $"reward track: {map} has no rewards");
    }

    [Fact]
    public void The_shipped_rewards_file_is_the_twelve_rewards_of_four_times_each_bet_a_silver_and_a_gold_case()
    {
        var list = OnlineRewards.Load(Path.Combine(AppContext.BaseDirectory, "data", OnlineRewards.File));
        Assert.Equal(OnlineRewards.Defaults().Select(static r => (r.type, r.count)), list.Select(static r => (r.type, r.count)));
        // Coin rewards are four times the bet, so these amounts belong to bets of 500, 1000, 2500
        // and 5000.
        Assert.Equal([2000, 4000, 10000, 20000], list.Where(static r => r.type == 0).Select(static r => r.count));
    }

    /// <summary>
    /// Load does not throw on these files: it logs a warning and returns twelve entries. A list
    /// that is too short is reported by its length, even when its single entry is bad as well.
    /// </summary>
    [Theory]
    [InlineData("[]", "0 entries")]
    [InlineData("{}", "")]
    [InlineData("[{\"type\":\"COIN\",\"count\":0}]", "1 entries")]
    public void A_broken_rewards_file_gives_the_shipped_list_with_a_warning(string json, string because)
    {
        using var host = new GameHost();
        string path = Path.Combine(host.DataDir, "rewards.json");
        File.WriteAllText(path, json);
        var list = OnlineRewards.Load(path);
        Assert.Equal(12, list.Count);
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains(because, StringComparison.Ordinal));
    }

    /// <summary>
    /// Spoiling one entry of a valid list keeps the length right, so the error comes from that
    /// entry. The index in the message counts from zero, so entry 3 is the fourth. The type must be
    /// a name: "1" is refused although .NET enum parsing accepts numbers.
    /// </summary>
    [Theory]
    [InlineData("BAR", 0, "type 'BAR'")]
    [InlineData("1", 0, "type '1'")]
    [InlineData("COIN", 0, "0 coins")]
    [InlineData("COIN", 1_000_001, "1000001 coins")]
    public void A_wrong_entry_is_named(string type, int count, string because)
    {
        var entries = OnlineRewards.Defaults().Select(static r => $"{{\"type\":\"{(MultiPlayerRewardTypes)r.type}\",\"count\":{r.count}}}").ToList();
        entries[3] = $"{{\"type\":\"{type}\",\"count\":{count}}}";
        var e = Assert.Throws<FormatException>(() => OnlineRewards.Parse("[" + string.Join(",", entries) + "]"));
        Assert.Contains("entry 3", e.Message, StringComparison.Ordinal);
        Assert.Contains(because, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each case sets one target and leaves the other at zero. The card shows the score with a
    /// separator, 12,000, but the popup's rule takes the plain 12000.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, "5 KM")]
    [InlineData(0, 12000, true, "12,000")]
    public void The_room_card_shows_its_room_and_its_rules(int km, int points, bool dayOpen, string target)
    {
        using var host = MenuHost.Start();
        var card = OnlineRacesController.instance!.roomCard!;
        // The unlock has to be in the store before Setup, which picks the locked or the unlocked
        // group.
        if (dayOpen) Store.unlockWeatherForLevel(LevelType.Desert, WeatherType.Day);
        Assert.Equal(dayOpen, Store.isWeatherUnlockedForLevel(LevelType.Desert, WeatherType.Day));
        var room = new MultiPlayerGameType { RoomID = 7, Name = "room_desert", Level = (int)LevelType.Desert, TargetDistance = km, TargetPoint = points, Bet = 2500, Online = 12345, Color = new Color32(10, 200, 30, 255) };
        card.Setup(room);
        Assert.Equal(("12,345", "2,500", "2,500", target), (card.OnlineCountText!.text, card.BetText!.text, card.WinnerPaidText!.text, card.TargetText!.text));
        Assert.Equal((Color)room.Color, card.NameLabel!.color);
        Assert.Equal(!dayOpen, card.LockedGroup!.activeSelf);
        Assert.Equal(dayOpen, card.UnlockedGroup!.activeSelf);
        Assert.Equal(Localization.Get("roomnotunlockedshort").Replace("{0}", "Desert", StringComparison.Ordinal), card.RoomLockedDescription!.text);
        card.InfoClickableClicked();
        host.Step();
        Assert.True(Game.Menus.PopupController.isOpen);
        var popup = Game.Menus.PopupController.instance!;
        string rule = km > 0 ? Localization.Get("firstwhoreachdistance").Replace("%1", "5", StringComparison.Ordinal) : Localization.Get("firstwhoreachscore").Replace("%1", "12000", StringComparison.Ordinal);
        Assert.Equal((Localization.Get("multiplayergametype"), rule), (popup.titleLabel!.text, popup.messageLabel!.text));
    }
}
