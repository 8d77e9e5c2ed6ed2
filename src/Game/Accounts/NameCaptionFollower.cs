using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Accounts;

/// <summary>
/// Keeps a name label's caption in the selected language: while the label shows the caption (in any language),
/// a language change shows it in the new one; a player's name is left as it is.
/// </summary>
public sealed class NameCaptionFollower : Behaviour
{
    public Label? label;

    private LocaleFollower _follower;

    public NameCaptionFollower() => _follower = new LocaleFollower(ChangeHandler);

    protected override void OnEnable()
    {
        _follower.Enable(World.Localization);
        _follower.CatchUp();
    }

    protected override void OnDisable() => _follower.Disable();

    protected override void Start() => StartCoroutine(_follower.InitialRefresh(World.Localization));

    protected override void OnCloned() => _follower = new LocaleFollower(ChangeHandler);

    private void ChangeHandler(Locale value)
    {
        if (label is null || !ShowsCaption(label.Text)) return;
        label.Text = PlayerNameCaption.Text(World);
    }

    private bool ShowsCaption(string text)
    {
        if (text == PlayerNameCaption.English) return true;
        var entry = World.Localization.GetTable(UiKit.Table)?.GetEntry(PlayerNameCaption.Key);
        return entry is not null && entry.LocaleCodes.Any(code => entry.GetLocalizedValue(code) == text);
    }
}
