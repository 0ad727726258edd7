/*
 * Finds tunes in the SoundData catalogue by use or by name, and computes a tune's samples as one
 * mono loop. Samples asks Music last, once the cues and pickups have not matched, while Prepare
 * reads the catalogue itself and queues Render on a worker. Render can run there because it works
 * from the tune it is given, buffers of its own and tables it only reads. Its voices are added
 * into one buffer, wrapping at the end, and only then is the sum saturated and levelled.
 */
using static LaneRush.Game.Data.Builders.SoundSynth;

namespace LaneRush.Game.Data.Builders;

internal static partial class SoundBank
{
    /// <summary>The menu theme's clip name.</summary>
    public static string MenuMusic => Track(SoundData.MusicUse.Menu);

    /// <summary>The mini-game tune's clip name.</summary>
    public static string MiniGameMusic => Track(SoundData.MusicUse.MiniGame);

    /// <summary>The race tracks' clip names, in their authored order.</summary>
    public static string[] RaceMusic => SoundData.current.music.Where(static t => t.use == SoundData.MusicUse.Race).Select(static t => t.name).ToArray();

    /// <summary>
    /// When several tracks share a use, the first in the catalogue wins.
    /// </summary>
    private static string Track(SoundData.MusicUse use) => Array.Find(SoundData.current.music, t => t.use == use)?.name ?? "";

    /// <summary>
    /// Ratios and levels pair up by index, so a level table must be at least as long as its ratios.
    /// Strike's memo keys on the array instances: a new array per strike would never match a
    /// remembered tone.
    /// </summary>
    private static readonly float[] Saw = { 1f, 2f, 3f, 4f, 5f, 6f };
    private static readonly float[] SawLevels = { 1f, 0.5f, 0.33f, 0.25f, 0.2f, 0.16f };
    private static readonly float[] Square = { 1f, 3f, 5f, 7f };
    private static readonly float[] SquareLevels = { 1f, 0.33f, 0.2f, 0.14f };
    private static readonly float[] Soft = { 1f, 2f, 3f };
    private static readonly float[] SoftLevels = { 1f, 0.25f, 0.08f };

    /// <summary>The named track's samples, made now (null for a name that is no track).</summary>
    internal static float[]? Music(string name) => Array.Find(SoundData.current.music, t => t.name == name) is { } tune ? Render(tune) : null;

    /// <summary>
    /// A small sequencer: pads hold each bar's chord, the bass plays eighths on the root, an
    /// arpeggio runs in sixteenths, and kick, snare and hats keep time. The length is whole bars and
    /// every tail that runs past the end is written onto the start, so the loop joins without a seam.
    /// </summary>
    private static float[] Render(SoundData.Track tune)
    {
        // Has to stay open over all the strikes below, since disposing it drops the remembered
        // tones.
        using var remembered = Remember();
        float beat = 60f / tune.bpm;
        int n = Frames(beat * 4f * tune.bars);
        var buf = new float[n];
        // Counts from the loop's start, so rounding never adds up from note to note; a position
        // that rounds to n lands on 0.
        int At(float beats) => (int)MathF.Round(beats * beat * Rate) % n;
        int third = tune.minor ? 3 : 4;
        var hatNoise = Noise(Frames(0.06f), tune.seed * 7 + 1);
        var snareNoise = Noise(Frames(0.2f), tune.seed * 7 + 2);
        for (int bar = 0; bar < tune.bars; bar++)
        {
            int root = tune.roots[bar % tune.roots.Length];
            float b0 = bar * 4f;
            // A triad an octave above the root: a minor bar on 45 gives 57, 60 and 64.
            int[] chord = { root + 12, root + 12 + third, root + 19 };
            foreach (int note in chord)
            {
                Strike(buf, At(b0), Midi(note), beat * 4f, 0.4f, 0.05f, Soft, SoftLevels, wrap: true, attack: 0.12f);
                // A second voice 0.4% sharp drifts against the first: at 220 Hz they beat about
                // 0.9 times a second.
                Strike(buf, At(b0), Midi(note) * 1.004f, beat * 4f, 0.4f, 0.04f, Soft, SoftLevels, wrap: true, attack: 0.15f);
            }
            for (int e = 0; e < 8; e++)
            {
                // Six eighths an octave below the root, then the fifth and the octave lead into
                // the next bar: 33 six times, 40, 45 for a root of 45.
                int note = root - 12 + (e == 6 ? 7 : e == 7 ? 12 : 0);
                Strike(buf, At(b0 + e * 0.5f), Midi(note), beat * 0.45f, 5f, tune.drums ? 0.16f : 0.1f, Saw, SawLevels, wrap: true, attack: 0.005f);
            }
            if (tune.arpeggio)
            {
                int[] steps = { 0, third, 7, 12, 7, third, 12, 15 + (tune.minor ? 0 : 1) };
                // Sixteenths with drums, eighths without; len is the step in beats, 0.25 or 0.5.
                int count = tune.drums ? 16 : 8;
                float len = 4f / count;
                for (int s = 0; s < count; s++)
                {
                    if (tune.drums && bar % 4 == 3 && s >= 12) break; // a gap before the turn
                    // Adding the bar starts the figure one step later in each bar, coming round
                    // after eight.
                    int note = root + 24 + steps[(s + bar) % steps.Length];
                    Strike(buf, At(b0 + s * len), Midi(note), beat * len * 1.5f, 9f, tune.drums ? 0.05f : 0.06f, tune.drums ? Square : Bell, tune.drums ? SquareLevels : BellLevels, wrap: true, attack: 0.003f);
                }
            }
            if (!tune.drums) continue;
            for (int q = 0; q < 4; q++)
            {
                int kick = At(b0 + q);
                AddKick(buf, kick);
                // The snare falls on the second and fourth beats.
                if (q % 2 == 1) AddNoise(buf, At(b0 + q), snareNoise, 18f, 0.22f, 0.5f);
                AddNoise(buf, At(b0 + q + 0.5f), hatNoise, 60f, 0.08f, 0f);
                if (tune.bpm >= 130f) AddNoise(buf, At(b0 + q + 0.25f), hatNoise, 80f, 0.04f, 0f);
            }
        }
        // Squashes the peaks where voices pile up; Rms comes after it because saturation changes
        // the loudness.
        for (int i = 0; i < n; i++) buf[i] = MathF.Tanh(buf[i] * 1.4f);
        return Rms(buf, 0.16f);
    }

    private static void AddKick(float[] buf, int at)
    {
        int len = Frames(0.25f);
        double phase = 0;
        for (int i = 0; i < len; i++)
        {
            float t = i / (float)Rate;
            // The pitch drops from 155 Hz towards 45 Hz, about 50 Hz after a tenth of a second.
            // Summing the phase keeps the sweep smooth.
            phase += 2 * Math.PI * (45f + 110f * MathF.Exp(-t * 30f)) / Rate;
            buf[(at + i) % buf.Length] += 0.45f * MathF.Exp(-t * 14f) * (float)Math.Sin(phase);
        }
    }

    private static void AddNoise(float[] buf, int at, float[] noise, float decay, float level, float body)
    {
        float hp = 0f;
        for (int i = 0; i < noise.Length; i++)
        {
            float t = i / (float)Rate;
            // hp follows the noise's low part, which the next line takes away: wholly at body 0 (a
            // hat's hiss), by half at 0.5, where a 190 Hz tone joins in (the snare).
            hp += 0.3f * (noise[i] - hp);
            float s = (noise[i] - hp * (1f - body)) + body * MathF.Sin(2f * MathF.PI * 190f * t);
            buf[(at + i) % buf.Length] += level * MathF.Exp(-t * decay) * s;
        }
    }
}
