/*
 * Covers AdTools, the object through which the game reaches its adverts: event logging, the
 * cooldown stamps kept in PlayerPrefs and the single instance that survives scene changes. Every
 * test starts the host with a service that gives no configuration, so no advert traffic mixes with
 * what is checked. Stamps are milliseconds counted from a fixed zero and stored as text, and
 * checkCDTime turns a stamp and a cooldown into the time left.
 */
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Ads;
using static LaneRush.Game.Tests.Platform.Ads.AdRig;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>The game's advert gate: the publisher log, the upgrade cooldown stamps and its start-up.</summary>
public sealed class AdToolsTests
{
    [Fact]
    public void An_event_goes_to_both_logs_with_the_value_only_to_the_first()
    {
        using var host = Start("{\"configAnswer\":\"none\"}");
        AdTools.commLog("account_stage_Village", "3");

        Assert.Equal(new[] { ("account_stage_Village", "3", "firebase"), ("account_stage_Village", "", "facebook") }, Events(host).TakeLast(2));
        Assert.DoesNotContain(host.Log, e => e.Type is LogType.Error);
    }

    /// <summary>
    /// A null means the key is not stored at all. Text that is no number, empty text and a number
    /// too large for a long all read as 0, while a negative number is kept.
    /// </summary>
    [Theory]
    [InlineData(null, 0L, "0")]
    [InlineData("1234567", 1234567L, "1234567")]
    [InlineData("-5", -5L, "-5")]
    [InlineData("soon", 0L, "0")]
    [InlineData("", 0L, "0")]
    [InlineData("99999999999999999999", 0L, "0")]
    public void A_stamp_reads_its_number_and_anything_else_as_zero_written_back(string? stored, long read, string after)
    {
        using var host = Start("{\"configAnswer\":\"none\"}");
        if (stored is not null) PlayerPrefs.SetString("nitroBegainTime", stored);

        Assert.Equal(read, AdTools.instace!.nitroBegainTime);
        // The "missing" default would appear if the key were absent, so the null row proves that
        // reading alone writes "0".
        Assert.Equal(after, PlayerPrefs.GetString("nitroBegainTime", "missing"));
    }

    [Fact]
    public void A_cooldown_runs_thirty_seconds_from_its_stamp_and_a_track_never_used_has_none()
    {
        using var host = Start("{\"configAnswer\":\"none\"}");
        var tools = AdTools.instace!;
        // A track never used has stamp 0, so the time left is the cooldown minus everything since
        // the zero date. 800,000,000,000 ms is about 25 years, hence the strongly negative bound.
        Assert.True(AdTools.checkCDTime(tools.maxSpeedBegainTime, AdTools.ADBox1CD) < -800_000_000_000L);

        tools.maxSpeedBegainTime = AdTools.nowStamp;
        // The ten milliseconds of slack allow for time passing between taking the stamp and
        // reading it back.
        Assert.InRange(AdTools.checkCDTime(tools.maxSpeedBegainTime, AdTools.ADBox1CD), 29_990L, 30_000L);
        host.StepSeconds(30f);
        Assert.True(AdTools.checkCDTime(tools.maxSpeedBegainTime, AdTools.ADBox1CD) <= 0);
        // 1997-01-01 UTC is the stamps' zero.
        Clock.Set(new DateTime(1997, 1, 1, 0, 0, 1, DateTimeKind.Utc));
        Assert.Equal(1000L, AdTools.nowStamp);
    }

    [Fact]
    public void The_system_language_is_taken_once_a_run_and_a_second_gate_removes_itself()
    {
        using var host = Start("{\"configAnswer\":\"none\"}");
        var first = AdTools.instace!;
        Assert.Equal("English", Localization.CurrentLanguage);
        // The choice differs from the system language, so a second gate that took the system
        // language again would turn it back to English and be noticed.
        Localization.CurrentLanguage = "Chinese"; // the player's choice

        var second = new GameObject("AdTools").AddComponent<AdTools>();
        // The frame lets the second gate start, find the first one and be removed.
        host.Step();

        Assert.False(second.IsAlive());
        Assert.Same(first, AdTools.instace);
        Assert.Equal("Chinese", Localization.CurrentLanguage);
        Assert.Equal(1, AdHelper.Instance.mAdReloadTimes); // the module started once
        Assert.Equal("DontDestroyOnLoad", first.gameObject.scene.name);
    }
}
