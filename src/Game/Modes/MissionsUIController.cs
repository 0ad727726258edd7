using LaneRush.Game.Core;

namespace LaneRush.Game.Modes;

/// <summary>
/// The in-race mission bar at the top centre: the mission's title, one state icon ("iconRocket" while
/// riding, "iconCheck" finished, "iconFailed" failed) and four counters (time, near misses, wrong-lane
/// seconds, police eliminated) that the race director feeds by name. Off outside missions.
/// </summary>
public sealed partial class MissionsUIController : Controller<MissionsUIController?>
{
    public GameObject? missionsContainer;
    public Text? title;
    public Image? iconCheck;
    public Image? iconRocket;
    public Image? iconFailed;
    public GameObject? statTimeLeft;
    public GameObject? statNearPass;
    public GameObject? wrongLaneTime;
    public GameObject? eliminatedPoliceCount;

    private bool shown => missionsContainer is not null && missionsContainer.activeSelf;

    // Built after the race director, whose first frame decides the game type.
    public override void Start()
    {
        if (ApplicationController.currentGameType != GameType.Missions)
        {
            enabled = false;
            return;
        }
        missionsContainer?.SetActive(true);
        UpdateMissionBar();
    }

    /// <summary>The current mission's title and the rocket; without a current mission nothing changes.</summary>
    public void UpdateMissionBar()
    {
        if (MissionsManager.GetCurrentMission() is not { } mission) return;
        SetCurrentMissionsTitle(mission.title);
        // Through the icon setter, so a restarted failed mission loses its cross.
        SetCurrentMissionsIcon("iconRocket");
    }

    public void SetCurrentMissionsTitle(string text)
    {
        if (shown && title is not null) title.text = text;
    }

    /// <summary>Hides the three icons, then shows the named one; any other name leaves all three hidden.</summary>
    public void SetCurrentMissionsIcon(string iconName)
    {
        if (!shown) return;
        foreach (var icon in new[] { iconCheck, iconRocket, iconFailed }) icon?.gameObject.SetActive(false);
        var chosen = iconName switch { "iconCheck" => iconCheck, "iconRocket" => iconRocket, "iconFailed" => iconFailed, _ => null };
        chosen?.gameObject.SetActive(true);
    }

    /// <summary>Feeds one counter. A hidden counter is shown first and written from the next feed on.</summary>
    public void SetMissionStats(string type, int value)
    {
        if (!shown) return;
        var stat = type switch
        {
            "time_left" => statTimeLeft,
            "near_pass" => statNearPass,
            "wrong_lane_time" => wrongLaneTime,
            "eliminate_police" => eliminatedPoliceCount,
            _ => null,
        };
        if (stat is null) return;
        if (!stat.activeSelf)
        {
            stat.SetActive(true);
            layoutStats();
            return;
        }
        if (stat.GetComponentInChildren<Text>(true) is { } text) text.text = MissionsManager.Decimal(value);
    }

    /// <summary>False hides the four counters; true changes nothing (each shows on its first feed).</summary>
    public void ShowMissionStats(bool enabled)
    {
        if (!shown || enabled) return;
        foreach (var stat in new[] { statTimeLeft, statNearPass, wrongLaneTime, eliminatedPoliceCount }) stat?.SetActive(false);
    }
}
