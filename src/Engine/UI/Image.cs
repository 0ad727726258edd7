namespace LaneRush.Engine;

/// <summary>
/// Draws a <see cref="Sprite"/> (a plain white rectangle without one) tinted by <see cref="Graphic.color"/>.
/// <see cref="Type.Filled"/> shows a fraction of it: horizontally, vertically or as a clock sweep.
/// </summary>
public class Image : Graphic
{
    public enum Type { Simple = 0, Sliced = 1, Tiled = 2, Filled = 3 }
    public enum FillMethod { Horizontal = 0, Vertical = 1, Radial90 = 2, Radial180 = 3, Radial360 = 4 }
    public enum OriginHorizontal { Left = 0, Right = 1 }
    public enum OriginVertical { Bottom = 0, Top = 1 }
    public enum Origin90 { BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3 }
    public enum Origin180 { Bottom = 0, Left = 1, Top = 2, Right = 3 }
    public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }

    private Sprite? _sprite;
    private float _fillAmount = 1f;

    public Sprite? sprite { get => _sprite; set { _sprite = value; SetAllDirty(); } }
    public Sprite? overrideSprite { get; set; }
    /// <summary>The sprite drawn: the override when set.</summary>
    public Sprite? activeSprite => overrideSprite ?? _sprite;
    public Type type { get; set; } = Type.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    public int fillOrigin { get; set; }
    public float fillAmount { get => _fillAmount; set => _fillAmount = Mathf.Clamp01(value); }
    public bool fillClockwise { get; set; } = true;
    public bool fillCenter { get; set; } = true;
    public bool preserveAspect { get; set; }
    public float pixelsPerUnitMultiplier { get; set; } = 1f;
    public bool useSpriteMesh { get; set; }

    public override Texture? mainTexture => activeSprite?.texture;

    /// <summary>Makes the rectangle the sprite's native size.</summary>
    public void SetNativeSize()
    {
        var s = activeSprite;
        if (s is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = s.rect.size * (100f / s.pixelsPerUnit);
    }

    internal override Vector2 PreferredSize(int axisMask)
    {
        var s = activeSprite;
        if (s is null) return Vector2.zero;
        if (type is Type.Sliced or Type.Tiled) return new Vector2(s.border.x + s.border.z, s.border.y + s.border.w);
        return s.rect.size * (100f / s.pixelsPerUnit);
    }

    /// <summary>The part of the rectangle the picture covers (all of it, or the centred fit when preserving aspect).</summary>
    internal Rect DrawRect()
    {
        var r = rectTransform.rect;
        var s = activeSprite;
        if (!preserveAspect || s is null || type is Type.Sliced or Type.Tiled || s.rect.width <= 0f || s.rect.height <= 0f) return r;
        float aspect = s.rect.width / s.rect.height;
        if (r.width / MathF.Max(1E-6f, r.height) > aspect)
        {
            float w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        float h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }
}
