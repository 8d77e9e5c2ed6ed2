/*
 * Groups actions that share one InputSystem and passes its own enabling and disabling on to them.
 * The actions, not the map, register with the input system and receive its updates, so the map's
 * flag only records the group's state and decides how a newly added action starts.
 */
namespace YelkRun.Engine.Input;

/// <summary>A named group of actions enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = new();
    private readonly InputSystem _input;

    public InputActionMap(InputSystem input, string name, Guid? id = null)
    {
        _input = input;
        Name = name;
        Id = id ?? Guid.NewGuid();
    }

    public string Name { get; }

    public Guid Id { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    public bool Enabled { get; private set; }

    public InputAction AddAction(string name, InputActionType type, string expectedControlType = "",
        bool pressInteraction = false, Guid? id = null)
    {
        var action = new InputAction(_input, name, type, expectedControlType, pressInteraction, id);
        _actions.Add(action);
        // Enable reaches just the actions already in the list, so one added to an enabled map has
        // to be started here.
        if (Enabled) action.Enable();
        return action;
    }

    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var action in _actions)
        {
            if (action.Name == nameOrId || action.Id.ToString() == nameOrId) return action;
        }
        if (throwIfNotFound) throw new ArgumentException($"No action '{nameOrId}' in map '{Name}'.", nameof(nameOrId));
        return null;
    }

    public void Enable()
    {
        Enabled = true;
        // An action that is already enabled ignores the call, so repeating this does not register
        // it twice.
        foreach (var action in _actions) action.Enable();
    }

    public void Disable()
    {
        Enabled = false;
        foreach (var action in _actions) action.Disable();
    }
}
