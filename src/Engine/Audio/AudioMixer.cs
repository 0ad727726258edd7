namespace LaneRush.Engine;

/// <summary>
/// Renders what the sound state says to one mono stream: every tick, before the sources move on,
/// each playing source's clip is read from its place at its pitch (looping clips wrap without a
/// seam, one-shots to their end) at its <see cref="AudioSource.effectiveVolume"/>, summed, limited
/// and handed to every sink as exactly <see cref="SamplesPerTick"/> samples. A source held by the
/// listener's pause, a paused source and a source at pitch 0 add nothing. A level change is spread
/// over the tick so it never clicks. The mixer allocates nothing per tick and does no work while it
/// has no sink.
/// </summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    /// <summary>The samples of one simulation tick (1/60 s).</summary>
    public const int SamplesPerTick = SampleRate / 60;

    private readonly float[] _mix = new float[SamplesPerTick];
    private readonly short[] _pcm = new short[SamplesPerTick];
    private readonly List<IAudioSink> _sinks = new();

    /// <summary>How many ticks were mixed since the game started.</summary>
    public long ticksMixed { get; private set; }

    /// <summary>The samples of the last tick mixed.</summary>
    public ReadOnlySpan<short> lastTick => _pcm;

    public bool hasSinks => _sinks.Count > 0;

    public void AddSink(IAudioSink sink)
    {
        if (!_sinks.Contains(sink)) _sinks.Add(sink);
    }

    public void RemoveSink(IAudioSink sink) => _sinks.Remove(sink);

    internal void Mix(List<AudioSource> sources)
    {
        Array.Clear(_mix);
        bool listenerPaused = AudioListener.pause;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (s.destroyed) continue;
            MixSource(s, listenerPaused && !s.ignoreListenerPause);
        }
        for (int i = 0; i < SamplesPerTick; i++) _pcm[i] = ToPcm(_mix[i]);
        ticksMixed++;
        ReadOnlySpan<short> tick = _pcm;
        for (int i = 0; i < _sinks.Count; i++) _sinks[i].Write(tick);
    }

    private void MixSource(AudioSource s, bool held)
    {
        bool mainOn = s.playing && !s.paused && s.clip is not null;
        if (!mainOn && s.oneShots.Count == 0)
        {
            s.mixedGain = 0f;
            return;
        }
        float target = held ? 0f : s.effectiveVolume;
        // A fresh start begins at its level; a level that moves glides over the tick.
        float from = s.mixedSerial == s.playSerial ? s.mixedGain : target;
        s.mixedGain = target;
        s.mixedSerial = s.playSerial;
        float pitch = s.pitch;
        if (held || pitch <= 0f || (from <= 0f && target <= 0f)) return;
        if (mainOn) Render(s.clip!, s.position, pitch, s.loop, from, target);
        for (int i = 0; i < s.oneShots.Count; i++)
        {
            var o = s.oneShots[i];
            Render(o.Clip, o.Position, pitch, loop: false, from * o.Volume, target * o.Volume);
        }
    }

    private void Render(AudioClip clip, float startSeconds, float pitch, bool loop, float gainFrom, float gainTo)
    {
        int n = clip.samples;
        if (n == 0) return;
        var data = clip.RawData;
        int ch = clip.channels;
        float chScale = 1f / ch;
        double pos = startSeconds * (double)clip.frequency;
        double step = pitch * clip.frequency / (double)SampleRate;
        float gainStep = (gainTo - gainFrom) / SamplesPerTick;
        var mix = _mix;
        for (int i = 0; i < SamplesPerTick; i++)
        {
            if (pos >= n)
            {
                if (!loop) break;
                pos %= n;
            }
            int i0 = (int)pos;
            float frac = (float)(pos - i0);
            int i1 = i0 + 1;
            float a, b;
            if (ch == 1)
            {
                a = data[i0];
                b = i1 < n ? data[i1] : loop ? data[0] : 0f;
            }
            else
            {
                a = b = 0f;
                for (int c = 0; c < ch; c++)
                {
                    a += data[i0 * ch + c];
                    b += i1 < n ? data[i1 * ch + c] : loop ? data[c] : 0f;
                }
                a *= chScale;
                b *= chScale;
            }
            mix[i] += (gainFrom + gainStep * i) * (a + (b - a) * frac);
            pos += step;
        }
    }

    // Loud peaks bend into the top fifth instead of breaking up against the limit.
    private static short ToPcm(float x)
    {
        float m = MathF.Abs(x);
        if (m > 0.8f) x = MathF.CopySign(0.8f + 0.2f * MathF.Tanh((m - 0.8f) * 5f), x);
        return (short)Math.Clamp((int)MathF.Round(x * 32767f), -32768, 32767);
    }
}
