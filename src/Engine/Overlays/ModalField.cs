using YelkRun.Engine.UI;

namespace YelkRun.Engine.Overlays;

/// <summary>A text field of a modal dialog; masked fields show asterisks and never echo their text.</summary>
public sealed class ModalField
{
    private string _text = "";

    internal ModalField(string label, bool masked)
    {
        Label = label;
        Masked = masked;
    }

    public string Label { get; }

    public bool Masked { get; }

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            View?.SetTextWithoutNotify(value);
        }
    }

    /// <summary>The drawn field while the dialog is shown; typing there writes back here.</summary>
    internal InputField? View { get; set; }

    internal void TypedInView(string value) => _text = value;
}
