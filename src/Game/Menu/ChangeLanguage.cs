using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>The settings panel's language dropdown: applies the saved language when it starts and the player's choices.</summary>
public sealed class ChangeLanguage : Behaviour
{
    public SaveManager? saveManager;
    public Dropdown? dropdown;
    public bool active;
    public GameObject? errorMenu;
    public GameObject? errorPefabe;

    protected override void Start()
    {
        if (!saveManager.IsLive())
        {
            SetErrorMenu("save manager not set", 20, "Start");
            return;
        }
        var saved = LocaleChange.Known(World, saveManager._localeID);
        StartCoroutine(SetLocale(saved));
        // The value-changed call this causes is dropped: the sequence above has already set active.
        SceneField.Get(dropdown, nameof(dropdown)).Value = saved;
    }

    /// <summary>Bound to the dropdown's value-changed event; the argument is not used, the dropdown's value is.</summary>
    public void ChangeLocale(int localeID)
    {
        if (active) return;
        StartCoroutine(SetLocale(SceneField.Get(dropdown, nameof(dropdown)).Value));
    }

    public IEnumerator<Wait> SetLocale(int localeID)
    {
        Log.Info("Seting Local");
        localeID = LocaleChange.Known(World, localeID);
        active = true;
        yield return Wait.Task(World.Localization.InitializationOperation);
        LocaleChange.Select(World, localeID);
        active = false;
        SceneField.Get(saveManager, nameof(saveManager))._localeID = localeID;
    }

    public void SetErrorMenu(string error, int lineNumber, string caller) =>
        ErrorPanel.Report(this, errorMenu, errorPefabe, $"Code 7:  line {lineNumber}: {error} ({caller})");
}
