namespace YelkRun.Engine.Input;

public enum InputActionType
{
    /// <summary>Started and performed when a bound control is pressed, canceled when the last one is released.</summary>
    Button,

    /// <summary>Performed on every change of the bound control's value, unless a press interaction makes it act like a button.</summary>
    PassThrough,
}
