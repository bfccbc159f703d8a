/*
 * Resolves a method name to a reflected method by walking the type's inheritance chain, and keeps
 * each answer, a null one included, under the type, name and runtime type of the argument.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tidyvale.Engine.Objects.Internal;

/// <summary>Looks up (and caches) the method a message or animation event names on a behaviour type.</summary>
internal static class MessageMethods
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Cache = new();

    public static MethodInfo? Find(Type type, string name, object? argument) =>
        Cache.GetOrAdd((type, name, argument?.GetType()), static key => Lookup(key.Item1, key.Item2, key.Item3));

    /// <summary>
    /// Walks from the most derived type up, stopping before MonoBehaviour. A one-parameter method
    /// that accepts argType wins at once, even one on a base type over a parameterless one further
    /// down; otherwise the most derived parameterless method is returned.
    /// </summary>
    private static MethodInfo? Lookup(Type type, string name, Type? argType)
    {
        MethodInfo? noArgs = null;
        for (var t = type; t is not null && t != typeof(MonoBehaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name) continue;
                var ps = m.GetParameters();
                if (ps.Length == 1 && argType is not null && ps[0].ParameterType.IsAssignableFrom(argType)) return m;
                if (ps.Length == 0) noArgs ??= m;
            }
        }
        return noArgs;
    }
}
