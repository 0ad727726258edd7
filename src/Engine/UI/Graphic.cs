namespace LaneRush.Engine;

/// <summary>
/// The base of everything a canvas draws. A graphic with <see cref="raycastTarget"/> takes the pointer
/// over its rectangle even when fully transparent, which makes invisible hit areas and modal blockers.
/// The base class draws nothing; <see cref="Image"/>, <see cref="RawImage"/> and <see cref="Text"/> draw.
/// </summary>
public class Graphic : Behaviour
{
    private Color _color = Color.white;
    private Color _tintFrom = Color.white, _tintTo = Color.white;
    private float _tintStart, _tintDuration;
    private bool _tintUnscaled = true;
    private float _alphaFrom = 1f, _alphaTo = 1f, _alphaStart, _alphaDuration;
    private bool _alphaUnscaled = true;

    public virtual Color color { get => _color; set => _color = value; }
    private bool _raycastTarget = true;

    public bool raycastTarget
    {
        get => _raycastTarget;
        set
        {
            if (_raycastTarget == value) return;
            _raycastTarget = value;
            Transform.TreeChanged();
        }
    }

    /// <summary>How the graphic is drawn: none (or <see cref="defaultMaterial"/>) for normal colours, a
    /// desaturating material (<see cref="UIMaterials.Desaturate"/>) for grey, or a spotlight material with
    /// "_Center" and "_Radius" (<see cref="UIMaterials.CreateSpotlight"/>). A "_Alpha" float fades the graphic.</summary>
    public virtual Material? material { get; set; }
    public Material materialForRendering => material ?? defaultMaterial;
    public static Material defaultMaterial => UIMaterials.Default;

    /// <summary>A growing number that changes whenever something that affects the drawn result changes.</summary>
    public int dirtyVersion { get; protected set; }

    public RectTransform rectTransform => UiUtil.EnsureRect(this);
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The texture drawn, when the graphic draws one.</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>Order of this graphic on its canvas, as of the last UI pass (higher draws on top).</summary>
    public int depth { get; internal set; } = -1;

    public override void Awake() => UiUtil.EnsureRect(this);

    public virtual void SetAllDirty() => dirtyVersion++;
    public virtual void SetVerticesDirty() => dirtyVersion++;
    public virtual void SetLayoutDirty() => dirtyVersion++;
    public virtual void SetMaterialDirty() => dirtyVersion++;

    /// <summary>Fades the tint that selectables use (it multiplies <see cref="color"/>) to a target.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var cur = CurrentTint();
        if (!useAlpha) targetColor.a = cur.a;
        _tintFrom = cur;
        _tintTo = targetColor;
        _tintUnscaled = ignoreTimeScale;
        _tintStart = ignoreTimeScale ? Time.unscaledTime : Time.time;
        _tintDuration = MathF.Max(0f, duration);
    }

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        _alphaFrom = CurrentFadeAlpha();
        _alphaTo = alpha;
        _alphaUnscaled = ignoreTimeScale;
        _alphaStart = ignoreTimeScale ? Time.unscaledTime : Time.time;
        _alphaDuration = MathF.Max(0f, duration);
    }

    internal Color CurrentTint()
    {
        if (_tintDuration <= 0f) return _tintTo;
        float now = _tintUnscaled ? Time.unscaledTime : Time.time;
        return Color.Lerp(_tintFrom, _tintTo, (now - _tintStart) / _tintDuration);
    }

    internal float CurrentFadeAlpha()
    {
        if (_alphaDuration <= 0f) return _alphaTo;
        float now = _alphaUnscaled ? Time.unscaledTime : Time.time;
        return Mathf.Lerp(_alphaFrom, _alphaTo, (now - _alphaStart) / _alphaDuration);
    }

    /// <summary>The colour drawn before canvas-group alpha: colour × selectable tint × cross-faded alpha.</summary>
    internal Color DrawColor()
    {
        var c = UiUtil.Mul(color, CurrentTint());
        c.a *= CurrentFadeAlpha();
        return c;
    }

    /// <summary>True when the screen point (pixels, bottom left) lies on this graphic's rectangle.</summary>
    public bool Raycast(Vector2 screenPoint)
    {
        rectTransform.SyncChain();
        return RaycastInLine(screenPoint);
    }

    /// <summary><see cref="Raycast"/> for a graphic whose rectangles up to the canvas are in line with
    /// their anchors already (the pointer pass, right after the tree is brought up to date).</summary>
    internal bool RaycastInLine(Vector2 screenPoint)
    {
        var rt = rectTransform;
        if (!rt.ScreenPointToLocalSynced(screenPoint, out var local)) return false;
        var r = rt.rect;
        return local.x >= r.xMin && local.x <= r.xMax && local.y >= r.yMin && local.y <= r.yMax;
    }

    /// <summary>Size the graphic would like in layouts, when it has one (sprites, text).</summary>
    internal virtual Vector2 PreferredSize(int axisMask) => Vector2.zero;
}
