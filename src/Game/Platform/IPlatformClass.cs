namespace LaneRush.Game.Platform;

/// <summary>
/// A plug-in object or platform class that the game calls methods of by name, with the arguments as a
/// list of values (texts, booleans, 32- and 64-bit integers, doubles, byte arrays), as on the phone.
/// </summary>
public interface IPlatformClass
{
    /// <summary>Calls a class-style (static) method; the result is null for methods without one.</summary>
    object? CallStatic(string method, params object?[] args);

    /// <summary>Calls an instance-style method; a local service has one object, so it is the class-style call unless it says otherwise.</summary>
    object? Call(string method, params object?[] args) => CallStatic(method, args);

    /// <summary>An instance-style call asking for an answer of a type: the zero value of the type when the answer is not one.</summary>
    T? Call<T>(string method, params object?[] args) => Call(method, args) is T value ? value : default;

    /// <summary>A class-style call asking for an answer of a type: the zero value of the type when the answer is not one.</summary>
    T? CallStatic<T>(string method, params object?[] args) => CallStatic(method, args) is T value ? value : default;
}
