/*
 * Checks what stops while the game is suspended and which behaviours are told about it. Game
 * counts its updates, coroutine steps and notices, and Overlay inherits all of that but carries
 * RunWhileSuspended, so the two can be compared over the same ticks. Suspension is set directly in
 * one test and follows from lost window focus in the other.
 */
using System.Collections;

namespace LaneRush.Engine.Tests.Hosting;

public sealed class SuspendTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    private class Game : Behaviour
    {
        public int updates, routineSteps, endOfFrameSteps;
        public bool invoked;
        public readonly List<string> notices = new();
        public override void Update() => updates++;
        public override void OnApplicationPause(bool pauseStatus) => notices.Add("pause:" + pauseStatus);
        public override void OnApplicationFocus(bool hasFocus) => notices.Add("focus:" + hasFocus);
        public IEnumerator Steps() { while (true) { routineSteps++; yield return null; } }
        public IEnumerator EndOfFrameSteps() { while (true) { endOfFrameSteps++; yield return new WaitForEndOfFrame(); } }
        public void Later() => invoked = true;
    }

    [RunWhileSuspended]
    private sealed class Overlay : Game;

    [Fact]
    public void While_suspended_scaled_time_stands_still_and_only_the_overlay_ticks()
    {
        var game = new GameObject("game").AddComponent<Game>();
        var overlay = new GameObject("overlay").AddComponent<Overlay>();
        game.StartCoroutine(game.Steps());
        game.StartCoroutine(game.EndOfFrameSteps());
        // The call is due after 0.1 s, about six ticks. Only one runs before the suspension, so it
        // is still pending then, and the ten ticks after resuming are enough to reach it.
        game.Invoke("Later", 0.1f);
        _host.Step();

        Application.SetSuspended(true);
        // The notice arrives within SetSuspended itself, before any further step.
        Assert.Equal(new[] { "pause:True" }, game.notices);
        float time = Time.time;
        // The counts are taken after suspending and before stepping, so later differences come
        // from the suspended ticks alone.
        int updates = game.updates, steps = game.routineSteps, endSteps = game.endOfFrameSteps, overlayUpdates = overlay.updates;
        _host.Step(60);
        Assert.Equal(time, Time.time);
        Assert.Equal(updates, game.updates);
        Assert.Equal(steps, game.routineSteps);
        Assert.Equal(endSteps, game.endOfFrameSteps);
        Assert.False(game.invoked);
        Assert.Equal(overlayUpdates + 60, overlay.updates);

        Application.SetSuspended(false);
        Assert.Equal(new[] { "pause:True", "pause:False" }, game.notices);
        _host.Step(10);
        Assert.True(game.invoked);
        Assert.True(Time.time > time);
        Assert.Equal(updates + 10, game.updates);
        Assert.Equal(endSteps + 10, game.endOfFrameSteps);
    }

    [Fact]
    public void Losing_focus_tells_every_behaviour_and_the_state_ends_with_its_host()
    {
        var game = new GameObject("game").AddComponent<Game>();
        _host.Backend.SetFocus(false);
        // A focus change in the window reaches the game only at the next step. Focus is announced
        // before pause, both when leaving and when coming back.
        _host.Step();
        Assert.False(Application.isFocused);
        Assert.Equal(new[] { "focus:False", "pause:True" }, game.notices);
        _host.Backend.SetFocus(true);
        _host.Step();
        Assert.Equal(new[] { "focus:False", "pause:True", "focus:True", "pause:False" }, game.notices);

        // Leaves focus lost and the network unreachable on purpose, so the new host must show its
        // own starting values rather than these.
        _host.Backend.SetFocus(false);
        _host.Step();
        Application.internetReachability = NetworkReachability.NotReachable;
        using var next = new GameHost(configure: false);
        Assert.True(Application.isFocused);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);
    }
}
