/*
 * Computes each ease from its own closed formula, without state. Evaluate settles progress at or
 * beyond the ends first, so the formulas see only the open range between 0 and 1.
 */
namespace LaneRush.Engine;

/// <summary>The ease curves: each maps progress 0..1 to an eased fraction with f(0) = 0 and f(1) = 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f) return 0f;
        // Makes the end exact: the OutElastic formula alone would give about 1.0005 at t = 1.
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI * 0.5f);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc:
                {
                    float u = t - 1f;
                    return MathF.Sqrt(1f - u * u);
                }
            case Ease.InOutCirc:
                {
                    // Two mirrored arcs meet at 0.5: t = 0.25 gives about 0.067 and t = 0.75 about
                    // 0.933.
                    float u = t * 2f;
                    if (u < 1f) return -0.5f * (MathF.Sqrt(1f - u * u) - 1f);
                    u -= 2f;
                    return 0.5f * (MathF.Sqrt(1f - u * u) + 1f);
                }
            case Ease.OutElastic:
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod) + 1f;
            case Ease.OutBack:
                {
                    // u runs from -1 to 0; at t = 0.5 the result is already about 1.088, past the
                    // target.
                    float u = t - 1f;
                    return u * u * ((BackOvershoot + 1f) * u + BackOvershoot) + 1f;
                }
            default: return t;
        }
    }
}
