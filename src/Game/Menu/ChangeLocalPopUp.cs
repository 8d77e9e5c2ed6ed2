using YelkRun.Engine.UI;

namespace YelkRun.Menu;

/// <summary>The first-run language canvas: flag buttons apply a language at once, the confirm button ends the choice.</summary>
public sealed class ChangeLocalPopUp : Behaviour
{
    public bool active;
    public AdManager? adManager;
    public SaveManager? saveManager;
    public Image? setFlagImage;
    public Sprite?[] flags = new Sprite?[5];
    public GameObject? localCan;
    public GameObject? normalCan;

    protected override void Start()
    {
        saveManager = SaveManager.saveManager;
        // On a first launch the advertising manager may not exist yet; the choice must work without it.
        adManager = FindWithTag("AdManager")?.GetComponent<AdManager>();
    }

    /// <summary>Bound to each flag button with its locale index.</summary>
    public void ChangeLocale(int localeID)
    {
        if (active) return;
        StartCoroutine(SetLocale(localeID));
        SceneField.Get(setFlagImage, nameof(setFlagImage)).Sprite = flags[localeID];
    }

    public IEnumerator<Wait> SetLocale(int localeID)
    {
        active = true;
        yield return Wait.Task(World.Localization.InitializationOperation);
        LocaleChange.Select(World, localeID);
        active = false;
        SceneField.Get(saveManager, nameof(saveManager))._localeID = localeID;
    }

    /// <summary>Bound to the confirm button. The flag is not saved here; the next save stores it.</summary>
    public void Set()
    {
        SceneField.Get(saveManager, nameof(saveManager)).hasSetLocalBool = true;
        // After the flag it checks and before the switch; the switch never depends on that manager being there.
        if (adManager.IsLive()) adManager.LoadBannerAd();
        SceneField.Get(localCan, nameof(localCan)).SetActive(false);
        SceneField.Get(normalCan, nameof(normalCan)).SetActive(true);
    }
}
