namespace LaneRush.Engine;

/// <summary>An attack-decay-sustain-release shape over a sound of known length: rises to 1 over
/// <see cref="attack"/> seconds, falls to <see cref="sustain"/> over <see cref="decay"/>, holds, and
/// fades to 0 over the last <see cref="release"/> seconds.</summary>
public readonly struct AudioEnvelope
{
    public readonly float attack;
    public readonly float decay;
    public readonly float sustain;
    public readonly float release;

    public AudioEnvelope(float attack, float decay, float sustain, float release)
    {
        this.attack = MathF.Max(0f, attack);
        this.decay = MathF.Max(0f, decay);
        this.sustain = Mathf.Clamp01(sustain);
        this.release = MathF.Max(0f, release);
    }

    /// <summary>Full level throughout, with 5 ms edges so nothing clicks.</summary>
    public static AudioEnvelope Flat => new(0.005f, 0f, 1f, 0.005f);
    /// <summary>A struck sound: instant attack, falling away.</summary>
    public static AudioEnvelope Pluck => new(0.002f, 0.25f, 0f, 0.02f);
    /// <summary>A soft swell in and out.</summary>
    public static AudioEnvelope Swell => new(0.15f, 0.1f, 0.8f, 0.25f);

    /// <summary>The level at <paramref name="t"/> seconds into a sound of <paramref name="duration"/> seconds.</summary>
    public float Evaluate(float t, float duration)
    {
        float level;
        if (t < attack) level = attack > 0f ? t / attack : 1f;
        else if (t < attack + decay) level = 1f - (1f - sustain) * ((t - attack) / decay);
        else level = sustain;
        float toEnd = duration - t;
        if (toEnd < release) level *= MathF.Max(0f, toEnd / release);
        return level;
    }
}
