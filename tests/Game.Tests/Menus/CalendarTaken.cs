using LaneRush.Game.Core;

namespace LaneRush.Game.Tests.Menus;

/// <summary>Hosts whose tests are about other screens start as a player who took today's login
/// reward already, so the calendar does not open over the home screen when the menu starts.</summary>
internal static class CalendarTaken
{
    public static void Today(DataController store)
    {
        store.lastClaimedDailyLoginBonusDayNumber = 1;
        store.nextLoginBonusDate = Clock.LocalNow.Date.AddDays(1);
        store.loginBonusClaimUtc = Clock.UtcNow;
    }
}
