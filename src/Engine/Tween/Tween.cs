namespace LaneRush.Engine;

/// <summary>
/// Tweens: a value moved from where it is to a target over a duration with an ease. They advance
/// after LateUpdate, on scaled time unless <see cref="Tweener.SetUnscaled"/> is asked (so a scaled
/// tween holds still at time scale 0), and stand still while the application is suspended.
/// A tween whose target object is destroyed stops silently, without its complete callback.
/// </summary>
public static class Tween
{
    private static TweenSystem S => EngineContext.Current.GetSystem<TweenSystem>();

    /// <summary>Moves the world position.</summary>
    public static Tweener Position(Transform target, Vector3 to, float duration, Ease ease = Ease.Linear)
        => S.Add(Tweener.ForTransform(Tweener.Kind.Position, target, to, duration).SetEase(ease));

    public static Tweener LocalPosition(Transform target, Vector3 to, float duration, Ease ease = Ease.Linear)
        => S.Add(Tweener.ForTransform(Tweener.Kind.LocalPosition, target, to, duration).SetEase(ease));

    /// <summary>Turns the local rotation to the given Euler angles (degrees), along the shortest way.</summary>
    public static Tweener LocalRotation(Transform target, Vector3 toEuler, float duration, Ease ease = Ease.Linear)
        => S.Add(Tweener.ForTransform(Tweener.Kind.LocalRotation, target, toEuler, duration).SetEase(ease));

    public static Tweener LocalRotation(Transform target, Quaternion to, float duration, Ease ease = Ease.Linear)
        => S.Add(Tweener.ForRotation(target, to, duration).SetEase(ease));

    /// <summary>Scales the local scale.</summary>
    public static Tweener Scale(Transform target, Vector3 to, float duration, Ease ease = Ease.Linear)
        => S.Add(Tweener.ForTransform(Tweener.Kind.Scale, target, to, duration).SetEase(ease));

    /// <summary>Any float reached through a getter and a setter.</summary>
    public static Tweener Float(Func<float> getter, Action<float> setter, float to, float duration, Ease ease = Ease.Linear, object? target = null)
        => S.Add(new Tweener(getter, setter, to, duration, target).SetEase(ease));

    /// <summary>Any 2D value (an anchored position …) through a getter and a setter.</summary>
    public static Tweener Vector2(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, Ease ease = Ease.Linear, object? target = null)
        => S.Add(new Tweener(getter, setter, to, duration, target).SetEase(ease));

    public static Tweener Vector3(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, Ease ease = Ease.Linear, object? target = null)
        => S.Add(new Tweener(getter, setter, to, duration, target).SetEase(ease));

    /// <summary>The colour of anything with a settable colour (an image, a text, a material).</summary>
    public static Tweener Color(Func<Color> getter, Action<Color> setter, Color to, float duration, Ease ease = Ease.Linear, object? target = null)
        => S.Add(new Tweener(getter, setter, to, duration, target).SetEase(ease));

    /// <summary>Kills every tween of a target (a transform's tweens also by its game object).
    /// Returns how many were killed.</summary>
    public static int Kill(object target, bool complete = false) => S.Kill(target, complete);

    public static void KillAll() => S.KillAll();

    public static bool IsTweening(object target) => S.IsTweening(target);

    /// <summary>Number of running tweens.</summary>
    public static int ActiveCount => EngineContext.Current.FindSystem<TweenSystem>()?.ActiveCount ?? 0;
}
