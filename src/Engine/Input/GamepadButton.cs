namespace YelkRun.Engine.Input;

/// <summary>The gamepad buttons the game binds; <see cref="Back"/> is the back (select, view) button.</summary>
public enum GamepadButton
{
    DpadLeft,
    DpadRight,
    Back,
}
