using System.Numerics;

namespace YelkRun.Engine.Input;

/// <summary>
/// The state of the input devices at the moment of asking, supplied by the host (the desktop window maps its
/// keyboard, mouse and gamepads here; tests script it). The input step reads it once per frame.
/// </summary>
public interface IInputDevices
{
    bool IsKeyDown(Key key);

    /// <summary>The primary touch is down (on the desktop: the left mouse button).</summary>
    bool IsPointerDown { get; }

    /// <summary>The primary touch's position in screen pixels, origin at the bottom-left corner, y up.</summary>
    Vector2 PointerPosition { get; }

    bool IsGamepadButtonDown(GamepadButton button);

    /// <summary>The first gamepad's left stick, each axis from -1 to 1, x right and y up.</summary>
    Vector2 LeftStick { get; }

    /// <summary>The back button of a generic HID device (on the desktop: the mouse's back side button).</summary>
    bool IsHidBackDown { get; }

    /// <summary>The system's own back key (a phone's back key); desktops have none.</summary>
    bool IsSystemBackDown { get; }
}
