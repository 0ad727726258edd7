namespace LaneRush.Engine;

/// <summary>Where a triangle sprite points.</summary>
public enum SpriteDirection { Up = 0, Right = 1, Down = 2, Left = 3 }
