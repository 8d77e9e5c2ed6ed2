using System.Numerics;
using Raylib_cs;
using YelkRun.Platform.Input;
using EngineGamepadButton = YelkRun.Platform.Input.GamepadButton;
using GamepadButton = Raylib_cs.GamepadButton;

namespace YelkRun.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse and first gamepad as the input layer sees them. A key tapped so fast that it was
/// down at neither frame still counts as down for the frame that saw its press queued, so the tap is not lost.
/// </summary>
internal sealed class RaylibInputDevices : IInputDevices
{
    private const int Gamepad = 0;

    private readonly KeyPresses _keys;

    public RaylibInputDevices(KeyPresses keys) => _keys = keys;

    public bool IsKeyDown(Key key)
    {
        var raylibKey = key switch
        {
            Key.Escape => KeyboardKey.Escape,
            Key.A => KeyboardKey.A,
            Key.D => KeyboardKey.D,
            Key.LeftArrow => KeyboardKey.Left,
            Key.RightArrow => KeyboardKey.Right,
            _ => KeyboardKey.Null,
        };
        return raylibKey != KeyboardKey.Null && (Raylib.IsKeyDown(raylibKey) || _keys.Count(raylibKey) > 0);
    }

    public bool IsPointerDown => Raylib.IsMouseButtonDown(MouseButton.Left);

    /// <summary>The input layer counts from the bottom-left corner, y up; raylib from the top-left, y down.</summary>
    public Vector2 PointerPosition
    {
        get
        {
            var mouse = Raylib.GetMousePosition();
            return new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        }
    }

    public bool IsGamepadButtonDown(EngineGamepadButton button)
    {
        if (!Raylib.IsGamepadAvailable(Gamepad)) return false;
        var raylibButton = button switch
        {
            EngineGamepadButton.DpadLeft => GamepadButton.LeftFaceLeft,
            EngineGamepadButton.DpadRight => GamepadButton.LeftFaceRight,
            EngineGamepadButton.Back => GamepadButton.MiddleLeft,
            _ => GamepadButton.Unknown,
        };
        return raylibButton != GamepadButton.Unknown && Raylib.IsGamepadButtonDown(Gamepad, raylibButton);
    }

    /// <summary>Raylib's stick y grows downwards; the input layer's grows upwards.</summary>
    public Vector2 LeftStick => Raylib.IsGamepadAvailable(Gamepad)
        ? new Vector2(Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Gamepad, GamepadAxis.LeftY))
        : Vector2.Zero;

    /// <summary>GLFW reports a mouse's back side button as its fourth button, which raylib calls the side button.</summary>
    public bool IsHidBackDown => Raylib.IsMouseButtonDown(MouseButton.Side) || Raylib.IsMouseButtonDown(MouseButton.Back);

    public bool IsSystemBackDown => false;
}
