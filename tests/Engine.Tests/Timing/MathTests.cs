/*
 * Checks the edge cases of the Mathf helpers and AnimationCurve: zero time steps, values outside
 * the range, and negative input.
 */
namespace LaneRush.Engine.Tests.Timing;

public sealed class MathTests
{
    [Fact]
    public void SmoothDamp_with_no_time_passing_stays_put_instead_of_poisoning_the_velocity()
    {
        // At the target with no time passing, a velocity taken as distance over time would be 0/0.
        // The NaN would return through v and spoil later calls.
        float v = 0f;
        float x = Mathf.SmoothDamp(5f, 5f, ref v, 0.3f, float.PositiveInfinity, 0f);
        Assert.Equal(5f, x);
        Assert.False(float.IsNaN(v));
        x = Mathf.SmoothDamp(x, 10f, ref v, 0.3f, float.PositiveInfinity, 1f / 60f);
        Assert.InRange(x, 5f, 10f);
        for (int i = 0; i < 600; i++) x = Mathf.SmoothDamp(x, 10f, ref v, 0.3f, float.PositiveInfinity, 1f / 60f);
        Assert.Equal(10f, x, 3);
    }

    [Theory]
    [InlineData(0f, 10f, 1.5f, 10f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    public void Lerp_clamps_t(float a, float b, float t, float expected) => Assert.Equal(expected, Mathf.Lerp(a, b, t), 5);

    /// <summary>
    /// For -1 and length 5 the result is 4, where the % operator would give -1.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 5f, 2.5f)]
    [InlineData(-1f, 5f, 4f)]
    public void Repeat_wraps_into_the_length(float t, float length, float expected) => Assert.Equal(expected, Mathf.Repeat(t, length), 5);

    [Fact]
    public void AnimationCurve_is_clamped_outside_its_keys_and_follows_tangents_inside()
    {
        var c = AnimationCurve.Linear(0f, 0f, 1f, 2f);
        Assert.Equal(0f, c.Evaluate(-3f));
        Assert.Equal(2f, c.Evaluate(9f));
        Assert.Equal(1f, c.Evaluate(0.5f), 4);
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // A straight line would give 0.1 here, so a lower value shows the flat starting tangent.
        Assert.True(ease.Evaluate(0.1f) < 0.1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 4);
    }
}
