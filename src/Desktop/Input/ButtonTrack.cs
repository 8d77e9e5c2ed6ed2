using YelkRun.Engine.Input;

namespace YelkRun.Desktop.Input;

/// <summary>
/// One key or button as the input layer last heard of it: reports each change to the input layer once, and none
/// for a press or release that changes nothing.
/// </summary>
internal sealed class ButtonTrack
{
    private readonly Func<bool, InputChange> _change;
    private bool _down;

    public ButtonTrack(Func<bool, InputChange> change) => _change = change;

    public void Set(bool down, InputSystem input)
    {
        if (down == _down) return;
        _down = down;
        input.Queue(_change(down));
    }

    /// <summary>A press from a queue that holds only presses: if the key was down, it was released in between.</summary>
    public void PressAgain(InputSystem input)
    {
        Set(false, input);
        Set(true, input);
    }
}
