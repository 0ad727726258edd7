using LaneRush.Game.Data.Builders;

namespace LaneRush.Game.Tests.Data;

/// <summary>
/// Music made ahead on a worker and taken by the game's thread: it is made once, whoever gets there
/// first, and the game's thread always ends up with the samples.
/// </summary>
public sealed class SoundJobTests
{
    private sealed class Maker
    {
        private int _calls;
        public int calls => Volatile.Read(ref _calls);
        public readonly ManualResetEventSlim started = new(false), gate = new(true);
        public bool failFirst;

        public float[] Make()
        {
            int call = Interlocked.Increment(ref _calls);
            started.Set();
            gate.Wait();
            if (failFirst && call == 1) throw new InvalidOperationException("the synthesiser failed");
            return [call, 0.5f];
        }
    }

    [Fact]
    public void A_job_the_worker_has_not_started_is_made_by_the_games_thread_and_the_worker_skips_it()
    {
        var maker = new Maker();
        var job = new SoundJob(maker.Make);

        var samples = job.Take();
        job.Run();

        Assert.Equal(new float[] { 1f, 0.5f }, samples);
        Assert.Equal(1, maker.calls);
    }

    [Fact]
    public void A_job_the_worker_is_making_is_waited_for_not_made_a_second_time()
    {
        var maker = new Maker();
        maker.gate.Reset();
        var job = new SoundJob(maker.Make);
        var worker = new Thread(job.Run) { IsBackground = true };
        worker.Start();
        maker.started.Wait();

        // The worker is inside the synthesiser; it may finish only once the game's thread has asked.
        var release = new Thread(maker.gate.Set) { IsBackground = true };
        release.Start();
        var samples = job.Take();
        release.Join();
        worker.Join();

        Assert.Equal(new float[] { 1f, 0.5f }, samples);
        Assert.Equal(1, maker.calls);
    }

    [Fact]
    public void A_finished_job_is_taken_as_the_worker_made_it()
    {
        var maker = new Maker();
        var job = new SoundJob(maker.Make);
        job.Run();

        Assert.Equal(new float[] { 1f, 0.5f }, job.Take());
        Assert.Equal(1, maker.calls);
    }

    [Fact]
    public void A_job_that_failed_on_the_worker_is_made_again_by_the_games_thread()
    {
        var maker = new Maker { failFirst = true };
        var job = new SoundJob(maker.Make);
        job.Run();

        Assert.Equal(new float[] { 2f, 0.5f }, job.Take());
        Assert.Equal(2, maker.calls);
    }
}
