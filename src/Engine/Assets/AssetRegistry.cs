namespace LaneRush.Engine;

/// <summary>Named asset builders of one context and the templates they built.</summary>
internal sealed class AssetRegistry
{
    public readonly Dictionary<string, Func<Object?>> Builders = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Object?> Built = new(StringComparer.Ordinal);
}
