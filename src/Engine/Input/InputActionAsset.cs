/*
 * Owns a list of action maps, switches them on and off together and looks up maps and actions by
 * text. Maps are created here so that they share the asset's InputSystem, with which their actions
 * register when enabled. Disposing only disables, which takes the actions out of the per-frame
 * update.
 */
namespace YelkRun.Engine.Input;

/// <summary>An action set: its maps, each with its actions and bindings. Every instance has its own enabled state.</summary>
public sealed class InputActionAsset : IDisposable
{
    private readonly List<InputActionMap> _maps = new();
    private readonly InputSystem _input;

    public InputActionAsset(InputSystem input, string name)
    {
        _input = input;
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionMap> ActionMaps => _maps;

    /// <summary>
    /// Records the last Enable or Disable call made here; a map switched by itself leaves it
    /// unchanged.
    /// </summary>
    public bool Enabled { get; private set; }

    public InputActionMap AddActionMap(string name, Guid? id = null)
    {
        var map = new InputActionMap(_input, name, id);
        _maps.Add(map);
        return map;
    }

    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var map in _maps)
        {
            // The id must be in Guid's default text form, lowercase with hyphens, because the
            // comparison is exact.
            if (map.Name == nameOrId || map.Id.ToString() == nameOrId) return map;
        }
        if (throwIfNotFound) throw new ArgumentException($"No action map '{nameOrId}' in '{Name}'.", nameof(nameOrId));
        return null;
    }

    /// <summary>Finds "Map/Action", or an action by name in any map.</summary>
    public InputAction? FindAction(string path, bool throwIfNotFound = false)
    {
        var slash = path.IndexOf('/');
        // "Menu/Back" has its slash at 4, giving map "Menu" and action "Back". A slash at 0 names
        // no map, so that path is searched whole below.
        if (slash > 0) return FindActionMap(path[..slash], throwIfNotFound)?.FindAction(path[(slash + 1)..], throwIfNotFound);
        foreach (var map in _maps)
        {
            // Called without throwing, so a miss moves on to the next map; the first match in map
            // order wins.
            var found = map.FindAction(path);
            if (found is not null) return found;
        }
        if (throwIfNotFound) throw new ArgumentException($"No action '{path}' in '{Name}'.", nameof(path));
        return null;
    }

    public void Enable()
    {
        Enabled = true;
        foreach (var map in _maps) map.Enable();
    }

    public void Disable()
    {
        Enabled = false;
        foreach (var map in _maps) map.Disable();
    }

    public void Dispose() => Disable();
}
