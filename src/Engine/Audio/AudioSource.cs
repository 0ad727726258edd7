namespace LaneRush.Engine;

/// <summary>
/// Plays a clip, and one-shot clips over it. Playback runs on real time (the time scale does not
/// slow it; set <see cref="pitch"/> for that): each tick <see cref="time"/> moves by the tick times
/// the pitch, so pitch 0 is silent and holds the place. A clip that does not loop stops at its end.
/// <see cref="isPlaying"/> is about the main clip (false while paused); one-shots play to their own
/// end and are counted in <see cref="oneShotsPlaying"/>. A disabled or inactive source stops; with
/// <see cref="playOnAwake"/> it starts again when enabled. Spatial settings are kept and ignored:
/// every sound plays at full level, scaled by its volume and <see cref="AudioListener.volume"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    internal bool playing;
    internal bool paused;
    internal float position;
    internal List<OneShot> oneShots = new();
    /// <summary>Grows on every Play, so a device restarts its voice even when the clip is the same.</summary>
    internal int playSerial;
    /// <summary>Grows on every Stop, so a device cuts the one-shots started before it.</summary>
    internal int stopSerial;
    /// <summary>The level and start the mixer last rendered, so a level change glides over a tick.</summary>
    internal float mixedGain;
    internal int mixedSerial = -1;

    internal struct OneShot
    {
        public AudioClip Clip;
        public float Volume;
        public float Position;
        public int Serial;
    }

    public AudioSource() => AudioSystem.Current.Register(this);

    public AudioClip? clip { get; set; }
    public bool playOnAwake { get; set; } = true;
    public bool loop { get; set; }
    public bool mute { get; set; }
    public bool ignoreListenerPause { get; set; }
    public bool ignoreListenerVolume { get; set; }
    public int priority { get; set; } = 128;
    public float spatialBlend { get; set; }
    public float panStereo { get; set; }
    public float minDistance { get; set; } = 1f;
    public float maxDistance { get; set; } = 500f;
    public float dopplerLevel { get; set; } = 1f;

    public float volume { get => _volume; set => _volume = Mathf.Clamp01(value); }

    /// <summary>Playback speed, 0..3 (0: silent and standing still).</summary>
    public float pitch { get => _pitch; set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f); }

    public bool isPlaying => playing && !paused;

    /// <summary>One-shots still sounding.</summary>
    public int oneShotsPlaying => oneShots.Count;

    /// <summary>Seconds into the main clip.</summary>
    public float time
    {
        get => position;
        set => position = clip is null ? 0f : Math.Clamp(value, 0f, clip.length);
    }

    public int timeSamples
    {
        get => clip is null ? 0 : (int)(position * clip.frequency);
        set => time = clip is null ? 0f : value / (float)clip.frequency;
    }

    /// <summary>The level heard: volume, mute, the distance from the listener (for a spatial source)
    /// and the listener's volume together.</summary>
    public float effectiveVolume => mute ? 0f : _volume * distanceGain * (ignoreListenerVolume ? 1f : AudioListener.volume);

    /// <summary>How much of a spatial source reaches the listener: all of it within
    /// <see cref="minDistance"/>, none beyond <see cref="maxDistance"/>, falling linearly between;
    /// <see cref="spatialBlend"/> mixes that with the plain level (0: not spatial at all).</summary>
    public float distanceGain
    {
        get
        {
            if (spatialBlend <= 0f || AudioListener.position is not { } ears) return 1f;
            float d = Vector3.Distance(transform.position, ears);
            float near = Math.Max(0f, minDistance), far = Math.Max(near, maxDistance);
            float gain = d <= near ? 1f : d >= far ? 0f : 1f - (d - near) / (far - near);
            return Mathf.Lerp(1f, gain, Mathf.Clamp01(spatialBlend));
        }
    }

    /// <summary>Starts the clip from its beginning (again, if it was playing).</summary>
    public void Play()
    {
        if (clip is null || !isActiveAndEnabled) return;
        playing = true;
        paused = false;
        position = 0f;
        playSerial++;
        AudioSystem.Current.Record(this, clip, _volume, oneShot: false);
    }

    public void PlayDelayed(float delay) => Play();

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0f;
        oneShots.Clear();
        stopSerial++;
    }

    public void Pause()
    {
        if (playing) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays a clip once over whatever this source plays, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null || !isActiveAndEnabled) return;
        var sys = AudioSystem.Current;
        var shot = new OneShot { Clip = oneShot, Volume = Mathf.Clamp01(volumeScale), Position = 0f, Serial = ++sys.oneShotSerial };
        oneShots.Add(shot);
        sys.Record(this, oneShot, _volume * Mathf.Clamp01(volumeScale), oneShot: true);
    }

    /// <summary>Plays a clip once at a point, from a temporary object removed when it ends.</summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var s = go.AddComponent<AudioSource>();
        s.clip = clip;
        s.volume = volume;
        s.Play();
        Destroy(go, clip.length * 1.05f + 0.05f);
    }

    public override void OnEnable()
    {
        if (playOnAwake && clip is not null && !playing) Play();
    }

    public override void OnDisable() => Stop();

    /// <summary>Moves playback on by <paramref name="dt"/> seconds of real time.</summary>
    internal void Advance(float dt, bool listenerPaused)
    {
        if (dt <= 0f || (listenerPaused && !ignoreListenerPause)) return;
        float step = dt * _pitch;
        if (playing && !paused && clip is not null)
        {
            position += step;
            float len = clip.length;
            if (position >= len)
            {
                if (loop && len > 0f) position %= len;
                else { playing = false; position = 0f; }
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var o = oneShots[i];
            o.Position += step;
            if (o.Position >= o.Clip.length) oneShots.RemoveAt(i);
            else oneShots[i] = o;
        }
    }

    protected internal override void OnCloned(Component original)
    {
        oneShots = new List<OneShot>();
        playing = paused = false;
        position = 0f;
        AudioSystem.Current.Register(this);
    }
}
