namespace LaneRush.Game.Data.Builders;

/// <summary>The small instruments the game's sounds are made of: struck partials, filtered noise,
/// sweeps and a soft saturation, written into plain sample buffers at the synth's rate.</summary>
internal static class SoundSynth
{
    public const int Rate = AudioSynth.SampleRate;

    public static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(seconds * Rate));

    /// <summary>Deterministic white noise in −1..1.</summary>
    public static float[] Noise(int n, int seed)
    {
        var d = new float[n];
        uint x = (uint)seed * 2654435761u | 1u;
        for (int i = 0; i < n; i++)
        {
            x ^= x << 13; x ^= x >> 17; x ^= x << 5;
            d[i] = (x >> 8) * (2f / 16777216f) - 1f;
        }
        return d;
    }

    /// <summary>A decaying tone with partials at the given ratios and levels, added at <paramref name="at"/>
    /// (wrapping round the buffer's end when <paramref name="wrap"/>). Inside <see cref="Remember"/> a
    /// tone struck again is read from the first strike's envelope and partials instead of computed
    /// again: the same samples, bit for bit.</summary>
    public static void Strike(float[] buf, int at, float hz, float seconds, float decay, float level, float[] ratios, float[] levels, bool wrap = false, float attack = 0.002f)
    {
        int n = Frames(seconds);
        if (t_memo is { } memo && (wrap || at + n <= buf.Length) && memo.Tone(hz, decay, attack, n, ratios, levels) is var (keptEnv, keptTone) && keptEnv is not null)
        {
            for (int i = 0; i < n; i++)
            {
                int k = at + i;
                if (k >= buf.Length) k %= buf.Length;
                buf[k] += level * keptEnv[i] * keptTone![i];
            }
            return;
        }
        for (int i = 0; i < n; i++)
        {
            int k = at + i;
            if (k >= buf.Length) { if (!wrap) break; k %= buf.Length; }
            float t = i / (float)Rate;
            float env = MathF.Exp(-decay * t) * MathF.Min(1f, t / attack) * MathF.Min(1f, (n - i) / (0.004f * Rate));
            float s = 0f;
            for (int p = 0; p < ratios.Length; p++) s += levels[p] * MathF.Sin(2f * MathF.PI * hz * ratios[p] * t);
            buf[k] += level * env * s;
        }
    }

    [ThreadStatic] private static StrikeMemo? t_memo;
    [ThreadStatic] private static bool t_forgetful;

    /// <summary>Remembers the tones struck on this thread until the result is disposed: a tune strikes
    /// the same few notes hundreds of times. At most two million samples are kept.</summary>
    public static IDisposable Remember()
    {
        var memo = new StrikeMemo();
        if (!t_forgetful) t_memo = memo;
        return memo;
    }

    /// <summary>Until disposed, <see cref="Remember"/> remembers nothing on this thread: every strike is
    /// computed (what a remembered one must equal).</summary>
    public static IDisposable Forget()
    {
        t_forgetful = true;
        return new Forgetting();
    }

    private sealed class Forgetting : IDisposable
    {
        public void Dispose() => t_forgetful = false;
    }

    private sealed class StrikeMemo : IDisposable
    {
        private const long MaxSamples = 2_000_000;
        private readonly Dictionary<(int hz, int decay, int attack, int n, float[] ratios, float[] levels), float[]> _tones = new();
        private readonly Dictionary<(int decay, int attack, int n), float[]> _envelopes = new();
        private long _samples;

        public (float[]? env, float[]? tone) Tone(float hz, float decay, float attack, int n, float[] ratios, float[] levels)
        {
            var envKey = (Bits(decay), Bits(attack), n);
            var toneKey = (Bits(hz), envKey.Item1, envKey.Item2, n, ratios, levels);
            _tones.TryGetValue(toneKey, out var tone);
            _envelopes.TryGetValue(envKey, out var env);
            if (tone is not null && env is not null) return (env, tone);
            if (_samples + (tone is null ? n : 0) + (env is null ? n : 0) > MaxSamples) return (null, null);
            if (env is null)
            {
                env = new float[n];
                for (int i = 0; i < n; i++)
                {
                    float t = i / (float)Rate;
                    env[i] = MathF.Exp(-decay * t) * MathF.Min(1f, t / attack) * MathF.Min(1f, (n - i) / (0.004f * Rate));
                }
                _envelopes[envKey] = env;
                _samples += n;
            }
            if (tone is null)
            {
                tone = new float[n];
                for (int i = 0; i < n; i++)
                {
                    float t = i / (float)Rate;
                    float s = 0f;
                    for (int p = 0; p < ratios.Length; p++) s += levels[p] * MathF.Sin(2f * MathF.PI * hz * ratios[p] * t);
                    tone[i] = s;
                }
                _tones[toneKey] = tone;
                _samples += n;
            }
            return (env, tone);
        }

        private static int Bits(float v) => BitConverter.SingleToInt32Bits(v);

        public void Dispose()
        {
            if (t_memo == this) t_memo = null;
        }
    }

    /// <summary>A glide from one pitch to another (evenly in pitch) with odd harmonics for body.</summary>
    public static void Glide(float[] buf, int at, float fromHz, float toHz, float seconds, float decay, float level, float buzz = 0f)
    {
        int n = Frames(seconds);
        double phase = 0, ratio = Math.Log(toHz / fromHz);
        for (int i = 0; i < n && at + i < buf.Length; i++)
        {
            float t = i / (float)Rate;
            phase += 2 * Math.PI * fromHz * Math.Exp(ratio * t / seconds) / Rate;
            float env = MathF.Exp(-decay * t) * MathF.Min(1f, t / 0.003f) * MathF.Min(1f, (n - i) / (0.005f * Rate));
            float s = (float)(Math.Sin(phase) + buzz * (Math.Sin(3 * phase) / 3 + Math.Sin(5 * phase) / 5));
            buf[at + i] += level * env * s;
        }
    }

    /// <summary>Noise through a low-pass whose cut moves from <paramref name="fromCut"/> to <paramref name="toCut"/>
    /// (0..1 one-pole factors), under a swell-and-fade shape peaking at <paramref name="peak"/> of the length.</summary>
    public static void Whoosh(float[] buf, int at, float seconds, float fromCut, float toCut, float peak, float level, int seed, float highPass = 0f)
    {
        int n = Frames(seconds);
        var w = Noise(n, seed);
        float y = 0f, lo = 0f;
        for (int i = 0; i < n && at + i < buf.Length; i++)
        {
            float u = i / (float)n;
            float cut = fromCut + (toCut - fromCut) * u;
            y += cut * (w[i] - y);
            lo += 0.02f * (y - lo);
            float s = y - highPass * lo;
            float env = u < peak ? u / peak : MathF.Pow(1f - (u - peak) / (1f - peak), 1.5f);
            buf[at + i] += level * env * s / MathF.Sqrt(cut);
        }
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Peak(float[] buf, float peak)
    {
        float m = 0f;
        foreach (float v in buf) m = MathF.Max(m, MathF.Abs(v));
        if (m > 0f) for (int i = 0; i < buf.Length; i++) buf[i] *= peak / m;
        return buf;
    }

    /// <summary>Scales the buffer to the given RMS (then keeps it within ±1).</summary>
    public static float[] Rms(float[] buf, float rms)
    {
        double sum = 0;
        foreach (float v in buf) sum += v * v;
        float now = (float)Math.Sqrt(sum / Math.Max(1, buf.Length));
        if (now > 0f) for (int i = 0; i < buf.Length; i++) buf[i] = Math.Clamp(buf[i] * rms / now, -1f, 1f);
        return buf;
    }

    /// <summary>A soft saturation: rounds peaks and adds the rasp of an overdriven pipe.</summary>
    public static void Drive(float[] buf, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < buf.Length; i++) buf[i] = MathF.Tanh(buf[i] * drive) * norm;
    }

    /// <summary>A one-pole low-pass run twice round a loop, so its state at the start matches the end.</summary>
    public static void LowPassLoop(float[] buf, float k)
    {
        float y = 0f;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < buf.Length; i++)
            {
                y += k * (buf[i] - y);
                if (pass == 1) buf[i] = y;
            }
    }

    /// <summary>A clip over samples just made for it (taken, not copied).</summary>
    public static AudioClip Clip(string name, float[] data) => AudioClip.FromOwnSamples(name, data, 1, Rate);

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
