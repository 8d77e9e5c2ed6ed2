/*
 * Translates a bound control into a query on the devices passed in, keeping no state of its own.
 * InputAction asks IsActuated about its bindings until one is pressed, and takes the touch
 * position from ReadVector; comparing the answers with earlier ones to find presses and releases
 * is left to InputAction.
 */
using System.Numerics;

namespace YelkRun.Engine.Input;

/// <summary>Reads one bound control from the host's device state.</summary>
internal static class ControlReader
{
    // A stick direction counts as pressed past half way, like a trigger's press point.
    private const float PressPoint = 0.5f;

    /// <summary>
    /// The stick bounds are inclusive: X = -0.5 counts as left, 0.5 as right, 0.49 as neither. The
    /// touch position has no pressed state, so it reads false, as does a value without a case.
    /// </summary>
    public static bool IsActuated(InputControl control, IInputDevices devices) => control switch
    {
        InputControl.PrimaryTouchPress => devices.IsPointerDown,
        InputControl.PrimaryTouchPosition => false,
        InputControl.KeyboardEscape => devices.IsKeyDown(Key.Escape),
        InputControl.KeyboardA => devices.IsKeyDown(Key.A),
        InputControl.KeyboardD => devices.IsKeyDown(Key.D),
        InputControl.KeyboardLeftArrow => devices.IsKeyDown(Key.LeftArrow),
        InputControl.KeyboardRightArrow => devices.IsKeyDown(Key.RightArrow),
        InputControl.AndroidGamepadBack => devices.IsGamepadButtonDown(GamepadButton.Back),
        InputControl.HidBack => devices.IsHidBackDown,
        InputControl.AnyBack => devices.IsSystemBackDown || devices.IsHidBackDown ||
                                devices.IsGamepadButtonDown(GamepadButton.Back),
        InputControl.GamepadDpadLeft => devices.IsGamepadButtonDown(GamepadButton.DpadLeft),
        InputControl.GamepadDpadRight => devices.IsGamepadButtonDown(GamepadButton.DpadRight),
        InputControl.GamepadLeftStickLeft => devices.LeftStick.X <= -PressPoint,
        InputControl.GamepadLeftStickRight => devices.LeftStick.X >= PressPoint,
        _ => false,
    };

    public static Vector2 ReadVector(InputControl control, IInputDevices devices) =>
        control == InputControl.PrimaryTouchPosition ? devices.PointerPosition : Vector2.Zero;
}
