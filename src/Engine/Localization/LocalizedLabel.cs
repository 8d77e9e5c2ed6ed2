using YelkRun.Engine.Objects;
using YelkRun.Engine.UI;

namespace YelkRun.Engine.Localization;

/// <summary>Keeps a label's text on one table entry in the selected language, while it is enabled.</summary>
public sealed class LocalizedLabel : Behaviour
{
    private LocalizedString? _string;
    private Label? _target;

    public string Table { get; set; } = "";

    public string Key { get; set; } = "";

    /// <summary>The label to fill; the label on the same object when not set.</summary>
    public Label? Label { get; set; }

    protected override void OnEnable()
    {
        _target = Label ?? GetComponent<Label>();
        _string ??= new LocalizedString(World.Localization, Table, Key);
        _string.StringChanged += Apply;
        _string.RefreshString();
    }

    protected override void OnDisable() => _string?.StringChanged -= Apply;

    protected override void OnCloned() => _string = null;

    private void Apply(string text)
    {
        if (_target is not null) _target.Text = text;
    }
}
