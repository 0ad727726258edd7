/*
 * Tests easing curves and the life of a tween: start, delay, loops, completion, killing and loss
 * of its target. Tweens advance as the host steps, so the tests turn durations into ticks at 60 a
 * second and look at the value part-way and at the end. Active tweens are held globally, which is
 * why Tween.ActiveCount and Tween.Kill by target can be checked without a handle.
 */
namespace LaneRush.Engine.Tests.Tween;

using Tween = LaneRush.Engine.Tween;

public sealed class TweenTests : IDisposable
{
    private readonly GameHost _host = new(configure: false);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Used for values caught in mid-motion, where float error builds up. End values are compared
    /// exactly, since a finished tween must land on its target.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1E-3f) => Approx.Near(expected, actual, eps);

    /// <summary>
    /// Midpoints follow from the formulas: InSine is 1 - cos(45°) = 0.2929, and OutCirc is sqrt(1 -
    /// 0.25) = 0.8660.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InOutCirc, 0.5f)]
    public void Eases_start_at_zero_end_at_one_and_pass_their_midpoint(Ease ease, float mid)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(mid, Easing.Evaluate(ease, 0.5f), 5);
        // Each curve here must never fall. The small allowance covers float rounding, and easings
        // that overshoot are tested separately because they would fail this.
        for (float t = 0f; t < 1f; t += 0.05f)
            Assert.True(Easing.Evaluate(ease, t) <= Easing.Evaluate(ease, t + 0.05f) + 1E-6f, $"{ease} falls at {t}");
    }

    [Theory]
    [InlineData(Ease.OutBack, 1.09f, 1.11f)]
    [InlineData(Ease.OutElastic, 1.3f, 1.4f)]
    public void Overshooting_eases_pass_the_end_and_settle_on_it(Ease ease, float minPeak, float maxPeak)
    {
        // Samples in steps of a thousandth to find the peak, which must exceed 1 by a limited
        // amount before the curve settles.
        float peak = Enumerable.Range(0, 1001).Max(i => Easing.Evaluate(ease, i / 1000f));
        Assert.InRange(peak, minPeak, maxPeak);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
    }

    [Fact]
    public void A_position_tween_moves_from_where_it_is_and_lands_exactly_with_one_callback()
    {
        var t = new GameObject("t").transform;
        t.position = new Vector3(0f, 0f, 10f);
        int completed = 0;
        var tw = Tween.Position(t, new Vector3(4f, 0f, 10f), 1f).OnComplete(() => completed++);
        Assert.True(Tween.IsTweening(t) && Tween.IsTweening(t.gameObject));
        _host.Step(30);
        Near(new Vector3(2f, 0f, 10f), t.position);
        _host.Step(30);
        Assert.Equal(new Vector3(4f, 0f, 10f), t.position);
        Assert.True(tw.isComplete);
        Assert.False(tw.isActive);
        // Ten further ticks after the end would expose a callback that fires again.
        _host.Step(10);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tween.ActiveCount);
    }

    [Fact]
    public void Scaled_tweens_hold_at_time_scale_zero_and_unscaled_ones_run()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        Time.timeScale = 0f;
        Tween.LocalPosition(a, new Vector3(1f, 0f, 0f), 0.5f);
        Tween.LocalPosition(b, new Vector3(1f, 0f, 0f), 0.5f).SetUnscaled();
        // The duration is 30 ticks; one more allows for accumulated rounding in the unscaled
        // clock.
        _host.Step(31);
        Assert.Equal(Vector3.zero, a.localPosition);
        Assert.Equal(new Vector3(1f, 0f, 0f), b.localPosition);
        Time.timeScale = 0.5f; // half speed: 0.5 s of tween takes 1 s
        // 30 ticks at half speed are 0.25 s, half of the tween's 0.5 s, so it stands half-way.
        _host.Step(30);
        Near(new Vector3(0.5f, 0f, 0f), a.localPosition);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_when_the_delay_ends()
    {
        float v = 0f;
        var tw = Tween.Float(() => v, x => v = x, 10f, 1f).SetDelay(0.5f);
        _host.Step(15);
        Assert.Equal(0f, v);
        v = 6f; // changed during the delay: the tween starts from here
        // 15 ticks finish the delay and 30 play half of the tween: from 6 towards 10 that is 8. A
        // start read at creation would have given 5.
        _host.Step(15 + 30);
        Assert.Equal(8f, v, 2);
        _host.Step(31);
        Assert.Equal(10f, v);
        Assert.True(tw.isComplete);
    }

    [Fact]
    public void Loops_repeat_yoyo_returns_and_kills_stop_by_handle_or_target()
    {
        var t = new GameObject("t").transform;
        var yoyo = Tween.Scale(t, new Vector3(2f, 2f, 2f), 0.5f).SetLoops(2, LoopType.Yoyo);
        _host.Step(30);
        // One tick moves the scale by about 1/30, so the tolerance allows for being a tick away
        // from the turning point.
        Near(new Vector3(2f, 2f, 2f), t.localScale, 0.05f);
        _host.Step(31);
        Assert.Equal(Vector3.one, t.localScale); // two plays of a yoyo end where it began
        Assert.True(yoyo.isComplete);

        float f = 0f;
        var forever = Tween.Float(() => f, x => f = x, 1f, 0.25f).SetLoops(-1);
        // Ten seconds are some 40 plays of 0.25 s, so a loop count that ran out would show here.
        _host.Step(600);
        Assert.True(forever.isActive);
        Assert.InRange(f, 0f, 1f);
        forever.Kill();
        float frozen = f;
        _host.Step(5);
        Assert.Equal(frozen, f);

        int done = 0;
        Tween.LocalPosition(t, new Vector3(0f, 5f, 0f), 2f).OnComplete(() => done++);
        Tween.LocalRotation(t, new Vector3(0f, 90f, 0f), 2f).OnComplete(() => done++);
        _host.Step(10);
        // Returns the number of tweens ended. Completing them also runs both callbacks, which
        // killing without it is not shown to do.
        Assert.Equal(2, Tween.Kill(t.gameObject, complete: true)); // by its object, jumping to the end
        Assert.Equal(2, done);
        Assert.Equal(new Vector3(0f, 5f, 0f), t.localPosition);
        Assert.Equal(90f, t.localEulerAngles.y, 3);
        // Nothing is left on the target, so a second kill finds none.
        Assert.Equal(0, Tween.Kill(t));
    }

    [Fact]
    public void A_tween_on_a_destroyed_target_stops_silently()
    {
        var t = new GameObject("t").transform;
        bool completed = false;
        var tw = Tween.LocalRotation(t, new Vector3(0f, 0f, -10f), 1f, Ease.OutSine).OnComplete(() => completed = true);
        var c = Color.white;
        // This tween only has a getter and a setter, so the target argument is what ties it to the
        // object's life.
        var tint = Tween.Color(() => c, x => c = x, Color.clear, 1f, target: t.gameObject);
        _host.Step(10);
        Object.Destroy(t.gameObject);
        _host.Step(120);
        Assert.False(tw.isActive);
        Assert.False(tint.isActive);
        Assert.False(completed);
        Assert.Empty(_host.Errors);
        // The object goes after 10 of 60 ticks, so alpha has left 1 but must stop well before 0.
        Assert.True(c.a > 0.5f && c.a < 1f);
    }

    [Fact]
    public void A_complete_callback_may_chain_the_next_tween()
    {
        var t = new GameObject("t").transform;
        // The callback creates a tween while another is just finishing, so the set of active
        // tweens changes in the middle of an update.
        Tween.LocalRotation(t, new Vector3(0f, 90f, 0f), 0.5f, Ease.InCirc)
            .OnComplete(() => Tween.LocalRotation(t, new Vector3(0f, 0f, 0f), 0.5f, Ease.OutCirc));
        _host.Step(30);
        Assert.Equal(90f, t.localEulerAngles.y, 2);
        _host.Step(1); // the chained tween starts on the next frame
        // OutCirc starts fast: after 1 of 30 ticks it has covered about 0.26 of the way, which
        // leaves roughly 67 degrees.
        Assert.InRange(t.localEulerAngles.y, 60f, 89f);
        _host.Step(29);
        Assert.Equal(0f, t.localEulerAngles.y, 2);
        Assert.Equal(0, Tween.ActiveCount);
    }
}
