namespace YelkRun.Ads;

/// <summary>The advertising manager's on-screen error list, and the banner entries bound to controls of the scene.</summary>
public sealed class NoAdForReport : Behaviour
{
    public AdManager? adManager;
    public GameObject? errorMenu;
    public GameObject? errorPefabe;

    protected override void Start()
    {
        adManager = FindWithTag("AdManager")?.GetComponent<AdManager>();
        if (adManager is not null) adManager.noAdForReport = this;
    }

    public void AdErorr(string erorr) => ErrorPanel.AddEntry(errorMenu, errorPefabe, erorr);

    public void DestroyBannerAd()
    {
        if (adManager.IsLive() && !adManager.noAdForVidoe) adManager.DestroyAd();
    }

    public void LoadBannerAd()
    {
        if (adManager.IsLive() && !adManager.noAdForVidoe) adManager.LoadBannerAd();
    }
}
