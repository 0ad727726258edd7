/*
 * Draws the login calendar's week of rows and its countdown. updateDays recalculates which day is
 * next, fills the rows of that day's week and then switches the panel between its claim controls
 * and its waiting line. While the panel is open, UpdateTime runs about once a second and either
 * redraws the rows or only rewrites the countdown. Both rest on canClaim and nextBonusDayNumber,
 * which calculateBonus must refresh before they are read.
 */
using System.Globalization;
using LaneRush.Game.Core;

namespace LaneRush.Game.Garage;

public sealed partial class DailyLoginBonusController
{
    /// <summary>
    /// Fills the seven day rows of the week that holds the next day: today's row with its claim
    /// button, the claimed ones ticked, the ones to come with how long they wait.
    /// </summary>
    public void updateDays()
    {
        // Must come first: it sets the two fields read below, and after a lost streak it also
        // writes the restarted day to the store.
        calculateBonus();
        int shown = shownDay(nextBonusDayNumber);
        // Integer division finds the days before this week: day 10 gives 9 / 7 * 7 = 7, so the
        // rows show days 8 to 14 and n is 3. Once day 7 is claimed the next day is 8, so the
        // following week shows at once.
        int weekStart = (shown - 1) / WeekDays * WeekDays;
        int n = shown - weekStart;
        for (int d = 1; container is not null && d <= WeekDays && d <= container.childCount; d++)
        {
            var row = container.GetChild(d - 1);
            var bonus = bonusForDay(weekStart + d - 1);
            if (row.Find("day")?.GetComponent<Text>() is { } dayLabel)
            {
                if (!_dayFormats.TryGetValue(dayLabel, out string? format))
                {
                    // A label still reading "New Text" has no "{0}" to fill, so it gets a format
                    // of its own: day 9 reads "9Day".
                    format = dayLabel.text == "New Text" ? "{0}Day" : dayLabel.text;
                    _dayFormats[dayLabel] = format;
                }
                dayLabel.text = format.Replace("{0}", (weekStart + d).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            }
            var reward = row.Find("reward")?.GetComponent<Text>();
            if (reward is not null)
            {
                reward.text = "X" + bonus.rewardAmount.ToString(CultureInfo.InvariantCulture);
                reward.gameObject.SetActive(bonus.rewardAmount > 0);
            }
            if (row.Find("rewardIcon")?.GetComponent<Image>() is { } icon && spriteFor(bonus.rewardType) is { } entry)
            {
                icon.sprite = entry.icon;
                icon.SetNativeSize();
                icon.transform.localScale = new Vector3(entry.scale, entry.scale, entry.scale);
                // Rows are reused from week to week, so an icon hidden when its row was claimed
                // has to be turned on again.
                icon.gameObject.SetActive(true);
            }
            var text = row.Find("Text")?.GetComponent<Text>();
            // Without a claimable reward, row n is the next one to come and falls through to the
            // waiting rows below.
            if (d == n && canClaim)
            {
                set(row, "next_day", true);
                set(row, "current_day", true);
                set(row, "past_day", false);
                set(row, "completedIcon", false);
                set(row, "Button", true);
                set(row, "gbg", false);
                set(row, "tipsbg", true);
                if (text is not null)
                {
                    text.gameObject.SetActive(true);
                    text.text = Localization.Get("lingqu");
                }
                continue;
            }
            set(row, "next_day", true);
            set(row, "current_day", false);
            set(row, "Button", false);
            if (d < n)
            {
                set(row, "past_day", true);
                set(row, "completedIcon", true);
                set(row, "Image", false);
                reward?.gameObject.SetActive(false);
                set(row, "rewardIcon", false);
                set(row, "tipsbg", false);
                set(row, "gbg", false);
                text?.gameObject.SetActive(false);
                set(row, "rot", false);
                continue;
            }
            set(row, "past_day", false);
            set(row, "completedIcon", false);
            set(row, "tipsbg", false);
            set(row, "gbg", true);
            // With n = 3, row 5 is 2 days off while day 3 is claimable, but 3 days off once
            // today's reward is taken, because row 3 is then tomorrow's.
            int wait = canClaim ? d - n : d - n + 1;
            if (text is not null)
            {
                text.gameObject.SetActive(true);
                text.text = wait == 1 ? Localization.Get("mingtianlingqu")
                    : Localization.Get("haishengjitian").Replace("{0}", wait.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
            }
        }
        if (canClaim)
        {
            waitTimeLeftLabel?.gameObject.SetActive(false);
            title?.SetActive(false);
            collectDescription?.SetActive(true);
            collectButton?.SetActive(true);
        }
        else
        {
            collectDescription?.SetActive(false);
            waitTimeLeftLabel?.gameObject.SetActive(true);
            title?.SetActive(true);
            collectButton?.SetActive(false);
        }
    }

    // Each row's label keeps the format it was made with, so filling it again finds "{0}" still.
    private readonly Dictionary<Text, string> _dayFormats = new();

    private static void set(Transform row, string child, bool active) => row.Find(child)?.gameObject.SetActive(active);

    /// <summary>Refreshes the rows when a reward became claimable, else the countdown to the next one.</summary>
    public void UpdateTime()
    {
        // Reading this property recalculates the day, which is how an open calendar notices
        // midnight passing.
        if (canClaimBonus)
        {
            updateDays();
            return;
        }
        if (waitTimeLeftLabel is not null) waitTimeLeftLabel.text = countdown(DataController.instance.nextLoginBonusDate.Date - Clock.LocalNow);
    }

    /// <summary>Hours (whole days included), minutes and seconds; never below zero.</summary>
    public static string countdown(TimeSpan left)
    {
        // Rounding up keeps 00:00:01 on show until the time has fully run out.
        long s = Math.Max(0L, (long)Math.Ceiling(left.TotalSeconds));
        // Hours are not wrapped at 24: 90061 seconds reads 25:01:01.
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", s / 3600, s % 3600 / 60, s % 60);
    }
}
