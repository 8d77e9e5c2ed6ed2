namespace YelkRun.Engine.Input;

/// <summary>The keyboard keys the game binds.</summary>
public enum Key
{
    Escape,
    A,
    D,
    LeftArrow,
    RightArrow,
}
