/*
 * Plays complete adverts through AdTools.showAD, as a game screen does, and checks what happens
 * around them: the game is suspended, the overlay takes input, and just one of the two callbacks
 * runs. Adverts must be ready before a show, so most tests call WaitReady first. Frames are
 * stepped after the request, because the overlay opens and the answers arrive in later frames. The
 * exception is a show that throws, which is answered within the call.
 */
using LaneRush.Game.Platform;
using LaneRush.Game.Platform.Ads;
using LaneRush.Game.Platform.Ads.Local;
using static LaneRush.Game.Tests.Platform.Ads.AdRig;

namespace LaneRush.Game.Tests.Platform.Ads;

/// <summary>A whole advert as a screen asks for it: the game suspended under it, the answer after it.</summary>
public sealed class AdvertEndToEndTests
{
    /// <summary>
    /// A game timer used as a clock: Invoke counts game time, so it stands still while the advert
    /// suspends the game.
    /// </summary>
    private sealed class Countdown : Behaviour
    {
        public bool fired;
        public void Arm() => Invoke(nameof(Fire), 6f);
        private void Fire() => fired = true;
    }

    /// <summary>Counts answers delivered while the service is inside a call: there must be none.</summary>
    private sealed class Probe
    {
        public int inside;
        public int answers;

        /// <summary>
        /// The handlers are attached to static events, so the probe must be built before the
        /// service sends its first load result or the totals come out short.
        /// </summary>
        public Probe()
        {
            LoadEvents.LoadResultEvent += (_, _) => Check();
            LoadEvents.ShowEvent += (_, _) => Check();
            LoadEvents.CloseEvent += (_, _) => Check();
            LoadEvents.PlayResultEvent += (_, _, _) => Check();
        }

        public void Check()
        {
            answers++;
            // A callDepth above zero means that the service is still executing a call, so this
            // answer would re-enter its caller.
            if (LocalAdService.callDepth > 0) inside++;
        }
    }

    [Fact]
    public void A_rewarded_advert_suspends_the_game_and_pays_once_after_it_resumed_then_the_pool_refills()
    {
        Probe probe = null!;
        // The advert lasts 10 s and the countdown 6 s, so the countdown would fire under the
        // advert if game time kept running. The before hook builds the probe ahead of the first
        // loads.
        using var host = Start("{\"rewardedSeconds\":10," + FastLoads + "}", Videos(), before: _ => probe = new Probe());
        WaitReady(host);
        host.StepSeconds(1f);
        var countdown = new GameObject("countdown").AddComponent<Countdown>();
        host.Step();
        countdown.Arm();
        var paid = new List<(bool suspended, bool overlay)>();
        int failed = 0;

        // The state is recorded at the moment of payment, so (false, false) later proves that the
        // game had resumed and the overlay had gone by then.
        AdTools.instace!.showAD(-4, () => paid.Add((Application.isSuspended, AdOverlay.open is not null)), () => failed++);
        // Taken directly after the call, before any frame, to show that neither callback ran
        // inside showAD.
        bool answeredInside = paid.Count + failed > 0;
        host.Step(2);
        Assert.False(answeredInside);
        Assert.True(Application.isSuspended);
        Assert.True(AudioListener.pause);
        var overlay = AdOverlay.open!;
        Assert.Equal("Skip", overlay.buttonCaption);

        host.StepSeconds(10.2f);
        Assert.False(countdown.fired); // game time stood still over the 10 s advert
        Assert.Equal("Close", overlay.buttonCaption);
        Assert.Empty(paid);
        // Escape does the same as the Close button, and the reward is paid only after this close,
        // not when the countdown ends.
        host.TapKey(KeyCode.Escape);
        host.Step(2);

        Assert.Equal(new[] { (false, false) }, paid);
        Assert.Equal(0, failed);
        Assert.False(AudioListener.pause);
        // The 6 s timer has used only a few frames before and around the advert. After 4.8 s it
        // must still be waiting, and the further 1.3 s bring it past 6 s.
        host.StepSeconds(4.8f);
        Assert.False(countdown.fired);
        host.StepSeconds(1.3f);
        Assert.True(countdown.fired);
        Assert.Equal(4, Loader.Readys[AdType.Video].Count); // two were left, so a whole batch went out
        Assert.Equal(1, AdHelper.GetAdPlayedTimesToDayAtPosition(-4));
        Assert.Equal(0, probe.inside);
        Assert.Equal(3 + 3 + 2, probe.answers); // three loads; start, play and close; two reloads
        var names = Events(host).Select(static e => e.name).ToList();
        // IndexOf gives -1 for a missing name, so an absent VideoPlaySuccess fails this comparison
        // too.
        Assert.True(names.IndexOf("VideoPlaySuccess") > names.IndexOf("VideoRequest"));
    }

    [Fact]
    public void Skipping_a_rewarded_advert_runs_the_failure_only()
    {
        using var host = Start("{" + FastLoads + "}", Videos());
        WaitReady(host);
        int paid = 0, failed = 0;
        AdTools.instace!.showAD(-4, () => paid++, () => failed++);
        host.Step(2);
        // Two of the five seconds have run, so the button press that follows counts as a skip.
        host.StepSeconds(2f);
        host.TapKey(KeyCode.JoystickButton9);
        host.StepSeconds(1f);

        Assert.Equal((0, 1), (paid, failed));
        Assert.Null(AdOverlay.open);
        Assert.False(Application.isSuspended);
        Assert.Equal(0, AdHelper.GetAdPlayedTimesToDayAtPosition(-4));
    }

    [Fact]
    public void An_interstitial_can_be_closed_after_a_second_and_closes_itself_after_three()
    {
        // Rate 100 takes chance out of the draw, and two units are given because the test shows
        // two adverts in a row.
        using var host = Start("{" + FastLoads + "}", Config("{\"site\":1,\"rate\":100,\"limit\":9}", Pool(0, Unit("i1", 0, 30), Unit("i2", 0, 20))));
        WaitReady(host, AdType.AD);
        var results = new List<string>();
        AdTools.instace!.showAD(1, () => results.Add("shown"), () => results.Add("failed"));
        host.Step(2);
        var overlay = AdOverlay.open!;
        Assert.False(overlay.canPress);
        // The overlay cannot be closed during its first second, so this key must have no effect.
        // The check at 0.5 s confirms it, and the press at about 1.1 s is accepted.
        host.TapKey(KeyCode.Escape);
        host.StepSeconds(0.5f);
        Assert.Same(overlay, AdOverlay.open);
        host.StepSeconds(0.6f);
        overlay.Press();
        host.Step(2);
        Assert.Equal(new[] { "shown" }, results);

        // The second show uses the same pool, so the three-second guard has to run out first.
        host.StepSeconds(3.5f);
        AdTools.instace!.showAD(1, () => results.Add("shown"), () => results.Add("failed"));
        host.Step(2);
        Assert.NotNull(AdOverlay.open);
        // Nothing is pressed this time: the advert closes by itself at 3 s and still counts as
        // shown.
        host.StepSeconds(3.1f);
        Assert.Equal(new[] { "shown", "shown" }, results);
    }

    [Fact]
    public void A_show_that_fails_before_the_platform_has_the_unit_still_answers_the_screen()
    {
        using var host = Start("{" + FastLoads + "}", Videos());
        WaitReady(host);
        // Removing the ready list makes the request throw. The exception is caught and logged, and
        // the failure callback has run by the time showAD returns, since no frame is stepped
        // before the check.
        Loader.Readys[AdType.Video] = null!;
        int failed = 0;
        AdTools.instace!.showAD(-4, null, () => failed++);
        Assert.Equal(1, failed);
        Assert.Contains(host.Log, e => e.Message.StartsWith("ShowAd Error: ", StringComparison.Ordinal));
    }
}
