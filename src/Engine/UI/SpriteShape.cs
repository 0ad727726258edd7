namespace LaneRush.Engine;

/// <summary>What a sprite draws: a region of a texture, or a shape made by the renderer.</summary>
public enum SpriteShape
{
    Texture = 0,
    Rectangle = 1,
    RoundedRectangle = 2,
    Circle = 3,
    Ring = 4,
    Triangle = 5,
    Gradient = 6,
}
