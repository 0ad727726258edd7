namespace LaneRush.Engine;

/// <summary>
/// Makes sound clips in code, so the game's sound pools need no files: tones with harmonics, noise
/// bursts, pitch sweeps, seamless engine loops and mixes. All clips are mono at
/// <see cref="SampleRate"/> Hz; every generator is deterministic for its arguments.
/// </summary>
public static class AudioSynth
{
    public const int SampleRate = 22050;

    /// <summary>A tone at <paramref name="frequency"/> Hz; <paramref name="harmonics"/> are the amplitudes
    /// of the 1st, 2nd, 3rd … partials (a pure sine when none are given).</summary>
    public static AudioClip Tone(string name, float frequency, float duration, AudioEnvelope envelope, float volume = 0.5f, params float[] harmonics)
        => Sweep(name, frequency, frequency, duration, envelope, volume, harmonics);

    /// <summary>A tone gliding from one frequency to another (evenly in pitch) over the duration.</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float duration, AudioEnvelope envelope, float volume = 0.5f, params float[] harmonics)
    {
        int n = Frames(duration);
        var h = Normalised(harmonics);
        var data = new float[n];
        double phase = 0;
        double ratio = fromHz > 0f && toHz > 0f ? Math.Log(toHz / (double)fromHz) : 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            double f = ratio != 0 ? fromHz * Math.Exp(ratio * t / duration) : fromHz + (toHz - fromHz) * t / duration;
            phase += 2 * Math.PI * f / SampleRate;
            data[i] = volume * envelope.Evaluate(t, duration) * Partials(phase, h);
        }
        return AudioClip.FromSamples(name, data, 1, SampleRate);
    }

    /// <summary>Noise through a one-pole low-pass filter: <paramref name="brightness"/> 1 is white noise,
    /// lower values are duller (0.05: a rumble).</summary>
    public static AudioClip Noise(string name, float duration, AudioEnvelope envelope, float volume = 0.5f, float brightness = 1f, int seed = 1)
    {
        int n = Frames(duration);
        var data = new float[n];
        uint rng = (uint)seed * 747796405u + 2891336453u | 1u;
        float a = Mathf.Clamp(brightness, 0.001f, 1f), y = 0f;
        float gain = 1f / MathF.Sqrt(a / (2f - a)); // keeps duller noise about as loud
        for (int i = 0; i < n; i++)
        {
            y += a * (NextSigned(ref rng) - y);
            data[i] = volume * envelope.Evaluate(i / (float)SampleRate, duration) * Math.Clamp(y * gain * 0.6f, -1f, 1f);
        }
        return AudioClip.FromSamples(name, data, 1, SampleRate);
    }

    /// <summary>
    /// An engine sound that loops without a seam: a firing tone near <paramref name="baseHz"/> with
    /// harmonics (rounded so a whole number of firings fills the clip), a noisy combustion pulse on
    /// each firing (<paramref name="roughness"/> 0..1) and a gentle filter. Play it looped and move
    /// the pitch with the revs.
    /// </summary>
    public static AudioClip EngineLoop(string name, float baseHz, float duration, float[] harmonics, float roughness = 0.3f, float volume = 0.5f)
    {
        // Every rival and every vehicle of a kind asks for the same loop, race after race: the samples
        // are made once a process for each set of values and copied into each named clip.
        var key = string.Join(',', new[] { baseHz, duration, roughness, volume }.Concat(harmonics).Select(static v => BitConverter.SingleToInt32Bits(v)));
        var samples = EngineLoops.GetOrAdd(key, _ => EngineLoopSamples(baseHz, duration, harmonics, roughness, volume));
        return AudioClip.FromSamples(name, samples, 1, SampleRate);
    }

    [ProcessCache]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, float[]> EngineLoops = new(StringComparer.Ordinal);

    private static float[] EngineLoopSamples(float baseHz, float duration, float[] harmonics, float roughness, float volume)
    {
        int n = Frames(duration);
        int cycles = Math.Max(1, (int)MathF.Round(baseHz * n / SampleRate));
        double f = cycles * (double)SampleRate / n;
        var h = Normalised(harmonics);
        var raw = new float[n];
        uint rng = 0x9E3779B9u;
        var pulse = new float[cycles];
        for (int c = 0; c < cycles; c++) pulse[c] = 0.6f + 0.4f * (NextSigned(ref rng) * 0.5f + 0.5f);
        for (int i = 0; i < n; i++)
        {
            double cyc = i * f / SampleRate;
            int index = (int)cyc % cycles;
            float within = (float)(cyc - Math.Floor(cyc));
            float tone = Partials(2 * Math.PI * cyc, h);
            float burst = NextSigned(ref rng) * MathF.Exp(-7f * within) * (1f - within) * pulse[index];
            raw[i] = tone * (1f - roughness * 0.5f) + burst * roughness;
        }
        // A low-pass warmed up on the clip's end, so its state at the start matches the loop point.
        var data = new float[n];
        float y = 0f, k = 0.35f;
        for (int i = n - Math.Min(n, SampleRate / 10); i < n; i++) y += k * (raw[i] - y);
        for (int i = 0; i < n; i++)
        {
            y += k * (raw[i] - y);
            data[i] = Math.Clamp(y * volume * 1.6f, -1f, 1f);
        }
        return data;
    }

    /// <summary>The sum of mono clips, each from its start, as long as the longest; clipped to −1..1.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        int n = 0;
        foreach (var c in clips) n = Math.Max(n, c.samples);
        var data = new float[n];
        foreach (var c in clips)
        {
            var src = c.RawData;
            for (int i = 0; i < c.samples; i++) data[i] += src[i * c.channels];
        }
        for (int i = 0; i < n; i++) data[i] = Math.Clamp(data[i], -1f, 1f);
        return AudioClip.FromSamples(name, data, 1, SampleRate);
    }

    private static int Frames(float duration) => Math.Max(1, (int)MathF.Round(MathF.Max(0.001f, duration) * SampleRate));

    private static float[] Normalised(float[]? harmonics)
    {
        if (harmonics is null || harmonics.Length == 0) return new[] { 1f };
        float sum = 0f;
        foreach (var a in harmonics) sum += MathF.Abs(a);
        if (sum <= 0f) return new[] { 1f };
        return Array.ConvertAll(harmonics, a => a / sum);
    }

    private static float Partials(double phase, float[] h)
    {
        double s = 0;
        for (int k = 0; k < h.Length; k++) s += h[k] * Math.Sin(phase * (k + 1));
        return (float)s;
    }

    private static float NextSigned(ref uint x)
    {
        x ^= x << 13; x ^= x >> 17; x ^= x << 5;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }
}
