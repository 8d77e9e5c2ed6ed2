using System.Numerics;
using Raylib_cs;
using YelkRun.Engine.Input;
using EngineGamepadButton = YelkRun.Engine.Input.GamepadButton;
using GamepadButton = Raylib_cs.GamepadButton;

namespace YelkRun.Desktop.Input;

/// <summary>
/// The window's keyboard, mouse and first gamepad as the input layer sees them. Once a frame it also reports to the
/// input layer each press and release since the last, in order, so a key or click both pressed and released
/// between two frames still counts: the keys from raylib's queue of presses, the mouse from its button events.
/// </summary>
internal sealed class RaylibInputDevices : IInputDevices
{
    private const int Gamepad = 0;

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    {
        (Key.Escape, KeyboardKey.Escape),
        (Key.A, KeyboardKey.A),
        (Key.D, KeyboardKey.D),
        (Key.LeftArrow, KeyboardKey.Left),
        (Key.RightArrow, KeyboardKey.Right),
    };

    private readonly ButtonTrack[] _keys = Keys.Select(k => new ButtonTrack(down => InputChange.OfKey(k.Key, down))).ToArray();
    private readonly ButtonTrack _pointer = new(InputChange.OfPointer);
    private readonly ButtonTrack _hidBack = new(InputChange.OfHidBack);

    /// <summary>Reports the frame's presses and releases, then whatever the state shows that no event did.</summary>
    public void Report(InputSystem input, KeyPresses keys, MouseButtonEvents mouse)
    {
        for (var i = 0; i < mouse.Frame.Count; i++)
        {
            var change = mouse.Frame[i];
            if (change.Button == MouseButton.Left) _pointer.Set(change.Down, input);
            else if (IsHidBack(change.Button)) _hidBack.Set(change.Down, input);
        }
        _pointer.Set(IsPointerDown, input);
        _hidBack.Set(IsHidBackDown, input);
        for (var k = 0; k < Keys.Length; k++)
        {
            for (var pressed = keys.Count(Keys[k].Raylib); pressed > 0; pressed--) _keys[k].PressAgain(input);
            _keys[k].Set(Raylib.IsKeyDown(Keys[k].Raylib), input);
        }
    }

    public bool IsKeyDown(Key key)
    {
        foreach (var (engine, raylib) in Keys)
        {
            if (engine == key) return Raylib.IsKeyDown(raylib);
        }
        return false;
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

    public bool IsHidBackDown => Raylib.IsMouseButtonDown(MouseButton.Side) || Raylib.IsMouseButtonDown(MouseButton.Back);

    /// <summary>GLFW reports a mouse's back side button as its fourth button, which raylib calls the side button.</summary>
    private static bool IsHidBack(MouseButton button) => button is MouseButton.Side or MouseButton.Back;

    public bool IsSystemBackDown => false;
}
