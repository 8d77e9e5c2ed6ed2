using System.Numerics;

namespace YelkRun.Engine.Input;

/// <summary>
/// One action of an action map, bound to one or more controls. While enabled, the input step turns changes of its
/// controls into phases: started and performed on a press, canceled on the release (a pass-through action without a
/// press interaction is performed on every change of its value instead).
/// </summary>
public sealed class InputAction
{
    private readonly List<InputControl> _bindings = new(2);
    private readonly InputSystem _input;
    private bool _wasActuated;
    private Vector2 _lastValue;
    private double _startTime;

    public InputAction(InputSystem input, string name, InputActionType type, string expectedControlType = "",
        bool pressInteraction = false, Guid? id = null)
    {
        _input = input;
        Name = name;
        Type = type;
        ExpectedControlType = expectedControlType;
        PressInteraction = pressInteraction;
        Id = id ?? Guid.NewGuid();
    }

    public string Name { get; }

    public Guid Id { get; }

    public InputActionType Type { get; }

    /// <summary>"Button", "Vector2", or empty for any control.</summary>
    public string ExpectedControlType { get; }

    public bool PressInteraction { get; }

    public IReadOnlyList<InputControl> Bindings => _bindings;

    public bool Enabled { get; private set; }

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    public event Action<InputActionContext>? Started;
    public event Action<InputActionContext>? Performed;
    public event Action<InputActionContext>? Canceled;

    public InputAction AddBinding(InputControl control)
    {
        _bindings.Add(control);
        return this;
    }

    /// <summary>The current value of the first bound 2D control.</summary>
    public Vector2 ReadVector2()
    {
        foreach (var control in _bindings)
        {
            if (control == InputControl.PrimaryTouchPosition) return ControlReader.ReadVector(control, _input.Devices);
        }
        return Vector2.Zero;
    }

    public bool IsPressed() => Enabled && IsActuated(_input.Devices);

    /// <summary>Starts listening; a control already held when this is called does not count until pressed again.</summary>
    public void Enable()
    {
        if (Enabled) return;
        Enabled = true;
        Phase = InputActionPhase.Waiting;
        _wasActuated = IsActuated(_input.Devices);
        _lastValue = ReadVector2();
        _input.Register(this);
    }

    public void Disable()
    {
        if (!Enabled) return;
        Enabled = false;
        Phase = InputActionPhase.Disabled;
        _wasActuated = false;
        _input.Unregister(this);
    }

    internal void Update(IInputDevices devices, double time)
    {
        if (Type == InputActionType.PassThrough && !PressInteraction)
        {
            var value = ReadVector2();
            if (value == _lastValue) return;
            _lastValue = value;
            _startTime = time;
            Raise(Performed, InputActionPhase.Performed, time);
            Phase = InputActionPhase.Waiting;
            return;
        }

        var actuated = IsActuated(devices);
        if (actuated == _wasActuated) return;
        _wasActuated = actuated;
        if (actuated)
        {
            _startTime = time;
            Raise(Started, InputActionPhase.Started, time);
            if (Enabled) Raise(Performed, InputActionPhase.Performed, time);
        }
        else
        {
            Raise(Canceled, InputActionPhase.Canceled, time);
            if (Enabled) Phase = InputActionPhase.Waiting;
        }
    }

    private void Raise(Action<InputActionContext>? handlers, InputActionPhase phase, double time)
    {
        Phase = phase;
        handlers?.Invoke(new InputActionContext(this, phase, time, _startTime));
    }

    private bool IsActuated(IInputDevices devices)
    {
        foreach (var control in _bindings)
        {
            if (ControlReader.IsActuated(control, devices)) return true;
        }
        return false;
    }

    public override string ToString() => Name;
}
