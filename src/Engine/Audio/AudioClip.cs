namespace LaneRush.Engine;

/// <summary>
/// Sound as PCM samples in −1..1, interleaved by channel. <see cref="samples"/> counts sample
/// frames (one value per channel); <see cref="length"/> is in seconds. <see cref="version"/> grows
/// with every <see cref="SetData"/>, so an audio device loads the clip again only when it changed.
/// </summary>
public sealed class AudioClip : Object
{
    private readonly float[] _data;

    private AudioClip(string name, int samples, int channels, int frequency, bool stream)
    {
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
        isStream = stream;
        _data = new float[samples * channels];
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

    public int samples { get; }
    public int channels { get; }
    public int frequency { get; }
    public bool isStream { get; }
    public float length => samples / (float)frequency;
    public int version { get; private set; }
    public bool LoadAudioData() => true;
    public bool UnloadAudioData() => true;

    /// <summary>Copies samples in from frame <paramref name="offsetSamples"/>; values are clamped to −1..1
    /// and whatever does not fit is dropped. False when the offset is outside the clip.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        if (data is null || offsetSamples < 0 || offsetSamples > samples) return false;
        int start = offsetSamples * channels;
        int n = Math.Min(data.Length, _data.Length - start);
        for (int i = 0; i < n; i++)
        {
            float v = data[i];
            _data[start + i] = float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
        }
        version++;
        return true;
    }

    /// <summary>Copies samples out from frame <paramref name="offsetSamples"/>, wrapping round to the
    /// start as the classic API does; false when the offset is outside the clip.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        if (data is null || offsetSamples < 0 || offsetSamples >= Math.Max(1, samples) || _data.Length == 0) return false;
        int start = offsetSamples * channels;
        for (int i = 0; i < data.Length; i++) data[i] = _data[(start + i) % _data.Length];
        return true;
    }

    /// <summary>The samples themselves, for audio devices; no copy.</summary>
    internal float[] RawData => _data;
}
