/*
 * Follows the selected language and sets the label's font to match it. A LocaleFollower holds
 * ChangeHandler and is switched on and off with this component, while Start runs its first refresh
 * as a coroutine.
 */
using YelkRun.Engine.Localization;
using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>Gives the report form's category caption the font of the selected language.</summary>
public class ReportDropDownFontSet : Behaviour
{
    public Label? myLabe;
    public FontAsset? en;
    public FontAsset? sp;
    public FontAsset? fr;
    public FontAsset? ch;
    public FontAsset? ja;

    private LocaleFollower _follower;

    public ReportDropDownFontSet() => _follower = new LocaleFollower(ChangeHandler);

    protected override void OnEnable()
    {
        _follower.Enable(World.Localization);
        _follower.CatchUp();
    }

    protected override void OnDisable() => _follower.Disable();

    protected override void Start() => StartCoroutine(_follower.InitialRefresh(World.Localization));

    protected virtual void ChangeHandler(Locale value) =>
        SceneField.Get(myLabe, nameof(myLabe)).Font = LocaleFonts.Pick(value.Code, en, sp, fr, ch, ja);

    /// <summary>
    /// The handler is bound to the object that created it, so a clone makes its own follower to
    /// change its own label.
    /// </summary>
    protected override void OnCloned() => _follower = new LocaleFollower(ChangeHandler);
}
