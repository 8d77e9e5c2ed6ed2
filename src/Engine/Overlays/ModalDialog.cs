using YelkRun.Engine.UI;

namespace YelkRun.Engine.Overlays;

/// <summary>
/// A dialog that the platform would draw over the game: a provider's sign-in, a consent form, an advertisement, a
/// review or permission question. The owner fills it and reacts to its buttons; the queue shows one at a time,
/// above the game's interface, and it takes all input while shown. Title, body and progress may change each frame.
/// </summary>
public sealed class ModalDialog
{
    private readonly List<ModalButton> _buttons = new();
    private readonly List<ModalField> _fields = new();

    public ModalDialog(string title) => Title = title;

    public string Title { get; set; }

    public string Body { get; set; } = "";

    /// <summary>Covers the whole window (an advertisement) instead of a centred box.</summary>
    public bool FullWindow { get; set; }

    /// <summary>A short marker drawn in the top-left corner, such as "Ad".</summary>
    public string? Badge { get; set; }

    public Sprite? Picture { get; set; }

    /// <summary>A bar filled to this fraction (0 to 1); null shows none.</summary>
    public float? Progress { get; set; }

    /// <summary>Runs when the player presses Escape or the back button, or on <see cref="Cancel"/>; the dialog closes after it.</summary>
    public Action? OnCancel { get; set; }

    /// <summary>Whether Escape and the back buttons cancel the dialog now (an advertisement's close may come later).</summary>
    public bool CanCancel { get; set; } = true;

    public IReadOnlyList<ModalButton> Buttons => _buttons;

    public IReadOnlyList<ModalField> Fields => _fields;

    public bool IsClosed { get; private set; }

    public event Action? Closed;

    public ModalField AddField(string label, bool masked = false)
    {
        var field = new ModalField(label, masked);
        _fields.Add(field);
        return field;
    }

    public ModalButton AddButton(string label, Action onClick)
    {
        var button = new ModalButton(this, label, onClick);
        _buttons.Add(button);
        return button;
    }

    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        Closed?.Invoke();
    }

    /// <summary>Presses the shown, enabled button with this caption, as a player would.</summary>
    public void Press(string label)
    {
        foreach (var button in _buttons)
        {
            if (button.Label == label && button.Click()) return;
        }
        throw new InvalidOperationException($"The dialog \"{Title}\" has no shown, enabled button \"{label}\"");
    }

    public void Cancel()
    {
        if (IsClosed || !CanCancel) return;
        try
        {
            OnCancel?.Invoke();
        }
        finally
        {
            Close();
        }
    }
}
