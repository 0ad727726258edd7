using System.Collections.Concurrent;
using static LaneRush.Game.Data.Builders.SoundSynth;

namespace LaneRush.Game.Data.Builders;

/// <summary>
/// Every sound of the game, made in code the first time it is asked for and kept for the process:
/// the bikes' engines by class, the ride's loops (wind, nitro, skid), the cues and the music.
/// </summary>
internal static partial class SoundBank
{
    [ProcessCache]
    private static readonly Dictionary<string, AudioClip> Built = new(StringComparer.Ordinal);

    /// <summary>The engine classes a bike's <c>engineSoundID</c> may name, as authored.</summary>
    public static string[] EngineIds => Array.ConvertAll(SoundData.current.engines, static e => e.id);

    /// <summary>Music being made on a worker thread, by name: what <see cref="Prepare"/> started and
    /// <see cref="Get"/> has not taken yet.</summary>
    [ProcessCache]
    private static readonly ConcurrentDictionary<string, SoundJob> InMaking = new(StringComparer.Ordinal);

    /// <summary>The clip of that name, or null for a name no sound is made for. Music a worker has
    /// finished is taken from it; music it is still making is waited for rather than made a second
    /// time here; music it has not started on is made here (and the worker skips it).</summary>
    public static AudioClip? Get(string name)
    {
        if (Built.TryGetValue(name, out var clip)) return clip;
        if (InMaking.TryRemove(name, out var job)) clip = job.Take() is { } made ? Clip(name, made) : null;
        else clip = Make(name);
        if (clip is not null) Built[name] = clip;
        return clip;
    }

    /// <summary>
    /// Starts making the named music tracks on worker threads, so a race that asks for them later
    /// (seconds later, behind the loading screen) finds them made: a track is the costliest sound
    /// there is, hundreds of milliseconds each. Names already made or being made, and names that are
    /// not music, are passed over. The result is the same sound <see cref="Get"/> would make.
    /// </summary>
    public static void Prepare(IEnumerable<string> names)
    {
        foreach (string name in names)
        {
            if (Built.ContainsKey(name) || InMaking.ContainsKey(name)) continue;
            // The catalogue is read here, on the game's thread; the worker only computes.
            if (Array.Find(SoundData.current.music, t => t.name == name) is not { } tune) continue;
            var job = new SoundJob(() => Render(tune));
            if (!InMaking.TryAdd(name, job)) continue;
            ThreadPool.QueueUserWorkItem(static job => job.Run(), job, preferLocal: false);
        }
    }

    /// <summary>
    /// The clip of that name as <see cref="Get"/> gives it, but when it is not made yet its samples are
    /// made the first time it plays, not now: the menu's cues, most of which a visit never plays, cost
    /// nothing while the game starts. The same clip is what <see cref="Get"/> returns from then on.
    /// </summary>
    public static AudioClip Deferred(string name)
    {
        if (Built.TryGetValue(name, out var clip)) return clip;
        clip = AudioClip.Deferred(name, 1, Rate, () => Samples(name) ?? []);
        Built[name] = clip;
        return clip;
    }

    private static AudioClip? Make(string name) => Samples(name) is { } data ? Clip(name, data) : null;

    private static float[]? Samples(string name)
    {
        if (name.EndsWith("_off", StringComparison.Ordinal) || name.EndsWith("_on", StringComparison.Ordinal))
        {
            string id = name[..name.LastIndexOf('_')];
            var engine = Array.Find(SoundData.current.engines, e => e.id == id);
            return engine is null ? null : Engine(engine, name.EndsWith("_on", StringComparison.Ordinal));
        }
        float[]? data = name switch
        {
            "WIND" => Wind(),
            "NITRO_START" => NitroStart(),
            "NITRO_LOOP" => NitroLoop(),
            "NITRO_END" => NitroEnd(),
            "SKID" => Skid(),
            _ => null,
        };
        data ??= Cue(name);
        data ??= Pickup(name);
        data ??= Music(name);
        return data;
    }

    /// <summary>
    /// A one-second engine loop: each firing is a decaying ring (fundamental, a formant of the
    /// exhaust and a noisy combustion burst), with a little variation firing to firing; on throttle
    /// ("on") the firings are harder, brighter and more driven than off it. The crank's turns fit
    /// the second exactly and every ring is wrapped round the end, so the loop has no seam.
    /// </summary>
    private static float[] Engine(SoundData.Engine v, bool load)
    {
        string id = v.id;
        int n = Rate;
        int perTurn = v.offsets.Length;
        int turns = Math.Max(1, (int)MathF.Round(v.firingHz / perTurn));
        float turnLen = n / (float)turns;
        float fire = turns * perTurn; // the firing rate that fills the loop exactly
        var noise = Noise(n, id.Length * 31 + (load ? 7 : 3));
        var jitter = Noise(turns * perTurn, id.Length * 17 + 5);
        var buf = new float[n];
        float decay = fire * (load ? 3.2f : 4.5f);
        float bright = load ? 1f : 0.45f;
        float ringHz = fire * v.ring;
        for (int t = 0; t < turns; t++)
            for (int j = 0; j < perTurn; j++)
            {
                int at = (int)MathF.Round((t + v.offsets[j]) * turnLen);
                float amp = 1f + 0.18f * jitter[t * perTurn + j] * (load ? 1.4f : 1f);
                int len = (int)(Rate * 4f / decay) + 1;
                for (int i = 0; i < len; i++)
                {
                    int k = (at + i) % n;
                    float tau = i / (float)Rate;
                    float env = MathF.Exp(-decay * tau) * MathF.Min(1f, tau * 4000f);
                    float s = v.body * MathF.Sin(2f * MathF.PI * fire * 0.5f * tau + 0.3f)
                        + 0.55f * bright * MathF.Sin(2f * MathF.PI * ringHz * tau)
                        + 0.25f * bright * MathF.Sin(2f * MathF.PI * ringHz * 1.93f * tau)
                        + v.rasp * (0.5f + bright) * noise[k] * MathF.Exp(-decay * 1.5f * tau);
                    buf[k] += amp * env * s;
                }
            }
        // The steady tone of the turning crank under the firings.
        for (int i = 0; i < n; i++) buf[i] += 0.25f * MathF.Sin(2f * MathF.PI * fire * i / Rate);
        Drive(Peak(buf, 1f), v.drive * (load ? 1.5f : 1f));
        LowPassLoop(buf, load ? 0.75f : v.dark);
        return Rms(buf, load ? 0.3f : 0.24f);
    }

    /// <summary>An airy rush: noise in a soft band, breathing slowly; two seconds that loop.</summary>
    private static float[] Wind()
    {
        int n = Frames(2f);
        var w = Noise(n, 91);
        var buf = new float[n];
        float a = 0f, b = 0f;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++)
            {
                a += 0.18f * (w[i] - a);
                b += 0.01f * (a - b);
                float gust = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * i / n) + 0.1f * MathF.Sin(6f * MathF.PI * i / n);
                if (pass == 1) buf[i] = (a - b) * gust;
            }
        return Rms(buf, 0.18f);
    }

    private static float[] NitroStart()
    {
        var buf = new float[Frames(0.6f)];
        Whoosh(buf, 0, 0.6f, 0.05f, 0.9f, 0.7f, 1f, 11, highPass: 0.5f);
        Glide(buf, 0, 60f, 140f, 0.6f, 1f, 0.25f, 0.6f);
        return Peak(buf, 0.7f);
    }

    /// <summary>A roaring jet: low rumbling noise over a throbbing tone, one second that loops.</summary>
    private static float[] NitroLoop()
    {
        int n = Rate;
        var w = Noise(n, 13);
        var buf = new float[n];
        float a = 0f, h = 0f;
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++)
            {
                a += 0.08f * (w[i] - a);
                h += 0.5f * (w[i] - h);
                float throb = 1f + 0.2f * MathF.Sin(2f * MathF.PI * 14f * i / n);
                float s = (a * 2.5f + (w[i] - h) * 0.3f) * throb + 0.3f * MathF.Sin(2f * MathF.PI * 70f * i / n) * throb;
                if (pass == 1) buf[i] = s;
            }
        Drive(buf, 1.4f);
        return Rms(buf, 0.22f);
    }

    private static float[] NitroEnd()
    {
        var buf = new float[Frames(0.35f)];
        Whoosh(buf, 0, 0.35f, 0.5f, 0.03f, 0.08f, 1f, 17);
        return Peak(buf, 0.6f);
    }

    /// <summary>A rubber squeal: a wavering high tone with its harmonics and a hiss, one second that loops.</summary>
    private static float[] Skid()
    {
        int n = Rate;
        var w = Noise(n, 23);
        var buf = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float wobble = 1f + 0.03f * MathF.Sin(2f * MathF.PI * 7f * i / n) + 0.015f * MathF.Sin(2f * MathF.PI * 23f * i / n);
            phase += 2 * Math.PI * 1150.0 * wobble / Rate;
            buf[i] = (float)(Math.Sin(phase) + 0.45 * Math.Sin(2 * phase + 0.5) + 0.2 * Math.Sin(3 * phase)) + 0.35f * w[i];
        }
        // A phase that ends where it began keeps the tone seamless: fold the last few ms onto the start.
        int fold = Frames(0.02f);
        for (int i = 0; i < fold; i++)
        {
            float u = i / (float)fold;
            buf[i] = buf[i] * u + buf[n - fold + i] * (1f - u);
        }
        Array.Resize(ref buf, n - fold);
        return Rms(buf, 0.2f);
    }
}
