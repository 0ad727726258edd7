namespace LaneRush.Engine;

/// <summary>How a transparent surface mixes with what is behind it.</summary>
public enum BlendMode { Opaque = 0, Alpha = 1, Additive = 2 }
