namespace LaneRush.Engine;

/// <summary>A texture a camera draws into (a portrait, a mirror); a RawImage can show it.</summary>
public sealed class RenderTexture : Texture
{
    public int depth { get; }

    public RenderTexture(int width, int height, int depth)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.depth = depth;
    }

    /// <summary>Set by a backend when it drew into this texture, so viewers know it changed.</summary>
    public void MarkDrawn() => version++;

    public bool IsCreated() => true;
    public void Release() { }
}
