namespace LaneRush.Engine;

/// <summary>Draws a texture (a <see cref="Texture2D"/> or a camera's <see cref="RenderTexture"/>) over its
/// rectangle, showing the part <see cref="uvRect"/> selects.</summary>
public class RawImage : Graphic
{
    private Texture? _texture;

    public Texture? texture { get => _texture; set { _texture = value; SetAllDirty(); } }
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);
    public override Texture? mainTexture => _texture;

    public void SetNativeSize()
    {
        if (_texture is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(_texture.width * uvRect.width, _texture.height * uvRect.height);
    }

    internal override Vector2 PreferredSize(int axisMask)
        => _texture is null ? Vector2.zero : new Vector2(_texture.width * uvRect.width, _texture.height * uvRect.height);
}
