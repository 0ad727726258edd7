namespace LaneRush.Game.Data.Builders;

/// <summary>
/// One sound made on a worker thread for the game's thread to take later. Whichever thread comes
/// first decides who makes it: a job the worker has not started is taken back and made by the game's
/// thread (the worker then skips it), a job the worker is making is waited for (what is left of it is
/// never more than making it all again, and the work is not done twice), and a finished job is simply
/// taken. The samples are the same either way.
/// </summary>
internal sealed class SoundJob
{
    private const int Queued = 0, Running = 1, Finished = 2, TakenBack = 3;

    private readonly Func<float[]?> _make;
    private readonly ManualResetEventSlim _finished = new(false);
    private int _state = Queued;
    private float[]? _data;

    public SoundJob(Func<float[]?> make) => _make = make;

    /// <summary>The worker's part: makes the sound unless the game's thread has taken the job back.</summary>
    public void Run()
    {
        if (Interlocked.CompareExchange(ref _state, Running, Queued) != Queued) return;
        try
        {
            _data = _make();
        }
        catch (Exception)
        {
            // Nothing is logged from a worker: the game's thread makes it again and meets the fault there.
            _data = null;
        }
        finally
        {
            Volatile.Write(ref _state, Finished);
            _finished.Set();
        }
    }

    /// <summary>The game's part: the samples, from the worker when it has started on them, else made here.</summary>
    public float[]? Take()
    {
        if (Interlocked.CompareExchange(ref _state, TakenBack, Queued) != Queued)
        {
            _finished.Wait();
            if (_data is { } made) return made;
        }
        return _make();
    }
}
