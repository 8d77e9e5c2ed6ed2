/*
 * Hands the settings panel's privacy buttons to the consent controller, which AdsMenuBuilder
 * assigns, and the first language confirmation to the advertising manager found in Start.
 */
namespace YelkRun.Ads;

/// <summary>The menu's privacy entries: the privacy options, the consent flow of a first launch, and a consent reset.</summary>
public sealed class AdPrivacy : Behaviour
{
    internal GoogleMobileAdsConsentController? _consentController;
    public AdManager? adManager;

    protected override void Start() => adManager = FindObjectOfType<AdManager>();

    public void OpenPrivacyOptions()
    {
        // Taken before the call, since the form's answer may come after the menu was left.
        var log = Log;
        SceneField.Get(_consentController, nameof(_consentController)).ShowPrivacyOptionsForm(error =>
        {
            if (error is not null) log.Error("Failed to show consent privacy form with error: " + error);
            else log.Info("Privacy form opened successfully.");
        });
    }

    public void FirstStart()
    {
        Log.Info("First Time ad checking");
        // Skipped unless Start found a manager that is still live.
        if (adManager.IsLive()) adManager.FirstTimeStart();
    }

    public void ResetPrivacy() => SceneField.Get(_consentController, nameof(_consentController)).ResetConsentInformation();
}
