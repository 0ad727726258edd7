namespace LaneRush.Engine;

/// <summary>
/// One running tween, returned by the <see cref="Tween"/> factory methods. Settings chain:
/// <c>Tween.LocalRotation(t, new Vector3(0, 90, 0), 1f).SetEase(Ease.InCirc).OnComplete(Next)</c>.
/// The start value is read when the tween starts (after its delay), so a tween made right after
/// another one ends continues from where that one left the target.
/// </summary>
public sealed class Tweener
{
    internal enum Kind { Position, LocalPosition, LocalRotation, Scale, Float, Vector2, Vector3, Color }

    internal readonly Kind kind;
    internal readonly Transform? transform;
    private readonly Func<float>? _getFloat;
    private readonly Action<float>? _setFloat;
    private readonly Func<Vector2>? _getVector2;
    private readonly Action<Vector2>? _setVector2;
    private readonly Func<Vector3>? _getVector3;
    private readonly Action<Vector3>? _setVector3;
    private readonly Func<Color>? _getColor;
    private readonly Action<Color>? _setColor;

    private Vector4 _from, _to;
    private Quaternion _fromRotation, _toRotation;
    // Double, so 60 ticks of 1/60 s make exactly one second and a tween ends on the tick it should.
    private double _elapsed;
    private float _delayLeft;
    private int _loopsDone;
    private bool _started;

    /// <summary>What the tween animates; killing by target and the destroyed test use it.</summary>
    public object? target { get; private set; }
    public float duration { get; }
    public Ease ease { get; private set; } = Ease.Linear;
    public float delay { get; private set; }
    /// <summary>Number of plays; -1 repeats until killed.</summary>
    public int loops { get; private set; } = 1;
    public LoopType loopType { get; private set; } = LoopType.Restart;
    /// <summary>True when it runs on unscaled time (it keeps running at time scale 0).</summary>
    public bool unscaled { get; private set; }
    /// <summary>False once it completed or was killed.</summary>
    public bool isActive { get; internal set; } = true;
    public bool isComplete { get; private set; }
    private Action? _onComplete;

    private Tweener(Kind kind, float duration, object? target, Transform? transform)
    {
        this.kind = kind;
        this.duration = MathF.Max(0f, float.IsNaN(duration) ? 0f : duration);
        this.target = target;
        this.transform = transform;
    }

    internal static Tweener ForTransform(Kind kind, Transform t, Vector3 to, float duration)
        => new(kind, duration, t, t) { _to = new Vector4(to.x, to.y, to.z, 0f), _toRotation = Quaternion.Euler(to) };

    internal static Tweener ForRotation(Transform t, Quaternion to, float duration)
        => new(Kind.LocalRotation, duration, t, t) { _toRotation = to };

    internal Tweener(Func<float> get, Action<float> set, float to, float duration, object? target)
        : this(Kind.Float, duration, target, null) { _getFloat = get; _setFloat = set; _to = new Vector4(to, 0f, 0f, 0f); }

    internal Tweener(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, object? target)
        : this(Kind.Vector2, duration, target, null) { _getVector2 = get; _setVector2 = set; _to = new Vector4(to.x, to.y, 0f, 0f); }

    internal Tweener(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target)
        : this(Kind.Vector3, duration, target, null) { _getVector3 = get; _setVector3 = set; _to = new Vector4(to.x, to.y, to.z, 0f); }

    internal Tweener(Func<Color> get, Action<Color> set, Color to, float duration, object? target)
        : this(Kind.Color, duration, target, null) { _getColor = get; _setColor = set; _to = new Vector4(to.r, to.g, to.b, to.a); }

    public Tweener SetEase(Ease value) { ease = value; return this; }

    /// <summary>Waits this many seconds (on the tween's own time base) before starting.</summary>
    public Tweener SetDelay(float seconds) { delay = MathF.Max(0f, seconds); _delayLeft = delay; return this; }

    /// <summary>Plays <paramref name="count"/> times (-1: forever; 0 counts as 1).</summary>
    public Tweener SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>Runs on unscaled time when true, so it animates while the time scale is 0.</summary>
    public Tweener SetUnscaled(bool value = true) { unscaled = value; return this; }

    /// <summary>Another object to kill it by with <see cref="Tween.Kill(object, bool)"/>; an engine
    /// object also stops it silently once destroyed.</summary>
    public Tweener SetTarget(object? value) { target = value; return this; }

    /// <summary>Called once when the last loop ends (not when killed, unless killed with complete).</summary>
    public Tweener OnComplete(Action? callback) { _onComplete = callback; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it jumps to its end
    /// value first and runs the complete callback.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete)
        {
            if (!TargetAlive) { isActive = false; return; }
            if (!_started) Begin();
            Finish();
            return;
        }
        isActive = false;
    }

    /// <summary>A wait for a coroutine: <c>yield return tween.WaitForCompletion();</c> (also ends when killed).</summary>
    public CustomYieldInstruction WaitForCompletion() => new WaitWhile(() => isActive);

    internal bool TargetAlive => target is not Object o || o.IsAlive();

    /// <summary>Advances by this frame's time; false once the tween is over.</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (!isActive) return false;
        if (!TargetAlive) { isActive = false; return false; }
        float dt = unscaled ? unscaledDelta : scaledDelta;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return true;
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        if (!_started) Begin();
        if (duration <= 0f) { Finish(); return false; }
        _elapsed += dt;
        while (_elapsed >= duration - 1E-6)
        {
            if (loops > 0 && _loopsDone + 1 >= loops) { Finish(); return false; }
            _elapsed -= duration;
            _loopsDone++;
        }
        float local = (float)Math.Max(0.0, _elapsed / duration);
        if (loopType == LoopType.Yoyo && (_loopsDone & 1) == 1) local = 1f - local;
        Apply(Easing.Evaluate(ease, local));
        return isActive;
    }

    private void Begin()
    {
        _started = true;
        switch (kind)
        {
            case Kind.Position: _from = V4(transform!.position); break;
            case Kind.LocalPosition: _from = V4(transform!.localPosition); break;
            case Kind.Scale: _from = V4(transform!.localScale); break;
            case Kind.LocalRotation: _fromRotation = transform!.localRotation; break;
            case Kind.Float: _from = new Vector4(_getFloat!(), 0f, 0f, 0f); break;
            case Kind.Vector2: { var v = _getVector2!(); _from = new Vector4(v.x, v.y, 0f, 0f); break; }
            case Kind.Vector3: _from = V4(_getVector3!()); break;
            case Kind.Color: { var c = _getColor!(); _from = new Vector4(c.r, c.g, c.b, c.a); break; }
        }
    }

    private void Finish()
    {
        // The exact end: forward for Restart; for Yoyo an even number of plays ends back at the start.
        bool backAtStart = loopType == LoopType.Yoyo && loops > 0 && (loops & 1) == 0;
        Apply(backAtStart ? 0f : 1f);
        isActive = false;
        isComplete = true;
        _onComplete?.Invoke();
    }

    private void Apply(float k)
    {
        if (kind == Kind.LocalRotation)
        {
            transform!.localRotation = k == 1f ? _toRotation : k == 0f ? _fromRotation : Quaternion.SlerpUnclamped(_fromRotation, _toRotation, k);
            return;
        }
        var v = k == 1f ? _to : k == 0f ? _from : _from + (_to - _from) * k;
        switch (kind)
        {
            case Kind.Position: transform!.position = V3(v); break;
            case Kind.LocalPosition: transform!.localPosition = V3(v); break;
            case Kind.Scale: transform!.localScale = V3(v); break;
            case Kind.Float: _setFloat!(v.x); break;
            case Kind.Vector2: _setVector2!(new Vector2(v.x, v.y)); break;
            case Kind.Vector3: _setVector3!(V3(v)); break;
            case Kind.Color: _setColor!(new Color(v.x, v.y, v.z, v.w)); break;
        }
    }

    private static Vector4 V4(Vector3 v) => new(v.x, v.y, v.z, 0f);
    private static Vector3 V3(Vector4 v) => new(v.x, v.y, v.z);
}
