using System.Globalization;

namespace LaneRush.Game.Core;

public sealed partial class DataController
{
    private static readonly DateTime MultiplayerCycleStart = new(2018, 1, 1);

    // Daily dates: an unset date reads as today (or now) and is fixed from then on.

    public DateTime nextBonusDate { get => Keys.nextBonusDate.GetOrStore(Clock.LocalNow); set => Keys.nextBonusDate.Set(value); }
    public DateTime nextLoginBonusDate { get => Keys.nextLoginBonusDate.GetOrStore(Clock.LocalNow); set => Keys.nextLoginBonusDate.Set(value); }
    public DateTime nextFreePremiumCaseDate { get => Keys.nextFreePremiumCaseDate.GetOrStore(Clock.LocalNow); set => Keys.nextFreePremiumCaseDate.Set(value); }
    public DateTime nextFremiumCaseWithAdDate { get => Keys.nextFremiumCaseWithAdDate.GetOrStore(Clock.LocalNow); set => Keys.nextFremiumCaseWithAdDate.Set(value); }

    /// <summary>UTC time of the last daily-race win that moved the ladder; null before the first.</summary>
    public DateTime? dailyRaceWinUtc
    {
        get => Keys.dailyRaceWinUtc.TryGet(out var d) ? DateTime.SpecifyKind(d, DateTimeKind.Utc) : null;
        set
        {
            if (value is { } v) Keys.dailyRaceWinUtc.Set(v);
            else ObscuredPrefs.DeleteKey(Keys.dailyRaceWinUtc.key);
        }
    }

    /// <summary>
    /// The UTC moment of the last login-calendar claim, null when none is stored (or the text is not
    /// a moment). Local dates jump with a change of time zone; this one does not.
    /// </summary>
    public DateTime? loginBonusClaimUtc
    {
        get
        {
            string text = Keys.loginBonusClaimUtc.Get();
            if (text.Length == 0) return null;
            if (long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) && ticks <= DateTime.MaxValue.Ticks)
                return new DateTime(ticks, DateTimeKind.Utc);
            Debug.LogWarning($"Stored moment '{Keys.loginBonusClaimUtc.key}' = '{LogText.Outside(text, 40)}' could not be read; it counts as not set");
            return null;
        }
        set => Keys.loginBonusClaimUtc.Set(value is { } v ? v.Ticks.ToString(CultureInfo.InvariantCulture) : "");
    }

    public int lastClaimedDailyBonusDayNumber { get => Keys.lastClaimedDailyBonusDayNumber.Get(); set => Keys.lastClaimedDailyBonusDayNumber.Set(value); }
    public int lastClaimedDailyLoginBonusDayNumber { get => Keys.lastClaimedDailyLoginBonusDayNumber.Get(); set => Keys.lastClaimedDailyLoginBonusDayNumber.Set(value); }
    public int lastVersionRemindTime { get => Keys.lastVersionRemindTime.Get(); set => Keys.lastVersionRemindTime.Set(value); }
    public int featureUsageQuests { get => Keys.featureUsageQuests.Get(); set => Keys.featureUsageQuests.Set(value); }
    public int featureUsageDailyBonus { get => Keys.featureUsageDailyBonus.Get(); set => Keys.featureUsageDailyBonus.Set(value); }
    public int featureUsagePasscode { get => Keys.featureUsagePasscode.Get(); set => Keys.featureUsagePasscode.Set(value); }
    public int featureUsageShareCar { get => Keys.featureUsageShareCar.Get(); set => Keys.featureUsageShareCar.Set(value); }

    /// <summary>Casual fuel-station plays left today.</summary>
    public int xxTimes { get => Keys.xxTimes.Get(); set => Keys.xxTimes.Set(value); }

    /// <summary>Full date-time text of the last daily reset of <see cref="xxTimes"/>.</summary>
    public string xxTimeDate { get => Keys.wjTimeDate.Get(); set => Keys.wjTimeDate.Set(value); }

    /// <summary>Same calendar day, whatever the time of day.</summary>
    public bool IsOneDay(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month && a.Day == b.Day;

    // Online-race cycle: three days long, anchored on 2018-01-01.

    /// <summary>Short-date text of the next cycle day, 1 to 3 days ahead (3 on a cycle day itself).</summary>
    public string GetMultiplayerStartDay()
    {
        var now = Clock.LocalNow;
        int d = (now.Date - MultiplayerCycleStart).Days;
        int intoCycle = ((d % 3) + 3) % 3;
        return DateText(now.AddDays(3 - intoCycle), DateForm.Short);
    }

    /// <summary>Always computed from today; the stored key is written but never read.</summary>
    public DateTime multiplayerResetDate
    {
        get => TryParseDate(GetMultiplayerStartDay(), out var d) ? d : Clock.LocalNow.Date;
        set => Keys.multiplayerResetDate.Set(value);
    }

    /// <summary>Last day of taking part in online races; unset reads as the next reset day.</summary>
    public DateTime multiplayerLastParticipateDate
    {
        get => Keys.multiplayerLastParticipateDate.GetOrStore(multiplayerResetDate);
        set => Keys.multiplayerLastParticipateDate.Set(value);
    }
}
