/*
 * Synthesises the short cue sounds from code, with no audio files. A clip name such as "HIT_0" is
 * split into cue and voice, checked against CueRecipes, and sent to a switch that fills a sample
 * buffer by itself or through Tick, Notes, Horn, Crash or Crowd. These layer SoundSynth's strikes,
 * glides, whooshes and noise into the buffer, and many finish by setting its peak level. A new cue
 * needs both an entry in CueRecipes and a case in the switch.
 */
using static LaneRush.Game.Data.Builders.SoundSynth;

namespace LaneRush.Game.Data.Builders;

internal static partial class SoundBank
{
    /// <summary>
    /// Multiples of the struck pitch, paired by index with BellLevels. They are not whole numbers,
    /// which gives the metallic ring.
    /// </summary>
    private static readonly float[] Bell = { 1f, 2.76f, 5.4f, 8.93f };
    private static readonly float[] BellLevels = { 1f, 0.45f, 0.25f, 0.12f };
    /// <summary>
    /// Whole multiples form a harmonic series, so these tones sound like a steady pitched reed;
    /// ReedLevels pairs with them by index.
    /// </summary>
    private static readonly float[] Reed = { 1f, 2f, 3f, 4f, 5f };
    private static readonly float[] ReedLevels = { 1f, 0.6f, 0.45f, 0.3f, 0.2f };

    /// <summary>The cues a sound is made for; a cue's voices sound different where its recipe varies them.</summary>
    private static readonly HashSet<string> CueRecipes = new(StringComparer.Ordinal)
    {
        "NEAR_PASS", "UI_PASSBY", "HIT", "CRASH", "SMALL_HORN", "MEDIUM_HORN", "BIG_HORN", "UI_CLICK", "UI_BACK",
        "UI_MINIGAMETICK", "UI_CLOCK", "UI_POPUP", "UI_PURCHASE", "UI_TICKET_SMALL", "UI_TICKET_BIG", "UI_SMALL_WIN",
        "UI_MEDIUM_WIN", "UI_BIG_WIN", "UI_CAR_WIN", "UI_HIGHSCORE", "UI_TIRE_WIN", "COIN_COUNTING", "COIN_COUNTING_LONG",
        "UI_SPRAY", "UI_WRENCH", "UI_STICKER", "AUDIENCE_WIN", "AUDIENCE_LOSE",
    };

    /// <summary>True for a cue clip the bank can make: a cue's name and a voice from 0 to 9 ("HIT_0").</summary>
    public static bool IsCueClip(string? name) => SplitCue(name, out string cue, out _) && CueRecipes.Contains(cue);

    /// <summary>
    /// Splits at the last underscore, as cue names contain underscores too: "UI_TICKET_BIG_3" gives
    /// "UI_TICKET_BIG" and 3. On failure the cue is empty and the voice 0.
    /// </summary>
    private static bool SplitCue(string? name, out string cue, out int voice)
    {
        cue = "";
        voice = 0;
        if (name is null) return false;
        int cut = name.LastIndexOf('_');
        // Rejects a missing or leading underscore and anything but one final digit, so "HIT_12"
        // fails. The length test comes before the index, which keeps name[cut + 1] inside the
        // string.
        if (cut < 1 || name.Length != cut + 2 || name[cut + 1] is < '0' or > '9') return false;
        cue = name[..cut];
        voice = name[cut + 1] - '0';
        return true;
    }

    /// <summary>The cue clips, named after their cue and voice ("HIT_0").</summary>
    private static float[]? Cue(string name)
    {
        // A name that is no known cue gives null, not an exception.
        if (!SplitCue(name, out string cue, out int voice) || !CueRecipes.Contains(cue)) return null;
        float[] buf;
        switch (cue)
        {
            case "NEAR_PASS":
            case "UI_PASSBY":
                {
                    float len = cue == "NEAR_PASS" ? 0.35f : 0.6f;
                    buf = new float[Frames(len)];
                    Whoosh(buf, 0, len, 0.5f - 0.1f * voice, 0.04f, 0.35f + 0.05f * voice, 1f, 40 + voice, highPass: 0.6f);
                    // Higher voices start higher: voice 2 glides from 540 down to 150.
                    Glide(buf, 0, 420f + 60f * voice, 150f, len, 3f, 0.06f);
                    return Peak(buf, 0.75f);
                }
            case "HIT":
                buf = new float[Frames(0.5f)];
                Glide(buf, 0, 130f, 45f, 0.3f, 12f, 1f, 0.5f);
                // Only this layer varies with the voice. It starts 0.02 s in and ends at 0.47 s,
                // inside the 0.5 s buffer.
                Whoosh(buf, Frames(0.02f), 0.45f, 0.6f, 0.3f, 0.1f, 0.6f, 50 + voice, highPass: 0.8f);
                return Peak(buf, 0.8f);
            case "CRASH":
                return Crash(voice);
            case "SMALL_HORN":
                // The horns ignore the voice, so the voices of one horn sound alike.
                return Horn(new[] { 415f, 523f }, 0.32f, 0.4f, 6f);
            case "MEDIUM_HORN":
                return Horn(new[] { 330f, 415f }, 0.55f, 0.5f, 3f);
            case "BIG_HORN":
                return Horn(new[] { 185f, 233f, 277f }, 0.9f, 0.9f, 1.5f);
            case "UI_CLICK":
                return Tick(2200f, 0.025f, 60 + voice);
            case "UI_BACK":
                return Tick(1100f, 0.035f, 70 + voice);
            case "UI_MINIGAMETICK":
                // The fixed seed makes this tick the same for each voice, unlike the click and
                // back sounds.
                return Tick(3000f, 0.03f, 75);
            case "UI_CLOCK":
                buf = new float[Frames(0.5f)];
                Strike(buf, 0, 1800f, 0.05f, 80f, 0.6f, Bell, BellLevels);
                Strike(buf, Frames(0.25f), 1400f, 0.05f, 80f, 0.5f, Bell, BellLevels);
                return buf;
            case "UI_POPUP":
                buf = new float[Frames(0.14f)];
                Glide(buf, 0, 620f, 930f, 0.14f, 14f, 0.5f);
                return buf;
            case "UI_PURCHASE":
            case "UI_TICKET_SMALL":
            case "UI_TICKET_BIG":
                {
                    // Notes are MIDI numbers: 84, 88, 91, 96 climbs a C major chord to the next
                    // octave. UI_PURCHASE takes the last branch, 88 and 95.
                    int[] notes = cue == "UI_TICKET_BIG" ? new[] { 84, 88, 91, 96 } : cue == "UI_TICKET_SMALL" ? new[] { 88, 91 } : new[] { 88, 95 };
                    return Notes(notes, 0.09f, 0.8f, Bell, BellLevels, 5f);
                }
            case "UI_SMALL_WIN":
                return Notes(new[] { 72, 76, 79 }, 0.09f, 0.6f, Reed, ReedLevels, 7f);
            case "UI_MEDIUM_WIN":
                return Notes(new[] { 72, 76, 79, 84 }, 0.09f, 0.8f, Reed, ReedLevels, 6f);
            case "UI_BIG_WIN":
            case "UI_CAR_WIN":
            case "UI_HIGHSCORE":
                return Notes(new[] { 72, 76, 79, 84, 88, 91, 96 }, 0.08f, 1.1f, Reed, ReedLevels, 4f);
            case "UI_TIRE_WIN":
                return Notes(new[] { 67, 72, 76, 79 }, 0.1f, 0.8f, Reed, ReedLevels, 6f);
            case "COIN_COUNTING":
                buf = new float[Frames(0.12f)];
                Strike(buf, 0, 2637f, 0.12f, 40f, 0.5f, Bell, BellLevels);
                return buf;
            case "COIN_COUNTING_LONG":
                buf = new float[Frames(1.2f)];
                // Two pitches alternate every 0.08 s. The last strike starts at 1.04 s and ends at
                // 1.16 s, just within the buffer, so more strikes need a longer one.
                for (int i = 0; i < 14; i++) Strike(buf, Frames(i * 0.08f), i % 2 == 0 ? 2637f : 3136f, 0.12f, 40f, 0.45f, Bell, BellLevels);
                return buf;
            case "UI_SPRAY":
                buf = new float[Frames(0.6f)];
                Whoosh(buf, 0, 0.6f, 0.9f, 0.9f, 0.1f, 0.7f, 80, highPass: 0.9f);
                return Peak(buf, 0.5f);
            case "UI_WRENCH":
                buf = new float[Frames(0.5f)];
                for (int i = 0; i < 6; i++) Strike(buf, Frames(i * 0.07f), 1500f + 100f * (i % 2), 0.05f, 90f, 0.5f, Bell, BellLevels);
                return buf;
            case "UI_STICKER":
                buf = new float[Frames(0.25f)];
                Whoosh(buf, 0, 0.25f, 0.2f, 0.95f, 0.8f, 0.6f, 85, highPass: 0.7f);
                return Peak(buf, 0.5f);
            case "AUDIENCE_WIN":
                return Crowd(cheer: true);
            case "AUDIENCE_LOSE":
                return Crowd(cheer: false);
            default:
                // Reached only by a cue listed in CueRecipes without a case here; IsCueClip would
                // still accept its name.
                return null;
        }
    }

    /// <summary>A crisp tick: a struck click over a very short burst of noise.</summary>
    private static float[] Tick(float hz, float seconds, int seed)
    {
        var buf = new float[Frames(seconds)];
        Strike(buf, 0, hz, seconds, 160f, 0.55f, Bell, BellLevels, attack: 0.0005f);
        var w = Noise(buf.Length, seed);
        // The noise falls to about 37% after 3 ms, so it colours only the onset and leaves the
        // rest to the strike.
        for (int i = 0; i < buf.Length; i++) buf[i] += 0.35f * w[i] * MathF.Exp(-i / (0.003f * Rate));
        return buf;
    }

    /// <summary>Notes struck one after another, each ringing on: a chime or a rising arpeggio.</summary>
    private static float[] Notes(int[] notes, float step, float seconds, float[] ratios, float[] levels, float decay)
    {
        // Leaves room for the last note to ring out: three notes with step 0.09 and length 0.6
        // take 0.87 s, and the last ends at 0.78 s.
        var buf = new float[Frames(seconds + step * notes.Length)];
        for (int i = 0; i < notes.Length; i++) Strike(buf, Frames(i * step), Midi(notes[i]), seconds, decay, 0.3f, ratios, levels);
        return Peak(buf, 0.7f);
    }

    /// <summary>A horn: a chord of reedy tones, with a wobble of the pressure.</summary>
    private static float[] Horn(float[] hz, float seconds, float level, float decay)
    {
        var buf = new float[Frames(seconds)];
        // Each tone starts at frame 0, so they sound as a chord; the 0.02 s attack softens the
        // onset.
        foreach (float f in hz) Strike(buf, 0, f, seconds, decay * 0.2f, 1f, Reed, ReedLevels, attack: 0.02f);
        // The level is set before Drive so the distortion does not depend on how many tones were
        // summed, and again after it because Drive changes the level. Both must work on buf in
        // place.
        Drive(Peak(buf, 1f), 2f);
        return Peak(buf, level);
    }

    /// <summary>A crash: a deep boom, a crunch of metal and a tinkle of glass after it, 1.2 s.</summary>
    private static float[] Crash(int voice)
    {
        var buf = new float[Frames(1.2f)];
        Glide(buf, 0, 95f, 32f, 1.2f, 4.5f, 1.2f, 0.7f);
        Whoosh(buf, 0, 0.5f, 0.7f, 0.2f, 0.04f, 1.4f, 100 + voice);
        var crackle = Noise(Frames(0.4f), 110 + voice);
        // Lets through one 220-sample block in three, fading to nothing over 0.4 s. The voice
        // shifts which: voice 0 opens blocks 0, 3, 6, voice 1 opens 2, 5, 8.
        for (int i = 0; i < crackle.Length; i++)
            if (((i / 220) * 7 + voice) % 3 == 0) buf[i] += crackle[i] * 0.6f * (1f - i / (float)crackle.Length);
        // Twelve noise values serve as repeatable random numbers, not as sound.
        var times = Noise(12, 120 + voice);
        // Each value sets a shard's start, with −1 to 1 mapped to 0.25 to 0.6 s. The pitch comes
        // from the entry five places on, wrapping round, so it is not tied to the start time.
        for (int i = 0; i < 12; i++)
            Strike(buf, Frames(0.25f + 0.35f * (times[i] * 0.5f + 0.5f)), 3200f + 2800f * MathF.Abs(times[(i + 5) % 12]), 0.3f, 18f, 0.12f, Bell, BellLevels);
        Drive(Peak(buf, 1f), 1.8f);
        return Peak(buf, 0.95f);
    }

    /// <summary>A crowd: many voices as noise in the voice band, swelling to a cheer or sagging to a groan.</summary>
    private static float[] Crowd(bool cheer)
    {
        float len = 1.6f;
        var buf = new float[Frames(len)];
        // Each of the six glides starts 0.03 s after the one before and a little higher. The last
        // begins at 0.15 s and runs 1.4 s, so it ends within the 1.6 s buffer. A cheer rises from
        // 240 to 330, a groan sinks from 300 to 140.
        for (int v = 0; v < 6; v++)
            Glide(buf, Frames(0.03f * v), (cheer ? 240f : 300f) + 25f * v, (cheer ? 330f : 140f) + 20f * v, len - 0.2f, 1.5f, 0.08f, 0.8f);
        Whoosh(buf, 0, len, cheer ? 0.25f : 0.3f, cheer ? 0.4f : 0.1f, cheer ? 0.3f : 0.15f, 0.7f, cheer ? 131 : 137, highPass: 0.6f);
        return Peak(buf, 0.6f);
    }
}
