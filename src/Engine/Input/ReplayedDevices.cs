using System.Numerics;

namespace YelkRun.Engine.Input;

/// <summary>
/// The devices as they stood just after one of the frame's presses and releases: a control changed in the frame
/// reads as its last change up to that point (or, before its first, as the opposite of that first change); every
/// other control reads as it stands now. So a press and release that both came between two frames are seen in turn.
/// </summary>
internal sealed class ReplayedDevices : IInputDevices
{
    private IInputDevices _devices = new ScriptedInputDevices();
    private IReadOnlyList<InputChange> _changes = Array.Empty<InputChange>();
    private int _upTo;

    /// <summary>Shows the devices just after the change at this index.</summary>
    public IInputDevices After(IInputDevices devices, IReadOnlyList<InputChange> changes, int index)
    {
        _devices = devices;
        _changes = changes;
        _upTo = index;
        return this;
    }

    public bool IsKeyDown(Key key) => Read(InputChange.OfKey(key, false)) ?? _devices.IsKeyDown(key);

    public bool IsPointerDown => Read(InputChange.OfPointer(false)) ?? _devices.IsPointerDown;

    public Vector2 PointerPosition => _devices.PointerPosition;

    public bool IsGamepadButtonDown(GamepadButton button) => _devices.IsGamepadButtonDown(button);

    public Vector2 LeftStick => _devices.LeftStick;

    public bool IsHidBackDown => Read(InputChange.OfHidBack(false)) ?? _devices.IsHidBackDown;

    public bool IsSystemBackDown => _devices.IsSystemBackDown;

    private bool? Read(InputChange control)
    {
        for (var i = _upTo; i >= 0; i--)
        {
            if (_changes[i].SameControl(control)) return _changes[i].Down;
        }
        for (var i = _upTo + 1; i < _changes.Count; i++)
        {
            if (_changes[i].SameControl(control)) return !_changes[i].Down;
        }
        return null;
    }
}
