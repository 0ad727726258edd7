namespace LaneRush.Game.Data;

/// <summary>Marks a member the game sets at run time: an authored file may not contain it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute;
