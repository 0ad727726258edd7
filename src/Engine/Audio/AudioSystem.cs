namespace LaneRush.Engine;

/// <summary>
/// The sound state of one running game: its sources, the listener's volume and pause, and a log of
/// what was started. Each tick it moves every source's playback on (real time, by pitch), so a run
/// without an audio device (or headless) keeps the same state a device would play. Each tick the
/// <see cref="mixer"/> renders this state for the device and the capture.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> _sources = new();
    // Made at its full size: the log never grows (and allocates) in the middle of a race.
    private readonly List<PlayedSound> _log = new(512);
    internal float masterVolume = 1f;
    internal bool paused;
    internal int oneShotSerial;
    internal readonly List<AudioListener> listeners = new();

    public static AudioSystem Current => EngineContext.Current.GetSystem<AudioSystem>();

    public override int Order => 200;

    /// <summary>Renders each tick's sound for the device and the capture.</summary>
    public AudioMixer mixer { get; } = new();

    /// <summary>The sounds started most recently (the last 512), oldest first.</summary>
    public IReadOnlyList<PlayedSound> played => _log;

    /// <summary>How many sounds of the clip were started since the log was cleared.</summary>
    public int CountPlayed(string clipName)
    {
        int n = 0;
        foreach (var p in _log) if (p.clip == clipName) n++;
        return n;
    }

    public void ClearLog() => _log.Clear();

    internal void Register(AudioSource s) => _sources.Add(s);

    internal void Record(AudioSource s, AudioClip clip, float volume, bool oneShot)
    {
        if (_log.Count >= 512) _log.RemoveRange(0, 256);
        _log.Add(new PlayedSound(Time.unscaledTime, s.name, clip.name, volume, oneShot));
    }

    /// <summary>The live sources, for a device to follow.</summary>
    internal List<AudioSource> Sources
    {
        get
        {
            _sources.RemoveAll(static s => s.destroyed);
            return _sources;
        }
    }

    /// <summary>Mixes the sound as it stands now once more for the sinks, without moving any source on
    /// (what every tick does before the sources advance); for measuring the mixer.</summary>
    public void MixOnce() => mixer.Mix(Sources);

    public override void OnLateTick()
    {
        float dt = Time.unscaledDeltaTime;
        if (mixer.hasSinks) mixer.Mix(Sources);
        bool listenerPaused = paused;
        for (int i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if (s.destroyed) continue;
            s.Advance(dt, listenerPaused);
        }
        if (_sources.Count > 64 && Time.frameCount % 600 == 0) _sources.RemoveAll(static s => s.destroyed);
    }
}
