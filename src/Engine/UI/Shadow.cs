namespace LaneRush.Engine;

/// <summary>Draws the graphic on the same object once more, offset and in <see cref="effectColor"/>, behind it.</summary>
public class Shadow : Behaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    /// <summary>Offset in canvas units, x right and y up.</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);
    /// <summary>When set, the shadow's alpha also follows the graphic's own alpha.</summary>
    public bool useGraphicAlpha { get; set; } = true;
}
