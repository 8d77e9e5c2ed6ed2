/*
 * Stands between the real devices and the game's input reading, and decides on each Filter call
 * which of the two the caller should read from. While a dialog is open it reports nothing pressed
 * and notes whatever is down; after closing it hides just those inputs until a Filter call sees
 * them released. The held state changes only in Filter, so it must be called regularly, before the
 * input is read.
 */
using System.Numerics;
using YelkRun.Engine.Input;

namespace YelkRun.Engine.Overlays;

/// <summary>
/// Idle devices while a dialog is shown. A key, button or pointer still held when the dialog closes stays hidden
/// until it is released, so the Escape that cancelled a dialog does not also reach the game as a back press.
/// </summary>
internal sealed class ModalInputGate : IInputDevices
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] GamepadButtons = Enum.GetValues<GamepadButton>();

    private readonly HashSet<Key> _heldKeys = new();
    private readonly HashSet<GamepadButton> _heldButtons = new();
    private IInputDevices _devices = new ScriptedInputDevices();
    private bool _open;
    private bool _pointerHeld;
    private bool _stickHeld;
    private bool _hidBackHeld;
    private bool _systemBackHeld;

    public IInputDevices Filter(IInputDevices devices, bool dialogOpen)
    {
        _devices = devices;
        _open = dialogOpen;
        if (dialogOpen)
        {
            // Held inputs only accumulate while the dialog is open; one released in the meantime
            // stays noted until the first call after closing drops it.
            foreach (var key in Keys)
            {
                if (devices.IsKeyDown(key)) _heldKeys.Add(key);
            }
            foreach (var button in GamepadButtons)
            {
                if (devices.IsGamepadButtonDown(button)) _heldButtons.Add(button);
            }
            _pointerHeld |= devices.IsPointerDown;
            _stickHeld |= devices.LeftStick != Vector2.Zero;
            _hidBackHeld |= devices.IsHidBackDown;
            _systemBackHeld |= devices.IsSystemBackDown;
            return this;
        }
        // Nothing is added once the dialog is closed, so releases can only shrink the held state.
        // With Escape still down at closing, the gate hides Escape but passes other keys; on the
        // first call that finds it up, the entry goes and the real devices are returned.
        _heldKeys.RemoveWhere(key => !devices.IsKeyDown(key));
        _heldButtons.RemoveWhere(button => !devices.IsGamepadButtonDown(button));
        _pointerHeld &= devices.IsPointerDown;
        _stickHeld &= devices.LeftStick != Vector2.Zero;
        _hidBackHeld &= devices.IsHidBackDown;
        _systemBackHeld &= devices.IsSystemBackDown;
        var anyHeld = _heldKeys.Count > 0 || _heldButtons.Count > 0 || _pointerHeld || _stickHeld || _hidBackHeld || _systemBackHeld;
        return anyHeld ? this : devices;
    }

    public bool IsKeyDown(Key key) => !_open && !_heldKeys.Contains(key) && _devices.IsKeyDown(key);

    public bool IsPointerDown => !_open && !_pointerHeld && _devices.IsPointerDown;

    /// <summary>
    /// The position passes through even while a dialog is open; only the press is hidden.
    /// </summary>
    public Vector2 PointerPosition => _devices.PointerPosition;

    public bool IsGamepadButtonDown(GamepadButton button) => !_open && !_heldButtons.Contains(button) && _devices.IsGamepadButtonDown(button);

    /// <summary>
    /// A stick held at closing reads as zero until a Filter call finds it at exactly zero; merely
    /// changing its direction does not release it.
    /// </summary>
    public Vector2 LeftStick => _open || _stickHeld ? Vector2.Zero : _devices.LeftStick;

    public bool IsHidBackDown => !_open && !_hidBackHeld && _devices.IsHidBackDown;

    public bool IsSystemBackDown => !_open && !_systemBackHeld && _devices.IsSystemBackDown;
}
