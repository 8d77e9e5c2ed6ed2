/*
 * Keeps a list of labels in the font that suits the current language. The follower made in the
 * constructor is enabled and disabled along with the component and calls ChangeHandler with a
 * locale, which picks one font and gives it to the whole list. Problems found on enabling go to
 * ErrorPanel.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>Gives a list of labels the font of the selected language, following every language change.</summary>
public class SetFont : Behaviour
{
    public List<Label> tmpTextChangeList = new();
    public FontAsset? en;
    public FontAsset? sp;
    public FontAsset? fr;
    public FontAsset? ch;
    public FontAsset? ja;
    public GameObject? errorMenu;
    public GameObject? errorPefabe;

    private LocaleFollower _follower;

    public SetFont() => _follower = new LocaleFollower(ChangeHandler);

    protected override void OnEnable()
    {
        _follower.Enable(World.Localization);
        // Reporting doesn't stop the method: both checks can fire in one enabling, and CatchUp
        // still runs afterwards.
        if (en is null || ch is null || ja is null) SetErrorMenu("a font not set", 25, "OnEnable");
        if (tmpTextChangeList.Count == 0) SetErrorMenu("text set to change", 30, "OnEnable");
        _follower.CatchUp();
    }

    protected override void OnDisable() => _follower.Disable();

    protected override void Start() => StartCoroutine(_follower.InitialRefresh(World.Localization));

    protected virtual void ChangeHandler(Locale value)
    {
        var font = LocaleFonts.Pick(value.Code, en, sp, fr, ch, ja);
        foreach (var label in tmpTextChangeList) label.Font = font;
    }

    public void SetErrorMenu(string error, int lineNumber, string caller) =>
        ErrorPanel.Report(this, errorMenu, errorPefabe, $"{Name}:  line {lineNumber}: {error} ({caller})");

    /// <summary>
    /// A follower's callback is bound to the instance that built it, so a clone needs its own to
    /// change its own labels.
    /// </summary>
    protected override void OnCloned() => _follower = new LocaleFollower(ChangeHandler);
}
