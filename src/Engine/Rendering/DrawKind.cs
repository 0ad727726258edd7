namespace LaneRush.Engine;

/// <summary>What a draw-list entry is.</summary>
public enum DrawKind { Mesh = 0, Particles = 1, Text = 2 }
