namespace LaneRush.Engine;

/// <summary>How the lines of a 3D text line up with each other.</summary>
public enum TextAlignment { Left = 0, Center = 1, Right = 2 }
