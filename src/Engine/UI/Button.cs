using YelkRun.Engine.Objects;

namespace YelkRun.Engine.UI;

/// <summary>A control that calls its bound operations when pressed (pointer release over it, or <see cref="Click"/>).</summary>
public sealed class Button : Component
{
    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; private set; } = new();

    /// <summary>Presses the button as a player would: only when it is shown, enabled and interactable.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        OnClick.Invoke();
        return true;
    }

    protected override void OnCloned() => OnClick = new UiEvent();
}
