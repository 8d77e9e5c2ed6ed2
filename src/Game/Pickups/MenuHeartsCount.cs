using YelkRun.Engine.Localization;

namespace YelkRun.Pickups;

/// <summary>The menu's heart label: the saved hearts through a localized text, following the holder and the language.</summary>
public sealed class MenuHeartsCount : Behaviour
{
    // Set by the scene; no other component reads them.
    internal SaveManager? saveManager;
    internal Label? text;
    internal LocalizedString? localizedString;

    private LocalizedString String => SceneField.Get(localizedString, nameof(localizedString));

    private int SavedHearts => SceneField.Get(saveManager, nameof(saveManager)).hearts;

    private List<object?> _arguments = [];

    protected override void OnEnable()
    {
        _arguments = [SavedHearts];
        String.Arguments = _arguments;
        String.StringChanged += UpDateText;
    }

    protected override void OnDisable() => localizedString?.StringChanged -= UpDateText;

    protected override void Update()
    {
        _arguments[0] = SavedHearts;
        String.RefreshString();
    }

    public void UpDateText(string vale) => SceneField.Get(text, nameof(text)).Text = vale;
}
