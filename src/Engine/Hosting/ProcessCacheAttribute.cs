namespace LaneRush.Engine;

/// <summary>
/// Marks a static field that may keep its value from one host to the next because it only caches
/// what the process would compute again the same way (a built mesh, a parsed table). Run state never
/// carries it: that registers a reset with <see cref="StaticState"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = false)]
public sealed class ProcessCacheAttribute : Attribute
{
}
