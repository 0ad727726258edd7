namespace LaneRush.Engine;

/// <summary>
/// Sound as PCM samples in −1..1, interleaved by channel. <see cref="samples"/> counts sample
/// frames (one value per channel); <see cref="length"/> is in seconds. <see cref="version"/> grows
/// with every <see cref="SetData"/>, so an audio device loads the clip again only when it changed.
/// </summary>
public sealed class AudioClip : Object
{
    private float[] _data;
    private int _samples, _version;
    // A clip made on first use: its maker runs (once) when anything reads its samples or their count.
    private volatile Func<float[]>? _make;
    private readonly object _making = new();

    private AudioClip(string name, int samples, int channels, int frequency, bool stream)
    {
        this.name = name;
        _samples = samples;
        this.channels = channels;
        this.frequency = frequency;
        isStream = stream;
        _data = new float[samples * channels];
    }

    /// <summary>
    /// A clip whose interleaved samples are made the first time they are needed (played, mixed, read
    /// or counted), not now: a sound that is seldom or never played costs nothing until then. The
    /// samples are taken as <see cref="FromSamples"/> takes them, except that the maker's array
    /// becomes the clip's own: the maker gives a fresh one and keeps no hold on it.
    /// </summary>
    public static AudioClip Deferred(string name, int channels, int frequency, Func<float[]> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        var clip = Create(name, 0, channels, frequency, false);
        clip._make = make;
        return clip;
    }

    /// <summary>True once the samples exist (always, for a clip that was not deferred).</summary>
    public bool isMade => _make is null;

    private void Make()
    {
        if (_make is null) return;
        lock (_making)
        {
            if (_make is not { } make) return;
            var made = make();
            _samples = made.Length / channels;
            // The maker's samples become the clip's own, clamped where they stand: a track is
            // megabytes, and a copy of it would only wait for the collector.
            _data = made.Length == _samples * channels ? made : new float[_samples * channels];
            Copy(made, 0);
            _make = null;
        }
    }

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, bool stream)
    {
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples), "a clip cannot have a negative length");
        if (channels is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(channels), "a clip has 1 to 8 channels");
        if (frequency < 1000 || frequency > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), "the sample rate must be 1000 to 192000 Hz");
        return new AudioClip(name ?? "", lengthSamples, channels, frequency, stream);
    }

    /// <summary>A clip holding the given interleaved samples.</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency)
    {
        var clip = Create(name, interleaved.Length / Math.Max(1, channels), channels, frequency, false);
        clip.SetData(interleaved, 0);
        return clip;
    }

    /// <summary>A clip that takes <paramref name="interleaved"/> as its own samples (clamped where they
    /// stand, not copied): for samples just made for it, which nothing else keeps or writes.</summary>
    public static AudioClip FromOwnSamples(string name, float[] interleaved, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(interleaved);
        var clip = Create(name, 0, channels, frequency, false);
        clip._samples = interleaved.Length / channels;
        clip._data = interleaved.Length == clip._samples * channels ? interleaved : new float[clip._samples * channels];
        clip.Copy(interleaved, 0);
        return clip;
    }

    public int samples
    {
        get
        {
            Make();
            return _samples;
        }
    }

    public int channels { get; }
    public int frequency { get; }
    public bool isStream { get; }
    public float length => samples / (float)frequency;

    public int version
    {
        get
        {
            Make();
            return _version;
        }
    }

    public bool LoadAudioData()
    {
        Make();
        return true;
    }

    public bool UnloadAudioData() => true;

    /// <summary>Copies samples in from frame <paramref name="offsetSamples"/>; values are clamped to −1..1
    /// and whatever does not fit is dropped. False when the offset is outside the clip.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        Make();
        if (data is null || offsetSamples < 0 || offsetSamples > _samples) return false;
        Copy(data, offsetSamples);
        return true;
    }

    private void Copy(float[] data, int offsetSamples)
    {
        int start = offsetSamples * channels;
        int n = Math.Min(data.Length, _data.Length - start);
        for (int i = 0; i < n; i++)
        {
            float v = data[i];
            _data[start + i] = float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
        }
        _version++;
    }

    /// <summary>Copies samples out from frame <paramref name="offsetSamples"/>, wrapping round to the
    /// start as the classic API does; false when the offset is outside the clip.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        Make();
        if (data is null || offsetSamples < 0 || offsetSamples >= Math.Max(1, samples) || _data.Length == 0) return false;
        int start = offsetSamples * channels;
        for (int i = 0; i < data.Length; i++) data[i] = _data[(start + i) % _data.Length];
        return true;
    }

    /// <summary>The samples themselves, for audio devices; no copy.</summary>
    internal float[] RawData
    {
        get
        {
            Make();
            return _data;
        }
    }
}
