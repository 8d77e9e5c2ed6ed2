/*
 * Keeps one list per tracked type, built on the first Track call by scanning the existing objects
 * and then updated through Added and Removed. Lifecycle reports a component when it joins and
 * again when it is torn down.
 */
using YelkRun.Engine.Objects;

namespace YelkRun.Engine.Runtime;

/// <summary>Live lists of components of the kinds the engine walks every frame (renderers, colliders, UI).</summary>
public sealed class ComponentRegistry
{
    private readonly Dictionary<Type, ITracker> _trackers = new();
    private readonly List<ITracker> _all = new();

    internal IReadOnlyList<T> Track<T>(IEnumerable<GameObject> existing) where T : class
    {
        // Later calls ignore the objects passed in and return the same live list, so a caller
        // looping over it must not add or remove matching components meanwhile.
        if (_trackers.TryGetValue(typeof(T), out var known)) return ((Tracker<T>)known).Items;
        var tracker = new Tracker<T>();
        foreach (var gameObject in existing)
        {
            foreach (var component in gameObject.Components) tracker.Added(component);
        }
        _trackers.Add(typeof(T), tracker);
        _all.Add(tracker);
        return tracker.Items;
    }

    internal void Added(Component component)
    {
        foreach (var tracker in _all) tracker.Added(component);
    }

    internal void Removed(Component component)
    {
        foreach (var tracker in _all) tracker.Removed(component);
    }

    private interface ITracker
    {
        void Added(Component component);
        void Removed(Component component);
    }

    private sealed class Tracker<T> : ITracker where T : class
    {
        public readonly List<T> Items = new();

        public void Added(Component component)
        {
            // T may be a base class or interface, so one component can sit in several lists. The
            // destroyed check matters for the first scan, which can meet components still awaiting
            // the flush.
            if (component is T item && !component.IsDestroyed) Items.Add(item);
        }

        public void Removed(Component component)
        {
            if (component is T item) Items.Remove(item);
        }
    }
}
