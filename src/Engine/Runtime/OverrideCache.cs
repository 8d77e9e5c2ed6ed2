/*
 * Reflects on a type and method name when the pair is first asked about, then answers from a
 * process-wide dictionary.
 */
using System.Collections.Concurrent;
using System.Reflection;
using YelkRun.Engine.Objects;

namespace YelkRun.Engine.Runtime;

/// <summary>Remembers which behaviour types override a per-frame step, so empty steps cost nothing.</summary>
internal static class OverrideCache
{
    private static readonly ConcurrentDictionary<(Type, string), bool> Known = new();

    public static bool Overrides(Type type, string method) =>
        Known.GetOrAdd((type, method), static key =>
        {
            var found = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                Type.EmptyTypes);
            // A version inherited from a class between the type and Behaviour counts too; no such
            // method gives false.
            return found is not null && found.DeclaringType != typeof(Behaviour);
        });
}
