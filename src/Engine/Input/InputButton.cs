namespace YelkRun.Engine.Input;

/// <summary>What an <see cref="InputChange"/> pressed or released.</summary>
public enum InputButton
{
    Key,
    Pointer,
    HidBack,
}
