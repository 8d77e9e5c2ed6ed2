using YelkRun.Engine.Objects;

namespace YelkRun.Engine.UI;

/// <summary>An on/off control; pressing it flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>.</summary>
public sealed class Toggle : Component
{
    private bool _isOn = true;

    public bool Interactable { get; set; } = true;

    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>Setting the state raises the change event when the value differs, as a press would.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without raising the change event (for restoring a saved setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        IsOn = !IsOn;
        return true;
    }

    protected override void OnCloned() => OnValueChanged = new UiEvent<bool>();
}
