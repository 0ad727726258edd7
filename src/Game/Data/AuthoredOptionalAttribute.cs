namespace LaneRush.Game.Data;

/// <summary>Marks a member an authored file may leave out; it then keeps its construction default.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredOptionalAttribute : Attribute;
