/*
 * Keeps held keys and buttons in sets and the rest in settable properties, all lasting until code
 * changes them; a new instance reads as idle.
 */
using System.Numerics;

namespace YelkRun.Engine.Input;

/// <summary>Device state set by code: the headless host's idle devices and the tests' scripted presses.</summary>
public sealed class ScriptedInputDevices : IInputDevices
{
    private readonly HashSet<Key> _keys = new();
    private readonly HashSet<GamepadButton> _buttons = new();

    public bool IsPointerDown { get; set; }

    public Vector2 PointerPosition { get; set; }

    public Vector2 LeftStick { get; set; }

    public bool IsHidBackDown { get; set; }

    public bool IsSystemBackDown { get; set; }

    public bool IsKeyDown(Key key) => _keys.Contains(key);

    public bool IsGamepadButtonDown(GamepadButton button) => _buttons.Contains(button);

    /// <summary>
    /// Repeating a press or release changes nothing. No InputChange is queued, so a key set and
    /// cleared between two input steps goes unseen.
    /// </summary>
    public void SetKey(Key key, bool down)
    {
        if (down) _keys.Add(key);
        else _keys.Remove(key);
    }

    public void SetButton(GamepadButton button, bool down)
    {
        if (down) _buttons.Add(button);
        else _buttons.Remove(button);
    }
}
