namespace LaneRush.Game.Platform;

/// <summary>
/// The do-nothing plug-in object: every call does nothing and a typed call answers the zero value of
/// its type (false, 0, null). It stands wherever no local service is registered.
/// </summary>
public sealed class NoClass : IPlatformClass
{
    public object? Call(string method, params object?[] args) => null;

    public object? CallStatic(string method, params object?[] args) => null;

    public T? Call<T>(string method, params object?[] args) => default;

    public T? CallStatic<T>(string method, params object?[] args) => default;
}
