/*
 * Checks how experience turns into levels and how VIP points turn into a VIP level, along with
 * what those levels open. A player level is one float: the whole part is the level and the
 * fraction is the share of the experience needed for the next one. Tests set a start value on a
 * freshly booted store, add points, and compare the derived properties, the saved value and the
 * number of announcements. The static events are subscribed after the boot and after any starting
 * value is set, so the counters see only the changes under test.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Core;

public sealed class LevelAndVipTests
{
    /// <summary>
    /// The need is 100 + (10 * level)^2 on the whole part of the level: 1.9 counts as 1 and gives
    /// 200, and 5 gives 100 + 2500.
    /// </summary>
    [Theory]
    [InlineData(1f, 200)]
    [InlineData(1.9f, 200)]
    [InlineData(2f, 500)]
    [InlineData(3f, 1000)]
    [InlineData(4f, 1700)]
    [InlineData(5f, 2600)]
    [InlineData(10f, 10100)]
    [InlineData(20f, 40100)]
    [InlineData(50f, 250100)]
    public void A_whole_level_needs_one_hundred_plus_ten_times_the_level_squared(float level, int need)
    {
        using var host = StoreHost.Boot();
        Assert.Equal(need, StoreHost.Store.getMaxXpForLevel(level));
    }

    /// <summary>
    /// Rows are start level, points added, expected level and expected points within it. From level
    /// 2, 5000 points pay 500, 1000 and 1700, which leaves 1800 of the 2600 needed at level 5. Zero
    /// or negative points change nothing.
    /// </summary>
    public static TheoryData<float, int, float, int> XpCases() => new()
    {
        { 1f, 150, 1.75f, 150 },
        { 1f, 200, 2f, 0 },
        { 1f, 700, 3f, 0 },
        // The fraction is stored as a float, so the experience read back truncates just below the
        // earned points: 1799 of 2600 here, 49 of 500 for 2.1.
        { 2f, 5000, 5f + 1800f / 2600f, 1799 },
        { 1f, 250, 2f + 50f / 500f, 49 },
        { 3.25f, 0, 3.25f, 250 },
        { 3.25f, -40, 3.25f, 250 },
        // A level that is not a finite number starts again at 1 rather than hang the loop.
        { float.NaN, 150, 1.75f, 150 },
        { float.PositiveInfinity, 200, 2f, 0 },
    };

    [Theory]
    [MemberData(nameof(XpCases))]
    public void Experience_fills_the_level_step_by_step_in_single_precision(float start, int xp, float expectedLevel, int expectedXp)
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        d.level = start;

        d.addXP(xp);

        Assert.Equal(expectedLevel, d.level);
        Assert.Equal(expectedLevel, ObscuredPrefs.GetFloat("playerLevel"));
        Assert.Equal(expectedXp, d.playerXP);
        Assert.Equal((int)MathF.Floor(expectedLevel), d.playerLevel);
        Assert.Equal(expectedLevel - d.playerLevel, d.xpPercent);
    }

    [Fact]
    public void A_stored_level_that_is_not_a_number_reads_as_level_one_with_a_log_line()
    {
        using var pre = StoreHost.Boot();
        // Written straight to the preferences and followed by a restart, so the new store meets
        // the bad value in its saved data.
        ObscuredPrefs.SetFloat("playerLevel", float.NaN);
        using var host = pre.RestartBooted();
        var d = StoreHost.Store;
        Assert.Equal(1f, d.level);
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains("player level", StringComparison.Ordinal));
        d.addXP(700);
        Assert.Equal(3f, d.level);
        Assert.Equal(3f, ObscuredPrefs.GetFloat("playerLevel"));
    }

    [Fact]
    public void Any_rise_above_the_old_whole_level_is_announced()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        d.level = 3.25f;
        int announced = 0;
        DataController.levelChanged += () => announced++;

        // The new level is compared with the old whole level, not the old exact one: 3.25 plus 10
        // points is above 3, so it is announced although the whole level stays 3. Setting exactly
        // 3 is not above 3 and stays silent.
        d.addXP(10);
        Assert.Equal(1, announced);
        Assert.Equal(3, d.playerLevel);

        d.level = 3f;
        Assert.Equal(1, announced);
    }

    /// <summary>
    /// The bands end at 10, 50, 100, 250 and 500 points, and each fills 0.2 of the bar. 49 points
    /// give 0.2 + 39/40 * 0.2 = 0.395. Progress stays at 1 above 500 and at 0 below zero.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, 0f)]
    [InlineData(0, 0, 0f)]
    [InlineData(9, 0, 0.18f)]
    [InlineData(10, 1, 0.2f)]
    [InlineData(49, 1, 0.395f)]
    [InlineData(75, 2, 0.5f)]
    [InlineData(100, 3, 0.6f)]
    [InlineData(250, 4, 0.8f)]
    [InlineData(500, 5, 1f)]
    [InlineData(501, 5, 1f)]
    public void Vip_points_give_the_level_and_the_progress_over_five_bands(int points, int vipLevel, float progress)
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        d.vipPoint = points;

        Assert.Equal(vipLevel, d.playerVipLevel);
        Assert.Equal(progress, d.getVipProgress(), 6);
        Assert.Equal(vipLevel > 0, d.adFree);
    }

    [Fact]
    public void Vip_level_rises_are_announced_and_make_the_store_advert_free()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        int announced = 0;
        DataController.vipLevelChanged += () => announced++;

        // Only crossing a band limit announces: 9 points stay at level 0, the tenth reaches level
        // 1, and 15 is still level 1.
        d.VipAddPoint(9);
        Assert.Equal(0, announced);
        d.VipAddPoint(1);
        Assert.Equal(1, announced);
        d.VipAddPoint(5);
        Assert.Equal(1, announced);

        Assert.Equal(15, ObscuredPrefs.GetInt("playerVipPoint"));
        // The saved flag stays false; the property reads true because the VIP level is above 0.
        Assert.False(ObscuredPrefs.GetBool("adFree"));
        Assert.True(d.adFree);
    }

    /// <summary>
    /// Fractions are cut off, so 3.7 reads as level 3. Levels above 4 give the last value, 500, and
    /// -1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1)]
    [InlineData(0f, 10)]
    [InlineData(1.5f, 50)]
    [InlineData(2f, 100)]
    [InlineData(3.7f, 250)]
    [InlineData(4f, 500)]
    [InlineData(9f, 500)]
    public void The_points_of_a_vip_level(float vipLevel, int points)
    {
        using var host = StoreHost.Boot();
        Assert.Equal(points, StoreHost.Store.getMaxVipPointForVipLevel(vipLevel));
    }

    [Fact]
    public void Wins_queue_their_achievements()
    {
        using var host = StoreHost.Boot();
        // Going straight to 12 passes the marks at 3 and 10, and both are queued, lowest first.
        StoreHost.Store.wins = 12;

        Assert.Equal(12, StoreHost.Store.wins);
        Assert.Equal(new[] { "achievement_wins_3", "achievement_wins_10" }, Achievements.pendingAchievements);
    }

    [Fact]
    public void The_customizable_mode_opens_at_vip_level_five()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        d.vipPoint = 499;
        Assert.True(d.customizableModeLocked);
        d.vipPoint = 500;
        Assert.False(d.customizableModeLocked);
    }
}
