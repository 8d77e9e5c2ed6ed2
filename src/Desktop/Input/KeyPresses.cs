using Raylib_cs;

namespace YelkRun.Desktop.Input;

/// <summary>
/// The keys pressed since the last frame, drained from raylib's queue once a frame so every reader sees them.
/// The queue keeps a press and release that both fall between two frames, which the key state alone loses.
/// </summary>
internal sealed class KeyPresses
{
    private readonly List<KeyboardKey> _pressed = new(16);

    public IReadOnlyList<KeyboardKey> Pressed => _pressed;

    public void Read()
    {
        _pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed()) _pressed.Add((KeyboardKey)key);
    }

    public int Count(KeyboardKey key)
    {
        var count = 0;
        for (var i = 0; i < _pressed.Count; i++)
        {
            if (_pressed[i] == key) count++;
        }
        return count;
    }
}
