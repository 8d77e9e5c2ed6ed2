/*
 * Bindings hold these values and ControlReader turns them into device queries, so a new member
 * needs a case there.
 */
namespace YelkRun.Engine.Input;

/// <summary>The physical controls a binding can name.</summary>
public enum InputControl
{
    PrimaryTouchPress,
    PrimaryTouchPosition,
    KeyboardEscape,
    KeyboardA,
    KeyboardD,
    KeyboardLeftArrow,
    KeyboardRightArrow,
    AndroidGamepadBack,
    HidBack,
    AnyBack,
    GamepadDpadLeft,
    GamepadDpadRight,
    GamepadLeftStickLeft,
    GamepadLeftStickRight,
}
