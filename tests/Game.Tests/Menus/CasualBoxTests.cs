/*
 * Checks the casual-run box in the garage (its limited plays, its countdown to midnight and the
 * run it starts) and the home screen's free-bike icon. OpenBox arranges the plays in the store,
 * goes to the garage and clicks the box open, and the box tests begin from there. The box reads
 * the number of plays when it opens but the clock on each frame, and the tests rest on that
 * difference. WhyNotClickable returns null for a control that can be clicked and otherwise the
 * reason why not.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Menus;

namespace LaneRush.Game.Tests.Menus;

public sealed class CasualBoxTests
{
    private const string CasualButton = "MenuCanvas/Garage/otherObj/xxBtn/button";
    private const string Go = "MenuCanvas/Garage/xxBox/panel/gotoBtn";
    private const string FreeBike = "FreeCarIcon";

    /// <summary>
    /// Plays and their date are written in the start callback, before the box is opened, because
    /// the box decides on opening whether to show Go. The caller owns the returned host and must
    /// dispose it.
    /// </summary>
    private static GameHost OpenBox(int plays)
    {
        var host = MenuHost.Start(s =>
        {
            s.xxTimes = plays;
            s.xxTimeDate = Clock.LocalNow.ToString(System.Globalization.CultureInfo.CurrentCulture);
        });
        MenuHost.Show(MenuState.CARSELECT);
        host.Step();
        host.ClickControl(CasualButton);
        host.Step();
        Assert.True(GameObject.Find("MenuCanvas/Garage/xxBox")!.activeSelf);
        return host;
    }

    [Fact]
    public void With_no_plays_left_the_box_has_no_Go_until_it_opens_again_after_a_refill()
    {
        using var host = OpenBox(0);
        Assert.Contains("hidden", host.WhyNotClickable(Go), StringComparison.Ordinal);
        // The countdown refills nothing.
        host.StepSeconds(2f);
        Assert.Equal(0, DataController.instance.xxTimes);
        Assert.Contains("hidden", host.WhyNotClickable(Go), StringComparison.Ordinal);

        // Raising the plays under an open box changes nothing on it: Go stays hidden until Escape
        // closes the box and a new click opens it again.
        DataController.instance.xxTimes = 3;
        host.Step();
        Assert.Contains("hidden", host.WhyNotClickable(Go), StringComparison.Ordinal);
        host.TapKey(KeyCode.Escape);
        host.Step();
        host.ClickControl(CasualButton);
        host.Step();
        Assert.Null(host.WhyNotClickable(Go));
    }

    [Fact]
    public void The_countdown_reads_the_time_to_the_next_local_midnight()
    {
        using var host = OpenBox(2);
        var box = GameObject.Find("MenuCanvas/Garage/xxBox")!.GetComponent<xxModBox>()!;
        // The clock runs on with the frames: the reading is taken at the set instant.
        Clock.Set(new DateTime(2026, 3, 14, 23, 59, 30, DateTimeKind.Utc), TimeZoneInfo.Utc);
        // Called directly, with no frame stepped after Clock.Set, so the result is exact: from
        // 23:59:30 to midnight is 30 seconds.
        box.upadteTime();
        Assert.Equal("Refills in 00:00:30", box.timeLable!.text);
        Assert.Equal(30L, box.t);
        Clock.Set(new DateTime(2026, 3, 15, 0, 0, 15, DateTimeKind.Utc), TimeZoneInfo.Utc);
        box.upadteTime();
        // Just past midnight the count starts over towards the next one: 24:00:00 less 15 seconds
        // is 23:59:45, neither negative nor stuck at zero.
        Assert.Equal("Refills in 23:59:45", box.timeLable.text);
        // Each frame it reads the clock again.
        host.StepSeconds(2f);
        // Two seconds of frames bring the reading to about 23:59:43. The prefix leaves room for a
        // frame more or less, and the next check rules out a label that stood still.
        Assert.StartsWith("Refills in 23:59:4", box.timeLable.text, StringComparison.Ordinal);
        Assert.NotEqual("Refills in 23:59:45", box.timeLable.text);
    }

    [Fact]
    public void Go_closes_the_box_spends_a_play_and_starts_the_casual_run_on_the_village_through_the_loading_scene()
    {
        using var host = OpenBox(2);
        host.ClickControl(Go);
        host.Step();
        // A box that Find no longer returns counts as closed, the same as one that is found
        // inactive.
        Assert.False(GameObject.Find("MenuCanvas/Garage/xxBox")?.activeSelf ?? false);
        Assert.Equal(1, DataController.instance.xxTimes);
        Assert.Equal(GameType.Relaxation, ApplicationController.currentGameType);
        // The scenes are followed by their log lines, in order and each with its own limit and
        // message, so a failure names the stage that was not reached.
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: loading"), 4 * 60), "the loading scene never came");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message == "scene: game"), 30 * 60), "the run never came");
        Assert.True(host.StepUntil(() => host.Log.Any(static e => e.Message.StartsWith("casual pads: ", StringComparison.Ordinal)), 60), "no pads were laid");
        Assert.Contains(host.Log, static e => e.Message == "casual station: z 1000");
        Assert.Equal(LevelType.Village, ApplicationController.currentLevelType);
        Assert.Equal(WayType.Oneway, ApplicationController.currentLaneType);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Owning the offer bike hides the icon, unless the CloseFreeCar preference is set: the last
    /// two rows differ in that flag alone and have opposite results.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    // After a dear bike bought with coins the icon is left as the home screen shows it.
    [InlineData(true, true, true)]
    public void The_free_bike_icon_shows_while_the_offer_bike_is_not_owned(bool owned, bool closed, bool shown)
    {
        using var host = MenuHost.Start(s =>
        {
            ApplicationController.instance!.cars[adCar.OfferBikeIndex].isPurchased = owned;
            if (closed) PlayerPrefs.SetInt("CloseFreeCar", 1);
        });
        MenuHost.Show(MenuState.PLAYNOWSCREEN);
        host.Step();
        Assert.Equal(shown, host.WhyNotClickable(FreeBike) is null);
    }
}
