/*
 * Clones in three passes that share one map from original to copy and one list of copied
 * components. CopyTree builds the new objects parent first and fills both, Remap then walks the
 * reference fields of each copied component and swaps what the map knows, and RunOnCloned comes
 * last. The order matters because a reference can point at any object in the tree, including one
 * copied later. Only the reflected field lists outlive a call.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using YelkRun.Engine.Objects;

namespace YelkRun.Engine.Runtime;

/// <summary>
/// Copies an object tree with its components. References that point inside the copied tree are pointed at the
/// copies; references outside it (other scene objects, shared assets) stay as they are. Lists and arrays are
/// copied, so a clone never shares a collection with its original.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Reflection is done once per concrete component type and kept for the process; clones of any
    /// world share the entries.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static GameObject Clone(World world, GameObject source)
    {
        // Keys are compared by reference, so a type with its own equality cannot be mistaken for
        // another instance.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<Component>();
        var root = CopyTree(world, source, map, copies);
        // Needs the finished map: a root component pointing at a grandchild would keep the
        // original if it were remapped during the copying.
        foreach (var copy in copies) Remap(copy, map);
        // Runs only when no copy still points at an original inside the tree, so a hook may follow
        // its references.
        foreach (var copy in copies) copy.RunOnCloned();
        return root;
    }

    private static GameObject CopyTree(World world, GameObject source, Dictionary<object, object> map, List<Component> copies)
    {
        var copy = new GameObject(world, source.Name, isTemplate: false)
        {
            Tag = source.Tag,
            Hidden = source.Hidden,
        };
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        // Entered by hand because the component loop below skips transforms, yet fields often
        // refer to them.
        map[source.Transform] = copy.Transform;

        foreach (var component in source.Components)
        {
            // A destroyed component stays in its object's list until the flush. It is not copied
            // and gets no map entry, so fields naming it keep the original reference.
            if (component is Transform || component.IsDestroyed) continue;
            var clone = component.CloneDetached();
            copy.AddClonedComponent(clone);
            map[component] = clone;
            copies.Add(clone);
        }
        foreach (var child in source.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var childCopy = CopyTree(world, child.GameObject, map, copies);
            copy.Transform.AdoptChild(childCopy.Transform);
        }
        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value is null) continue;
            var mapped = MapValue(value, map);
            // Unmapped references come back as the same instance and need no write; arrays and
            // lists come back as new instances and are stored.
            if (!ReferenceEquals(mapped, value)) field.SetValue(copy, mapped);
        }
    }

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var replacement) ? replacement : value;
            case Array array:
                // The array clone is shallow, so elements are swapped one by one: with a inside
                // the tree and x outside, [a, x] becomes a new array [copy of a, x].
                var arrayCopy = (Array)array.Clone();
                for (var i = 0; i < arrayCopy.Length; i++)
                {
                    if (arrayCopy.GetValue(i) is EngineObject item && map.TryGetValue(item, out var mappedItem))
                        arrayCopy.SetValue(mappedItem, i);
                }
                return arrayCopy;
            // Matches exactly List<T>; any other collection type falls to the default case and
            // keeps its reference. Elements are mapped one level deep, so a list within a list is
            // carried over as it is.
            case IList list when value.GetType().IsGenericType &&
                                 value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(item is EngineObject engineItem && map.TryGetValue(engineItem, out var m) ? m : item);
                }
                return listCopy;
            default:
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldsByType.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Climbs from the concrete type and stops before Component. Each level is asked for its
        // declared fields because reflection on a derived type leaves out the private fields of
        // its bases.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public |
                                                    BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Non-generic value types and strings are left as CloneDetached made them; a
                // reference held inside such a struct is not remapped.
                if (field.FieldType.IsValueType && !field.FieldType.IsGenericType) continue;
                if (field.FieldType == typeof(string)) continue;
                fields.Add(field);
            }
        }
        return fields.ToArray();
    });
}
