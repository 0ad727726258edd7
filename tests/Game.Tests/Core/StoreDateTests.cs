/*
 * Checks the dates and time stamps the store keeps: daily bonus dates, the three-day online cycle,
 * the install time and the spacing between interstitials. Tests fix the time with Clock.Set or
 * move it with Clock.Advance, then compare the accessor with the text or number in the
 * preferences. Bonus dates are saved as a day only and case dates with their time, so the same
 * DateTime reads back differently through the two kinds. Time stamps used for advert spacing
 * follow the local wall clock, while the install time is UTC.
 */
using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Core;

/// <summary>Dates are invariant-culture texts; "-" (or a text that does not parse) is unset.</summary>
public sealed class StoreDateTests
{
    /// <summary>
    /// The afternoon time makes a day-only date, which reads back as midnight, differ from a full
    /// one.
    /// </summary>
    private static readonly DateTime Now = new(2026, 3, 12, 15, 45, 30, DateTimeKind.Utc);

    [Fact]
    public void Unset_daily_dates_read_as_today_or_now_and_are_stored_at_once()
    {
        using var host = StoreHost.Boot();
        Clock.Set(Now);
        var d = StoreHost.Store;

        Assert.Equal(new DateTime(2026, 3, 12), d.nextBonusDate);
        Assert.Equal(new DateTime(2026, 3, 12), d.nextLoginBonusDate);
        Assert.Equal(new DateTime(2026, 3, 12, 15, 45, 30), d.nextFreePremiumCaseDate);
        Assert.Equal(new DateTime(2026, 3, 12, 15, 45, 30), d.nextFremiumCaseWithAdDate);

        Assert.Equal("03/12/2026", ObscuredPrefs.GetString("nextBonusDate"));
        Assert.Equal("03/12/2026", ObscuredPrefs.GetString("nextLoginBonusDate"));
        Assert.Equal("03/12/2026 15:45:30", ObscuredPrefs.GetString("nextFreePremiumCaseDate"));

        // The first read stored the date, so two days later it is still 12 March. A getter that
        // worked out today on each read would now return 14 March.
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(new DateTime(2026, 3, 12), d.nextBonusDate);
    }

    [Fact]
    public void Setters_write_the_short_or_full_text()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        // The 18:30 is dropped for nextBonusDate, which reads back as midnight, and kept for
        // nextFremiumCaseWithAdDate.
        d.nextBonusDate = new DateTime(2026, 4, 1, 18, 30, 0);
        d.nextFremiumCaseWithAdDate = new DateTime(2026, 4, 1, 18, 30, 0);

        Assert.Equal("04/01/2026", ObscuredPrefs.GetString("nextBonusDate"));
        Assert.Equal("04/01/2026 18:30:00", ObscuredPrefs.GetString("nextFremiumCaseWithAdDate"));
        Assert.Equal(new DateTime(2026, 4, 1), d.nextBonusDate);
    }

    /// <summary>
    /// "31.12.2026" fails because the invariant culture expects the month first. The unreadable
    /// text is replaced by today's date and logs no error.
    /// </summary>
    [Theory]
    [InlineData("-")]
    [InlineData("31.12.2026")]
    [InlineData("not a date")]
    [InlineData("")]
    public void A_date_that_does_not_parse_counts_as_unset(string stored)
    {
        using var host = StoreHost.Boot();
        Clock.Set(Now);
        ObscuredPrefs.SetString("nextLoginBonusDate", stored);

        Assert.Equal(new DateTime(2026, 3, 12), StoreHost.Store.nextLoginBonusDate);
        Assert.Equal("03/12/2026", ObscuredPrefs.GetString("nextLoginBonusDate"));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Reset days are 1, 4 and 7 January 2018 and so on, and the result is the next one strictly
    /// after today: the 3rd gives the 4th, but the 4th itself gives the 7th. The day before the
    /// start gives 1 January.
    /// </summary>
    [Theory]
    [InlineData(2018, 1, 1, "01/04/2018")]
    [InlineData(2018, 1, 2, "01/04/2018")]
    [InlineData(2018, 1, 3, "01/04/2018")]
    [InlineData(2018, 1, 4, "01/07/2018")]
    [InlineData(2017, 12, 31, "01/01/2018")]
    public void The_online_cycle_resets_on_every_third_day_from_new_year_2018(int y, int m, int day, string next)
    {
        using var host = StoreHost.Boot();
        // At 23:00 the day still counts as the same day, so the time does not push the result on.
        Clock.Set(new DateTime(y, m, day, 23, 0, 0, DateTimeKind.Utc));
        var d = StoreHost.Store;

        Assert.Equal(next, d.GetMultiplayerStartDay());
        Assert.Equal(DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture), d.multiplayerResetDate);
    }

    [Fact]
    public void The_last_online_day_starts_as_the_next_reset_day_and_the_reset_key_is_never_read()
    {
        using var host = StoreHost.Boot();
        Clock.Set(new DateTime(2018, 1, 2, 8, 0, 0, DateTimeKind.Utc));
        var d = StoreHost.Store;
        // The setter does write its key, as the last check shows, but the getter works the date
        // out from the clock and ignores the 2030 value.
        d.multiplayerResetDate = new DateTime(2030, 1, 1);

        Assert.Equal(new DateTime(2018, 1, 4), d.multiplayerResetDate);
        Assert.Equal(new DateTime(2018, 1, 4), d.multiplayerLastParticipateDate);
        Assert.Equal("01/04/2018", ObscuredPrefs.GetString("multiplayerLastParticipateDate"));
        Assert.Equal("01/01/2030", ObscuredPrefs.GetString("multiplayerResetDate"));
    }

    [Fact]
    public void The_local_time_stamp_is_the_wall_clock_and_the_install_time_is_utc()
    {
        using var host = new GameHost();
        var zone = TimeZoneInfo.CreateCustomTimeZone("test+2", TimeSpan.FromHours(2), "test+2", "test+2");
        // The zone is set before the boot scene loads, so the store is created under UTC+2. The
        // second Set puts the clock back to the exact instant and leaves the zone as it was, which
        // the 7200-second (two-hour) offsets below confirm.
        Clock.Set(new DateTime(2026, 3, 12, 10, 0, 0, DateTimeKind.Utc), zone);
        host.LoadScene(GameSetup.BootScene);
        Clock.Set(new DateTime(2026, 3, 12, 10, 0, 0, DateTimeKind.Utc));

        int utc = (int)(new DateTime(2026, 3, 12, 10, 0, 0, DateTimeKind.Utc) - DateTime.UnixEpoch).TotalSeconds;
        Assert.Equal(utc + 7200, DataController.currentTimestamp);
        Assert.Equal(utc + 7200, Utilities.currentTimestamp);
        Assert.Equal(utc, Utilities.utcTimestamp);
        Assert.InRange(StoreHost.Store.installTimeStamp, utc - 1, utc);
    }

    [Fact]
    public void The_duel_shows_an_interstitial_after_the_spacing_and_enough_races()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        DataController.playCount = 3;

        // The play count must be above the minimum, not equal to it: 3 passes against 2 and fails
        // against 3.
        Assert.True(d.interstitialsAllowedForMulti(600, 2));
        Assert.False(d.interstitialsAllowedForMulti(600, 3));

        d.recordInterstitialDisplay();
        Assert.Equal(1, d.adImpressions);
        Assert.Equal(Utilities.currentTimestamp, d.lastInterstitialDisplayTime);
        Assert.False(d.interstitialsAllowedForMulti(600, 2));

        // Exactly 600 seconds since the last display is enough; the spacing is inclusive.
        Clock.Advance(TimeSpan.FromSeconds(600));
        Assert.True(d.interstitialsAllowedForMulti(600, 2));

        // A last display time ahead of the clock lets the duel check pass even with 3 races
        // against a minimum of 99, while shouldDisplayInterstitials still says no.
        d.lastInterstitialDisplayTime = Utilities.currentTimestamp + 100;
        Assert.True(d.interstitialsAllowedForMulti(600, 99));
        Assert.False(d.shouldDisplayInterstitials);
    }

    [Fact]
    public void The_duel_spacing_comes_from_the_remote_settings()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        // The same two rules as above, with the limits read from syncedData: 180 seconds is
        // enough, and 2 races against a minimum of 2 are not.
        var settings = ApplicationController.instance!.syncedData;
        settings.interstitialsMinIntervalMulti = 180;
        settings.interstitialsMinPlay = 2;
        DataController.playCount = 3;
        d.recordInterstitialDisplay();

        Assert.False(d.shouldDisplayInterstitialsForMulti);
        Clock.Advance(TimeSpan.FromSeconds(180));
        Assert.True(d.shouldDisplayInterstitialsForMulti);
        DataController.playCount = 2;
        Assert.False(d.shouldDisplayInterstitialsForMulti);
    }

    [Fact]
    public void Same_day_ignores_the_time_of_day()
    {
        using var host = StoreHost.Boot();
        var d = StoreHost.Store;
        // Year, month and day must all match, so the same calendar day a year earlier is a
        // different day.
        Assert.True(d.IsOneDay(new DateTime(2026, 3, 12, 0, 0, 1), new DateTime(2026, 3, 12, 23, 59, 59)));
        Assert.False(d.IsOneDay(new DateTime(2026, 3, 12), new DateTime(2025, 3, 12)));
    }
}
