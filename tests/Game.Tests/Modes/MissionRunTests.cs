/*
 * Rides missions inside a ContactRig and checks the verdict in the log next to what the mission
 * bar shows. The mission id goes into the store through the rig's before callback, and the bar is
 * looked up only after the rig exists. A verdict is reached either by stepping through the whole
 * ride or by writing one of GameController's static counters and stepping a single frame, after
 * which the rules have judged the new value. Those counters are shared static state, so each test
 * sets the one it needs after building its rig.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Modes;
using LaneRush.Game.Race;
using LaneRush.Game.Ride;
using LaneRush.Game.Tests.Race;

namespace LaneRush.Game.Tests.Modes;

/// <summary>Mission runs ridden to their verdict, with the mission bar as the player sees it.</summary>
public sealed class MissionRunTests
{
    /// <summary>
    /// Searches inactive children too, so a counter's text can be read while the counter is hidden.
    /// </summary>
    private static string Counter(GameObject stat) => stat.GetComponentInChildren<Text>(true)!.text;

    /// <summary>
    /// Uses activeInHierarchy, so an icon that is switched on under a hidden parent still counts as
    /// not shown, as does a missing icon.
    /// </summary>
    private static bool Shown(Image? icon) => icon is not null && icon.gameObject.activeInHierarchy;

    [Fact]
    public void Mission_4_finishes_after_a_minute_moves_on_a_second_later_and_pays_its_prize()
    {
        using var rig = new ContactRig(GameType.Missions, before: s => s.currentMissionId = 4);
        var bar = MissionsUIController.instance!;
        Assert.True(bar.missionsContainer!.activeInHierarchy);
        Assert.Equal("Ride for 1 minutes", bar.title!.text);
        Assert.True(Shown(bar.iconRocket));
        // The limit is 70 seconds at 60 steps a second: the minute that the mission asks for plus
        // ten seconds to spare.
        Assert.True(rig.host.StepUntil(() => rig.director.isMissionFinished, 60 * 70), "mission 4 never finished");
        Assert.True(GameController.elapsedTimeFromStartGame >= 60f);
        Assert.Contains(rig.host.Log, e => e.Message == "mission 4: Finished");
        Assert.True(Shown(bar.iconCheck));
        Assert.False(Shown(bar.iconRocket));
        // Ninety steps are one and a half seconds, enough for the one-second pause between the
        // verdict and the move to mission 5.
        Assert.True(rig.host.StepUntil(() => DataController.instance.currentMissionId == 5, 90));
        Assert.True(rig.host.StepUntil(() => rig.results.displayCount == 1, 60));
        Assert.Equal("MISSION 4 COMPLETED", rig.results.title!.text);
        Assert.Equal(1225, rig.results.scoreCoins);
    }

    [Fact]
    public void A_failed_mission_restarted_from_the_results_shows_only_the_rocket_and_no_counters()
    {
        using var rig = new ContactRig(GameType.Missions, before: s => s.currentMissionId = 6);
        var bar = MissionsUIController.instance!;
        rig.host.StepSeconds(1f);
        Assert.True(bar.statTimeLeft!.activeSelf);
        // Mission 6 asks for 5000 points within one minute. Putting the clock at 61 seconds
        // without that score makes the next step fail it, with no need to ride out the minute.
        GameController.elapsedTimeFromStartGame = 61f;
        rig.host.Step();
        Assert.Contains(rig.host.Log, e => e.Message == "mission 6: Failed");
        Assert.True(Shown(bar.iconFailed));

        var restart = rig.results.restartButton!;
        // WhyNotClickable returns null once the button can be clicked, and otherwise a reason,
        // which doubles as the failure message.
        Assert.True(rig.host.StepUntil(() => rig.host.WhyNotClickable(restart) is null, 60 * 10), rig.host.WhyNotClickable(restart));
        rig.host.ClickControl(restart);
        rig.host.Step();
        Assert.True(Shown(bar.iconRocket));
        Assert.False(Shown(bar.iconFailed));
        Assert.False(Shown(bar.iconCheck));
        // The time counter was on before the failure, so this shows that the restart clears the
        // bar even though the mission id stays 6.
        Assert.False(bar.statTimeLeft.activeSelf);
        Assert.Equal(6, DataController.instance.currentMissionId);
        Assert.False(rig.director.isMissionFinished);
    }

    [Fact]
    public void A_counter_shows_on_its_first_feed_and_is_written_from_the_next_and_an_unknown_icon_hides_all_three()
    {
        using var rig = new ContactRig(GameType.Missions, before: s => s.currentMissionId = 5);
        var bar = MissionsUIController.instance!;
        // Counters are hidden first, so that the feed on the next line is what switches the police
        // counter on.
        bar.ShowMissionStats(false);
        bar.SetMissionStats("eliminate_police", 3);
        Assert.True(bar.eliminatedPoliceCount!.activeSelf);
        // The first feed only activates the counter: its 3 is never written, and the text stays
        // empty until the second feed writes 4.
        Assert.Equal("", Counter(bar.eliminatedPoliceCount!));
        bar.SetMissionStats("eliminate_police", 4);
        Assert.Equal("4", Counter(bar.eliminatedPoliceCount));
        bar.SetMissionStats("speed", 9);
        bar.ShowMissionStats(true);
        // Neither the feed for another statistic nor showing the counters again may switch this
        // one off; only ShowMissionStats(false) does.
        Assert.True(bar.eliminatedPoliceCount.activeSelf);
        bar.ShowMissionStats(false);
        Assert.False(bar.eliminatedPoliceCount.activeSelf);

        bar.SetCurrentMissionsIcon("iconCheck");
        Assert.True(Shown(bar.iconCheck));
        // The check icon was on just before, so an unknown name must clear the old icon as well as
        // show no new one.
        bar.SetCurrentMissionsIcon("iconStar");
        Assert.False(Shown(bar.iconCheck) || Shown(bar.iconRocket) || Shown(bar.iconFailed));
    }

    [Fact]
    public void Outside_missions_the_bar_stays_hidden_and_switched_off()
    {
        using var rig = new ContactRig(GameType.FreeRide);
        rig.host.StepSeconds(1f);
        var bar = Object.FindObjectOfType<MissionsUIController>(includeInactive: true)!;
        Assert.False(bar.enabled);
        Assert.False(bar.missionsContainer!.activeInHierarchy);
    }

    [Fact]
    public void Mission_5_counts_wrong_lane_seconds_on_its_two_way_road_and_finishes_at_4()
    {
        using var rig = new ContactRig(GameType.Missions, before: s => { s.currentMissionId = 5; s.selectedLaneType = WayType.Twoway; });
        var rules = MissionsManager.GetCurrentMission()!.rules;
        // Seconds are cut to whole ones, not rounded: 3.9 counts as 3 and leaves the mission
        // unfinished, while exactly 4 meets the target.
        GameController.finalWrongLaneDuration = 3.9f;
        rig.host.Step();
        Assert.Equal(3, rules.wrongLaneTime);
        Assert.Equal(MissionsManager.MissionStatus.Unfinished, rules.GetMissionsStatus());
        GameController.finalWrongLaneDuration = 4f;
        rig.host.Step();
        Assert.Contains(rig.host.Log, e => e.Message == "mission 5: Finished");
    }

    [Fact]
    public void Mission_10_puts_police_on_the_road_and_an_elimination_counts()
    {
        using var rig = new ContactRig(GameType.Missions, before: s => s.currentMissionId = 10);
        Assert.True(TrafficController.instance!.policeActive);
        var rules = MissionsManager.GetCurrentMission()!.rules;
        // Checked before the counter is raised, so the finish below can only come from the one
        // elimination.
        Assert.Equal(MissionsManager.MissionStatus.Unfinished, rules.GetMissionsStatus());
        GameController.eliminatedPolice = 1;
        rig.host.Step();
        Assert.Contains(rig.host.Log, e => e.Message == "mission 10: Finished");
    }
}
