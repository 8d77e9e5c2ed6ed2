using YelkRun.Engine.Objects;

namespace YelkRun.Engine.UI;

/// <summary>
/// A one-line text field. The host focuses it on a press, types into it and ends the edit; the field keeps its
/// text label (masked in password mode) and placeholder up to date, so drawing only reads labels.
/// </summary>
public sealed class InputField : Component
{
    private string _text = "";
    private InputContentType _contentType;
    private Label? _textComponent;

    public bool Interactable { get; set; } = true;

    /// <summary>The label that shows the typed text (or its mask).</summary>
    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value is not null) value.IsFieldText = true;
        }
    }

    /// <summary>The label shown, enabled, only while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>The most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public char AsteriskChar { get; set; } = '*';

    public bool IsFocused { get; private set; }

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    public UiEvent<string> OnEndEdit { get; private set; } = new();

    public InputContentType ContentType
    {
        get => _contentType;
        set
        {
            _contentType = value;
            UpdateLabels();
        }
    }

    /// <summary>Setting other text (cut to the limit) updates the labels and raises the value-changed event.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    public string DisplayText => _contentType == InputContentType.Password
        ? new string(AsteriskChar, _text.EnumerateRunes().Count())
        : _text;

    public bool ShowsPlaceholder => _text.Length == 0;

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public bool Focus()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        IsFocused = true;
        return true;
    }

    /// <summary>Adds typed characters at the end while focused.</summary>
    public void Type(string characters)
    {
        if (IsFocused) Text = _text + characters;
    }

    public void Backspace()
    {
        if (!IsFocused || _text.Length == 0) return;
        var cut = _text.Length - 1;
        if (cut > 0 && char.IsLowSurrogate(_text[cut]) && char.IsHighSurrogate(_text[cut - 1])) cut--;
        Text = _text[..cut];
    }

    /// <summary>Leaves the field (enter, a press elsewhere) and raises the end-edit event with the text.</summary>
    public void EndEdit()
    {
        if (!IsFocused) return;
        IsFocused = false;
        OnEndEdit.Invoke(_text);
    }

    protected override void OnCloned()
    {
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
        IsFocused = false;
    }

    private void SetText(string value, bool notify)
    {
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            var cut = CharacterLimit;
            if (char.IsHighSurrogate(value[cut - 1])) cut--;
            value = value[..cut];
        }
        if (value == _text) return;
        _text = value;
        UpdateLabels();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void UpdateLabels()
    {
        if (TextComponent is not null) TextComponent.Text = DisplayText;
        if (Placeholder is not null) Placeholder.Enabled = ShowsPlaceholder;
    }
}
