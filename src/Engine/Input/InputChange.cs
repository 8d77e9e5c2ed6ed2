namespace YelkRun.Engine.Input;

/// <summary>One press or release of a key, the pointer or the HID back button, as the window system delivered it.</summary>
public readonly record struct InputChange
{
    private InputChange(InputButton button, Key key, bool down)
    {
        Button = button;
        Key = key;
        Down = down;
    }

    public InputButton Button { get; }

    /// <summary>The key pressed or released, when <see cref="Button"/> is a key.</summary>
    public Key Key { get; }

    public bool Down { get; }

    public static InputChange OfKey(Key key, bool down) => new(InputButton.Key, key, down);

    public static InputChange OfPointer(bool down) => new(InputButton.Pointer, default, down);

    public static InputChange OfHidBack(bool down) => new(InputButton.HidBack, default, down);

    /// <summary>Whether the two changes are to the same key or button.</summary>
    public bool SameControl(InputChange other) => Button == other.Button && (Button != InputButton.Key || Key == other.Key);
}
