using LaneRush.Game.Core;

namespace LaneRush.Game.Modes;

/// <summary>
/// The in-race mission bar as the race director feeds it: the state icon and the statistic counters
/// by name ("time_left", "near_pass", "wrong_lane_time", "eliminate_police"). This form keeps the
/// values.
/// </summary>
// LATER(missions): the bar's drawing.
public sealed class MissionsUIController : Controller<MissionsUIController?>
{
    /// <summary>The icon shown: "iconCheck", "iconRocket", "iconFailed", or empty.</summary>
    public string currentIcon = "";
    /// <summary>The last value of each counter.</summary>
    public readonly Dictionary<string, int> stats = new(StringComparer.Ordinal);

    public void SetCurrentMissionsIcon(string iconName)
        => currentIcon = iconName is "iconCheck" or "iconRocket" or "iconFailed" ? iconName : "";

    public void SetMissionStats(string type, int value)
    {
        if (type is "time_left" or "near_pass" or "wrong_lane_time" or "eliminate_police") stats[type] = value;
    }
}
