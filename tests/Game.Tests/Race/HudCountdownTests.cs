/*
 * Times the HUD countdown by stepping the host and noting on the real-time clock when timerText
 * changes. Recorder subscribes to the countdown events in its constructor, so it must exist before
 * startTimer or Wait is called; its Run then steps until the text goes blank again. startTimer
 * shows the digits at once, while Wait first lets 1 s of game time pass. Game type and status are
 * static and are set before the call, as they choose between short and long steps.
 */
using LaneRush.Game.Core;
using LaneRush.Game.Race;

namespace LaneRush.Game.Tests.Race;

/// <summary>The 3-2-1-go countdowns of the HUD, timed on the real-time clock.</summary>
public sealed class HudCountdownTests
{
    private sealed class Recorder
    {
        public readonly List<(string step, float at)> steps = new();
        /// <summary>
        /// Null means that the event has not been raised, which the tests use to tell a resume from
        /// a race start.
        /// </summary>
        public float? began, ended, ended1;
        public float end;

        public Recorder()
        {
            // The ??= keeps the time of the first raise; later ones change nothing.
            InGameController.screenTimerBegan += () => began ??= Time.realtimeSinceStartup;
            InGameController.screenTimerEnded += () => ended ??= Time.realtimeSinceStartup;
            InGameController.screenTimerEnded1 += () => ended1 ??= Time.realtimeSinceStartup;
        }

        public void Run(GameHost host, InGameController hud, int maxTicks = 600)
        {
            // Starts blank like the HUD's text, so the ticks before the first digit are not taken
            // for the end of the countdown.
            string last = "";
            for (int i = 0; i < maxTicks; i++)
            {
                host.Step();
                if (hud.timerText != last)
                {
                    last = hud.timerText;
                    if (last.Length > 0) steps.Add((last, Time.realtimeSinceStartup));
                    else
                    {
                        end = Time.realtimeSinceStartup;
                        return;
                    }
                }
            }
        }

        /// <summary>
        /// A step lasts until the next one appears, and the last until the text goes blank. Steps
        /// at 0, 0.4, 0.9 and 1.4 with the end at 1.9 give 0.4, 0.5, 0.5, 0.5.
        /// </summary>
        public float[] Durations() => steps.Select((s, i) => (i + 1 < steps.Count ? steps[i + 1].at : end) - s.at).ToArray();
    }

    private static InGameController Hud()
    {
        // The last step's text is the localized "go", so the terms must be loaded before a
        // countdown runs; they are loaded only if that term is not there yet.
        if (!Localization.HasTerm("go")) LaneRush.Game.Data.GameCatalogue.LoadTerms();
        return new GameObject("InGame").AddComponent<InGameController>();
    }

    [Fact]
    public void The_resume_countdown_shows_3_for_0_4_s_each_later_step_for_0_5_s_and_ends_1_4_s_after_3()
    {
        using var host = new GameHost();
        var hud = Hud();
        host.Step();
        var rec = new Recorder();
        // Time stands still while paused: the countdown runs on the real-time clock anyway.
        Time.timeScale = 0f;
        hud.startTimer();
        rec.Run(host, hud);
        Assert.Equal(new[] { "3", "2", "1", Localization.Get("go") }, rec.steps.Select(s => s.step));
        // Changes are seen only once per tick, so the tolerance is about two ticks of 1/60 s.
        Assert.Equal(new[] { 0.4f, 0.5f, 0.5f, 0.5f }, rec.Durations(), new Near(0.034f));
        // 0.4 + 0.5 + 0.5 = 1.4, so the end event comes as "go" appears, half a second before the
        // text goes blank.
        Assert.Equal(1.4f, rec.ended!.Value - rec.steps[0].at, 0.034f);
        Assert.Null(rec.ended1);
        Assert.NotNull(rec.began);
    }

    [Fact]
    public void A_Racing_start_uses_the_long_steps_and_raises_only_the_start_end_event()
    {
        using var host = new GameHost();
        var hud = Hud();
        host.Step();
        ApplicationController.currentGameType = GameType.Racing;
        GameController.gameStatus = GameStatus.STARTING;
        var rec = new Recorder();
        hud.Wait();
        rec.Run(host, hud);
        Assert.Equal(new[] { 1.0f, 1.3f, 1.3f, 1.3f }, rec.Durations(), new Near(0.034f));
        // 1.0 + 1.3 + 1.3 = 3.6: here too the event comes with "go", but it is screenTimerEnded1,
        // and screenTimerEnded stays silent.
        Assert.Equal(3.6f, rec.ended1!.Value - rec.steps[0].at, 0.034f);
        Assert.Null(rec.ended);
        // The digits come 1 s of game time after the box opened.
        Assert.Equal(1f, rec.steps[0].at - rec.began!.Value, 0.034f);
    }

    [Fact]
    public void A_Racing_resume_uses_the_short_steps()
    {
        using var host = new GameHost();
        var hud = Hud();
        host.Step();
        ApplicationController.currentGameType = GameType.Racing;
        // Same game type as in the start test; the status alone makes the steps short.
        GameController.gameStatus = GameStatus.PAUSED;
        var rec = new Recorder();
        hud.startTimer();
        rec.Run(host, hud);
        Assert.Equal(new[] { 0.4f, 0.5f, 0.5f, 0.5f }, rec.Durations(), new Near(0.034f));
    }

    [Fact]
    public void The_start_digits_wait_while_the_skill_box_holds_time_and_show_1_s_after_it_runs_again()
    {
        using var host = new GameHost();
        var hud = Hud();
        host.Step();
        hud.Wait();
        Time.timeScale = 0f;
        // With timeScale at 0 the real-time clock runs on for 5 s but game time does not, so the 1
        // s wait before the digits makes no progress.
        host.StepSeconds(5f);
        Assert.Equal("", hud.timerText);
        Time.timeScale = 1f;
        float resumed = Time.realtimeSinceStartup;
        Assert.True(host.StepUntil(() => hud.timerText == "3", 200));
        Assert.Equal(1f, Time.realtimeSinceStartup - resumed, 0.03f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_god_button_is_off_during_a_countdown_and_back_after_it_only_while_btnShow(bool btnShow, bool interactableAfter)
    {
        using var host = new GameHost();
        var hud = Hud();
        hud.godBtn = new GameObject("god").AddComponent<Button>();
        hud.btnShow = btnShow;
        host.Step();
        hud.startTimer();
        host.Step();
        Assert.False(hud.godBtn.interactable);
        // The short countdown is over after 1.9 s, so 3 s is well past it.
        host.StepSeconds(3f);
        Assert.Equal(interactableAfter, hud.godBtn.interactable);
    }

    [Fact]
    public void The_digits_fade_from_opaque_green_to_clear_and_shrink_to_0_7()
    {
        using var host = new GameHost();
        var hud = Hud();
        hud.timerLabel = new GameObject("timer").AddComponent<Text>();
        host.Step();
        hud.startTimer();
        host.Step();
        // Compared as Color32, so both sides are rounded to bytes and tiny float differences do
        // not count.
        Assert.Equal(new Color32(66, 139, 55, 255), (Color32)hud.timerLabel.color);
        Assert.Equal(1f, hud.timerLabel.transform.localScale.x);
        host.StepSeconds(0.29f); // the end of the first fade
        Assert.True(hud.timerLabel.color.a < 0.05f);
        Assert.Equal(0.7f, hud.timerLabel.transform.localScale.x, 0.034f);
        host.StepSeconds(3f);
        Assert.False(hud.timerLabel.enabled);
    }

    /// <summary>
    /// Compares floats within a tolerance, so that a whole list of durations can go through one
    /// Assert.Equal.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values that count as equal must share a hash code, and two close floats would hash
        /// differently, so one constant serves all.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
