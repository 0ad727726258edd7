namespace LaneRush.Engine;

/// <summary>Like <see cref="Shadow"/>, drawn at the four diagonal offsets, so the graphic gets a rim.</summary>
public sealed class Outline : Shadow { }
