/*
 * Plays god mode through a whole race: GodCardAndRide deals the card and rides off, then
 * PressAndRideItOut waits for the button, taps G and steps until GameSeconds.isGod drops. The ride
 * must come first, since the button becomes pressable only some time after it. The restart test
 * runs this path twice in one host to show that the first god mode leaves nothing behind. The last
 * test needs no race and times ImageTX alone on an Image.
 */
using LaneRush.Game.Race;
using static LaneRush.Game.Tests.Race.PreRunRig;

namespace LaneRush.Game.Tests.Race;

/// <summary>The god card: its button, the seconds of god mode and what a restart does to them.</summary>
public sealed class GodModeTests
{
    /// <summary>
    /// Looked up again at each use, so after a restart it gives whichever timer is current.
    /// </summary>
    private static GameSeconds Timer => GameSeconds.GetinstanceCallBack ?? throw new InvalidOperationException("no god timer");

    private static void GodCardAndRide(GameHost host)
    {
        Deal(0, SKILLTYPE.SKILL_GODMOD, 5f);
        TakeFirstAndRide(host);
    }

    /// <summary>Presses G and watches the god mode to its end: the bar fills seen, in order.</summary>
    private static List<float> PressAndRideItOut(GameHost host)
    {
        var god = InGameController.instance!.godBtn!;
        Assert.True(host.StepUntil(() => god.interactable, 60 * 3), "the god button never became pressable");
        host.Step();
        Assert.True(Timer.glow!.activeSelf);
        host.TapKey(KeyCode.G);
        Assert.False(god.interactable);
        Assert.True(GameSeconds.isGod);
        Assert.True(RaceHost.Bike.affect!.activeSelf);
        var fills = new List<float>();
        int ticks = 0;
        // The count is not raised once isGod is false, so ticks equals the steps taken, about 300
        // for 5 s. The cap of 600 lets a god mode that does not end fail the range check below
        // instead of hanging.
        while (GameSeconds.isGod && ticks++ < 60 * 10)
        {
            fills.Add(Timer.godBar!.fillAmount);
            host.Step();
        }
        Assert.InRange(ticks, 60 * 5 - 3, 60 * 5 + 3);
        return fills;
    }

    [Fact]
    public void The_god_button_gives_5_s_of_god_mode_with_the_bar_draining_then_goes_for_the_run()
    {
        using var host = Start();
        GodCardAndRide(host);
        RaceHost.ClearRoad();
        var fills = PressAndRideItOut(host);
        Assert.InRange(fills[0], 0.98f, 1f);
        Assert.InRange(fills[^1], 0f, 0.02f);
        for (int i = 1; i < fills.Count; i++) Assert.True(fills[i] <= fills[i - 1]);
        host.Step(2);
        Assert.False(GameSeconds.isGod);
        Assert.False(RaceHost.Bike.affect!.activeSelf);
        Assert.False(InGameController.instance!.godBtn!.gameObject.activeSelf);
        Assert.Equal(-1f, Timer.godTime);
        // The default of -5 differs from the expected 0, so an unwritten key fails.
        Assert.Equal(0, PlayerPrefs.GetInt("godMod", -5));
        Assert.Single(host.Log, e => e.Message == "god mode: on for 5 s");
        Assert.Single(host.Log, e => e.Message == "god mode: ended");
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void After_a_restart_a_new_god_card_shows_its_button_and_gives_its_seconds_again()
    {
        using var host = Start();
        GodCardAndRide(host);
        RaceHost.ClearRoad();
        Assert.True(host.StepUntil(() => InGameController.instance!.godBtn!.interactable, 60 * 3));
        host.TapKey(KeyCode.G);
        host.StepSeconds(2f);
        Assert.True(GameSeconds.isGod);

        // Restart in the middle of god mode: it ends with the old run.
        GameController.instance!.restartButtonClicked();
        Assert.True(host.StepUntil(() => GameController.isSkillBoxOpen, 60 * 3), "no box after the restart");
        Assert.False(GameSeconds.isGod);
        Assert.Equal(-1f, Timer.godTime);
        GodCardAndRide(host);
        RaceHost.ClearRoad();
        host.StepSeconds(1f);
        Assert.True(InGameController.instance!.godBtn!.gameObject.activeSelf);
        PressAndRideItOut(host);
        // One ending comes from the restart, the other from the second god mode running out.
        Assert.Equal(2, host.Log.Count(e => e.Message == "god mode: ended"));
    }

    [Fact]
    public void The_god_buttons_ring_pulses_to_full_in_2_s_and_back()
    {
        using var host = new GameHost();
        var go = new GameObject("glow", typeof(RectTransform));
        var image = go.AddComponent<Image>();
        go.AddComponent<ImageTX>();
        host.StepSeconds(1f);
        // A whole pulse lasts 4 s: alpha is about 0.5 after 1 s, 1 after 2 s and 0 again after 4
        // s.
        Assert.InRange(image.color.a, 0.45f, 0.55f);
        host.StepSeconds(1f);
        Assert.InRange(image.color.a, 0.98f, 1f);
        Assert.Equal(Color.white.r, image.color.r);
        host.StepSeconds(2f);
        Assert.InRange(image.color.a, 0f, 0.02f);
    }
}
