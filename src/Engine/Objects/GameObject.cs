/*
 * Holds a scene node's components and answers lookups over them and over the child objects reached
 * through its transform. Changes to activation and components are recorded here first and then
 * reported to the world's lifecycle, except on templates, which only store them. Lookups skip
 * components marked destroyed, so a component may still be in the list and yet not be found.
 */
using YelkRun.Engine.Runtime;

namespace YelkRun.Engine.Objects;

/// <summary>A named, tagged node of the scene: a transform, components and child objects.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new(4);
    private string _name;
    private bool _activeSelf = true;

    internal GameObject(World world, string name, bool isTemplate)
    {
        World = world;
        _name = name;
        IsTemplate = isTemplate;
        // The transform is attached and listed by hand rather than through AddComponent, so the
        // lifecycle is not told of it. Attach is still needed: without it the transform's own
        // GameObject and World would throw.
        Transform = new Transform(this);
        Transform.Attach(this);
        _components.Add(Transform);
        ActiveInHierarchy = !isTemplate;
    }

    public World World { get; }

    internal override bool WorldEnded => World.HasQuit;

    public Transform Transform { get; }

    public override string Name
    {
        get => _name;
        set => _name = value;
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Templates live outside the scene: never found, updated or drawn, only cloned.</summary>
    public bool IsTemplate { get; }

    /// <summary>Kept across scene loads; set through <see cref="World.DontDestroyOnLoad"/>.</summary>
    public bool KeptAcrossLoads { get; internal set; }

    /// <summary>Not shown in the scene listing (for example the input manager's own object).</summary>
    public bool Hidden { get; set; }

    /// <summary>The build index of the scene the object belongs to; -1 once it is kept across loads.</summary>
    public int SceneIndex { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Changes only this object's own flag; ActiveInHierarchy, which also depends on the parents,
    /// is not touched here. The flag is stored before the lifecycle is told, so code run from that
    /// call already reads the new value.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        if (!IsTemplate) World.Lifecycle.ActivationChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        // Attaching comes first because a component's World and GameObject throw until it has an
        // owner. It is also listed before the lifecycle hears of it, so GetComponent can already
        // find it by then.
        component.Attach(this);
        _components.Add(component);
        if (!IsTemplate) World.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Searches depth first: this object, then each child's whole subtree in order, stopping at the
    /// first match. Templates pass the first check because they start with ActiveInHierarchy false
    /// and would otherwise never yield anything; below them, a child's own flag still decides.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.GameObject.ActiveSelf) continue;
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponentsInChildren(result, includeInactive);
        return result;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>
    /// Appends to the caller's list, parents before children, so one list serves the whole
    /// recursion. Each level tests its own flag only: an inactive object drops its whole subtree,
    /// while inactive parents above the starting object are not considered.
    /// </summary>
    internal void CollectComponentsInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !_activeSelf) return;
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed) result.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            child.GameObject.CollectComponentsInChildren(result, includeInactive);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Unlike AddComponent, this does not notify the lifecycle, so the caller has to see to any
    /// lifecycle steps the clone needs.
    /// </summary>
    internal void AddClonedComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }
}
