namespace YelkRun.Engine.Overlays;

/// <summary>One button of a modal dialog. Hidden or disabled buttons ignore clicks, also from code.</summary>
public sealed class ModalButton
{
    private readonly ModalDialog _dialog;
    private readonly Action _onClick;

    internal ModalButton(ModalDialog dialog, string label, Action onClick)
    {
        _dialog = dialog;
        Label = label;
        _onClick = onClick;
    }

    public string Label { get; set; }

    public bool Visible { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>Runs the button's action as a press would; false when the button or its dialog cannot take it.</summary>
    public bool Click()
    {
        if (!Visible || !Interactable || _dialog.IsClosed) return false;
        _onClick();
        return true;
    }
}
