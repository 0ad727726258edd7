/*
 * Checks how real frame times turn into fixed ticks, first with clock values fed by hand to
 * NextFrame, then with a running game loop through Run. Time that does not fill a tick is carried
 * as backlog into the next frame, so the order of frames matters.
 */
namespace LaneRush.Engine.Tests.Hosting;

public sealed class FramePacerTests
{
    private const double Tick = Time.TickSeconds;

    /// <summary>
    /// A frame runs at least one and at most four ticks. 0.025 s runs one and keeps about 0.0083 s;
    /// with the next 0.025 s that makes two. Eight ticks' time runs four and keeps four, but nine
    /// would leave five, so the whole rest is dropped. The dropped flag speaks of the last frame
    /// only, hence false after a stall followed by a normal frame.
    /// </summary>
    public static TheoryData<string, double[], int[], double, bool> Frames => new()
    {
        // frame times (s) → ticks each frame runs, backlog after the last frame (s), dropped by the last frame
        { "one tick a frame at 60 Hz", [Tick, Tick, Tick], [1, 1, 1], 0.0, false },
        { "a fast frame still runs one tick, ahead of real time", [0.004], [1], 0.0, false },
        { "30 Hz runs two ticks a frame", [2 * Tick, 2 * Tick], [2, 2], 0.0, false },
        { "a part tick is kept for the next frame", [0.025], [1], 0.025 - Tick, false },
        { "kept parts add up to a second tick", [0.025, 0.025], [1, 2], 0.0, false },
        { "a stall runs four ticks and keeps up to four more", [8 * Tick], [4], 4 * Tick, false },
        { "the kept stall is caught up next frame", [8 * Tick, Tick], [4, 4], Tick, false },
        { "a longer stall is dropped: the game slows down", [9 * Tick], [4], 0.0, true },
        { "a second's stall is dropped too", [1.0, Tick], [4, 1], 0.0, false },
        { "a clock that goes back counts as no time", [-0.5, Tick], [1, 1], 0.0, false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Each_frame_runs_the_ticks_real_time_asks_for_within_the_cap(
        string situation, double[] frameTimes, int[] ticks, double backlog, bool dropped)
    {
        // The clock starts away from zero, so only time since the pacer was created may count.
        double now = 100.0;
        var pacer = new FramePacer(now);
        var ran = new List<int>();
        foreach (double dt in frameTimes)
        {
            now += dt;
            ran.Add(pacer.NextFrame(now));
        }
        Assert.True(ticks.SequenceEqual(ran), $"{situation}: ran {string.Join(",", ran)}");
        Assert.Equal(backlog, pacer.Backlog, 9);
        Assert.Equal(dropped, pacer.DroppedBacklog);
        Assert.Equal(frameTimes.Length, pacer.Frames);
    }

    private sealed class Quitter : Behaviour
    {
        public int updates;
        /// <summary>
        /// The count starts at 1, so -1 never matches and the probe does not quit until a test sets
        /// it.
        /// </summary>
        public int quitAt = -1;
        public override void Update()
        {
            if (++updates == quitAt) Application.Quit();
        }
    }

    [Fact]
    public void A_frame_draws_only_its_last_tick_and_stops_once_the_game_quits()
    {
        using var host = new GameHost(configure: false);
        int draws = 0;
        host.Backend.OnRender = _ => draws++;
        var probe = new GameObject("probe").AddComponent<Quitter>();
        var pacer = new FramePacer(0.0);

        Assert.Equal(3, pacer.Run(host.Loop, 3));
        Assert.Equal(1, draws);
        Assert.Equal(3, probe.updates);

        // Three updates are done, so the fifth is the second of these four ticks: Run stops there
        // and returns 2.
        probe.quitAt = 5;
        Assert.Equal(2, pacer.Run(host.Loop, 4));
        Assert.Equal(5, probe.updates);
        Assert.Equal(1, draws); // the quitting frame's last tick never came
        Assert.Equal(5, pacer.TicksRun);
    }
}
