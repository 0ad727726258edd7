namespace LaneRush.Game.Platform.Ads;

/// <summary>A platform class the bridge calls static methods of by name, as on the phone.</summary>
public interface IPlatformClass
{
    /// <summary>Calls a static method; the result is null for methods without one.</summary>
    object? CallStatic(string method, params object?[] args);
}
