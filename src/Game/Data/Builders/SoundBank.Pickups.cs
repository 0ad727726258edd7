using static LaneRush.Game.Data.Builders.SoundSynth;

namespace LaneRush.Game.Data.Builders;

internal static partial class SoundBank
{
    /// <summary>The casual run's pickups: a coin, the god power-up and the petrol station.</summary>
    public const string CoinChime = "PICKUP_COIN", GodTone = "PICKUP_GOD", PumpBell = "PICKUP_PUMP";

    private static readonly float[] Glass = { 1f, 2.01f, 3.98f, 6.3f };
    private static readonly float[] GlassLevels = { 1f, 0.5f, 0.22f, 0.1f };

    private static float[]? Pickup(string name) => name switch
    {
        CoinChime => Chime(),
        GodTone => Power(),
        PumpBell => Pump(),
        _ => null,
    };

    /// <summary>A bright coin chime: two quick high bell strikes a fourth apart, ringing out over half a second.</summary>
    private static float[] Chime()
    {
        var buf = new float[Frames(0.55f)];
        Strike(buf, 0, Midi(95), 0.5f, 9f, 0.6f, Glass, GlassLevels, attack: 0.001f);
        Strike(buf, Frames(0.07f), Midi(100), 0.48f, 7f, 0.75f, Glass, GlassLevels, attack: 0.001f);
        // The metal's glint: a breath of high noise on each strike.
        var w = Noise(buf.Length, 141);
        float hp = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            hp += 0.5f * (w[i] - hp);
            int since = i < Frames(0.07f) ? i : i - Frames(0.07f);
            buf[i] += 0.12f * (w[i] - hp) * MathF.Exp(-since / (0.006f * Rate));
        }
        return Peak(buf, 0.7f);
    }

    /// <summary>The god power-up: a shimmering chord that swells and rises an octave, with a sparkle on top, nine tenths of a second.</summary>
    private static float[] Power()
    {
        float len = 0.9f;
        var buf = new float[Frames(len)];
        foreach (var (note, detune) in new[] { (72, 1f), (76, 1.003f), (79, 0.997f), (84, 1.002f) })
            Glide(buf, 0, Midi(note) * detune, Midi(note + 12) * detune, len, 1.2f, 0.2f, 0.4f);
        // A swell in from nothing rather than a strike: a power filling up.
        for (int i = 0; i < buf.Length; i++) buf[i] *= MathF.Min(1f, i / (0.18f * Rate)) * (0.8f + 0.2f * MathF.Sin(2f * MathF.PI * 11f * i / Rate));
        for (int i = 0; i < 6; i++) Strike(buf, Frames(0.1f + i * 0.1f), Midi(96 + 2 * i), 0.25f, 14f, 0.12f, Glass, GlassLevels);
        return Peak(buf, 0.7f);
    }

    /// <summary>A petrol pump's bell: two rings of a small bell, "ding-ding", the second a little softer, a second long.</summary>
    private static float[] Pump()
    {
        var buf = new float[Frames(1f)];
        foreach (var (at, level) in new[] { (0f, 0.55f), (0.32f, 0.45f) })
        {
            Strike(buf, Frames(at), 1318f, 0.68f, 6f, level, Bell, BellLevels, attack: 0.001f);
            // The clapper's knock under the ring.
            Strike(buf, Frames(at), 420f, 0.05f, 60f, level * 0.5f, Reed, ReedLevels, attack: 0.0005f);
        }
        return Peak(buf, 0.75f);
    }
}
