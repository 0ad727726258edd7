namespace LaneRush.Game.Core;

/// <summary>
/// The rule of one controller type, read once by <see cref="Controller{T}"/>. A controller without it
/// is a scene controller whose <c>instance</c> searches active objects.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ControllerAttribute : Attribute
{
    public ControllerLifetime Lifetime { get; init; } = ControllerLifetime.Scene;

    public ControllerSearch Search { get; init; } = ControllerSearch.Active;
}
