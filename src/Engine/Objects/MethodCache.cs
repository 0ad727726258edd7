/*
 * Caches reflection results for the life of the process: Find resolves instance methods by name
 * and parameter count, and Info records a behaviour type's overridden update callbacks and
 * attributes.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace LaneRush.Engine;

/// <summary>Looks up methods by name for delayed calls, messages and coroutines by name.</summary>
internal static class MethodCache
{
    private static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name, int parameterCount)
        => Cache.GetOrAdd((type, name, parameterCount), static key =>
        {
            // Walks up from the given type one level at a time, because reflection leaves a base
            // class's private methods out of a derived type's list; the most derived match wins.
            for (Type? t = key.Item1; t is not null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length == key.Item3 && !m.IsGenericMethodDefinition) return m;
            }
            // A miss is cached as null too, so asking again skips the walk.
            return null;
        });

    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> Infos = new();

    public static BehaviourTypeInfo Info(Type type) => Infos.GetOrAdd(type, static t =>
    {
        bool Overrides(string name, params Type[] args)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, args);
            // An Update inherited straight from Behaviour gives false; one overridden in a class
            // between gives true.
            return m is not null && m.DeclaringType != typeof(Behaviour);
        }
        var order = t.GetCustomAttribute<UpdateOrderAttribute>(true)?.Order ?? 0;
        return new BehaviourTypeInfo(
            Overrides(nameof(Behaviour.Update)),
            Overrides(nameof(Behaviour.LateUpdate)),
            order,
            t.GetCustomAttribute<RunWhileSuspendedAttribute>(true) is not null);
    });
}

internal sealed record BehaviourTypeInfo(bool HasUpdate, bool HasLateUpdate, int Order, bool RunsWhileSuspended);
