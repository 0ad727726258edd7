namespace LaneRush.Game.Data.Builders;

/// <summary>The looped sounds of road vehicles, made in code: an engine hum by kind and a two-tone siren.</summary>
internal static class VehicleSounds
{
    /// <summary>A seamless engine hum: a deep diesel for lorries and buses, a growl for police and sport cars, a hum for cars.</summary>
    public static AudioClip Engine(string name, string kind, bool police) => kind switch
    {
        "bus" or "truck" or "tanker" or "boxtruck" => AudioSynth.EngineLoop(name, 38f, 1f, new[] { 1f, 0.7f, 0.45f, 0.2f }, 0.55f, 0.4f),
        _ when police => AudioSynth.EngineLoop(name, 62f, 1f, new[] { 1f, 0.6f, 0.35f, 0.2f }, 0.35f, 0.35f),
        _ => AudioSynth.EngineLoop(name, 52f, 1f, new[] { 1f, 0.45f, 0.2f }, 0.25f, 0.3f),
    };

    /// <summary>A two-tone siren that changes pitch every quarter second, a whole number of waves in each
    /// tone so the loop has no seam.</summary>
    public static AudioClip Siren(string name)
    {
        const int rate = AudioSynth.SampleRate;
        int quarter = rate / 4;
        float high = 952f, low = 648f;
        var data = new float[quarter * 4];
        double phase = 0;
        for (int i = 0; i < data.Length; i++)
        {
            float f = (i / quarter) % 2 == 0 ? high : low;
            phase += 2 * Math.PI * f / rate;
            // A soft square: the siren's horn-like edge without harsh aliasing.
            float v = (float)(Math.Sin(phase) + 0.3 * Math.Sin(3 * phase) + 0.12 * Math.Sin(5 * phase));
            data[i] = 0.32f * v;
        }
        return AudioClip.FromSamples(name, data, 1, rate);
    }
}
