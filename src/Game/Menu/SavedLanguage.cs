namespace YelkRun.Menu;

/// <summary>
/// Selects the saved language when the run scene starts, for a process that opens straight into a run; coming from
/// the menu the language is already selected and nothing changes.
/// </summary>
public sealed class SavedLanguage : Behaviour
{
    public SaveManager? saveManager;

    protected override void Start() => StartCoroutine(Apply());

    private IEnumerator<Wait> Apply()
    {
        var localization = World.Localization;
        yield return Wait.Task(localization.InitializationOperation);
        var id = SceneField.Get(saveManager, nameof(saveManager))._localeID;
        if (id < 0 || id >= localization.AvailableLocales.Count) yield break;
        if (localization.SelectedLocale.Code != localization.AvailableLocales[id].Code) LocaleChange.Select(World, id);
    }
}
