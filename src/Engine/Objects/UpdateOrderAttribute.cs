namespace LaneRush.Engine;

/// <summary>Orders Update and LateUpdate between behaviour types: lower runs first, default 0.
/// Within one order, behaviours run in creation order.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class UpdateOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>Marks a behaviour that keeps updating while the application is suspended (an overlay).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunWhileSuspendedAttribute : Attribute;
